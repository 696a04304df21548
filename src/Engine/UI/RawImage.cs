using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>Shows a texture (a render texture, a downloaded picture) over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }
    /// <summary>The part of the texture shown, normalised, origin top left.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Draw(IRenderer renderer, Matrix4x4 localToTarget, Color color)
    {
        var rect = RectTransform.Rect;
        if (color.A <= 0) return;
        if (Texture is { } t && renderer.KeepsDescriptions)
            renderer.Describe(new DrawDescription(DrawKind.Sprite, GameObject.Path, t.Name, UiGeometry.TargetBounds(rect, localToTarget)));
        NineSlice.DrawSimple(renderer, Texture, rect, (UvRect.Min, UvRect.Max), localToTarget, color);
    }
}
