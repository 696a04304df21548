/*
 * Paints a small picture for one region code. Most cases call Island for the ground and then add
 * their details from back to front, partly with Props and partly with shapes built in place; the
 * fallback builds a floating isle instead. Nothing clears the canvas, so whatever it held stays
 * visible around the picture.
 */
using Hatchery.ContentGen.Art;
using SkiaSharp;

namespace Hatchery.ContentGen.Scenes;

/// <summary>The picture of one exploration region on a 300 × 300 canvas, used on the map and as its badge.</summary>
public static class RegionArt
{
    /// <summary>
    /// The coordinates below are literal numbers for this size, so changing it alone does not
    /// rescale the drawing.
    /// </summary>
    public const int Size = 300;

    public static void Draw(SKCanvas c, string code)
    {
        // Codes are matched exactly, including case. An unknown or null code does not throw but
        // gets the floating isle.
        switch (code)
        {
            case "meadow":
                Island(c, new SKColor(0xA8, 0xDD, 0x8A));
                foreach (var (x, y, col) in new[] { (100f, 150f, Palette.Pink), (170f, 130f, Palette.Yellow), (210f, 175f, Palette.Lilac), (130f, 200f, Palette.Sky) })
                {
                    Props.Flower(c, x, y, 1.2f, col);
                }
                break;
            case "forest":
                Island(c, new SKColor(0x8C, 0xCB, 0x72));
                Props.Tree(c, 110, 210, 0.45f, Palette.LeafDark);
                Props.Tree(c, 190, 200, 0.55f, Palette.Leaf);
                // Stands lowest and is drawn last, so it appears in front of the other two.
                Props.Tree(c, 150, 240, 0.4f, new SKColor(0x6C, 0xB8, 0x5A));
                break;
            case "beach":
                Island(c, new SKColor(0xF6, 0xE1, 0xA6));
                // C# does not allow a using declaration directly in a switch section, hence the
                // using blocks. The three curves return to their start at (40, 190), closing the
                // water over the sand.
                using (var sea = Shapes.Build(b => { b.MoveTo(40, 190); b.QuadTo(150, 160, 260, 200); b.QuadTo(240, 250, 150, 255); b.QuadTo(60, 250, 40, 190); b.Close(); }))
                {
                    Ink.Outlined(c, sea, Palette.Sky, 6);
                }
                using (var shell = Shapes.Build(b => { b.MoveTo(130, 150); b.QuadTo(150, 95, 170, 150); b.Close(); }))
                {
                    Ink.Outlined(c, shell, Palette.Blush, 5);
                }
                using (var palm = Ink.Stroke(Palette.Brown, 12))
                {
                    // Ends at (225, 90), the point the fronds below are arranged around; move both
                    // together.
                    c.DrawLine(210, 170, 225, 90, palm);
                }
                foreach (var deg in new[] { -150f, -100f, -40f, 10f })
                {
                    // Places each leaf on a flattened ring around the trunk's top and passes on
                    // the same angle. Negative angles point up: -100 gives about (219, 70), while
                    // 10 gives about (258, 93), slightly below the top.
                    using var frond = Slime.HeadArt.LeafShape(225 + 34 * MathF.Cos(deg * MathF.PI / 180), 90 + 20 * MathF.Sin(deg * MathF.PI / 180), 34, 12, deg);
                    Ink.Outlined(c, frond, Palette.Leaf, 5);
                }
                break;
            case "cave":
                Island(c, new SKColor(0xB8, 0xB0, 0xC8));
                using (var rock = Shapes.Build(b => { b.MoveTo(50, 220); b.CubicTo(60, 90, 240, 80, 250, 220); b.Close(); }))
                {
                    Ink.Outlined(c, rock, new SKColor(0x8E, 0x84, 0xA6), 7);
                }
                // Shares the rock's base line at y = 220 and is drawn after it, so the opening
                // reaches the ground.
                using (var mouth = Shapes.Build(b => { b.MoveTo(110, 220); b.CubicTo(115, 150, 185, 150, 190, 220); b.Close(); }))
                {
                    Ink.Outlined(c, mouth, new SKColor(0x3E, 0x35, 0x58), 6);
                }
                // The last crystal ends at y = 117, just above the rock's highest point near 119,
                // so it seems to stand on the summit.
                foreach (var (x, y, col) in new[] { (80f, 150f, Palette.Sky), (220f, 160f, Palette.Pink), (150f, 105f, Palette.Lilac) })
                {
                    using var crystal = Shapes.Polygon(new(x, y - 28), new(x + 12, y), new(x, y + 12), new(x - 12, y));
                    Ink.Outlined(c, crystal, col, 5);
                }
                break;
            case "volcano":
                Island(c, new SKColor(0xE8, 0xC3, 0x9A));
                using (var mountain = Shapes.RoundCorners(Shapes.Polygon(new(40, 230), new(120, 90), new(180, 90), new(260, 230)), 14))
                {
                    Ink.Outlined(c, mountain, new SKColor(0xA8, 0x72, 0x5C), 7);
                }
                // Begins two units below the flat summit and spans its full width from 120 to 180,
                // then narrows to a tip at (160, 170).
                using (var lava = Shapes.Build(b => { b.MoveTo(120, 92); b.LineTo(180, 92); b.CubicTo(175, 130, 165, 150, 160, 170); b.CubicTo(150, 140, 130, 130, 120, 92); b.Close(); }))
                {
                    Ink.Outlined(c, lava, Palette.Orange, 5);
                }
                using (var smoke = Ink.Fill(SKColors.White.WithAlpha(200)))
                {
                    // The puffs shrink from 18 to 10 as they rise and drift right.
                    c.DrawCircle(150, 66, 18, smoke);
                    c.DrawCircle(172, 46, 14, smoke);
                    c.DrawCircle(190, 26, 10, smoke);
                }
                break;
            default:
                // Goes first so the isle hides part of it and seems to float in front.
                Props.Cloud(c, 40, 190, 1.05f);
                using (var isle = Shapes.Build(b => { b.MoveTo(70, 160); b.LineTo(230, 160); b.QuadTo(200, 240, 150, 250); b.QuadTo(100, 240, 70, 160); b.Close(); }))
                {
                    Ink.Outlined(c, isle, new SKColor(0xC9, 0xA0, 0x7A), 6);
                }
                // Covers the flat top edge of the isle at y = 160 and overhangs it by 10 on both
                // sides.
                using (var top = Shapes.RoundRect(60, 140, 180, 30, 15))
                {
                    Ink.Outlined(c, top, Palette.Leaf, 6);
                }
                using (var rainbow = Ink.Stroke(Palette.Pink, 10))
                using (var arc = Shapes.Arc(150, 150, 110, 90, 200, 140))
                {
                    c.DrawPath(arc, rainbow);
                }
                // Both radii are 14 less than those of the pink band; with strokes 10 wide that
                // leaves a gap of about 4.
                using (var rainbow2 = Ink.Stroke(Palette.Yellow, 10))
                using (var arc2 = Shapes.Arc(150, 150, 96, 76, 200, 140))
                {
                    c.DrawPath(arc2, rainbow2);
                }
                break;
        }
    }

    /// <summary>
    /// Must run before a region's details, because its opaque land would cover them. The land is
    /// centred at (150, 200), reaching from 25 to 275 across and 138 to 262 down; the shadow shows
    /// only as a strip below it.
    /// </summary>
    private static void Island(SKCanvas c, SKColor top)
    {
        using var shadow = Ink.Fill(Palette.Ink.WithAlpha(40));
        c.DrawOval(new SKRect(30, 200, 270, 270), shadow);
        using var land = Shapes.Oval(150, 200, 125, 62);
        Ink.Outlined(c, land, top, 7);
    }
}
