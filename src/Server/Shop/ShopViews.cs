/*
 * Turns catalogue products into the records the shop routes send. Names and contents follow the
 * player's language, and PurchaseRules supplies the limits and the CanPurchase flag. It loads
 * nothing itself: the caller passes in the wallet and a history read once for the whole list.
 */
using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Records;
using Hatchery.Server.Rules;

namespace Hatchery.Server.Shop;

/// <summary>The store records of a player, with what the player may buy now.</summary>
public sealed class ShopViews(PurchaseRules rules)
{
    public const int RealMoney = 100;
    public const int InGameMoney = 200;

    /// <summary>
    /// StartAt and EndAt are empty except for weekend packages. The count covers the current limit
    /// period and includes store payments not yet reported, while the last purchase time comes from
    /// recorded purchases of any period. A count of 1 can therefore appear with no last purchase.
    /// </summary>
    public PackageProductData Package(PurchaseHistory history, Product p, Wallet wallet, MessageLanguage language = MessageLanguage.Korean) => new()
    {
        Id = p.Id,
        StartAt = rules.SaleWindow(p) is { } window ? TimeText.Of(window.Start) : "",
        EndAt = rules.SaleWindow(p) is { } end ? TimeText.Of(end.End) : "",
        Name = p.NameIn(language),
        ProductId = p.StoreId,
        Price = p.Price,
        RewardItems = p.Rewards,
        PurchaseLimitType = p.LimitType,
        MaximumPurchaseCount = p.MaxCount,
        CurrentPurchaseCount = rules.PeriodCount(history, p),
        CanPurchase = rules.CanPurchase(history, p, wallet),
        LastestPurchaseAt = TimeText.OrEmpty(history.Last(p.Key)),
    };

    /// <summary>
    /// Only the first reward is shown, so a goods product needs at least one and should hold no
    /// more.
    /// </summary>
    public GoodsProductData Goods(Product p, MessageLanguage language = MessageLanguage.Korean) => new()
    {
        Id = p.Id,
        Name = p.NameIn(language),
        ProductId = p.StoreId,
        Price = p.Price,
        RewardItem = p.Rewards[0],
        ProductType = p.IsRealMoney ? RealMoney : InGameMoney,
        UseGoods = p.UseGoods,
    };

    /// <summary>
    /// Like goods, an item shows its first reward only, but it needs the history and wallet because
    /// voucher steps and banner removal depend on them.
    /// </summary>
    public ItemProductData Item(PurchaseHistory history, Product p, Wallet wallet, MessageLanguage language = MessageLanguage.Korean) => new()
    {
        Id = p.Id,
        Name = p.NameIn(language),
        ProductId = p.StoreId,
        Price = p.Price,
        RewardItem = p.Rewards[0],
        UseGoods = p.UseGoods,
        CanPurchase = rules.CanPurchase(history, p, wallet),
        ProductType = p.IsRealMoney ? RealMoney : InGameMoney,
        Content = p.ContentIn(language),
    };
}
