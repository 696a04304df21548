/*
 * Covers how StaticDataManager turns JSON texts into keyed tables and what the row types work out
 * from them. The Init and Prefetch tests write files under the static label of a ContentRig and
 * pump it until the callback arrives. The binding tests hand a literal text straight to
 * BindStaticData or ConvertStaticJsonData. The row tests need a live DataRig, because even a row
 * made with new looks up its cards in the rig's tables.
 */
using Hatchery.Core.Resources;
using Hatchery.Core.StaticData;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;

namespace Hatchery.Game.Tests.Core.StaticData;

public class StaticTableTests
{
    [Fact]
    public void Every_content_table_binds_under_its_key()
    {
        using var rig = new DataRig(contentTables: true);
        var t = rig.Tables;
        Assert.Equal("feed", t.Cares!["feed"].code);
        // ICollection<int> is what the key collections of these differently typed tables share, so
        // one assertion covers them. Cares is keyed by its string code and is checked apart.
        Assert.All(new ICollection<int>[] { t.Characters!.Keys, t.EggRatings!.Keys, t.Goods!.Keys, t.GrowthStages!.Keys, t.Parts!.Keys, t.PartsRatings!.Keys, t.SlotExpansionVoucher!.Keys, t.ExplorationRegions!.Keys, t.Collections!.Keys, t.CollectionCards!.Keys }, Assert.NotEmpty);
        Assert.Equal(1, t.Levels![1].level);
        Assert.True(t.PartsRatings.Values.First().is_heritable);
        Assert.NotEmpty(t.ExplorationRegions.Values.First().rewards![0].default_confirmed_reward_items!);
    }

    [Fact]
    public void Init_binds_the_label_once_every_file_is_in_and_releases_the_texts()
    {
        using var rig = new ContentRig();
        // Readme.json has no table to bind to, and its presence must not keep the callback from
        // coming.
        rig.Write("static", "Parts.json", System.Text.Encoding.UTF8.GetBytes(DataRig.Parts))
            .Write("static", "GrowthStage.json", System.Text.Encoding.UTF8.GetBytes(DataRig.GrowthStages))
            .Write("static", "Readme.json", System.Text.Encoding.UTF8.GetBytes("[]"))
            .Start();
        var calls = 0;
        var tables = Managers.StaticData;
        tables.Init(() =>
        {
            calls++;
            Assert.NotNull(tables.Parts);
            Assert.NotNull(tables.GrowthStages);
        });
        rig.Pump(() => calls > 0);
        // Pump ends at the first call, so these extra frames give a wrong second call time to show
        // up before the count is checked.
        rig.PumpFor(0.05);
        Assert.Equal(1, calls);
        // The label held no file for Cares, so Init succeeds and leaves that table null.
        Assert.Null(tables.Cares);
        Assert.False(Managers.Resource.CheckLoaded("Parts.json"));
    }

    /// <summary>
    /// The two waits let Init arrive right after the prefetch or some time later, and the outcome
    /// must be the same.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.2)]
    public void A_prefetch_sets_no_table_and_init_binds_what_it_read_once(double pumpedBetween)
    {
        using var rig = new ContentRig();
        rig.Write("static", "Parts.json", System.Text.Encoding.UTF8.GetBytes(DataRig.Parts)).Start();
        var tables = Managers.StaticData;
        tables.Prefetch();
        // A repeated prefetch must not lead to a second callback.
        tables.Prefetch();
        rig.PumpFor(pumpedBetween);
        // However long the wait, Parts stays null until Init, so code that sees a table can rely
        // on Init having begun.
        Assert.Null(tables.Parts);

        var calls = 0;
        tables.Init(() => calls++);
        rig.Pump(() => calls > 0);
        rig.PumpFor(0.05);
        Assert.Equal(1, calls);
        Assert.NotEmpty(tables.Parts!);
        Assert.False(Managers.Resource.CheckLoaded("Parts.json"));
    }

    [Fact]
    public void Init_of_an_empty_label_calls_back_at_once()
    {
        using var rig = new ContentRig();
        rig.Start();
        var called = false;
        Managers.StaticData.Init(() => called = true);
        // No frame is pumped before this check, so the callback must have run inside Init.
        Assert.True(called);
    }

