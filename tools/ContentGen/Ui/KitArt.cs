/*
 * Draws the panels and controls of the UI as plain shapes on a canvas the caller supplies, at the
 * size the caller names. Frame is the base of Popup, Cell and the empty Gauge, and Button is the
 * base of Header; InfoArt also borrows Frame, Edge and the Box colours. The class holds only
 * constant colours, so its methods can be called in any order. Within a method the order matters,
 * because later shapes cover earlier ones.
 */
using Hatchery.ContentGen.Art;
using SkiaSharp;

namespace Hatchery.ContentGen.Ui;

/// <summary>The sliced pieces of the UI kit: frames, buttons, tabs, rows, gauges and item cells.</summary>
public static class KitArt
{
    /// <summary>
    /// Used for the popup's body and also for a selected tab, so the two match; change it and both
    /// follow.
    /// </summary>
    public static readonly SKColor FrameFill = new(0xFF, 0xF3, 0xE3);
    public static readonly SKColor FrameStroke = new(0xB9, 0x8A, 0x6A);
    public static readonly SKColor Box = SKColor.Parse("#FFF7EF");
    public static readonly SKColor BoxStroke = SKColor.Parse("#E2C4A7");

    /// <summary>Button body colours by `Define.ButtonColor` member; labels take their own colours from the text palette.</summary>
    public static readonly (string Name, SKColor Color)[] ButtonColors =
    [
        ("Gray", new(0xC9, 0xC2, 0xD1)), ("Blue", new(0x9B, 0xD2, 0xFF)), ("Orange", new(0xFF, 0xC2, 0x4B)),
        ("Purple", new(0xD2, 0xB8, 0xFF)), ("Red", new(0xFF, 0x7A, 0x66)), ("Yellow", new(0xFF, 0xE2, 0x6E)),
        ("Green", new(0xA4, 0xE3, 0x8E)),
    ];

    /// <summary>
    /// Mixes the body colour with the shared ink colour, so an outline keeps the hue of what it
    /// surrounds.
    /// </summary>
    public static SKColor Edge(SKColor c) => Palette.Mix(c, Palette.Ink, 0.55f);

    public static void Button(SKCanvas c, int w, int h, SKColor color)
    {
        var r = h * 0.36f;
        using var lip = Shapes.RoundRect(4, 4, w - 8, h - 8, r);
        using var lipFill = Ink.Fill(Palette.Mix(color, Palette.Ink, 0.28f));
        c.DrawPath(lip, lipFill);
        // The body has the same top as the lip but is 10 shorter, so a darker strip of lip shows
        // along the bottom and gives the button its thickness.
        using var body = Shapes.RoundRect(4, 4, w - 8, h - 18, r);
        using var bodyFill = Ink.Fill(color);
        c.DrawPath(body, bodyFill);
        // The highlight's radius is half its height, which makes it a pill. For h = 100 the body
        // is 82 high, the highlight 24.6 and its radius 12.3.
        using var shine = Shapes.RoundRect(18, 12, w - 36, (h - 18) * 0.3f, (h - 18) * 0.15f);
        using var shineFill = Ink.Fill(SKColors.White.WithAlpha(110));
        c.DrawPath(shine, shineFill);
        using var outline = Ink.Stroke(Edge(color), 6);
        // The outline follows the lip, not the body, and comes last so that the fills do not cover
        // its inner half.
        c.DrawPath(lip, outline);
    }

    public static void Frame(SKCanvas c, int w, int h, float r, SKColor fill, SKColor stroke, float width)
    {
        // A stroke lies half on each side of its path, so the path moves in by half the width plus
        // 2 of clear margin. A width of 8 gives an inset of 6, and the stroke covers 2 to 10.
        var inset = width / 2 + 2;
        using var frame = Shapes.RoundRect(inset, inset, w - 2 * inset, h - 2 * inset, r);
        using var f = Ink.Fill(fill);
        using var s = Ink.Stroke(stroke, width);
        c.DrawPath(frame, f);
        c.DrawPath(frame, s);
    }

    public static void Popup(SKCanvas c, int w, int h)
    {
        Frame(c, w, h, 56, FrameFill, FrameStroke, 10);
        // The frame's stroke ends 12 from the edge and this light line begins at 15.5, so a thin
        // band of fill separates them.
        using var inner = Shapes.RoundRect(18, 18, w - 36, h - 36, 42);
        using var line = Ink.Stroke(SKColors.White.WithAlpha(200), 5);
        c.DrawPath(inner, line);
    }

