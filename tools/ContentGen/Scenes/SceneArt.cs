/*
 * Paints the full-screen backdrops by layering vector shapes from back to front on the caller's
 * canvas. Draw picks a private painter by scene name, and a painter runs straight down, so a later
 * call covers an earlier one and statement order is depth order. Home and Garden share Meadow for
 * their ground, while skies, plants and furniture come from Props. The region table serves both
 * the map painter and the generator, which writes a badge for each code. Coordinates are absolute
 * pixels with y growing downwards, and many literals, such as 540 for the middle, don't follow W
 * and H if those change.
 */
using Hatchery.ContentGen.Art;
using SkiaSharp;
using static Hatchery.ContentGen.Scenes.Props;

namespace Hatchery.ContentGen.Scenes;

/// <summary>
/// One 1080 × 1920 background per scene. The top 200 and bottom 300 pixels stay calm for the screen's header and
/// buttons; the play area in between is open ground.
/// </summary>
public static class SceneArt
{
    public const int W = 1080;
    public const int H = 1920;

    /// <summary>
    /// The generator makes one picture per entry and uses the entry in the file name. A new name
    /// also needs a case in Draw, since a name without one ends in the default branch.
    /// </summary>
    public static readonly string[] Scenes = ["Home", "Garden", "Kitchen", "Alchemy", "Collection", "EggDraw", "Exploration", "Tournament"];

    /// <summary>Centres of the exploration regions on the map background, by region code.</summary>
    public static readonly (string Code, float X, float Y)[] Regions =
    [
        ("meadow", 300, 1420), ("forest", 770, 1230), ("beach", 290, 980), ("cave", 780, 820), ("volcano", 330, 560), ("sky", 760, 360),
    ];

    public static void Draw(SKCanvas c, string scene)
    {
        switch (scene)
        {
            case "Home": Home(c); break;
            case "Garden": Garden(c); break;
            case "Kitchen": Kitchen(c); break;
            case "Alchemy": Alchemy(c); break;
            case "Collection": Collection(c); break;
            case "EggDraw": EggDraw(c); break;
            case "Exploration": Exploration(c); break;
            // Serves "Tournament" and also any string the cases above don't match exactly,
            // including a different letter case, so an unknown name gives the arena and no
            // exception.
            default: Tournament(c); break;
        }
    }

    /// <summary>
    /// Covers everything below a gently curved horizon with opaque ground, which cuts off hills,
    /// trees and houses that reach lower. Callers therefore draw the distance before this call and
    /// the foreground after it.
    /// </summary>
    private static void Meadow(SKCanvas c, SKColor grass, SKColor grassLow)
    {
        using var ground = Ink.Gradient(new SKPoint(0, 700), new SKPoint(0, H), grass, grassLow);
        using var field = Shapes.Build(b =>
        {
            b.MoveTo(0, 700);
            // The two control points pull the line up and then down. Halfway across it lies at
            // (700 + 3 × 660 + 3 × 720 + 690) / 8, about y 691.
            b.CubicTo(W * 0.35f, 660, W * 0.65f, 720, W, 690);
            b.LineTo(W, H);
            b.LineTo(0, H);
            b.Close();
        });
        c.DrawPath(field, ground);
        using var edge = Ink.Stroke(Palette.Mix(grass, Palette.Ink, 0.3f), 6);
        // Repeats the top curve of the field as an open path, because stroking the closed field
        // would also draw lines down the sides and along the bottom. Change both curves together
        // or the line leaves the edge of the grass.
        using var horizon = Shapes.Build(b =>
        {
            b.MoveTo(0, 700);
            b.CubicTo(W * 0.35f, 660, W * 0.65f, 720, W, 690);
        });
        c.DrawPath(horizon, edge);
        GrassTufts(c, [(120, 900), (420, 980), (820, 940), (980, 1120), (260, 1240), (640, 1300), (140, 1520), (900, 1480), (520, 1640), (760, 1760), (330, 1800)],
            Palette.Mix(grassLow, Palette.Ink, 0.15f));
    }

