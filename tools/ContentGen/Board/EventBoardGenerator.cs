/*
 * Draws the event banners and writes them, with the list of events, through the ContentWriter. Run
 * loads the two fonts once and calls Draw twice per event, for Korean and for English. Draw paints
 * from back to front, so the order of its steps decides what covers what. Title and caption shrink
 * to fit, while the other positions are fixed for the 900 by 1100 canvas.
 */
using Hatchery.ContentGen.Art;
using Hatchery.ContentGen.Scenes;
using Hatchery.ContentGen.Ui;
using SkiaSharp;

namespace Hatchery.ContentGen.Board;

/// <summary>
/// The local server's event board (content/board, not a content label: the client fetches the pictures by address):
/// one banner picture per default event and language (its title and caption in Korean, and in English beside it), and the
/// default events list.
/// </summary>
public sealed class EventBoardGenerator : IGenerator
{
    public const string Folder = "board";

    /// <summary>The default events: picture name, titles, icons, colour.</summary>
    public static readonly (string Banner, string Ko, string En, string SubKo, string SubEn, string[] Icons, SKColor Color)[] Events =
    [
        ("event_season_draw.png", "시즌 뽑기 오픈!", "Season Draw Is Open!", "이번 시즌 슬라임을 만나 보세요", "Meet this season's slimes", ["eggdraw", "egg", "SlimeJewel"], Palette.Lilac),
        ("event_collection.png", "도감을 채워요!", "Fill the Book!", "컬렉션을 완성하면 보상이 와르르", "Complete a collection for rewards", ["collection", "gift", "Ruby"], Palette.Mint),
    ];

    public const int Width = 900;
    public const int Height = 1100;

    public string Name => "board";

    public void Run(ContentWriter writer)
    {
        using var bold = SKTypeface.FromFile(Path.Combine(RepoRoot.Find(), "content", "fonts", "NanumGothicBold.ttf"));
        using var regular = SKTypeface.FromFile(Path.Combine(RepoRoot.Find(), "content", "fonts", "NanumGothic.ttf"));
        // Counts events, not pictures: both languages of an event get the same seed, icons and
        // colour, so only their text differs.
        var seed = 0;
        foreach (var e in Events)
        {
            ++seed;
            // The Korean picture under the banner's name, the English one beside it for the server to pick by language.
            foreach (var (name, title, caption) in new[] { (e.Banner, e.Ko, e.SubKo), (EnglishName(e.Banner), e.En, e.SubEn) })
            {
                using var layer = new Layer(Width, Height);
                Draw(layer.Canvas, title, caption, e.Icons, e.Color, bold, regular, seed);
                writer.Write(Folder, name, layer.ToPng());
            }
        }
        // Lists the plain banner name once per event; the English picture is not listed and has to
        // be found through EnglishName.
        writer.WriteText(Folder, "events.json", Json.Serialize(Events.Select(e => new { e.Banner, Url = "" }).ToList()));
    }

    /// <summary>The English picture's name: the server's board looks for it by this suffix.</summary>
    public static string EnglishName(string banner) => banner[..^4] + "_en.png";

    private static void Draw(SKCanvas c, string title, string caption, string[] icons, SKColor color,
        SKTypeface bold, SKTypeface regular, int seed)
    {
        // The inset of 8 leaves room for the 10 wide edge, which reaches 5 beyond the card.
        using var card = Shapes.RoundRect(8, 8, Width - 16, Height - 16, 60);
        using (var fill = Ink.Gradient(new SKPoint(0, 0), new SKPoint(0, Height), Palette.Mix(color, SKColors.White, 0.55f), color))
            c.DrawPath(card, fill);
        c.Save();
        // Keeps the stars and the hill inside the rounded corners. The clip is lifted before the
        // edge is drawn, or it would cut off the outer half of that stroke.
        c.ClipPath(card, SKClipOperation.Intersect, true);
        Props.Stars(c, Width, Height * 0.6f, 22, seed * 31, 200);
        Props.Hill(c, Width, Height, Height - 260, Height - 200, 60, Palette.Mix(Palette.Leaf, SKColors.White, 0.2f), outline: true);
        c.Restore();
        using (var edge = Ink.Stroke(KitArt.Edge(color), 10))
            c.DrawPath(card, edge);

        Outlined(c, title, Width / 2f, 230, 92, bold, color, Width - 120);

        c.Save();
        c.Translate(Width / 2f - 230, 380);
        IconArt.Blob(c, Palette.Pink, sprout: true, 230, 430, 3.4f);
        c.Restore();
        // Icons start at x = 110, 370 and 630, with the middle one 30 lower. A fourth would start
        // at 890, almost off the 900 wide canvas. Save and Restore keep each shift and scale from
        // adding to the next.
        for (var i = 0; i < icons.Length; i++)
        {
            c.Save();
            c.Translate(110 + i * 260, 700 + (i % 2) * 30);
            c.Scale(1.3f);
            IconArt.Draw(c, icons[i]);
            c.Restore();
        }

        using var plate = Shapes.RoundRect(70, Height - 190, Width - 140, 140, 40);
        Ink.Outlined(c, plate, Palette.Cream, 6);
        using var font = new SKFont(regular, 44);
        // Allows 700 units of text on a plate 760 wide. The size drops from 44 in steps of 2 and
        // stops at 24, even if the caption is still wider.
        while (font.MeasureText(caption) > Width - 200 && font.Size > 24)
            font.Size -= 2;
        using var ink = Ink.Fill(Palette.Ink);
        // The y value is the text's baseline, not its top, so it lies below the middle of the
        // plate.
        c.DrawText(caption, Width / 2f, Height - 105, SKTextAlign.Center, font, ink);
    }

    private static void Outlined(SKCanvas c, string text, float x, float y, float size, SKTypeface bold, SKColor color, float room)
    {
        using var font = new SKFont(bold, size);
        // A title too wide for its room of 780 shrinks from 92 towards 30.
        while (font.MeasureText(text) > room && font.Size > 30)
            font.Size -= 2;
        // Based on the requested size, so the outline stays about 15 wide even when the letters
        // shrink.
        using var stroke = Ink.Stroke(KitArt.Edge(color), size / 6);
        stroke.StrokeJoin = SKStrokeJoin.Round;
        using var white = Ink.Fill(SKColors.White);
        // The stroke goes first, so the white letters cover its inner half and keep their full
        // shape.
        c.DrawText(text, x, y, SKTextAlign.Center, font, stroke);
        c.DrawText(text, x, y, SKTextAlign.Center, font, white);
    }
}
