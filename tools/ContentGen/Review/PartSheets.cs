/*
 * Draws three kinds of contact sheet from generated slime pictures, so that parts can be judged
 * alone and together. Each method describes a slime as a dictionary from slot name to picture
 * code, has a SlimeComposer turn it into an image with a body colour, and adds that to a Sheet.
 * Sheet fills its cells row by row, so the loop order here must agree with the column and row
 * counts given to it.
 */
using Hatchery.ContentGen.Catalog;
using Hatchery.ContentGen.Slime;
using SkiaSharp;

namespace Hatchery.ContentGen.Review;

/// <summary>Contact sheets of the slime parts: every picture by slot, composed slimes per rating and stage, extras.</summary>
public static class PartSheets
{
    private static readonly SKColor Backdrop = new(0xD9, 0xD3, 0xE3);

    public static void Write(string contentRoot, string reviewDir, string font)
    {
        BySlot(contentRoot, reviewDir, font);
        Slimes(contentRoot, reviewDir, font);
        Extras(contentRoot, reviewDir, font);
    }

    private static void BySlot(string contentRoot, string reviewDir, string font)
    {
        foreach (var type in new[] { "body", "head", "eye", "mouth", "tail" })
        {
            // Baby parts of the type follow the catalogue parts in the same row. The type "color"
            // is not in the list because colours enter as tints.
            var parts = PartCatalog.OfType(type).Concat(PartCatalog.Baby.Where(b => b.Type == type)).ToList();
            var slots = SlimeLayout.SlotsByType[type];
            // One row per slot and a last row for the composed slimes: 20 parts in 3 slots need 20
            // columns and 4 rows. Every row adds exactly one picture per part, which keeps a part
            // in the same column throughout.
            using var sheet = new Sheet(parts.Count, slots.Length + 1, 150, Backdrop, font);
            var composer = new SlimeComposer(contentRoot);
            foreach (var slot in slots)
            {
                foreach (var part in parts)
                {
                    // With a single slot filled, the layer can be seen without the rest of the
                    // slime.
                    using var image = composer.Compose(new Dictionary<string, string> { [slot] = part.Code }, SKColors.White);
                    sheet.Add(image, slot + " " + part.Code);
                }
            }
            foreach (var part in parts)
            {
                using var image = composer.Compose(Slots(type, part.Code), Palette(part.Variant));
                sheet.Add(image, part.NameEn.Length > 0 ? part.NameEn : part.Code);
            }
            sheet.Save(Path.Combine(reviewDir, $"parts_{type}.png"));
        }
    }

    private static void Slimes(string contentRoot, string reviewDir, string font)
    {
        var composer = new SlimeComposer(contentRoot);
        // Ratings are the columns and the five stages the rows, matching the inner and outer loops
        // below.
        using var sheet = new Sheet(Ratings.Names.Length, 5, 240, new SKColor(0xEE, 0xF7, 0xE6), font);
        for (var stage = 1; stage <= 5; stage++)
        {
            foreach (var rating in Ratings.Names)
            {
                // Takes the first part of each type within the rating. Every rating needs a
                // "color" part, and by stage 5 also a body, eye, mouth, tail and head; a missing
                // type makes the lookup throw.
                var pick = PartCatalog.All.Where(p => p.Rating == rating).GroupBy(p => p.Type).ToDictionary(g => g.Key, g => g.First());
                var colour = SKColor.Parse(pick["color"].Color);
                using var image = composer.Compose(StageSlots(stage, pick), colour);
                sheet.Add(image, $"stage {stage} {rating}");
            }
        }
        sheet.Save(Path.Combine(reviewDir, "slimes_by_rating_and_stage.png"));
    }

