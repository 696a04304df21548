/*
 * Checks how localized pictures reach the game: a string table of the selected locale turns a key
 * into an address, the content rig decodes the file, and a callback receives the sprite. Each test
 * builds its own rig through Rig, asks Managers.Localization and pumps the host until the answer
 * is there. A picture that can't be had is left out in silence, so the tests also check for
 * callbacks that must not come.
 */
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core.Localization;

public class LocalizedAssetTests
{
    /// <summary>
    /// The en-US table names gone.png, but no such file is written, so that key is found in the
    /// table and then fails in the content.
    /// </summary>
    private static ContentRig Rig(string locale)
    {
        var tables = new MemoryStringTables()
            .Add("ko-KR", "UITable")
            .AddAssets("ko-KR", "AssetTable", ("ruby", "StoreItems/ko-KR/ruby.png"), ("gold", "StoreItems/ko-KR/gold.png"), ("egg", "StoreItems/ko-KR/egg.png"))
            .Add("en-US", "UITable")
            .AddAssets("en-US", "AssetTable", ("ruby", "StoreItems/en-US/ruby.png"), ("gone", "StoreItems/en-US/gone.png"));
        return new ContentRig(tables, locale)
            .Write("store", "StoreItems/ko-KR/ruby.png")
            .Write("store", "StoreItems/ko-KR/gold.png")
            .Write("store", "StoreItems/ko-KR/egg.png")
            .Write("store", "StoreItems/en-US/ruby.png")
            .Start();
    }

    [Fact]
    public void A_table_of_three_pictures_calls_back_once_with_all_three()
    {
        using var rig = Rig("ko-KR");
        var calls = new List<Dictionary<string, Sprite>>();
        Managers.Localization.LoadAllLocalizedAsset<Sprite>("AssetTable", calls.Add);
        rig.Pump(() => calls.Count > 0);
        // Runs the host a little longer after the first callback, so that a second one, such as
        // one per picture, would make Assert.Single fail.
        rig.PumpFor(0.05);

        var map = Assert.Single(calls);
        Assert.Equal(["egg", "gold", "ruby"], map.Keys.Order());
        Assert.Equal("ruby", map["ruby"].Name);
    }

    [Fact]
    public void A_picture_is_taken_from_the_selected_locale()
    {
        using var rig = Rig("en-US");
        (string Key, Sprite Sprite)? got = null;
        Managers.Localization.GetAsset<Sprite>("AssetTable", "ruby", (k, s) => got = (k, s));
        rig.Pump(() => got != null);
        Assert.Equal("ruby", got!.Value.Key);
        Assert.Contains("store/StoreItems/en-US/ruby.png", rig.Decoded);
    }

    [Theory]
    [InlineData("gone")]       // in the table, not in the content
    [InlineData("nothing")]    // not in the table
    public void A_missing_picture_is_not_called_back(string key)
    {
        using var rig = Rig("en-US");
        var localization = Managers.Localization;
        // The look-up runs as a routine of its own; its end is the end of the look-up.
        var routines = rig.Host.Routines.Count;
        var calls = 0;
        localization.GetSpriteAsync<Sprite>(key, "AssetTable", _ => calls++);
        rig.Pump(() => rig.Host.Routines.Count == routines);
        rig.PumpFor(0.05);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_table_with_a_missing_picture_calls_back_with_the_others()
    {
        using var rig = Rig("en-US");
        Dictionary<string, Sprite>? map = null;
        Managers.Localization.LoadAllLocalizedAsset<Sprite>("AssetTable", m => map = m);
        rig.Pump(() => map != null);
        // Of the en-US entries ruby and gone only ruby loads. The failed one neither holds back
        // the callback nor leaves a key with a null sprite.
        Assert.Equal(["ruby"], map!.Keys);
    }

    [Fact]
    public void An_empty_table_calls_back_at_once()
    {
        using var rig = Rig("en-US");
        Dictionary<string, Sprite>? map = null;
        Managers.Localization.LoadAllLocalizedAsset<Sprite>("NoAssets", m => map = m);
        // Nothing is pumped before this check, so the callback must have run inside the call
        // itself; otherwise map would still be null.
        Assert.Empty(map!);
    }
}