    /// <summary>
    /// The folder may be left out, but file name, extension and case must match: static/parts.json
    /// binds nothing. An unknown name is passed over without an exception.
    /// </summary>
    [Theory]
    [InlineData("static/Parts.json", true)]
    [InlineData("Parts.json", true)]
    [InlineData("static/Parts.txt", false)]
    [InlineData("static/parts.json", false)]
    [InlineData("static/Unknown.json", false)]
    public void Only_a_file_named_after_a_table_binds_it(string key, bool binds)
    {
        using var rig = new DataRig(contentTables: false);
        // A manager of its own starts with null tables, so the result depends on this one
        // BindStaticData call.
        var tables = new StaticDataManager(new ResoureceManager(rig.Host, new PoolManager()));
        tables.BindStaticData(key, DataRig.Parts);
        Assert.Equal(binds, tables.Parts != null);
        Assert.Null(tables.GrowthStages);
    }

    [Theory]
    [InlineData("\"1\"", true, "1")]
    [InlineData("\"0\"", false, "0")]
    [InlineData("true", true, "1")]
    [InlineData("false", false, "0")]
    public void Flag_columns_read_quoted_digits_while_text_columns_keep_them(string flag, bool expected, string code)
    {
        // With three dollar signs only {{{...}}} is filled in, so the single braces of the JSON
        // stay literal. The same digit goes into a flag and a text column to show that the
        // property's type decides the conversion.
        var rows = StaticDataManager.ConvertStaticJsonData<S_PartsRating>(
            $$$"""[{"id": 1, "code": "{{{code}}}", "name_ko": "1", "name_en": "0", "min_mana": 1, "max_mana": 10, "is_heritable": {{{flag}}}}]""");
        Assert.Equal(expected, rows[1].is_heritable);
        Assert.Equal(code, rows[1].code);
        Assert.Equal(("1", "0"), (rows[1].name_ko, rows[1].name_en));
        // These two columns look numeric but are text, so "1" and "0" must come through as
        // strings.
        var region = StaticDataManager.ConvertStaticJsonData<S_ExplorationRegion>("""[{"id": 1, "code": "r", "exploration_time": "1", "max_slime_count": "0", "rewards": []}]""")[1];
        Assert.Equal(("1", "0"), (region.exploration_time, region.max_slime_count));
    }

    [Fact]
    public void A_broken_table_or_a_repeated_key_does_not_stop_the_loading()
    {
        using var host = new HeadlessHost();
        var tables = new StaticDataManager(new ResoureceManager(host, new PoolManager()));
        // Both rows have id 1. The first one is kept and "again" is dropped, without an exception.
        tables.BindStaticData("static/GrowthStage.json", "[{\"id\": 1, \"code\": \"egg\"}, {\"id\": 1, \"code\": \"again\"}]");
        Assert.Equal("egg", tables.GrowthStages![1].code);
        // A text that cannot be parsed leaves the table bound earlier in place instead of clearing
        // it.
        tables.BindStaticData("static/GrowthStage.json", "{ not json");
        Assert.Equal("egg", tables.GrowthStages![1].code);
        // Quoted digits are accepted for flags but not for this number column, so the table fails
        // to bind and stays null.
        tables.BindStaticData("static/Level.json", "[{\"level\": \"1\"}]");
        Assert.Null(tables.Levels);
    }

    /// <summary>
    /// "Adult" and null show the fallback: a code that differs in case, or no code, gives Egg
    /// instead of an error.
    /// </summary>
    [Theory]
    [InlineData("egg", Define.GrowthStage.Egg)]
    [InlineData("growth-01", Define.GrowthStage.Child1)]
    [InlineData("growth-04", Define.GrowthStage.Child4)]
    [InlineData("adult", Define.GrowthStage.Adult)]
    [InlineData("Adult", Define.GrowthStage.Egg)]
    [InlineData(null, Define.GrowthStage.Egg)]
    public void A_growth_stage_code_names_its_stage_exactly(string? code, Define.GrowthStage expected) =>
        Assert.Equal(expected, new S_GrowthStage { code = code }.GrowthStageGroup);

    /// <summary>
    /// "3" is here because Enum.Parse and TryParse accept numeric text. It has to give none, not
    /// the member with that value.
    /// </summary>
    [Theory]
    [InlineData("mystic", Define.ItemRating.mystic)]
    [InlineData("Mystic", Define.ItemRating.none)]
    [InlineData("3", Define.ItemRating.none)]
    public void A_rating_code_names_its_member_with_case(string code, Define.ItemRating expected)
    {
        Assert.Equal(expected, new S_EggRating { code = code }.Rating);
        Assert.Equal(expected, new S_CollectionCard { rating = code }.PartsRating);
        Assert.Equal(expected, new S_Parts { parts_rating = code }.PartsRating);
    }

