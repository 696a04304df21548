using Hatchery.Platform.Ads;
using Hatchery.Platform.Analytics;

namespace Hatchery.Services.Ads;

/// <summary>
/// The first network's rewarded ads: loads one ad at a time and shows it; the reward callback runs once
/// the network reports the reward earned. Each show has its own grant wait, which a close without a
/// reward ends as failed, so a show never grants twice nor waits for ever; an ad that opened and closed
/// without its reward runs the no-reward callback.
/// </summary>
public sealed class AdNetworkA
{
    private const string Tag = "AdNetworkA";
    public const string PartnerName = "network-a";

    private readonly AdsManager _manager;
    private readonly StandInNetworkA _network;
    private StandInRewardedAd? _rewardedAd;
    private string _adUnitId = "";
    private GrantWait? _grant;

    public AdNetworkA(AdsManager manager, StandInNetworkA network)
    {
        _manager = manager;
        _network = network;
    }

    public AdsManager.AdsState AdsState { get; private set; } = AdsManager.AdsState.NotInitialized;
    public AdsManager.AdsShowResult AdShowResultState { get; private set; }
    /// <summary>The reward callback of the current show.</summary>
    public Action? OnAdsCompleted { get; private set; }

    public void Init() => _network.Initialize(status =>
    {
        Log.Info(Tag, "Initialised: " + status);
        var settings = AdNetworkASettings.GetInstance();
        _adUnitId = settings.testMode ? AdNetworkASettings.TestRewardUnitId : settings.rewardAndroidUnitId;
        AdsState = AdsManager.AdsState.Initialized;
    });

    public void LoadAds()
    {
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        AdsState = AdsManager.AdsState.Initialized;
        Log.Info(Tag, "Loading the rewarded ad " + _adUnitId);
        _network.LoadRewarded(_adUnitId, (ad, error) =>
        {
            if (ad == null || error != null)
            {
                Log.Error(Tag, "The rewarded ad failed to load: " + error);
                AdsState = AdsManager.AdsState.LoadFailed;
                return;
            }
            RegisterEventHandlers(ad);
            _rewardedAd = ad;
            AdsState = AdsManager.AdsState.ReadyToShow;
            AdShowResultState = AdsManager.AdsShowResult.NotStated;
        });
    }

    /// <summary>Starts showing the loaded ad; false when there is none to show.</summary>
    public bool ShowAds(Action? onSuccess, Action? onNoReward = null)
    {
        if (AdsState != AdsManager.AdsState.ReadyToShow) return false;
        Managers.Analytics.SendAttributionEventSimple(StandardEvents.AdClick, StandardEvents.AdPartners, PartnerName);
        OnAdsCompleted = onSuccess;
        if (_rewardedAd == null || !_rewardedAd.CanShowAd()) return false;
        var grant = new GrantWait();
        _grant = grant;
        CoroutineHelper.StartCoroutine(CheckGrantReward(grant, onSuccess, onNoReward));
        _rewardedAd.Show((type, amount) =>
        {
            Log.Info(Tag, $"Rewarded ad rewarded the user. Type: {type}, amount: {amount}.");
            grant.Result = AdsManager.AdsGrantResult.Success;
        });
        return true;
    }

    /// <summary>
    /// Waits for this show's grant, then runs its reward callback when earned, or the no-reward callback when the ad
    /// was on the screen and closed without it; the ads load again either way.
    /// </summary>
    public IEnumerator CheckGrantReward(GrantWait grant, Action? onSuccess, Action? onNoReward = null)
    {
        yield return new WaitUntil(() => grant.Result != AdsManager.AdsGrantResult.NotStated);
        yield return null;
        if (grant.Result == AdsManager.AdsGrantResult.Success) onSuccess?.Invoke();
        else if (grant.Opened) onNoReward?.Invoke();
        _manager.LoadAds(null);
    }

    public void RegisterEventHandlers(StandInRewardedAd ad)
    {
        ad.OnAdFullScreenContentOpened += () =>
        {
            AdShowResultState = AdsManager.AdsShowResult.Success;
            if (_grant != null) _grant.Opened = true;
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            Log.Error(Tag, "The rewarded ad failed to open: " + error);
            AdShowResultState = AdsManager.AdsShowResult.Failed;
            if (_grant != null) _grant.Result = AdsManager.AdsGrantResult.Failed;
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info(Tag, "The rewarded ad was closed.");
            if (_grant is { Result: AdsManager.AdsGrantResult.NotStated } open) open.Result = AdsManager.AdsGrantResult.Failed;
        };
    }

    /// <summary>Whether one show earned its reward.</summary>
    public sealed class GrantWait
    {
        public AdsManager.AdsGrantResult Result { get; set; }
        /// <summary>The ad was put on the screen: a failure to open leaves the show to the other network.</summary>
        public bool Opened { get; set; }
    }
}
