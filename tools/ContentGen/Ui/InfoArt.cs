/*
 * Paints store, help and advert pictures and hands them to ContentWriter as PNG bytes under the
 * label global or store. Run first writes the goods piles, which carry no words, then repeats the
 * help pages, advert banner and package pictures for each language. Each picture starts on a fresh
 * Layer, and the private helpers only paint on the canvas they are given, so no drawing state
 * passes from one picture to the next. Frames and outline colours come from KitArt, and icons from
 * IconArt, which the placement sums here treat as 128 units square. Every move or scale sits
 * between Save and Restore, so later drawing is back in the picture's own coordinates.
 */
using Hatchery.ContentGen.Art;
using Hatchery.ContentGen.Scenes;
using SkiaSharp;

namespace Hatchery.ContentGen.Ui;

/// <summary>
/// Localised pictures with text: help pages "InfoItems/{lang}/{name}_info.png" and "store_ads.png" (label global),
/// and the store banners "StoreItems/{lang}/{product}.png" and "_detail.png" (label store).
/// </summary>
public sealed class InfoArt : IGenerator
{
    /// <summary>
    /// Each entry becomes a folder in the written addresses. Run picks Korean text for "ko-KR"
    /// alone, so any further language added here would get the English wording in its own folder.
    /// </summary>
    public static readonly string[] Languages = ["ko-KR", "en-US"];

    /// <summary>Store packages with a banner: product id, Korean and English name, the icons of their contents.</summary>
    public static readonly (string Product, string Ko, string En, string[] Icons)[] Packages =
    [
        ("package_starter", "스타터 패키지", "Starter Pack", ["Ruby", "Shilling", "egg"]),
        ("package_weekly", "주간 패키지", "Weekly Pack", ["Ruby", "TournamentTicket", "ExplorationTicket"]),
        ("package_monthly", "월정액 패키지", "Monthly Pass", ["Ruby", "mail", "adblock"]),
        ("package_daily", "일일 패키지", "Daily Pack", ["Ruby", "Shilling"]),
        ("package_weekend", "주말 패키지", "Weekend Pack", ["Ruby", "SlimeJewel"]),
        ("package_growth", "월간 성장 패키지", "Growth Pack", ["Ruby", "Shilling", "ExplorationTicket"]),
        ("package_ruby", "루비 꾸러미", "Ruby Bundle", ["Ruby", "adblock"]),
    ];

    /// <summary>Goods packs of the store, pictured by "{goods code}_{amount}" through the asset table.</summary>
    public static readonly (string Goods, int Amount, int Tier)[] StoreGoods =
    [
        ("ruby", 100, 1), ("ruby", 550, 2), ("ruby", 1200, 3), ("shilling", 5000, 1), ("shilling", 12000, 2), ("ad-block-ticket", 5, 1),
    ];

    /// <summary>
    /// Run writes each pile to this address, so code that looks a picture up should build the
    /// address here too. For example, ("ruby", 550) gives "StoreItems/Goods/ruby_550.png".
    /// </summary>
    public static string StoreGoodsPicture(string goods, int amount) => $"StoreItems/Goods/{goods}_{amount}.png";

    private static readonly SKColor Brown = SKColor.Parse("#773D32");

    public string Name => "info";

