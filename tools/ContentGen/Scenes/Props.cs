/*
 * Draws reusable scenery onto a canvas supplied by the caller. Each method is independent and
 * keeps no state: it builds paths with Shapes, paints them with Ink and disposes them before
 * returning. Pieces are layered back to front inside each method, so reordering the draw calls
 * changes what hides what. Many take an anchor point and a scale s that multiplies the geometry,
 * while most outline widths stay fixed, so small copies look bolder. The canvas has y growing
 * downwards, so subtracting from y or ground moves up.
 */
using Hatchery.ContentGen.Art;
using SkiaSharp;

namespace Hatchery.ContentGen.Scenes;

/// <summary>Scenery pieces shared by the scene backgrounds, in the style of the slimes: soft fills, ink outlines.</summary>
public static class Props
{
    public static void Sky(SKCanvas c, float w, float h, SKColor top, SKColor bottom)
    {
        using var fill = Ink.Gradient(new SKPoint(0, 0), new SKPoint(0, h), top, bottom);
        c.DrawRect(new SKRect(0, 0, w, h), fill);
    }

    /// <summary>
    /// x and y are the centre of the left puff, not of the cloud. At scale 1 it reaches from x - 40
    /// to x + 142 and from y - 70 to y + 42.
    /// </summary>
    public static void Cloud(SKCanvas c, float x, float y, float s, byte alpha = 235)
    {
        // Merged into one path because the fill is translucent; separate circles would show denser
        // patches where they overlap.
        using var cloud = Shapes.Union(Shapes.Circle(x, y, 40 * s), Shapes.Circle(x + 46 * s, y - 18 * s, 52 * s),
            Shapes.Circle(x + 100 * s, y, 42 * s), Shapes.RoundRect(x - 30 * s, y - 10 * s, 170 * s, 50 * s, 25 * s));
        using var fill = Ink.Fill(SKColors.White.WithAlpha(alpha));
        c.DrawPath(cloud, fill);
    }

    /// <summary>A rolling band of land from y (left) to y2 (right) down to the bottom.</summary>
    public static void Hill(SKCanvas c, float w, float h, float y, float y2, float bulge, SKColor color, bool outline = false)
    {
        using var hill = Shapes.Build(b =>
        {
            b.MoveTo(0, y);
            // A positive bulge lifts the left part of the crest and lowers the right part by a
            // smaller amount, which gives the rolling line.
            b.CubicTo(w * 0.3f, y - bulge, w * 0.65f, y2 + bulge * 0.6f, w, y2);
            b.LineTo(w, h);
            b.LineTo(0, h);
            b.Close();
        });
        using var fill = Ink.Fill(color);
        c.DrawPath(hill, fill);
        if (outline)
        {
            using var edge = Ink.Stroke(Palette.Mix(color, Palette.Ink, 0.35f), 6);
            // Repeats the crest curve without the sides and bottom, so the line follows the land's
            // top only. Keep its points equal to those of the fill above, or the outline drifts
            // off the edge.
            using var top = Shapes.Build(b =>
            {
                b.MoveTo(0, y);
                b.CubicTo(w * 0.3f, y - bulge, w * 0.65f, y2 + bulge * 0.6f, w, y2);
            });
            c.DrawPath(top, edge);
        }
    }

