namespace Hatchery.Platform.Ads;

/// <summary>
/// How the desktop's stand-in ad networks behave: the share of loads that find an ad (0 never, 1 always)
/// per network, and how long an ad plays before it earns its reward. Register one with the host to change them.
/// </summary>
public sealed class AdStandInSettings
{
    public double FillA { get; set; } = 1;
    public double FillB { get; set; } = 1;
    /// <summary>Seconds an ad plays (unscaled game time) before its reward is earned.</summary>
    public float AdSeconds { get; set; } = 5;
    /// <summary>Whether the second network runs on this device at all.</summary>
    public bool NetworkBSupported { get; set; } = true;

    public static AdStandInSettings Of(EngineHost host) => host.Services.TryGet<AdStandInSettings>(out var s) ? s : Default;

    private static readonly AdStandInSettings Default = new();
}
