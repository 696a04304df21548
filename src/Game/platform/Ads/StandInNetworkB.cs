namespace Hatchery.Platform.Ads;

/// <summary>How a show of the second stand-in network ended.</summary>
public enum StandInShowCompletion { COMPLETED, SKIPPED, UNKNOWN }

/// <summary>What the second network tells its listener: initialisation, loads and shows.</summary>
public interface IStandInNetworkBListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(string message);
    void OnAdLoaded(string unitId);
    void OnAdFailedToLoad(string unitId, string message);
    void OnShowStart(string unitId);
    void OnShowFailure(string unitId, string message);
    void OnShowComplete(string unitId, StandInShowCompletion completion);
}

/// <summary>
/// The desktop stand-in of the second ad network's service: initialise, load and show by unit id, each
/// answered through a listener on the main loop; a load finds an ad with the configured fill.
/// </summary>
public sealed class StandInNetworkB
{
    private readonly EngineHost _host;
    private readonly HashSet<string> _loaded = new();

    public StandInNetworkB(EngineHost host) => _host = host;

    public bool IsInitialized { get; private set; }
    public bool IsSupported => AdStandInSettings.Of(_host).NetworkBSupported;

    public void Initialize(string gameId, bool testMode, IStandInNetworkBListener listener)
    {
        if (string.IsNullOrEmpty(gameId))
        {
            listener.OnInitializationFailed("no game id");
            return;
        }
        IsInitialized = true;
        listener.OnInitializationComplete();
    }

    public void Load(string unitId, IStandInNetworkBListener listener)
    {
        var filled = _host.Random.NextDouble() < AdStandInSettings.Of(_host).FillB;
        _host.Routines.Start(NextFrame(() =>
        {
            if (filled)
            {
                _loaded.Add(unitId);
                listener.OnAdLoaded(unitId);
            }
            else listener.OnAdFailedToLoad(unitId, "No fill.");
        }));
    }

    public void Show(string unitId, IStandInNetworkBListener listener)
    {
        if (!_loaded.Remove(unitId))
        {
            listener.OnShowFailure(unitId, "no ad is loaded");
            return;
        }
        StandInAdScreen.Open("B", AdStandInSettings.Of(_host).AdSeconds, () => listener.OnShowStart(unitId), outcome =>
        {
            if (outcome == StandInAdOutcome.FailedToOpen) listener.OnShowFailure(unitId, "the ad screen could not be shown");
            else listener.OnShowComplete(unitId, outcome == StandInAdOutcome.Completed ? StandInShowCompletion.COMPLETED : StandInShowCompletion.SKIPPED);
        });
    }

    private static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }
}
