using Hatchery.Core.UI.Screens;
using Hatchery.Engine.UI;
using Hatchery.Services.Network;

namespace Hatchery.UI.Panels;

/// <summary>
/// The account deletion's confirmation: the server deletes the account; the game then forgets it on this device and
/// runs the start-up again, which signs in as a new guest. The local settings stay.
/// </summary>
public sealed class UI_PanelWithdrawal : UI_Panel
{
    private const string LogTag = "UI_PanelWithdrawal";
    public const string DeletePath = "/v1/user/";

    private readonly string _guestAuthKey = "GuestCode";

    /// <summary>Keys of the deleted account that a new guest on this device must not inherit.</summary>
    private static readonly string[] AccountKeys =
        [Game.State.GameManager.eventKey, "CheckTime", "LastWatchMail", "PackageProducts", "RewardPushKey"];

    public enum Buttons { Withdrawal, Cancel }

    private bool _isInit;

    public override void Init()
    {
        base.Init();
        if (_isInit) return;
        _isInit = true;
        Bind<Button>(typeof(Buttons));
        GetButton((int)Buttons.Withdrawal)?.OnClick.AddListener(Withdrawal);
        GetButton((int)Buttons.Cancel)?.OnClick.AddListener(() => ThisPopup?.ClosePopupUI(true));
    }

    public void Withdrawal()
    {
        var packet = new Packet(Define.HTTP_TYPE.Delete, DeletePath, isPreventRetry: true);
        packet.SetCallback(_ => Forget(), _ => Log.Warning(LogTag, "DeleteWithDraw failed"));
        packet.SendPacket();
    }

    private void Forget()
    {
        var prefs = Host.Prefs;
        var nests = Managers.Game.SlimeNests.Keys.ToList();
        Managers.Auth.Token = null;
        Managers.Auth.User = null;
        Managers.Game.CanLevelUp = false;
        prefs.DeleteKey(_guestAuthKey);
        foreach (var key in AccountKeys) prefs.DeleteKey(key);
        foreach (var nest in nests) prefs.DeleteKey(Game.World.Nest.LocalPushKeyPrefix + nest.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Managers.Scene.LoadScene("GameInitializer");
        Managers.LocalPush.CancelAllNotifications();
    }
}
