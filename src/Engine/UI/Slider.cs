/*
 * Presses and drags are turned into a fraction along a track, then into a value through
 * NormalizedValue and Value, so pointer input and code share the clamping, rounding and
 * notification in Set. Set also moves the fill and handle by rewriting their anchors. Range and
 * direction are plain properties, so a change to them shows at the next Set or OnEnable.
 */
using Hatchery.Engine.Events;
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>A value between a minimum and a maximum, shown by a fill and a handle, set by pressing or dragging.</summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; }
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;
    public bool WholeNumbers { get; set; }
    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // An empty range gives 0 instead of dividing by zero. With a range of 10 to 20, a value of
        // 15 gives 0.5.
        get => MaxValue == MinValue ? 0 : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        // The bounds may be given in either order; Math.Clamp throws when its minimum exceeds its
        // maximum.
        var lo = MathF.Min(MinValue, MaxValue);
        var hi = MathF.Max(MinValue, MaxValue);
        var v = Math.Clamp(value, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        // An unchanged value raises no event, but the anchors are still rewritten because the
        // range or direction may have changed since.
        if (v == _value) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private bool Horizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var axis = Horizontal ? 0 : 1;
        if (FillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // At t = 0.25 the fill spans 0 to 0.25 of the axis, or 0.75 to 1 when reversed. The
            // other axis stays fully stretched.
            if (Reversed) SetAxis(ref min, axis, 1 - t);
            else SetAxis(ref max, axis, t);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = Reversed ? 1 - t : t;
            // Equal anchors on the sliding axis pin the handle to a single point of its parent.
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        // The base call comes first so that the pressed look is applied before listeners hear of a
        // new value.
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    private void SetFromPointer(PointerEventData eventData)
    {
        // The fill's parent is the track; without a fill the slider's own rectangle is.
        var track = FillRect?.Parent as RectTransform ?? GameObject.RectTransform;
        if (track == null) return;
        var local = track.InverseTransformPoint(new Vector3(eventData.Position, 0));
        var rect = track.Rect;
        // Measured from the rectangle's low edge: local X 30 in a track starting at -50 and 200
        // wide gives 80 / 200 = 0.4, which becomes 0.6 when reversed.
        var t = Horizontal
            ? (rect.Width <= 0 ? 0 : (local.X - rect.X) / rect.Width)
            : (rect.Height <= 0 ? 0 : (local.Y - rect.Y) / rect.Height);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1 - t : t;
    }

    /// <summary>
    /// The copy gets its own event, so it does not call listeners added to the source.
    /// </summary>
    protected internal override void OnCloned(CloneMap map) => OnValueChanged = new UiEvent<float>();
}
