/*
 * Paints a pair of eyes and the matching cheeks for one variant, or a pair of heart eyes for a
 * code. Draw sends both eyes to the painter's Eye canvas and the cheeks to its Cheek canvas, so
 * the two can be layered apart. DrawHearts stands alone: it paints on whatever canvas it gets and
 * adds no cheeks. Positions come from SlimeLayout, and the shapes are offsets around each eye or
 * cheek centre.
 */
using Hatchery.ContentGen.Art;
using SkiaSharp;
using static Hatchery.ContentGen.Slime.SlimeLayout;

namespace Hatchery.ContentGen.Slime;

/// <summary>The thirteen eye pairs and the baby eyes (slot "eye"), their cheeks ("eye-cheek") and the heart eyes.</summary>
public static class EyeArt
{
    /// <summary>
    /// Negative, so it cannot collide with the numbered variants; DrawCheeks also relies on the
    /// sign to give the baby plain blush.
    /// </summary>
    public const int Baby = -1;

    /// <summary>
    /// The index doubles as the side number passed to DrawEye: 0 is EyeLeftX and 1 is EyeRightX.
    /// </summary>
    private static readonly float[] Xs = [EyeLeftX, EyeRightX];

    public static void Draw(PartPainter p, int variant)
    {
        for (var side = 0; side < 2; side++)
        {
            DrawEye(p.Eye, variant, Xs[side], EyeY, side);
        }
        DrawCheeks(p.Cheek, variant);
    }

    public static void DrawHearts(SKCanvas c, string code)
    {
        // Code "h3" and every unknown code share the purple heart of size 25, but only "h3" gets
        // the gold sparkle further down.
        var (fill, size) = code switch
        {
            "h1" => (Palette.Red, 24f),
            "h2" => (Palette.Pink, 27f),
            _ => (Palette.Purple, 25f),
        };
        foreach (var x in Xs)
        {
            using var heart = Shapes.Heart(x, EyeY + 2, size);
            Ink.Outlined(c, heart, fill, 6);
            using var shine = Ink.Fill(SKColors.White.WithAlpha(220));
            // The highlight scales with the heart. For size 24 it spans x - 13.2 to x - 4.8 and
            // EyeY - 10.8 to EyeY - 3.6, in the upper left.
            c.DrawOval(new SKRect(x - size * 0.55f, EyeY - size * 0.45f, x - size * 0.2f, EyeY - size * 0.15f), shine);
            if (code == "h3")
            {
                using var sparkle = Shapes.Sparkle(x + size * 0.7f, EyeY - size * 0.7f, 8);
                using var gold = Ink.Fill(Palette.Yellow);
                c.DrawPath(sparkle, gold);
            }
        }
    }

