using Hatchery.Core.Startup;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Logging;
using Hatchery.Platform.SignIn;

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

    /// <summary>The stand-in platform accounts of this machine; none signed in without --platform-account.</summary>
    public static SignInSettings SignInFor(DesktopOptions options) => new()
    {
        GoogleAccount = options.PlatformAccount,
        Email = options.PlatformEmail,
    };

    public static void Configure(EngineHost host, StartupSettings settings, SignInSettings signIn)
    {
        Log.Info("Desktop", $"Game server: {settings.Server}");
        host.Services.Register(signIn);
        GameStartup.Configure(host, settings);
        if (settings.FirstScene != null) Dev.DevScenes.Register(host);
        host.Scenes.Load(GameStartup.EntryScene);
    }
}
