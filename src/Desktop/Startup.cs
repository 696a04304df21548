using Hatchery.Core.Startup;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Logging;

namespace Hatchery.Desktop;

/// <summary>What a new engine host starts with, windowed or headless: the game, against the chosen server, with its cache in the data folder.</summary>
internal static class Startup
{
    public const string ContentCacheFolder = "content-cache";

    public static StartupSettings SettingsFor(DesktopOptions options, Uri server) => new()
    {
        Server = server,
        ContentCache = Path.Combine(options.DataDir, ContentCacheFolder),
        LocaleFolder = Path.Combine(AppContext.BaseDirectory, "content", "locale"),
        FirstScene = options.DevScene,
    };

    public static void Configure(EngineHost host, StartupSettings settings)
    {
        Log.Info("Desktop", $"Game server: {settings.Server}");
        GameStartup.Configure(host, settings);
        if (settings.FirstScene != null) Dev.DevScenes.Register(host);
        host.Scenes.Load(GameStartup.EntryScene);
    }
}
