namespace Hatchery.Services.Ads;

/// <summary>The first ad network's configuration as it ships with the game.</summary>
public sealed class AdNetworkASettings
{
    public const string TestRewardUnitId = "standin-a-test-reward";
    public const string TestBannerUnitId = "standin-a-test-banner";

    public static AdNetworkASettings? instance { get; private set; }

    public string androidAppId { get; init; } = "standin-a-app";
    public string iosAppId { get; init; } = "standin-a-app-ios";
    public string rewardAndroidUnitId { get; init; } = "standin-a-reward";
    public string rewardIosUnitId { get; init; } = "standin-a-reward-ios";
    public string bannerAndroidUnitId { get; init; } = "standin-a-banner";
    public string bannerIosUnitId { get; init; } = "standin-a-banner-ios";
    public bool testMode { get; init; }

    /// <summary>The built-in settings, read again on every call.</summary>
    public static AdNetworkASettings GetInstance() => instance = new AdNetworkASettings();
}
