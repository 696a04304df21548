/*
 * Paints the kit's badges, marks, medals, part icons and title logos. Write names each sprite with
 * its size and slice border and hands a drawing callback to the piece writer it was given; that
 * writer decides whether the callback runs and where the image goes. The private methods below
 * only draw on the canvas they receive. Those that show text share Label, which loads the font
 * from the path passed down from Write.
 */
using Hatchery.ContentGen.Art;
using Hatchery.ContentGen.Catalog;
using SkiaSharp;

namespace Hatchery.ContentGen.Ui;

/// <summary>
/// The widgets' own pieces of the kit: the turning light behind reward popups, the new, double and
/// mutation marks, the cells' red outline and shade, a label pill per rating, the store badges,
/// the ranking medals and the title logo in both languages.
/// </summary>
public static class WidgetArt
{
    /// <summary>
    /// Width and height give the canvas in pixels, and the callback has to draw for that size
    /// because nothing rescales it. A border of 0 means the sprite is not sliced.
    /// </summary>
    public delegate void PieceWriter(string address, int width, int height, int border, Action<SKCanvas> draw);

    /// <summary>
    /// The locale becomes part of the file name and the title is the text drawn, so logo_ko-KR.png
    /// carries the Korean title.
    /// </summary>
    public static readonly (string Locale, string Title)[] Logos = [("ko-KR", "슬라임 해처리"), ("en-US", "Slime Hatchery")];

    /// <summary>The part types of `Define.SlimePartsType` that have an icon, by member name.</summary>
    public static readonly string[] PartTypes = ["tail", "body", "head", "eye", "mouth", "color"];

