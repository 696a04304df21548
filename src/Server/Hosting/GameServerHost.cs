using Hatchery.Server.Api;

namespace Hatchery.Server.Hosting;

/// <summary>
/// The local game server as an object: started alone by Program or embedded in the desktop client on a free loopback port.
/// </summary>
public sealed class GameServerHost : IAsyncDisposable
{
    private const int MinWorkerThreads = 128;

    private readonly WebApplication _app;

    private GameServerHost(WebApplication app, Uri baseAddress, Task warmedUp)
    {
        _app = app;
        BaseAddress = baseAddress;
        WarmedUp = warmedUp;
    }

    /// <summary>The address the server listens on, e.g. http://127.0.0.1:40123/.</summary>
    public Uri BaseAddress { get; }

    public IServiceProvider Services => _app.Services;

    public static async Task<GameServerHost> StartAsync(ServerOptions options, CancellationToken cancellationToken = default)
    {
        RaiseThreadFloor();
        var app = ServerApp.Build(options);
        Task warmUp = Task.CompletedTask;
        try
        {
            warmUp = WarmUp(app);
            await app.StartAsync(cancellationToken);
        }
        catch
        {
            await warmUp;
            await app.DisposeAsync();
            throw;
        }
        warmUp = Task.WhenAll(warmUp, Task.Run(() => JsonWarmUp.Run(app.Logger)));
        var address = app.Urls.First();
        app.Logger.LogInformation("[Server] listening on {Address}", address);
        return new GameServerHost(app, new Uri(address.EndsWith('/') ? address : address + "/"), warmUp);
    }

    /// <summary>
    /// Database calls block their thread for a moment; with many clients at once the pool would otherwise add threads
    /// slowly and requests would queue behind it.
    /// </summary>
    private static void RaiseThreadFloor()
    {
        ThreadPool.GetMinThreads(out var workers, out var completion);
        if (workers < MinWorkerThreads)
            ThreadPool.SetMinThreads(MinWorkerThreads, completion);
    }

    /// <summary>
    /// Completes when the requests that warm the pipeline up beside the start have run (see <see cref="PipelineWarmUp"/>)
    /// and the serializer metadata has been built after it (see <see cref="JsonWarmUp"/>).
    /// </summary>
    public Task WarmedUp { get; }

    /// <summary>Runs the warm-up requests again through a new copy of the pipeline; their status codes.</summary>
    internal Task<IReadOnlyList<int>> WarmUpAsync() => WarmUp(_app);

    // Built before the host's start, which adds the host's own end to the same middleware, and run beside it.
    private static Task<IReadOnlyList<int>> WarmUp(WebApplication app)
    {
        var copy = ((IApplicationBuilder)app).Build();
        return Task.Run(() => PipelineWarmUp.RunAsync(copy, app.Services, app.Logger));
    }

    /// <summary>Completes when the process is asked to stop (Ctrl+C, SIGTERM).</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        // Its requests use the services that stopping disposes.
        await WarmedUp;
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
