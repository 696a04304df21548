/*
 * Turns slime parts, eggs and drawn icons into small square PNGs with clear backgrounds, for use
 * as item and profile pictures. Run walks the goods, voucher, rating, part and card catalogues in
 * turn, so a new catalogue entry gets a picture without a change here, except goods, which also
 * need a line in GoodsIcons. Vector icons go through WriteIcon, which scales the canvas; composed
 * slimes and eggs go through Fit, which crops and centres them. Both end in Write, which owns the
 * layer and the label. One SlimeComposer serves the whole run and is passed on to CollectionArt at
 * the end.
 */
using Hatchery.ContentGen.Art;
using Hatchery.ContentGen.Catalog;
using Hatchery.ContentGen.Skeletons;
using Hatchery.ContentGen.Slime;
using SkiaSharp;

namespace Hatchery.ContentGen.Ui;

/// <summary>
/// Writes the pictures built from the slime art (label slime): item icons "PatchSprites/ItemIcons/{code}.png" for
/// every goods, egg rating, part and voucher code, profile slimes "PatchSprites/ProfileSlimes/{card}.png" with
/// "defaultslime", and the collection pictures under "PatchSprites/Collections/". Needs the part and egg pictures.
/// </summary>
public sealed class PatchSpriteGenerator : IGenerator
{
    public const string Label = "slime";
    private const int IconSize = 192;

    public string Name => "patch";

    public static string ItemIcon(string code) => $"PatchSprites/ItemIcons/{code}.png";

    public static string ProfileSlime(string code) => $"PatchSprites/ProfileSlimes/{code}.png";

    /// <summary>
    /// Maps goods codes to icon names. Run reads it with the indexer, so a code in GoodsCatalog
    /// without an entry here throws KeyNotFoundException and stops the run.
    /// </summary>
    private static readonly Dictionary<string, string> GoodsIcons = new()
    {
        ["shilling"] = "Shilling", ["ruby"] = "Ruby", ["exp"] = "exp", ["tournament-ticket"] = "TournamentTicket",
        ["exploration-ticket"] = "ExplorationTicket", ["ad-block-ticket"] = "adblock", ["slime-jewel"] = "SlimeJewel",
    };

    /// <summary>
    /// Matches by the start of the code, so a code with a step after "@" and its bare family name
    /// get the same picture. Codes that match no prefix fall back to adblock.
    /// </summary>
    public static string VoucherIcon(string code) => code switch
    {
        _ when code.StartsWith("breeding", StringComparison.Ordinal) => "ticket:#FFB3C9:heart",
        _ when code.StartsWith("garden", StringComparison.Ordinal) => "ticket:#B8EBA0:garden",
        _ when code.StartsWith("nest", StringComparison.Ordinal) => "ticket:#FFE38A:egg",
        _ when code.StartsWith("kitchen", StringComparison.Ordinal) => "ticket:#D7C2FF:kitchen",
        _ => "adblock",
    };

    public void Run(ContentWriter writer)
    {
        var composer = new SlimeComposer(writer.ContentRoot);
        foreach (var goods in GoodsCatalog.All)
        {
            WriteIcon(writer, ItemIcon(goods.Code), c => IconArt.Draw(c, GoodsIcons[goods.Code]));
        }
        foreach (var voucher in VoucherCatalog.All)
        {
            WriteIcon(writer, ItemIcon(voucher.Code), c => IconArt.Draw(c, VoucherIcon(voucher.Code)));
        }
        // The store names an expansion's icon without its step.
        foreach (var family in VoucherCatalog.All.Select(v => v.Code.Split('@')[0]).Where(f => VoucherCatalog.All.All(v => v.Code != f)).Distinct())
        {
            // A family is the code before "@". Names that are already full codes were written by
            // the loop above and are skipped, and Distinct leaves one picture per family: "x@1"
            // and "x@2" give a single "x".
            WriteIcon(writer, ItemIcon(family), c => IconArt.Draw(c, VoucherIcon(family)));
        }
        foreach (var rating in Ratings.Names)
        {
            using var egg = Egg(writer.ContentRoot, rating);
            // The egg fills 0.82 of the square, about 157 of 192, leaving some 17 clear at each
            // end of its longer side. Write runs the callback before it returns, so the egg is
            // still alive when it is drawn.
            Write(writer, ItemIcon(rating), IconSize, IconSize, c => Fit(c, egg, IconSize, 0.82f));
        }
        foreach (var part in PartCatalog.All)
        {
            using var slime = PartPreview(composer, part);
            Write(writer, ItemIcon(part.Code), IconSize, IconSize, c => Fit(c, slime, IconSize, 1.0f));
        }
        foreach (var card in CollectionCatalog.Cards)
        {
            // Fit measures the visible pixels, so a shadow strong enough to count would change the
            // slime's size and position in the square.
            var (slots, tint) = CardSlime.Of(card.Parts, shadow: false);
            using var slime = composer.Compose(slots, tint);
            Write(writer, ProfileSlime(card.Code), 200, 200, c => Fit(c, slime, 200, 1.0f));
        }
        using (var basic = composer.Compose(Baby(), new SKColor(0xE0, 0xE0, 0xE0)))
        {
            Write(writer, ProfileSlime("defaultslime"), 200, 200, c => Fit(c, basic, 200, 1.0f));
        }
        CollectionArt.Write(writer, composer);
    }

