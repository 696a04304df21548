using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>
/// The elements whose layout inputs changed since the last layout phase. The phase lays out,
/// once each, the smallest subtrees that hold every change: from a changed element up through
/// the parents that place their children (or size themselves), but never past a root canvas.
/// Nothing that a subtree's layout sets reaches outside it, so the rest keeps its layout.
/// </summary>
internal sealed class LayoutQueue
{
    private readonly List<RectTransform> _pending = new();
    private readonly List<(RectTransform Root, int Depth)> _roots = new();
    private readonly HashSet<RectTransform> _laidOut = new();
    private int _rebuilding;
    private bool _changedWhileRebuilding;

    private static readonly Comparison<(RectTransform Root, int Depth)> OuterFirst = (a, b) => a.Depth.CompareTo(b.Depth);

    public int PendingCount => _pending.Count;

    public void Mark(RectTransform rect)
    {
        if (_rebuilding > 0)
        {
            // Layout setting rectangles: what it sets lies inside the subtree being laid out.
            _changedWhileRebuilding = true;
            return;
        }
        if (rect.LayoutPending) return;
        rect.LayoutPending = true;
        _pending.Add(rect);
    }

    /// <summary>A move matters to layout only where something places the element: its parent's group or its own fitter.</summary>
    public void Moved(RectTransform rect)
    {
        if (HasController(rect.GameObject, selfOnly: true) || rect.Parent is RectTransform p && HasController(p.GameObject, selfOnly: false))
            Mark(rect);
    }

    /// <summary>Layout phase: lays out the subtrees that changed.</summary>
    public void Run()
    {
        if (_pending.Count == 0) return;
        _roots.Clear();
        for (var i = 0; i < _pending.Count; i++)
        {
            var rect = _pending[i];
            rect.LayoutPending = false;
            if (rect.GameObject.IsDestroyed) continue;
            var root = RootOf(rect);
            if (!root.GameObject.ActiveInHierarchy || !UnderCanvas(root)) continue;
            _roots.Add((root, Depth(root)));
        }
        _pending.Clear();
        _roots.Sort(OuterFirst);
        _laidOut.Clear();
        foreach (var (root, _) in _roots)
        {
            if (IsCovered(root)) continue;
            _laidOut.Add(root);
            RebuildNow(root);
        }
    }

    /// <summary>Lays a subtree out at once; an enclosing layout it changes runs in the next layout phase.</summary>
    public void RebuildNow(RectTransform root)
    {
        var outer = _rebuilding == 0;
        if (outer) _changedWhileRebuilding = false;
        _rebuilding++;
        try
        {
            LayoutRebuilder.Rebuild(root);
        }
        finally
        {
            _rebuilding--;
        }
        if (outer && _changedWhileRebuilding && RootOf(root) != root) Mark(root);
    }

    private bool IsCovered(RectTransform root)
    {
        for (var t = root.Parent; t != null; t = t.Parent)
        {
            if (t is RectTransform r && _laidOut.Contains(r)) return true;
        }
        return _laidOut.Contains(root);
    }

    private static RectTransform RootOf(RectTransform rect)
    {
        var root = rect;
        while (root.Parent is RectTransform parent && !IsRootCanvas(root) && HasController(parent.GameObject, selfOnly: false)) root = parent;
        return root;
    }

    private static bool HasController(GameObject go, bool selfOnly)
    {
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (selfOnly ? c is ILayoutSelfController : c is ILayoutController) return true;
        }
        return false;
    }

    private static bool IsRootCanvas(RectTransform rect) => rect.GameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } c && c.IsRootCanvas;

    private static bool UnderCanvas(RectTransform rect)
    {
        for (Transform? t = rect; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return true;
        }
        return false;
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }
}
