/*
 * Draws single props relative to an anchor, so that the caller decides where they sit on a
 * picture. The anchor is the middle of the pit for the cellar, the foot for the fire and the top
 * of the handle for the paddle, while the fence fills a given width and height. Shapes are painted
 * from back to front and no state is kept between calls. Where a scale is taken it changes the
 * shapes but not the outline widths.
 */
using Hatchery.ContentGen.Art;
using SkiaSharp;

namespace Hatchery.ContentGen.Scenes;

/// <summary>The objects that stand in the worlds of the scenes, drawn as props on their own pictures.</summary>
public static class WorldProps
{
    /// <summary>The cellar hatch of the alchemy basement: stone rim, two wooden doors ajar, a purple glow inside and a sign.</summary>
    public static void Cellar(SKCanvas c, float x, float y)
    {
        using var glow = Ink.Radial(new SKPoint(x, y), 150, Palette.Lilac.WithAlpha(150), Palette.Lilac.WithAlpha(0));
        // The gradient is round with a radius of 150, and the oval cuts it to 90 above and below,
        // so the light lies flat on the ground.
        c.DrawOval(new SKRect(x - 160, y - 90, x + 160, y + 90), glow);
        using var rim = Shapes.Oval(x, y, 128, 66);
        Ink.Outlined(c, rim, Palette.Gray, 7);
        // Set 4 pixels lower than the rim, so 24 pixels of stone show at the back and only 16 at
        // the front, which gives the hole depth.
        using var pit = Shapes.Oval(x, y + 4, 100, 46);
        using var deep = Ink.Gradient(new SKPoint(x, y - 40), new SKPoint(x, y + 50), new SKColor(0x3A, 0x25, 0x5C), Palette.Purple);
        c.DrawPath(pit, deep);
        using var pitLine = Ink.Stroke(Palette.Ink, 5);
        c.DrawPath(pit, pitLine);
        // Mirrors one door around x. The inner corners start 6 pixels from the centre, and the
        // lower edges stay between y - 44 and y - 30, so the pit remains visible in front of the
        // doors.
        foreach (var side in new[] { -1f, 1f })
        {
            using var door = Shapes.RoundCorners(Shapes.Polygon(
                new(x + side * 6, y - 44), new(x + side * 104, y - 30), new(x + side * 112, y - 78), new(x + side * 12, y - 96)), 8);
            Ink.Outlined(c, door, Palette.Brown, 6);
            using var plank = Ink.Stroke(Palette.BrownDark, 4);
            c.DrawLine(x + side * 58, y - 40, x + side * 62, y - 88, plank);
        }
        foreach (var (dx, dy, r) in new[] { (-30f, 0f, 12f), (24f, 12f, 9f), (4f, -14f, 7f) })
        {
            using var sparkle = Shapes.Sparkle(x + dx, y + dy, r);
            using var white = Ink.Fill(SKColors.White.WithAlpha(220));
            c.DrawPath(sparkle, white);
        }
        using var post = Shapes.RoundRect(x + 118, y - 120, 16, 120, 6);
        Ink.Outlined(c, post, Palette.BrownDark, 5);
        // Drawn after the post so that it covers the post's top, which reaches 14 pixels up behind
        // it.
        using var sign = Shapes.RoundRect(x + 92, y - 150, 70, 44, 10);
        Ink.Outlined(c, sign, Palette.Cream, 5);
        using var arrow = Shapes.RoundCorners(Shapes.Polygon(new(x + 114, y - 138), new(x + 140, y - 138), new(x + 140, y - 146),
            new(x + 152, y - 128), new(x + 140, y - 110), new(x + 140, y - 118), new(x + 114, y - 118)), 2);
        using var purple = Ink.Fill(Palette.Purple);
        c.DrawPath(arrow, purple);
    }

