/*
 * Draws icons by name from vector shapes laid out on a 128 by 128 canvas. Draw is the entry point
 * and picks a painter for the name; some painters serve several names with another colour or mark.
 * The painters use fixed coordinates around the middle (64, 64) and work from back to front,
 * mostly through O for outlined shapes and Glint for highlights. Trophy and Blob can be scaled
 * into other icons, and Ticket can call Draw again for its mark. No state is kept between calls,
 * and painters that move or clip the canvas restore it before they return.
 */
using Hatchery.ContentGen.Art;
using SkiaSharp;

namespace Hatchery.ContentGen.Ui;

/// <summary>Icons on a 128 × 128 canvas: currencies, goods and the buttons of the screens.</summary>
public static class IconArt
{
    /// <summary>
    /// The painters write their coordinates as plain numbers, so changing this value alone does not
    /// rescale any icon.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Each name needs its own case in Draw, spelled the same; a name added only here makes Draw
    /// throw.
    /// </summary>
    public static readonly string[] Money = ["Shilling", "Ruby", "Slime", "GardenSlime", "TournamentTicket", "ExplorationTicket", "SlimeJewel"];

    /// <summary>
    /// The "ticket:" names that Draw also accepts are not listed, as they carry their own colour
    /// and mark.
    /// </summary>
    public static readonly string[] Misc =
    [
        "timer", "lock", "check", "heart", "star", "star_empty", "mail", "quest", "store", "settings", "collection",
        "slimelist", "exploration", "tournament", "garden", "kitchen", "alchemy", "eggdraw", "home", "ad", "gift", "exp",
        "egg", "plus", "minus", "close", "back", "info", "arrow_left", "arrow_right", "mana", "happiness", "adblock", "ticket",
    ];

    /// <summary>
    /// Paints over whatever the canvas holds without clearing it. Names are case-sensitive, and an
    /// unknown one throws instead of leaving an empty icon.
    /// </summary>
    public static void Draw(SKCanvas c, string name)
    {
        // The form is "ticket:colour:mark": "ticket:#FFAA00:gift" gives an orange ticket with the
        // gift icon on it. Both parts must be there, since they are read by index. Plain "ticket"
        // has no colon and goes to the switch below.
        if (name.StartsWith("ticket:", StringComparison.Ordinal))
        {
            var parts = name.Split(':');
            Ticket(c, SKColor.Parse(parts[1]), parts[2]);
            return;
        }
        switch (name)
        {
            case "Shilling": Coin(c); break;
            case "Ruby": Gem(c, Palette.Red, new SKColor(0xFF, 0xA8, 0xB4)); break;
            case "SlimeJewel": Jewel(c); break;
            case "Slime": Blob(c, Palette.Mint, sprout: false); break;
            case "GardenSlime": Blob(c, Palette.Leaf, sprout: true); break;
            case "TournamentTicket": Ticket(c, Palette.Orange, "trophy"); break;
            case "ExplorationTicket": Ticket(c, Palette.Sky, "compass"); break;
            case "ticket": Ticket(c, Palette.Lilac, "star"); break;
            case "adblock": Ticket(c, Palette.Gray, "ad"); break;
            case "timer": Timer(c); break;
            case "lock": Lock(c); break;
            case "check": Check(c); break;
            // Both names give the same picture, so a change to Heart shows in both.
            case "heart": case "happiness": Heart(c); break;
            case "star": StarIcon(c, true); break;
            case "star_empty": StarIcon(c, false); break;
            case "exp": Exp(c); break;
            case "mana": Mana(c); break;
            case "mail": Mail(c); break;
            case "quest": Quest(c); break;
            case "store": Store(c); break;
            case "settings": Gear(c); break;
            case "collection": Book(c); break;
            case "slimelist": SlimeList(c); break;
            case "exploration": Map(c); break;
            case "tournament": Trophy(c, 64, 66, 1f); break;
            case "garden": Tree(c); break;
            case "kitchen": Pot(c); break;
            case "alchemy": Flask(c); break;
            case "eggdraw": EggIcon(c, Palette.Yellow, sparkle: true); break;
            case "egg": EggIcon(c, Palette.Cream, sparkle: false); break;
            case "home": House(c); break;
            case "ad": Ad(c); break;
            case "gift": Gift(c); break;
            case "plus": Round(c, Palette.Leaf, "plus"); break;
            case "minus": Round(c, Palette.Orange, "minus"); break;
            case "close": Round(c, Palette.Red, "close"); break;
            case "back": Round(c, Palette.Sky, "back"); break;
            case "info": Round(c, Palette.Blue, "info"); break;
            case "arrow_left": Arrow(c, -1); break;
            case "arrow_right": Arrow(c, 1); break;
            default: throw new ArgumentException("[ContentGen] no icon " + name);
        }
    }

