using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>
/// The canvases of one host: lays out what changed in the layout phase and lists their graphics
/// in draw order (sorting layer, sort order, then hierarchy). The list made for drawing a frame
/// serves the pointer's hit tests of the next one, unless something moved in between; graphics
/// clipped out of their mask are left out of it.
/// </summary>
public sealed class UiSystem : IFrameSystem, IHierarchyListener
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
    private readonly LayoutQueue _layout = new();
    private int _sequence;
    private int _collectedVersion = -1;
    private int _collectedLayers;

    internal UiSystem(EngineHost host)
    {
        _host = host;
        host.World.Listener = this;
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

    /// <summary>Elements waiting for the layout phase.</summary>
    internal LayoutQueue Layout => _layout;

    /// <summary>Layout phase: fits root canvases to their targets and lays out the subtrees that changed.</summary>
    public void Run(EngineHost host)
    {
        FindRoots();
        foreach (var canvas in _roots) canvas.Fit();
        _layout.Run();
    }

    void IHierarchyListener.HierarchyChanged(GameObject go)
    {
        if (go.RectTransform is { } rect) _layout.Mark(rect);
    }

    void IHierarchyListener.RectChanged(RectTransform rect, bool resized)
    {
        if (resized) _layout.Mark(rect);
        else _layout.Moved(rect);
    }

    /// <summary>The graphics in draw order as the pointer finds them: the last list while nothing has changed since, else a new one.</summary>
    internal IReadOnlyList<CanvasBatch> Current() =>
        _collectedVersion == _host.World.Version && _collectedLayers == _host.SortingLayers.Names.Count ? _batches : Collect();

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
            var state = new VisitState(canvas.WorldToTargetMatrix(), 1f, null, true, null);
            Visit(canvas.RectTransform, batch, state, layers, isBatchRoot: true);
        }
        _batches.Sort(BatchOrder);
        _collectedVersion = _host.World.Version;
        _collectedLayers = layers.Names.Count;
        return _batches;
    }

    /// <summary>Whether the graphic lies wholly outside its clip, so it can neither be seen nor hit.</summary>
    private static bool IsClippedOut(Graphic g, Matrix4x4 toTarget, Rect? clip) =>
        clip is { } c && g.TryGetDrawBounds(out var local) && !UiGeometry.TargetBounds(local, toTarget).Overlaps(c);

    private void FindRoots()
    {
        _roots.Clear();
        foreach (var c in _canvases)
        {
            if (c.GameObject.RectTransform != null && c.IsRootCanvas) _roots.Add(c);
        }
    }

    /// <summary><paramref name="Turn"/>: the rotations down to here once any object turned about y, for facing.</summary>
    private readonly record struct VisitState(Matrix4x4 ParentToTarget, float Alpha, Rect? Clip, bool Blocks, Matrix4x4? Turn);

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
        if (node.LocalRotationY != 0 || state.Turn != null) state = state with { Turn = node.LocalTurn * (state.Turn ?? Matrix4x4.Identity) };
        var facingAway = state.Turn is { } turn && Transform.FacesAway(turn);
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
                case CullBackFace { Enabled: true } when facingAway:
                    return;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true, IsDestroyed: false } g || IsClippedOut(g, toTarget, state.Clip)) continue;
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
