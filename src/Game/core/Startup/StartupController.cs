using Hatchery.UI.Scenes;

namespace Hatchery.Core.Startup;

/// <summary>The base of the start-up controllers that are plain screen components.</summary>
public abstract class StartupController : Behaviour, IStartupController
{
    private StartupScreen? _screen;

    public StartupScreen Screen
    {
        get => _screen ?? throw new InvalidOperationException("The start-up screen is set when the scene is built.");
        set => _screen = value;
    }

    public abstract StartupChain Chain { get; }
}
