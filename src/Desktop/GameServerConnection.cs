using Hatchery.Engine.Logging;
using Hatchery.Server.Hosting;
using Hatchery.Server.Storage;

namespace Hatchery.Desktop;

/// <summary>
/// The game server the client plays against: the one named by --server, or otherwise one started
/// in-process on a free loopback port with its database in the data folder, stopped on exit.
/// </summary>
internal sealed class GameServerConnection : IDisposable
{
    public const string DatabaseFile = "server.db";

    private readonly GameServerHost? _embedded;

    private GameServerConnection(Uri address, GameServerHost? embedded)
    {
        Address = address;
        _embedded = embedded;
    }

    public Uri Address { get; }
    public bool IsEmbedded => _embedded != null;

    public static GameServerConnection Open(DesktopOptions options)
    {
        if (options.Server != null) return new GameServerConnection(options.Server, embedded: null);
        GameServerHost host;
        try
        {
            host = GameServerHost.StartAsync(new ServerOptions
            {
                Urls = "http://127.0.0.1:0",
                DbPath = Path.Combine(options.DataDir, DatabaseFile),
                ProviderStandIn = true,
                SeedEvents = true,
            }).GetAwaiter().GetResult();
        }
        catch (DatabaseUnusable e)
        {
            throw new InvalidOperationException($"The game could not open its saved data. {e.Message} Move the file aside to start afresh.", e);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidOperationException($"The game server could not start in-process: {e.Message}. Start one and pass --server URL.", e);
        }
        Log.Info("Desktop", "Started the game server in-process");
        // Off the main loop, while the client opens its window and the patch scene.
        _ = Task.Run(host.WarmUpAsync);
        return new GameServerConnection(host.BaseAddress, host);
    }

    public void Dispose()
    {
        if (_embedded == null) return;
        _embedded.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Log.Info("Desktop", "Stopped the in-process game server");
    }
}
