using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>The graphics that draw together under one sorting: a root canvas or a canvas that overrides sorting.</summary>
public sealed class CanvasBatch
{
    public Canvas Canvas { get; internal set; } = null!;
    public int LayerRank { get; internal set; }
    public int SortingOrder { get; internal set; }
    internal int Sequence { get; set; }
    public RenderTexture? Target { get; internal set; }
    public List<UiEntry> Entries { get; } = new();
}
