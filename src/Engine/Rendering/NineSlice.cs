/*
 * Turns a local rectangle and a texture region into projected vertices and passes them to the
 * renderer's DrawMesh. DrawSimple emits one quad; DrawSliced emits a 4 by 4 grid whose corner
 * cells keep their border size while the edges and centre stretch. Local y points up but texture v
 * grows downwards, so both start at the top row (YMax). The index arrays are built once and shared
 * between draws, so they must not be modified.
 */
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Rendering;

/// <summary>Builds the meshes of sprites stretched over a rectangle: plain or 9-sliced.</summary>
public static class NineSlice
{
    /// <summary>
    /// Two triangles sharing the diagonal from vertex 0 to 2, for corners listed top left, top
    /// right, bottom right, bottom left.
    /// </summary>
    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];
    private static readonly int[] SlicedIndices = BuildSlicedIndices(fillCenter: true);
    private static readonly int[] SlicedHollowIndices = BuildSlicedIndices(fillCenter: false);

    /// <summary>
    /// Draws <paramref name="uv"/> of <paramref name="texture"/> over a local rectangle (y up);
    /// <paramref name="localToScreen"/> maps local points to target pixels.
    /// </summary>
    public static void DrawSimple(IRenderer renderer, Texture? texture, Rect local, (Vector2 TopLeft, Vector2 BottomRight) uv,
        Matrix4x4 localToScreen, Color color)
    {
        Span<Vertex> v =
        [
            new(Project(local.XMin, local.YMax, localToScreen), uv.TopLeft, color),
            new(Project(local.XMax, local.YMax, localToScreen), new Vector2(uv.BottomRight.X, uv.TopLeft.Y), color),
            new(Project(local.XMax, local.YMin, localToScreen), uv.BottomRight, color),
            new(Project(local.XMin, local.YMin, localToScreen), new Vector2(uv.TopLeft.X, uv.BottomRight.Y), color),
        ];
        renderer.DrawMesh(texture, v, QuadIndices);
    }

    /// <summary>
    /// Draws a sprite 9-sliced over a local rectangle. <paramref name="borderScale"/> converts the
    /// sprite's border pixels to local units; borders that do not fit shrink evenly.
    /// </summary>
    public static void DrawSliced(IRenderer renderer, Sprite sprite, Rect local, float borderScale, Matrix4x4 localToScreen,
        Color color, bool fillCenter = true)
    {
        var b = sprite.Border * borderScale; // left, bottom, right, top
        // Borders of 30 and 30 in a width of 40 get the factor 40 / 60, so each becomes 20 and
        // they meet with no centre left. The second check avoids dividing by zero when there are
        // no borders.
        var shrinkX = b.X + b.Z > local.Width && b.X + b.Z > 0 ? local.Width / (b.X + b.Z) : 1f;
        var shrinkY = b.Y + b.W > local.Height && b.Y + b.W > 0 ? local.Height / (b.Y + b.W) : 1f;
        Span<float> xs = [local.XMin, local.XMin + b.X * shrinkX, local.XMax - b.Z * shrinkX, local.XMax];
        // Rows run from top to bottom, so the top border (W) comes before the bottom one (Y); vs
        // must keep the same order.
        Span<float> ys = [local.YMax, local.YMax - b.W * shrinkY, local.YMin + b.Y * shrinkY, local.YMin];

        var region = sprite.Region;
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        var border = sprite.Border;
        // Texture coordinates use the unscaled border in texture pixels, so a shrunken border
        // squeezes its whole image instead of cropping it.
        Span<float> us = [region.XMin / tw, (region.XMin + border.X) / tw, (region.XMax - border.Z) / tw, region.XMax / tw];
        Span<float> vs = [region.YMin / th, (region.YMin + border.W) / th, (region.YMax - border.Y) / th, region.YMax / th];

        Span<Vertex> vertices = stackalloc Vertex[16];
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 4; col++)
                vertices[row * 4 + col] = new Vertex(Project(xs[col], ys[row], localToScreen), new Vector2(us[col], vs[row]), color);
        }
        renderer.DrawMesh(sprite.Texture, vertices, fillCenter ? SlicedIndices : SlicedHollowIndices);
    }

    public static Vector2 Project(float x, float y, Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0), m);
        return new Vector2(p.X, p.Y);
    }

    private static int[] BuildSlicedIndices(bool fillCenter)
    {
        var list = new List<int>();
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // Leaving out the middle cell gives a frame with 48 indices instead of 54.
                if (!fillCenter && row == 1 && col == 1) continue;
                var i = row * 4 + col;
                // With four vertices to a row, i + 1 is the corner to the right, i + 4 the one
                // below and i + 5 the one diagonally opposite. The middle cell has i = 5 and gives
                // 5, 6, 10 and 5, 10, 9.
                list.AddRange([i, i + 1, i + 5, i, i + 5, i + 4]);
            }
        }
        return list.ToArray();
    }
}
