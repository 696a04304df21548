namespace Hatchery.Services.Ads;

/// <summary>Ads. Minimal until ads are built: no ad networks to wait for, and the banner is only recorded as shown or closed.</summary>
public sealed class AdsManager
{
    public bool IsBannerShown { get; private set; }

    /// <summary>The signed-in player's wallet allows the banner; every scene start shows or closes it by this.</summary>
    public bool BannerShow { get; set; }

    /// <summary>Calls back at once: no network to initialise.</summary>
    public void Init(Action? callback) => callback?.Invoke();

    public void ShowBanner() => IsBannerShown = true;

    public void CloseBanner() => IsBannerShown = false;
}
