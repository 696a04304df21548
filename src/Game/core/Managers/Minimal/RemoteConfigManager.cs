namespace Hatchery;

/// <summary>Remote configuration. Minimal until it is built.</summary>
public sealed class RemoteConfigManager
{
}
