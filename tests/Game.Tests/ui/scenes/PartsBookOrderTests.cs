/*
 * Checks that PartsBookOrder.Arrange puts owned parts first and sorts by rating within both
 * groups.
 */
using Hatchery.Services.Data;
using Hatchery.UI.Scenes;

namespace Hatchery.Game.Tests.Ui.Scenes;

public sealed class PartsBookOrderTests
{
    // Ratings in table order; "epic" is no rating the sort knows, so it goes before all known ones.
    private static readonly List<S_Parts> Parts =
    [
        new() { id = 1, parts_rating = "mystic" }, new() { id = 2, parts_rating = "common" }, new() { id = 3, parts_rating = "epic" },
        new() { id = 4, parts_rating = "rare" }, new() { id = 5, parts_rating = "common" },
    ];

    /// <summary>
    /// Reversing turns the ratings round but not the equals: the two common parts stay 2 before 5
    /// in both directions. In the last case 1 and 5 are owned and lead, mystic before common, and
    /// 99 is in no table row and is ignored.
    /// </summary>
    [Theory]
    [InlineData(false, new int[0], new[] { 3, 2, 5, 4, 1 })]
    [InlineData(true, new int[0], new[] { 1, 4, 2, 5, 3 })]
    [InlineData(false, new[] { 4 }, new[] { 4, 3, 2, 5, 1 })]
    [InlineData(true, new[] { 5, 1, 99 }, new[] { 1, 5, 4, 2, 3 })]
    public void Parts_go_by_rating_stably_with_the_owned_ones_first(bool reverse, int[] owned, int[] order)
    {
        var arranged = PartsBookOrder.Arrange(Parts, owned, reverse);

        Assert.Equal(order, arranged.Select(p => p.Part.id));
        Assert.Equal(order.Select(owned.Contains), arranged.Select(p => p.Owned));
    }
}