    /// <summary>A puff of magic fire that flares when a slime is offered.</summary>
    public static void MagicFlame(SKCanvas c, float x, float bottom, float s)
    {
        // Centred 90 × s above the foot, half the height of the outer tongue.
        using var glow = Ink.Radial(new SKPoint(x, bottom - 90 * s), 130 * s, Palette.Pink.WithAlpha(120), Palette.Pink.WithAlpha(0));
        c.DrawCircle(x, bottom - 90 * s, 130 * s, glow);
        // Three tongues from large to small, so each leaves a border of the one before. Their feet
        // rise by 6 and 10 times s, which keeps that border visible at the bottom too.
        Flame(c, x, bottom, 70 * s, 180 * s, Palette.Purple);
        Flame(c, x, bottom - 6 * s, 46 * s, 120 * s, Palette.Pink);
        Flame(c, x, bottom - 10 * s, 22 * s, 64 * s, Palette.Yellow);
        foreach (var (dx, dy, r) in new[] { (-80f, -150f, 12f), (70f, -120f, 10f), (20f, -200f, 8f) })
        {
            using var sparkle = Shapes.Sparkle(x + dx * s, bottom + dy * s, r * s);
            using var white = Ink.Fill(SKColors.White);
            c.DrawPath(sparkle, white);
        }
    }

    /// <summary>
    /// Takes half the width as hw and mirrors the right side onto the left. The sides meet the base
    /// at 0.2 × h above bottom, and the base curve sags only to 0.05 × h above it, so a tongue 180
    /// high ends 9 pixels over the given bottom.
    /// </summary>
    private static void Flame(SKCanvas c, float x, float bottom, float hw, float h, SKColor color)
    {
        using var flame = Shapes.Build(b =>
        {
            b.MoveTo(x, bottom - h);
            b.CubicTo(x + hw * 0.4f, bottom - h * 0.7f, x + hw * 1.1f, bottom - h * 0.45f, x + hw, bottom - h * 0.2f);
            b.CubicTo(x + hw * 0.9f, bottom, x - hw * 0.9f, bottom, x - hw, bottom - h * 0.2f);
            b.CubicTo(x - hw * 1.1f, bottom - h * 0.45f, x - hw * 0.4f, bottom - h * 0.7f, x, bottom - h);
            b.Close();
        });
        Ink.Outlined(c, flame, color, 5);
    }

    /// <summary>The wooden paddle that stirs a pot, handle up, its blade at the bottom.</summary>
    public static void Paddle(SKCanvas c, float x, float top, float s)
    {
        using var handle = Shapes.RoundRect(x - 13 * s, top, 26 * s, 250 * s, 13 * s);
        Ink.Outlined(c, handle, Palette.Brown, 6);
        // Starts 30 × s above the end of the handle and is painted later, so it hides the joint.
        // The whole paddle is 330 × s long.
        using var blade = Shapes.RoundRect(x - 34 * s, top + 220 * s, 68 * s, 110 * s, 30 * s);
        Ink.Outlined(c, blade, Palette.Brown, 6);
        using var grain = Ink.Stroke(Palette.BrownDark, 4);
        c.DrawLine(x, top + 240 * s, x, top + 310 * s, grain);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(90));
        c.DrawRoundRect(new SKRect(x - 7 * s, top + 14 * s, x - 1 * s, top + 200 * s), 3, 3, shine);
    }

    /// <summary>A low picket fence across the whole width, standing on the bottom edge of the picture.</summary>
    public static void FenceStrip(SKCanvas c, float w, float h)
    {
        // Running 10 pixels past both sides keeps the ends of the fence out of the picture.
        Props.Fence(c, -10, w + 10, h - 24, Palette.Brown);
        // The bushes stand at fixed places that don't follow w; a strip narrower than 860 would
        // lose the last one's centre.
        foreach (var x in new[] { 90f, 470f, 860f })
            Props.Bush(c, x, h - 36, 0.9f, Palette.LeafDark);
    }
}
