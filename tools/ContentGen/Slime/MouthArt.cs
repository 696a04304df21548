/*
 * Paints one mouth, chosen by variant number, through the PartPainter it is handed. Shapes are
 * offsets from the fixed centre (X, Y), so changing MouthY moves them all together. Simple mouths
 * are strokes on the Line canvas; filled pieces go through Own or Tinted, with small details added
 * on Png. Two helpers, Smile and OpenMouth, hold the forms that several variants reuse at
 * different sizes.
 */
using Hatchery.ContentGen.Art;
using SkiaSharp;
using static Hatchery.ContentGen.Slime.SlimeLayout;

namespace Hatchery.ContentGen.Slime;

/// <summary>The thirteen mouths and the baby mouth: muzzles tinted, strokes on the line layer, tongues and teeth own-coloured.</summary>
public static class MouthArt
{
    /// <summary>
    /// Lies below the numbered variants, so it needs its own case; without one it would fall to the
    /// default star.
    /// </summary>
    public const int Baby = -1;

    private const float X = 200;
    private const float Y = MouthY;

    public static void Draw(PartPainter p, int v)
    {
        // One ink stroke shared by several cases, and disposed when Draw returns.
        using var line = Ink.Stroke(Palette.Ink, 6);
        switch (v)
        {
            case Baby:
                OpenMouth(p, 10, 9);
                break;
            case 0:
                Smile(p.Line, line, 14);
                break;
            case 1:
                // Left open, since it is stroked and not filled. Each of the two dips bottoms out
                // at Y + 3.5, halfway towards its control point.
                using (var w = Shapes.Build(b =>
                {
                    b.MoveTo(X - 18, Y - 4);
                    b.QuadTo(X - 9, Y + 10, X, Y - 2);
                    b.QuadTo(X + 9, Y + 10, X + 18, Y - 4);
                }))
                {
                    p.Line.DrawPath(w, line);
                }
                break;
            case 2:
                OpenMouth(p, 12, 12);
                break;
            case 3:
                // The tongue's flat top at Y + 4 meets the lowest point of the smile, Y + 4.8 for
                // half = 16, so it hangs from the mouth line. Changing either size separates them.
                using (var tongue = Shapes.Build(b =>
                {
                    b.MoveTo(X - 2, Y + 4);
                    b.LineTo(X + 16, Y + 4);
                    b.CubicTo(X + 18, Y + 24, X - 4, Y + 24, X - 2, Y + 4);
                    b.Close();
                }))
                {
                    p.Own(tongue, Palette.Pink, 5);
                }
                Smile(p.Line, line, 16);
                break;
            case 4:
                using (var muzzle = Shapes.Oval(X, Y + 2, 38, 24))
                {
                    p.Tinted(muzzle, 6);
                }
                using (var nose = Shapes.RoundCorners(Shapes.Polygon(new(X - 11, Y - 10), new(X + 11, Y - 10), new(X, Y + 2)), 5))
                {
                    p.Own(nose, Palette.Ink, 3);
                }
                // An inverted V whose peak at Y + 4 sits just under the nose tip at Y + 2.
                using (var w = Shapes.Line(new(X - 12, Y + 12), new(X, Y + 4), new(X + 12, Y + 12)))
                {
                    p.Line.DrawPath(w, line);
                }
                break;
            case 5:
                using (var grin = Shapes.Build(b =>
                {
                    b.MoveTo(X - 24, Y - 6);
                    b.LineTo(X + 24, Y - 6);
                    b.CubicTo(X + 24, Y + 26, X - 24, Y + 26, X - 24, Y - 6);
                    b.Close();
                }))
                {
                    p.Own(grin, Palette.DeepRed, 6);
                }
                // The tongue's lower edge, Y + 18, matches the deepest point of the grin's curve:
                // -6 + 0.75 * 32 = 18.
                using (var tongue = Shapes.Oval(X, Y + 12, 12, 6))
                using (var pink = Ink.Fill(Palette.Pink))
                {
                    p.Png.DrawPath(tongue, pink);
                }
                break;
            case 6:
                Smile(p.Line, line, 16);
                using (var tooth = Shapes.RoundRect(X + 2, Y + 2, 10, 11, 3))
                {
                    p.Own(tooth, SKColors.White, 3.5f);
                }
                break;
            case 7:
                using (var grille = Shapes.RoundRect(X - 24, Y - 10, 48, 22, 7))
                {
                    p.Own(grille, Palette.Metal, 5);
                }
                using (var slot = Ink.Stroke(Palette.MetalDark, 4))
                {
                    for (var k = -1; k <= 1; k++)
                    {
                        // With k from -1 to 1 the slots stand at X - 12, X and X + 12, inside the
                        // grille's height of Y - 10 to Y + 12.
                        p.Png.DrawLine(X + k * 12, Y - 4, X + k * 12, Y + 6, slot);
                    }
                }
                break;
            case 8:
                using (var bill = Shapes.Build(b =>
                {
                    b.MoveTo(X - 26, Y - 4);
                    b.CubicTo(X - 26, Y - 16, X + 26, Y - 16, X + 26, Y - 4);
                    b.CubicTo(X + 26, Y + 16, X - 26, Y + 16, X - 26, Y - 4);
                    b.Close();
                }))
                {
                    p.Own(bill, Palette.Orange, 6);
                }
                // The only place where the shared line paint goes to Png instead of Line; it
                // follows the bill so that the bill does not cover it.
                p.Png.DrawLine(X - 20, Y, X + 20, Y, line);
                break;
            case 9:
                using (var heart = Shapes.Heart(X, Y + 2, 13))
                {
                    p.Own(heart, Palette.Red, 5);
                }
                break;
            case 10:
                Smile(p.Line, line, 18);
                // At X - 10 and X + 10 this smile passes at about Y + 2.7, so the fangs' flat tops
                // at Y + 4 tuck into its stroke.
                foreach (var dx in new[] { -10f, 10f })
                {
                    using var fang = Shapes.RoundCorners(Shapes.Polygon(new(X + dx - 5, Y + 4), new(X + dx + 5, Y + 4), new(X + dx, Y + 16)), 2);
                    p.Own(fang, SKColors.White, 3.5f);
                }
                break;
            case 11:
                using (var lips = Shapes.Oval(X + 6, Y + 2, 9, 8))
                {
                    p.Own(lips, Palette.DeepRed, 5);
                }
                using (var note = Ink.Stroke(Palette.InkSoft, 4))
                {
                    p.Line.DrawLine(X + 30, Y - 14, X + 30, Y - 30, note);
                    p.Line.DrawLine(X + 30, Y - 30, X + 40, Y - 26, note);
                    p.Line.DrawCircle(X + 26, Y - 13, 4, note);
                }
                break;
            // Variant 12 and any number without a case get the star.
            default:
                using (var star = Shapes.Star(X, Y + 2, 17, 8))
                {
                    p.Own(star, Palette.Yellow, 5);
                }
                break;
        }
    }

