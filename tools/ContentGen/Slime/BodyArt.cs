/*
 * Draws one slime body, chosen by variant number, onto the painter's tint and line layers. Draw
 * takes the silhouette from Shape, fills it for tinting, then adds shading, outline and surface
 * details to the line layer in that order. Shade works from the bounds of the silhouette and so
 * adapts to the variant, whereas Details uses fixed canvas coordinates matched to particular
 * shapes. A change in Shape may therefore need a matching change in Details.
 */
using Hatchery.ContentGen.Art;
using SkiaSharp;
using static Hatchery.ContentGen.Slime.SlimeLayout;

namespace Hatchery.ContentGen.Slime;

/// <summary>The thirteen body shapes and the baby body; shading and details live on the line layer.</summary>
public static class BodyArt
{
    /// <summary>
    /// Lies outside the numbered variants 0 to 12, so the baby body can go through the same Shape
    /// switch.
    /// </summary>
    public const int Baby = -1;

    public static void Draw(PartPainter p, int variant)
    {
        using var shape = Shape(variant);
        p.TintFill(shape);
        // The outline follows the shading so that it covers the shade's clipped edge. The details
        // are clipped to the silhouette because some, such as the facets of variant 9, start on
        // its edge.
        Shade(p.Line, shape);
        using var outline = Ink.Stroke(Palette.Ink, Ink.Outline);
        p.Line.DrawPath(shape, outline);
        p.Line.Save();
        p.Line.ClipPath(shape, SKClipOperation.Intersect, true);
        Details(p.Line, variant);
        p.Line.Restore();
    }

    /// <summary>
    /// The caller disposes the returned path, as Draw does. The last arm serves 12 and also any
    /// unlisted number, which then gets a body but no details.
    /// </summary>
    public static SKPath Shape(int variant) => variant switch
    {
        Baby => Shapes.Dome(200, Bottom, 238, 190),
        0 => Shapes.Dome(200, Bottom, 282, 226),
        1 => Shapes.Dome(200, Bottom, 322, 218),
        2 => Shapes.Dome(200, Bottom, 268, 248, 1),
        3 => Shapes.RoundCorners(Shapes.Polygon(new(78, Bottom), new(322, Bottom), new(292, 130), new(108, 130)), 44),
        4 => Shapes.RoundRect(68, 126, 264, Bottom - 126, 58),
        5 => Shapes.Union(
            Shapes.Circle(200, 196, 72), Shapes.Circle(130, 232, 60), Shapes.Circle(270, 232, 60),
            Shapes.Circle(100, 292, 58), Shapes.Circle(300, 292, 58), Shapes.RoundRect(62, 250, 276, Bottom - 250, 48)),
        6 => Shapes.Dome(200, Bottom, 290, 222, 0.15f),
        7 => Shapes.Dome(200, Bottom, 336, 214),
        8 => Shapes.Dome(200, Bottom, 262, 244, 0.3f),
        9 => Shapes.RoundCorners(Shapes.Polygon(
            new(200, 112), new(298, 162), new(320, 292), new(274, Bottom), new(126, Bottom), new(80, 292), new(102, 162)), 14),
        10 => StarCandy(),
        11 => Shapes.Dome(200, Bottom, 292, 228),
        _ => Shapes.Dome(200, Bottom, 286, 234, 0.1f),
    };

    private static SKPath StarCandy()
    {
        var parts = new List<SKPath> { Shapes.Dome(200, Bottom, 276, 218) };
        for (var i = 0; i < 9; i++)
        {
            // Nine circles spread evenly from 192 to 348 degrees, centred on 270, which is
            // straight up because canvas y grows downwards. Step 4 gives 270 degrees and the point
            // (200, 132); step 0 gives about (67, 259).
            var a = (192 + i * 19.5f) * MathF.PI / 180;
            parts.Add(Shapes.Circle(200 + 136 * MathF.Cos(a), 292 + 160 * MathF.Sin(a), 17));
        }
        var shape = Shapes.Union([.. parts]);
        parts.ForEach(x => x.Dispose());
        return shape;
    }