    public static void Header(SKCanvas c, int w, int h)
    {
        Button(c, w, h, new SKColor(0xFF, 0xA8, 0x7A));
    }

    public static void Tab(SKCanvas c, int w, int h, bool selected)
    {
        // Runs up the left side, over two corners of radius 36 and down the right side to the
        // canvas's bottom edge. No line is added along the bottom, where the tab meets its panel.
        // The corners need a width of at least 80, or their arcs would cross.
        using var tab = Shapes.Build(b =>
        {
            b.MoveTo(4, h);
            b.LineTo(4, 40);
            b.ArcTo(new SKRect(4, 4, 76, 76), 180, 90, false);
            b.LineTo(w - 40, 4);
            b.ArcTo(new SKRect(w - 76, 4, w - 4, 76), 270, 90, false);
            b.LineTo(w - 4, h);
        });
        using var fill = Ink.Fill(selected ? FrameFill : new SKColor(0xE6, 0xCC, 0xB2));
        using var stroke = Ink.Stroke(FrameStroke, 6);
        c.DrawPath(tab, fill);
        c.DrawPath(tab, stroke);
        if (selected)
        {
            using var mark = Ink.Fill(Palette.Orange);
            c.DrawRoundRect(new SKRect(w / 2f - 24, 14, w / 2f + 24, 22), 4, 4, mark);
        }
    }

    public static void Gauge(SKCanvas c, int w, int h, bool fill)
    {
        // With an inset of 3 this is half the bar's height, so the ends are fully round. The two
        // branches draw separate pictures of the same size: the coloured bar and the track behind
        // it.
        var r = h / 2f - 3;
        if (fill)
        {
            using var bar = Shapes.RoundRect(3, 3, w - 6, h - 6, r);
            using var g = Ink.Gradient(new SKPoint(0, 0), new SKPoint(0, h), new SKColor(0xC6, 0xF2, 0x7A), new SKColor(0x7C, 0xCB, 0x5E));
            c.DrawPath(bar, g);
            using var shine = Ink.Fill(SKColors.White.WithAlpha(120));
            c.DrawRoundRect(new SKRect(r, 7, w - r, 13), 3, 3, shine);
        }
        else
        {
            Frame(c, w, h, r, new SKColor(0x8C, 0x6A, 0x58), Palette.Ink, 5);
        }
    }

    public static void Cell(SKCanvas c, int size, SKColor accent)
    {
        Frame(c, size, size, 36, Palette.Mix(accent, SKColors.White, 0.72f), Palette.Mix(accent, Palette.Ink, 0.3f), 7);
        // Gradient and circle share the radius, 45 for a cell of 100, so the light fades out
        // before the frame.
        using var glow = Ink.Radial(new SKPoint(size / 2f, size / 2f), size * 0.45f, SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0));
        c.DrawCircle(size / 2f, size / 2f, size * 0.45f, glow);
    }

    public static void CardFrame(SKCanvas c, int w, int h, SKColor accent)
    {
        using var outer = Shapes.RoundRect(5, 5, w - 10, h - 10, 30);
        using var inner = Shapes.RoundRect(22, 22, w - 44, h - 44, 18);
        // Cutting the inner shape out leaves a band 17 wide and an untouched middle, so whatever
        // lies behind the frame shows through.
        using var ring = outer.Op(inner, SKPathOp.Difference)!;
        Ink.Outlined(c, ring, accent, 6);
        using var innerLine = Ink.Stroke(Palette.Ink, 4);
        c.DrawPath(inner, innerLine);
        using var gem = Shapes.Polygon(new(w / 2f, 0), new(w / 2f + 20, 16), new(w / 2f, 34), new(w / 2f - 20, 16));
        Ink.Outlined(c, gem, Palette.Mix(accent, SKColors.White, 0.4f), 5);
    }

    public static void RedDot(SKCanvas c, int size)
    {
        // The radius stops 4 short of the edge to leave room for the outline. The highlight is set
        // in fractions of the size and so scales with the dot.
        using var dot = Shapes.Circle(size / 2f, size / 2f, size / 2f - 4);
        Ink.Outlined(c, dot, Palette.Red, 4);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(200));
        c.DrawOval(new SKRect(size * 0.3f, size * 0.22f, size * 0.5f, size * 0.36f), shine);
    }
}
