/*
 * Base for components that measure and place child rectangles. The horizontal calculation gathers
 * the children, so it has to run before anything reads RectChildren. Subclasses store their totals
 * with SetLayoutInputForAxis, which the size properties report, and place children with
 * StartOffset and SetChildAlongAxis. Axis 0 is x; any other value is taken as y.
 */
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>Places the active children of its object inside its rectangle less padding.</summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    private Vector2 _min, _preferred, _flexible;
    private List<RectTransform> _children = new();
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    public RectOffset Padding { get => _padding; set => LayoutRebuilder.SetInput(this, ref _padding, value); }
    public TextAnchor ChildAlignment { get => _childAlignment; set => LayoutRebuilder.SetInput(this, ref _childAlignment, value); }

    protected IReadOnlyList<RectTransform> RectChildren => _children;

    public RectTransform RectTransform => GameObject.RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on {GameObject.Path} needs a rect transform.");

    /// <summary>
    /// An override must call this before it reads RectChildren, or it works on the children of the
    /// previous pass.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        _children.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var t = Transform.GetChild(i);
            // ActiveSelf looks at the child's own flag, so an inactive ancestor does not drop it
            // from the list.
            if (t is RectTransform r && t.GameObject.ActiveSelf && !t.GameObject.IsDestroyed && !LayoutUtility.IsIgnored(t.GameObject))
                _children.Add(r);
        }
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    public float MinWidth => _min.X;
    public float PreferredWidth => _preferred.X;
    public float FlexibleWidth => _flexible.X;
    public float MinHeight => _min.Y;
    public float PreferredHeight => _preferred.Y;
    public float FlexibleHeight => _flexible.Y;
    public int LayoutPriority => 0;

    protected float TotalMin(int axis) => axis == 0 ? _min.X : _min.Y;
    protected float TotalPreferred(int axis) => axis == 0 ? _preferred.X : _preferred.Y;
    protected float TotalFlexible(int axis) => axis == 0 ? _flexible.X : _flexible.Y;

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0) { _min.X = min; _preferred.X = preferred; _flexible.X = flexible; }
        else { _min.Y = min; _preferred.Y = preferred; _flexible.Y = flexible; }
    }

    /// <summary>0, 0.5 or 1 along the axis (for y, 0 is the top).</summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    protected float PaddingOf(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    protected float StartOffset(int axis, float requiredWithoutPadding)
    {
        var required = requiredWithoutPadding + PaddingOf(axis);
        var available = Size(RectTransform, axis);
        // With size 100, total padding 20, left padding 10 and content 40, centring starts at 10 +
        // (100 - 60) * 0.5 = 30. Content that is too large makes the surplus negative and moves a
        // centred or end-aligned start back.
        return (axis == 0 ? Padding.Left : Padding.Top) + (available - required) * AlignmentOnAxis(axis);
    }

    protected static float Size(RectTransform rect, int axis) => axis == 0 ? rect.Rect.Width : rect.Rect.Height;

    /// <summary>Puts a child at an inset from the parent's left (x) or top (y) edge, with a size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float inset, float size)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        var sizeDelta = child.SizeDelta;
        var position = child.AnchoredPosition;
        if (axis == 0)
        {
            // Both anchors on one edge stop the child stretching with its parent, so SizeDelta is
            // its size.
            anchorMin.X = anchorMax.X = 0;
            sizeDelta.X = size;
            position.X = inset + size * child.Pivot.X;
        }
        else
        {
            anchorMin.Y = anchorMax.Y = 1;
            sizeDelta.Y = size;
            // Y grows upwards from the top anchor, hence the minus: inset 10, size 40 and pivot
            // 0.5 give -30.
            position.Y = -inset - size * (1 - child.Pivot.Y);
        }
        if (child.AnchorMin != anchorMin) child.AnchorMin = anchorMin;
        if (child.AnchorMax != anchorMax) child.AnchorMax = anchorMax;
        if (child.SizeDelta != sizeDelta) child.SizeDelta = sizeDelta;
        if (child.AnchoredPosition != position) child.AnchoredPosition = position;
    }

    protected static void SetChildAlongAxis(RectTransform child, int axis, float inset) =>
        SetChildAlongAxis(child, axis, inset, axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y);

    /// <summary>
    /// Gives the clone its own list, empty until its next horizontal calculation, so neither group
    /// clears the other's children.
    /// </summary>
    protected internal override void OnCloned(CloneMap map) => _children = new List<RectTransform>();
}
