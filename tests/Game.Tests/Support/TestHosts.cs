using Hatchery.Core.Localization;
using Hatchery.Services.Network;

namespace Hatchery.Game.Tests.Support;

/// <summary>Headless hosts with what the hub expects the start-up to have registered.</summary>
internal static class TestHosts
{
    public static HeadlessHost New(IStringTableLoader? strings = null, string? locale = "ko-KR")
    {
        var host = new HeadlessHost();
        // Never sends anything in these tests.
        host.Services.Register(new PacketManagerSettings { ReleaseUrl = "http://127.0.0.1:9", DevUrl = "http://127.0.0.1:9/dev" });
        if (strings != null) host.Services.Register(new StringTableService(strings, locale));
        return host;
    }
}
