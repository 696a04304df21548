/*
 * Draws the door as separate layers of equal size, so that its parts line up when stacked and can
 * be moved one by one. Draw builds the arch of the opening once and passes it on: the frame is cut
 * around it, the light is clipped to it and the two leaves are its halves. The skin changes
 * colours and ornaments but not the basic geometry.
 */
using Hatchery.ContentGen.Art;
using SkiaSharp;

namespace Hatchery.ContentGen.Skeletons;

/// <summary>The egg-draw door as layers of one 600 × 760 canvas (bottom centre at (300, 740)), skins "basic" and "forest".</summary>
public static class DoorArt
{
    public const int Width = 600;
    public const int Height = 760;
    /// <summary>
    /// The root matches the foot of the opening, but the drawing code repeats 300 and 740 as
    /// literals, so changing these constants doesn't move the picture.
    /// </summary>
    public const float RootX = 300;
    public const float RootY = 740;

    public static readonly string[] Slots = ["frame", "light", "left", "right", "knocker"];
    public static readonly string[] Skins = ["basic", "forest"];

    /// <summary>
    /// The caller receives the layers keyed by slot name and has to dispose them. Any skin other
    /// than "forest" is drawn as the basic one. The names used below must exist in Slots, or the
    /// lookup throws.
    /// </summary>
    public static Dictionary<string, Layer> Draw(string skin)
    {
        var forest = skin == "forest";
        var layers = Slots.ToDictionary(s => s, _ => new Layer(Width, Height));
        using var opening = Arch(130, 470, 320, 740);
        Frame(layers["frame"].Canvas, opening, forest);
        Light(layers["light"].Canvas, opening);
        Leaf(layers["left"].Canvas, opening, left: true, forest);
        Leaf(layers["right"].Canvas, opening, left: false, forest);
        Knocker(layers["knocker"].Canvas, forest);
        return layers;
    }

    /// <summary>
    /// Straight sides up to springY, then a half circle from left to right. The radius is half the
    /// width, so the top lies at springY - r: y 150 for the opening (320 - 170) and 106 for the
    /// outer arch (320 - 214).
    /// </summary>
    private static SKPath Arch(float left, float right, float springY, float bottom) => Shapes.Build(b =>
    {
        var r = (right - left) / 2;
        b.MoveTo(left, bottom);
        b.LineTo(left, springY);
        b.ArcTo(new SKRect(left, springY - r, right, springY + r), 180, 180, false);
        b.LineTo(right, bottom);
        b.Close();
    });

    private static void Frame(SKCanvas c, SKPath opening, bool forest)
    {
        using var outer = Arch(86, 514, 320, 740);
        // Both arches share the centre and the foot at y 740, so the difference is a band 44 wide
        // along the sides and top, open at the bottom.
        using var ring = outer.Op(opening, SKPathOp.Difference)!;
        var stone = forest ? Palette.BrownDark : new SKColor(0xCF, 0xC6, 0xDD);
        Ink.Outlined(c, ring, stone, 9);
        using var joint = Ink.Stroke(forest ? Palette.Brown : new SKColor(0xA9, 0x9C, 0xBE), 6);
        c.Save();
        // Keeps the thick joint lines from sticking out over the edges of the stone.
        c.ClipPath(ring, SKClipOperation.Intersect, true);
        for (var i = 0; i < 9; i++)
        {
            // Nine joints, 22.5 degrees apart, from the left side over the top to the right. With
            // y growing downwards, i = 4 gives 270 degrees, the line from (300, 150) up to (300,
            // 106).
            var a = (180 + i * 22.5f) * MathF.PI / 180;
            c.DrawLine(300 + 170 * MathF.Cos(a), 320 + 170 * MathF.Sin(a), 300 + 214 * MathF.Cos(a), 320 + 214 * MathF.Sin(a), joint);
        }
        for (var y = 380f; y < 740; y += 70)
        {
            c.DrawLine(86, y, 130, y, joint);
            c.DrawLine(470, y, 514, y, joint);
        }
        c.Restore();
        // Drawn after Restore because it is wider than the ring and would be clipped. It covers
        // the feet of the frame and the lowest joints at y 730.
        using var step = Shapes.RoundRect(60, 722, 480, 30, 12);
        Ink.Outlined(c, step, forest ? Palette.Brown : new SKColor(0xB8, 0xAD, 0xCB), 8);
        if (forest)
        {
            foreach (var (x, y, deg) in new[] { (96f, 360f, -60f), (120f, 250f, -30f), (190f, 150f, -10f), (300f, 112f, 0f), (410f, 150f, 10f), (480f, 250f, 30f), (504f, 360f, 60f), (92f, 520f, -80f), (508f, 600f, 80f) })
            {
                using var leaf = Slime.HeadArt.LeafShape(x, y, 34, 16, deg);
                // The remainder only varies the green in a fixed way: x = 300 gives the light
                // leaf, x = 190 the dark one.
                Ink.Outlined(c, leaf, (int)x % 3 == 0 ? Palette.Leaf : Palette.LeafDark, 6);
            }
            foreach (var (x, y) in new[] { (150f, 190f), (450f, 190f), (520f, 470f) })
            {
                for (var i = 0; i < 5; i++)
                {
                    var a = i * 72 * MathF.PI / 180;
                    using var petal = Shapes.Circle(x + 11 * MathF.Cos(a), y + 11 * MathF.Sin(a), 9);
                    Ink.Outlined(c, petal, Palette.Blush, 4);
                }
                // Comes after the five petals to cover the place where they meet.
                using var heart = Shapes.Circle(x, y, 7);
                Ink.Outlined(c, heart, Palette.Yellow, 3);
            }
        }
        else
        {
            using var keystone = Shapes.RoundCorners(Shapes.Polygon(new(272, 100), new(328, 100), new(318, 152), new(282, 152)), 6);
            Ink.Outlined(c, keystone, Palette.Lilac, 7);
            using var gem = Shapes.Circle(300, 124, 9);
            Ink.Outlined(c, gem, Palette.Pink, 4);
        }
    }

