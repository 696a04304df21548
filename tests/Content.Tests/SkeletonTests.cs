/*
 * Checks the slime, egg and door skeleton files. One theory tests the structure they share,
 * working in the order of dependence: bones, then the slots that refer to bones, then the skins
 * and animations that refer to both. Three facts then pin the names and timing that belong to a
 * single file. Each test reads its file afresh, so no state passes between them.
 */
using System.Text.Json;

namespace Hatchery.Content.Tests;

public class SkeletonTests
{
    public static TheoryData<string, string> Skeletons => new()
    {
        { "slime", "Skeletons/slime.json" },
        { "slime", "Skeletons/egg.json" },
        { "global", "Skeletons/eggdraw_door.json" },
    };

    /// <summary>
    /// Keeps the order of the file, so comparing the result with a fixed list also fixes the order
    /// of the entries.
    /// </summary>
    private static List<string> Names(JsonElement array) => array.EnumerateArray().Select(e => e.GetProperty("name").GetString()!).ToList();

    [Theory]
    [MemberData(nameof(Skeletons))]
    public void Skeleton_is_well_formed(string label, string address)
    {
        var root = ContentFolder.ReadJson(label, address);
        Assert.Equal(1, root.GetProperty("skeleton").GetProperty("version").GetInt32());
        Assert.True(root.GetProperty("skeleton").GetProperty("pixelsPerUnit").GetSingle() > 0);

        var bones = new List<string>();
        // A parent is looked up only among the bones already read, so parents must stand before
        // their children. A bone without a parent passes only while the list is empty, which
        // allows one root, in first place.
        foreach (var bone in root.GetProperty("bones").EnumerateArray())
        {
            if (bone.TryGetProperty("parent", out var parent))
            {
                Assert.Contains(parent.GetString()!, bones);
            }
            else
            {
                Assert.Empty(bones);
            }
            bones.Add(bone.GetProperty("name").GetString()!);
        }
        Assert.Equal(bones.Count, bones.Distinct().Count());

        var slots = Names(root.GetProperty("slots"));
        Assert.Equal(slots.Count, slots.Distinct().Count());
        Assert.All(root.GetProperty("slots").EnumerateArray(), s => Assert.Contains(s.GetProperty("bone").GetString()!, bones));

        foreach (var skin in root.GetProperty("skins").EnumerateArray())
        {
            foreach (var slot in skin.GetProperty("attachments").EnumerateObject())
            {
                Assert.Contains(slot.Name, slots);
                foreach (var attachment in slot.Value.EnumerateObject())
                {
                    Assert.Equal("region", attachment.Value.GetProperty("type").GetString());
                    // The path is optional; the picture is looked for only when one is given, and
                    // under the same label as the skeleton.
                    if (attachment.Value.TryGetProperty("path", out var path))
                    {
                        Assert.True(ContentFolder.Exists(label, path.GetString()!), "missing " + path.GetString());
                    }
                }
            }
        }

        foreach (var animation in root.GetProperty("animations").EnumerateObject())
        {
            var duration = animation.Value.GetProperty("duration").GetSingle();
            Assert.True(duration > 0, animation.Name);
            // Each timeline travels with the list its owner must appear in, so one loop serves
            // bones and slots. Both properties must exist in every animation, even if empty,
            // because GetProperty throws otherwise.
            var timelines = animation.Value.GetProperty("bones").EnumerateObject().Select(b => (b.Name, b.Value, bones))
                .Concat(animation.Value.GetProperty("slots").EnumerateObject().Select(s => (s.Name, s.Value, slots)));
            foreach (var (owner, kinds, known) in timelines)
            {
                Assert.Contains(owner, known);
                foreach (var kind in kinds.EnumerateObject())
                {
                    var times = kind.Value.EnumerateArray().Select(k => k.GetProperty("time").GetSingle()).ToList();
                    // Equal times survive the sort unchanged, so 0, 0.5, 0.5 passes while 0, 0.5,
                    // 0.3 fails.
                    Assert.Equal(times.Order(), times);
                    Assert.All(times, t => Assert.InRange(t, 0, duration));
                }
            }
        }
    }

    [Fact]
    public void Slime_skin_holds_one_template_per_slot_named_like_it_and_every_animation()
    {
        var root = ContentFolder.ReadJson("slime", "Skeletons/slime.json");
        var slots = Names(root.GetProperty("slots"));
        foreach (var slot in new[] { "shadow", "eye-heart", "magic wand", "book", "eyepatch", "drop", "tail-color", "body-line", "head-png", "eye", "eye-cheek", "mouth-png" })
        {
            Assert.Contains(slot, slots);
        }
        var skin = root.GetProperty("skins").EnumerateArray().Single(s => s.GetProperty("name").GetString() == "slime").GetProperty("attachments");
        // Within the skin, each slot must hold an attachment whose key is the slot's own name; a
        // slot missing from the skin throws before the assertion is reached.
        Assert.All(slots, slot => Assert.True(skin.GetProperty(slot).TryGetProperty(slot, out _), slot));
        // Both sides are sorted, so the animations may stand in any order here, unlike those of
        // the egg and the door.
        Assert.Equal(Enums.SlimeAnimations.Order(), root.GetProperty("animations").EnumerateObject().Select(a => a.Name).Order());
    }

    [Fact]
    public void Egg_has_a_skin_per_rating_and_its_four_animations()
    {
        var root = ContentFolder.ReadJson("slime", "Skeletons/egg.json");
        Assert.Equal(Enums.Ratings, Names(root.GetProperty("skins")));
        Assert.Equal(["stop", "idle", "tap", "hatch"], root.GetProperty("animations").EnumerateObject().Select(a => a.Name));
    }

    [Fact]
    public void Door_has_its_two_skins_and_turns_in_the_screens_rotate_time()
    {
        var root = ContentFolder.ReadJson("global", "Skeletons/eggdraw_door.json");
        Assert.Equal(["basic", "forest"], Names(root.GetProperty("skins")));
        var animations = root.GetProperty("animations");
        Assert.Equal(["stop", "rotate", "opening"], animations.EnumerateObject().Select(a => a.Name));
        // Compares after rounding to three decimals, so a duration written as 0.5667 also passes.
        Assert.Equal(0.567, animations.GetProperty("rotate").GetProperty("duration").GetDouble(), 3);
    }
}