    public void Run(ContentWriter writer)
    {
        // Both typefaces are loaded once and shared by all pictures of the run; they must outlive
        // every SKFont made from them, so they are released only when Run ends.
        using var regular = SKTypeface.FromFile(Font("NanumGothic.ttf"));
        using var bold = SKTypeface.FromFile(Font("NanumGothicBold.ttf"));
        foreach (var (goods, amount, tier) in StoreGoods)
        {
            using var pile = new Layer(256, 256);
            // Goods codes are not icon names, so they are mapped here. Any code other than ruby
            // and shilling is drawn as adblock, so a new kind of goods in StoreGoods needs its own
            // case.
            Pile(pile.Canvas, goods == "ruby" ? "Ruby" : goods == "shilling" ? "Shilling" : "adblock", tier);
            writer.Write("store", StoreGoodsPicture(goods, amount), pile.ToPng());
        }
        foreach (var lang in Languages)
        {
            var ko = lang == "ko-KR";
            foreach (var page in HelpPages.All)
            {
                // The garden's offer sits above its price button in a small box: a wide picture with the steps side by side.
                var offer = page.Name == HelpPages.GardenOffer;
                // The layer's height must agree with the frame drawn by the chosen helper:
                // OfferPicture frames OfferHeight, HelpPicture a fixed 1500.
                using var layer = new Layer(900, offer ? OfferHeight : 1500);
                if (offer) OfferPicture(layer.Canvas, page, ko, regular, bold);
                else HelpPicture(layer.Canvas, page, ko, regular, bold);
                writer.Write("global", $"InfoItems/{lang}/{page.Name}_info.png", layer.ToPng());
            }
            using (var ads = new Layer(900, 300))
            {
                // The store lays its ad button over the lower right: the line and the pictures keep to the upper part.
                Banner(ads.Canvas, 900, 300, ko ? "광고 보고 보상 받기" : "Watch an ad for a reward", ["ad", "gift"], bold, Palette.Sky, 90);
                writer.Write("global", $"InfoItems/{lang}/store_ads.png", ads.ToPng());
            }
            foreach (var (product, nameKo, nameEn, icons) in Packages)
            {
                using var banner = new Layer(900, 300);
                Banner(banner.Canvas, 900, 300, ko ? nameKo : nameEn, icons, bold, Palette.Pink);
                writer.Write("store", $"StoreItems/{lang}/{product}.png", banner.ToPng());
                using var detail = new Layer(900, 1200);
                Detail(detail.Canvas, ko ? nameKo : nameEn, icons, bold);
                writer.Write("store", $"StoreItems/{lang}/{product}_detail.png", detail.ToPng());
            }
        }
    }

    /// <summary>
    /// Takes fonts from the repository's content folder, so the Korean text does not depend on
    /// which fonts the machine has installed.
    /// </summary>
    private static string Font(string file) => Path.Combine(RepoRoot.Find(), "content", "fonts", file);

