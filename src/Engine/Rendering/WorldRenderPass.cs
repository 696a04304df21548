/*
 * Render copies the world's cameras into a list it can sort, then points the renderer at each
 * camera's target, clears it if asked and calls DrawRenderers. That method collects the renderers
 * the camera sees as DrawKeys, sorts them and has each draw itself. Both lists are fields refilled
 * on each use, so a pass must not be re-entered while it draws.
 */
using Hatchery.Engine.Hosting;

namespace Hatchery.Engine.Rendering;

/// <summary>
/// Draws the world: every enabled camera in depth order, each drawing the renderers on its
/// layers sorted by sorting layer, then order in layer, then depth (farther first).
/// </summary>
public sealed class WorldRenderPass : IRenderPass
{
    public const int DefaultOrder = 0;

    // Ties keep the order of enabling, so equal keys draw the same way every frame.
    private static readonly Comparison<(Camera Camera, int Index)> CameraOrder = (a, b) =>
        a.Camera.Depth != b.Camera.Depth ? a.Camera.Depth.CompareTo(b.Camera.Depth) : a.Index.CompareTo(b.Index);

    /// <summary>
    /// List.Sort is not stable, so Index settles equal keys. Depth is compared the other way round:
    /// with equal layer and order, Z 5 draws before Z 2, which then covers it.
    /// </summary>
    private static readonly Comparison<DrawKey> DrawOrder = (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
        : a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth)
        : a.Index.CompareTo(b.Index);

    private readonly EngineHost _host;
    private readonly List<DrawKey> _visible = new();
    private readonly List<(Camera Camera, int Index)> _cameras = new();

    public WorldRenderPass(EngineHost host) => _host = host;

    public int Order => DefaultOrder;

    private readonly record struct DrawKey(Renderer Renderer, int Layer, int Order, float Depth, int Index);

    public void Render(IRenderer renderer)
    {
        _cameras.Clear();
        var cameras = _host.World.Cameras;
        for (var i = 0; i < cameras.Count; i++) _cameras.Add((cameras[i], i));
        _cameras.Sort(CameraOrder);
        foreach (var (camera, _) in _cameras)
        {
            renderer.SetRenderTarget(camera.TargetTexture);
            // Without this clear, a camera draws over what earlier ones left in the same target.
            if (camera.ClearFlags == CameraClearFlags.SolidColor) renderer.Clear(camera.BackgroundColor);
            DrawRenderers(renderer, camera);
        }
        // Leaves no camera's texture bound for whatever draws next.
        renderer.SetRenderTarget(null);
    }

    private void DrawRenderers(IRenderer renderer, Camera camera)
    {
        _visible.Clear();
        var layers = _host.SortingLayers;
        var renderers = _host.World.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (camera.Sees(r.GameObject))
                _visible.Add(new DrawKey(r, layers.IndexOf(r.SortingLayerName), r.SortingOrder, r.Transform.Position.Z, i));
        }
        _visible.Sort(DrawOrder);
        var worldToScreen = camera.WorldToScreenMatrix;
        foreach (var key in _visible) key.Renderer.Draw(renderer, worldToScreen);
    }
}