    public static void Write(PieceWriter piece, string boldFont)
    {
        piece("UI/Effects/light_rays.png", 512, 512, 0, LightRays);
        piece("UI/Badges/badge_new.png", 112, 56, 0, c => Pill(c, 112, 56, Palette.Red, "NEW", boldFont, 30));
        piece("UI/Badges/badge_double.png", 150, 96, 0, c => Pill(c, 150, 96, Palette.Orange, "x2", boldFont, 56));
        piece("UI/Badges/badge_mutation.png", 72, 72, 0, Mutation);
        piece("UI/Cells/cell_stroke.png", 200, 200, 56, c => Ring(c, 200, Palette.Red));
        piece("UI/Cells/swatch.png", 120, 120, 0, c =>
        {
            using var blob = Shapes.Circle(60, 60, 52);
            Ink.Outlined(c, blob, SKColors.White, 6);
        });
        piece("UI/Cells/cell_shade.png", 200, 200, 56, c => KitArt.Frame(c, 200, 200, 36, Palette.Ink.WithAlpha(120), Palette.Ink.WithAlpha(0), 7));
        // Names and colours are read at the same index, as for the item cells, so a rating's pill
        // and cell share one accent.
        for (var i = 0; i < Ratings.Names.Length; i++)
        {
            var accent = SKColor.Parse(Ratings.Colors[i]);
            piece($"UI/Badges/rating_{Ratings.Names[i]}.png", 160, 60, 28, c => Plate(c, 160, 60, accent));
        }
        piece("UI/Badges/rating_money.png", 160, 60, 28, c => Plate(c, 160, 60, Palette.Gold));
        piece("UI/Badges/rating_none.png", 160, 60, 28, c => Plate(c, 160, 60, Palette.Gray));
        piece("UI/Badges/badge_can_buy.png", 200, 64, 30, c => Plate(c, 200, 64, Palette.Leaf));
        piece("UI/Badges/badge_cannot_buy.png", 200, 64, 30, c => Plate(c, 200, 64, Palette.MetalDark));
        // The order is the ranking: the first three colours belong to places 1 to 3, and the
        // fourth serves every other place.
        var medals = new[] { Palette.Gold, Palette.Metal, Palette.Brown, Palette.Lilac };
        for (var i = 0; i < medals.Length; i++)
        {
            // Index 0 gives "1" and medal_1.png; index 3 gives an empty text and medal_other.png,
            // which Medal draws without a number.
            var place = i < 3 ? (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
            piece($"UI/Badges/medal_{(i < 3 ? place : "other")}.png", 120, 120, 0, c => Medal(c, 120, medals[i], place, boldFont));
        }
        // Each name picks both the file name and the case in PartIcon. A name without a case there
        // would still be written, but as a plain white disc.
        foreach (var part in PartTypes) piece($"UI/Icons/Parts/{part}.png", 72, 72, 0, c => PartIcon(c, part));
        foreach (var (locale, title) in Logos) piece($"UI/Logo/logo_{locale}.png", 900, 360, 0, c => Logo(c, 900, 360, title, boldFont));
    }

    /// <summary>A small round badge with the part's sign: a curl, a blob, a sprout, an eye, a smile, a drop of paint.</summary>
    private static void PartIcon(SKCanvas c, string part)
    {
        // The shapes use fixed coordinates for a 72-pixel canvas centred on 36. The radius of 32
        // leaves 4 pixels at the edge for the outline.
        using var disc = Shapes.Circle(36, 36, 32);
        Ink.Outlined(c, disc, SKColors.White, 5);
        using var line = Ink.Stroke(Palette.Ink, 6);
        switch (part)
        {
            case "tail":
                using (var curl = Shapes.Arc(38, 38, 14, 14, 200, 250)) c.DrawPath(curl, line);
                break;
            case "body":
                using (var blob = Shapes.Dome(36, 52, 38, 32)) Ink.Outlined(c, blob, Palette.Mint, 5);
                break;
            case "head":
                using (var leaf = Shapes.Oval(30, 40, 12, 7, -35)) Ink.Outlined(c, leaf, Palette.Leaf, 4);
                using (var leaf2 = Shapes.Oval(44, 34, 12, 7, 30)) Ink.Outlined(c, leaf2, Palette.Leaf, 4);
                break;
            case "eye":
                using (var eye = Shapes.Oval(36, 36, 18, 12)) Ink.Outlined(c, eye, SKColors.White, 5);
                using (var pupil = Ink.Fill(Palette.Ink)) c.DrawCircle(36, 36, 6, pupil);
                break;
            case "mouth":
                using (var smile = Shapes.Arc(36, 30, 16, 14, 20, 140)) c.DrawPath(smile, line);
                break;
            case "color":
                using (var drop = Shapes.Build(b =>
                       {
                           // The curve starts and ends at the tip (36, 14) and mirrors its points
                           // around x = 36, so the drop stays even as long as both sides are
                           // changed together.
                           b.MoveTo(36, 14);
                           b.CubicTo(52, 34, 54, 44, 46, 52);
                           b.CubicTo(40, 58, 32, 58, 26, 52);
                           b.CubicTo(18, 44, 20, 34, 36, 14);
                       }))
                    Ink.Outlined(c, drop, Palette.Pink, 5);
                break;
        }
    }

    private static void LightRays(SKCanvas c)
    {
        const float size = 512;
        var centre = new SKPoint(size / 2, size / 2);
        using var glow = Ink.Radial(centre, size / 2, new SKColor(0xFF, 0xF4, 0xC2, 0xE0), new SKColor(0xFF, 0xE0, 0x8A, 0x00));
        // 16 rays at 22.5 degrees fill the full turn. Each is 12 degrees wide with a gap of 10.5,
        // so ray 1 spans 16.5 to 28.5 degrees.
        for (var i = 0; i < 16; i++)
        {
            var a0 = (i * 22.5f - 6) * MathF.PI / 180;
            var a1 = (i * 22.5f + 6) * MathF.PI / 180;
            // The outer corners lie 512 pixels from the centre, well off the canvas, but the
            // gradient is already transparent at 256. The rays therefore fade out in a circle and
            // never show a cut end.
            using var ray = Shapes.Polygon(centre,
                new SKPoint(centre.X + MathF.Cos(a0) * size, centre.Y + MathF.Sin(a0) * size),
                new SKPoint(centre.X + MathF.Cos(a1) * size, centre.Y + MathF.Sin(a1) * size));
            c.DrawPath(ray, glow);
        }
        // Drawn last, the soft core hides the point where the narrow ray tips meet.
        using var core = Ink.Radial(centre, size * 0.3f, new SKColor(0xFF, 0xFF, 0xF0, 0xC0), new SKColor(0xFF, 0xF4, 0xC2, 0x00));
        c.DrawCircle(centre, size * 0.3f, core);
    }

    private static void Pill(SKCanvas c, int w, int h, SKColor fill, string text, string boldFont, float size)
    {
        // The 4-pixel inset leaves room for the outline inside the canvas, and a radius of half
        // the inner height makes the ends fully round.
        using var pill = Shapes.RoundRect(4, 4, w - 8, h - 8, (h - 8) / 2f);
        Ink.Outlined(c, pill, fill, 5);
        Label(c, text, w / 2f, h / 2f, size, SKColors.White, boldFont);
    }

    /// <summary>
    /// A pill without text, used for the sliced badges. The fill goes first, then the shine, and
    /// the stroke last so that the edge stays unbroken on top.
    /// </summary>
    private static void Plate(SKCanvas c, int w, int h, SKColor accent)
    {
        using var plate = Shapes.RoundRect(3, 3, w - 6, h - 6, (h - 6) / 2f);
        using var fill = Ink.Fill(accent);
        using var stroke = Ink.Stroke(KitArt.Edge(accent), 5);
        c.DrawPath(plate, fill);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(90));
        // The shine begins and ends half a height from the sides, clear of the round ends: on a
        // 160 by 60 plate it runs from x = 30 to 130 and y = 9 to 21.6.
        c.DrawRoundRect(new SKRect(h / 2f, 9, w - h / 2f, h * 0.36f), 5, 5, shine);
        c.DrawPath(plate, stroke);
    }

