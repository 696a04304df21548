/*
 * Renders contact sheets for checking skeleton animations by eye, where each cell is one skin
 * frozen at one moment of one animation. Write runs three independent passes; each opens a
 * SkeletonPreview on its skeleton, poses it cell by cell, adds the labelled images to a Sheet and
 * saves one PNG in the review directory. The skeleton files must already exist under contentRoot,
 * because the slime pass also reads animation lengths straight from their JSON.
 */
using Hatchery.ContentGen.Catalog;
using Hatchery.ContentGen.Skeletons;
using Hatchery.ContentGen.Slime;
using SkiaSharp;

namespace Hatchery.ContentGen.Review;

/// <summary>Contact sheets of the skeletons posed through their animations: slime, eggs per rating, the door.</summary>
public static class SkeletonSheets
{
    private static readonly SKColor Grass = new(0xEE, 0xF7, 0xE6);

    public static void Write(string contentRoot, string reviewDir, string font)
    {
        Slime(contentRoot, reviewDir, font);
        Eggs(contentRoot, reviewDir, font);
        Door(contentRoot, reviewDir, font);
    }

    private static void Slime(string contentRoot, string reviewDir, string font)
    {
        var preview = new SkeletonPreview(contentRoot, "slime", SlimeSkeleton.Address);
        // One code per part type. A type can cover several slots, so the loop below reuses its
        // code for each slot but builds a separate address per slot.
        var parts = new Dictionary<string, string> { ["body"] = "b002", ["head"] = "h004", ["eye"] = "e004-h2", ["mouth"] = "m004", ["tail"] = "t004" };
        var images = new Dictionary<string, string> { ["shadow"] = PartSpriteGenerator.Address("shadow", "shadow") };
        foreach (var (type, code) in parts)
        {
            foreach (var slot in SlimeLayout.SlotsByType[type])
            {
                images[slot] = PartSpriteGenerator.Address(slot, code);
            }
        }
        // Only slots with "-color" in their name get a tint, and they share one colour.
        var tints = SlimeLayout.DrawOrder.Where(s => s.Contains("-color")).ToDictionary(s => s, _ => SKColor.Parse("#FFBE94"));
        var animations = new[] { "idle", "jump", "play", "book", "sleep", "care" };
        const int frames = 6;
        using var sheet = new Sheet(frames, animations.Length, 200, Grass, font);
        foreach (var animation in animations)
        {
            // A fresh copy per animation keeps the props of one row, such as the wand in play, out
            // of the rows after it.
            var skinned = new Dictionary<string, string>(images);
            // The arm written with new[] gives the whole switch its string[] type; with brackets
            // in every arm foreach would have no type to infer and the code would not compile.
            foreach (var extra in animation switch { "play" => ["magic wand"], "book" => ["book"], "sleep" => new[] { "eyepatch", "drop" }, _ => [] })
            {
                skinned[extra] = PartSpriteGenerator.Address(extra, extra);
            }
            var duration = Duration(contentRoot, "slime", SlimeSkeleton.Address, animation);
            for (var f = 0; f < frames; f++)
            {
                // Samples start at 0 and stop one step short of the end: a 1.2 s animation is
                // shown at 0, 0.2, 0.4, 0.6, 0.8 and 1.0.
                var t = duration * f / frames;
                using var image = preview.Pose("slime", animation, t, skinned, tints);
                sheet.Add(image, $"{animation} {t:0.00}s");
            }
        }
        sheet.Save(Path.Combine(reviewDir, "skeleton_slime.png"));
    }

    private static void Eggs(string contentRoot, string reviewDir, string font)
    {
        var preview = new SkeletonPreview(contentRoot, "slime", EggSkeleton.Address);
        // Times are fixed by hand rather than scaled to the duration, so retiming an animation
        // changes the moment a column shows.
        var poses = new (string Animation, float Time)[] { ("stop", 0), ("idle", 0.4f), ("tap", 0.1f), ("hatch", 0.3f), ("hatch", 0.7f), ("hatch", 1.0f) };
        using var sheet = new Sheet(poses.Length, Ratings.Names.Length, 180, Grass, font);
        foreach (var rating in Ratings.Names)
        {
            foreach (var (animation, time) in poses)
            {
                using var image = preview.Pose(rating, animation, time);
                sheet.Add(image, $"{rating} {animation} {time:0.0}");
            }
        }
        sheet.Save(Path.Combine(reviewDir, "skeleton_eggs.png"));
    }

    private static void Door(string contentRoot, string reviewDir, string font)
    {
        var preview = new SkeletonPreview(contentRoot, "global", DoorSkeleton.Address);
        var poses = new (string Animation, float Time)[] { ("stop", 0), ("rotate", 0.14f), ("rotate", 0.27f), ("opening", 0.2f), ("opening", 0.4f), ("opening", 0.8f) };
        using var sheet = new Sheet(poses.Length, DoorArt.Skins.Length, 240, new SKColor(0x5B, 0x4A, 0x78), font);
        foreach (var skin in DoorArt.Skins)
        {
            foreach (var (animation, time) in poses)
            {
                using var image = preview.Pose(skin, animation, time);
                sheet.Add(image, $"{skin} {animation} {time:0.00}");
            }
        }
        sheet.Save(Path.Combine(reviewDir, "skeleton_door.png"));
    }

    /// <summary>
    /// Walks animations, then the named animation, then duration; a missing name throws instead of
    /// giving zero.
    /// </summary>
    private static float Duration(string contentRoot, string label, string address, string animation)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(contentRoot, label, address)));
        return doc.RootElement.GetProperty("animations").GetProperty(animation).GetProperty("duration").GetSingle();
    }
}
