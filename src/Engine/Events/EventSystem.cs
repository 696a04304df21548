using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Events;

/// <summary>
/// Turns the pointer into events for objects: hit tests the screen canvases from the front
/// (higher sort order first, later siblings first), then the world's colliders through the main
/// camera; the front hit gets down, up, click, drag, drop, enter, exit and scroll, each on the
/// nearest object up its parents that handles it. A click is a press and release on the same
/// element that never moved past <see cref="DragThreshold"/>.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    private readonly EngineHost _host;
    private readonly PointerEventData _pointer = new();
    private readonly List<RaycastResult> _hits = new();
    private readonly List<GameObject> _chain = new();
    private readonly List<RaycastHit2D> _worldHits = new();
    private bool _pressActive;

    internal EventSystem(EngineHost host)
    {
        _host = host;
        host.AddSystem(FramePhase.Events, this);
    }

    /// <summary>Pixels the pointer may move before a press becomes a drag (and stops being a click).</summary>
    public float DragThreshold { get; set; } = 10f;
    /// <summary>Layers of world objects the pointer can hit.</summary>
    public int WorldLayerMask { get; set; } = LayerMask.Everything;
    /// <summary>The object that takes typed text and key presses (an input field), if any.</summary>
    public GameObject? Selected { get; private set; }
    public PointerEventData Pointer => _pointer;

    /// <summary>Whether the front object under the pointer is a screen element.</summary>
    public bool IsPointerOverUi => _pointer.CurrentRaycast is { IsUi: true };

    /// <summary>Everything under a screen point (game-area pixels, origin top left), front first: screen elements, then world colliders.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        RaycastAll(screenPoint, results);
        return results;
    }

    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        RaycastUi(screenPoint, results);
        RaycastWorld(screenPoint, results);
    }

    /// <summary>The screen elements under a screen point, front first.</summary>
    public void RaycastUi(Vector2 screenPoint, List<RaycastResult> results)
    {
        var batches = _host.Ui.Current();
        for (var b = batches.Count - 1; b >= 0; b--)
        {
            var batch = batches[b];
            if (batch.Target != null) continue;
            for (var i = batch.Entries.Count - 1; i >= 0; i--)
            {
                var e = batch.Entries[i];
                if (!e.Graphic.RaycastTarget || !e.BlocksRaycasts) continue;
                if (e.Clip is { } clip && !clip.Contains(screenPoint)) continue;
                if (!UiGeometry.TryTargetToLocal(screenPoint, e.LocalToTarget, out var local)) continue;
                if (!e.Graphic.Contains(local)) continue;
                var world = e.Graphic.Transform.TransformPoint(new Vector3(local, 0));
                results.Add(new RaycastResult(e.Graphic.GameObject, e.Graphic, null, world));
            }
        }
    }

    private void RaycastWorld(Vector2 screenPoint, List<RaycastResult> results)
    {
        if (Camera.Main(_host) is not { } camera || _host.Physics2D.Colliders.Count == 0) return;
        var ray = camera.ScreenPointToRay(screenPoint);
        _host.Physics2D.GetRayIntersectionAll(ray, _worldHits, camera.FarClipPlane, WorldLayerMask & camera.CullingMask);
        var first = results.Count;
        foreach (var h in _worldHits)
        {
            // Front first: by the sorting of the object's renderer, then nearest (the hits come nearest first).
            var result = new RaycastResult(h.GameObject, null, h.Collider, h.Point);
            var at = results.Count;
            while (at > first && DrawsBehind(results[at - 1].GameObject, h.GameObject)) at--;
            results.Insert(at, result);
        }
    }

    /// <summary>Whether <paramref name="a"/> is drawn behind <paramref name="b"/> by their renderers' sorting.</summary>
    private bool DrawsBehind(GameObject a, GameObject b)
    {
        var ra = a.GetComponent<Renderer>();
        var rb = b.GetComponent<Renderer>();
        if (rb == null) return false;
        if (ra == null) return true;
        var layers = _host.SortingLayers;
        var la = layers.IndexOf(ra.SortingLayerName);
        var lb = layers.IndexOf(rb.SortingLayerName);
        return la != lb ? la < lb : ra.SortingOrder < rb.SortingOrder;
    }

    /// <summary>Makes an object the one that takes typed text; the previous one is told it lost it.</summary>
    public void SetSelected(GameObject? go)
    {
        if (Selected == go) return;
        var previous = Selected;
        Selected = go;
        ExecuteEvents.Execute<IDeselectHandler>(previous, _pointer, static (h, d) => h.OnDeselect(d));
        ExecuteEvents.Execute<ISelectHandler>(go, _pointer, static (h, d) => h.OnSelect(d));
    }

    /// <summary>Events phase: reads the pointer and sends this frame's events.</summary>
    public void Run(EngineHost host)
    {
        if (Selected is { IsDestroyed: true } || Selected is { ActiveInHierarchy: false }) SetSelected(null);
        var input = host.Input;
        var screen = input.PointerPosition;
        var position = new Vector2(screen.X, host.Screen.Height - screen.Y);
        RaycastAll(screen, _hits);
        _pointer.CurrentRaycast = _hits.Count > 0 ? _hits[0] : null;
        _pointer.Delta = position - _pointer.Position;
        _pointer.Position = position;
        _pointer.ScrollDelta = input.ScrollDelta;
        var target = _pointer.CurrentRaycast?.GameObject;

        if (!input.Enabled)
        {
            // A modal moment took the pointer away: the press ends without a click or a drop.
            if (_pressActive) Cancel();
            return;
        }
        if (input.GetPointerDown()) Press(target);
        UpdateHover(target);
        if (_pressActive)
        {
            if (input.GetPointer()) Drag();
            else Release(target);
        }
        if (input.ScrollDelta != 0)
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(target, _pointer, static (h, d) => h.OnScroll(d));
    }

    private void Press(GameObject? target)
    {
        var p = _pointer;
        p.Used = false;
        p.EligibleForClick = true;
        p.Dragging = false;
        p.PressPosition = p.Position;
        p.PressRaycast = p.CurrentRaycast;
        p.Delta = Vector2.Zero;
        if (Selected != null && ExecuteEvents.GetEventHandler<ISelectHandler>(target) != Selected) SetSelected(null);

        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(target, p, static (h, d) => h.OnPointerDown(d))
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        p.PointerPress = pressed;
        p.RawPointerPress = target;
        p.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
        ExecuteEvents.Execute<IInitializePotentialDragHandler>(p.PointerDrag, p, static (h, d) => h.OnInitializePotentialDrag(d));
        _pressActive = true;
    }

    private void Drag()
    {
        var p = _pointer;
        var moved = Vector2.Distance(p.Position, p.PressPosition) >= DragThreshold;
        if (moved) p.EligibleForClick = false;
        if (p.PointerDrag != null && !p.Dragging && moved)
        {
            ExecuteEvents.Execute<IBeginDragHandler>(p.PointerDrag, p, static (h, d) => h.OnBeginDrag(d));
            p.Dragging = true;
            if (p.PointerPress != null && p.PointerPress != p.PointerDrag)
            {
                // The drag takes over: the pressed button lets go without a click.
                ExecuteEvents.Execute<IPointerUpHandler>(p.PointerPress, p, static (h, d) => h.OnPointerUp(d));
                p.PointerPress = null;
            }
        }
        if (p.Dragging && p.Delta != Vector2.Zero)
            ExecuteEvents.Execute<IDragHandler>(p.PointerDrag, p, static (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? target)
    {
        var p = _pointer;
        ExecuteEvents.Execute<IPointerUpHandler>(p.PointerPress, p, static (h, d) => h.OnPointerUp(d));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        if (p.PointerPress != null && p.PointerPress == clickHandler && p.EligibleForClick)
            ExecuteEvents.Execute<IPointerClickHandler>(p.PointerPress, p, static (h, d) => h.OnPointerClick(d));
        if (p.Dragging)
        {
            ExecuteEvents.ExecuteHierarchy<IDropHandler>(target, p, static (h, d) => h.OnDrop(d));
            ExecuteEvents.Execute<IEndDragHandler>(p.PointerDrag, p, static (h, d) => h.OnEndDrag(d));
        }
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.PointerDrag = null;
        p.Dragging = false;
        _pressActive = false;
    }

    private void Cancel()
    {
        var p = _pointer;
        ExecuteEvents.Execute<IPointerUpHandler>(p.PointerPress, p, static (h, d) => h.OnPointerUp(d));
        if (p.Dragging) ExecuteEvents.Execute<IEndDragHandler>(p.PointerDrag, p, static (h, d) => h.OnEndDrag(d));
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.PointerDrag = null;
        p.Dragging = false;
        p.EligibleForClick = false;
        _pressActive = false;
    }

    private void UpdateHover(GameObject? target)
    {
        var p = _pointer;
        if (p.PointerEnter == target && (target == null || p.Hovered.Count > 0)) return;
        _chain.Clear();
        for (var t = target?.Transform; t != null; t = t.Parent) _chain.Add(t.GameObject);
        for (var i = 0; i < p.Hovered.Count; i++)
        {
            var old = p.Hovered[i];
            if (!_chain.Contains(old)) ExecuteEvents.Execute<IPointerExitHandler>(old, p, static (h, d) => h.OnPointerExit(d));
        }
        for (var i = _chain.Count - 1; i >= 0; i--)
        {
            if (!p.Hovered.Contains(_chain[i]))
                ExecuteEvents.Execute<IPointerEnterHandler>(_chain[i], p, static (h, d) => h.OnPointerEnter(d));
        }
        p.Hovered.Clear();
        p.Hovered.AddRange(_chain);
        p.PointerEnter = target;
    }
}