    /// <summary>
    /// The cottage and trees come before the meadow, so its edge hides whatever reaches below the
    /// horizon. Fence, path, flowers and bushes come after it because they stand on the grass.
    /// </summary>
    private static void Home(SKCanvas c)
    {
        Sky(c, W, 760, new SKColor(0xA9, 0xDD, 0xFF), new SKColor(0xE6, 0xF6, 0xFF));
        Cloud(c, 90, 240, 1.1f);
        Cloud(c, 700, 170, 0.9f);
        Cloud(c, 520, 380, 0.6f, 200);
        Hill(c, W, H, 560, 620, 60, new SKColor(0xBF, 0xE8, 0xA8));
        Hill(c, W, H, 660, 600, 40, new SKColor(0xAE, 0xDF, 0x92), outline: true);
        Cottage(c, 250, 700, 0.95f);
        Tree(c, 880, 710, 0.85f, Palette.Leaf);
        Tree(c, 660, 690, 0.55f, new SKColor(0x94, 0xD4, 0x6E));
        Meadow(c, new SKColor(0xA8, 0xDD, 0x8A), new SKColor(0x8E, 0xCF, 0x74));
        Fence(c, 0, W, 790, Palette.Brown);
        // One closed strip: down the left side, along the bottom edge, and back up the right side.
        // It widens from 80 pixels at the top (220 to 300) to 200 at the bottom (560 to 760),
        // which makes it seem to come towards the viewer.
        using (var path = Shapes.Build(b =>
        {
            b.MoveTo(220, 800);
            b.CubicTo(320, 1000, 120, 1250, 380, 1500);
            b.CubicTo(520, 1640, 480, 1800, 560, H);
            b.LineTo(760, H);
            b.CubicTo(660, 1780, 700, 1600, 540, 1460);
            b.CubicTo(320, 1260, 460, 1000, 300, 800);
            b.Close();
        }))
        using (var sand = Ink.Fill(new SKColor(0xF1, 0xE2, 0xB8)))
        {
            c.DrawPath(path, sand);
        }
        foreach (var (x, y, color) in new[] { (90f, 1010f, Palette.Pink), (980f, 1000f, Palette.Yellow), (150f, 1390f, Palette.Lilac), (960f, 1330f, Palette.Pink), (860f, 1690f, Palette.Sky), (120f, 1760f, Palette.Yellow) })
        {
            Flower(c, x, y, 1.1f, color);
        }
        Bush(c, 70, 860, 0.9f, Palette.LeafDark);
        Bush(c, 1010, 880, 0.8f, Palette.LeafDark);
    }

    private static void Garden(SKCanvas c)
    {
        Sky(c, W, 900, new SKColor(0xC9, 0xEE, 0xFF), new SKColor(0xF4, 0xFB, 0xE8));
        Cloud(c, 720, 260, 0.8f);
        Cloud(c, 60, 420, 0.7f, 210);
        Hill(c, W, H, 760, 720, 50, new SKColor(0xB7, 0xE5, 0x9B));
        Meadow(c, new SKColor(0x9F, 0xDA, 0x84), new SKColor(0x84, 0xC7, 0x6A));
        // The shadow goes down before the tree so that the trunk covers its middle. Its centre is
        // 5 pixels below the y passed to the tree, so the two need to move together.
        using (var roots = Shapes.Oval(540, 905, 170, 34))
        using (var rootShade = Ink.Fill(Palette.Ink.WithAlpha(40)))
        {
            c.DrawPath(roots, rootShade);
        }
        Tree(c, 540, 900, 2.3f, new SKColor(0x6C, 0xC0, 0x5A));
        // These spots are placed by hand for the tree at (540, 900) with scale 2.3 and are not
        // derived from it. Moving or resizing the tree leaves the fruit behind.
        foreach (var (x, y) in new[] { (430f, 330f), (640f, 300f), (520f, 420f), (700f, 440f), (380f, 460f) })
        {
            using var fruit = Shapes.Circle(x, y, 18);
            Ink.Outlined(c, fruit, Palette.Pink, 5);
        }
        using (var pond = Shapes.Oval(820, 1560, 200, 70))
        {
            Ink.Outlined(c, pond, new SKColor(0x8F, 0xD3, 0xF2), 7);
        }
        using (var glint = Ink.Fill(SKColors.White.WithAlpha(170)))
        {
            c.DrawOval(new SKRect(720, 1530, 800, 1546), glint);
        }
        // The two pieces leave a gap from x 330 to 750, centred on the tree at 540.
        Fence(c, 0, 330, 930, Palette.Brown);
        Fence(c, 750, W, 930, Palette.Brown);
        foreach (var (x, y, color) in new[] { (140f, 1130f, Palette.Red), (980f, 1150f, Palette.Lilac), (240f, 1600f, Palette.Yellow), (560f, 1780f, Palette.Pink), (90f, 1820f, Palette.Sky) })
        {
            Flower(c, x, y, 1.1f, color);
        }
        Bush(c, 110, 990, 1f, Palette.LeafDark);
        Bush(c, 980, 1000, 0.9f, Palette.LeafDark);
    }

