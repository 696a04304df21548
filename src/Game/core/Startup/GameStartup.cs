using Hatchery.Core.Localization;
using Hatchery.Core.Resources;
using Hatchery.Engine.Content;
using Hatchery.Game.Scenes;
using Hatchery.Services.Data;
using Hatchery.Services.Network;

namespace Hatchery.Core.Startup;

/// <summary>
/// Puts the game on an engine host: the content service over the client cache and the content
/// host, the string tables, the game server's address, and the scenes, then opens
/// the entry scene. The window, the headless program and the tests all start the game here.
/// </summary>
public static class GameStartup
{
    public const string EntryScene = PatchScene.SceneName;

    public static void Configure(EngineHost host, StartupSettings settings)
    {
        host.MakeCurrent();
        host.Services.Register(settings);
        var content = new ContentService(host, new ContentServiceOptions
        {
            CacheRoot = settings.ContentCache,
            RemoteBaseUrl = settings.Server,
        });
        GameContent.Register(content);
        host.Services.Register(content);
        // The start-up screens come before the hub applies the saved language: they start in it already.
        var language = new UserSettingStore(host.Prefs, () => StringTableService.DefaultLocale).UserSetting.language;
        host.Services.Register(new StringTableService(new JsonStringTableLoader(settings.LocaleFolder), language));
        host.Services.Register(PacketManagerSettings.ForServer(settings.Server));
        RegisterScenes(host);
    }

    public static void RegisterScenes(EngineHost host)
    {
        host.Scenes.Register(PatchScene.SceneName, () => new StartupScene<PatchScene>());
        host.Scenes.Register(FirstInitializer.SceneName, () => new StartupScene<FirstInitializer>());
        host.Scenes.Register(GameInitializer.SceneName, () => new StartupScene<GameInitializer>());
        GameScenes.Register(host);
    }

    /// <summary>
    /// Starts, on the pool, what the first screens would otherwise wait for on the main loop: the fonts, the
    /// template kinds, the log's masking of the request fields and the JSON readers of the replies and saved values; and holds the garbage
    /// collector back until the first loading wait. Call it first; the screens take them when they are ready.
    /// </summary>
    public static void Prepare()
    {
        StartupGarbageWindow.Open();
        _ = Task.Run(() => Engine.Text.FontLibrary.Default);
        _ = GameContent.Prepare();
        _ = Task.Run(Packet.RegisterSecretFields);
        _ = Task.Run(JsonMetadata.Prepare);
    }

    /// <summary>Configures the host and opens the entry scene.</summary>
    public static void Start(EngineHost host, StartupSettings settings)
    {
        Configure(host, settings);
        host.Scenes.Load(EntryScene);
    }
}
