/*
 * Keeps at most one banner view and builds it only when it is needed. AdsManager calls Init right
 * after construction, so the unit id is set before a view is made from it; after that it calls
 * LoadAd on a timer and ShowAd when the banner is asked for again. DestroyAd drops the view, and
 * the next ShowAd or LoadAd builds another.
 */
using Hatchery.Platform.Ads;

namespace Hatchery.Services.Ads;

/// <summary>The first network's banner at the top of the screen: one view, made on the first load and reused.</summary>
public sealed class AdNetworkABanner
{
    private const string Tag = "AdNetworkABanner";

    private readonly StandInNetworkA _network;
    private string _adUnitId = "";
    private StandInBannerView? _bannerView;

    public AdNetworkABanner(StandInNetworkA network) => _network = network;

    public bool IsShowing => _bannerView?.IsShowing ?? false;

    public void Init()
    {
        var settings = AdNetworkASettings.GetInstance();
        _adUnitId = settings.testMode ? AdNetworkASettings.TestBannerUnitId : settings.bannerAndroidUnitId;
    }

    public void ShowAd()
    {
        if (_bannerView != null) _bannerView.Show();
        else LoadAd();
    }

    public void LoadAd()
    {
        if (_bannerView == null) CreateBannerView();
        Log.Info(Tag, "Loading banner ad.");
        _bannerView!.LoadAd();
    }

    /// <summary>
    /// Any earlier view is destroyed first, so it is not left behind without a reference. The log
    /// handlers go on before LoadAd requests an ad, so its outcome is not missed.
    /// </summary>
    public void CreateBannerView()
    {
        Log.Info(Tag, "Creating banner view");
        DestroyAd();
        _bannerView = _network.CreateBanner(_adUnitId);
        ListenToAdEvents();
    }

    public void ListenToAdEvents()
    {
        if (_bannerView == null) return;
        _bannerView.OnBannerAdLoaded += response => Log.Info(Tag, "Banner view loaded an ad with response : " + response);
        _bannerView.OnBannerAdLoadFailed += error => Log.Error(Tag, "Banner view failed to load an ad with error : " + error);
        _bannerView.OnAdImpressionRecorded += () => Log.Info(Tag, "Banner view recorded an impression.");
    }

    public void DestroyAd()
    {
        _bannerView?.Destroy();
        // With the field null, IsShowing reads false and the next load makes a new view.
        _bannerView = null;
    }
}
