using Hatchery.Platform.Ads;

namespace Hatchery.Services.Ads;

/// <summary>
/// Rewarded ads and the banner through two ad networks. A request tries the first network, then the
/// second, and when neither has an ad ready reloads and tries once more; the reward callback runs only
/// when a network reports the reward earned. Ads are loaded again every 3400 seconds and after every show,
/// and the banner is refreshed every 1200 seconds while it is on.
/// </summary>
public sealed class AdsManager
{
    private const string Tag = "AdsManager";
    public const string BusyLog = "이미 광고 보기를 시도중입니다.";
    /// <summary>A network that has not answered its initialisation by then is taken to have failed.</summary>
    public const float InitTimeoutSeconds = 10;

    public enum AdsState { NotInitialized = 0, Initialized = 1, InitFailed = 2, LoadFailed = 3, ReadyToShow = 4, Showing = 5, Max = 6 }
    public enum AdsShowResult { NotStated = 0, Success = 1, Failed = 2 }
    public enum AdsGrantResult { NotStated = 0, Success = 1, Failed = 2 }

    private readonly WaitSeconds _waitTime1H = new(3400);
    private readonly WaitSeconds _waitTime20M = new(1200);
    private AdNetworkB? _adNetworkB;
    private AdNetworkA? _adNetworkA;
    private AdNetworkABanner? _adNetworkABanner;
    private StandInNetworkA? _networkA;
    private StandInNetworkB? _networkB;
    private RoutineHandle? _loadAdsRoutine;
    private RoutineHandle? _showAdsRoutine;
    private RoutineHandle? _reloadAdsRoutine;
    private RoutineHandle? _showBannerRoutine;

    /// <summary>The signed-in player's wallet allows the banner; every scene start shows or closes it by this.</summary>
    public bool BannerShow { get; set; }

    /// <summary>Whether the banner is on the screen.</summary>
    public bool IsBannerShown => _adNetworkABanner?.IsShowing ?? false;

    public AdNetworkA? NetworkA => _adNetworkA;
    public AdNetworkB? NetworkB => _adNetworkB;

    /// <summary>A show or a reload-then-show is under way.</summary>
    public bool IsBusy => _showAdsRoutine is { IsRunning: true } || _reloadAdsRoutine is { IsRunning: true };

    public void Init(Action? callback)
    {
        InitNetworkB();
        InitNetworkA();
        LoadAds(callback);
    }

    public void InitNetworkB()
    {
        var network = _networkB ??= new StandInNetworkB(EngineHost.Current);
        _adNetworkB = new AdNetworkB(this, network);
        if (network.IsInitialized || !network.IsSupported) return;
        var settings = AdNetworkBSettings.GetInstance();
        network.Initialize(settings.androidGameId, settings.testMode, _adNetworkB);
    }

    public void InitNetworkA()
    {
        _adNetworkA = new AdNetworkA(this, StandInA);
        _adNetworkA.Init();
        EnsureBanner();
    }

    private StandInNetworkA StandInA => _networkA ??= new StandInNetworkA(EngineHost.Current);

    // Scenes may switch the banner before the networks are initialised; the one banner view is kept either way.
    private AdNetworkABanner EnsureBanner()
    {
        if (_adNetworkABanner != null) return _adNetworkABanner;
        _adNetworkABanner = new AdNetworkABanner(StandInA);
        _adNetworkABanner.Init();
        return _adNetworkABanner;
    }

    public void LoadAds(Action? callback)
    {
        if (_loadAdsRoutine != null) CoroutineHelper.StopCoroutine(_loadAdsRoutine);
        _loadAdsRoutine = CoroutineHelper.StartCoroutine(LoadAdsCo(callback));
    }

    /// <summary>
    /// Starts a rewarded ad; false (and nothing else) while another show is being tried. The failure callback runs
    /// once when the show gives no reward: no ad could be shown, or the ad was closed or skipped before its end.
    /// </summary>
    public bool ShowAds(Action? onSuccessGrantReward, Action? onFailed, Define.ShowAdsType type = Define.ShowAdsType.All)
    {
        if (IsBusy)
        {
            Log.Info(Tag, BusyLog);
            return false;
        }
        _showAdsRoutine = CoroutineHelper.StartCoroutine(ShowAdsCo(type, onSuccessGrantReward, Once(onFailed)));
        return true;
    }

    public void ShowBanner()
    {
        var banner = EnsureBanner();
        if (_showBannerRoutine != null) banner.ShowAd();
        else _showBannerRoutine = CoroutineHelper.StartCoroutine(ShowBannerCo());
    }

    public void CloseBanner()
    {
        if (_showBannerRoutine != null) CoroutineHelper.StopCoroutine(_showBannerRoutine);
        _adNetworkABanner?.DestroyAd();
    }

    public bool CanWatchAds() => CanWatchNetworkA() || CanWatchNetworkB();
    public bool CanWatchNetworkA() => _adNetworkA?.AdsState == AdsState.ReadyToShow;
    public bool CanWatchNetworkB() => _adNetworkB?.AdsState == AdsState.ReadyToShow;

