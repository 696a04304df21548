/*
 * Writes small locale files into a temporary folder and checks what JsonStringTableLoader makes of
 * them. The file names give the locales, and Load turns one file into ordered string tables and
 * named asset tables. Two layouts are covered, a flat one and one that groups the tables under
 * "tables" and "assets", besides broken JSON and a missing folder.
 */
using Hatchery.Core.Localization;

namespace Hatchery.Game.Tests.Core.Localization;

public class JsonStringTableLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the random name gives each its own
    /// folder, created in the constructor and deleted in Dispose.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hatchery-locale-" + Guid.NewGuid().ToString("N"));

    public JsonStringTableLoaderTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Each_locale_file_gives_its_string_tables_in_order_and_its_asset_tables()
    {
        // The numeric entry "n" is there to be dropped: only text values reach a string table. In
        // this flat layout AssetTable sits beside the string tables and has to be told apart from
        // them.
        File.WriteAllText(Path.Combine(_folder, "en-US.json"), """
            { "UITable": { "확인": "OK", "n": 3 }, "PopupHeader": { "재화 부족": "Not enough" },
              "AssetTable": { "ruby": "StoreItems/en-US/ruby.png" } }
            """);
        File.WriteAllText(Path.Combine(_folder, "ko-KR.json"), """{ "UITable": { "확인": "확인" } }""");

        var loader = new JsonStringTableLoader(_folder);
        var tables = loader.Load("en-US");

        Assert.Equal(["en-US", "ko-KR"], loader.Locales);
        // The order of the tables is part of the contract, because the lookup falls back over them
        // in that order.
        Assert.Equal(["UITable", "PopupHeader"], tables.Strings.Select(t => t.Key));
        Assert.Equal(new Dictionary<string, string> { ["확인"] = "OK" }, tables.Strings[0].Value);
        Assert.Equal("StoreItems/en-US/ruby.png", tables.Assets["AssetTable"]["ruby"]);
    }

    [Fact]
    public void The_shipped_form_gives_the_tables_under_tables_and_assets()
    {
        // Here "locale" is plain text at the top level and must not turn into a table; only the
        // children of "tables" do.
        File.WriteAllText(Path.Combine(_folder, "en-US.json"), """
            { "locale": "en-US", "tables": { "UITable": { "확인": "OK" }, "PopupHeader": { "상점": "Store" } },
              "assets": { "AssetTable": { "ruby": "StoreItems/en-US/ruby.png" } } }
            """);
        var tables = new JsonStringTableLoader(_folder).Load("en-US");
        Assert.Equal(["UITable", "PopupHeader"], tables.Strings.Select(t => t.Key));
        Assert.Equal("Store", tables.Strings[1].Value["상점"]);
        Assert.Equal("StoreItems/en-US/ruby.png", tables.Assets["AssetTable"]["ruby"]);
    }

    [Fact]
    public void An_unreadable_file_gives_no_tables()
    {
        // Load must not throw on a damaged file; the caller gets an empty result instead.
        File.WriteAllText(Path.Combine(_folder, "ko-KR.json"), "{ not json");
        var tables = new JsonStringTableLoader(_folder).Load("ko-KR");
        Assert.Empty(tables.Strings);
    }

    /// <summary>
    /// The subfolder is never created, so Locales has to come back empty rather than throw for a
    /// missing directory.
    /// </summary>
    [Fact]
    public void A_missing_folder_has_no_locales() =>
        Assert.Empty(new JsonStringTableLoader(Path.Combine(_folder, "none")).Locales);
}
