using Hatchery.UI.Scenes;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Scenes;

/// <summary>The home scene until its own screen is built: the player's name, money and nests, read from the state.</summary>
public sealed class HomePlaceholderScene : Scene
{
    public const string SceneName = "Home";

    protected override void Build(EngineHost host)
    {
        var canvas = StartupUi.Screen("HomeCanvas");
        canvas.GameObject.AddComponent<HomePlaceholder>();
    }
}
