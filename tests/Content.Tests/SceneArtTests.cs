/*
 * Checks that scene backgrounds and exploration pictures exist in the content folder, and reads a
 * background's pixel size straight from its PNG bytes.
 */
namespace Hatchery.Content.Tests;

public class SceneArtTests
{
    public static TheoryData<string> Scenes => new(["Home", "Garden", "Kitchen", "Alchemy", "Collection", "EggDraw", "Exploration", "Tournament"]);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_has_a_full_screen_background(string scene)
    {
        var path = ContentFolder.PathOf("global", $"Backgrounds/{scene}.png");
        Assert.True(File.Exists(path), "missing " + path);
        // Bytes 16 to 23 of a PNG are the width and height in its IHDR chunk, most significant
        // byte first: 1080 is stored as 00 00 04 38, or 4 * 256 + 56.
        var header = File.ReadAllBytes(path).AsSpan(16, 8);
        Assert.Equal(1080, (header[0] << 24) | (header[1] << 16) | (header[2] << 8) | header[3]);
        Assert.Equal(1920, (header[4] << 24) | (header[5] << 16) | (header[6] << 8) | header[7]);
    }

    [Fact]
    public void The_nest_and_every_exploration_region_have_pictures()
    {
        Assert.True(ContentFolder.Exists("global", "World/nest.png"));
        foreach (var region in ContentFolder.Table("ExplorationRegion"))
        {
            Assert.True(ContentFolder.Exists("global", $"World/Exploration/{region.GetProperty("code").GetString()}.png"));
        }
    }
}
