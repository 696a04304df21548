/*
 * Scrolls by writing the content's anchored position, after comparing the content's bounds with
 * the viewport's in the viewport's own space. Input handlers move the content at once, while
 * LateUpdate springs it back, lets it glide, samples the drag speed and raises OnValueChanged. The
 * shared bounds are a snapshot: UpdateBounds must run before CalculateOffset or any other reading
 * of them, and again after a move. Drag, wheel and glide go through SetContentPosition, which
 * holds a disabled axis still; the normalised setters write the position directly.
 */
using Hatchery.Engine.Events;
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>
/// Moves a content rectangle inside a viewport by dragging and the wheel: clamped or elastic at
/// the edges, gliding on after a fling with inertia. Normalised positions run from 0 (left,
/// bottom) to 1 (right, top).
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IScrollHandler
{
    /// <summary>
    /// The pointer and content positions at the start of a drag; OnDrag works from these rather
    /// than adding up steps.
    /// </summary>
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    private Rect _viewBounds;
    private Rect _contentBounds;
    /// <summary>
    /// The state at the last OnValueChanged, compared in LateUpdate to notice a move or a resize.
    /// </summary>
    private Rect _prevViewBounds;
    private Rect _prevContentBounds;
    private Vector2 _prevPosition;
    private bool _dragging;
    /// <summary>
    /// Set by the wheel and cleared at the end of LateUpdate, so it softens the spring for one
    /// update only.
    /// </summary>
    private bool _scrolling;
    private Vector2 _velocity;

    public RectTransform? Content { get; set; }
    /// <summary>The visible area; the scroll rect's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    /// <summary>Seconds the content takes to spring back into place.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>The share of speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Reference units moved per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 100f;
    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>Reference units per second the content is gliding at.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }
    public bool IsDragging => _dragging;

    private RectTransform ViewRect => Viewport ?? GameObject.RectTransform
        ?? throw new InvalidOperationException($"The scroll rect on {GameObject.Path} needs a rect transform.");

    public void StopMovement() => _velocity = Vector2.Zero;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(value, 0); }
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(value, 1); }

    /// <summary>
    /// The hidden length is content minus view: with a view from 0 to 200 and content from -300 to
    /// 200, the result is 300 / 300 = 1, the top. Content that fits has no hidden length to divide
    /// by, so it gives 0 or 1 by which side its lower edge lies on.
    /// </summary>
    private float GetNormalized(int axis)
    {
        UpdateBounds();
        var content = Size(_contentBounds, axis);
        var view = Size(_viewBounds, axis);
        var viewMin = Min(_viewBounds, axis);
        var contentMin = Min(_contentBounds, axis);
        if (content <= view + 0.001f) return viewMin > contentMin + 0.001f ? 1 : 0;
        return (viewMin - contentMin) / (content - view);
    }

    /// <summary>
    /// Works on either axis even when scrolling on it is disabled. With a view starting at 0, 300
    /// units hidden and a value of 0.25, the content's lower edge goes to -75.
    /// </summary>
    private void SetNormalized(float value, int axis)
    {
        if (Content == null) return;
        // The content's size must be settled first, or the hidden length would come from an
        // outdated layout.
        LayoutRebuilder.ForceRebuildLayoutImmediate(Content);
        UpdateBounds();
        var hidden = Size(_contentBounds, axis) - Size(_viewBounds, axis);
        var contentMin = Min(_viewBounds, axis) - value * hidden;
        var delta = contentMin - Min(_contentBounds, axis);
        if (MathF.Abs(delta) <= 0.01f) return;
        var p = Content.AnchoredPosition;
        if (axis == 0) p.X += delta;
        else p.Y += delta;
        Content.AnchoredPosition = p;
        // Ends the glide on this axis, which would otherwise carry the content away from the
        // position just set.
        if (axis == 0) _velocity.X = 0;
        else _velocity.Y = 0;
        UpdateBounds();
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        UpdateBounds();
        _pointerStartLocal = ToViewLocal(eventData.Position);
        _contentStartPosition = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content == null || !IsActiveAndEnabled) return;
        UpdateBounds();
        var delta = ToViewLocal(eventData.Position) - _pointerStartLocal;
        var position = _contentStartPosition + delta;
        // The offset is the way back to the limits, so adding it clamps the position; it is zero
        // when movement is unrestricted.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // Elastic movement gives back part of the overshoot, so the content trails the pointer
            // past the edge.
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        UpdateBounds();
        // Turning the wheel away from you shows what lies above, or to the left when the view only scrolls across.
        var amount = -eventData.ScrollDelta * ScrollSensitivity;
        var delta = Vertical ? new Vector2(0, amount) : new Vector2(-amount, 0);
        var position = Content.AnchoredPosition + delta;
        // Elastic content may pass the edge here; LateUpdate then springs it back.
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        _scrolling = true;
        SetContentPosition(position);
    }

    /// <summary>
    /// Spring and glide come first, then the drag speed, then the event. The speed needs the
    /// previous position, which the event step overwrites.
    /// </summary>
    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        UpdateBounds();
        var dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (dt > 0 && !_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var o = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? _velocity.X : _velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                // Each axis chooses for itself: one can spring back from its edge while the other
                // still glides. The spring works without inertia too.
                if (MovementType == MovementType.Elastic && o != 0)
                {
                    var smooth = _scrolling ? Elasticity * 3 : Elasticity;
                    p = SmoothDamp(p, p + o, ref v, smooth, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    // Raising the rate to the elapsed time makes the slowing independent of the
                    // frame rate: at 0.135, a speed of 1000 falls to about 367 after half a
                    // second. Below 1 unit per second it stops, since the decay alone would not
                    // reach zero.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { position.X = p; _velocity.X = v; }
                else { position.Y = p; _velocity.Y = v; }
            }
            if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && Inertia && dt > 0)
        {
            // Blends the measured speed in gradually, about a sixth per frame at 60 frames a
            // second, so one uneven frame does not decide the fling. The cap keeps a long frame
            // from overshooting the measured speed.
            var fresh = (Content.AnchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, fresh, MathF.Min(1, dt * 10));
        }
        if (_viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || Content.AnchoredPosition != _prevPosition)
        {
            OnValueChanged.Invoke(NormalizedPosition);
            // Recorded after the handlers have run, so a handler that sets a normalised position
            // does not cause another event in the next update.
            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
            _prevPosition = Content.AnchoredPosition;
        }
        _scrolling = false;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content == null) return;
        var current = Content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current)
        {
            Content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    private Vector2 ToViewLocal(Vector2 eventPosition)
    {
        // Measured in the viewport's space, where the bounds also lie, so scaling above the
        // viewport does not distort the drag distance.
        var p = ViewRect.InverseTransformPoint(new Vector3(eventPosition, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The content's bounds in the viewport's space, padded to at least the viewport's size around its pivot.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (Content == null)
        {
            _contentBounds = default;
            return;
        }
        // Takes the box around all four transformed corners, so rotated or scaled content is still
        // enclosed.
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var toView = view.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector3.Transform(c, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var size = max - min;
        var center = (min + max) / 2;
        var excess = _viewBounds.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0)
        {
            center.X -= excess.X * (pivot.X - 0.5f);
            size.X = _viewBounds.Width;
        }
        // Padding makes short content rest at its pivot's edge. Content from 200 to 300 in a view
        // from 0 to 300 with pivot 1 has an excess of 200; its centre moves from 250 to 150, so
        // the bounds match the view and no offset results.
        if (excess.Y > 0)
        {
            center.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = _viewBounds.Height;
        }
        _contentBounds = new Rect(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back inside its limits.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        // The bounds are at least as large as the view, so a gap can open on one side only. With a
        // view from 0 to 200 and content from 20 to 520, the left gap gives an offset of -20. The
        // small tolerance keeps rounding from starting a spring.
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            var minOffset = _viewBounds.XMin - min.X;
            var maxOffset = _viewBounds.XMax - max.X;
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (Vertical)
        {
            var minOffset = _viewBounds.YMin - min.Y;
            var maxOffset = _viewBounds.YMax - max.Y;
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    /// <summary>
    /// Grows ever more slowly with the overshoot and stays below the view size: 100 units past the
    /// edge of a 200 unit view give about 43.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards the target.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps an elasticity of zero from dividing by zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // True when the step has reached or passed the target; it then lands exactly there with no
        // speed left, so the spring does not swing. The division needs a dt above zero, which
        // LateUpdate checks.
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }

    private static float Size(Rect r, int axis) => axis == 0 ? r.Width : r.Height;
    private static float Min(Rect r, int axis) => axis == 0 ? r.XMin : r.YMin;

    /// <summary>
    /// The copy gets an event without listeners, so handlers added to the source do not hear the
    /// copy's scrolling.
    /// </summary>
    protected internal override void OnCloned(CloneMap map) => OnValueChanged = new UiEvent<Vector2>();
}
