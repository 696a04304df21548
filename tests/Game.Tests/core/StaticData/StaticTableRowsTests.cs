/*
 * Checks that RowOf returns the very instance stored under a key, and null instead of an exception
 * for an absent key, a null key or a null dictionary.
 */
using Hatchery.Core.StaticData;
using Hatchery.Services.Data;

namespace Hatchery.Game.Tests.Core.StaticData;

public class StaticTableRowsTests
{
    private static readonly S_Goods Gem = new();
    private static readonly Dictionary<int, S_Goods> Goods = new() { [3] = Gem };

    [Fact]
    public void A_row_is_found_by_its_key_and_nothing_else_is()
    {
        Assert.Same(Gem, Goods.RowOf(3));
        Assert.Same(Gem, Goods.RowOf((int?)3));
        Assert.Null(Goods.RowOf(4));
        Assert.Null(Goods.RowOf((int?)null));
        Assert.Null(((Dictionary<int, S_Goods>?)null).RowOf(3));
    }
}