    /// <summary>
    /// Slot to part code for the default profile slime; Run supplies the gray tint separately.
    /// </summary>
    private static Dictionary<string, string> Baby() => new()
    {
        ["body-color"] = "baby", ["body-line"] = "baby", ["eye"] = "baby_eye-h2", ["eye-cheek"] = "baby_eye-h2",
        ["mouth-color"] = "baby", ["mouth-line"] = "baby", ["mouth-png"] = "baby",
    };

    /// <summary>A part shown on a plain slime: the part's own slots over a gray baby-free adult, or a colour swatch slime.</summary>
    private static SKImage PartPreview(SlimeComposer composer, PartDef part)
    {
        var slots = new Dictionary<string, string>
        {
            ["body-color"] = "b001", ["body-line"] = "b001", ["eye"] = "e001-h1", ["eye-cheek"] = "e001-h1",
            ["mouth-color"] = "m001", ["mouth-line"] = "m001", ["mouth-png"] = "m001",
        };
        // The plain slime's slots are filled first and the part's own slots then replace them, so
        // the rest of the face stays the same from one preview to the next.
        foreach (var slot in SlimeLayout.SlotsByType[part.Type])
        {
            slots[slot] = part.Code;
        }
        // Only parts of type color have their Color parsed; all others are shown on the same light
        // gray.
        var tint = part.Type == "color" ? SKColor.Parse(part.Color) : new SKColor(0xE0, 0xE0, 0xE0);
        return composer.Compose(slots, tint);
    }

    private static SKImage Egg(string contentRoot, string rating)
    {
        using var layer = new Layer(EggArt.Width, EggArt.Height);
        // The order is the stacking order, bottom to top: each picture is drawn over the ones
        // before it. All are placed at 0, 0 without scaling, so they must share the egg layer's
        // coordinates.
        foreach (var slot in new[] { "egg", "pattern", "top", "shine" })
        {
            using var image = SKImage.FromEncodedData(Path.Combine(contentRoot, "slime", EggSkeleton.PictureAddress(rating, slot)));
            layer.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, null);
        }
        return layer.Snapshot();
    }

    /// <summary>Draws the image's non-transparent area centred and scaled to fill <paramref name="fill"/> of the square.</summary>
    public static void Fit(SKCanvas c, SKImage image, int size, float fill)
    {
        var bounds = OpaqueBounds(image);
        // Scales by the longer side, so the shape is kept and nothing overflows. Visible bounds of
        // 400 by 300 with size 200 and fill 1 give a scale of 0.5 and a target of 200 by 150,
        // placed from y = 25 to 175.
        var scale = size * fill / Math.Max(bounds.Width, bounds.Height);
        var w = bounds.Width * scale;
        var h = bounds.Height * scale;
        var dest = new SKRect((size - w) / 2, (size - h) / 2, (size + w) / 2, (size + h) / 2);
        using var paint = new SKPaint { IsAntialias = true };
        // Mipmaps keep edges smooth when a large picture is reduced a great deal.
        c.DrawImage(image, bounds, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    private static SKRect OpaqueBounds(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        // The minimums start past the far edges and the maximums at -1, so the first visible pixel
        // sets all four, and a maxX still at -1 means that none was found.
        int minX = bitmap.Width, minY = bitmap.Height, maxX = -1, maxY = -1;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // Pixels with alpha 8 or less count as empty, so a faint fringe does not enlarge
                // the bounds.
                if (bitmap.GetPixel(x, y).Alpha > 8)
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
            }
        }
        // Adds a margin of 2 on each side; the far sides get 3 because a rectangle's right and
        // bottom lie one past the last pixel. Pixels 10 to 19 give 8 to 22. A fully clear image
        // returns its whole area, which keeps Fit from working with a meaningless size.
        return maxX < 0 ? new SKRect(0, 0, image.Width, image.Height) : new SKRect(minX - 2, minY - 2, maxX + 3, maxY + 3);
    }

    private static void WriteIcon(ContentWriter writer, string address, Action<SKCanvas> draw) =>
        Write(writer, address, IconSize, IconSize, c =>
        {
            // Lets icons be drawn in their own units and still fill the square. The cast matters:
            // for an icon size of 128, whole-number division would give 1 instead of 1.5.
            c.Scale(IconSize / (float)IconArt.Size);
            draw(c);
        });

    /// <summary>
    /// The layer is disposed on return, so a callback must finish its drawing at once and not keep
    /// the canvas.
    /// </summary>
    private static void Write(ContentWriter writer, string address, int w, int h, Action<SKCanvas> draw)
    {
        using var layer = new Layer(w, h);
        draw(layer.Canvas);
        writer.Write(Label, address, layer.ToPng());
    }
}
