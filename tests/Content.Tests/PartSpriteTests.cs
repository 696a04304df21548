/*
 * Checks that slime parts have their sprite files. A part's type selects its slots through
 * SlotsByType, Sprite turns slot and code into an address, and AssertPng requires a file there
 * that starts as a PNG does.
 */
namespace Hatchery.Content.Tests;

public class PartSpriteTests
{
    /// <summary>
    /// Needs a key for each parts_type in the Parts table, or the lookup throws. The empty list for
    /// "color" means such parts are accepted without any sprite.
    /// </summary>
    private static readonly Dictionary<string, string[]> SlotsByType = new()
    {
        ["tail"] = ["tail-color", "tail-line", "tail-png"],
        ["body"] = ["body-color", "body-line"],
        ["head"] = ["head-color", "head-line", "head-png"],
        ["eye"] = ["eye", "eye-cheek"],
        ["mouth"] = ["mouth-color", "mouth-line", "mouth-png"],
        ["color"] = [],
    };

    private static string Sprite(string slot, string code) => $"PatchSprites/SlimeItems/{slot}/{code}.png";

    private static void AssertPng(string address)
    {
        Assert.True(ContentFolder.Exists("slime", address), "missing " + address);
        // Compares the eight-byte PNG signature, so an empty file or another format under a .png
        // name fails; the image data after it is not checked.
        var head = File.ReadAllBytes(ContentFolder.PathOf("slime", address)).Take(8);
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, head);
    }

    [Fact]
    public void Every_part_code_has_a_sprite_for_each_slot_of_its_type()
    {
        foreach (var part in ContentFolder.Table("Parts"))
        {
            var type = part.GetProperty("parts_type").GetString()!;
            foreach (var slot in SlotsByType[type])
            {
                AssertPng(Sprite(slot, part.GetProperty("code").GetString()!));
            }
        }
    }

    [Theory]
    [InlineData("body", "baby")]
    [InlineData("eye", "baby_eye-h2")]
    [InlineData("mouth", "baby")]
    public void Baby_parts_have_their_sprites(string type, string code)
    {
        foreach (var slot in SlotsByType[type])
        {
            AssertPng(Sprite(slot, code));
        }
    }

    [Fact]
    public void Every_heart_code_of_an_eye_part_and_of_babies_has_heart_eyes()
    {
        // The heart code is the second piece of an eye code split at hyphens: "baby_eye-h2" gives
        // "h2", and a code without a hyphen is left out. Appending "h2" covers the babies whatever
        // the table holds and keeps the list from being empty.
        var hearts = ContentFolder.Table("Parts")
            .Where(p => p.GetProperty("parts_type").GetString() == "eye")
            .Select(p => p.GetProperty("code").GetString()!.Split('-'))
            .Where(pieces => pieces.Length >= 2)
            .Select(pieces => pieces[1])
            .Append("h2")
            .Distinct();
        Assert.All(hearts, h => AssertPng(Sprite("eye-heart", h)));
    }

    /// <summary>
    /// The slot name is also the code, so "shadow" means PatchSprites/SlimeItems/shadow/shadow.png.
    /// </summary>
    [Theory]
    [InlineData("shadow")]
    [InlineData("magic wand")]
    [InlineData("book")]
    [InlineData("eyepatch")]
    [InlineData("drop")]
    public void Shadow_and_care_extras_exist(string slot) => AssertPng(Sprite(slot, slot));
}