    private static void Kitchen(SKCanvas c)
    {
        Planks(c, new SKRect(0, 0, W, 1120), new SKColor(0xD9, 0xA0, 0x73));
        // The window sits below the title and the money headers, which come down with the banner ad.
        using (var window = Shapes.RoundRect(380, 440, 320, 200, 36))
        {
            Ink.Outlined(c, window, new SKColor(0xBF, 0xE8, 0xFF), 9);
        }
        using (var bars = Ink.Stroke(Palette.BrownDark, 9))
        {
            // The bars cross in the centre of the window: 380 + 320 / 2 = 540 across and 440 + 200
            // / 2 = 540 down.
            c.DrawLine(540, 440, 540, 640, bars);
            c.DrawLine(380, 540, 700, 540, bars);
        }
        Cloud(c, 430, 500, 0.35f);
        Shelf(c, 40, 700, 300, [Palette.Pink, Palette.Mint, Palette.Yellow]);
        Shelf(c, 740, 700, 300, [Palette.Lilac, Palette.Orange, Palette.Sky]);
        Shelf(c, 40, 960, 300, [Palette.Leaf, Palette.Red, Palette.Lilac]);
        Shelf(c, 740, 960, 300, [Palette.Yellow, Palette.Pink, Palette.Mint]);
        using (var herb = Ink.Stroke(Palette.LeafDark, 6))
        {
            // The stems start at y 650, just under the window's lower edge at 640, and each bunch
            // is drawn after its stem so that it lies over the end.
            foreach (var x in new[] { 420f, 500f, 580f, 660f })
            {
                c.DrawLine(x, 650, x, 700, herb);
                // The leaf outline is borrowed from the slime art, so a change to that shape also
                // shows here and on the forest door.
                using var bunch = Slime.HeadArt.LeafShape(x, 718, 12, 26, 90);
                Ink.Outlined(c, bunch, Palette.Leaf, 4);
            }
        }
        Bricks(c, new SKRect(0, 1120, W, H), new SKColor(0xEF, 0xDE, 0xC9), 180, 90);
        // Reaches from y 1090 to 1140 and so hides the seam at 1120 between planks and bricks,
        // which is why it follows both. Starting at -20 and being 40 wider than the picture puts
        // its rounded ends outside the canvas.
        using (var counter = Shapes.RoundRect(-20, 1090, W + 40, 50, 12))
        {
            Ink.Outlined(c, counter, Palette.BrownDark, 7);
        }
        using (var rug = Shapes.Oval(540, 1560, 420, 150))
        {
            Ink.Outlined(c, rug, new SKColor(0xF2, 0x9C, 0xB0), 7);
        }
        using (var rugInner = Shapes.Oval(540, 1560, 330, 100))
        using (var rugLine = Ink.Stroke(SKColors.White.WithAlpha(200), 6))
        {
            c.DrawPath(rugInner, rugLine);
        }
        Cauldron(c, 540, 1240, 1.3f, new SKColor(0xFF, 0xA8, 0xD0));
    }

