/*
 * Carries the draw's period, its two prices and the collection it belongs to; goods and collection
 * are kept as ids and resolved against the static tables at each read.
 */
using Hatchery.Core.StaticData;

namespace Hatchery.Services.Data;

/// <summary>The current season's egg draw and its two prices.</summary>
public sealed class SeasonEggPickingProduct
{
    public int id;
    public string? start_at;
    public string? end_at;
    public int first_use_goods;
    public int first_price;
    public int second_use_goods;
    public int second_price;
    public int collection;

    /// <summary>
    /// Names the currency for first_price, as SecondUseGoods does for second_price; null if no row
    /// is found.
    /// </summary>
    public S_Goods? FirstUseGoods => FindGoods(first_use_goods);
    public S_Goods? SecondUseGoods => FindGoods(second_use_goods);
    public DateTime EndAt => TimeText.ParseOrMin(end_at);
    public S_Collection? Collection =>
        Managers.StaticData.Collections.RowOf(collection);

    private static S_Goods? FindGoods(int key) => Managers.StaticData.Goods.RowOf(key);
}
