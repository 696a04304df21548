/*
 * Checks the meaning of the static tables: that ids and codes in one table lead to rows in
 * another, and that numeric ranges and sequences hold together. ById and Codes turn a table into a
 * lookup or an ordered code list, on which most of the facts rest. RewardWalker supplies the
 * rewards from the tables that grant them, so they are checked in one place. A failing lookup
 * often shows as an exception rather than an assertion message.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Hatchery.Content.Tests;

public class StaticTableReferenceTests
{
    /// <summary>
    /// ToDictionary throws on a repeated key, so every use of this lookup also demands unique ids.
    /// </summary>
    private static Dictionary<int, JsonElement> ById(string table) =>
        ContentFolder.Table(table).ToDictionary(r => r.GetProperty("id").GetInt32());

    private static List<string> Codes(string table) =>
        ContentFolder.Table(table).Select(r => r.GetProperty("code").GetString()!).ToList();

    [Fact]
    public void Enumeration_tables_name_every_member_once()
    {
        // These are compared as sequences, so the rows must follow the order of the Enums lists,
        // with nothing missing, added or repeated.
        Assert.Equal(Enums.CareTypes, Codes("Care"));
        Assert.Equal(Enums.Characters, Codes("Character"));
        Assert.Equal(Enums.Ratings, Codes("EggRating"));
        Assert.Equal(Enums.Ratings, Codes("PartsRating"));
    }

    [Fact]
    public void Egg_rating_one_exists_because_slimes_without_a_rating_read_it()
    {
        Assert.Equal("common", ById("EggRating")[1].GetProperty("code").GetString());
    }

    [Fact]
    public void Parts_cover_every_type_and_rating_with_valid_colours()
    {
        var parts = ContentFolder.Table("Parts");
        foreach (var type in Enums.PartTypes)
        {
            foreach (var rating in Enums.Ratings)
            {
                Assert.Contains(parts, p => p.GetProperty("parts_type").GetString() == type && p.GetProperty("parts_rating").GetString() == rating);
            }
        }
        Assert.All(parts, p =>
        {
            var color = p.GetProperty("color").GetString()!;
            // Only parts of the type "color" carry a colour, in upper-case hex: "#FF00A1" passes
            // and "#ff00a1" does not. Other parts must hold an empty text, as null or a missing
            // column fails.
            if (p.GetProperty("parts_type").GetString() == "color")
            {
                Assert.Matches(new Regex("^#[0-9A-F]{6}$"), color);
            }
            else
            {
                Assert.Equal("", color);
            }
        });
    }

    [Fact]
    public void Eye_codes_name_a_heart_picture_after_their_dash()
    {
        var eyes = ContentFolder.Table("Parts").Where(p => p.GetProperty("parts_type").GetString() == "eye");

        // A code such as "round_2-h3" fits: lower-case letters, digits or underscores, one dash,
        // then h and a single digit.
        Assert.All(eyes, e => Assert.Matches(new Regex("^[a-z0-9_]+-h[0-9]$"), e.GetProperty("code").GetString()!));
    }

    [Fact]
    public void Part_ratings_have_growing_mana_ranges_and_low_ratings_inherit()
    {
        var ratings = ContentFolder.Table("PartsRating");
        // Starting from 0 forces the first minimum to be positive; after that each must exceed the
        // one before, in row order.
        var previousMin = 0;
        foreach (var r in ratings)
        {
            var min = r.GetProperty("min_mana").GetInt32();
            Assert.True(min > previousMin);
            Assert.True(r.GetProperty("max_mana").GetInt32() >= min);
            Assert.Contains(r.GetProperty("is_heritable").GetString(), new[] { "1", "0" });
            previousMin = min;
        }
        Assert.Equal("1", ratings[0].GetProperty("is_heritable").GetString());
    }

    [Fact]
    public void Growth_stages_run_from_egg_to_adult_with_growing_needs()
    {
        var stages = ContentFolder.Table("GrowthStage");

        Assert.Equal(new[] { "egg", "growth-01", "growth-02", "growth-03", "growth-04", "adult" }, stages.Select(s => s.GetProperty("code").GetString()));
        Assert.Equal(new[] { 100, 200, 200, 200, 200, 300 }, stages.Select(s => s.GetProperty("growth_stage_group").GetInt32()));
        var needs = stages.Select(s => s.GetProperty("need_growth_exp").GetInt32()).ToList();
        // Sorting leaves equal neighbours alone, so two stages may need the same experience, but a
        // later one may not need less.
        Assert.Equal(needs.OrderBy(n => n), needs);
    }

    [Fact]
    public void Cards_have_six_parts_in_type_order_and_distinct_combinations()
    {
        var parts = ById("Parts");
        var combos = new HashSet<string>();
        foreach (var card in ContentFolder.Table("CollectionCard"))
        {
            var ids = card.GetProperty("parts").EnumerateArray().Select(e => e.GetInt32()).ToList();
            // Fixes the number of parts as well as their types and order. An id that is not in
            // Parts throws from the dictionary.
            Assert.Equal(Enums.CardPartOrder, ids.Select(id => parts[id].GetProperty("parts_type").GetString()));
            Assert.Contains(card.GetProperty("rating").GetString(), Enums.Ratings);
            // The ids are sorted before joining, so the key depends on which parts a card has and
            // not on their order: 7,3,5 and 3,5,7 both give "3,5,7". Add returns false on the
            // second card with that key.
            Assert.True(combos.Add(string.Join(",", ids.Order())), "two cards share parts: " + card.GetProperty("code"));
        }
    }

    [Fact]
    public void Every_card_belongs_to_exactly_one_existing_collection()
    {
        var cards = ById("CollectionCard");
        var owners = ContentFolder.Table("Collection")
            .SelectMany(c => c.GetProperty("cards").EnumerateArray().Select(e => e.GetInt32()))
            .ToList();

        Assert.All(owners, id => Assert.True(cards.ContainsKey(id), "unknown card " + id));
        // The sorted lists match only when each card is owned once. A card in two collections, or
        // twice in one, makes owners longer, and a card in none makes it shorter. The assertion
        // before it reports unknown ids by number.
        Assert.Equal(cards.Keys.Order(), owners.Order());
    }

    [Fact]
    public void Collection_codes_include_those_the_screens_know()
    {
        Assert.Equal(new[] { "default", "developer", "fossil", "magic_pond", "puppy", "robot" }, Codes("Collection").Order());
    }

    [Fact]
    public void Every_reward_names_an_existing_row_of_its_type()
    {
        var goods = ById("Goods");
        var eggs = ById("EggRating");
        var parts = ById("Parts");
        var vouchers = ById("SlotExpansionVoucher");
        foreach (var (where, r) in RewardWalker.AllRewards())
        {
            // The reward type decides which column must hold an id and which table that id must be
            // found in. The other id columns of the entry are not looked at.
            var (column, rows) = r.GetProperty("reward_type").GetInt32() switch
            {
                100 => ("goods", goods),
                200 => ("egg_rating", eggs),
                300 => ("parts", parts),
                400 => ("slot_voucher", vouchers),
                var t => throw new Xunit.Sdk.XunitException(where + ": unknown reward type " + t),
            };
            // The kind is tested first, so a null in the column fails with the place of the reward
            // instead of throwing from GetInt32.
            Assert.True(r.GetProperty(column).ValueKind == JsonValueKind.Number && rows.ContainsKey(r.GetProperty(column).GetInt32()), where + ": " + column);
            // One range check covers two rules: the minimum is at least 1 and no greater than the
            // maximum. With a maximum of 0, no minimum can pass.
            Assert.InRange(r.GetProperty("min_quantity").GetInt32(), 1, r.GetProperty("max_quantity").GetInt32());
        }
    }

    [Fact]
    public void Goods_hold_the_currencies_and_the_exp_code()
    {
        // Assert.Subset takes the larger set first, so the table may hold further goods but must
        // have these.
        Assert.Subset(Codes("Goods").ToHashSet(), new HashSet<string> { "shilling", "ruby", "exp", "slime-jewel", "tournament-ticket", "exploration-ticket", "ad-block-ticket" });
    }

    [Fact]
    public void Vouchers_use_known_slot_types_and_item_codes()
    {
        var known = new[] { "breeding-slot-ticket", "garden-slot-ticket", "nest-slot-ticket", "remove-banner-ad-forever-ticket", "kitchen-unlimited-ticket-7", "kitchen-unlimited-ticket-30" };
        foreach (var v in ContentFolder.Table("SlotExpansionVoucher"))
        {
            Assert.Contains(v.GetProperty("slot_type").GetInt32(), Enums.SlotTypes);
            Assert.True(v.GetProperty("quantity").GetInt32() > 0);
            // Only the part before an @ is compared, so "nest-slot-ticket@3" counts as
            // "nest-slot-ticket"; a code without an @ is compared whole.
            Assert.Contains(v.GetProperty("code").GetString()!.Split('@')[0], known);
        }
    }

    [Fact]
    public void Regions_are_numbered_from_one_with_ordered_mana_bands()
    {
        var regions = ContentFolder.Table("ExplorationRegion");

        Assert.Equal(Enumerable.Range(1, regions.Count), regions.Select(r => r.GetProperty("id").GetInt32()));
        foreach (var region in regions)
        {
            // The time is stored as text, hence the parsing; a number in the JSON would make
            // GetString throw.
            Assert.True(int.Parse(region.GetProperty("exploration_time").GetString()!) > 0);
            var bands = region.GetProperty("rewards").EnumerateArray().ToList();
            Assert.Equal(0, bands[0].GetProperty("min_mana").GetInt32());
            for (var i = 1; i < bands.Count; i++)
            {
                // Bands include both ends and must join without gap or overlap: after one that
                // ends at 99, the next starts at 100. The first starts at 0.
                Assert.Equal(bands[i - 1].GetProperty("max_mana").GetInt32() + 1, bands[i].GetProperty("min_mana").GetInt32());
            }
        }
    }

    [Fact]
    public void Levels_start_at_one_and_need_more_experience_each_time()
    {
        var levels = ContentFolder.Table("Level");

        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(l => l.GetProperty("level").GetInt32()));
        Assert.Equal(0, levels[0].GetProperty("need_exp").GetInt32());
        for (var i = 1; i < levels.Count; i++)
        {
            // Strictly greater, so two levels can never share a threshold, and level 1 alone
            // stands at 0.
            Assert.True(levels[i].GetProperty("need_exp").GetInt32() > levels[i - 1].GetProperty("need_exp").GetInt32());
        }
    }
}
