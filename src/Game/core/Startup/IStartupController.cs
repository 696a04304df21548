using Hatchery.UI.Scenes;

namespace Hatchery.Core.Startup;

/// <summary>The controller of a start-up scene: it runs its chain of steps on the start-up screen.</summary>
public interface IStartupController
{
    StartupScreen Screen { get; set; }

    /// <summary>The scene's chain of steps.</summary>
    StartupChain Chain { get; }
}
