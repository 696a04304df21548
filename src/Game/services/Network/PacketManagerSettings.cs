namespace Hatchery.Services.Network;

/// <summary>The two API roots (origins without a trailing slash).</summary>
public sealed class PacketManagerSettings
{
    public required string ReleaseUrl { get; init; }
    public required string DevUrl { get; init; }
}
