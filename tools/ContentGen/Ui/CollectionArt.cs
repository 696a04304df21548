/*
 * Paints the collection book's pictures from catalog data: two tiles and a card background for
 * each collection, then a card frame for each rating. Write composes the slimes once per
 * collection, shares them between both tiles and disposes them when that collection is done.
 * Scenery and Slimes scale themselves to the size passed in, while Draw opens the layer and writes
 * the PNG. Draw runs its callback at once, so the lambdas use the slime images before they are
 * disposed.
 */
using Hatchery.ContentGen.Art;
using Hatchery.ContentGen.Catalog;
using Hatchery.ContentGen.Slime;
using SkiaSharp;

namespace Hatchery.ContentGen.Ui;

/// <summary>
/// The collection book's pictures under "PatchSprites/Collections/": a tile per collection ("collection_bg_"),
/// its slimes alone ("collection_slime_"), a card background per collection ("card_bg_") and a card frame per rating.
/// </summary>
public static class CollectionArt
{
    private const string Folder = "PatchSprites/Collections/";

    public static void Write(ContentWriter writer, SlimeComposer composer)
    {
        foreach (var collection in CollectionCatalog.Collections)
        {
            var sky = SKColor.Parse(collection.Sky);
            var ground = SKColor.Parse(collection.Ground);
            // ToList composes the images here and now, at most three; a lazy query would compose
            // them again at each use and leave no images to dispose.
            var slimes = CollectionCatalog.CardsOf(collection.Code).Take(3)
                .Select(card => CardSlime.Of(card.Parts)).Select(s => composer.Compose(s.Slots, s.Tint)).ToList();
            Draw(writer, Folder + "collection_bg_" + collection.Code + ".png", 480, 300, c =>
            {
                using var clip = Shapes.RoundRect(4, 4, 472, 292, 36);
                c.Save();
                c.ClipPath(clip, SKClipOperation.Intersect, true);
                Scenery(c, 480, 300, sky, ground);
                c.Restore();
                Slimes(c, slimes, 480, 300);
                using var frame = Ink.Stroke(KitArt.FrameStroke, 8);
                c.DrawRoundRect(new SKRect(4, 4, 476, 296), 36, 36, frame);
            });
            Draw(writer, Folder + "collection_slime_" + collection.Code + ".png", 480, 300, c => Slimes(c, slimes, 480, 300));
            Draw(writer, Folder + "card_bg_" + collection.Code + ".png", 300, 400, c =>
            {
                using var clip = Shapes.RoundRect(0, 0, 300, 400, 30);
                c.ClipPath(clip, SKClipOperation.Intersect, true);
                Scenery(c, 300, 400, sky, ground);
            });
            slimes.ForEach(s => s.Dispose());
        }
        for (var i = 0; i < Ratings.Names.Length; i++)
        {
            // Names and Colors are matched by index, so a new rating needs an entry at the same
            // place in both.
            var accent = SKColor.Parse(Ratings.Colors[i]);
            Draw(writer, Folder + "card_frame_" + Ratings.Names[i] + ".png", 300, 400, c => KitArt.CardFrame(c, 300, 400, accent));
        }
    }

    private static void Scenery(SKCanvas c, int w, int h, SKColor sky, SKColor ground)
    {
        using var skyFill = Ink.Gradient(new SKPoint(0, 0), new SKPoint(0, h), Palette.Mix(sky, SKColors.White, 0.3f), sky);
        c.DrawRect(new SKRect(0, 0, w, h), skyFill);
        using var hill = Shapes.Build(b =>
        {
            // Heights are fractions, so one curve fits both formats: on a tile 300 high the hill
            // starts at 186 and ends at 174.
            b.MoveTo(0, h * 0.62f);
            b.CubicTo(w * 0.3f, h * 0.5f, w * 0.6f, h * 0.72f, w, h * 0.58f);
            b.LineTo(w, h);
            b.LineTo(0, h);
            b.Close();
        });
        using var hillFill = Ink.Fill(ground);
        c.DrawPath(hill, hillFill);
        using var cloud = Ink.Fill(SKColors.White.WithAlpha(200));
        c.DrawOval(new SKRect(w * 0.08f, h * 0.12f, w * 0.3f, h * 0.22f), cloud);
        c.DrawOval(new SKRect(w * 0.14f, h * 0.07f, w * 0.26f, h * 0.2f), cloud);
        c.DrawOval(new SKRect(w * 0.68f, h * 0.2f, w * 0.88f, h * 0.29f), cloud);
    }

    private static void Slimes(SKCanvas c, List<SKImage> slimes, int w, int h)
    {
        // The first slime stands in the middle and is the largest: at height 300 its side is 300 *
        // 0.62 * 1.25 = 232.5, against 187.5 for the other two.
        var positions = new (float X, float Scale)[] { (0.5f, 0.62f), (0.2f, 0.5f), (0.8f, 0.5f) };
        // The middle slime is drawn last so that it stands in front. Indexes beyond the list are
        // skipped, so a single slime stands alone in the middle and an empty list draws nothing.
        foreach (var i in new[] { 1, 2, 0 }.Where(i => i < slimes.Count))
        {
            var size = h * positions[i].Scale * 1.25f;
            var x = w * positions[i].X - size / 2;
            var y = h * 0.96f - size;
            using var paint = new SKPaint { IsAntialias = true };
            c.DrawImage(slimes[i], new SKRect(x, y, x + size, y + size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        }
    }

    private static void Draw(ContentWriter writer, string address, int w, int h, Action<SKCanvas> draw)
    {
        using var layer = new Layer(w, h);
        draw(layer.Canvas);
        writer.Write(PatchSpriteGenerator.Label, address, layer.ToPng());
    }
}