    private static void Shade(SKCanvas c, SKPath shape)
    {
        var b = shape.Bounds;
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var dark = Ink.Fill(Palette.Ink.WithAlpha(34)))
        {
            // The oval sits left of and above the middle, so subtracting it leaves a crescent
            // towards the lower right. For variant 4, 264 wide around x = 200, it is centred at
            // 184 and reaches about 321, short of the edge at 332.
            using var inside = Shapes.Oval(b.MidX - b.Width * 0.06f, b.MidY - b.Height * 0.1f, b.Width * 0.52f, b.Height * 0.55f);
            using var rim = new SKPath(shape);
            using var crescent = rim.Op(inside, SKPathOp.Difference);
            // Op returns null when the path operation fails; the body then goes without this shade
            // but still gets its shine.
            if (crescent is not null)
            {
                c.DrawPath(crescent, dark);
            }
        }
        using var shine = Ink.Fill(SKColors.White.WithAlpha(170));
        using var spot = Shapes.Oval(b.Left + b.Width * 0.27f, b.Top + b.Height * 0.24f, b.Width * 0.09f, b.Height * 0.05f, -35);
        c.DrawPath(spot, shine);
        c.DrawCircle(b.Left + b.Width * 0.2f, b.Top + b.Height * 0.36f, 6, shine);
        c.Restore();
    }

    private static void Details(SKCanvas c, int v)
    {
        using var ink = Ink.Stroke(Palette.Ink, 6);
        using var soft = Ink.Stroke(Palette.InkSoft.WithAlpha(150), 5);
        using var white = Ink.Fill(SKColors.White.WithAlpha(200));
        using var whiteLine = Ink.Stroke(SKColors.White.WithAlpha(110), 14);
        // Variants without a case, namely the baby, 0, 1, 2 and 5, stay plain.
        switch (v)
        {
            case 3:
                using (var drip = Shapes.Build(b =>
                {
                    b.MoveTo(100, 176);
                    // Five drips of 40 run from x = 100 to 300; each falls from y = 176 to 204 and
                    // returns, so the next starts where it ended.
                    for (var x = 100; x < 300; x += 40)
                    {
                        b.CubicTo(x + 8, 176, x + 10, 204, x + 20, 204);
                        b.CubicTo(x + 30, 204, x + 32, 176, x + 40, 176);
                    }
                }))
                {
                    c.DrawPath(drip, ink);
                }
                break;
            case 4:
                c.DrawLine(72, 300, 328, 300, ink);
                using (var rivet = Ink.Fill(Palette.InkSoft))
                {
                    foreach (var x in new[] { 96f, 304f })
                    {
                        c.DrawCircle(x, 152, 7, rivet);
                        c.DrawCircle(x, 326, 7, rivet);
                    }
                }
                break;
            case 6:
                c.DrawLine(118, 200, 136, 222, soft);
                c.DrawLine(136, 222, 126, 244, soft);
                c.DrawLine(282, 206, 264, 232, soft);
                using (var spot = Ink.Fill(Palette.InkSoft.WithAlpha(70)))
                {
                    c.DrawOval(new SKRect(250, 300, 292, 326), spot);
                    c.DrawOval(new SKRect(104, 312, 132, 332), spot);
                    c.DrawOval(new SKRect(180, 168, 206, 186), spot);
                }
                break;
            case 7:
                foreach (var (x, y) in new[] { (120f, 190f), (190f, 164f), (262f, 178f), (300f, 232f), (98f, 250f), (236f, 206f) })
                {
                    c.DrawCircle(x, y, 4.5f, white);
                }
                break;
            case 8:
                using (var bubble = Ink.Stroke(SKColors.White.WithAlpha(190), 4))
                {
                    c.DrawCircle(266, 318, 12, bubble);
                    c.DrawCircle(292, 286, 7, bubble);
                    c.DrawCircle(116, 320, 8, bubble);
                }
                break;
            case 9:
                // The facet lines start at the corners (200, 112), (102, 162) and (298, 162) of
                // the polygon in Shape and meet at (170, 200) and (234, 200), so the two must
                // change together. Shape rounds those corners, and the clip in Draw trims the line
                // ends to match.
                c.DrawLine(200, 112, 170, 200, soft);
                c.DrawLine(200, 112, 234, 200, soft);
                c.DrawLine(102, 162, 170, 200, soft);
                c.DrawLine(298, 162, 234, 200, soft);
                c.DrawLine(170, 200, 234, 200, soft);
                break;
            case 10:
                foreach (var (x, y, r) in new[] { (122f, 212f, 9f), (276f, 200f, 8f), (300f, 300f, 7f), (104f, 310f, 6f) })
                {
                    using var star = Shapes.Star(x, y, r, r * 0.45f);
                    c.DrawPath(star, white);
                }
                break;
            case 11:
                foreach (var y in new[] { 196f, 236f })
                {
                    using var band = Shapes.Build(b =>
                    {
                        // The points are offsets from y, so the two bands are the same curve, 40
                        // apart.
                        b.MoveTo(60, y + 20);
                        b.CubicTo(130, y - 20, 200, y + 40, 340, y - 10);
                    });
                    c.DrawPath(band, whiteLine);
                }
                break;
            case 12:
                foreach (var (x, y, r) in new[] { (130f, 206f, 9f), (286f, 228f, 11f), (262f, 318f, 7f), (110f, 304f, 6f), (220f, 166f, 6f) })
                {
                    using var sparkle = Shapes.Sparkle(x, y, r);
                    c.DrawPath(sparkle, white);
                }
                c.DrawCircle(300, 276, 3, white);
                c.DrawCircle(150, 330, 3, white);
                c.DrawCircle(170, 150, 2.5f, white);
                break;
        }
    }
}
