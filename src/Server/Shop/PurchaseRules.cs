using Hatchery.Server.Accounts;
using Hatchery.Server.Rules;
using Hatchery.Server.Static;

namespace Hatchery.Server.Shop;

/// <summary>Whether a player may buy a product now: purchase limits per period, voucher ladders in order.</summary>
public sealed class PurchaseRules(StaticTables tables, TimeProvider clock)
{
    public bool CanPurchase(PurchaseHistory history, Product product, Wallet wallet) => product.Kind switch
    {
        Product.PackageKind => product.MaxCount == 0 || PeriodCount(history, product) < product.MaxCount,
        Product.ItemKind => ItemAllowed(history, product, wallet),
        _ => true,
    };

    public int PeriodCount(PurchaseHistory history, Product product) =>
        history.Count(product.Key, PeriodStart(product.LimitType));

    private long PeriodStart(string limitType)
    {
        var local = clock.GetLocalNow();
        var start = limitType switch
        {
            "daily" => local.Date,
            "weekly" => local.Date.AddDays(-(((int)local.DayOfWeek + 6) % 7)),
            "monthly" => new DateTime(local.Year, local.Month, 1),
            _ => DateTime.MinValue,
        };
        return start == DateTime.MinValue ? 0 : new DateTimeOffset(start, local.Offset).ToUnixTimeMilliseconds();
    }

    private bool ItemAllowed(PurchaseHistory history, Product item, Wallet wallet)
    {
        var voucherId = item.Rewards[0].SlotVoucher;
        if (voucherId == null)
            return true;
        var voucher = tables.SlotExpansionVoucher.First(v => v.Id == voucherId);
        if (voucher.SlotType == VoucherEffect.KitchenPass)
            return true;
        if (voucher.SlotType == VoucherEffect.BannerRemoval)
            return wallet.OnBannerAd;
        if (history.Count(item.Key) > 0)
            return false;
        var ladder = voucher.Code.Split('@')[0];
        return tables.SlotExpansionVoucher
            .Where(v => v.Code.Split('@')[0] == ladder && v.Id < voucher.Id)
            .All(v => history.Count(Product.ItemKind + ":" + v.Id) > 0);
    }
}
