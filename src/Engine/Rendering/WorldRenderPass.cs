using Hatchery.Engine.Hosting;

namespace Hatchery.Engine.Rendering;

/// <summary>
/// Draws the world: every enabled camera in depth order, each drawing the renderers on its
/// layers sorted by sorting layer, then order in layer, then depth (farther first).
/// </summary>
public sealed class WorldRenderPass : IRenderPass
{
    public const int DefaultOrder = 0;

    private readonly EngineHost _host;
    private readonly List<Renderer> _visible = new();
    private readonly List<Camera> _cameras = new();

    public WorldRenderPass(EngineHost host) => _host = host;

    public int Order => DefaultOrder;

    public void Render(IRenderer renderer)
    {
        _cameras.Clear();
        _cameras.AddRange(_host.World.Cameras);
        // Stable: cameras of equal depth draw in the order they were enabled.
        var ordered = _cameras.Select((c, i) => (c, i)).OrderBy(x => x.c.Depth).ThenBy(x => x.i).Select(x => x.c).ToList();
        foreach (var camera in ordered)
        {
            renderer.SetRenderTarget(camera.TargetTexture);
            if (camera.ClearFlags == CameraClearFlags.SolidColor) renderer.Clear(camera.BackgroundColor);
            DrawRenderers(renderer, camera);
        }
        renderer.SetRenderTarget(null);
    }

    private void DrawRenderers(IRenderer renderer, Camera camera)
    {
        _visible.Clear();
        foreach (var r in _host.World.Renderers)
        {
            if (camera.Sees(r.GameObject)) _visible.Add(r);
        }
        var layers = _host.SortingLayers;
        var sorted = _visible
            .Select((r, i) => (r, i))
            .OrderBy(x => layers.IndexOf(x.r.SortingLayerName))
            .ThenBy(x => x.r.SortingOrder)
            .ThenByDescending(x => x.r.Transform.Position.Z)
            .ThenBy(x => x.i);
        var worldToScreen = camera.WorldToScreenMatrix;
        foreach (var (r, _) in sorted) r.Draw(renderer, worldToScreen);
    }
}
