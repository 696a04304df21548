namespace Hatchery.Services.Network;

/// <summary>Builds the game's packet manager over the hub and registers it with the host, where the hub takes it from.</summary>
public static class PacketManagerFactory
{
    public static PacketManager Register(EngineHost host, PacketManagerSettings settings, HttpMessageHandler? handler = null)
    {
        var manager = new PacketManager(host, new HubPacketContext(host), settings, handler);
        host.Services.Register(manager);
        return manager;
    }

    /// <summary>Both API roots on one server, as with the local game server.</summary>
    public static PacketManager Register(EngineHost host, Uri server, HttpMessageHandler? handler = null)
    {
        var origin = server.GetLeftPart(UriPartial.Authority);
        return Register(host, new PacketManagerSettings { ReleaseUrl = origin, DevUrl = origin }, handler);
    }
}