    private static void Alchemy(SKCanvas c)
    {
        Bricks(c, new SKRect(0, 0, W, 1150), new SKColor(0x7A, 0x6E, 0x9E));
        // Clear in the middle and darker towards a radius of 900. It is laid over the wall before
        // the torches, floor and cauldron, so those keep their full brightness.
        using (var vignette = Ink.Radial(new SKPoint(540, 700), 900, new SKColor(0, 0, 0, 0), new SKColor(0x1E, 0x14, 0x28, 0x90)))
        {
            c.DrawRect(new SKRect(0, 0, W, H), vignette);
        }
        Torch(c, 150, 560);
        Torch(c, 930, 560);
        using (var floor = Ink.Gradient(new SKPoint(0, 1150), new SKPoint(0, H), new SKColor(0x59, 0x4E, 0x7A), new SKColor(0x3E, 0x35, 0x58)))
        {
            c.DrawRect(new SKRect(0, 1150, W, H), floor);
        }
        using (var edge = Ink.Stroke(Palette.Ink, 8))
        {
            c.DrawLine(0, 1150, W, 1150, edge);
        }
        using (var ring = Ink.Stroke(new SKColor(0x8C, 0xF5, 0xD0, 0xB0), 8))
        using (var runeCircle = Shapes.Oval(540, 1440, 400, 130))
        using (var runeInner = Shapes.Oval(540, 1440, 320, 100))
        {
            c.DrawPath(runeCircle, ring);
            c.DrawPath(runeInner, ring);
            for (var i = 0; i < 8; i++)
            {
                // Eight marks, 45 degrees apart, on an ellipse of 360 × 115, which is midway
                // between the two rings (320 and 400 wide, 100 and 130 high). For i = 2 the angle
                // is 90 degrees and the mark lands at (540, 1555).
                var a = i * 45 * MathF.PI / 180;
                using var rune = Shapes.Star(540 + 360 * MathF.Cos(a), 1440 + 115 * MathF.Sin(a), 12, 5, 4);
                using var glow = Ink.Fill(new SKColor(0x8C, 0xF5, 0xD0));
                c.DrawPath(rune, glow);
            }
        }
        // The end colour is the same green with alpha 0, and the gradient radius equals that of
        // the circle, so the light fades out without a visible rim. Drawn before the cauldron, it
        // shines from behind it.
        using (var glow = Ink.Radial(new SKPoint(540, 1180), 360, new SKColor(0x8C, 0xF5, 0xD0, 0x90), new SKColor(0x8C, 0xF5, 0xD0, 0)))
        {
            c.DrawCircle(540, 1180, 360, glow);
        }
        Cauldron(c, 540, 1300, 1.5f, new SKColor(0x7C, 0xEB, 0xB8));
        Shelf(c, 300, 880, 480, [Palette.Lilac, Palette.Mint, Palette.Pink, Palette.Sky, Palette.Yellow]);
        // A stepped outline that climbs to the right edge of the picture from the floor line at y
        // 1150. Its left side at 820 stays clear of the shelf, which is placed at 300 with a width
        // of 480.
        using (var stairs = Shapes.Polygon(new(820, 1150), new(1080, 1150), new(1080, 780), new(1000, 780), new(1000, 860), new(920, 860), new(920, 960), new(840, 960), new(840, 1060), new(820, 1060)))
        {
            Ink.Outlined(c, stairs, new SKColor(0x94, 0x89, 0xB8), 7);
        }
        Stars(c, W, 1100, 14, 5, 120);
    }

