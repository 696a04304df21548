/*
 * Draws one tail variant onto the layers of a PartPainter. Draw puts the same transform on every
 * layer, lets DrawShape pick the shape by number, then takes the transform off again. Shapes that
 * should take the slime's colour go through Tinted or TintedTube, while those with fixed colours
 * go through Own or straight to the png canvas, which lies above the other two tail slots.
 */
using Hatchery.ContentGen.Art;
using SkiaSharp;

namespace Hatchery.ContentGen.Slime;

/// <summary>The thirteen tails, drawn to the right behind the body.</summary>
public static class TailArt
{
    // Tails are drawn pointing right, then raised and enlarged so they show beside the body's shoulder.
    private static readonly SKMatrix Raise =
        SKMatrix.CreateScale(1.4f, 1.4f, 300, 318).PostConcat(SKMatrix.CreateRotationDegrees(-20, 300, 318));

    public static void Draw(PartPainter p, int v)
    {
        // A tail may use several canvases, so all of them get the same transform; otherwise fill,
        // outline and details would no longer line up.
        foreach (var layer in p.Layers.Values)
        {
            layer.Canvas.Save();
            // Raise scales about (300, 318) first and then turns 20 degrees upwards: (340, 318)
            // goes to (356, 318) and ends near (353, 299). Stroke widths grow by 1.4 too, so a
            // width of 4 shows as 5.6.
            layer.Canvas.Concat(Raise);
        }
        DrawShape(p, v);
        foreach (var layer in p.Layers.Values)
        {
            // Pairs with the Save above and returns each canvas to the plain 400 × 400 frame.
            layer.Canvas.Restore();
        }
    }

