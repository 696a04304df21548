/*
 * Builds Skia paths for the art from a few numbers, in canvas coordinates where y grows downwards.
 * Most shapes go through a path builder whose Detach hands the finished path to the caller, who
 * then disposes it. RoundCorners takes over its input, while Union leaves its inputs alone.
 */
using SkiaSharp;

namespace Hatchery.ContentGen.Art;

/// <summary>Path builders for the recurring shapes of the art.</summary>
public static class Shapes
{
    public static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var b = new SKPathBuilder();
        draw(b);
        return b.Detach();
    }

    public static SKPath Circle(float x, float y, float r) => Build(b => b.AddCircle(x, y, r));

    public static SKPath Oval(float x, float y, float rx, float ry, float degrees = 0)
    {
        var p = Build(b => b.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry)));
        if (degrees != 0)
        {
            // Turns the oval about its own centre, so x and y still mark its middle.
            p.Transform(SKMatrix.CreateRotationDegrees(degrees, x, y));
        }
        return p;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r) =>
        Build(b => b.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r));

    public static SKPath Polygon(params SKPoint[] points) => Build(b => b.AddPoly(points, true));

    /// <summary>A slime dome standing on (cx, bottom): flat-ish base, round sides; <paramref name="peak"/> 0 round, 1 pointed top.</summary>
    public static SKPath Dome(float cx, float bottom, float w, float h, float peak = 0)
    {
        // The outline runs from the base centre up the right side to the top and back down the
        // left. The left curves mirror the right ones in reverse, so a changed factor must change
        // on both sides. The dome is widest at 40% of its height.
        var hw = w / 2;
        var top = bottom - h;
        using var p = new SKPathBuilder();
        p.MoveTo(cx, bottom);
        p.CubicTo(cx + hw * 0.82f, bottom, cx + hw, bottom - h * 0.08f, cx + hw, bottom - h * 0.4f);
        // With peak 0 the last control point is level with the top, which makes it round; with
        // peak 1 it sits 12% lower and close to the centre, which makes a point.
        p.CubicTo(cx + hw, bottom - h * (0.78f - 0.1f * peak), cx + hw * (0.58f - 0.5f * peak), top + h * 0.12f * peak, cx, top);
        p.CubicTo(cx - hw * (0.58f - 0.5f * peak), top + h * 0.12f * peak, cx - hw, bottom - h * (0.78f - 0.1f * peak), cx - hw, bottom - h * 0.4f);
        p.CubicTo(cx - hw, bottom - h * 0.08f, cx - hw * 0.82f, bottom, cx, bottom);
        p.Close();
        return p.Detach();
    }

    /// <summary>
    /// Size is a scale, not the width: at size 100 the tip lies 90 below cy and the notch 45 above
    /// it.
    /// </summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size;
        using var p = new SKPathBuilder();
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.3f, cy + s * 0.05f, cx - s * 0.95f, cy - s * 1.05f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 0.95f, cy - s * 1.05f, cx + s * 1.3f, cy + s * 0.05f, cx, cy + s * 0.9f);
        p.Close();
        return p.Detach();
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float degrees = -90)
    {
        var pts = new SKPoint[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            // Even vertices lie on the outer radius and odd ones on the inner. Five points make
            // ten vertices 36 degrees apart, and the default start of -90 points straight up.
            var r = i % 2 == 0 ? outer : inner;
            var a = (degrees + i * 180f / points) * MathF.PI / 180f;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return RoundCorners(Polygon(pts), Math.Max(1.5f, inner * 0.18f));
    }

    /// <summary>A four-pointed twinkle used for highlights and magic.</summary>
    public static SKPath Sparkle(float cx, float cy, float r)
    {
        using var p = new SKPathBuilder();
        // Control points this near the centre pull the four sides inwards, which leaves thin rays.
        var k = r * 0.18f;
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + k, cy - k, cx + r, cy);
        p.QuadTo(cx + k, cy + k, cx, cy + r);
        p.QuadTo(cx - k, cy + k, cx - r, cy);
        p.QuadTo(cx - k, cy - k, cx, cy - r);
        p.Close();
        return p.Detach();
    }

    /// <summary>
    /// Disposes the path passed in, so callers must use only the result. That lets Star pass a
    /// fresh polygon without keeping hold of it.
    /// </summary>
    public static SKPath RoundCorners(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        using var result = new SKPathBuilder();
        paint.GetFillPath(path, result);
        path.Dispose();
        return result.Detach();
    }

    public static SKPath Union(params SKPath[] paths)
    {
        // Starts from a copy, so disposing the intermediate results never touches the caller's
        // first path. At least one path is needed.
        var result = new SKPath(paths[0]);
        for (var i = 1; i < paths.Length; i++)
        {
            using var next = result.Op(paths[i], SKPathOp.Union);
            result.Dispose();
            result = new SKPath(next);
        }
        return result;
    }

    /// <summary>
    /// Leaves the path open, ready to be stroked or given to Ink.Tube; it needs at least one point.
    /// </summary>
    public static SKPath Line(params SKPoint[] points)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++)
        {
            p.LineTo(points[i]);
        }
        return p.Detach();
    }

    /// <summary>
    /// Angles are in degrees from the right-hand side, and a positive sweep runs clockwise on
    /// screen.
    /// </summary>
    public static SKPath Arc(float cx, float cy, float rx, float ry, float startDeg, float sweepDeg)
    {
        using var p = new SKPathBuilder();
        p.AddArc(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), startDeg, sweepDeg);
        return p.Detach();
    }
}
