using Hatchery.Server.Hosting;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Tests.Support;

/// <summary>A fresh server on a free loopback port with an in-memory database and a test clock, hosted as the desktop game hosts it.</summary>
public sealed class ServerFixture : IAsyncDisposable
{
    /// <summary>Few, so that tests that sign up stay quick; the server's own default is current guidance.</summary>
    public const int PasswordIterations = 1_000;

    private readonly List<HttpClient> _clients = [];

    private ServerFixture(GameServerHost host, TestClock clock)
    {
        Host = host;
        Clock = clock;
    }

    public GameServerHost Host { get; }
    public TestClock Clock { get; }

    public Database Db => (Database)Host.Services.GetService(typeof(Database))!;

    /// <param name="embedded">The host the desktop game embeds (no settings of its own); false: one started for others.</param>
    public static async Task<ServerFixture> Start(string? dbPath = null, string? configPath = null, TestClock? clock = null,
        bool providerStandIn = true, bool seedEvents = false, bool embedded = true)
    {
        clock ??= new TestClock();
        var host = await GameServerHost.StartAsync(new ServerOptions
        {
            DbPath = dbPath ?? ":memory:",
            ConfigPath = configPath,
            Clock = clock,
            RandomSeed = 7,
            ProviderStandIn = providerStandIn,
            PasswordIterations = PasswordIterations,
            SeedEvents = seedEvents,
            Embedded = embedded,
        });
        return new ServerFixture(host, clock);
    }

    public GameClient Client()
    {
        var http = new HttpClient { BaseAddress = Host.BaseAddress };
        _clients.Add(http);
        return new GameClient(http);
    }

    /// <summary>A new guest, signed in.</summary>
    public async Task<GameClient> Guest()
    {
        var client = Client();
        await client.RegisterGuest();
        return client;
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var client in _clients)
            client.Dispose();
        await Host.DisposeAsync();
    }
}
