/*
 * Sets width in the horizontal layout pass and height in the vertical one, each from the minimum
 * or preferred size that LayoutUtility reports for that axis.
 */
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>Sizes its own rectangle to the layout size of its content (text, a layout group).</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit { get => _horizontalFit; set => LayoutRebuilder.SetInput(this, ref _horizontalFit, value); }
    public FitMode VerticalFit { get => _verticalFit; set => LayoutRebuilder.SetInput(this, ref _verticalFit, value); }

    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);
    public void SetLayoutVertical() => Fit(1, VerticalFit);

    /// <summary>
    /// Axis 0 is the width and 1 the height. An unconstrained axis keeps its size, and an equal
    /// size is not written again.
    /// </summary>
    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained || GameObject.RectTransform is not { } rect) return;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        var current = axis == 0 ? rect.Rect.Width : rect.Rect.Height;
        if (current != size) rect.SetSizeWithCurrentAnchors(axis == 0, size);
    }
}