    /// <summary>
    /// Highlights use the same offsets for both eyes instead of mirrored ones, so the light seems
    /// to come from one direction. The side matters only to variant 10. The three paints are shared
    /// by the cases and disposed when the method returns.
    /// </summary>
    private static void DrawEye(SKCanvas c, int v, float x, float y, int side)
    {
        using var ink = Ink.Fill(Palette.Ink);
        using var white = Ink.Fill(SKColors.White);
        using var line = Ink.Stroke(Palette.Ink, 7);
        switch (v)
        {
            case Baby:
                c.DrawOval(new SKRect(x - 17, y - 21, x + 17, y + 21), ink);
                c.DrawCircle(x - 5, y - 8, 7, white);
                c.DrawCircle(x + 6, y + 8, 3.5f, white);
                break;
            case 0:
                c.DrawOval(new SKRect(x - 9, y - 12, x + 9, y + 12), ink);
                c.DrawCircle(x - 3, y - 5, 3, white);
                break;
            case 1:
                c.DrawCircle(x, y, 19, ink);
                c.DrawCircle(x - 6, y - 7, 6, white);
                c.DrawCircle(x + 6, y + 7, 3, white);
                break;
            case 2:
            {
                // Start 200 and sweep 140 cover 200 to 340 degrees, the upper part of the ellipse,
                // so the eye is a happy upward arch. Its centre is lowered by 8 to keep the arch,
                // which peaks at y - 6, near the eye line.
                using var arc = Shapes.Arc(x, y + 8, 16, 14, 200, 140);
                c.DrawPath(arc, line);
                break;
            }
            case 3:
                c.DrawOval(new SKRect(x - 21, y - 24, x + 21, y + 24), ink);
                c.DrawCircle(x - 7, y - 9, 7, white);
                c.DrawCircle(x + 8, y + 9, 4, white);
                using (var sparkle = Shapes.Sparkle(x + 7, y - 10, 7))
                {
                    c.DrawPath(sparkle, white);
                }
                break;
            case 4:
                using (var brown = Ink.Fill(Palette.BrownDark))
                {
                    c.DrawOval(new SKRect(x - 23, y - 25, x + 23, y + 25), ink);
                    // The brown oval sits low inside the ink one, leaving 12 units of ink above it
                    // and 4 below, like a heavy upper lid.
                    c.DrawOval(new SKRect(x - 17, y - 13, x + 17, y + 21), brown);
                }
                c.DrawOval(new SKRect(x - 14, y - 18, x + 2, y - 2), white);
                c.DrawCircle(x + 9, y + 11, 4, white);
                break;
            case 5:
                using (var half = Shapes.Build(b =>
                {
                    b.MoveTo(x - 18, y - 2);
                    b.CubicTo(x - 18, y + 22, x + 18, y + 22, x + 18, y - 2);
                    b.Close();
                }))
                {
                    c.DrawPath(half, ink);
                }
                // The lid covers the flat top of the half eye and extends 4 units past it on
                // either side.
                c.DrawLine(x - 22, y - 3, x + 22, y - 3, line);
                c.DrawCircle(x - 6, y + 6, 3.5f, white);
                break;
            case 6:
            {
                using var iris = Shapes.Oval(x, y, 19, 22);
                Ink.Outlined(c, iris, Palette.Leaf, 6);
                // A slit pupil, 10 wide and 34 tall, which has to follow the iris or be covered by
                // it.
                c.DrawOval(new SKRect(x - 5, y - 17, x + 5, y + 17), ink);
                c.DrawCircle(x - 8, y - 8, 4, white);
                break;
            }
            case 7:
            {
                using var led = Shapes.RoundRect(x - 19, y - 15, 38, 30, 9);
                Ink.Outlined(c, led, Palette.Sky, 6);
                using var glow = Ink.Fill(SKColors.White.WithAlpha(200));
                c.DrawRoundRect(new SKRect(x - 12, y - 9, x - 2, y + 1), 3, 3, glow);
                break;
            }
            case 8:
            {
                using var star = Shapes.Star(x, y, 22, 10);
                Ink.Outlined(c, star, Palette.Yellow, 6);
                c.DrawCircle(x - 4, y - 4, 3.5f, white);
                break;
            }
            case 9:
            {
                using var gem = Shapes.RoundCorners(Shapes.Polygon(new(x, y - 23), new(x + 19, y), new(x, y + 23), new(x - 19, y)), 4);
                Ink.Outlined(c, gem, Palette.Blue, 6);
                using var facet = Ink.Fill(SKColors.White.WithAlpha(170));
                // This triangle fills only the upper right quarter of the gem, stopping short of
                // its outline.
                using var tri = Shapes.Polygon(new(x, y - 15), new(x + 10, y), new(x, y));
                c.DrawPath(tri, facet);
                break;
            }
            case 10:
                // The one asymmetric pair: side 0 is an open round eye, side 1 a wink shaped like
                // ">" with its tip at x + 12.
                if (side == 0)
                {
                    c.DrawCircle(x, y, 18, ink);
                    c.DrawCircle(x - 6, y - 7, 6, white);
                }
                else
                {
                    using var wink = Shapes.Line(new(x - 14, y - 12), new(x + 12, y), new(x - 14, y + 12));
                    c.DrawPath(wink, line);
                }
                break;
            case 11:
                c.DrawOval(new SKRect(x - 20, y - 23, x + 20, y + 23), ink);
                using (var star = Shapes.Star(x - 5, y - 6, 10, 4.5f))
                {
                    c.DrawPath(star, white);
                }
                c.DrawCircle(x + 8, y + 10, 3.5f, white);
                break;
            // Serves variant 12 and any other number without a case. The outline is stroked over
            // the gradient edge, and the white dots come last to stay on top.
            default:
            {
                using var iris = Ink.Radial(new SKPoint(x, y), 22, Palette.Lilac, Palette.Purple);
                using var oval = Shapes.Oval(x, y, 20, 23);
                c.DrawPath(oval, iris);
                using var outline = Ink.Stroke(Palette.Ink, 6);
                c.DrawPath(oval, outline);
                c.DrawCircle(x - 7, y - 8, 5, white);
                c.DrawCircle(x + 6, y + 4, 2.5f, white);
                c.DrawCircle(x - 1, y + 11, 2, white);
                c.DrawCircle(x + 9, y - 6, 1.8f, white);
                break;
            }
        }
    }

    private static void DrawCheeks(SKCanvas c, int v)
    {
        using var blush = Ink.Fill(Palette.Blush.WithAlpha(190));
        using var stroke = Ink.Stroke(Palette.Red.WithAlpha(170), 4);
        using var white = Ink.Fill(SKColors.White.WithAlpha(200));
        foreach (var x in new[] { CheekLeftX, CheekRightX })
        {
            // Four cheek styles repeat over the variants: 5 gives 1, 11 gives 3 and 12 gives 0.
            // The sign test is needed because -1 % 4 is -1 in C#, which would fall to the default
            // and give the baby hatched cheeks.
            switch (v < 0 ? 0 : v % 4)
            {
                case 0:
                    c.DrawOval(new SKRect(x - 21, CheekY - 12, x + 21, CheekY + 12), blush);
                    break;
                case 1:
                    c.DrawOval(new SKRect(x - 20, CheekY - 12, x + 20, CheekY + 12), blush);
                    c.DrawCircle(x - 8, CheekY - 4, 3.5f, white);
                    break;
                case 2:
                    c.DrawCircle(x, CheekY, 14, blush);
                    break;
                default:
                    // Three slanted strokes, 10 apart, each rising 14 units while moving 8 to the
                    // right; together they span x - 14 to x + 14.
                    for (var k = -1; k <= 1; k++)
                    {
                        c.DrawLine(x + k * 10 - 4, CheekY + 7, x + k * 10 + 4, CheekY - 7, stroke);
                    }
                    break;
            }
        }
    }
}
