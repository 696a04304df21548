namespace Hatchery.Engine.Rendering;

public static class RendererExtensions
{
    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    /// <summary>
    /// Draws a quad given its corners clockwise from the top left on screen, with the texture's
    /// region from <paramref name="uvTopLeft"/> to <paramref name="uvBottomRight"/>.
    /// </summary>
    public static void DrawQuad(this IRenderer renderer, Texture? texture, Vector2 topLeft, Vector2 topRight,
        Vector2 bottomRight, Vector2 bottomLeft, Vector2 uvTopLeft, Vector2 uvBottomRight, Color color)
    {
        Span<Vertex> v =
        [
            new(topLeft, uvTopLeft, color),
            new(topRight, new Vector2(uvBottomRight.X, uvTopLeft.Y), color),
            new(bottomRight, uvBottomRight, color),
            new(bottomLeft, new Vector2(uvTopLeft.X, uvBottomRight.Y), color),
        ];
        renderer.DrawMesh(texture, v, QuadIndices);
    }

    /// <summary>Draws an axis-aligned rectangle in target pixels.</summary>
    public static void DrawRect(this IRenderer renderer, Texture? texture, Objects.Rect rect, Color color,
        Vector2 uvTopLeft = default, Vector2? uvBottomRight = null) =>
        renderer.DrawQuad(texture, rect.Min, new Vector2(rect.XMax, rect.Y), rect.Max, new Vector2(rect.X, rect.YMax),
            uvTopLeft, uvBottomRight ?? Vector2.One, color);
}
