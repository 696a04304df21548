using System.Globalization;
using Hatchery.Core.Hub;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Popups;

/// <summary>
/// A reward batch's doubling: asked of the server once (a repeat while it is asked, or after the grant, sends
/// nothing), and the doubled amounts shown on every cell but experience.
/// </summary>
public sealed class RewardDoubling
{
    public const string ExpCode = "exp";

    private bool _asking;

    public bool IsDoubled { get; private set; }

    public void Ask(string rewardUuid, bool useTicket, Action granted)
    {
        if (_asking || IsDoubled) return;
        _asking = true;
        Managers.Game.PostRewardDouble(rewardUuid, useTicket ? "True" : "False", () =>
        {
            _asking = false;
            IsDoubled = true;
            granted();
        }, () => _asking = false);
    }

    public static void DoubleAmounts(IEnumerable<RewardItem> cells)
    {
        foreach (var cell in cells)
        {
            if (cell.ImageCode == ExpCode) continue;
            cell.SetNumberText((cell.GetNumber() * 2).ToString(CultureInfo.InvariantCulture));
        }
    }
}