    [Fact]
    public void A_parts_cards_are_searched_once_even_when_none_holds_it()
    {
        using var rig = new DataRig();
        var loner = rig.Tables.Parts![699];
        // This first read settles the answer for the row, even though it is empty, so card 9 added
        // below goes unseen.
        Assert.Empty(loner.CollectionCards);
        rig.Tables.CollectionCards![9] = new S_CollectionCard { id = 9, parts = [699] };
        Assert.Empty(loner.CollectionCards);
        Assert.Equal([1, 2, 3], rig.Tables.Parts[201].CollectionCards.Take(3).Select(c => c.id));
    }

    [Fact]
    public void A_collections_cards_are_kept_once_found_and_searched_again_while_none_is()
    {
        using var rig = new DataRig();
        var collection = new S_Collection { id = 1, cards = [3, 9, 1] };
        // Card 9 is not in the table and is skipped. The result comes as 1, 3 although cards names
        // 3 first, so its order must not be relied on.
        Assert.Equal([1, 3], collection.CollectionCards.Select(c => c.id));
        var empty = new S_Collection { id = 2, cards = [9] };
        // Unlike a part, a collection does not keep an empty result, so the read after card 9 is
        // added finds it.
        Assert.Empty(empty.CollectionCards);
        rig.Tables.CollectionCards![9] = new S_CollectionCard { id = 9, parts = [] };
        Assert.Equal([9], empty.CollectionCards.Select(c => c.id));
    }

    [Fact]
    public void A_card_sorts_its_parts_for_the_key_but_builds_its_slime_in_table_order()
    {
        using var rig = new DataRig();
        var card = new S_CollectionCard { id = 5, name_ko = "카드", name_en = "Card", parts = [88, 3, 40, 17, 61, 25], rating = "mystic" };
        Assert.Equal("3,17,25,40,61,88", card.PartsString);
        // PartsString must sort a copy, because GetSlime reads parts by position.
        Assert.Equal([88, 3, 40, 17, 61, 25], card.parts);
        var slime = card.GetSlime();
        // The position picks the slot, from body to color. Had the key been sorted in place,
        // body_parts would be 3 instead of 88.
        Assert.Equal((88, 3, 40, 17, 61, 25), (slime.body_parts, slime.head_parts, slime.eye_parts, slime.mouth_parts, slime.tail_parts, slime.color_parts));
        Assert.Equal((5, 7, 0, "카드"), (slime.id, slime.egg_rating, slime.growth_stage, slime.name));
    }

    [Fact]
    public void A_row_name_follows_the_language_without_reloading()
    {
        using var rig = new DataRig();
        var part = rig.Tables.Parts![101];
        // The same row object is read across both locale changes, so a Name stored at the first
        // read would fail here.
        Assert.Equal("말랑 몸통", part.Name);
        Managers.Localization.LoadLocale("en-US");
        Assert.Equal("Squishy Body", part.Name);
        Managers.Localization.LoadLocale("ko-KR");
        Assert.Equal("말랑 몸통", part.Name);
    }

    /// <summary>
    /// The last two values are the hints a code may give. Equal values mean a single fixed hint,
    /// and an unknown code gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("curious", "curious_hint", "curious_hint")]
    [InlineData("patient", "calm_hint", "focused_hint")]
    [InlineData("brave", "active_hint", "curious_hint")]
    [InlineData("friendly", "friendly_hint", "friendly_hint")]
    [InlineData("grumpy", "", "")]
    public void A_character_hint_comes_from_its_code(string code, string oneOf, string otherOf)
    {
        using var rig = new DataRig();
        // The hint is drawn anew for each call. At even odds, forty draws would miss one of two
        // hints with a chance of 2 in 2^40, so the set found is stable enough to compare.
        var hints = Enumerable.Range(0, 40).Select(_ => new S_Character { code = code }.GetHintMessage()).Distinct().Order().ToArray();
        Assert.Equal(new[] { oneOf, otherOf }.Distinct().Order(), hints);
    }
}
