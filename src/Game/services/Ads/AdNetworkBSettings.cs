namespace Hatchery.Services.Ads;

/// <summary>The second ad network's configuration as it ships with the game.</summary>
public sealed class AdNetworkBSettings
{
    public static AdNetworkBSettings? instance { get; private set; }

    public string androidGameId { get; init; } = "standin-b-game";
    public string iosGameId { get; init; } = "standin-b-game-ios";
    public bool testMode { get; init; }
    public string rewardAndroidUnitId { get; init; } = "standin-b-reward";
    public string rewardIosUnitId { get; init; } = "standin-b-reward-ios";

    /// <summary>The built-in settings, read again on every call.</summary>
    public static AdNetworkBSettings GetInstance() => instance = new AdNetworkBSettings();
}
