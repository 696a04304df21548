using Hatchery.Server.Api;
using Hatchery.Server.Auth;
using Hatchery.Server.Board;
using Hatchery.Server.Config;
using Hatchery.Server.Content;
using Hatchery.Server.Exploration;
using Hatchery.Server.Items;
using Hatchery.Server.Legacy;
using Hatchery.Server.Management;
using Hatchery.Server.Postbox;
using Hatchery.Server.Push;
using Hatchery.Server.Pvp;
using Hatchery.Server.Quests;
using Hatchery.Server.Rules;
using Hatchery.Server.Shop;
using Hatchery.Server.Slimes;
using Hatchery.Server.Static;
using Hatchery.Server.Storage;
using Hatchery.Server.Users;

namespace Hatchery.Server.Hosting;

/// <summary>Builds the web application: its services, the envelope pipeline and every endpoint group.</summary>
internal static class ServerApp
{
    /// <summary>Far above any game request: bodies up to it are read to the end and refused with an envelope, larger ones cut off.</summary>
    private const long MaxRequestBytes = 4 * 1024 * 1024;

    public static WebApplication Build(ServerOptions options)
    {
        var contentRoot = ContentRootLocator.Locate(options.ContentRoot)
            ?? throw new InvalidOperationException("content folder not found; pass --content DIR");
        if (!Directory.Exists(Path.Combine(contentRoot, "static")))
            throw new InvalidOperationException($"{contentRoot} holds no static tables; pass the repository's content folder with --content DIR");
        // The tables and the database load on the pool while the web host is built beside them.
        var tables = Task.Run(() => StaticTables.Load(Path.Combine(contentRoot, "static")));
        var database = Task.Run(() => new Database(options.DbPath));
        // Hashing the content and writing its catalogue is the first request's cost otherwise.
        var catalogue = Task.Run(() => ContentCatalogue.Build(contentRoot));

        var builder = CreateBuilder(options);
        if (options.ListenSocket is { } socket)
        {
            // Kestrel takes over the socket the caller binds meanwhile; both ask for it only when the host is built and started.
            builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = _ => socket.GetAwaiter().GetResult());
            builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen((System.Net.IPEndPoint)socket.GetAwaiter().GetResult().LocalEndPoint!));
        }
        else
        {
            builder.WebHost.UseUrls(options.Urls);
        }
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
            kestrel.Limits.MaxRequestLineSize = RequestLimits.ServerTargetLength;
            kestrel.Limits.MaxRequestHeadersTotalSize = RequestLimits.ServerHeaderBytes;
            kestrel.Limits.MaxRequestHeaderCount = RequestLimits.ServerHeaderCount;
        });
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        // The host starts an activity and a log scope for every request while this category can log at all; it
        // writes nothing worth a warning, and the scope and activity were most of a small request's garbage.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.None);

        var services = builder.Services;
        services.AddSingleton(options.Clock);
        services.AddSingleton(_ => tables.GetAwaiter().GetResult());
        services.AddSingleton(new GameRandom(options.RandomSeed));
        services.AddSingleton(_ => database.GetAwaiter().GetResult());
        services.AddSingleton(_ => catalogue.GetAwaiter().GetResult());
        services.AddSingleton(provider => new ServerConfig(options.ConfigPath, provider.GetRequiredService<ILogger<ServerConfig>>()));
        services.AddSingleton<MaintenanceSwitch>();
        services.AddSingleton<TokenService>();
        services.AddSingleton<ProviderCodes>();
        services.AddSingleton<SignInThrottle>();
        services.AddSingleton(new PasswordHasher(options.PasswordIterations));
        services.AddSingleton<GameDay>();
        services.AddSingleton<RewardGranter>();
        services.AddSingleton<GrowthStages>();
        services.AddSingleton<SlimeBreeder>();
        services.AddSingleton<SlimeGrowth>();
        services.AddSingleton<CollectionBook>();
        services.AddSingleton<MonthlyGrants>();
        services.AddSingleton<Mailbox>();
        services.AddSingleton<QuestBook>();
        services.AddSingleton<ShopCatalogue>();
        services.AddSingleton<PurchaseRules>();
        services.AddSingleton<PurchaseService>();
        services.AddSingleton<ShopViews>();
        services.AddSingleton<SeasonDraw>();
        services.AddSingleton<ManaRule>();
        services.AddSingleton<ExplorationRewards>();
        services.AddSingleton<TournamentSeasons>();
        services.AddSingleton<TournamentRecords>();
        services.AddSingleton<BotTeams>();
        services.AddSingleton<TournamentService>();
        services.AddSingleton<TournamentRanking>();
        services.AddSingleton(provider => new EventBoard(provider.GetRequiredService<Database>(), Path.Combine(contentRoot, "board")));

        WebApplication app;
        try
        {
            app = builder.Build();
        }
        catch
        {
            _ = database.ContinueWith(opened => opened.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            throw;
        }
        // Wait for both now, so a bad table or database path fails the start, not the first request; the catalogue is built when first asked for.
        try
        {
            app.Services.GetRequiredService<Database>();
            app.Services.GetRequiredService<StaticTables>();
            if (options.SeedEvents)
                app.Services.GetRequiredService<EventBoard>().SeedDefaults();
        }
        catch
        {
            ((IDisposable)app).Dispose();
            throw;
        }

        app.UseMiddleware<EnvelopeErrors>();
        app.UseMiddleware<RequestLimits>();
        // Only the echo socket takes websockets; elsewhere the handshake feature was one more object every request.
        app.UseWhen(context => context.Request.Path.StartsWithSegments(EchoSocketApi.Path), socket => socket.UseWebSockets());
        app.UseRouting();
        app.UseMiddleware<MaintenanceGate>();
        app.UseMiddleware<SignInGate>();
        app.MapAuthApi();
        if (options.ProviderStandIn)
            app.MapProviderApi();
        app.MapManagementApi();
        app.MapUserApi();
        app.MapConfigApi();
        app.MapPushApi();
        app.MapContentApi();
        app.MapEchoSocketApi();
        app.MapGameApis();
        // Here rather than added by the host at its start, so a copy of the whole pipeline can be built before it.
        app.UseEndpoints(_ => { });
        return app;
    }

    /// <summary>
    /// The embedded server reads no configuration and starts only what it uses: Kestrel and routing. One started for
    /// others keeps the host's defaults (its settings files, environment and logging configuration).
    /// </summary>
    private static WebApplicationBuilder CreateBuilder(ServerOptions options)
    {
        var settings = new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory };
        if (!options.Embedded)
            return WebApplication.CreateSlimBuilder(settings);
        var builder = WebApplication.CreateEmptyBuilder(settings);
        builder.WebHost.UseKestrelCore();
        builder.Services.AddRoutingCore();
        return builder;
    }
}
