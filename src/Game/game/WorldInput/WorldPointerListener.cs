using Hatchery.Engine.Physics;

namespace Hatchery.Game.WorldInput;

/// <summary>
/// Turns the pointer into world pointer events for the world objects under it: a press, a release, a tap
/// (press and release on the same object within the tap window) and a drag (start, every frame while held, end).
/// Objects are found by the point under the pointer; objects on <see cref="RayLayer"/> by the ray from the main
/// camera through it. A press that lands on a screen element reaches no world object.
/// </summary>
public sealed class WorldPointerListener : Behaviour
{
    private const string LogTag = "WorldPointerListener";
    /// <summary>The layer of world objects that the ray through the screen finds rather than the point under the pointer.</summary>
    public const int RayLayer = 9;
    private const int PointMask = ~(1 << RayLayer);
    private const int RayMask = 1 << RayLayer;

    private readonly WorldPointerEventData _eventData = new();
    private readonly WorldPointerEventData _eventDataDrag = new();
    private readonly WorldPointerEventData _eventDataClick = new();
    private readonly List<RaycastHit2D> _rayHits = new();
    private IWorldPointerDragHandler? _dragHandler;
    private IWorldPointerClickHandler? _clickHandler;
    private float _clickableTimer;

    /// <summary>Length of the tap window in seconds, counted from the frame of the press.</summary>
    public float ClickableTime { get; set; } = 0.13f;

    /// <summary>The handler of the drag in progress, if any.</summary>
    public IWorldPointerDragHandler? DragHandler => _dragHandler;

    protected override void Update()
    {
        if (Camera.Main(Host) is { } camera)
        {
            if (Input.GetPointerDown())
            {
                if (Host.EventSystem.IsPointerOverUi)
                {
                    // The press is the screen element's: its release must not tap the world object under it.
                    _clickHandler = null;
                    _clickableTimer = 0;
                    return;
                }
                PressPoint(camera);
                PressRay(camera);
            }
            if (Input.GetPointerUp())
            {
                ReleasePoint(camera);
                ReleaseRay(camera);
            }
        }
        if (_clickHandler == null) return;
        _clickableTimer += Time.DeltaTime;
        if (_clickableTimer <= ClickableTime) return;
        _clickableTimer = 0;
        _clickHandler = null;
    }

    // After the objects' own steps, so a dragged object follows the pointer whatever it did this frame.
    protected override void LateUpdate()
    {
        if (_dragHandler == null || Camera.Main(Host) is not { } camera) return;
        _eventDataDrag.Position = NearPoint(camera);
        _dragHandler.OnWorldPointerDrag(_eventDataDrag);
    }

    private void PressPoint(Camera camera)
    {
        var w = PointerWorld(camera);
        var down = false;
        var click = false;
        foreach (var collider in Host.Physics2D.OverlapPointAll(w, PointMask))
            Press(collider.GameObject, new Vector3(w, collider.Z), ref down, ref click);
    }

    private void PressRay(Camera camera)
    {
        var o = NearPoint(camera);
        var down = false;
        var click = false;
        Host.Physics2D.GetRayIntersectionAll(new Ray(o, camera.Forward), _rayHits, float.PositiveInfinity, RayMask);
        foreach (var hit in _rayHits) Press(hit.GameObject, o, ref down, ref click);
    }

    private void Press(GameObject hit, Vector3 position, ref bool downFound, ref bool clickFound)
    {
        Log.Info(LogTag, "hit: " + hit.Name);
        if (!downFound && hit.GetComponent<IWorldPointerDownHandler>() is { } down)
        {
            downFound = true;
            Log.Info(LogTag, "down: " + hit.Name);
            Set(_eventData, position, hit);
            down.OnWorldPointerDown(_eventData);
        }
        if (!clickFound && hit.GetComponent<IWorldPointerClickHandler>() is { } click)
        {
            clickFound = true;
            _clickHandler = click;
        }
        if (hit.GetComponent<IWorldPointerDragHandler>() is { } drag)
        {
            Log.Info(LogTag, "drag Start: " + hit.Name);
            _dragHandler = drag;
            Set(_eventDataDrag, position, hit);
            drag.OnWorldPointerDragStart(_eventDataDrag);
        }
    }

    private void ReleasePoint(Camera camera)
    {
        var w = PointerWorld(camera);
        if (_dragHandler != null) EndDrag(new Vector3(w, _eventDataDrag.Target?.Transform.Position.Z ?? 0));
        var up = false;
        var tapped = false;
        foreach (var collider in Host.Physics2D.OverlapPointAll(w, PointMask))
            Release(collider.GameObject, new Vector3(w, collider.Z), ref up, ref tapped);
    }

    private void ReleaseRay(Camera camera)
    {
        var o = NearPoint(camera);
        var up = false;
        var tapped = false;
        Host.Physics2D.GetRayIntersectionAll(new Ray(o, camera.Forward), _rayHits, float.PositiveInfinity, RayMask);
        foreach (var hit in _rayHits) Release(hit.GameObject, o, ref up, ref tapped);
        if (_dragHandler != null) EndDrag(o);
    }

    private void Release(GameObject hit, Vector3 position, ref bool upFound, ref bool tapped)
    {
        if (!upFound && hit.GetComponent<IWorldPointerUpHandler>() is { } up)
        {
            upFound = true;
            Log.Info(LogTag, "up: " + hit.Name);
            Set(_eventData, position, hit);
            up.OnWorldPointerUp(_eventData);
        }
        // The held handler stays held until its window runs out.
        if (tapped || _clickHandler == null || hit.GetComponent<IWorldPointerClickHandler>() != _clickHandler) return;
        tapped = true;
        Log.Info(LogTag, "click: " + hit.Name);
        Set(_eventDataClick, position, hit);
        _clickHandler.OnWorldPointerClick(_eventDataClick);
    }

    private void EndDrag(Vector3 position)
    {
        var handler = _dragHandler!;
        _dragHandler = null;
        Log.Info(LogTag, "drag end: " + _eventDataDrag.Target?.Name);
        _eventDataDrag.Position = position;
        handler.OnWorldPointerDragEnd(_eventDataDrag);
    }

    private Vector2 PointerWorld(Camera camera)
    {
        var w = camera.ScreenToWorldPoint(Input.PointerPosition);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>The pointer's world point at the camera's near clip distance.</summary>
    private Vector3 NearPoint(Camera camera) => camera.ScreenPointToRay(Input.PointerPosition).Origin;

    private static void Set(WorldPointerEventData data, Vector3 position, GameObject target)
    {
        data.Position = position;
        data.Target = target;
    }
}
