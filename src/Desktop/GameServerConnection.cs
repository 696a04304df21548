using Hatchery.Engine.Logging;

namespace Hatchery.Desktop;

/// <summary>
/// The game server the client plays against: the one named by --server, or otherwise the one the
/// program starts in-process (on a free loopback port, its database in the data folder, stopped on exit).
/// </summary>
internal sealed class GameServerConnection : IDisposable
{
    private GameServerConnection(Uri? address) => Address = address;

    /// <summary>The server's base address; null while no server can be reached.</summary>
    public Uri? Address { get; }

    public static GameServerConnection Open(DesktopOptions options)
    {
        if (options.Server != null) return new GameServerConnection(options.Server);
        // The in-process server starts here once the server host is part of the build.
        Log.Warning("Desktop", "No game server: none was given with --server and none runs in-process yet.");
        return new GameServerConnection(null);
    }

    public void Dispose()
    {
    }
}
