/*
 * Draw places a rectangle around the pivot in local units, joins the object's matrix to the
 * camera's and hands both to NineSlice, once for each camera that sees the object.
 */
namespace Hatchery.Engine.Rendering;

/// <summary>Draws a sprite at the object's transform, its pivot at the object's position.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }
    /// <summary>Size in world units when sliced.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    protected internal override void Draw(IRenderer renderer, Matrix4x4 worldToScreen)
    {
        if (Sprite is not { } sprite || Color.A <= 0) return;
        var size = DrawMode == SpriteDrawMode.Sliced ? Size : sprite.WorldSize;
        // The pivot lands on local (0,0): a 200x100 pixel sprite at 100 pixels per unit with pivot
        // (0.5, 0.5) spans x -1 to 1 and y -0.5 to 0.5.
        var local = new Objects.Rect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
        var m = Transform.LocalToWorldMatrix * worldToScreen;
        if (DrawMode == SpriteDrawMode.Sliced && sprite.HasBorder)
        {
            NineSlice.DrawSliced(renderer, sprite, local, 1f / sprite.PixelsPerUnit, m, Color);
        }
        else
        {
            var (uv0, uv1) = sprite.Uv;
            // Swapping texture coordinates mirrors the picture while the rectangle, and so the
            // pivot, stays put.
            if (FlipX) (uv0.X, uv1.X) = (uv1.X, uv0.X);
            if (FlipY) (uv0.Y, uv1.Y) = (uv1.Y, uv0.Y);
            NineSlice.DrawSimple(renderer, sprite.Texture, local, (uv0, uv1), m, Color);
        }
        if (renderer.KeepsDescriptions)
            renderer.Describe(new DrawDescription(DrawKind.Sprite, GameObject.Path, sprite.Name, ScreenBounds(local, m)));
    }

    private static Objects.Rect ScreenBounds(Objects.Rect local, Matrix4x4 m)
    {
        // Projection can reverse an axis, so min and max reorder the corners: (10,80) and (50,20)
        // give 10..50 by 20..80.
        var a = NineSlice.Project(local.XMin, local.YMin, m);
        var b = NineSlice.Project(local.XMax, local.YMax, m);
        return Objects.Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
