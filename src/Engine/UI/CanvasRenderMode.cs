namespace Hatchery.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything in the game area.</summary>
    ScreenSpaceOverlay,
    /// <summary>Drawn into the target of <see cref="Canvas.WorldCamera"/> (the game area when it has none).</summary>
    ScreenSpaceCamera,
}
