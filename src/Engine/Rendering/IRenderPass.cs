namespace Hatchery.Engine.Rendering;

/// <summary>One stage of drawing a frame (the world's cameras, then the screen's canvases...).</summary>
public interface IRenderPass
{
    /// <summary>Passes draw in ascending order.</summary>
    int Order { get; }

    void Render(IRenderer renderer);
}
