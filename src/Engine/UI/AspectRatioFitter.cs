/*
 * Derives one side of the rectangle from the other, or both from the parent's size, so that width
 * divided by height equals the ratio. The property setters hand changes to LayoutRebuilder, and
 * both layout passes run the same Apply, which writes only values that differ.
 */
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>Keeps its own rectangle at a width-to-height ratio.</summary>
public sealed class AspectRatioFitter : Behaviour, ILayoutSelfController
{
    private float _aspectRatio = 1f;
    private AspectMode _aspectMode;

    public AspectMode AspectMode { get => _aspectMode; set => LayoutRebuilder.SetInput(this, ref _aspectMode, value); }
    /// <summary>Width divided by height.</summary>
    public float AspectRatio { get => _aspectRatio; set => LayoutRebuilder.SetInput(this, ref _aspectRatio, Math.Clamp(value, 0.001f, 1000f)); }

    public void SetLayoutHorizontal() => Apply();
    public void SetLayoutVertical() => Apply();

    private void Apply()
    {
        // Without a rect transform there is nothing to size, so the pass ends here.
        if (GameObject.RectTransform is not { } rect) return;
        var size = rect.Rect.Size;
        switch (AspectMode)
        {
            case AspectMode.WidthControlsHeight:
                if (size.Y != size.X / _aspectRatio) rect.SetSizeWithCurrentAnchors(false, size.X / _aspectRatio);
                break;
            case AspectMode.HeightControlsWidth:
                if (size.X != size.Y * _aspectRatio) rect.SetSizeWithCurrentAnchors(true, size.Y * _aspectRatio);
                break;
            case AspectMode.FitInParent:
            case AspectMode.EnvelopeParent:
                FitParent(rect, AspectMode == AspectMode.EnvelopeParent);
                break;
        }
    }

    private void FitParent(RectTransform rect, bool envelope)
    {
        var parent = rect.ParentSize;
        if (parent.X <= 0 || parent.Y <= 0) return;
        // With ratio 1 and a 200 by 100 parent, wide is true: fitting takes the parent's height
        // and gives 100 by 100, enveloping takes its width and gives 200 by 200, which overflows
        // vertically.
        var wide = parent.X / parent.Y > _aspectRatio;
        var size = wide != envelope
            ? new Vector2(parent.Y * _aspectRatio, parent.Y)
            : new Vector2(parent.X, parent.X / _aspectRatio);
        if (rect.AnchorMin != Vector2.Zero) rect.AnchorMin = Vector2.Zero;
        if (rect.AnchorMax != Vector2.One) rect.AnchorMax = Vector2.One;
        if (rect.AnchoredPosition != Vector2.Zero) rect.AnchoredPosition = Vector2.Zero;
        // The anchors now span the parent, so SizeDelta holds the difference from its size: 100 by
        // 100 in 200 by 100 gives (-100, 0).
        var delta = size - parent;
        if (rect.SizeDelta != delta) rect.SizeDelta = delta;
    }
}