    private IEnumerator LoadAdsCo(Action? callback)
    {
        yield return WaitForInitialisation();
        callback?.Invoke();
        while (true)
        {
            Log.Info(Tag, "광고 로딩 중...");
            _adNetworkA?.LoadAds();
            _adNetworkB?.LoadAds();
            yield return _waitTime1H;
        }
    }

    /// <summary>Both networks initialised or failed; the second one failed when it does not answer in time.</summary>
    private IEnumerator WaitForInitialisation()
    {
        var waited = 0f;
        while (_adNetworkB is { AdsState: AdsState.NotInitialized } && waited < InitTimeoutSeconds)
        {
            waited += EngineHost.Current.Time.UnscaledDeltaTime;
            yield return null;
        }
        if (_adNetworkB is { AdsState: AdsState.NotInitialized } late) late.AdsState = AdsState.InitFailed;
        if (_adNetworkB?.AdsState == AdsState.InitFailed) Log.Warning(Tag, "The second ad network failed to initialise.");
        yield return new WaitUntil(() => _adNetworkA is not { AdsState: AdsState.NotInitialized });
    }

    private IEnumerator ShowAdsCo(Define.ShowAdsType type, Action? onSuccess, Action? onFailed)
    {
        if (type is Define.ShowAdsType.All or Define.ShowAdsType.NetworkA && _adNetworkA != null && _adNetworkA.ShowAds(onSuccess, onFailed))
        {
            var a = _adNetworkA;
            yield return new WaitUntil(() => a.AdShowResultState != AdsShowResult.NotStated);
            if (a.AdShowResultState == AdsShowResult.Success)
            {
                Log.Info(Tag, "The ad is shown by the first network.");
                _showAdsRoutine = null;
                yield break;
            }
        }
        if (type is Define.ShowAdsType.All or Define.ShowAdsType.NetworkB && _adNetworkB != null && _adNetworkB.ShowAds(onSuccess, onFailed))
        {
            var b = _adNetworkB;
            yield return new WaitUntil(() => b.AdShowResultState != AdsShowResult.NotStated);
            if (b.AdShowResultState == AdsShowResult.Success)
            {
                Log.Info(Tag, "The ad is shown by the second network.");
                _showAdsRoutine = null;
                yield break;
            }
        }
        if (_reloadAdsRoutine != null) CoroutineHelper.StopCoroutine(_reloadAdsRoutine);
        _reloadAdsRoutine = CoroutineHelper.StartCoroutine(LoadAdsAndShowCo(type, onSuccess, onFailed));
        _showAdsRoutine = null;
    }

    private IEnumerator LoadAdsAndShowCo(Define.ShowAdsType type, Action? onSuccess, Action? onFailed)
    {
        Log.Info(Tag, "둘다 로딩이 안되어 다시 로딩 후 시청 요청 : " + type);
        var a = _adNetworkA!;
        var b = _adNetworkB!;
        AdsShowResult outcome;
        switch (type)
        {
            case Define.ShowAdsType.All:
                yield return WaitForInitialisation();
                a.LoadAds();
                b.LoadAds();
                yield return new WaitUntil(() => a.AdsState != AdsState.Initialized || b.AdsState != AdsState.Initialized);
                if (a.AdsState == AdsState.ReadyToShow) a.ShowAds(onSuccess, onFailed);
                else if (b.AdsState == AdsState.ReadyToShow) b.ShowAds(onSuccess, onFailed);
                else Log.Error(Tag, "Both ad networks failed to reload.");
                Log.Info(Tag, $"Show results: {a.AdShowResultState}, {b.AdShowResultState}");
                outcome = a.AdShowResultState == AdsShowResult.Success ? AdsShowResult.Success : b.AdShowResultState;
                break;
            case Define.ShowAdsType.NetworkA:
                yield return new WaitUntil(() => a.AdsState != AdsState.NotInitialized);
                a.LoadAds();
                yield return new WaitUntil(() => a.AdsState != AdsState.Initialized);
                if (a.AdsState == AdsState.ReadyToShow) a.ShowAds(onSuccess, onFailed);
                else Log.Error(Tag, "The first ad network failed to reload.");
                Log.Info(Tag, "Show result: " + a.AdShowResultState);
                outcome = a.AdShowResultState;
                break;
            case Define.ShowAdsType.NetworkB:
                yield return WaitForInitialisation();
                b.LoadAds();
                yield return new WaitUntil(() => b.AdsState != AdsState.Initialized);
                if (b.AdsState == AdsState.ReadyToShow) b.ShowAds(onSuccess, onFailed);
                else Log.Error(Tag, "The second ad network failed to reload.");
                Log.Info(Tag, "Show result: " + b.AdShowResultState);
                outcome = b.AdShowResultState;
                break;
            default:
                _reloadAdsRoutine = null;
                yield break;
        }
        if (outcome != AdsShowResult.Success) onFailed?.Invoke();
        _reloadAdsRoutine = null;
    }

    private static Action? Once(Action? action)
    {
        if (action == null) return null;
        var done = false;
        return () =>
        {
            if (done) return;
            done = true;
            action();
        };
    }

    private IEnumerator ShowBannerCo()
    {
        while (true)
        {
            _adNetworkABanner?.LoadAd();
            yield return _waitTime20M;
        }
    }
}
