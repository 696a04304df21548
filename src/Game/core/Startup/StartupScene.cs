using Hatchery.Core.Localization;
using Hatchery.UI.Scenes;

namespace Hatchery.Core.Startup;

/// <summary>A start-up scene: the start-up screen with its controller on the screen's canvas.</summary>
public sealed class StartupScene<TController> : Scene where TController : Behaviour, IStartupController, new()
{
    protected override void Build(EngineHost host)
    {
        var screen = StartupScreen.Build(StartupTexts.Of(host));
        screen.Canvas.GameObject.AddComponent<TController>().Screen = screen;
    }
}
