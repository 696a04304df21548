/*
 * Checks what SkeletonJson.Read makes of the test JSON. One test looks up slots, skins,
 * attachments and animations in a good file. The other damages one piece of the text at a time and
 * expects an InvalidDataException whose message leads with the file name and points at the faulty
 * field.
 */
using Hatchery.Engine.Skeleton;

namespace Hatchery.Engine.Tests.Skeleton;

public class SkeletonDataTests
{
    [Fact]
    public void Skins_slots_and_animations_are_found_by_name_with_their_attachments()
    {
        var data = TestSkeleton.Read();

        Assert.Equal(("test", 200f), (data.Name, data.PixelsPerUnit));
        // The index is the slot's place in the JSON list, counted from 0. A missing name gives -1
        // here, where the lookups that return objects give null.
        Assert.Equal(2, data.FindSlotIndex("head-line"));
        Assert.Equal(-1, data.FindSlotIndex("tail"));
        Assert.Equal("head", data.FindSlot("drop")!.Bone.Name);
        Assert.Equal(1.2f, data.FindAnimation("idle")!.Duration);
        Assert.Null(data.FindAnimation("book"));
        var slime = data.FindSkin("slime")!;
        var template = Assert.IsType<RegionAttachment>(slime.GetAttachment(1, "body-color"));
        Assert.Null(template.Path);
        Assert.Equal((0f, 160f, 400f), (template.X, template.Y, template.Width));
        // The skin does have a "head-line" attachment, but under slot 2. A lookup needs both the
        // slot and the name to match.
        Assert.Null(slime.GetAttachment(1, "head-line"));
        Assert.IsType<MeshAttachment>(data.FindSkin("mesh")!.GetAttachment(1, "body-color"));
        // Sorting and then reversing puts "shadow" before "drop", so the check does not depend on
        // the order in which the paths were collected.
        Assert.Equal(["PatchSprites/SlimeItems/shadow/shadow.png", "PatchSprites/SlimeItems/drop/drop.png"], data.PicturePaths.Order().Reverse());
    }

    /// <summary>
    /// A row gives text to find, its replacement and what the message must contain. The last row
    /// moves a key from 0.25 to 0.6, ahead of the one at 0.5, which breaks the time order.
    /// </summary>
    [Theory]
    [InlineData("\"pixelsPerUnit\": 200,", "", "skeleton.pixelsPerUnit")]
    [InlineData("{ \"name\": \"head\", \"parent\": \"body\"", "{ \"name\": \"head\", \"parent\": \"neck\"", "bones.head.parent")]
    [InlineData("\"bone\": \"root\", \"attachment\": \"shadow\"", "\"bone\": \"hip\", \"attachment\": \"shadow\"", "slots.shadow.bone")]
    [InlineData("\"idle\": { \"duration\": 1.2,", "\"idle\": {", "animations.idle.duration")]
    [InlineData("\"color\": \"FF0000FF\"", "\"color\": \"red\"", "head-line.color")]
    [InlineData("\"curve\": \"smooth\"", "\"curve\": \"bouncy\"", "animations.idle.bones.body.rotate")]
    [InlineData("{ \"time\": 0.25, \"x\": 0, \"y\": 100 }, { \"time\": 0.5", "{ \"time\": 0.6, \"x\": 0, \"y\": 100 }, { \"time\": 0.5", "not sorted")]
    public void Faults_name_the_file_and_the_field(string find, string replace, string expected)
    {
        // Replace does nothing when the text is not found, so this tells an outdated row apart
        // from a reader that accepts bad input.
        Assert.Contains(find, TestSkeleton.Json);
        var error = Assert.Throws<InvalidDataException>(() => SkeletonJson.Read(TestSkeleton.Json.Replace(find, replace), "slime.json"));
        Assert.StartsWith("slime.json: ", error.Message);
        Assert.Contains(expected, error.Message);
    }
}