    /// <summary>
    /// The default width of 6 is for an icon's main shapes; smaller parts pass a thinner line so
    /// that the ink does not swallow them.
    /// </summary>
    private static void O(SKCanvas c, SKPath p, SKColor fill, float w = 6) => Ink.Outlined(c, p, fill, w);

    /// <summary>
    /// The highlight is a flat oval: r is half its width and 0.6 r half its height, so r = 10 gives
    /// 20 by 12.
    /// </summary>
    private static void Glint(SKCanvas c, float x, float y, float r)
    {
        using var white = Ink.Fill(SKColors.White.WithAlpha(210));
        c.DrawOval(new SKRect(x - r, y - r * 0.6f, x + r, y + r * 0.6f), white);
    }

    private static void Coin(SKCanvas c)
    {
        using var rim = Shapes.Circle(64, 66, 50);
        O(c, rim, Palette.Gold);
        using var face = Shapes.Circle(64, 66, 36);
        using var faceFill = Ink.Fill(Palette.Yellow);
        // The inner ring uses darkened gold instead of full ink, so it reads as relief on the coin
        // and not as a second outline.
        using var faceLine = Ink.Stroke(Palette.Mix(Palette.Gold, Palette.Ink, 0.3f), 4);
        c.DrawPath(face, faceFill);
        c.DrawPath(face, faceLine);
        // The drop mirrors around x = 64. Its lower curve bends towards 92 but only reaches 88.5,
        // as a cubic goes three quarters of the way from its ends to its control points.
        using var drop = Shapes.Build(b =>
        {
            b.MoveTo(64, 42);
            b.CubicTo(78, 60, 84, 70, 84, 78);
            b.CubicTo(84, 92, 44, 92, 44, 78);
            b.CubicTo(44, 70, 50, 60, 64, 42);
            b.Close();
        });
        using var emboss = Ink.Fill(Palette.Gold);
        c.DrawPath(drop, emboss);
        Glint(c, 46, 42, 9);
    }

    private static void Gem(SKCanvas c, SKColor body, SKColor light)
    {
        using var gem = Shapes.Polygon(new(34, 46), new(50, 26), new(78, 26), new(94, 46), new(64, 104));
        O(c, gem, body);
        using var top = Shapes.Polygon(new(34, 46), new(50, 26), new(78, 26), new(94, 46));
        using var lightFill = Ink.Fill(light);
        c.DrawPath(top, lightFill);
        using var facet = Ink.Stroke(Palette.Mix(body, Palette.Ink, 0.35f), 4);
        c.DrawLine(34, 46, 94, 46, facet);
        c.DrawLine(52, 46, 64, 102, facet);
        c.DrawLine(76, 46, 64, 102, facet);
        // The light top and the facet lines have covered the inner half of the first outline, so
        // the outline is drawn once more over them.
        using var outline = Ink.Stroke(Palette.Ink, 6);
        c.DrawPath(gem, outline);
        Glint(c, 54, 36, 7);
    }

