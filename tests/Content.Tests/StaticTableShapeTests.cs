/*
 * Checks the form of the static tables, whatever their rows mean: exact columns, unique keys,
 * filled names, and texts that survive the client's loader. The Tables list drives both theories
 * and also tells the flag check which files to walk, so a new table needs an entry there to be
 * covered. Reward entries sit inside rows, beyond the reach of the column check, and get their own
 * through RewardWalker.
 */
using System.Text.Json;

namespace Hatchery.Content.Tests;

public class StaticTableShapeTests
{
    /// <summary>
    /// The order counts in both column lists, because they are compared in sequence with the
    /// properties of each row.
    /// </summary>
    private const string Base = "id,code,name_ko,name_en";
    private const string Reward = "item_code,reward_type,min_quantity,max_quantity,persentage,goods,egg_rating,parts,slot_voucher";

    /// <summary>
    /// Each entry gives the table, the column whose values must be unique, and the expected
    /// columns. Care is keyed by code, and Level by level because it has no id.
    /// </summary>
    public static TheoryData<string, string, string> Tables => new()
    {
        { "Care", "code", Base },
        { "Character", "id", Base },
        { "EggRating", "id", Base },
        { "EggDrawRate", "id", Base + ",price,rates" },
        { "Goods", "id", Base },
        { "GrowthStage", "id", Base + ",need_growth_exp,growth_stage_group" },
        { "Parts", "id", Base + ",parts_rating,parts_type,color" },
        { "PartsRating", "id", Base + ",min_mana,max_mana,is_heritable" },
        { "SlotExpansionVoucher", "id", Base + ",slot_type,quantity" },
        { "ExplorationRegion", "id", Base + ",exploration_time,max_slime_count,rewards" },
        { "Level", "level", "level,need_exp,reward_items" },
        { "Collection", "id", Base + ",cards,reward_items" },
        { "CollectionCard", "id", Base + ",parts,rating" },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Table_is_an_array_with_exact_columns_and_unique_keys(string table, string key, string columns)
    {
        var rows = ContentFolder.Table(table);

        Assert.NotEmpty(rows);
        // Comparing whole sequences makes a missing, extra or moved column fail alike.
        Assert.All(rows, row => Assert.Equal(columns.Split(','), row.EnumerateObject().Select(p => p.Name)));
        var keys = rows.Select(r => r.GetProperty(key).ToString()).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Default_rows_have_ids_codes_and_both_names(string table, string key, string columns)
    {
        // The data is shared with the theory above, so the key arrives here too, though the row
        // checks do not need it.
        Assert.NotNull(key);
        // Level is the one table listed without the base columns, so its case ends here and
        // passes.
        if (!columns.StartsWith(Base, StringComparison.Ordinal))
        {
            return;
        }
        foreach (var row in ContentFolder.Table(table))
        {
            Assert.True(row.GetProperty("id").GetInt32() > 0);
            Assert.False(string.IsNullOrWhiteSpace(row.GetProperty("code").GetString()));
            Assert.False(string.IsNullOrWhiteSpace(row.GetProperty("name_ko").GetString()));
            Assert.False(string.IsNullOrWhiteSpace(row.GetProperty("name_en").GetString()));
        }
    }

    [Fact]
    public void Only_flag_columns_hold_the_texts_one_and_zero()
    {
        // The client's loader rewrites every quoted "1" and "0" to booleans, so no other text may be exactly that.
        var offenders = new List<string>();
        foreach (var (table, _, _) in Tables.Select(t => ((string)t[0], (string)t[1], (string)t[2])))
        {
            Walk(ContentFolder.ReadJson("static", table + ".json"), table, offenders);
        }
        Assert.Empty(offenders);
    }

    [Fact]
    public void Reward_entries_have_the_reward_columns()
    {
        var rewards = RewardWalker.AllRewards().ToList();

        Assert.NotEmpty(rewards);
        // Every entry must carry the four id columns, including those its reward type does not
        // use.
        Assert.All(rewards, r => Assert.Equal(Reward.Split(','), r.Reward.EnumerateObject().Select(p => p.Name)));
    }

    /// <summary>
    /// Goes through the element depth first and adds the path of each offending text to the list
    /// the caller owns. Texts are judged while visiting their object, because the exemption depends
    /// on the property name; scalar values end the recursion.
    /// </summary>
    private static void Walk(JsonElement element, string path, List<string> offenders)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in element.EnumerateObject())
                {
                    // The pattern covers both texts before && applies, so is_heritable is exempt
                    // for "1" and "0" alike. The number 1 is not a string and never matches.
                    if (p.Value.ValueKind == JsonValueKind.String && p.Value.GetString() is "1" or "0" && p.Name != "is_heritable")
                    {
                        offenders.Add(path + "." + p.Name);
                    }
                    Walk(p.Value, path + "." + p.Name, offenders);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    // Items keep the path of their array without an index, so an offender reads
                    // like "Level.reward_items.item_code" and may be listed several times.
                    Walk(item, path, offenders);
                }
                break;
        }
    }
}