    private static void Collection(SKCanvas c)
    {
        Planks(c, new SKRect(0, 0, W, H), new SKColor(0xB9, 0x80, 0x5A), 135);
        SKColor[] books = [Palette.Red, Palette.Sky, Palette.Leaf, Palette.Yellow, Palette.Lilac, Palette.Pink, Palette.Orange, Palette.Mint];
        for (var row = 0; row < 6; row++)
        {
            // Boards sit at y 360, 620 and so on to 1660. A book is at most 219 high, and the
            // board above ends 232 higher, so no book runs into it.
            var y = 360 + row * 260;
            // The board is built here but painted after the books, so that its outline covers
            // their lower edges.
            using var board = Shapes.RoundRect(20, y, W - 40, 28, 8);
            var x = 50f;
            // Only the left edge of a book is tested. The last one starts before x 990 and is at
            // most 75 wide, so it ends before 1065, inside the picture.
            for (var i = 0; x < W - 90; i++)
            {
                // The remainders make sizes look random yet come out the same on each run: widths
                // of 46 to 75 and heights of 150 to 219. Row 1 with i = 2 gives 46 + 45 % 30 = 61
                // wide, 150 + 65 % 70 = 215 high, and colour (2 + 3) % 8 = 5, pink.
                var bw = 46 + (i * 17 + row * 11) % 30;
                var bh = 150 + (i * 29 + row * 7) % 70;
                using var book = Shapes.RoundRect(x, y - bh, bw, bh, 6);
                Ink.Outlined(c, book, books[(i + row * 3) % books.Length], 5);
                using var band = Ink.Fill(SKColors.White.WithAlpha(150));
                c.DrawRect(new SKRect(x + 6, y - bh + 24, x + bw - 6, y - bh + 34), band);
                x += bw + 6;
            }
            Ink.Outlined(c, board, Palette.BrownDark, 6);
        }
        // A cream film of about 44 % opacity (0x70 of 255) that mutes the shelves. It has to come
        // last, or whatever follows would stand out at full strength.
        using var veil = Ink.Fill(new SKColor(0xFF, 0xF3, 0xE3, 0x70));
        c.DrawRect(new SKRect(0, 0, W, H), veil);
    }

    private static void EggDraw(SKCanvas c)
    {
        Sky(c, W, H, new SKColor(0x3B, 0x2C, 0x6B), new SKColor(0x8A, 0x66, 0xC8));
        Stars(c, W, 1200, 60, 3);
        using (var moon = Shapes.Circle(840, 300, 90))
        using (var bite = Shapes.Circle(880, 270, 80))
        using (var crescent = moon.Op(bite, SKPathOp.Difference)!)
        {
            Ink.Outlined(c, crescent, Palette.Yellow, 6);
        }
        using (var spot = Ink.Radial(new SKPoint(540, 1100), 560, new SKColor(0xFF, 0xF2, 0xC2, 0x80), new SKColor(0xFF, 0xF2, 0xC2, 0)))
        {
            c.DrawCircle(540, 1100, 560, spot);
        }
        using (var stage = Shapes.Oval(540, 1470, 470, 110))
        {
            Ink.Outlined(c, stage, new SKColor(0xC9, 0xA8, 0xF0), 8);
        }
        using (var stageTop = Shapes.Oval(540, 1450, 420, 80))
        using (var top = Ink.Fill(new SKColor(0xE4, 0xD2, 0xFF)))
        {
            c.DrawPath(stageTop, top);
        }
        // One set of offsets draws both curtains. The value dir is -1 at the left edge and 1 at
        // the right, so subtracting dir times an offset always moves inwards: 250 gives x 250 on
        // the left and 830 on the right.
        foreach (var dir in new[] { -1f, 1f })
        {
            var x = dir < 0 ? 0f : W;
            using var curtain = Shapes.Build(b =>
            {
                b.MoveTo(x, 0);
                b.LineTo(x - dir * 250, 0);
                b.CubicTo(x - dir * 190, 500, x - dir * 60, 800, x - dir * 120, 1250);
                b.CubicTo(x - dir * 70, 1300, x - dir * 30, 1300, x, 1290);
                b.Close();
            });
            Ink.Outlined(c, curtain, new SKColor(0xE0, 0x4F, 0x73), 8);
            using var fold = Ink.Stroke(new SKColor(0xB8, 0x37, 0x5A), 6);
            c.DrawLine(x - dir * 150, 40, x - dir * 90, 1100, fold);
            c.DrawLine(x - dir * 70, 40, x - dir * 40, 1200, fold);
        }
        // Comes after the curtains because it has to cover their upper ends.
        using (var valance = Shapes.Build(b =>
        {
            b.MoveTo(0, 0);
            b.LineTo(W, 0);
            b.LineTo(W, 110);
            // Walks the lower edge from right to left in scallops of 120. The width 1080 is nine
            // times 120, so the last one ends exactly at x 0; another width would overshoot the
            // edge. Each dips to (110 + 190) / 2 = 150 in its middle.
            for (var x = W; x > 0; x -= 120)
            {
                b.QuadTo(x - 60, 190, x - 120, 110);
            }
            b.Close();
        }))
        {
            Ink.Outlined(c, valance, new SKColor(0xE0, 0x4F, 0x73), 8);
        }
        using var tassel = Ink.Fill(Palette.Gold);
        // Starts at 60 with the same step of 120, so each tassel hangs under the middle of a
        // scallop, just below its lowest point at y 150.
        for (var x = 60; x < W; x += 120)
        {
            c.DrawCircle(x, 168, 10, tassel);
        }
    }

