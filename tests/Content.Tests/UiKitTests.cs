/*
 * Checks that the pictures the interface builds names for are in the content folder: button
 * sprites, money icons, item icons, profile slimes and collection art. File names are put together
 * from fixed lists or from codes in the static tables, so a new row without its picture fails
 * here. Slice borders are also measured against the real size of their sprite.
 */
namespace Hatchery.Content.Tests;

public class UiKitTests
{
    public static readonly TheoryData<string> ButtonColors = new(["Gray", "Blue", "Orange", "Purple", "Red", "Yellow", "Green"]);

    public static readonly TheoryData<string> MoneyTypes =
        new(["Shilling", "Ruby", "Slime", "GardenSlime", "TournamentTicket", "ExplorationTicket", "SlimeJewel"]);

    private static void AssertFile(string label, string address) => Assert.True(ContentFolder.Exists(label, address), $"missing {label}/{address}");

    /// <summary>
    /// The colour is lowered for the file name, so "Gray" looks for btn_gray.png, whereas the money
    /// icons below keep their capitals.
    /// </summary>
    [Theory]
    [MemberData(nameof(ButtonColors))]
    public void Every_button_colour_has_its_sprite(string color) => AssertFile("global", $"UI/Buttons/btn_{color.ToLowerInvariant()}.png");

    [Theory]
    [MemberData(nameof(MoneyTypes))]
    public void Every_money_type_has_its_icon(string money) => AssertFile("global", $"UI/Icons/Money/{money}.png");

    [Fact]
    public void Slice_borders_name_existing_sprites_and_fit_inside_them()
    {
        foreach (var entry in ContentFolder.ReadJson("global", "UI/slices.json").EnumerateObject())
        {
            AssertFile("global", entry.Name);
            var b = entry.Value.EnumerateArray().Select(x => x.GetInt32()).ToArray();
            var (w, h) = PngSize(ContentFolder.PathOf("global", entry.Name));
            // Values 0 and 2 lie across the width, 1 and 3 across the height. The strict
            // comparison leaves at least one pixel to stretch: borders of 20 and 20 fit a width of
            // 41 but not 40.
            Assert.True(b[0] + b[2] < w && b[1] + b[3] < h, entry.Name);
        }
    }

    [Fact]
    public void Every_reward_code_has_an_item_icon()
    {
        // These are the same four tables that a reward type can point to, and their icons share
        // one folder.
        foreach (var table in new[] { "Goods", "EggRating", "Parts", "SlotExpansionVoucher" })
        {
            foreach (var row in ContentFolder.Table(table))
            {
                AssertFile("slime", $"PatchSprites/ItemIcons/{row.GetProperty("code").GetString()}.png");
            }
        }
    }

    [Fact]
    public void Every_card_has_a_profile_slime_and_every_collection_its_pictures()
    {
        AssertFile("slime", "PatchSprites/ProfileSlimes/defaultslime.png");
        foreach (var card in ContentFolder.Table("CollectionCard"))
        {
            AssertFile("slime", $"PatchSprites/ProfileSlimes/{card.GetProperty("code").GetString()}.png");
            // The frame is chosen by rating, so cards of equal rating share one picture.
            AssertFile("slime", $"PatchSprites/Collections/card_frame_{card.GetProperty("rating").GetString()}.png");
        }
        foreach (var collection in ContentFolder.Table("Collection"))
        {
            var code = collection.GetProperty("code").GetString();
            foreach (var prefix in new[] { "collection_bg_", "collection_slime_", "card_bg_" })
            {
                AssertFile("slime", $"PatchSprites/Collections/{prefix}{code}.png");
            }
        }
    }

    /// <summary>
    /// Reads the width and height from the PNG header, where each takes four bytes with the highest
    /// first. The file must exist, so callers assert that beforehand.
    /// </summary>
    private static (int Width, int Height) PngSize(string path)
    {
        var header = File.ReadAllBytes(path).AsSpan(16, 8);
        return ((header[0] << 24) | (header[1] << 16) | (header[2] << 8) | header[3], (header[4] << 24) | (header[5] << 16) | (header[6] << 8) | header[7]);
    }
}
