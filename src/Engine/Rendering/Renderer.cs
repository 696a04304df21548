using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Rendering;

/// <summary>A behaviour that draws itself in the world through the cameras that see its layer.</summary>
public abstract class Renderer : Behaviour
{
    public string SortingLayerName { get; set; } = SortingLayers.Default;
    public int SortingOrder { get; set; }

    /// <summary>Submits the draw for one camera; <paramref name="worldToScreen"/> maps world units to target pixels.</summary>
    protected internal abstract void Draw(IRenderer renderer, Matrix4x4 worldToScreen);
}
