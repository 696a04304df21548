using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>
/// The canvases of one host: lays them out in the layout phase and lists their graphics in draw
/// order (sorting layer, sort order, then hierarchy), for drawing and for pointer hit tests.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    private static readonly Comparison<CanvasBatch> BatchOrder = (a, b) =>
        a.LayerRank != b.LayerRank ? a.LayerRank.CompareTo(b.LayerRank)
        : a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder)
        : a.Sequence.CompareTo(b.Sequence);

    private readonly EngineHost _host;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _roots = new();
    private readonly List<CanvasBatch> _batches = new();
    private readonly List<CanvasBatch> _pool = new();
    private int _sequence;

    internal UiSystem(EngineHost host)
    {
        _host = host;
        host.AddSystem(FramePhase.Layout, this);
        host.AddRenderPass(new UiRenderPass(this));
    }

    public static UiSystem Of(EngineHost host) => host.Ui;

    /// <summary>The batches of the last <see cref="Collect"/>, in draw order.</summary>
    public IReadOnlyList<CanvasBatch> Batches => _batches;

    internal void Register(Canvas canvas)
    {
        canvas.Sequence = ++_sequence;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Layout phase: fits root canvases to their targets and lays out their trees.</summary>
    public void Run(EngineHost host)
    {
        FindRoots();
        foreach (var canvas in _roots)
        {
            canvas.Fit();
            LayoutRebuilder.Rebuild(canvas.RectTransform);
        }
    }

    /// <summary>Lists every visible graphic in draw order.</summary>
    public IReadOnlyList<CanvasBatch> Collect()
    {
        foreach (var b in _batches)
        {
            b.Entries.Clear();
            _pool.Add(b);
        }
        _batches.Clear();
        FindRoots();
        var layers = _host.SortingLayers;
        foreach (var canvas in _roots)
        {
            var batch = NewBatch(canvas, layers);
            var state = new VisitState(canvas.WorldToTargetMatrix(), 1f, null, true);
            Visit(canvas.RectTransform, batch, state, layers, isBatchRoot: true);
        }
        _batches.Sort(BatchOrder);
        return _batches;
    }

    private void FindRoots()
    {
        _roots.Clear();
        foreach (var c in _canvases)
        {
            if (c.GameObject.RectTransform != null && c.IsRootCanvas) _roots.Add(c);
        }
    }

    private readonly record struct VisitState(Matrix4x4 ParentToTarget, float Alpha, Rect? Clip, bool Blocks);

    private CanvasBatch NewBatch(Canvas canvas, SortingLayers layers)
    {
        CanvasBatch batch;
        if (_pool.Count > 0)
        {
            batch = _pool[^1];
            _pool.RemoveAt(_pool.Count - 1);
        }
        else batch = new CanvasBatch();
        batch.Canvas = canvas;
        batch.LayerRank = layers.IndexOf(canvas.SortingLayerName);
        batch.SortingOrder = canvas.SortingOrder;
        batch.Sequence = canvas.Sequence;
        batch.Target = canvas.Target;
        _batches.Add(batch);
        return batch;
    }

    private void Visit(Transform node, CanvasBatch batch, VisitState state, SortingLayers layers, bool isBatchRoot)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var toTarget = node.LocalMatrix * state.ParentToTarget;
        var components = go.ComponentList;
        Mask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: true, OverrideSorting: true } nested when !isBatchRoot:
                    batch = NewBatch(nested, layers);
                    break;
                case CanvasGroup { Enabled: true } group:
                    state = state with
                    {
                        Alpha = group.IgnoreParentGroups ? group.Alpha : state.Alpha * group.Alpha,
                        Blocks = (group.IgnoreParentGroups || state.Blocks) && group.BlocksRaycasts,
                    };
                    break;
                case Mask { Enabled: true } m:
                    mask = m;
                    break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false } g)
                batch.Entries.Add(new UiEntry(g, toTarget, state.Alpha, state.Clip, state.Blocks, mask is null || mask.ShowMaskGraphic));
        }
        if (mask != null && node is RectTransform maskRect)
        {
            var r = UiGeometry.TargetBounds(maskRect.Rect, toTarget);
            state = state with { Clip = state.Clip is { } outer ? outer.Intersect(r) : r };
        }
        var children = node.Children;
        var childState = state with { ParentToTarget = toTarget };
        for (var i = 0; i < children.Count; i++) Visit(children[i], batch, childState, layers, isBatchRoot: false);
    }
}
