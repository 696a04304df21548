/*
 * Measures and places children in a line for both directions, using the same two routines for each
 * axis. CalcAlongAxis adds sizes up along the line, or takes the largest across it, and stores the
 * totals with SetLayoutInputForAxis. SetChildrenAlongAxis reads those totals back to share out the
 * real size, so an axis must be calculated before it is set. Both get each child's numbers from
 * ChildSizes, which keeps measuring and placing in agreement.
 */
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>Lines children up along one axis with spacing; optionally sizes and stretches them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childControlWidth = true;
    private bool _childControlHeight = true;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;

    public float Spacing { get => _spacing; set => LayoutRebuilder.SetInput(this, ref _spacing, value); }
    /// <summary>Sets children's widths from their layout sizes (else their own widths stay).</summary>
    public bool ChildControlWidth { get => _childControlWidth; set => LayoutRebuilder.SetInput(this, ref _childControlWidth, value); }
    public bool ChildControlHeight { get => _childControlHeight; set => LayoutRebuilder.SetInput(this, ref _childControlHeight, value); }
    /// <summary>Children share spare width as if each were at least 1 flexible.</summary>
    public bool ChildForceExpandWidth { get => _childForceExpandWidth; set => LayoutRebuilder.SetInput(this, ref _childForceExpandWidth, value); }
    public bool ChildForceExpandHeight { get => _childForceExpandHeight; set => LayoutRebuilder.SetInput(this, ref _childForceExpandHeight, value); }

    /// <summary>
    /// Compared with the axis in both passes to tell whether they work along the line or across it.
    /// </summary>
    protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1);
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    private void CalcAlongAxis(int axis)
    {
        var padding = PaddingOf(axis);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        // True when the axis runs across the line: axis 0 of a vertical group or axis 1 of a
        // horizontal one.
        var alongOther = IsVertical ^ (axis == 1);
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            if (alongOther)
            {
                // Across the line children lie side by side, so the largest one decides and
                // nothing is summed.
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added a gap after each child, so the last is removed: padding 20, three
        // children of 50 and spacing 10 give 20 + 180 - 10 = 190. Without children no gap was
        // added.
        if (!alongOther && children.Count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        // Preferred is kept at or above the minimum, so the range interpolated over when placing
        // is never negative.
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var size = Size(RectTransform, axis);
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var alignment = AlignmentOnAxis(axis);
        var children = RectChildren;
        if (IsVertical ^ (axis == 1))
        {
            var inner = size - PaddingOf(axis);
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                ChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // With size 100 and padding 20, a child of minimum 30 and preferred 50 gets 50, or
                // the full 80 if flexible. The inner Max keeps the upper bound from falling below
                // min, which would make Math.Clamp throw.
                var required = Math.Clamp(inner, min, MathF.Max(min, flexible > 0 ? size : preferred));
                var start = StartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - OwnSize(child, axis)) * alignment);
            }
            return;
        }

        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            // With nothing flexible the whole line is aligned as a block. Otherwise spare space is
            // split by weight: 60 spare over a total of 3 adds 20 per unit.
            if (TotalFlexible(axis) == 0) pos = StartOffset(axis, TotalPreferred(axis) - PaddingOf(axis));
            else flexibleMultiplier = surplus / TotalFlexible(axis);
        }
        var lerp = 0f;
        // Shows how far the size reaches from minimum to preferred: 150 between 100 and 200 gives
        // 0.5. Equal totals would divide by zero, and lerp can stay 0 because min and preferred
        // then match in sum.
        if (TotalMin(axis) != TotalPreferred(axis))
            lerp = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            // At lerp 0.5 a child of minimum 20 and preferred 60 gets 40. The flexible part counts
            // only when there is surplus.
            var childSize = min + (preferred - min) * lerp + flexible * flexibleMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - OwnSize(child, axis)) * alignment);
            // Advances by the slot, not by the child's own size, so uncontrolled children still
            // spread out.
            pos += childSize + Spacing;
        }
    }

    private void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        if (!control)
        {
            min = OwnSize(child, axis);
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Applies to uncontrolled children too: their slot grows while they keep their size.
        if (expand) flexible = MathF.Max(flexible, 1);
    }

    private static float OwnSize(RectTransform child, int axis) => axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
}
