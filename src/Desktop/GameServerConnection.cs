using System.Net;
using System.Net.Sockets;
using System.Runtime.ExceptionServices;
using Hatchery.Engine.Logging;
using Hatchery.Server.Hosting;
using Hatchery.Server.Storage;

namespace Hatchery.Desktop;

/// <summary>
/// The game server the client plays against: the one named by --server, or otherwise one started
/// in-process on a free loopback port with its database in the data folder, stopped on exit. The
/// embedded one starts on the pool at once, beside the window and the client's first frames: the
/// port is bound first, so its address is known before the server is ready, and a request that
/// arrives before then waits for it.
/// </summary>
internal sealed class GameServerConnection : IDisposable
{
    public const string DatabaseFile = "server.db";
    private const int Backlog = 512;

    private readonly Task<Uri> _address;
    private readonly Task<GameServerHost?> _embedded;

    private GameServerConnection(Task<Uri> address, Task<GameServerHost?> embedded, bool isEmbedded)
    {
        _address = address;
        _embedded = embedded;
        IsEmbedded = isEmbedded;
    }

    /// <summary>The server's address; for the embedded one, once its port is bound (throws the reason when it could not be).</summary>
    public Uri Address => _address.GetAwaiter().GetResult();

    public bool IsEmbedded { get; }

    /// <summary>Completes when the server answers; fails with the reason when the embedded one could not start.</summary>
    public Task Ready => _embedded;

    public static GameServerConnection Open(DesktopOptions options)
    {
        if (options.Server != null)
            return new GameServerConnection(Task.FromResult(options.Server), Task.FromResult<GameServerHost?>(null), isEmbedded: false);
        // The socket layer's first use costs the main thread tens of milliseconds: it is paid on the pool instead,
        // beside the server's build, which takes the socket when it has been bound.
        var socket = Task.Run(BindLoopback);
        var address = socket.ContinueWith(bound => new Uri($"http://{bound.GetAwaiter().GetResult().LocalEndPoint}/"), TaskScheduler.Default);
        return new GameServerConnection(address, Task.Run(() => StartAsync(options, socket)), isEmbedded: true);
    }

    /// <summary>Waits until the server has started; throws, with the reason for the player, when it could not.</summary>
    public void EnsureStarted() => _embedded.GetAwaiter().GetResult();

    private static Socket BindLoopback()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            socket.Listen(Backlog);
            return socket;
        }
        catch (SocketException e)
        {
            socket.Dispose();
            throw new InvalidOperationException($"The game server could not start in-process: {e.Message}. Start one and pass --server URL.", e);
        }
    }

    private static async Task<GameServerHost?> StartAsync(DesktopOptions options, Task<Socket> socket)
    {
        GameServerHost host;
        try
        {
            host = await GameServerHost.StartAsync(new ServerOptions
            {
                ListenSocket = socket,
                Embedded = true,
                DbPath = Path.Combine(options.DataDir, DatabaseFile),
                ProviderStandIn = true,
            }).ConfigureAwait(false);
        }
        catch (DatabaseUnusable e)
        {
            Dispose(socket);
            throw new InvalidOperationException($"The game could not open its saved data. {e.Message} Move the file aside to start afresh.", e);
        }
        catch (Exception) when (socket.IsFaulted)
        {
            // The port could not be bound: that reason, which says what to do, is the one to tell.
            ExceptionDispatchInfo.Throw(socket.Exception!.InnerException!);
            throw;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Dispose(socket);
            throw new InvalidOperationException($"The game server could not start in-process: {e.Message}. Start one and pass --server URL.", e);
        }
        Log.Info("Desktop", "Started the game server in-process");
        return host;
    }

    private static void Dispose(Task<Socket> socket)
    {
        if (socket.IsCompletedSuccessfully) socket.Result.Dispose();
    }

    public void Dispose()
    {
        if (!IsEmbedded) return;
        GameServerHost? host;
        try
        {
            host = _embedded.GetAwaiter().GetResult();
        }
        catch (InvalidOperationException)
        {
            // It never started: the run has told the player why.
            return;
        }
        host!.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Log.Info("Desktop", "Stopped the in-process game server");
    }
}
