namespace Hatchery.Data;

/// <summary>An amount of a currency.</summary>
public sealed class GoodsProduct : BaseProduct
{
    public Reward? reward_item;
    public Define.PurchaseMoneyType product_type;
    public int? use_goods;

    public S_Goods? UseGoods => use_goods is { } key && Managers.StaticData.Goods is { } rows && rows.TryGetValue(key, out var row) ? row : null;
}