    private static void Exploration(SKCanvas c)
    {
        // Clear replaces what is on the canvas instead of blending with it, so it can only come
        // first.
        c.Clear(new SKColor(0x8F, 0xD3, 0xF2));
        using (var waves = Ink.Stroke(SKColors.White.WithAlpha(120), 6))
        {
            for (var i = 0; i < 20; i++)
            {
                // Fixed steps scatter the waves the same way on each run. For i = 7, x is 1211 %
                // 1080 = 131 and y is 120 + 623 = 743. Multiplication and remainder bind before
                // the addition, so y never starts above 120.
                var x = i * 173 % W;
                var y = 120 + i * 89 % 1700;
                using var wave = Shapes.Build(b => { b.MoveTo(x, y); b.QuadTo(x + 20, y - 14, x + 40, y); b.QuadTo(x + 60, y + 14, x + 80, y); });
                c.DrawPath(wave, waves);
            }
        }
        // Joining the ovals first gives the land a single coastline; outlined one by one they
        // would show seams where they overlap. They are placed by hand near five of the region
        // centres, and the "sky" region has none under it.
        using (var land = Shapes.Union(Shapes.Oval(320, 1380, 300, 260), Shapes.Oval(760, 1180, 300, 260), Shapes.Oval(320, 960, 260, 220),
            Shapes.Oval(760, 820, 260, 230), Shapes.Oval(360, 580, 280, 240)))
        {
            Ink.Outlined(c, land, new SKColor(0xF3, 0xE3, 0xC0), 9);
        }
        using (var route = Ink.Stroke(Palette.Red.WithAlpha(200), 8))
        {
            route.PathEffect = SKPathEffect.CreateDash([18, 16], 0);
            using var path = Shapes.Build(b =>
            {
                b.MoveTo(Regions[0].X, Regions[0].Y);
                // The route visits the regions in table order, so reordering that table redraws
                // it. Each bend is the midpoint pushed 80 pixels sideways, right for odd i and
                // left for even. From meadow to forest the control point is (535 + 80, 1325).
                for (var i = 1; i < Regions.Length; i++)
                {
                    var (_, x0, y0) = Regions[i - 1];
                    var (_, x1, y1) = Regions[i];
                    b.QuadTo((x0 + x1) / 2 + (i % 2 == 0 ? -80 : 80), (y0 + y1) / 2, x1, y1);
                }
            });
            c.DrawPath(path, route);
        }
        foreach (var (code, x, y) in Regions)
        {
            // The region art draws from its own top left corner, so the canvas is moved for it;
            // 150 puts the middle of a 300-pixel square on the region's point. Without Restore the
            // shifts would add up from region to region. Coming after the route, the art covers
            // the ends of the dashes.
            c.Save();
            c.Translate(x - 150, y - 150);
            RegionArt.Draw(c, code);
            c.Restore();
        }
        using (var compass = Shapes.Circle(930, 1700, 70))
        {
            Ink.Outlined(c, compass, Palette.Cream, 7);
        }
        using (var needle = Shapes.Polygon(new(930, 1640), new(948, 1700), new(930, 1760), new(912, 1700)))
        {
            Ink.Outlined(c, needle, Palette.Red, 5);
        }
    }

