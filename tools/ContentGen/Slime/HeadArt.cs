/*
 * Paints one head part, chosen by variant number, through the PartPainter it is handed. Shapes
 * that follow the skin colour go through Tinted, shapes with a fixed colour through Own, and loose
 * details go directly onto the Png or Line canvas. Coordinates are absolute, and most parts are
 * built around the centre line x = 200. Pieces of a part are issued back to front, so moving a
 * statement can change what covers what.
 */
using Hatchery.ContentGen.Art;
using SkiaSharp;

namespace Hatchery.ContentGen.Slime;

/// <summary>The thirteen head parts: ears and spikes tinted, hats and props own-coloured.</summary>
public static class HeadArt
{
    /// <summary>
    /// Numbers outside 0 to 11, negative ones included, end in the default case and draw the horn.
    /// </summary>
    public static void Draw(PartPainter p, int v)
    {
        switch (v)
        {
            case 0:
                using (var stem = Shapes.Build(b => { b.MoveTo(200, 134); b.QuadTo(196, 112, 202, 94); }))
                using (var stemInk = Ink.Stroke(Palette.LeafDark, 7))
                {
                    p.Png.DrawPath(stem, stemInk);
                }
                // The leaves come after the stem and spread to either side of its upper end at
                // (202, 94), with opposite tilts.
                foreach (var (x, deg) in new[] { (178f, -25f), (226f, 25f) })
                {
                    using var leaf = LeafShape(x, 88, 26, 13, deg);
                    p.Own(leaf, Palette.Leaf, 6);
                }
                break;
            case 1:
                foreach (var (x, deg) in new[] { (90f, 18f), (310f, -18f) })
                {
                    using var ear = Shapes.Oval(x, 196, 28, 54, deg);
                    p.Tinted(ear);
                    using var inner = Shapes.Oval(x, 204, 13, 32, deg);
                    // Alpha 40 is about 16 percent opaque, so the inner ear is a faint shade
                    // rather than a colour of its own that would have to suit each tint.
                    using var shade = Ink.Fill(Palette.Ink.WithAlpha(40));
                    p.Line.DrawPath(inner, shade);
                }
                break;
            case 2:
                foreach (var dir in new[] { -1f, 1f })
                {
                    // Both loops share the point (258, 134) and open outwards to x 216 and 300.
                    // The knot is drawn afterwards at that same point to cover the joint.
                    using var loop = Shapes.RoundCorners(Shapes.Polygon(new(258, 134), new(258 + dir * 42, 108), new(258 + dir * 42, 160)), 10);
                    p.Own(loop, Palette.Red, 6);
                }
                using (var knot = Shapes.Circle(258, 134, 12))
                {
                    p.Own(knot, Palette.Pink, 6);
                }
                break;
            case 3:
                foreach (var dir in new[] { -1f, 1f })
                {
                    // Multiplying the offsets by dir mirrors the ear about x = 200. With dir = -1
                    // the corners are (112, 172), (126, 82) and (182, 136).
                    using var ear = Shapes.RoundCorners(Shapes.Polygon(new(200 + dir * 88, 172), new(200 + dir * 74, 82), new(200 + dir * 18, 136)), 12);
                    p.Tinted(ear);
                    using var inner = Shapes.RoundCorners(Shapes.Polygon(new(200 + dir * 76, 152), new(200 + dir * 70, 106), new(200 + dir * 42, 134)), 6);
                    using var pink = Ink.Fill(Palette.Blush);
                    p.Png.DrawPath(inner, pink);
                }
                break;
            case 4:
                using (var stalk = Shapes.Build(b => { b.MoveTo(200, 134); b.CubicTo(196, 110, 214, 96, 206, 74); }))
                using (var stalkInk = Ink.Stroke(Palette.Ink, 7))
                {
                    p.Line.DrawPath(stalk, stalkInk);
                }
                // The ball reaches down to y 78, so it covers the stalk's end at (206, 74) and
                // must be drawn after it.
                using (var ball = Shapes.Circle(206, 62, 16))
                {
                    p.Own(ball, Palette.Yellow, 6);
                }
                using (var glint = Ink.Fill(SKColors.White))
                {
                    p.Png.DrawCircle(201, 57, 5, glint);
                }
                break;
            case 5:
                using (var pad = Shapes.Build(b =>
                {
                    b.MoveTo(200, 128);
                    b.LineTo(262, 114);
                    b.CubicTo(300, 128, 284, 148, 200, 150);
                    b.CubicTo(116, 148, 100, 112, 160, 108);
                    b.CubicTo(190, 104, 215, 106, 232, 112);
                    b.Close();
                }))
                {
                    p.Own(pad, Palette.Leaf, 6);
                }
                for (var i = 0; i < 5; i++)
                {
                    // Five petals at 72 degree steps, converted to radians for MathF, on a circle
                    // of radius 12 around (176, 110). Petal 0 is centred on (188, 110) and petal 1
                    // on about (179.7, 121.4); the yellow middle then covers where they meet.
                    var a = i * 72 * MathF.PI / 180;
                    using var petal = Shapes.Oval(176 + 12 * MathF.Cos(a), 110 + 12 * MathF.Sin(a), 10, 10);
                    p.Own(petal, Palette.Blush, 4);
                }
                using (var middle = Shapes.Circle(176, 110, 7))
                {
                    p.Own(middle, Palette.Yellow, 3);
                }
                break;
            case 6:
                // The tall middle spike is last so that it overlaps its neighbours. Its base runs
                // from x 164 to 236, exactly where the side bases end, and its tip is at 132 - 36
                // * 1.3 = 85.2 before rounding.
                foreach (var (x, y, s) in new[] { (138f, 158f, 26f), (262f, 158f, 26f), (200f, 132f, 36f) })
                {
                    using var spike = Shapes.RoundCorners(Shapes.Polygon(new(x - s, y + 10), new(x, y - s * 1.3f), new(x + s, y + 10)), 9);
                    p.Tinted(spike);
                }
                break;
            case 7:
                foreach (var (x, deg) in new[] { (166f, -12f), (236f, 12f) })
                {
                    using var ear = Shapes.Oval(x, 80, 22, 62, deg);
                    p.Tinted(ear);
                    using var inner = Shapes.Oval(x, 86, 10, 42, deg);
                    using var pink = Ink.Fill(Palette.Blush);
                    p.Png.DrawPath(inner, pink);
                }
                break;
            case 8:
                using (var cone = Shapes.Build(b =>
                {
                    b.MoveTo(136, 134);
                    b.CubicTo(160, 100, 180, 60, 236, 22);
                    b.CubicTo(226, 60, 246, 100, 264, 134);
                    b.Close();
                }))
                {
                    p.Own(cone, Palette.Purple, 7);
                }
                using (var band = Shapes.Build(b => { b.MoveTo(150, 116); b.QuadTo(200, 104, 252, 116); }))
                using (var gold = Ink.Stroke(Palette.Yellow, 10))
                {
                    p.Png.DrawPath(band, gold);
                }
                // The brim spans y 120 to 156, so drawing it after the cone hides the cone's flat
                // base at y 134.
                using (var brim = Shapes.Oval(200, 138, 96, 18))
                {
                    p.Own(brim, Palette.Purple, 7);
                }
                using (var star = Shapes.Star(214, 72, 14, 6))
                {
                    p.Own(star, Palette.Yellow, 4);
                }
                break;
            case 9:
                using (var crown = Shapes.RoundCorners(Shapes.Polygon(
                    new(146, 144), new(140, 86), new(172, 112), new(200, 70), new(228, 112), new(260, 86), new(254, 144)), 6))
                {
                    p.Own(crown, Palette.Gold, 7);
                }
                // The outer gems sit 14 units below the crown's two inner valleys at x 172 and
                // 228, the blue one below the central point. Moving a valley means moving its gem.
                foreach (var (x, c) in new[] { (172f, Palette.Red), (200f, Palette.Blue), (228f, Palette.Red) })
                {
                    using var gem = Shapes.Circle(x, 126, 7);
                    p.Own(gem, c, 3);
                }
                break;
            case 10:
                foreach (var dir in new[] { -1f, 1f })
                {
                    // The horn tapers from a base between 40 and 76 units off the centre line to a
                    // tip 88 units off it at y 72.
                    using var horn = Shapes.Build(b =>
                    {
                        b.MoveTo(200 + dir * 40, 142);
                        b.CubicTo(200 + dir * 50, 112, 200 + dir * 84, 104, 200 + dir * 88, 72);
                        b.CubicTo(200 + dir * 100, 112, 200 + dir * 92, 138, 200 + dir * 76, 150);
                        b.Close();
                    });
                    p.Own(horn, Palette.DeepRed, 6);
                }
                break;
            case 11:
                using (var ring = Shapes.Oval(200, 80, 62, 17))
                using (var hole = Shapes.Oval(200, 80, 44, 8))
                using (var halo = ring.Op(hole, SKPathOp.Difference))
                {
                    p.Own(halo!, Palette.Yellow, 5);
                }
                break;
            default:
                using (var horn = Shapes.RoundCorners(Shapes.Polygon(new(182, 138), new(218, 138), new(204, 44)), 5))
                {
                    p.Own(horn, Palette.Cream, 6);
                }
                using (var spiral = Ink.Stroke(Palette.Gold, 5))
                {
                    // The stripes shrink from 28 to 20 to 11 units across to follow the horn's
                    // taper; reshaping the horn means refitting them.
                    p.Png.DrawLine(186, 122, 214, 112, spiral);
                    p.Png.DrawLine(190, 98, 210, 90, spiral);
                    p.Png.DrawLine(195, 74, 206, 70, spiral);
                }
                using (var sparkle = Shapes.Sparkle(236, 58, 13))
                using (var gold = Ink.Fill(Palette.Yellow))
                {
                    p.Png.DrawPath(sparkle, gold);
                }
                break;
        }
    }

    /// <summary>A pointed leaf (or feather) shape.</summary>
    public static SKPath LeafShape(float x, float y, float rx, float ry, float deg)
    {
        // A quadratic curve reaches only halfway to its control point, hence the doubled ry: with
        // ry 13 the control is 26 away and the edge peaks at 13. The untilted leaf therefore
        // measures 2 * rx by 2 * ry.
        var leaf = Shapes.Build(b =>
        {
            b.MoveTo(x - rx, y);
            b.QuadTo(x, y - ry * 2, x + rx, y);
            b.QuadTo(x, y + ry * 2, x - rx, y);
            b.Close();
        });
        // Turning about (x, y) keeps the leaf's centre in place whatever the angle. The caller
        // owns the returned path and must dispose it.
        leaf.Transform(SKMatrix.CreateRotationDegrees(deg, x, y));
        return leaf;
    }
}