    private static void Jewel(SKCanvas c)
    {
        using var drop = Shapes.Build(b =>
        {
            b.MoveTo(64, 16);
            b.CubicTo(90, 46, 102, 64, 102, 80);
            b.CubicTo(102, 102, 84, 112, 64, 112);
            b.CubicTo(44, 112, 26, 102, 26, 80);
            b.CubicTo(26, 64, 38, 46, 64, 16);
            b.Close();
        });
        // O takes a single fill colour, so the gradient body is filled and outlined in two
        // separate steps.
        using var fill = Ink.Gradient(new SKPoint(40, 20), new SKPoint(90, 112), Palette.Sky, Palette.Purple);
        c.DrawPath(drop, fill);
        using var outline = Ink.Stroke(Palette.Ink, 6);
        c.DrawPath(drop, outline);
        using var sparkle = Shapes.Sparkle(76, 80, 14);
        using var white = Ink.Fill(SKColors.White);
        c.DrawPath(sparkle, white);
        Glint(c, 48, 66, 8);
    }

    /// <summary>
    /// Offsets and line widths are multiplied by scale and measured from cx and bottom, so the
    /// slime shrinks towards the middle of its base and stays on the ground. With scale 0.5 and
    /// bottom 90 the body is 48 by 38 and the eyes sit at 71.
    /// </summary>
    public static void Blob(SKCanvas c, SKColor body, bool sprout, float cx = 64, float bottom = 108, float scale = 1)
    {
        using var shape = Shapes.Dome(cx, bottom, 96 * scale, 76 * scale);
        O(c, shape, body, 6 * scale);
        using var ink = Ink.Fill(Palette.Ink);
        using var white = Ink.Fill(SKColors.White);
        var ey = bottom - 38 * scale;
        foreach (var dx in new[] { -16f, 16f })
        {
            c.DrawOval(new SKRect(cx + (dx - 6) * scale, ey - 8 * scale, cx + (dx + 6) * scale, ey + 8 * scale), ink);
            // The dot sits 2 to the left of the middle in both eyes instead of being mirrored, so
            // the light seems to come from one side.
            c.DrawCircle(cx + (dx - 2) * scale, ey - 3 * scale, 2.5f * scale, white);
        }
        // Skia's angles grow clockwise with 90 pointing down, so the sweep from 20 to 160 degrees
        // passes the lowest point and curves as a smile.
        using var smile = Shapes.Arc(cx, ey + 6 * scale, 7 * scale, 6 * scale, 20, 140);
        using var line = Ink.Stroke(Palette.Ink, 4 * scale);
        c.DrawPath(smile, line);
        using var blush = Ink.Fill(Palette.Blush.WithAlpha(200));
        c.DrawOval(new SKRect(cx - 36 * scale, ey + 4 * scale, cx - 24 * scale, ey + 11 * scale), blush);
        c.DrawOval(new SKRect(cx + 24 * scale, ey + 4 * scale, cx + 36 * scale, ey + 11 * scale), blush);
        Glint(c, cx - 24 * scale, bottom - 60 * scale, 8 * scale);
        if (sprout)
        {
            // At scale 1 the leaf is placed at y 24, just above the top of the body at 108 - 76 =
            // 32.
            using var leaf = Slime.HeadArt.LeafShape(cx + 10 * scale, bottom - 84 * scale, 14 * scale, 7 * scale, -30);
            O(c, leaf, Palette.LeafDark, 4 * scale);
        }
    }

