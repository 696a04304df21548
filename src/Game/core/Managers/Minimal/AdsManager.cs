namespace Hatchery;

/// <summary>Ads. Minimal until ads are built: the banner is only recorded as shown or closed.</summary>
public sealed class AdsManager
{
    public bool IsBannerShown { get; private set; }

    public void ShowBanner() => IsBannerShown = true;

    public void CloseBanner() => IsBannerShown = false;
}
