using Hatchery.Core.Localization;
using Hatchery.Services.Network;

namespace Hatchery.Game.Tests.Support;

/// <summary>Headless hosts with what the hub expects the start-up to have registered.</summary>
internal static class TestHosts
{
    /// <param name="server">What requests are sent through.</param>
    public static HeadlessHost New(IStringTableLoader? strings = null, string? locale = "ko-KR", HttpMessageHandler? server = null)
    {
        var host = new HeadlessHost();
        // Without a handler a request goes to a closed port and fails.
        host.Services.Register(new PacketManagerSettings { ReleaseUrl = "http://127.0.0.1:9", DevUrl = "http://127.0.0.1:9/dev", Handler = server });
        if (strings != null) host.Services.Register(new StringTableService(strings, locale));
        return host;
    }
}
