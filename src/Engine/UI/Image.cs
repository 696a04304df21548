/*
 * Draws a rectangle as a plain, bordered or partly filled picture, and reports the sprite's size
 * to layout. Draw picks the path: a sliced sprite with a border goes to NineSlice.DrawSliced, a
 * filled image to DrawLinearFill or DrawRadial, and the rest to NineSlice.DrawSimple. Linear fills
 * trim the rectangle and texture coordinates together, while radial fills build a triangle fan in
 * arrays kept between draws. Sprite and PixelsPerUnitMultiplier go through
 * LayoutRebuilder.SetInput because the preferred size depends on them; the other settings change
 * only the drawing.
 */
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.UI;

/// <summary>Shows a sprite (or a flat colour without one) over its rectangle.</summary>
public sealed class Image : Graphic, ILayoutElement
{
    /// <summary>
    /// Segments of a full circle; a partial fill uses a proportional share, rounded up.
    /// </summary>
    private const int RadialSegments = 48;
    private float _fillAmount = 1f;
    /// <summary>
    /// Reused between draws and replaced only when too short, so it may hold more vertices than the
    /// current fan uses.
    /// </summary>
    private Vertex[] _fan = [];
    private int[] _fanIndices = [];
    private Sprite? _sprite;
    private float _pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite { get => _sprite; set => LayoutRebuilder.SetInput(this, ref _sprite, value); }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }
    /// <summary>0 fills from the left or bottom, 1 from the right or top (horizontal and vertical fills).</summary>
    public int FillOrigin { get; set; }
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }
    public bool FillCenter { get; set; } = true;
    /// <summary>Keeps the sprite's aspect inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }
    /// <summary>Sprite pixels per reference unit; larger makes sliced borders thinner.</summary>
    public float PixelsPerUnitMultiplier { get => _pixelsPerUnitMultiplier; set => LayoutRebuilder.SetInput(this, ref _pixelsPerUnitMultiplier, value); }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        // Without a sprite the rectangle keeps its size. The pixel size is used as it is, whereas
        // the preferred size divides it by PixelsPerUnitMultiplier.
        if (Sprite is not { } s) return;
        RectTransform.SizeDelta = s.Region.Size;
    }

    protected internal override void Draw(IRenderer renderer, Matrix4x4 localToTarget, Color color)
    {
        var rect = RectTransform.Rect;
        // Besides skipping invisible work, this keeps the width and height that Vertex divides by
        // above zero.
        if (color.A <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        // The description covers the whole rectangle, taken before aspect fitting or filling
        // reduces it.
        if (Sprite is { } sprite && renderer.KeepsDescriptions)
            renderer.Describe(new DrawDescription(DrawKind.Sprite, GameObject.Path, sprite.Name, UiGeometry.TargetBounds(rect, localToTarget)));
        var texture = Sprite?.Texture;
        var uv = Sprite?.Uv ?? (Vector2.Zero, Vector2.One);
        // A sliced image whose sprite has no border falls through and is drawn as a simple one.
        // This path returns before PreserveAspect is looked at.
        if (Type == ImageType.Sliced && Sprite is { HasBorder: true } sliced)
        {
            // A multiplier of 2 gives a border scale of 0.5; the floor of 0.01 avoids dividing by
            // zero and caps the scale at 100.
            NineSlice.DrawSliced(renderer, sliced, rect, 1f / Math.Max(PixelsPerUnitMultiplier, 0.01f), localToTarget, color, FillCenter);
            return;
        }
        if (PreserveAspect && Sprite != null) rect = FitAspect(rect, Sprite.Region.Size);
        if (Type != ImageType.Filled)
        {
            NineSlice.DrawSimple(renderer, texture, rect, uv, localToTarget, color);
            return;
        }
        if (_fillAmount <= 0) return;
        if (FillMethod == FillMethod.Radial360) DrawRadial(renderer, texture, rect, uv, localToTarget, color);
        else DrawLinearFill(renderer, texture, rect, uv, localToTarget, color);
    }

    private void DrawLinearFill(IRenderer renderer, Texture? texture, Rect rect, (Vector2 TopLeft, Vector2 BottomRight) uv,
        Matrix4x4 m, Color color)
    {
        var (uv0, uv1) = uv;
        if (FillMethod == FillMethod.Horizontal)
        {
            // Rectangle and texture span shrink by the same share, so the picture is uncovered,
            // not squeezed. A width of 200 filled to 0.25 shows 50 units and a quarter of the
            // texture.
            var w = rect.Width * _fillAmount;
            var uw = (uv1.X - uv0.X) * _fillAmount;
            if (FillOrigin == 0) { rect = rect with { Width = w }; uv1.X = uv0.X + uw; }
            else { rect = new Rect(rect.XMax - w, rect.Y, w, rect.Height); uv0.X = uv1.X - uw; }
        }
        else
        {
            // Filling from the bottom keeps the lower edge, which is the larger v, so uv0.Y is the
            // side that moves.
            var h = rect.Height * _fillAmount;
            var vh = (uv1.Y - uv0.Y) * _fillAmount;
            // Texture v grows downwards while local y grows upwards.
            if (FillOrigin == 0) { rect = rect with { Height = h }; uv0.Y = uv1.Y - vh; }
            else { rect = new Rect(rect.X, rect.YMax - h, rect.Width, h); uv1.Y = uv0.Y + vh; }
        }
        NineSlice.DrawSimple(renderer, texture, rect, (uv0, uv1), m, color);
    }

    private void DrawRadial(IRenderer renderer, Texture? texture, Rect rect, (Vector2 TopLeft, Vector2 BottomRight) uv,
        Matrix4x4 m, Color color)
    {
        // A fill of 0.25 takes 12 segments, and a tiny fill still gets one.
        var segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * _fillAmount));
        // A fan needs its centre plus one more edge point than it has segments. Both arrays are
        // replaced together, so checking one length is enough.
        if (_fan.Length < segments + 2)
        {
            _fan = new Vertex[segments + 2];
            _fanIndices = new int[segments * 3];
        }
        var center = rect.Center;
        // Gives an ellipse through the rectangle's corners: at 45 degrees, 0.7071 × 0.7071 is half
        // the width or height. Elsewhere it lies outside, so clamping the points puts them on the
        // edges.
        var radius = new Vector2(rect.Width, rect.Height) * 0.70710677f;
        _fan[0] = Vertex(center, rect, uv, m, color);
        for (var i = 0; i <= segments; i++)
        {
            // Clockwise from the top; the points lie on a circle clipped to the rectangle.
            var angle = MathF.PI / 2 - 2 * MathF.PI * _fillAmount * i / segments;
            var p = center + new Vector2(MathF.Cos(angle) * radius.X, MathF.Sin(angle) * radius.Y);
            p = Vector2.Clamp(p, rect.Min, rect.Max);
            _fan[i + 1] = Vertex(p, rect, uv, m, color);
        }
        for (var i = 0; i < segments; i++)
        {
            // Each triangle joins the centre to two neighbouring edge points. A full circle needs
            // no wrap, as its last point repeats the first.
            _fanIndices[i * 3] = 0;
            _fanIndices[i * 3 + 1] = i + 1;
            _fanIndices[i * 3 + 2] = i + 2;
        }
        // Only the part filled for this draw is passed, since the arrays may be longer and hold
        // old data.
        renderer.DrawMesh(texture, _fan.AsSpan(0, segments + 2), _fanIndices.AsSpan(0, segments * 3));
    }

    private static Vertex Vertex(Vector2 p, Rect rect, (Vector2 TopLeft, Vector2 BottomRight) uv, Matrix4x4 m, Color color)
    {
        // Position within the rectangle from 0 to 1, with y turned over so that the top edge gives
        // 0, the texture's first row.
        var t = new Vector2((p.X - rect.X) / rect.Width, 1 - (p.Y - rect.Y) / rect.Height);
        var texCoord = new Vector2(uv.TopLeft.X + (uv.BottomRight.X - uv.TopLeft.X) * t.X, uv.TopLeft.Y + (uv.BottomRight.Y - uv.TopLeft.Y) * t.Y);
        return new Vertex(NineSlice.Project(p.X, p.Y, m), texCoord, color);
    }

    private static Rect FitAspect(Rect rect, Vector2 size)
    {
        // Guards the divisions below; a sprite region without area leaves the rectangle unchanged.
        if (size.X <= 0 || size.Y <= 0) return rect;
        // The tighter side decides: a 50 by 50 sprite in 200 by 100 scales by min(4, 2) = 2 and is
        // centred at 100 by 100.
        var scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var fitted = size * scale;
        var c = rect.Center;
        return new Rect(c.X - fitted.X / 2, c.Y - fitted.Y / 2, fitted.X, fitted.Y);
    }

    // Layout: an image prefers its sprite's size.
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float MinWidth => 0;
    /// <summary>
    /// A 200-pixel sprite at multiplier 2 prefers 100 units. Without a sprite the answer is 0,
    /// which layout takes as a stated size, unlike -1.
    /// </summary>
    public float PreferredWidth => Sprite is { } s ? s.Region.Width / PixelsPerUnitMultiplier : 0;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float PreferredHeight => Sprite is { } s ? s.Region.Height / PixelsPerUnitMultiplier : 0;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        // Gives the clone its own arrays, so two images never write into one buffer; the next
        // radial draw allocates them at the size it needs.
        _fan = [];
        _fanIndices = [];
    }
}
