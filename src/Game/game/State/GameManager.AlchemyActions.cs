using System.Globalization;

namespace Hatchery.Game.State;

/// <summary>The server-backed actions of the alchemy: offering a slime.</summary>
public sealed partial class GameManager
{
    /// <summary>The alchemy map holds at most this many offered slimes.</summary>
    public const int AlchemyCapacity = 10;

    /// <summary>Offers one slime to the alchemy: it leaves the slime list and, while there is room, joins the alchemy map.</summary>
    public void PostSlimeSacrifice(int slimeId, Action? onSuccess, Action? onFailed)
    {
        Send(Define.HTTP_TYPE.Post, AlchemyOfferPath, _ =>
        {
            if (_alchemySlimeList.Count < AlchemyCapacity && _slimeList.TryGetValue(slimeId, out var slime)) AddAlchemySlimeData(slime);
            RemoveSlimeData(slimeId);
            onSuccess?.Invoke();
            _context.UpdateMainQuest();
        }, text =>
        {
            Log.Info(Tag, "PostSlimeSacrifice failed: " + text);
            onFailed?.Invoke();
        }, fields: [("slime_ids", slimeId.ToString(CultureInfo.InvariantCulture))]);
    }
}
