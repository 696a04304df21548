/*
 * Checks when a claimed battle win counts as possible, given the six part values of each of five
 * fighters per side. `Team` gives a fighter the same value in all six part types, so in the first
 * test the draw cannot matter and only the pairing of fighters does.
 */
using Hatchery.Server.Pvp;

namespace Hatchery.Server.Tests;

public sealed class BattlePlausibilityTests
{
    private static List<int[]> Team(params int[] manas) => manas.Select(m => Enumerable.Repeat(m, 6).ToArray()).ToList();

    /// <summary>
    /// Three rounds must be won and a tie wins none. In the fourth row three 30s beat three 20s; in
    /// the fifth only two 30s are left, so two wins are the most. All 10s against 10s win nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 10, 10, 10, 10 }, new[] { 9, 9, 9, 9, 9 }, true)]
    [InlineData(new[] { 10, 10, 10, 10, 10 }, new[] { 10, 10, 10, 10, 10 }, false)]
    [InlineData(new[] { 1, 1, 1, 1, 1 }, new[] { 50, 50, 50, 50, 50 }, false)]
    [InlineData(new[] { 30, 30, 30, 1, 1 }, new[] { 40, 40, 20, 20, 20 }, true)]
    [InlineData(new[] { 30, 30, 1, 1, 1 }, new[] { 40, 40, 20, 20, 20 }, false)]
    public void A_win_needs_some_draw_and_choice_of_fighters_that_wins(int[] mine, int[] theirs, bool plausible)
    {
        Assert.Equal(plausible, BattlePlausibility.CanWin(Team(mine), Team(theirs)));
    }

    [Fact]
    public void Only_the_drawn_part_types_count()
    {
        // Strong only in one part type: three wins need that type drawn and judged in three rounds.
        var mine = Enumerable.Range(0, 5).Select(_ => new[] { 99, 1, 1, 1, 1, 1 }).ToList();
        var theirs = Enumerable.Range(0, 5).Select(_ => new[] { 50, 50, 50, 50, 50, 50 }).ToList();

        Assert.True(BattlePlausibility.CanWin(mine, theirs));
        // With 100 in every part type even the 99 loses, so no draw helps.
        Assert.False(BattlePlausibility.CanWin(mine, theirs.Select(t => t.Select(_ => 100).ToArray()).ToList()));
    }
}
