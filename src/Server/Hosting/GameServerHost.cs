using Hatchery.Server.Api;

namespace Hatchery.Server.Hosting;

/// <summary>
/// The local game server as an object: started alone by Program or embedded in the desktop client on a free loopback port.
/// </summary>
public sealed class GameServerHost : IAsyncDisposable
{
    private const int MinWorkerThreads = 128;
    private static readonly TimeSpan WarmUpTimeout = TimeSpan.FromSeconds(10);

    private readonly WebApplication _app;

    private GameServerHost(WebApplication app, Uri baseAddress)
    {
        _app = app;
        BaseAddress = baseAddress;
    }

    /// <summary>The address the server listens on, e.g. http://127.0.0.1:40123/.</summary>
    public Uri BaseAddress { get; }

    public IServiceProvider Services => _app.Services;

    public static async Task<GameServerHost> StartAsync(ServerOptions options, CancellationToken cancellationToken = default)
    {
        RaiseThreadFloor();
        var app = ServerApp.Build(options);
        try
        {
            _ = Task.Run(() => CompileEndpoints(app));
            await app.StartAsync(cancellationToken);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
        var address = app.Urls.First();
        app.Logger.LogInformation("[Server] listening on {Address}", address);
        return new GameServerHost(app, new Uri(address.EndsWith('/') ? address : address + "/"));
    }

    /// <summary>
    /// Builds every endpoint once, beside the host's start: the first request, which builds them for its routes, then
    /// finds their code compiled instead of compiling it while the client waits.
    /// </summary>
    private static void CompileEndpoints(IEndpointRouteBuilder routes)
    {
        foreach (var source in routes.DataSources)
            _ = source.Endpoints;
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
    /// Sends the content catalogue request to itself, so the first client does not wait while the server builds its
    /// request pipeline and the catalogue. Never fails: a server that cannot answer it says so to the client that asks.
    /// </summary>
    public async Task WarmUpAsync()
    {
        try
        {
            using var http = new HttpClient { BaseAddress = BaseAddress, Timeout = WarmUpTimeout };
            using var reply = await http.GetAsync("content/catalogue", HttpCompletionOption.ResponseHeadersRead);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            _app.Logger.LogWarning("[Server] warm-up request failed: {Message}", e.Message);
        }
    }

    /// <summary>Completes when the process is asked to stop (Ctrl+C, SIGTERM).</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
