namespace Hatchery.Platform.Ads;

/// <summary>
/// A banner view of the first stand-in network: a strip across the top of the screen that shows an ad once
/// loaded; it reports its loads as the network's banner view does.
/// </summary>
public sealed class StandInBannerView
{
    public const string TemplatePath = "Ads/StandInBanner.prefab";
    public const string BannerKey = "광고 배너 자리";

    private GameObject? _strip;
    private bool _hidden;

    internal StandInBannerView(string unitId) => UnitId = unitId;

    public string UnitId { get; }
    public event Action<string>? OnBannerAdLoaded;
    public event Action<string>? OnBannerAdLoadFailed;
    public event Action? OnAdImpressionRecorded;

    /// <summary>Whether the strip is on the screen.</summary>
    public bool IsShowing => _strip is { IsDestroyed: false, ActiveSelf: true };

    public void LoadAd()
    {
        if (_strip is not { IsDestroyed: false }) _strip = StandInScreens.Instantiate(TemplatePath);
        if (_strip == null)
        {
            OnBannerAdLoadFailed?.Invoke("the banner strip could not be shown");
            return;
        }
        if (_strip.Transform.FindDeep("BannerText")?.GameObject.GetComponent<Engine.UI.Text>() is { } label)
            label.Value = Managers.Localization.GetString(BannerKey, "UITable");
        _strip.SetActive(!_hidden);
        OnBannerAdLoaded?.Invoke("stand-in banner " + UnitId);
        OnAdImpressionRecorded?.Invoke();
    }

    public void Show()
    {
        _hidden = false;
        if (_strip is { IsDestroyed: false } strip) strip.SetActive(true);
    }

    public void Hide()
    {
        _hidden = true;
        if (_strip is { IsDestroyed: false } strip) strip.SetActive(false);
    }

    public void Destroy()
    {
        if (_strip is { IsDestroyed: false } strip) EngineObject.Destroy(strip);
        _strip = null;
    }
}
