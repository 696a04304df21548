namespace Hatchery.Engine.Rendering;

/// <summary>Draws a sprite at the object's transform, its pivot at the object's position.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    protected internal override void Draw(IRenderer renderer, Matrix4x4 worldToScreen)
    {
        if (Sprite is not { } sprite || Color.A <= 0) return;
        var size = sprite.WorldSize;
        var left = -sprite.Pivot.X * size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var right = left + size.X;
        var top = bottom + size.Y;
        var m = Transform.LocalToWorldMatrix * worldToScreen;
        var (uv0, uv1) = sprite.Uv;
        if (FlipX) (uv0.X, uv1.X) = (uv1.X, uv0.X);
        if (FlipY) (uv0.Y, uv1.Y) = (uv1.Y, uv0.Y);
        renderer.DrawQuad(sprite.Texture,
            Project(left, top, m), Project(right, top, m), Project(right, bottom, m), Project(left, bottom, m),
            uv0, uv1, Color);
    }

    private static Vector2 Project(float x, float y, Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0), m);
        return new Vector2(p.X, p.Y);
    }
}