    private static void Smile(SKCanvas c, SKPaint line, float half)
    {
        // The centre is raised by 0.6 * half and the height radius is 0.9 * half, so the lowest
        // point is 0.3 * half below Y: 4.2 for half = 14. Angles 25 to 155 keep just the lower
        // part, with the corners turned up.
        using var arc = Shapes.Arc(X, Y - half * 0.6f, half, half * 0.9f, 25, 130);
        c.DrawPath(arc, line);
    }

    /// <summary>
    /// Here rx and ry are half sizes. The curves stop short of their control points, so the opening
    /// runs from about 0.78 * ry above Y to 0.88 * ry below: 9.3 and 10.5 for ry = 12.
    /// </summary>
    private static void OpenMouth(PartPainter p, float rx, float ry)
    {
        using var mouth = Shapes.Build(b =>
        {
            b.MoveTo(X - rx, Y - ry * 0.4f);
            b.CubicTo(X - rx, Y - ry * 0.9f, X + rx, Y - ry * 0.9f, X + rx, Y - ry * 0.4f);
            b.CubicTo(X + rx, Y + ry * 1.3f, X - rx, Y + ry * 1.3f, X - rx, Y - ry * 0.4f);
            b.Close();
        });
        p.Own(mouth, Palette.DeepRed, 5);
        // Scales with the mouth and is painted after it, resting on the lower lip.
        using var tongue = Shapes.Oval(X, Y + ry * 0.55f, rx * 0.6f, ry * 0.35f);
        using var pink = Ink.Fill(Palette.Pink);
        p.Png.DrawPath(tongue, pink);
    }
}
