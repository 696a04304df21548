using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Events;

/// <summary>
/// The state of the pointer as handlers see it. Positions are game-area pixels with the origin
/// at the bottom left and y up, the world space of screen canvases. One instance is reused for
/// every event; copy what you keep.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public float ScrollDelta { get; internal set; }
    /// <summary>The top object under the pointer now.</summary>
    public RaycastResult? CurrentRaycast { get; internal set; }
    /// <summary>The top object under the pointer when it was pressed.</summary>
    public RaycastResult? PressRaycast { get; internal set; }
    /// <summary>The object that took the press (the down or click handler).</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The object hit by the press, whether or not it handles it.</summary>
    public GameObject? RawPointerPress { get; internal set; }
    public GameObject? PointerDrag { get; internal set; }
    public GameObject? PointerEnter { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>Still a click if released now: the pointer has not moved past the drag threshold.</summary>
    public bool EligibleForClick { get; internal set; }
    /// <summary>Objects under the pointer from the deepest up.</summary>
    public List<GameObject> Hovered { get; } = new();
    /// <summary>Set by a handler to stop later handlers of the same object.</summary>
    public bool Used { get; set; }

    public void Use() => Used = true;
}
