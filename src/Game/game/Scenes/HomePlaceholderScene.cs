using Hatchery.Core.Resources;
using Hatchery.UI.Scenes;

namespace Hatchery.Game.Scenes;

/// <summary>The home scene until its own screen is built: the player's name, money and nests, read from the state.</summary>
public sealed class HomePlaceholderScene : Scene
{
    public const string SceneName = "Home";

    protected override void Build(EngineHost host)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 9.6f;
        camera.BackgroundColor = StartupScreen.Sky;
        BuiltInContent.Of(host).Instantiate(HomePlaceholder.Address);
    }
}
