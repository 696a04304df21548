namespace Hatchery;

/// <summary>Ads. Minimal until ads are built.</summary>
public sealed class AdsManager
{
}