    /// <summary>
    /// Coordinates here are those before Raise. Shapes start near x = 300, close to the pivot, so
    /// enlarging them hardly moves the end at the body.
    /// </summary>
    private static void DrawShape(PartPainter p, int v)
    {
        switch (v)
        {
            case 0:
                using (var ball = Shapes.Circle(340, 306, 30))
                {
                    p.Tinted(ball);
                }
                break;
            case 1:
                TintedTube(p, b => { b.MoveTo(300, 306); b.CubicTo(340, 300, 362, 270, 368, 232); }, 30);
                break;
            case 2:
                using (var leaf = HeadArt.LeafShape(352, 282, 40, 18, -32))
                {
                    p.Own(leaf, Palette.Leaf, 7);
                }
                // The vein comes after the leaf so the fill does not cover it. Its line rises 38
                // over 58 pixels, about 33 degrees, close to the -32 given to the leaf, so turn
                // both together.
                using (var vein = Ink.Stroke(Palette.LeafDark, 4))
                {
                    p.Png.DrawLine(322, 302, 380, 264, vein);
                }
                break;
            case 3:
                TintedTube(p, b => { b.MoveTo(300, 322); b.CubicTo(380, 318, 352, 236, 384, 214); }, 24);
                break;
            case 4:
                using (var stem = Shapes.RoundRect(306, 294, 46, 14, 5))
                {
                    p.Own(stem, Palette.Metal, 6);
                }
                // The lobes sit 22 above and below y = 301, the middle of the stem (294 plus half
                // of 14).
                foreach (var dy in new[] { -22f, 22f })
                {
                    using var lobe = Shapes.Oval(366, 301 + dy, 16, 22);
                    using var hole = Shapes.Oval(366, 301 + dy, 6, 9);
                    // Cutting the hole out of the path, instead of painting over it, lets whatever
                    // lies behind the tail show through.
                    using var ring = lobe.Op(hole, SKPathOp.Difference);
                    p.Own(ring!, Palette.Metal, 6);
                }
                break;
            case 5:
                using (var fin = Shapes.RoundCorners(Shapes.Polygon(new(300, 300), new(384, 250), new(366, 302), new(384, 352)), 14))
                {
                    p.Tinted(fin);
                }
                // The ribs go on the line layer because it is not tinted; the low alpha keeps them
                // fainter than the outline.
                using (var ribs = Ink.Stroke(Palette.Ink.WithAlpha(70), 4))
                {
                    p.Line.DrawLine(338, 300, 370, 272, ribs);
                    p.Line.DrawLine(338, 304, 370, 332, ribs);
                }
                break;
            case 6:
                using (var tail = Shapes.RoundCorners(Shapes.Polygon(new(296, 276), new(296, 344), new(394, 330)), 12))
                {
                    p.Tinted(tail);
                }
                // Both points lie close to the tail's upper edge, which runs from (296, 276) to
                // (394, 330): at x = 326 the edge is near y = 293. Move them if that edge changes.
                foreach (var (x, y) in new[] { (326f, 294f), (354f, 306f) })
                {
                    using var spike = Shapes.RoundCorners(Shapes.Polygon(new(x - 12, y + 4), new(x, y - 18), new(x + 12, y + 8)), 4);
                    p.Own(spike, Palette.Orange, 5);
                }
                break;
            case 7:
                using (var brush = Shapes.Build(b =>
                {
                    b.MoveTo(300, 286);
                    b.CubicTo(330, 250, 366, 228, 392, 218);
                    b.CubicTo(388, 270, 370, 330, 302, 336);
                    b.Close();
                }))
                {
                    p.Tinted(brush);
                }
                // The tip shares the brush's end point (392, 218) and stays white for every slime
                // because it is on the png layer.
                using (var tip = Shapes.Build(b =>
                {
                    b.MoveTo(366, 232);
                    b.CubicTo(378, 226, 386, 222, 392, 218);
                    b.CubicTo(392, 240, 388, 256, 380, 270);
                    b.QuadTo(372, 248, 366, 232);
                    b.Close();
                }))
                {
                    p.Own(tip, SKColors.White, 6);
                }
                break;
            case 8:
                using (var bolt = Shapes.RoundCorners(Shapes.Polygon(
                    new(300, 298), new(340, 270), new(336, 290), new(384, 252), new(356, 300), new(362, 284), new(306, 322)), 4))
                {
                    p.Own(bolt, Palette.Yellow, 6);
                }
                break;
            case 9:
                TintedTube(p, b => { b.MoveTo(298, 318); b.CubicTo(336, 318, 350, 290, 370, 272); }, 24);
                // Overlaps the end of the tube at (370, 272) and hides it, as the png layer is
                // stacked above the line layer.
                using (var tip = Shapes.RoundCorners(Shapes.Polygon(new(356, 270), new(396, 244), new(380, 292)), 5))
                {
                    p.Own(tip, Palette.Red, 6);
                }
                break;
            case 10:
                TintedTube(p, b => { b.MoveTo(300, 320); b.CubicTo(350, 330, 370, 290, 362, 256); }, 13);
                // The notch at (362, 256) is exactly where the tube ends, so the two must move
                // together.
                using (var spade = Shapes.Build(b =>
                {
                    b.MoveTo(362, 216);
                    b.CubicTo(384, 236, 390, 254, 372, 262);
                    b.LineTo(362, 256);
                    b.LineTo(352, 262);
                    b.CubicTo(334, 254, 340, 236, 362, 216);
                    b.Close();
                }))
                {
                    p.Own(spade, Palette.DeepRed, 6);
                }
                break;
            // Both feathers share centre and size and differ only in angle and colour, which fans
            // them out; the second is painted over the first.
            case 11:
                foreach (var (deg, c) in new[] { (-50f, Palette.Sky), (-20f, Palette.Blush) })
                {
                    using var feather = HeadArt.LeafShape(346, 290, 46, 14, deg);
                    p.Own(feather, c, 6);
                }
                break;
            // Takes 12, the thirteenth tail, and also any number not listed, so an unknown variant
            // still gets a picture. The trails come first so that the star covers their ends.
            default:
                using (var trail = Ink.Stroke(Palette.Yellow.WithAlpha(170), 12))
                {
                    p.Png.DrawLine(304, 316, 348, 280, trail);
                }
                using (var trail2 = Ink.Stroke(Palette.Cream.WithAlpha(200), 8))
                {
                    p.Png.DrawLine(306, 298, 344, 272, trail2);
                }
                using (var star = Shapes.Star(356, 262, 26, 12))
                {
                    p.Own(star, Palette.Yellow, 6);
                }
                break;
        }
    }

    /// <summary>
    /// The callback describes only the centre line. Turning it into a tube path gives a shape with
    /// an area and an edge, which Tinted needs for its separate fill and outline.
    /// </summary>
    private static void TintedTube(PartPainter p, Action<SKPathBuilder> centre, float width)
    {
        using var line = Shapes.Build(centre);
        using var tube = Ink.Tube(line, width);
        p.Tinted(tube);
    }
}
