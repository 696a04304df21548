/*
 * Turns the second network's listener calls into two states that AdsManager polls: AdsState tells
 * whether an ad can be shown, AdShowResultState whether the last show reached the screen.
 * Initialisation supplies the unit id, LoadAds requests an ad, and ShowAds stores the two
 * callbacks that OnShowComplete chooses between. A show that ends or fails makes AdsManager load
 * the ads again.
 */
using Hatchery.Platform.Ads;
using Hatchery.Platform.Analytics;

namespace Hatchery.Services.Ads;

/// <summary>
/// The second network's rewarded ads, driven through its listener: an ad watched to the end runs the reward
/// callback; a skipped one, or one whose outcome the network cannot tell, earns nothing and runs the no-reward callback.
/// </summary>
public sealed class AdNetworkB : IStandInNetworkBListener
{
    private const string Tag = "AdNetworkB";
    public const string PartnerName = "network-b";

    private readonly AdsManager _manager;
    private readonly StandInNetworkB _network;
    private string _androidAdUnitId = "";
    private string _iOSAdUnitId = "";
    private string _adUnitId = "";

    public AdNetworkB(AdsManager manager, StandInNetworkB network)
    {
        _manager = manager;
        _network = network;
    }

    /// <summary>
    /// The setter is internal because AdsManager marks this network InitFailed when it does not
    /// answer in time. A late OnInitializationComplete still moves it back to Initialized.
    /// </summary>
    public AdsManager.AdsState AdsState { get; internal set; } = AdsManager.AdsState.NotInitialized;
    /// <summary>
    /// Success means only that the ad opened, not that its reward was earned.
    /// </summary>
    public AdsManager.AdsShowResult AdShowResultState { get; private set; }
    public Action? OnAdsCompleted { get; private set; }
    /// <summary>What the current show runs when it ends without its reward.</summary>
    public Action? OnAdsNotRewarded { get; private set; }
    public AdNetworkBSettings? _adNetworkBData { get; private set; }

    public void LoadAds()
    {
        if (AdsState == AdsManager.AdsState.InitFailed)
        {
            AdShowResultState = AdsManager.AdsShowResult.NotStated;
            return;
        }
        // Initialized also stands for "loading": AdsManager's reload waits until the state leaves
        // it. Both states are reset before the request, so a reply that arrives during Load is not
        // overwritten.
        AdsState = AdsManager.AdsState.Initialized;
        AdShowResultState = AdsManager.AdsShowResult.NotStated;
        _network.Load(_adUnitId, this);
    }

    public bool ShowAds(Action? onSuccess, Action? onNoReward = null)
    {
        // The callbacks are stored before Show, so they are in place whenever the network calls
        // the listener.
        OnAdsCompleted = onSuccess;
        OnAdsNotRewarded = onNoReward;
        if (AdsState != AdsManager.AdsState.ReadyToShow) return false;
        _network.Show(_adUnitId, this);
        Managers.Analytics.SendAttributionEventSimple(StandardEvents.AdClick, StandardEvents.AdPartners, PartnerName);
        return true;
    }

    public void OnInitializationComplete()
    {
        _adNetworkBData = AdNetworkBSettings.GetInstance();
        _androidAdUnitId = _adNetworkBData.rewardAndroidUnitId;
        _adUnitId = _androidAdUnitId;
        _iOSAdUnitId = _adNetworkBData.rewardIosUnitId;
        Log.Info(Tag, "Initialised; the iOS unit is " + _iOSAdUnitId);
        AdsState = AdsManager.AdsState.Initialized;
    }

    public void OnInitializationFailed(string message)
    {
        Log.Error(Tag, "Initialisation failed: " + message);
        AdsState = AdsManager.AdsState.InitFailed;
    }

    public void OnAdLoaded(string unitId) => AdsState = AdsManager.AdsState.ReadyToShow;

    public void OnAdFailedToLoad(string unitId, string message)
    {
        Log.Warning(Tag, $"The ad {unitId} failed to load: {message}");
        AdsState = AdsManager.AdsState.LoadFailed;
    }

    public void OnShowStart(string unitId)
    {
        AdsState = AdsManager.AdsState.Showing;
        AdShowResultState = AdsManager.AdsShowResult.Success;
    }

    public void OnShowFailure(string unitId, string message)
    {
        // Neither callback runs here. AdsManager's show routine takes the Failed result as its cue
        // to reload and try again.
        Log.Warning(Tag, $"The ad {unitId} failed to show: {message}");
        AdShowResultState = AdsManager.AdsShowResult.Failed;
        _manager.LoadAds(null);
    }

    public void OnShowComplete(string unitId, StandInShowCompletion completion)
    {
        // The reward needs both the loaded unit's id and COMPLETED: "standin-b-reward" with
        // COMPLETED runs OnAdsCompleted, while the same id with another completion runs
        // OnAdsNotRewarded.
        if (unitId == _adUnitId && completion == StandInShowCompletion.COMPLETED) OnAdsCompleted?.Invoke();
        else OnAdsNotRewarded?.Invoke();
        _manager.LoadAds(null);
    }
}