    private static void Light(SKCanvas c, SKPath opening)
    {
        c.Save();
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        // The radius of 330 just exceeds the distance to the farthest points of the opening, 320
        // at the top and about 319 at the lower corners, so the gradient spans all of it.
        using var glow = Ink.Radial(new SKPoint(300, 470), 330, new SKColor(0xFF, 0xFF, 0xF2), new SKColor(0xFF, 0xC9, 0x6B));
        c.DrawPath(opening, glow);
        using var ray = Ink.Fill(SKColors.White.WithAlpha(120));
        for (var i = 0; i < 8; i++)
        {
            var a = i * 45 * MathF.PI / 180;
            // Each ray is a wedge 0.2 radians wide and 420 long. That is longer than the opening
            // in any direction, so the clip gives the rays their ends.
            using var beam = Shapes.Polygon(new(300, 470),
                new(300 + 420 * MathF.Cos(a - 0.1f), 470 + 420 * MathF.Sin(a - 0.1f)),
                new(300 + 420 * MathF.Cos(a + 0.1f), 470 + 420 * MathF.Sin(a + 0.1f)));
            c.DrawPath(beam, ray);
        }
        c.Restore();
    }

    private static void Leaf(SKCanvas c, SKPath opening, bool left, bool forest)
    {
        using var halfPlane = left ? Shapes.RoundRect(0, 0, 300, Height, 0) : Shapes.RoundRect(300, 0, 300, Height, 0);
        // Cutting the shared opening at x 300 makes the leaves meet without a gap and fit the
        // frame exactly.
        using var leaf = opening.Op(halfPlane, SKPathOp.Intersect)!;
        var wood = forest ? new SKColor(0x8F, 0xC9, 0x6A) : Palette.Brown;
        using (var fill = Ink.Fill(wood))
        {
            c.DrawPath(leaf, fill);
        }
        c.Save();
        c.ClipPath(leaf, SKClipOperation.Intersect, true);
        using var plank = Ink.Stroke(forest ? Palette.LeafDark : Palette.BrownDark, 5);
        var x0 = left ? 130f : 300f;
        // The leaf is 170 wide, so lines fall at 56, 112 and 168 from its left side. The third
        // lies on the edge, where the outline is painted over it.
        for (var x = x0 + 56; x < x0 + 170; x += 56)
        {
            c.DrawLine(x, 140, x, 740, plank);
        }
        using var band = Ink.Fill(forest ? Palette.LeafDark : Palette.MetalDark);
        c.DrawRect(new SKRect(x0, 380, x0 + 170, 396), band);
        c.DrawRect(new SKRect(x0, 620, x0 + 170, 636), band);
        using var shade = Ink.Fill(Palette.Ink.WithAlpha(28));
        // Darkens the 30 pixels beside the middle on both leaves, which marks where they meet.
        c.DrawRect(left ? new SKRect(270, 140, 300, 740) : new SKRect(300, 140, 330, 740), shade);
        if (forest)
        {
            using var emblem = Slime.HeadArt.LeafShape(left ? 215 : 385, 520, 30, 13, left ? -60 : -120);
            Ink.Outlined(c, emblem, Palette.Leaf, 5);
        }
        c.Restore();
        // Stroked last and outside the clip: planks and bands would otherwise cover it, and the
        // clip would cut off its outer half.
        using var outline = Ink.Stroke(Palette.Ink, 8);
        c.DrawPath(leaf, outline);
    }

    private static void Knocker(SKCanvas c, bool forest)
    {
        var metal = forest ? Palette.Yellow : Palette.Gold;
        using var plate = Shapes.Circle(300, 440, 20);
        Ink.Outlined(c, plate, metal, 6);
        using var ring = Shapes.Circle(300, 482, 34);
        using var hole = Shapes.Circle(300, 482, 22);
        // A hoop 12 wide. Its top at y 448 overlaps the plate, which ends at 460, and being drawn
        // later it hangs in front.
        using var band = ring.Op(hole, SKPathOp.Difference)!;
        Ink.Outlined(c, band, metal, 6);
    }
}
