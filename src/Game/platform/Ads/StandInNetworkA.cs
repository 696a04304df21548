namespace Hatchery.Platform.Ads;

/// <summary>
/// The desktop stand-in of the first ad network's service: it initialises at once and loads rewarded ads a
/// frame later, finding one with the configured fill.
/// </summary>
public sealed class StandInNetworkA
{
    private readonly EngineHost _host;

    public StandInNetworkA(EngineHost host) => _host = host;

    public void Initialize(Action<string> onInitialized) => onInitialized("ready");

    /// <summary>Calls back on the main loop with an ad, or with none and the error.</summary>
    public void LoadRewarded(string unitId, Action<StandInRewardedAd?, string?> onLoaded)
    {
        var settings = AdStandInSettings.Of(_host);
        var filled = _host.Random.NextDouble() < settings.FillA;
        _host.Routines.Start(NextFrame(() =>
        {
            if (filled) onLoaded(new StandInRewardedAd(unitId, settings.AdSeconds), null);
            else onLoaded(null, "No fill.");
        }));
    }

    /// <summary>A banner view of the first network at the top of the screen.</summary>
    public StandInBannerView CreateBanner(string unitId) => new(unitId);

    private static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }
}