    private static void Ticket(SKCanvas c, SKColor color, string mark)
    {
        using var body = Shapes.RoundRect(14, 30, 100, 68, 12);
        // The notch circles are centred on the ticket's left and right edges at half its height,
        // so each cut takes out a half circle.
        using var notchL = Shapes.Circle(14, 64, 10);
        using var notchR = Shapes.Circle(114, 64, 10);
        // Op returns a new path and leaves its inputs as they are, so both the half-cut path and
        // the final one need their own using.
        using var cut = body.Op(notchL, SKPathOp.Difference)!;
        using var ticket = cut.Op(notchR, SKPathOp.Difference)!;
        // The path itself is turned here, before the canvas is. Drawing it after the canvas
        // rotation below would tilt it twice, to -24 degrees.
        ticket.Transform(SKMatrix.CreateRotationDegrees(-12, 64, 64));
        O(c, ticket, color);
        using var dash = Ink.Stroke(Palette.Mix(color, Palette.Ink, 0.4f), 4);
        dash.PathEffect = SKPathEffect.CreateDash([6, 6], 0);
        c.Save();
        // The same angle and centre as the body, so the tear line and the mark can use upright
        // coordinates and still line up with the tilted ticket.
        c.RotateDegrees(-12, 64, 64);
        c.DrawLine(86, 36, 86, 92, dash);
        // The marks are centred on (50, 64), which leaves the strip right of the tear line at x 86
        // free.
        switch (mark)
        {
            case "trophy":
                Trophy(c, 50, 64, 0.42f);
                break;
            case "compass":
                using (var ring = Shapes.Circle(50, 64, 18))
                {
                    O(c, ring, SKColors.White, 4);
                }
                using (var needle = Shapes.Polygon(new(50, 48), new(56, 64), new(50, 80), new(44, 64)))
                {
                    O(c, needle, Palette.Red, 3);
                }
                break;
            case "ad":
                using (var text = Ink.Stroke(Palette.Ink, 5))
                {
                    c.DrawCircle(50, 64, 18, text);
                    c.DrawLine(38, 76, 62, 52, text);
                }
                break;
            case "star":
                using (var star = Shapes.Star(50, 64, 18, 8))
                {
                    O(c, star, Palette.Yellow, 4);
                }
                break;
            default:
                // Puts the middle of a full icon on the mark's place: 23.12 + 64 * 0.42 = 50.
                // Translate must come before Scale, or the offset would shrink as well.
                c.Translate(50 - 64 * 0.42f, 64 - 64 * 0.42f);
                c.Scale(0.42f);
                // Any other mark is looked up as an icon name, so a mark that Draw does not know
                // ends in its exception.
                Draw(c, mark);
                break;
        }
        c.Restore();
    }

    private static void Timer(SKCanvas c)
    {
        using var face = Shapes.Circle(64, 70, 44);
        O(c, face, SKColors.White);
        // The knob reaches down to 28 and the face starts at 26, so the two touch; drawn later,
        // the knob lies on top.
        using var knob = Shapes.RoundRect(54, 12, 20, 16, 5);
        O(c, knob, Palette.Red, 5);
        using var hand = Ink.Stroke(Palette.Ink, 7);
        c.DrawLine(64, 70, 64, 44, hand);
        c.DrawLine(64, 70, 82, 78, hand);
    }

    private static void Lock(SKCanvas c)
    {
        // The same path is stroked twice, 20 wide in ink and 9 wide in metal, which leaves 5.5 of
        // ink on each side. The ink has to go first.
        using var shackle = Ink.Stroke(Palette.Ink, 20);
        using var metal = Ink.Stroke(Palette.Metal, 9);
        // The half circle goes from 180 degrees over the top to the right side. Passing false lets
        // it continue the line from the left leg instead of starting a new contour.
        using var arc = Shapes.Build(b => { b.MoveTo(40, 62); b.LineTo(40, 46); b.ArcTo(new SKRect(40, 22, 88, 70), 180, 180, false); b.LineTo(88, 62); });
        c.DrawPath(arc, shackle);
        c.DrawPath(arc, metal);
        // The body starts at y 56 and covers the open ends of the shackle at 62, so it must be
        // drawn after it.
        using var body = Shapes.RoundRect(26, 56, 76, 58, 12);
        O(c, body, Palette.Gold);
        using var hole = Ink.Fill(Palette.Ink);
        c.DrawCircle(64, 80, 8, hole);
        c.DrawRect(new SKRect(60, 82, 68, 98), hole);
    }

    private static void Check(SKCanvas c)
    {
        using var circle = Shapes.Circle(64, 64, 50);
        O(c, circle, Palette.Leaf);
        using var tick = Shapes.Line(new(40, 66), new(58, 84), new(90, 48));
        // Ink below and white above on one path: 18 against 9 leaves an edge of 4.5 on each side
        // of the tick.
        using var ink = Ink.Stroke(Palette.Ink, 18);
        using var white = Ink.Stroke(SKColors.White, 9);
        c.DrawPath(tick, ink);
        c.DrawPath(tick, white);
    }

    private static void Heart(SKCanvas c)
    {
        using var heart = Shapes.Heart(64, 66, 46);
        O(c, heart, Palette.Pink);
        Glint(c, 42, 46, 9);
    }