    private static void Ring(SKCanvas c, int size, SKColor color)
    {
        // The stroke is centred on the path, so 10 pixels of width reach 5 outwards and the inset
        // of 6 keeps them on the canvas. With no fill the middle stays transparent and the cell
        // shows through.
        using var ring = Shapes.RoundRect(6, 6, size - 12, size - 12, 36);
        using var stroke = Ink.Stroke(color, 10);
        c.DrawPath(ring, stroke);
    }

    private static void Mutation(SKCanvas c)
    {
        using var star = Shapes.Sparkle(36, 36, 32);
        Ink.Outlined(c, star, Palette.Purple, 5);
        using var dot = Ink.Fill(SKColors.White.WithAlpha(220));
        c.DrawCircle(30, 30, 5, dot);
    }

    /// <summary>
    /// The ribbons and the vertical positions are fixed for a 120-pixel canvas; only the disc's and
    /// the number's horizontal centre follow the size. Another size needs new coordinates.
    /// </summary>
    private static void Medal(SKCanvas c, int size, SKColor color, string place, string boldFont)
    {
        using var ribbonL = Shapes.Polygon(new(34, 0), new(58, 0), new(46, 56), new(22, 56));
        using var ribbonR = Shapes.Polygon(new(62, 0), new(86, 0), new(98, 56), new(74, 56));
        Ink.Outlined(c, ribbonL, Palette.Blue, 5);
        Ink.Outlined(c, ribbonR, Palette.Red, 5);
        // The disc spans y = 32 to 112 and comes after the ribbons, covering their lower ends at y
        // = 56.
        using var disc = Shapes.Circle(size / 2f, 72, 40);
        Ink.Outlined(c, disc, color, 6);
        using var inner = Ink.Stroke(SKColors.White.WithAlpha(160), 4);
        c.DrawCircle(size / 2f, 72, 30, inner);
        if (place.Length > 0) Label(c, place, size / 2f, 73, 40, SKColors.White, boldFont);
    }

    private static void Logo(SKCanvas c, int w, int h, string title, string boldFont)
    {
        // The body runs from y = 70 to h - 50, the same span as the gradient, so the two have to
        // be changed together.
        using var blob = Shapes.RoundRect(40, 70, w - 80, h - 120, 110);
        using var back = Ink.Gradient(new SKPoint(0, 70), new SKPoint(0, h - 50), Palette.Mix(Palette.Mint, SKColors.White, 0.35f), Palette.Mint);
        c.DrawPath(blob, back);
        using var edge = Ink.Stroke(Palette.Ink, 10);
        c.DrawPath(blob, edge);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(120));
        c.DrawRoundRect(new SKRect(110, 90, w - 110, 130), 20, 20, shine);
        using var sprout = Shapes.Oval(w / 2f + 30, 44, 44, 24, -25);
        Ink.Outlined(c, sprout, Palette.Leaf, 7);
        // Longer titles get smaller letters to fit the width: the Korean one has 7 characters and
        // uses 112, the English one has 14 and uses 96.
        Label(c, title, w / 2f, h / 2f + 20, title.Length > 8 ? 96 : 112, SKColors.White, boldFont, outline: 16);
    }

    /// <summary>Centred bold text, outlined with the ink.</summary>
    private static void Label(SKCanvas c, string text, float x, float y, float size, SKColor color, string boldFont, float outline = 6)
    {
        // When the font file cannot be loaded the text is drawn in the default typeface, so a
        // wrong path shows up in the look of the sprites and not as an error.
        using var typeface = SKTypeface.FromFile(boldFont) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias };
        var width = font.MeasureText(text);
        var metrics = font.Metrics;
        // Skia measures ascent upwards as a negative number, so this puts the middle of the line's
        // height on y. An ascent of -40 and a descent of 10 place the baseline 15 below y.
        var baseline = y - (metrics.Ascent + metrics.Descent) / 2;
        using var path = font.GetTextPath(text, new SKPoint(x - width / 2, baseline));
        using var stroke = Ink.Stroke(Palette.Ink, outline);
        // The stroke goes under the fill, which covers its inner half. An outline of 6 therefore
        // shows about 3 pixels around the letters.
        c.DrawPath(path, stroke);
        using var fill = Ink.Fill(color);
        c.DrawPath(path, fill);
    }
}
