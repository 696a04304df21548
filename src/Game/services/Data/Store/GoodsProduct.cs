/*
 * Sells a currency amount as reward_item; UseGoods turns the nullable use_goods id into its goods
 * row on each read.
 */
using Hatchery.Core.StaticData;

namespace Hatchery.Services.Data;

/// <summary>An amount of a currency.</summary>
public sealed class GoodsProduct : BaseProduct
{
    public Reward? reward_item;
    public Define.PurchaseMoneyType product_type;
    public int? use_goods;

    public S_Goods? UseGoods => Managers.StaticData.Goods.RowOf(use_goods);
}