    private static void StarIcon(SKCanvas c, bool filled)
    {
        // Full and empty stars share one shape, so swapping them does not shift the picture; only
        // the colour and the highlight differ.
        using var star = Shapes.Star(64, 68, 52, 24);
        O(c, star, filled ? Palette.Yellow : Palette.Gray);
        if (filled)
        {
            Glint(c, 52, 52, 7);
        }
    }

    private static void Exp(SKCanvas c)
    {
        using var star = Shapes.Star(64, 68, 52, 26, 8);
        O(c, star, Palette.Sky);
        using var inner = Shapes.Star(64, 68, 26, 12);
        using var white = Ink.Fill(SKColors.White);
        c.DrawPath(inner, white);
    }

    private static void Mana(SKCanvas c)
    {
        using var orb = Shapes.Circle(64, 66, 44);
        // The gradient's centre lies up and left of the orb's own, on the side of the highlight,
        // which makes the disc look round.
        using var fill = Ink.Radial(new SKPoint(54, 54), 54, Palette.Lilac, Palette.Purple);
        c.DrawPath(orb, fill);
        using var outline = Ink.Stroke(Palette.Ink, 6);
        c.DrawPath(orb, outline);
        using var sparkle = Shapes.Sparkle(72, 74, 16);
        using var white = Ink.Fill(SKColors.White);
        c.DrawPath(sparkle, white);
        Glint(c, 48, 46, 9);
    }

    private static void Mail(SKCanvas c)
    {
        using var env = Shapes.RoundRect(16, 32, 96, 68, 10);
        O(c, env, SKColors.White);
        using var flap = Shapes.Line(new(20, 38), new(64, 72), new(108, 38));
        using var ink = Ink.Stroke(Palette.Ink, 6);
        c.DrawPath(flap, ink);
        // The heart is drawn over the point where the flap's lines meet at (64, 72), like a seal.
        using var heart = Shapes.Heart(64, 74, 10);
        O(c, heart, Palette.Red, 3);
    }

    private static void Quest(SKCanvas c)
    {
        using var paper = Shapes.RoundRect(26, 16, 76, 98, 10);
        O(c, paper, Palette.Paper);
        using var line = Ink.Stroke(Palette.InkSoft, 6);
        using var tick = Ink.Stroke(Palette.Leaf, 6);
        for (var i = 0; i < 3; i++)
        {
            // The rows fall at 42, 66 and 90; the lowest tick ends at 96, well inside the paper,
            // which ends at 114.
            var y = 42 + i * 24;
            c.DrawLine(40, y, 48, y + 6, tick);
            c.DrawLine(48, y + 6, 56, y - 6, tick);
            c.DrawLine(64, y, 88, y, line);
        }
    }

    private static void Store(SKCanvas c)
    {
        using var body = Shapes.RoundRect(22, 52, 84, 60, 8);
        O(c, body, Palette.Cream);
        using var door = Shapes.RoundRect(52, 76, 24, 36, 6);
        O(c, door, Palette.Brown, 5);
        // Four strips of 24 cover 16 to 112, wider than the wall. They hang down to 66 and hide
        // the wall's top edge at 52, so they are drawn after it.
        for (var i = 0; i < 4; i++)
        {
            using var scallop = Shapes.Build(b =>
            {
                var x = 16 + i * 24;
                b.MoveTo(x, 30);
                b.LineTo(x + 24, 30);
                b.LineTo(x + 24, 54);
                // Runs from the right side through the bottom to the left, the lower half of a
                // circle 24 wide; Close then draws the left edge back up.
                b.ArcTo(new SKRect(x, 42, x + 24, 66), 0, 180, false);
                b.Close();
            });
            O(c, scallop, i % 2 == 0 ? Palette.Red : SKColors.White, 5);
        }
    }

