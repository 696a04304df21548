namespace Hatchery.Game.State;

/// <summary>
/// The start-up's fetches of areas whose actions are not built yet (exploration, daily ad,
/// collected parts, season draw, event banners): each answers at once, so the start-up chain runs through.
/// </summary>
public sealed partial class GameManager
{
    public void GetExploration(Action? callback) => NotYetFetched(nameof(GetExploration), callback);
    public void GetDailyAd(Action? onSuccess) => NotYetFetched(nameof(GetDailyAd), onSuccess);
    public void GetCollectionParts() => NotYetFetched(nameof(GetCollectionParts), null);
    public void GetSeasonEggdrawInfo() => NotYetFetched(nameof(GetSeasonEggdrawInfo), null);
    public void GetEventList(Action? onSuccess, Action? onFailed) => NotYetFetched(nameof(GetEventList), onSuccess);

    private static void NotYetFetched(string action, Action? done)
    {
        Log.Debug(Tag, action + ": not fetched yet");
        done?.Invoke();
    }
}
