/*
 * Checks the content catalogue, both built from a folder and read from JSON. The folder tests
 * write files through a temporary fixture, whose first folder level becomes the label and the rest
 * the address, then look entries up by address. The JSON tests cover a round trip and the dropping
 * of entries whose address or label could lead out of its folder.
 */
using System.Text;
using Hatchery.Engine.Content;

namespace Hatchery.Engine.Tests.Content;

public class ContentCatalogueTests
{
    [Fact]
    public void Catalogue_lists_each_file_with_label_type_size_and_hash()
    {
        using var fx = new ContentFixture();
        fx.Write("slime", "PatchSprites/SlimeItems/body-color/b001.png", ContentFixture.Png(4, 4));
        fx.Write("global", "Sounds/PopupOpen.wav", [1, 2, 3]);
        fx.Write("static", "Parts.json", Encoding.UTF8.GetBytes("[]"));
        fx.Write("slime", "Skeletons/slime.json", Encoding.UTF8.GetBytes("{}"));

        var catalogue = ContentCatalogue.BuildFromFolder(fx.ContentRoot);

        var sprite = catalogue.Find("PatchSprites/SlimeItems/body-color/b001.png")!;
        // 33 bytes is the length of the fixture's PNG start without padding.
        Assert.Equal(("slime", ContentTypes.Sprite, 33L), (sprite.Label, sprite.Type, sprite.Size));
        Assert.Equal(ContentCatalogue.Hash(ContentFixture.Png(4, 4)), sprite.Sha256);
        Assert.Equal(ContentTypes.Audio, catalogue.Find("Sounds/PopupOpen.wav")!.Type);
        Assert.Equal(ContentTypes.Text, catalogue.Find("Parts.json")!.Type);
        // Both .json files differ only in where they lie: the one under Skeletons is a skeleton,
        // the other plain text.
        Assert.Equal(ContentTypes.Skeleton, catalogue.Find("Skeletons/slime.json")!.Type);
        Assert.Equal(["global", "slime", "static"], catalogue.Labels.Order());
    }

    [Fact]
    public void Version_changes_with_any_file_and_survives_json()
    {
        using var fx = new ContentFixture();
        fx.Write("global", "a.txt", [1]);
        var first = ContentCatalogue.BuildFromFolder(fx.ContentRoot);
        // Same address and same length, so only the content can change the version.
        fx.Write("global", "a.txt", [2]);
        var second = ContentCatalogue.BuildFromFolder(fx.ContentRoot);

        Assert.NotEqual(first.Version, second.Version);
        var copy = ContentCatalogue.FromJson(second.ToJson());
        Assert.Equal(second.Version, copy.Version);
        Assert.Equal(second.Entries, copy.Entries);
        Assert.Contains("\"sha256\"", second.ToJson());
    }

    [Theory]
    [InlineData("../outside.png", "global")]
    [InlineData("/etc/passwd", "global")]
    [InlineData("a/../../b.png", "global")]
    [InlineData("a\\b.png", "global")]
    [InlineData("ok.png", "..")]
    [InlineData("ok.png", "a/b")]
    public void Entries_with_unsafe_paths_are_dropped(string address, string label)
    {
        // 64 hex digits, the length of a SHA-256, so that the hash gives no reason to drop either
        // entry.
        var hash = new string('a', 64);
        // The backslash is doubled for JSON, so the reader sees a single one in the address. The
        // second entry is harmless and must survive: one bad entry does not cost the whole
        // catalogue.
        var json = $$"""{"version":"1","entries":[{"address":"{{address.Replace("\\", "\\\\")}}","label":"{{label}}","type":"sprite","size":1,"sha256":"{{hash}}"},{"address":"fine.png","label":"global","type":"sprite","size":1,"sha256":"{{hash}}"}]}""";
        var catalogue = ContentCatalogue.FromJson(json);
        Assert.Equal("fine.png", Assert.Single(catalogue.Entries).Address);
    }
}