    private static void HelpPicture(SKCanvas c, HelpPage page, bool ko, SKTypeface regular, SKTypeface bold)
    {
        KitArt.Frame(c, 900, 1500, 48, KitArt.Box, KitArt.BoxStroke, 8);
        using (var title = new SKFont(bold, 64))
        using (var ink = Ink.Fill(Brown))
        {
            c.DrawText(ko ? page.TitleKo : page.TitleEn, 450, 150, SKTextAlign.Center, title, ink);
        }
        using (var rule = Ink.Stroke(KitArt.BoxStroke, 6))
        {
            c.DrawLine(120, 200, 780, 200, rule);
        }
        for (var i = 0; i < page.Steps.Length; i++)
        {
            // Cards are 360 high and repeat every 400. Three steps start at 260, 660 and 1060, and
            // the last ends at 1420, inside the 1500 frame; a fourth would run to 1820 and be cut
            // off.
            var y = 260 + i * 400;
            using var card = Shapes.RoundRect(60, y, 780, 360, 40);
            Ink.Outlined(c, card, SKColors.White, 6);
            using var badge = Shapes.Circle(120, y + 60, 36);
            Ink.Outlined(c, badge, Palette.Orange, 5);
            using (var number = new SKFont(bold, 44))
            using (var white = Ink.Fill(SKColors.White))
            {
                // DrawText places the baseline, not the middle, at the given height. The baseline
                // is set 16 below the badge's centre at y + 60 so that the digit looks centred.
                c.DrawText((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 120, y + 76, SKTextAlign.Center, number, white);
            }
            c.Save();
            // Centres the icon on the page: at scale 1.5 it is 192 wide, and 354 + 96 = 450. It
            // ends at y + 222, above the text's first baseline at y + 268.
            c.Translate(354, y + 30);
            c.Scale(1.5f);
            IconArt.Draw(c, page.Steps[i].Icon);
            c.Restore();
            using var font = new SKFont(regular, 42);
            using var ink = Ink.Fill(Brown);
            Wrapped(c, ko ? page.Steps[i].Korean : page.Steps[i].English, 450, y + 268, 700, font, ink);
        }
    }

    /// <summary>
    /// Shared by the layer in Run and the frame in OfferPicture. The step cards end at 700, which
    /// leaves 40 below them, so a change here must be matched by the card height.
    /// </summary>
    private const int OfferHeight = 740;

    private static void OfferPicture(SKCanvas c, HelpPage page, bool ko, SKTypeface regular, SKTypeface bold)
    {
        KitArt.Frame(c, 900, OfferHeight, 48, KitArt.Box, KitArt.BoxStroke, 8);
        using (var title = new SKFont(bold, 60))
        using (var ink = Ink.Fill(Brown))
        {
            c.DrawText(ko ? page.TitleKo : page.TitleEn, 450, 120, SKTextAlign.Center, title, ink);
        }
        using (var rule = Ink.Stroke(KitArt.BoxStroke, 6))
        {
            c.DrawLine(120, 160, 780, 160, rule);
        }
        for (var i = 0; i < page.Steps.Length; i++)
        {
            // Columns are 260 wide and repeat every 280. Three steps cover 40 to 860 of the 900
            // width, with equal margins of 40; a fourth would start at 880 and fall off the
            // picture.
            var x = 40 + i * 280;
            const float y = 200, w = 260, h = 500;
            using var card = Shapes.RoundRect(x, y, w, h, 36);
            Ink.Outlined(c, card, SKColors.White, 6);
            using var badge = Shapes.Circle(x + 44, y + 44, 30);
            Ink.Outlined(c, badge, Palette.Orange, 5);
            using (var number = new SKFont(bold, 38))
            using (var white = Ink.Fill(SKColors.White))
            {
                c.DrawText((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), x + 44, y + 58, SKTextAlign.Center, number, white);
            }
            c.Save();
            // Half of the icon's scaled width, 128 * 1.25 / 2 = 80, is taken off the card's middle
            // to centre it.
            c.Translate(x + w / 2 - 80, y + 70);
            c.Scale(1.25f);
            IconArt.Draw(c, page.Steps[i].Icon);
            c.Restore();
            using var font = new SKFont(regular, 34);
            using var ink = Ink.Fill(Brown);
            // The narrow column gives 230 for a line, so text wraps sooner than on a help page. At
            // font size 34 the lines are 42.5 apart, and five baselines, from y + 300 to y + 470,
            // fit on the card.
            Wrapped(c, ko ? page.Steps[i].Korean : page.Steps[i].English, x + w / 2, y + 300, w - 30, font, ink);
        }
    }

    /// <param name="middle">The height of the line's and the pictures' middle; the banner's middle when not given.</param>
    private static void Banner(SKCanvas c, int w, int h, string text, string[] icons, SKTypeface bold, SKColor color, float? middle = null)
    {
        // Text and icons hang from this one height, so passing a smaller middle lifts both
        // together while the background stays as it is.
        var y = middle ?? h / 2f;
        using var back = Shapes.RoundRect(6, 6, w - 12, h - 12, 44);
        using var fill = Ink.Gradient(new SKPoint(0, 0), new SKPoint(w, h), Palette.Mix(color, SKColors.White, 0.35f), color);
        c.DrawPath(back, fill);
        using var outline = Ink.Stroke(KitArt.Edge(color), 8);
        c.DrawPath(back, outline);
        c.Save();
        // Keeps the stars inside the rounded panel; without the clip they could land in the
        // transparent corners. The Restore below lifts the clip, so icons and text are not cut by
        // it.
        c.ClipPath(back, SKClipOperation.Intersect, true);
        Props.Stars(c, w, h, 14, text.Length, 160);
        c.Restore();
        for (var i = 0; i < icons.Length; i++)
        {
            c.Save();
            // Icons are placed from the right edge leftwards, 100 apart though 128 wide, so each
            // overlaps the one before it. Every second icon sits 16 lower. At width 900 three
            // icons start at 750, 650 and 550.
            c.Translate(w - 150 - i * 100, y - 60 + (i % 2) * 16);
            IconArt.Draw(c, icons[i]);
            c.Restore();
        }
        // Width left for the text, which starts at 60. With three icons it is 900 - 110 - 300 - 40
        // = 450, so the text ends by 510, 40 short of the leftmost icon at 550.
        var room = w - 110 - icons.Length * 100 - 40;
        using var font = new SKFont(bold, 62);
        // Shrinks the font in steps of 2 until the text fits. The loop stops at 30 whether it fits
        // or not, so a very long name can still reach under the icons.
        while (font.MeasureText(text) > room && font.Size > 30)
        {
            font.Size -= 2;
        }
        using var stroke = Ink.Stroke(KitArt.Edge(color), 12);
        stroke.StrokeJoin = SKStrokeJoin.Round;
        using var white = Ink.Fill(SKColors.White);
        // The wide stroke goes first and the white fill covers its inner half, leaving an edge of
        // 6 around the letters. In the other order the stroke would eat into the letters.
        c.DrawText(text, 60, y + 22, SKTextAlign.Left, font, stroke);
        c.DrawText(text, 60, y + 22, SKTextAlign.Left, font, white);
    }

    private static void Detail(SKCanvas c, string name, string[] icons, SKTypeface bold)
    {
        KitArt.Frame(c, 900, 1200, 48, KitArt.Box, KitArt.BoxStroke, 8);
        using (var font = new SKFont(bold, 66))
        using (var ink = Ink.Fill(Brown))
        {
            c.DrawText(name, 450, 150, SKTextAlign.Center, font, ink);
        }
        for (var i = 0; i < icons.Length; i++)
        {
            // Cells are 220 wide and repeat every 250, so three fill 90 to 810, centred on the
            // page. A fourth would start at 840 and run past the right edge.
            var x = 90 + i * 250;
            using var cell = Shapes.RoundRect(x, 300, 220, 220, 36);
            Ink.Outlined(c, cell, Palette.Mix(Palette.Gold, SKColors.White, 0.7f), 7);
            c.Save();
            // The icon is 160 wide at scale 1.25, which leaves 30 on each side of the 220 cell.
            c.Translate(x + 30, 330);
            c.Scale(1.25f);
            IconArt.Draw(c, icons[i]);
            c.Restore();
        }
        c.Save();
        c.Translate(250, 620);
        IconArt.Blob(c, Palette.Pink, sprout: true, 200, 420, 3.6f);
        c.Restore();
    }

    /// <summary>A heap of one icon, bigger for the dearer packs.</summary>
    private static void Pile(SKCanvas c, string icon, int tier)
    {
        // The glow fades to nothing at radius 120, the same radius as the circle drawn with it, so
        // no rim shows.
        using var glow = Ink.Radial(new SKPoint(128, 140), 120, Palette.Yellow.WithAlpha(150), Palette.Yellow.WithAlpha(0));
        c.DrawCircle(128, 140, 120, glow);
        (float X, float Y, float S)[] spots = tier switch
        {
            1 => [(128, 128, 1.3f)],
            2 => [(84, 150, 1.0f), (172, 150, 1.0f), (128, 104, 1.1f)],
            _ => [(60, 170, 0.9f), (196, 170, 0.9f), (128, 172, 1.0f), (92, 112, 1.0f), (164, 112, 1.0f)],
        };
        // Spots are icon centres, painted in list order, so later icons cover earlier ones. Tier 1
        // gives one icon, tier 2 three, and any other tier five. Taking off 64 * scale turns a
        // centre into a top left corner: 128 at scale 1.3 becomes 44.8.
        foreach (var (x, y, scale) in spots)
        {
            c.Save();
            c.Translate(x - 64 * scale, y - 64 * scale);
            c.Scale(scale);
            IconArt.Draw(c, icon);
            c.Restore();
        }
        using var sparkle = Shapes.Sparkle(206, 52, 18);
        using var white = Ink.Fill(SKColors.White);
        c.DrawPath(sparkle, white);
    }

    /// <summary>
    /// Breaks text at spaces and draws the lines centred on x, with y as the first baseline. The
    /// caller must leave room below, as the number of lines is not limited.
    /// </summary>
    private static void Wrapped(SKCanvas c, string text, float x, float y, float width, SKFont font, SKPaint paint)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var next = line.Length == 0 ? word : line + " " + word;
            // A line is closed only when it already holds a word, so a single word wider than the
            // limit gets a line of its own, unbroken, and no empty line comes before it.
            if (font.MeasureText(next) > width && line.Length > 0)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = next;
            }
        }
        // The loop leaves the last line pending, so it is added here. There is therefore at least
        // one line, an empty one for empty text.
        lines.Add(line);
        // A lone line is lowered by 0.6 of the font size, about 25 at size 42, so it sits nearer
        // the middle of the space two lines would take.
        var top = y + (lines.Count == 1 ? font.Size * 0.6f : 0);
        for (var i = 0; i < lines.Count; i++)
        {
            c.DrawText(lines[i], x, top + i * font.Size * 1.25f, SKTextAlign.Center, font, paint);
        }
    }
}
