/*
 * Paints an egg as separate layers that a skeleton can move and swap independently. Draw creates
 * one layer for each name in Slots and fills them from shared geometry: Shell gives the outline,
 * and Half cuts the canvas in two along the Zigzag line. Piece paints the lower and upper shell
 * through those halves, Pattern adds the rating's motif, and Crack strokes the same Zigzag, so the
 * crack lies on the seam. The layers are returned undisposed, and SkeletonGenerator encodes and
 * disposes them.
 */
using Hatchery.ContentGen.Art;
using Hatchery.ContentGen.Catalog;
using SkiaSharp;

namespace Hatchery.ContentGen.Skeletons;

/// <summary>
/// The egg of each rating as layers of one 280 × 340 canvas (feet at (140, 330)): the shell's lower piece ("egg"),
/// its pattern, the crack, the top piece that flies off when it hatches, and the shine.
/// </summary>
public static class EggArt
{
    public const int Width = 280;
    public const int Height = 340;
    public const float RootX = 140;
    public const float RootY = 330;

    /// <summary>
    /// Draw looks these names up by literal, and EggSkeleton uses them, in this order, as slot
    /// names and in picture addresses. A name changed only here makes Draw throw on the missing
    /// key.
    /// </summary>
    public static readonly string[] Slots = ["shadow", "egg", "pattern", "crack", "top", "shine"];

    public static Dictionary<string, Layer> Draw(string rating)
    {
        // Names and Colors are parallel lists. A rating missing from Names gives index -1, so the
        // lookup throws before any layer is created.
        var accent = SKColor.Parse(Ratings.Colors[Array.IndexOf(Ratings.Names, rating)]);
        var layers = Slots.ToDictionary(s => s, _ => new Layer(Width, Height));
        using var egg = Shell();
        using var below = Half(false);
        using var above = Half(true);

        using (var shadow = Ink.Fill(Palette.Shadow))
        {
            layers["shadow"].Canvas.DrawOval(new SKRect(50, 312, 230, 338), shadow);
        }
        Piece(layers["egg"].Canvas, egg, below, rating, accent, withPattern: false);
        Piece(layers["top"].Canvas, egg, above, rating, accent, withPattern: true);
        // The lower half's pattern has its own layer, clipped to both the half and the shell,
        // while the top piece has its pattern painted in and takes it along when it flies off.
        var pattern = layers["pattern"].Canvas;
        pattern.Save();
        pattern.ClipPath(below, SKClipOperation.Intersect, true);
        pattern.ClipPath(egg, SKClipOperation.Intersect, true);
        Pattern(pattern, rating, accent);
        pattern.Restore();
        Crack(layers["crack"].Canvas);
        Shine(layers["shine"].Canvas, egg);
        return layers;
    }

    /// <summary>
    /// The curve mirrors about x = 140: its sides reach 238 and 42, 98 either way, and it runs from
    /// y = 76 to 322, 8 above RootY. The caller disposes the path.
    /// </summary>
    public static SKPath Shell() => Shapes.Build(b =>
    {
        b.MoveTo(140, 322);
        b.CubicTo(200, 322, 238, 282, 238, 222);
        b.CubicTo(238, 150, 190, 76, 140, 76);
        b.CubicTo(90, 76, 42, 150, 42, 222);
        b.CubicTo(42, 282, 80, 322, 140, 322);
        b.Close();
    });

    /// <summary>
    /// Eleven points run from x = 30 to 250, past the shell's 42 to 238 on both sides, so the cut
    /// crosses it completely. Even steps sit at y = 176 and odd ones at 158; step 3 gives (96,
    /// 158).
    /// </summary>
    private static SKPoint[] Zigzag()
    {
        var points = new List<SKPoint>();
        for (var i = 0; i <= 10; i++)
        {
            points.Add(new SKPoint(30 + i * 22, i % 2 == 0 ? 176 : 158));
        }
        return [.. points];
    }

    private static SKPath Half(bool top)
    {
        var zig = Zigzag();
        // The zigzag ends at the right, so the closing corners go right first, then left; the
        // other order would make the outline cross itself.
        var edge = top ? new[] { new SKPoint(250, 0), new SKPoint(30, 0) } : [new SKPoint(250, Height), new SKPoint(30, Height)];
        return Shapes.Polygon([.. zig, .. edge]);
    }

    private static void Piece(SKCanvas c, SKPath egg, SKPath half, string rating, SKColor accent, bool withPattern)
    {
        c.Save();
        c.ClipPath(half, SKClipOperation.Intersect, true);
        using (var fill = rating == "mystic"
            ? Ink.Gradient(new SKPoint(140, 76), new SKPoint(140, 322), new SKColor(0xC9, 0xA8, 0xFF), new SKColor(0xFF, 0x9E, 0xD6))
            : Ink.Fill(Palette.Mix(accent, SKColors.White, 0.55f)))
        {
            c.DrawPath(egg, fill);
        }
        c.Save();
        c.ClipPath(egg, SKClipOperation.Intersect, true);
        if (withPattern)
        {
            Pattern(c, rating, accent);
        }
        using (var inside = Shapes.Oval(128, 190, 104, 128))
        using (var rim = egg.Op(inside, SKPathOp.Difference))
        using (var dark = Ink.Fill(Palette.Ink.WithAlpha(30)))
        {
            c.DrawPath(rim!, dark);
        }
        // Restoring here drops the shell clip but keeps the half clip, so the outline keeps its
        // full width along the shell and still stops at the seam.
        c.Restore();
        using var outline = Ink.Stroke(Palette.Ink, Ink.Outline);
        c.DrawPath(egg, outline);
        c.Restore();
    }

