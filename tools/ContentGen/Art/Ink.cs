/*
 * Builds the SkiaSharp paints shared by the drawing code, and combines them to outline shapes or
 * turn lines into shapes. Each paint or path returned is new and belongs to the caller, who
 * disposes it.
 */
using SkiaSharp;

namespace Hatchery.ContentGen.Art;

/// <summary>Paints of the drawing style: anti-aliased fills and round-jointed strokes.</summary>
public static class Ink
{
    public const float Outline = 8f;

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Clamp continues the end colours beyond the two points, so a shape reaching past them has no
    /// gaps or repeats.
    /// </summary>
    public static SKPaint Gradient(SKPoint from, SKPoint to, SKColor a, SKColor b) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateLinearGradient(from, to, [a, b], SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer], SKShaderTileMode.Clamp),
    };

    /// <summary>Fills a shape and outlines it with the ink.</summary>
    public static void Outlined(SKCanvas canvas, SKPath path, SKColor fill, float width = Outline)
    {
        // The fill goes first because a stroke is centred on the path: at width 8, 4 units lie
        // outside and 4 cover the edge of the fill.
        using var f = Fill(fill);
        using var s = Stroke(Palette.Ink, width);
        canvas.DrawPath(path, f);
        canvas.DrawPath(path, s);
    }

    /// <summary>The filled outline of a stroked centre line: turns a thick line into a shape.</summary>
    public static SKPath Tube(SKPath centreLine, float width)
    {
        // Only the geometry of this paint counts, not its colour. Its round caps lengthen the line
        // by half the width at each end.
        using var paint = Stroke(SKColors.Black, width);
        using var result = new SKPathBuilder();
        paint.GetFillPath(centreLine, result);
        using var outline = result.Detach();
        // Simplify removes overlaps where the line crosses itself. It can return null, and then a
        // copy is handed out because outline is disposed here.
        return outline.Simplify() ?? new SKPath(outline);
    }
}
