/*
 * Checks the list's rows without any panel: SlimeListRows reads a GameManager that the constructor
 * builds and Add fills. Limits of 25 home slimes and 8 garden slimes are set there and return in
 * the count lines. Each test adds its slimes first and then asks for the ordered rows, the count
 * text or the mark.
 */
using Hatchery.Game.State;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Panels.Slimes;

namespace Hatchery.Game.Tests.UI.Panels.Slimes;

/// <summary>The slime list's rows: groups, pins, orders and the count line, over a game state built by the test.</summary>
public sealed class SlimeListRowsTests : IDisposable
{
    private readonly DataRig _data = new();
    private readonly RecordingGameContext _context = new();
    private readonly GameManager _game;

    public SlimeListRowsTests()
    {
        _game = new GameManager(_context, new ServerClock(), new UserSettingStore(_context.Prefs, () => _context.SelectedLocale));
        _game.MaxSlimeCount = 25;
        _game.MaxGardenSlimeCount = 8;
    }

    public void Dispose()
    {
        _context.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// The id doubles as the day in January 2025, so a higher id is a later hatching and ids must
    /// stay within 1 to 31.
    /// </summary>
    private void Add(int id, bool pinned = false, bool stored = false, bool exploring = false, bool adult = false, int mana = 0) =>
        _game.AddSlimeData(new Data.Slime
        {
            id = id, name = "s" + id, hatching_at = $"2025-01-{id:00}T00:00:00Z", is_pinned = pinned, is_stored = stored, is_exploration = exploring,
            growth_stage = adult ? 6 : 2, color_parts_mana = mana,
        });

    /// <summary>
    /// Runs up to KeyCount, so a newly added sort key is tested in both directions without a change
    /// here.
    /// </summary>
    public static TheoryData<int, bool> EveryOrder()
    {
        var data = new TheoryData<int, bool>();
        for (var key = 0; key < SlimeListOrder.KeyCount; key++)
        {
            data.Add(key, false);
            data.Add(key, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryOrder))]
    public void Pinned_home_slimes_come_first_in_every_order_and_direction(int key, bool reverse)
    {
        Add(1);
        Add(2, pinned: true);
        Add(3, exploring: true);
        Add(4, pinned: true, adult: true, mana: 9);
        Add(5);
        // Stored as well as pinned: the pin must not bring a garden slime into the home list.
        Add(6, stored: true, pinned: true);

        var rows = SlimeListRows.Ordered(_game, isGarden: false, key, reverse).Select(s => s.id).ToList();

        // Ids are sorted before comparing, as the order inside each group changes with the key.
        // The two groups together hold five slimes, which also proves that slime 6 is left out.
        Assert.Equal([2, 4], rows.Take(2).Order());
        Assert.Equal([1, 3, 5], rows.Skip(2).Order());
    }

    [Fact]
    public void The_garden_list_shows_its_slimes_before_the_home_slimes_and_counts_against_the_garden()
    {
        Add(1, stored: true);
        Add(2, stored: true, exploring: true);
        foreach (var id in new[] { 3, 4, 5, 6 }) Add(id);

        var rows = SlimeListRows.Ordered(_game, isGarden: true, key: 0, reverse: false).Select(s => s.id).ToList();

        // The garden group 2, 1 comes first and the home group 6, 5, 4, 3 after it, both with the
        // newest in front.
        Assert.Equal([2, 1, 6, 5, 4, 3], rows);
        // The identity function stands in for the translation, so the Korean key itself appears in
        // the text.
        Assert.Equal("보관된 슬라임 2/8", SlimeListRows.CountText(_game, isGarden: true, k => k));
        Assert.Equal("슬라임 4/25", SlimeListRows.CountText(_game, isGarden: false, k => k));
        Assert.Equal(["both", "blue", ""], new[] { 2, 1, 3 }.Select(id => SlimeListRows.Mark(_game, _game.SlimeList[id])));
    }

    [Fact]
    public void By_mana_the_young_follow_the_adults_and_reversed_they_lead()
    {
        Add(1, adult: true, mana: 5);
        Add(2);
        Add(3, adult: true, mana: 9);
        Assert.Equal([3, 1, 2], SlimeListRows.Ordered(_game, false, 2, false).Select(s => s.id));
        // Reversal flips the whole mana order, 9, 5, young, into young, 5, 9.
        Assert.Equal([2, 1, 3], SlimeListRows.Ordered(_game, false, 2, true).Select(s => s.id));
    }
}
