namespace Hatchery.Services.Network;

/// <summary>The two API roots (origins without a trailing slash), and the HTTP handler when a test or a tool supplies one.</summary>
public sealed class PacketManagerSettings
{
    public required string ReleaseUrl { get; init; }
    public required string DevUrl { get; init; }
    public HttpMessageHandler? Handler { get; init; }

    /// <summary>Both API roots on one server, as with the local game server.</summary>
    public static PacketManagerSettings ForServer(Uri server, HttpMessageHandler? handler = null)
    {
        var origin = server.GetLeftPart(UriPartial.Authority);
        return new PacketManagerSettings { ReleaseUrl = origin, DevUrl = origin, Handler = handler };
    }
}