    private static void Extras(string contentRoot, string reviewDir, string font)
    {
        var composer = new SlimeComposer(contentRoot);
        // The 4 by 2 grid holds exactly the eight pictures added below: four from the loop, then
        // sleep and three babies. Another picture needs a larger grid.
        using var sheet = new Sheet(4, 2, 240, new SKColor(0xEE, 0xF7, 0xE6), font);
        var adult = new Dictionary<string, string>
        {
            ["shadow"] = "shadow", ["body-color"] = "b001", ["body-line"] = "b001", ["eye"] = "e002-h2", ["eye-cheek"] = "e002-h2",
            ["mouth-color"] = "m001", ["mouth-line"] = "m001", ["mouth-png"] = "m001",
        };
        var baby = new Dictionary<string, string>
        {
            ["shadow"] = "shadow", ["body-color"] = "baby", ["body-line"] = "baby", ["eye"] = "baby_eye-h2", ["eye-cheek"] = "baby_eye-h2",
            ["mouth-color"] = "baby", ["mouth-line"] = "baby", ["mouth-png"] = "baby",
        };
        var tint = SKColor.Parse("#9BE3C9");
        foreach (var (name, extra) in new[] { ("hearts h1", ("eye-heart", "h1")), ("hearts h3", ("eye-heart", "h3")), ("play", ("magic wand", "magic wand")), ("train", ("book", "book")) })
        {
            // Copying the dictionary keeps the extra slot out of the base set, so one picture's
            // prop does not appear in the next.
            using var image = composer.Compose(new Dictionary<string, string>(adult) { [extra.Item1] = extra.Item2 }, tint);
            sheet.Add(image, name);
        }
        using (var sleep = composer.Compose(new Dictionary<string, string>(adult) { ["eyepatch"] = "eyepatch", ["drop"] = "drop" }, tint))
        {
            sheet.Add(sleep, "sleep");
        }
        using (var hearts = composer.Compose(new Dictionary<string, string>(baby) { ["eye-heart"] = "h2" }, SKColor.Parse("#FFA3BE")))
        {
            sheet.Add(hearts, "baby hearts h2");
        }
        using (var sleepBaby = composer.Compose(new Dictionary<string, string>(baby) { ["eyepatch"] = "eyepatch", ["drop"] = "drop" }, SKColor.Parse("#FFA3BE")))
        {
            sheet.Add(sleepBaby, "baby sleep");
        }
        using (var gray = composer.Compose(baby, new SKColor(0xE0, 0xE0, 0xE0)))
        {
            sheet.Add(gray, "baby gray");
        }
        sheet.Save(Path.Combine(reviewDir, "slime_extras.png"));
    }

    /// <summary>
    /// Starts from a plain adult and puts the code into every slot of the type, replacing the base
    /// entry or adding a new one. The part is thus shown on a whole slime.
    /// </summary>
    private static Dictionary<string, string> Slots(string type, string code)
    {
        var slots = new Dictionary<string, string>
        {
            ["shadow"] = "shadow", ["body-color"] = "b001", ["body-line"] = "b001", ["eye"] = "e001-h1", ["eye-cheek"] = "e001-h1",
            ["mouth-color"] = "m001", ["mouth-line"] = "m001", ["mouth-png"] = "m001",
        };
        foreach (var slot in SlimeLayout.SlotsByType[type])
        {
            slots[slot] = code;
        }
        return slots;
    }

    /// <summary>
    /// Builds up the slime by stage: 1 is all baby, 2 gains the picked eye and mouth, 3 the body, 4
    /// the tail and 5 the head. Parts are looked up only from the stage that shows them.
    /// </summary>
    private static Dictionary<string, string> StageSlots(int stage, Dictionary<string, PartDef> pick)
    {
        var slots = new Dictionary<string, string> { ["shadow"] = "shadow" };
        void Put(string type, string code)
        {
            foreach (var slot in SlimeLayout.SlotsByType[type])
            {
                slots[slot] = code;
            }
        }
        Put("body", stage >= 3 ? pick["body"].Code : "baby");
        Put("eye", stage >= 2 ? pick["eye"].Code : "baby_eye-h2");
        Put("mouth", stage >= 2 ? pick["mouth"].Code : "baby");
        if (stage >= 4)
        {
            Put("tail", pick["tail"].Code);
        }
        if (stage >= 5)
        {
            Put("head", pick["head"].Code);
        }
        return slots;
    }

    /// <summary>
    /// Variants wrap over the first 13 colours: 12 gives index 12, 13 gives 0 and 14 gives 1.
    /// Negative variants are raised to 0 first, because "%" would keep them negative. The catalogue
    /// must hold at least 13 colours, or ElementAt throws.
    /// </summary>
    private static SKColor Palette(int variant) =>
        SKColor.Parse(PartCatalog.OfType("color").ElementAt(Math.Max(0, variant) % 13).Color);
}