    private static void Gear(SKCanvas c)
    {
        // The list starts with the wheel's disc, so that it is merged and disposed together with
        // the teeth.
        var teeth = new List<SKPath> { Shapes.Circle(64, 64, 38) };
        for (var i = 0; i < 8; i++)
        {
            // The tooth reaches from 12 down to 38 while the disc starts at 26, so they overlap
            // and merge without a gap. Each copy is turned by another 45 degrees, and eight fill
            // the circle.
            var tooth = Shapes.RoundRect(54, 12, 20, 26, 5);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45, 64, 64));
            teeth.Add(tooth);
        }
        // Merged into one path, the gear gets a single outline; drawn one by one, the teeth would
        // show ink lines where they meet the disc.
        using var gear = Shapes.Union([.. teeth]);
        teeth.ForEach(t => t.Dispose());
        using var hole = Shapes.Circle(64, 64, 15);
        // The hole is cut out and not painted, so the background shows through it and its edge is
        // outlined as well.
        using var ring = gear.Op(hole, SKPathOp.Difference)!;
        O(c, ring, Palette.Metal);
    }

    private static void Book(SKCanvas c)
    {
        using var cover = Shapes.RoundRect(20, 18, 88, 94, 10);
        O(c, cover, Palette.Purple);
        using var pages = Shapes.RoundRect(30, 26, 70, 78, 6);
        O(c, pages, Palette.Paper, 4);
        // At half size the slime is 48 wide and stands at y 90, inside the page, which ends at
        // 104.
        Blob(c, Palette.Mint, false, 65, 90, 0.5f);
    }

    private static void SlimeList(SKCanvas c)
    {
        Blob(c, Palette.Pink, false, 50, 112, 0.75f);
        using var line = Ink.Stroke(Palette.Ink, 8);
        foreach (var y in new[] { 30f, 48f, 66f })
        {
            c.DrawLine(78, y, 112, y, line);
        }
    }

    private static void Map(SKCanvas c)
    {
        using var map = Shapes.Polygon(new(14, 30), new(46, 20), new(82, 30), new(114, 20), new(114, 98), new(82, 108), new(46, 98), new(14, 108));
        O(c, map, Palette.Paper);
        using var fold = Ink.Stroke(Palette.Mix(Palette.Paper, Palette.Ink, 0.3f), 4);
        // The folds join the polygon's corners at x 46 and 82, so they have to move together with
        // those points.
        c.DrawLine(46, 20, 46, 98, fold);
        c.DrawLine(82, 30, 82, 108, fold);
        using var path = Ink.Stroke(Palette.Red, 5);
        path.PathEffect = SKPathEffect.CreateDash([8, 7], 0);
        using var route = Shapes.Build(b => { b.MoveTo(26, 92); b.CubicTo(50, 70, 60, 90, 88, 56); });
        c.DrawPath(route, path);
        using var x = Ink.Stroke(Palette.Red, 7);
        c.DrawLine(84, 42, 100, 58, x);
        c.DrawLine(100, 42, 84, 58, x);
    }

    /// <summary>
    /// Draws in the usual 128 layout and then maps its middle to (cx, cy) at scale s. With (50, 64,
    /// 0.42) the origin moves to (23.12, 37.12). Line widths shrink too, so the ink of 16 becomes
    /// 6.72.
    /// </summary>
    private static void Trophy(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx - 64 * s, cy - 64 * s);
        c.Scale(s);
        using var handles = Ink.Stroke(Palette.Ink, 16);
        using var handlesGold = Ink.Stroke(Palette.Gold, 7);
        foreach (var dir in new[] { -1f, 1f })
        {
            // Each handle is the outward half of a circle: the left one runs from the bottom over
            // the left side to the top, the right one from the top over the right side to the
            // bottom.
            using var arc = Shapes.Arc(64 + dir * 34, 44, 16, 16, dir < 0 ? 90 : -90, 180);
            c.DrawPath(arc, handles);
            c.DrawPath(arc, handlesGold);
        }
        using var cup = Shapes.Build(b =>
        {
            b.MoveTo(30, 22);
            b.LineTo(98, 22);
            b.CubicTo(98, 60, 82, 78, 64, 78);
            b.CubicTo(46, 78, 30, 60, 30, 22);
            b.Close();
        });
        O(c, cup, Palette.Yellow);
        using var stem = Shapes.RoundRect(56, 76, 16, 18, 3);
        O(c, stem, Palette.Gold, 5);
        using var foot = Shapes.RoundRect(38, 92, 52, 18, 6);
        O(c, foot, Palette.Gold);
        using var star = Shapes.Star(64, 46, 14, 6);
        using var white = Ink.Fill(SKColors.White);
        c.DrawPath(star, white);
        c.Restore();
    }

    private static void Tree(SKCanvas c)
    {
        using var trunk = Shapes.RoundRect(54, 70, 20, 44, 6);
        O(c, trunk, Palette.Brown);
        // The three circles are united first, so the crown has one outline without inner lines. It
        // reaches down to 74 and covers the top of the trunk at 70.
        using var crown = Shapes.Union(Shapes.Circle(64, 44, 30), Shapes.Circle(40, 62, 22), Shapes.Circle(88, 62, 22));
        O(c, crown, Palette.Leaf);
        using var apple = Ink.Fill(Palette.Red);
        c.DrawCircle(48, 50, 6, apple);
        c.DrawCircle(82, 60, 6, apple);
        c.DrawCircle(66, 30, 5, apple);
    }

    private static void Pot(SKCanvas c)
    {
        using var body = Shapes.Build(b =>
        {
            b.MoveTo(22, 54);
            b.LineTo(106, 54);
            b.CubicTo(106, 96, 90, 110, 64, 110);
            b.CubicTo(38, 110, 22, 96, 22, 54);
            b.Close();
        });
        O(c, body, Palette.Purple);
        // The rim spans 46 to 62 and hides the straight upper edge of the body at 54, so it comes
        // second.
        using var rim = Shapes.RoundRect(14, 46, 100, 16, 8);
        O(c, rim, Palette.Lilac);
        using var steam = Ink.Stroke(Palette.InkSoft.WithAlpha(160), 6);
        foreach (var x in new[] { 46f, 64f, 82f })
        {
            using var wave = Shapes.Build(b => { b.MoveTo(x, 38); b.CubicTo(x - 8, 28, x + 8, 22, x, 12); });
            c.DrawPath(wave, steam);
        }
    }

    private static void Flask(SKCanvas c)
    {
        using var flask = Shapes.Build(b =>
        {
            b.MoveTo(52, 16);
            b.LineTo(76, 16);
            b.LineTo(76, 46);
            b.LineTo(104, 98);
            b.CubicTo(108, 108, 102, 114, 92, 114);
            b.LineTo(36, 114);
            b.CubicTo(26, 114, 20, 108, 24, 98);
            b.LineTo(52, 46);
            b.Close();
        });
        O(c, flask, SKColors.White.WithAlpha(230));
        c.Save();
        // The potion is a plain rectangle across the whole canvas, from y 76 down; the clip gives
        // it the shape of the flask.
        c.ClipPath(flask, SKClipOperation.Intersect, true);
        using var potion = Ink.Fill(Palette.Mint);
        c.DrawRect(new SKRect(0, 76, 128, 128), potion);
        c.Restore();
        // The potion has covered the inner half of the flask's outline, so the line is drawn again
        // once the clip is gone.
        using var outline = Ink.Stroke(Palette.Ink, 6);
        c.DrawPath(flask, outline);
        using var bubble = Ink.Fill(SKColors.White);
        c.DrawCircle(56, 96, 6, bubble);
        c.DrawCircle(74, 88, 4, bubble);
    }

    private static void EggIcon(SKCanvas c, SKColor color, bool sparkle)
    {
        // The egg is widest at y 74, below its middle, and mirrors around x = 64.
        using var egg = Shapes.Build(b =>
        {
            b.MoveTo(64, 114);
            b.CubicTo(90, 114, 104, 96, 104, 74);
            b.CubicTo(104, 46, 84, 14, 64, 14);
            b.CubicTo(44, 14, 24, 46, 24, 74);
            b.CubicTo(24, 96, 38, 114, 64, 114);
            b.Close();
        });
        O(c, egg, color);
        using var spot = Ink.Fill(Palette.Mix(color, Palette.Orange, 0.4f));
        c.DrawCircle(52, 84, 9, spot);
        c.DrawCircle(80, 64, 7, spot);
        Glint(c, 48, 44, 8);
        if (sparkle)
        {
            using var s = Shapes.Sparkle(100, 26, 14);
            using var white = Ink.Fill(Palette.Pink);
            c.DrawPath(s, white);
        }
    }

    private static void House(SKCanvas c)
    {
        using var wall = Shapes.RoundRect(28, 56, 72, 56, 6);
        O(c, wall, Palette.Cream);
        // The roof's base at 62 lies below the wall's top at 56, so no gap shows, and it juts out
        // 14 on each side.
        using var roof = Shapes.RoundCorners(Shapes.Polygon(new(14, 62), new(64, 18), new(114, 62)), 8);
        O(c, roof, Palette.Red);
        using var door = Shapes.RoundRect(54, 78, 20, 34, 6);
        O(c, door, Palette.Brown, 5);
    }

    private static void Ad(SKCanvas c)
    {
        using var screen = Shapes.RoundRect(14, 26, 100, 76, 14);
        O(c, screen, Palette.Blue);
        using var play = Shapes.RoundCorners(Shapes.Polygon(new(52, 44), new(84, 64), new(52, 84)), 5);
        O(c, play, SKColors.White, 5);
    }

    private static void Gift(SKCanvas c)
    {
        using var box = Shapes.RoundRect(22, 54, 84, 58, 6);
        O(c, box, Palette.Pink);
        using var lid = Shapes.RoundRect(16, 40, 96, 20, 6);
        O(c, lid, Palette.Pink);
        using var ribbon = Ink.Fill(Palette.Yellow);
        using var ink = Ink.Stroke(Palette.Ink, 5);
        // One strip runs from the lid's top at 40 to the box's bottom at 112, so it must follow
        // both to cross their outlines.
        c.DrawRect(new SKRect(56, 40, 72, 112), ribbon);
        c.DrawRect(new SKRect(56, 40, 72, 112), ink);
        foreach (var dir in new[] { -1f, 1f })
        {
            // The sign of dir mirrors both place and tilt: the loops sit at x 48 and 80, turned by
            // -25 and 25 degrees.
            using var bow = Shapes.Oval(64 + dir * 16, 30, 16, 10, dir * 25);
            O(c, bow, Palette.Yellow, 5);
        }
    }

    private static void Round(SKCanvas c, SKColor color, string glyph)
    {
        using var circle = Shapes.Circle(64, 64, 50);
        O(c, circle, color);
        using var ink = Ink.Stroke(Palette.Ink, 20);
        using var white = Ink.Stroke(SKColors.White, 10);
        // Each stroke is drawn twice, 20 wide in ink and then 10 wide in white, which leaves 5 of
        // ink on each side.
        void Line(float x0, float y0, float x1, float y1)
        {
            c.DrawLine(x0, y0, x1, y1, ink);
            c.DrawLine(x0, y0, x1, y1, white);
        }
        switch (glyph)
        {
            case "plus": Line(64, 40, 64, 88); Line(40, 64, 88, 64); break;
            case "minus": Line(40, 64, 88, 64); break;
            case "close": Line(46, 46, 82, 82); Line(82, 46, 46, 82); break;
            case "back":
                Line(44, 64, 86, 64);
                Line(44, 64, 62, 46);
                Line(44, 64, 62, 82);
                break;
            // Glyphs without a case of their own end up here as the letter i; Draw passes "info"
            // for it. The dot is two discs, with 4.5 of ink showing around the white.
            default:
                Line(64, 58, 64, 88);
                using (var dot = Ink.Fill(SKColors.White))
                using (var dotInk = Ink.Fill(Palette.Ink))
                {
                    c.DrawCircle(64, 38, 10, dotInk);
                    c.DrawCircle(64, 38, 5.5f, dot);
                }
                break;
        }
    }

    private static void Arrow(SKCanvas c, float dir)
    {
        // The sign of dir mirrors the triangle: 1 gives a tip at x 94 and a back edge at 38, -1
        // gives a tip at 34 and a back edge at 90. Values other than 1 and -1 would also stretch
        // it.
        using var arrow = Shapes.RoundCorners(Shapes.Polygon(new(64 - dir * 26, 20), new(64 + dir * 30, 64), new(64 - dir * 26, 108)), 10);
        O(c, arrow, Palette.Yellow);
    }
}
