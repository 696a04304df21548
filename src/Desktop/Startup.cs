using Hatchery.Desktop.Title;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Logging;

namespace Hatchery.Desktop;

/// <summary>
/// What a new engine host starts with, windowed or headless: the scenes it knows and the first
/// one it loads. The title placeholder stands here until the game registers its own start-up scene.
/// </summary>
internal static class Startup
{
    public static void Configure(EngineHost host, Uri server)
    {
        Log.Info("Desktop", $"Game server: {server}");
        host.Scenes.Register(TitlePlaceholderScene.Name, () => new TitlePlaceholderScene());
        host.Scenes.Load(TitlePlaceholderScene.Name);
    }
}
