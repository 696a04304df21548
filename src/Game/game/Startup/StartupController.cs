namespace Hatchery;

/// <summary>The controller of a start-up scene: it runs its chain of steps on the start-up screen.</summary>
public abstract class StartupController : Behaviour
{
    private StartupScreen? _screen;

    public StartupScreen Screen
    {
        get => _screen ?? throw new InvalidOperationException("The start-up screen is set when the scene is built.");
        internal set => _screen = value;
    }

    /// <summary>The scene's chain of steps.</summary>
    public abstract StartupChain Chain { get; }
}