    private static void Tournament(SKCanvas c)
    {
        Sky(c, W, 700, new SKColor(0x9F, 0xD8, 0xFF), new SKColor(0xE2, 0xF4, 0xFF));
        Cloud(c, 120, 200, 0.8f);
        Cloud(c, 760, 260, 0.7f);
        // The lower edge at y 860 reaches 10 pixels behind the wall that is drawn later from 850,
        // so no gap can show between them.
        using (var stands = Shapes.Build(b =>
        {
            b.MoveTo(0, 480);
            b.QuadTo(540, 380, W, 480);
            b.LineTo(W, 860);
            b.LineTo(0, 860);
            b.Close();
        }))
        {
            Ink.Outlined(c, stands, new SKColor(0xC9, 0xB2, 0xE8), 8);
        }
        SKColor[] crowd = [Palette.Pink, Palette.Mint, Palette.Yellow, Palette.Sky, Palette.Lilac, Palette.Orange];
        for (var row = 0; row < 4; row++)
        {
            for (var i = 0; i < 14; i++)
            {
                // Odd rows shift by 39, half the spacing of 78, so fans look out between those in
                // front. Rows go downwards, so a nearer row covers the one behind it.
                var x = 40 + i * 78 + (row % 2) * 39;
                // Only the back row is bent, to follow the curved top of the stands. The sine runs
                // from 0 at i = 0 through nearly 1 in the middle to 0 at i = 13, lifting fans by
                // up to 20 pixels; 13f keeps the division from truncating.
                var y = 560 + row * 80 - (row == 0 ? 20 * MathF.Sin(i / 13f * MathF.PI) : 0);
                using var fan = Shapes.Dome(x, y + 30, 56, 46);
                Ink.Outlined(c, fan, crowd[(i + row) % crowd.Length], 5);
                using var eye = Ink.Fill(Palette.Ink);
                c.DrawCircle(x - 9, y + 10, 4, eye);
                c.DrawCircle(x + 9, y + 10, 4, eye);
            }
        }
        Bunting(c, 0, W, 470, 40);
        using (var wall = Shapes.RoundRect(-20, 850, W + 40, 70, 10))
        {
            Ink.Outlined(c, wall, Palette.Red, 8);
        }
        // Begins at y 920, exactly where the wall ends (850 + 70).
        using (var sand = Ink.Gradient(new SKPoint(0, 920), new SKPoint(0, H), new SKColor(0xF6, 0xDF, 0xA8), new SKColor(0xE8, 0xC7, 0x86)))
        {
            c.DrawRect(new SKRect(0, 920, W, H), sand);
        }
        using (var ring = Shapes.Oval(540, 1380, 460, 300))
        using (var line = Ink.Stroke(SKColors.White.WithAlpha(220), 12))
        {
            c.DrawPath(ring, line);
        }
        using (var centre = Ink.Stroke(SKColors.White.WithAlpha(220), 10))
        {
            // Ends 10 pixels inside the ring, which reaches from y 1080 to 1680. Both strokes are
            // translucent, so a larger overlap would show as a denser patch of white.
            c.DrawLine(540, 1090, 540, 1670, centre);
        }
        foreach (var x in new[] { 60f, 1020f })
        {
            using var pole = Shapes.RoundRect(x - 8, 300, 16, 560, 6);
            Ink.Outlined(c, pole, Palette.Metal, 5);
            // The side of the picture decides direction and colour, so both flags point inwards:
            // the tip is at x 170 on the left and 910 on the right.
            using var flag = Shapes.Polygon(new(x, 300), new(x + (x < 540 ? 110 : -110), 340), new(x, 380));
            Ink.Outlined(c, flag, x < 540 ? Palette.Blue : Palette.Red, 5);
        }
    }
}
