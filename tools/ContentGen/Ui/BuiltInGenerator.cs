using Hatchery.ContentGen.Art;
using Hatchery.ContentGen.Catalog;
using Hatchery.ContentGen.Slime;
using SkiaSharp;
using Hatchery.ContentGen.Scenes;
using static Hatchery.ContentGen.Scenes.Props;

namespace Hatchery.ContentGen.Ui;

/// <summary>
/// The small content folder that ships with the client ("builtin"): the pieces of the UI kit and the title pictures
/// that the screens before the content download are made of. The kit pieces are the downloaded kit's own, at the
/// same addresses, so a template reads the same either way.
/// </summary>
public sealed class BuiltInGenerator : IGenerator
{
    public const string Label = "builtin";
    public const string Backdrop = "Startup/title_backdrop.png";
    public const string TitleSlime = "Startup/title_slime.png";

    /// <summary>The kit pieces the start-up screens use.</summary>
    public static readonly string[] KitAddresses =
    [
        "UI/Frames/frame_popup.png", "UI/Frames/frame_header.png", "UI/Frames/frame_box.png", "UI/Frames/dim.png",
        "UI/Bars/gauge_back.png", "UI/Bars/gauge_fill.png", UiKitGenerator.Button("Orange"), UiKitGenerator.Button("Gray"),
    ];

    public string Name => "builtin";

    public void Run(ContentWriter writer)
    {
        UiKitGenerator.Write(writer, Label, KitAddresses.Contains);
        // Half the screen's size, drawn stretched: a calm picture loses nothing and the client ships less.
        using (var layer = new Layer(SceneArt.W / 2, SceneArt.H / 2))
        {
            layer.Canvas.Scale(0.5f);
            DrawBackdrop(layer.Canvas);
            writer.Write(Label, Backdrop, layer.ToPng());
        }
        var (slots, tint) = CardSlime.Of(CollectionCatalog.Cards[0].Parts);
        using var slime = new SlimeComposer(writer.ContentRoot).Compose(slots, tint);
        using var picture = new Layer(slime.Width, slime.Height);
        picture.Canvas.DrawImage(slime, 0, 0, SKSamplingOptions.Default, null);
        writer.Write(Label, TitleSlime, picture.ToPng());
    }

    // A morning sky over rolling hills and a meadow; the middle stays open for the title and the slime.
    private static void DrawBackdrop(SKCanvas c)
    {
        const int w = SceneArt.W, h = SceneArt.H;
        Sky(c, w, 1400, new SKColor(0x9F, 0xD8, 0xF6), new SKColor(0xE4, 0xF6, 0xFB));
        Cloud(c, 170, 190, 1.1f);
        Cloud(c, 820, 110, 0.8f);
        Cloud(c, 900, 640, 0.7f, 210);
        Cloud(c, 120, 760, 0.55f, 200);
        Hill(c, w, h, 1350, 1400, 70, new SKColor(0xC2, 0xE6, 0xA6));
        Hill(c, w, h, 1500, 1460, 60, new SKColor(0xA2, 0xD9, 0x8C), outline: true);
        foreach (var (x, y, color) in new[] { (110f, 1650f, Palette.Pink), (960f, 1620f, Palette.Yellow), (240f, 1830f, Palette.Lilac), (850f, 1820f, Palette.Pink) })
        {
            Flower(c, x, y, 1.1f, color);
        }
        Bush(c, 60, 1520, 0.9f, Palette.LeafDark);
        Bush(c, 1020, 1540, 0.8f, Palette.LeafDark);
    }
}