    /// <summary>
    /// x is the middle of the trunk and ground its foot. The crown tops out at 290 * s above
    /// ground, so a tree at 0.45 is about 130 units tall.
    /// </summary>
    public static void Tree(SKCanvas c, float x, float ground, float s, SKColor leaves)
    {
        using var trunk = Shapes.RoundRect(x - 18 * s, ground - 150 * s, 36 * s, 150 * s, 12 * s);
        Ink.Outlined(c, trunk, Palette.Brown, 6);
        // Drawn after the trunk to cover its upper end; the union gives the four circles one outer
        // outline with no lines inside.
        using var crown = Shapes.Union(Shapes.Circle(x, ground - 210 * s, 80 * s), Shapes.Circle(x - 70 * s, ground - 160 * s, 58 * s),
            Shapes.Circle(x + 70 * s, ground - 160 * s, 58 * s), Shapes.Circle(x, ground - 140 * s, 60 * s));
        Ink.Outlined(c, crown, leaves, 7);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(70));
        c.DrawOval(new SKRect(x - 50 * s, ground - 270 * s, x - 5 * s, ground - 235 * s), shine);
    }

    /// <summary>
    /// x is the middle and y the centre line of the side puffs; the leaves continue to y + 36 * s,
    /// so the bush stands lower than y.
    /// </summary>
    public static void Bush(SKCanvas c, float x, float y, float s, SKColor color)
    {
        using var bush = Shapes.Union(Shapes.Circle(x - 40 * s, y, 36 * s), Shapes.Circle(x, y - 18 * s, 44 * s), Shapes.Circle(x + 42 * s, y, 34 * s),
            Shapes.RoundRect(x - 76 * s, y - 4 * s, 152 * s, 40 * s, 18 * s));
        Ink.Outlined(c, bush, color, 6);
    }

    /// <summary>
    /// x and y are the centre of the bloom; the stem hangs 28 * s below. Line widths scale too, so
    /// small flowers keep their look.
    /// </summary>
    public static void Flower(SKCanvas c, float x, float y, float s, SKColor petals)
    {
        using var stem = Ink.Stroke(Palette.LeafDark, 5 * s);
        c.DrawLine(x, y, x, y + 28 * s, stem);
        for (var i = 0; i < 5; i++)
        {
            // Five petals at 72 degree steps close the circle. Their centres lie 11 * s out with
            // radius 9 * s, so neighbours overlap and the middle, drawn last, hides their inner
            // ends.
            var a = i * 72 * MathF.PI / 180;
            using var petal = Shapes.Circle(x + 11 * s * MathF.Cos(a), y + 11 * s * MathF.Sin(a), 9 * s);
            Ink.Outlined(c, petal, petals, 3.5f * s);
        }
        using var middle = Shapes.Circle(x, y, 7 * s);
        Ink.Outlined(c, middle, Palette.Yellow, 3 * s);
    }

    /// <summary>
    /// Each spot is the root of three blades of fixed size, up to 26 units tall, so tufts do not
    /// shrink with distance.
    /// </summary>
    public static void GrassTufts(SKCanvas c, IEnumerable<(float X, float Y)> spots, SKColor color)
    {
        using var blade = Ink.Stroke(color, 6);
        foreach (var (x, y) in spots)
        {
            c.DrawLine(x, y, x - 8, y - 20, blade);
            c.DrawLine(x, y, x, y - 26, blade);
            c.DrawLine(x, y, x + 9, y - 19, blade);
        }
    }

    /// <summary>
    /// y is near the foot of the posts, which reach from y + 10 up to a point at y - 96.
    /// </summary>
    public static void Fence(SKCanvas c, float x0, float x1, float y, SKColor wood)
    {
        using var rail = Shapes.RoundRect(x0, y - 50, x1 - x0, 16, 8);
        Ink.Outlined(c, rail, wood, 5);
        // Posts stand every 70 units from x0 + 20 while left of x1: a fence from 0 to 300 gets
        // them at 20, 90, 160 and 230.
        for (var x = x0 + 20; x < x1; x += 70)
        {
            using var post = Shapes.RoundCorners(Shapes.Polygon(new(x - 14, y + 10), new(x - 14, y - 80), new(x, y - 96), new(x + 14, y - 80), new(x + 14, y + 10)), 5);
            Ink.Outlined(c, post, wood, 5);
        }
        // Drawn after the posts, so this lower rail passes in front of them while the upper one
        // runs behind.
        using var rail2 = Shapes.RoundRect(x0, y - 20, x1 - x0, 16, 8);
        Ink.Outlined(c, rail2, wood, 5);
    }

    /// <summary>
    /// x is the middle of the house and ground the base of its walls; the roof peak is 310 * s
    /// above ground.
    /// </summary>
    public static void Cottage(SKCanvas c, float x, float ground, float s)
    {
        using var wall = Shapes.RoundRect(x - 110 * s, ground - 170 * s, 220 * s, 170 * s, 10 * s);
        Ink.Outlined(c, wall, Palette.Cream, 7);
        // The eaves sit 20 * s below the top of the wall, so the roof has to be drawn after it to
        // hide the wall's upper edge.
        using var roof = Shapes.RoundCorners(Shapes.Polygon(new(x - 150 * s, ground - 150 * s), new(x, ground - 310 * s), new(x + 150 * s, ground - 150 * s)), 14 * s);
        Ink.Outlined(c, roof, Palette.Purple, 7);
        // Its foot lies within the roof's slope, and being drawn later it appears in front of the
        // roof.
        using var chimney = Shapes.RoundRect(x + 60 * s, ground - 290 * s, 34 * s, 80 * s, 6 * s);
        Ink.Outlined(c, chimney, Palette.BrownDark, 6);
        using var door = Shapes.Build(b =>
        {
            b.MoveTo(x - 30 * s, ground);
            b.LineTo(x - 30 * s, ground - 70 * s);
            // Starts at 180 degrees and sweeps 180 over the top, from the left post to the right
            // one. The false argument joins the arc to the current contour; true would begin a new
            // one and break the door shape.
            b.ArcTo(new SKRect(x - 30 * s, ground - 100 * s, x + 30 * s, ground - 40 * s), 180, 180, false);
            b.LineTo(x + 30 * s, ground);
            b.Close();
        });
        Ink.Outlined(c, door, Palette.Brown, 6);
        foreach (var dx in new[] { -75f, 75f })
        {
            // Subtracting half the window width from dx before scaling centres each window on its
            // offset at any scale.
            using var window = Shapes.RoundRect(x + (dx - 24) * s, ground - 130 * s, 48 * s, 44 * s, 8 * s);
            Ink.Outlined(c, window, Palette.Yellow, 6);
        }
        using var star = Shapes.Star(x, ground - 215 * s, 20 * s, 9 * s);
        Ink.Outlined(c, star, Palette.Yellow, 5);
    }

    /// <summary>
    /// y lies 30 * s below the mouth of the pot; the belly ends at y + 110 * s. The legs come first
    /// so the pot covers their tops.
    /// </summary>
    public static void Cauldron(SKCanvas c, float x, float y, float s, SKColor brew)
    {
        foreach (var dx in new[] { -70f, 70f })
        {
            using var leg = Shapes.RoundRect(x + (dx - 12) * s, y + 60 * s, 24 * s, 44 * s, 8 * s);
            Ink.Outlined(c, leg, Palette.InkSoft, 6);
        }
        using var pot = Shapes.Build(b =>
        {
            b.MoveTo(x - 130 * s, y - 30 * s);
            b.LineTo(x + 130 * s, y - 30 * s);
            b.CubicTo(x + 150 * s, y + 60 * s, x + 90 * s, y + 110 * s, x, y + 110 * s);
            b.CubicTo(x - 90 * s, y + 110 * s, x - 150 * s, y + 60 * s, x - 130 * s, y - 30 * s);
            b.Close();
        });
        Ink.Outlined(c, pot, new SKColor(0x4B, 0x3F, 0x63), 7);
        using var brewTop = Shapes.Oval(x, y - 30 * s, 130 * s, 28 * s);
        Ink.Outlined(c, brewTop, brew, 7);
        using var bubble = Ink.Fill(Palette.Mix(brew, SKColors.White, 0.5f));
        // The first two bubbles lie on the brew and the other two float above it. They precede the
        // rim, which may cover them.
        c.DrawCircle(x - 40 * s, y - 34 * s, 12 * s, bubble);
        c.DrawCircle(x + 30 * s, y - 26 * s, 8 * s, bubble);
        c.DrawCircle(x + 10 * s, y - 70 * s, 10 * s, bubble);
        c.DrawCircle(x - 16 * s, y - 110 * s, 7 * s, bubble);
        using var rim = Shapes.RoundRect(x - 142 * s, y - 44 * s, 284 * s, 26 * s, 13 * s);
        using var rimFill = Ink.Fill(new SKColor(0x5E, 0x51, 0x78));
        using var rimLine = Ink.Stroke(Palette.Ink, 7);
        using var brewHole = Shapes.Oval(x, y - 30 * s, 118 * s, 20 * s);
        // Cuts the opening out of the rim so the brew stays visible. The hole is taller than the
        // rim bar, so what remains is the two ends rather than a closed band. Op returns null if
        // the path operation fails, which the ! rules out only for the compiler.
        using var rimRing = rim.Op(brewHole, SKPathOp.Difference)!;
        c.DrawPath(rimRing, rimFill);
        c.DrawPath(rimRing, rimLine);
    }

    /// <summary>
    /// Fills the area with one colour and draws only the joints. bw and bh must be positive, or the
    /// loops would not advance.
    /// </summary>
    public static void Bricks(SKCanvas c, SKRect area, SKColor color, float bw = 120, float bh = 60)
    {
        using var fill = Ink.Fill(color);
        c.DrawRect(area, fill);
        using var joint = Ink.Stroke(Palette.Mix(color, Palette.Ink, 0.25f), 5);
        var row = 0;
        for (var y = area.Top; y < area.Bottom; y += bh, row++)
        {
            c.DrawLine(area.Left, y, area.Right, y, joint);
            // Odd rows shift by half a brick, 60 at the default width, to give a running bond.
            for (var x = area.Left + (row % 2 == 0 ? 0 : bw / 2); x < area.Right; x += bw)
            {
                // The last row may be cut off, so its upright joints stop at the area's bottom.
                c.DrawLine(x, y, x, Math.Min(y + bh, area.Bottom), joint);
            }
        }
    }

    public static void Planks(SKCanvas c, SKRect area, SKColor color, float width = 90)
    {
        using var fill = Ink.Fill(color);
        c.DrawRect(area, fill);
        using var joint = Ink.Stroke(Palette.Mix(color, Palette.Ink, 0.3f), 5);
        for (var x = area.Left; x < area.Right; x += width)
        {
            c.DrawLine(x, area.Top, x, area.Bottom, joint);
        }
        using var knot = Ink.Fill(Palette.Mix(color, Palette.Ink, 0.2f));
        for (var i = 0; i < 12; i++)
        {
            // Multiplying by fixed steps and wrapping scatters the knots without a random source,
            // so each run matches. In a 500 wide area, knot 2 starts from 794 % 500 = 294.
            var x = area.Left + (i * 397 % (int)area.Width);
            var y = area.Top + (i * 613 % (int)Math.Max(1, area.Height));
            c.DrawOval(new SKRect(x + 30, y, x + 44, y + 8), knot);
        }
    }

    /// <summary>
    /// y is the top of the board, where the jars stand. The jar count is not limited by w: four
    /// jars reach x + 385, so the caller must pass a board wide enough.
    /// </summary>
    public static void Shelf(SKCanvas c, float x, float y, float w, IEnumerable<SKColor> jars)
    {
        using var board = Shapes.RoundRect(x, y, w, 22, 6);
        Ink.Outlined(c, board, Palette.BrownDark, 6);
        var i = 0;
        foreach (var color in jars)
        {
            var jx = x + 40 + i * 95;
            var tall = i % 2 == 0 ? 80 : 60;
            using var jar = Shapes.RoundRect(jx, y - tall, 60, tall, 16);
            Ink.Outlined(c, jar, color, 6);
            using var lid = Shapes.RoundRect(jx + 8, y - tall - 16, 44, 18, 6);
            Ink.Outlined(c, lid, Palette.Brown, 5);
            using var shine = Ink.Fill(SKColors.White.WithAlpha(150));
            c.DrawRoundRect(new SKRect(jx + 10, y - tall + 10, jx + 20, y - 16), 5, 5, shine);
            i++;
        }
    }

    public static void Torch(SKCanvas c, float x, float y)
    {
        // The gradient fades to full transparency at radius 140, the same as the circle, so the
        // glow has no visible rim. It is drawn first to stay behind the torch.
        using var glow = Ink.Radial(new SKPoint(x, y - 40), 140, Palette.Yellow.WithAlpha(110), Palette.Yellow.WithAlpha(0));
        c.DrawCircle(x, y - 40, 140, glow);
        using var stick = Shapes.RoundRect(x - 12, y - 20, 24, 90, 8);
        Ink.Outlined(c, stick, Palette.Brown, 6);
        using var flame = Shapes.Build(b =>
        {
            b.MoveTo(x, y - 90);
            b.CubicTo(x + 36, y - 50, x + 30, y - 14, x, y - 14);
            b.CubicTo(x - 30, y - 14, x - 36, y - 50, x, y - 90);
            b.Close();
        });
        Ink.Outlined(c, flame, Palette.Orange, 6);
        using var inner = Shapes.Oval(x, y - 34, 10, 16);
        using var yellow = Ink.Fill(Palette.Yellow);
        c.DrawPath(inner, yellow);
    }

    /// <summary>
    /// The same seed and count give the same sky on each run, scaled to w and h.
    /// </summary>
    public static void Stars(SKCanvas c, float w, float h, int count, int seed, byte alpha = 220)
    {
        using var white = Ink.Fill(SKColors.White.WithAlpha(alpha));
        // Unsigned arithmetic wraps on overflow. The added 7 gives seed 0 a nonzero start, since
        // the shifts below would return zero forever from a zero state.
        var state = (uint)seed * 2654435761u + 7;
        float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / (float)uint.MaxValue;
        }
        for (var i = 0; i < count; i++)
        {
            // Each star takes three numbers in the order x, y, size; adding or moving a Next call
            // rearranges all stars that follow.
            var x = Next() * w;
            var y = Next() * h;
            var r = 3 + Next() * 9;
            if (i % 3 == 0)
            {
                using var sparkle = Shapes.Sparkle(x, y, r * 1.6f);
                c.DrawPath(sparkle, white);
            }
            else
            {
                c.DrawCircle(x, y, r * 0.4f, white);
            }
        }
    }

    /// <summary>
    /// sag is how far the rope hangs at its middle. The span must be at least 70, because the flag
    /// position divides by the number of 70 unit gaps.
    /// </summary>
    public static void Bunting(SKCanvas c, float x0, float x1, float y, float sag)
    {
        // A quadratic curve reaches only half way to its control point, so doubling sag makes the
        // rope hang by sag itself.
        using var rope = Shapes.Build(b => { b.MoveTo(x0, y); b.QuadTo((x0 + x1) / 2, y + sag * 2, x1, y); });
        using var ropeInk = Ink.Stroke(Palette.Ink, 5);
        c.DrawPath(rope, ropeInk);
        SKColor[] colors = [Palette.Red, Palette.Yellow, Palette.Sky, Palette.Leaf, Palette.Pink, Palette.Lilac];
        var n = (int)((x1 - x0) / 70);
        for (var i = 0; i <= n; i++)
        {
            var t = i / (float)n;
            var x = x0 + (x1 - x0) * t;
            // This is the rope's own curve at t, so flags stay on it: t = 0.5 gives y + sag and
            // both ends give y. A span of 700 has 10 gaps and 11 flags.
            var yy = y + sag * 4 * t * (1 - t);
            using var flag = Shapes.RoundCorners(Shapes.Polygon(new(x - 24, yy), new(x + 24, yy), new(x, yy + 50)), 4);
            Ink.Outlined(c, flag, colors[i % colors.Length], 4);
        }
    }

    /// <summary>
    /// Back, hollow and front are painted in one call, so anything drawn in the nest afterwards
    /// also covers its front edge.
    /// </summary>
    public static void Nest(SKCanvas c, float x, float y, float s)
    {
        using var back = Shapes.Oval(x, y - 20 * s, 120 * s, 42 * s);
        Ink.Outlined(c, back, Palette.BrownDark, 6);
        using var hollow = Shapes.Oval(x, y - 24 * s, 96 * s, 28 * s);
        using var dark = Ink.Fill(new SKColor(0x5E, 0x3D, 0x2A));
        c.DrawPath(hollow, dark);
        using var front = Shapes.Build(b =>
        {
            b.MoveTo(x - 124 * s, y - 22 * s);
            b.CubicTo(x - 110 * s, y + 40 * s, x + 110 * s, y + 40 * s, x + 124 * s, y - 22 * s);
            // Returns along a shallower curve, leaving a crescent that is thickest in the middle
            // and pointed at both ends.
            b.CubicTo(x + 80 * s, y + 2 * s, x - 80 * s, y + 2 * s, x - 124 * s, y - 22 * s);
            b.Close();
        });
        Ink.Outlined(c, front, Palette.Brown, 6);
        using var straw = Ink.Stroke(Palette.Yellow, 5);
        for (var i = 0; i < 9; i++)
        {
            // Nine straws, 25 * s apart, start between x - 100 * s and x + 100 * s, symmetric
            // about the middle.
            var sx = x - 100 * s + i * 25 * s;
            c.DrawLine(sx, y + 2 * s, sx + 18 * s, y + 14 * s, straw);
        }
        using var leaf = Slime.HeadArt.LeafShape(x + 96 * s, y - 8 * s, 22 * s, 10 * s, -20);
        Ink.Outlined(c, leaf, Palette.Leaf, 4);
    }
}