    private static void Pattern(SKCanvas c, string rating, SKColor accent)
    {
        var deep = Palette.Mix(accent, Palette.Ink, 0.15f);
        using var fill = Ink.Fill(deep);
        using var white = Ink.Fill(SKColors.White.WithAlpha(230));
        switch (rating)
        {
            case "common":
                foreach (var (x, y, r) in new[] { (96f, 250f, 16f), (170f, 280f, 12f), (190f, 210f, 14f), (110f, 130f, 11f), (168f, 118f, 9f), (70f, 200f, 8f) })
                {
                    c.DrawCircle(x, y, r, fill);
                }
                break;
            case "rare":
                foreach (var y in new[] { 132f, 236f })
                {
                    using var wave = Shapes.Build(b =>
                    {
                        b.MoveTo(30, y);
                        // Six steps of 40 carry the wave from x = 30 to 270, beyond the shell's
                        // right side at 238; the clip set by the caller trims the rest.
                        for (var x = 30; x < 250; x += 40)
                        {
                            b.QuadTo(x + 10, y - 14, x + 20, y);
                            b.QuadTo(x + 30, y + 14, x + 40, y);
                        }
                    });
                    using var band = Ink.Stroke(SKColors.White, 12);
                    c.DrawPath(wave, band);
                    using var under = Ink.Stroke(deep, 5);
                    // Transform moves the path itself, so the white band must be drawn before this
                    // shift of 16 down.
                    wave.Transform(SKMatrix.CreateTranslation(0, 16));
                    c.DrawPath(wave, under);
                }
                break;
            case "epic":
                foreach (var y in new[] { 140f, 246f })
                {
                    using var zig = Shapes.Line([.. Enumerable.Range(0, 12).Select(i => new SKPoint(30 + i * 20, y + (i % 2 == 0 ? -12 : 12)))]);
                    using var band = Ink.Stroke(deep, 12);
                    c.DrawPath(zig, band);
                }
                c.DrawCircle(140, 194, 10, white);
                c.DrawCircle(90, 194, 7, white);
                c.DrawCircle(190, 194, 7, white);
                break;
            case "legendary":
                foreach (var (x, y, r) in new[] { (96f, 240f, 22f), (182f, 270f, 15f), (176f, 190f, 18f), (112f, 130f, 14f), (70f, 180f, 9f), (140f, 300f, 9f) })
                {
                    using var star = Shapes.Star(x, y, r, r * 0.45f);
                    c.DrawPath(star, (x + y) % 2 == 0 ? white : fill);
                }
                break;
            case "arcane":
                foreach (var (x, y) in new[] { (80f, 220f), (140f, 220f), (200f, 220f), (110f, 140f), (170f, 140f), (110f, 290f), (170f, 290f) })
                {
                    using var gem = Shapes.Polygon(new(x, y - 16), new(x + 12, y), new(x, y + 16), new(x - 12, y));
                    c.DrawPath(gem, fill);
                    c.DrawCircle(x, y, 4, white);
                }
                break;
            case "celestial":
                foreach (var (x, y, r) in new[] { (100f, 230f, 22f), (178f, 150f, 16f) })
                {
                    using var moon = Shapes.Circle(x, y, r);
                    // The bite is moved right and up and reaches past the moon's edge, which
                    // leaves the crescent open: for r = 22 it lies 12.8 away with radius 18.7, and
                    // their sum of 31.5 exceeds 22.
                    using var bite = Shapes.Circle(x + r * 0.5f, y - r * 0.3f, r * 0.85f);
                    using var crescent = moon.Op(bite, SKPathOp.Difference);
                    c.DrawPath(crescent!, white);
                }
                foreach (var (x, y, r) in new[] { (176f, 250f, 12f), (112f, 140f, 9f), (150f, 290f, 8f), (200f, 206f, 7f) })
                {
                    using var sparkle = Shapes.Sparkle(x, y, r);
                    c.DrawPath(sparkle, fill);
                }
                break;
            // Ratings without a case of their own, such as mystic, get sparkles and dots here.
            default:
                foreach (var (x, y, r) in new[] { (90f, 230f, 14f), (180f, 260f, 11f), (170f, 160f, 16f), (110f, 140f, 9f), (140f, 300f, 8f), (70f, 180f, 7f), (206f, 210f, 7f) })
                {
                    using var sparkle = Shapes.Sparkle(x, y, r);
                    c.DrawPath(sparkle, white);
                }
                foreach (var (x, y) in new[] { (130f, 210f), (150f, 250f), (200f, 296f), (88f, 280f), (140f, 110f) })
                {
                    c.DrawCircle(x, y, 3, white);
                }
                break;
        }
    }

    private static void Crack(SKCanvas c)
    {
        using var line = Shapes.Line(Zigzag());
        using var ink = Ink.Stroke(Palette.Ink, 6);
        c.Save();
        using var egg = Shell();
        c.ClipPath(egg, SKClipOperation.Intersect, true);
        c.DrawPath(line, ink);
        using var branch = Ink.Stroke(Palette.Ink, 4);
        c.DrawLine(96, 176, 88, 200, branch);
        c.DrawLine(184, 158, 196, 138, branch);
        c.DrawLine(140, 176, 150, 196, branch);
        c.Restore();
    }

    /// <summary>
    /// The clip is the whole shell rather than the upper half; EggSkeleton hangs this layer on the
    /// top bone, so it leaves with the top piece.
    /// </summary>
    private static void Shine(SKCanvas c, SKPath egg)
    {
        c.Save();
        c.ClipPath(egg, SKClipOperation.Intersect, true);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(190));
        using var spot = Shapes.Oval(96, 128, 14, 26, 30);
        c.DrawPath(spot, shine);
        c.DrawCircle(80, 170, 6, shine);
        c.Restore();
    }
}
