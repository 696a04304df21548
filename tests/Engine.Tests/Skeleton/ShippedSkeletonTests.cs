/*
 * Checks the skeleton files in the repository's content folder against the runtime that reads
 * them. ContentFile finds a file relative to this source file, and Posed reads it afresh, plays
 * one animation to a given time and returns the posed skeleton. The theories then look at slots
 * and bones by the names the content uses, so renaming a slot, bone, skin or animation in the
 * content breaks them. The picture check parses the JSON separately, which lets it catch a path
 * that the runtime's reader misses.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using Hatchery.Engine.Skeleton;

namespace Hatchery.Engine.Tests.Skeleton;

/// <summary>The skeletons the content ships read with the runtime and pose as the format describes them.</summary>
public class ShippedSkeletonTests
{
    private const string Slime = "slime/Skeletons/slime.json";
    private const string Egg = "slime/Skeletons/egg.json";
    private const string Door = "global/Skeletons/eggdraw_door.json";

    /// <summary>
    /// A row holds a file with the skins and animations it must have at least. Extra ones in the
    /// file do not fail the test.
    /// </summary>
    public static TheoryData<string, string[], string[]> Skeletons => new()
    {
        { Slime, ["slime"], ["book", "care", "idle", "jump", "play", "sleep", "baby_book", "baby_idle", "baby_jump", "baby_play"] },
        { Egg, ["common", "rare", "epic", "legendary", "arcane", "celestial", "mystic"], ["stop", "idle", "tap", "hatch"] },
        { Door, ["basic", "forest"], ["stop", "rotate", "opening"] },
    };

    [Theory]
    [MemberData(nameof(Skeletons))]
    public void Shipped_skeleton_reads_with_its_skins_animations_and_pictures(string file, string[] skins, string[] animations)
    {
        var path = ContentFile(file);
        Assert.True(File.Exists(path), $"The content does not ship {file}.");
        var json = File.ReadAllText(path);
        var data = SkeletonJson.Read(json, file);

        Assert.All(skins, s => Assert.NotNull(data.FindSkin(s)));
        Assert.All(animations, a => Assert.NotNull(data.FindAnimation(a)));
        // The pictures are read from the file itself, not from the runtime's own list of them.
        var pictures = PicturesNamedIn(json);
        Assert.NotEmpty(pictures);
        // Going up twice from content/slime/Skeletons/slime.json gives content/slime, the folder
        // that picture paths are relative to.
        var label = Path.GetDirectoryName(Path.GetDirectoryName(path))!;
        Assert.All(pictures, p => Assert.True(File.Exists(Path.Combine([label, .. p.Split('/')])), $"{file} names the missing picture {p}."));
        Assert.All(pictures, p => Assert.Contains(p, data.PicturePaths));
    }

    public static TheoryData<string, string, float, string, bool, float> Poses => new()
    {
        // file, animation, seconds in, slot, shows an attachment, slot alpha
        { Egg, "stop", 0.5f, "crack", false, 1f },
        { Egg, "tap", 0.1f, "crack", true, 1f },
        { Egg, "hatch", 0.5f, "crack", true, 1f },
        { Egg, "hatch", 1.0f, "top", true, 0f },     // the top shell has flown off and faded
        { Egg, "hatch", 0.6f, "shine", true, 0.5f },
        { Door, "stop", 0.2f, "light", true, 0f },    // hidden until the door opens
        { Door, "opening", 0.5f, "light", true, 1f },
        { Door, "opening", 0.5f, "knocker", true, 0f },
        { Slime, "idle", 0.3f, "body-color", true, 1f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Shipped_animations_show_and_fade_their_slots(string file, string animation, float seconds, string slotName,
        bool shows, float alpha)
    {
        var skeleton = Posed(file, animation, seconds);
        var slot = skeleton.FindSlot(slotName)!;
        // A slot can show an attachment and still be invisible at alpha 0, so the two are checked
        // apart. Egg's top at 1.0 s is such a case.
        Assert.Equal(shows, slot.Attachment != null);
        Assert.Equal(alpha, slot.Color.A, 2);
    }

    /// <summary>
    /// The middle time is half of 0.567, where the door's width has shrunk to nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.2835f, 0f)]   // edge-on, where the screen swaps the door's skin
    [InlineData(0.567f, 1f)]
    public void The_door_turns_about_its_vertical_axis_edge_on_half_way(float seconds, float width)
    {
        var door = Posed(Door, "rotate", seconds).FindBone("door")!;
        // A turn about the vertical axis appears in 2D as a change of horizontal scale alone. The
        // absolute value accepts a mirrored door, whose M11 is negative, while M22 must stay at 1.
        Assert.Equal(width, MathF.Abs(door.WorldTransform.M11), 1);
        Assert.Equal(1f, door.WorldTransform.M22, 2);
    }

    [Theory]
    [InlineData("jump", "body", 0.4f)]
    [InlineData("play", "extra", 0.3f)]
    [InlineData("sleep", "drop", 0.6f)]
    [InlineData("idle", "eye", 0.8f)]
    public void A_slime_animation_moves_the_bone_it_is_made_for(string animation, string bone, float seconds)
    {
        // The first frame of idle is the baseline for the rows, including the idle row, which is
        // compared with its own pose at 0.8 s.
        var setup = Posed(Slime, "idle", 0).FindBone(bone)!.WorldTransform;
        var moved = Posed(Slime, animation, seconds).FindBone(bone)!.WorldTransform;
        Assert.NotEqual(setup, moved);
    }

    /// <summary>
    /// The data, skeleton and state are new on each call, so two poses can be compared without one
    /// changing the other. No skin is chosen here; attachments come from the skin a new skeleton
    /// starts with.
    /// </summary>
    private static Engine.Skeleton.Skeleton Posed(string file, string animation, float seconds)
    {
        var data = SkeletonJson.Read(File.ReadAllText(ContentFile(file)), file);
        var skeleton = new Engine.Skeleton.Skeleton(data);
        var state = new AnimationState(data);
        // Without looping, a time at or past the end gives the last pose instead of wrapping to
        // the start.
        state.SetAnimation(0, animation, loop: false);
        state.Update(seconds);
        state.Apply(skeleton);
        return skeleton;
    }

    /// <summary>
    /// Walks skins, then slots, then attachments. An attachment without a path, such as a template,
    /// is passed over, and a picture named by several skins is listed once.
    /// </summary>
    private static List<string> PicturesNamedIn(string json)
    {
        var pictures = new List<string>();
        using var doc = JsonDocument.Parse(json);
        foreach (var skin in doc.RootElement.GetProperty("skins").EnumerateArray())
        foreach (var slot in skin.GetProperty("attachments").EnumerateObject())
        foreach (var attachment in slot.Value.EnumerateObject())
        {
            if (attachment.Value.TryGetProperty("path", out var p)) pictures.Add(p.GetString()!);
        }
        return pictures.Distinct().ToList();
    }

    /// <summary>
    /// The compiler fills in the path of this source file because the callers are in it and leave
    /// the argument out. Three folders up from there is the repository root, so moving this file to
    /// another depth breaks the lookup, and the tests need the source tree where it was built.
    /// </summary>
    private static string ContentFile(string file, [CallerFilePath] string here = "") =>
        Path.Combine([Path.GetDirectoryName(here)!, "..", "..", "..", "content", .. file.Split('/')]);
}
