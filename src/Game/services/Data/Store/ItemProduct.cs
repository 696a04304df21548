using Hatchery.Core.StaticData;

namespace Hatchery.Services.Data;

/// <summary>An item such as a slot voucher or the kitchen pass.</summary>
public sealed class ItemProduct : BaseProduct
{
    public Reward? reward_item;
    public int? use_goods;
    public bool can_purchase;
    public Define.PurchaseMoneyType product_type;
    public string? content;

    public S_Goods? UseGoods => Managers.StaticData.Goods.RowOf(use_goods);
}
