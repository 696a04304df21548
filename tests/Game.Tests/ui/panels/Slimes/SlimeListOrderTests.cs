/*
 * Checks SlimeListOrder, which sorts a list of slimes in place by a numbered key and ranks their
 * parts by rating. The constructor binds a small parts table before any test runs, because the
 * ranks are looked up there by part id. Slimes builds a fresh list on each call, so sorting in one
 * test cannot disturb another.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Panels.Slimes;

namespace Hatchery.Game.Tests.UI.Panels.Slimes;

/// <summary>The ten orders of the slime list over three slimes that differ in every key.</summary>
public sealed class SlimeListOrderTests : IDisposable
{
    private const string Parts = """
        [
          {"id": 201, "code": "h001", "name_ko": "새싹", "name_en": "Sprout", "parts_rating": "rare", "parts_type": "head"},
          {"id": 202, "code": "h002", "name_ko": "왕관", "name_en": "Crown", "parts_rating": "legendary", "parts_type": "head"},
          {"id": 601, "code": "c001", "name_ko": "민트", "name_en": "Mint", "parts_rating": "mystic", "parts_type": "color", "color": "#9BE3C9"},
          {"id": 602, "code": "c002", "name_ko": "하늘", "name_en": "Sky", "parts_rating": "common", "parts_type": "color", "color": ""},
          {"id": 603, "code": "c003", "name_ko": "노을", "name_en": "Dusk", "parts_rating": "epic", "parts_type": "color", "color": ""}
        ]
        """;

    private readonly DataRig _rig = new();

    public SlimeListOrderTests() => _rig.Tables.BindStaticData("static/Parts.json", Parts);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The same mana goes into all six parts, so the total is six times the argument: 10 gives 60
    /// and 5 gives 30.
    /// </summary>
    private static Data.Slime Adult(int id, string name, string hatched, int mana, int eggRating, int color, int head) => new()
    {
        id = id, name = name, hatching_at = hatched, growth_stage = 6, egg_rating = eggRating, color_parts = color, head_parts = head,
        color_parts_mana = mana, eye_parts_mana = mana, mouth_parts_mana = mana, head_parts_mana = mana, body_parts_mana = mana, tail_parts_mana = mana,
    };

    // 1: oldest, "apple", most mana, mystic egg, epic colour, legendary head; 2: newest, "Choco", rare head; 3: a child.
    private static List<Data.Slime> Slimes() =>
    [
        Adult(1, "apple", "2025-01-01T00:00:00Z", 10, 7, 603, 202),
        Adult(2, "Choco", "2025-01-03T00:00:00Z", 5, 1, 602, 201),
        new() { id = 3, name = "banana", hatching_at = "2025-01-02T00:00:00Z", growth_stage = 2, egg_rating = 2, color_parts = 601, head_parts = 202, head_parts_mana = 50 },
    ];

    /// <summary>
    /// Key 0 puts the latest hatching date first. Key 2 goes by mana, but slime 3 comes last with
    /// its 50 although slime 2 has 30, because the young follow the adults. Key 4 ranks the colours
    /// mystic, epic, common, giving 3, 1, 2.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2, 3, 1 })]
    [InlineData(1, new[] { 1, 3, 2 })]
    [InlineData(2, new[] { 1, 2, 3 })]
    [InlineData(3, new[] { 1, 3, 2 })]
    [InlineData(4, new[] { 3, 1, 2 })]
    [InlineData(9, new[] { 1, 2, 3 })]
    public void Each_key_puts_the_best_first_and_reversing_flips_it(int key, int[] order)
    {
        var slimes = Slimes();
        SlimeListOrder.Sort(slimes, key, reverse: false);
        Assert.Equal(order, slimes.Select(s => s.id));
        SlimeListOrder.Sort(slimes, key, reverse: true);
        Assert.Equal(order.Reverse(), slimes.Select(s => s.id));
    }

    [Fact]
    public void A_part_not_grown_yet_ranks_below_every_rating_and_epic_sits_between_rare_and_legendary()
    {
        var slimes = Slimes();
        // Slime 3 carries the legendary head 202, but at growth stage 2 the head does not count
        // yet.
        Assert.Equal(SlimeListOrder.BabyRank, SlimeListOrder.PartRank(slimes[2], 9));
        Assert.True(SlimeListOrder.PartRank(slimes[0], 9) > SlimeListOrder.PartRank(slimes[1], 9));
        var epic = SlimeListOrder.PartRank(slimes[0], 4);
        // The + 1 and - 1 make the inclusive range strict: epic must lie above slime 2's common
        // and below slime 3's mystic colour.
        Assert.InRange(epic, SlimeListOrder.PartRank(slimes[1], 4) + 1, SlimeListOrder.PartRank(slimes[2], 4) - 1);
        // Part 999 is not in the bound table, so an adult with it gets the unknown rank instead of
        // an exception.
        Assert.Equal(SlimeListOrder.UnknownRank, SlimeListOrder.PartRank(new Data.Slime { growth_stage = 6, color_parts = 999 }, 4));
    }
}
