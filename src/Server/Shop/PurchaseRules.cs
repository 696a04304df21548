using Hatchery.Server.Accounts;
using Hatchery.Server.Postbox;
using Hatchery.Server.Rules;
using Hatchery.Server.Static;

namespace Hatchery.Server.Shop;

/// <summary>Whether a player may buy a product now: sale windows, purchase limits per period, voucher ladders in order.</summary>
public sealed class PurchaseRules(StaticTables tables, TimeProvider clock)
{
    public bool CanPurchase(PurchaseHistory history, Product product, Wallet wallet) => product.Kind switch
    {
        Product.PackageKind => IsOnSale(product) && (product.MaxCount == 0 || PeriodCount(history, product) < product.MaxCount),
        Product.ItemKind => ItemAllowed(history, product, wallet),
        _ => true,
    };

    /// <summary>The purchases of the product within its limit's current period.</summary>
    public int PeriodCount(PurchaseHistory history, Product product) =>
        history.Count(product, PeriodStart(product.LimitType).ToUnixTimeMilliseconds());

    /// <summary>Weekend packages are sold from Saturday 00:00 to Monday 00:00; every other product always.</summary>
    public bool IsOnSale(Product product)
    {
        if (SaleWindow(product) is not { } window)
            return true;
        var now = clock.GetLocalNow();
        return now >= window.Start && now < window.End;
    }

    /// <summary>The current (or, on a weekday, the coming) weekend of a weekend package; none for the others.</summary>
    public (DateTimeOffset Start, DateTimeOffset End)? SaleWindow(Product product)
    {
        if (product.LimitType != LimitTypes.Weekend)
            return null;
        var start = WeekendStart(clock.GetLocalNow());
        return (start, start.AddDays(2));
    }

    private DateTimeOffset PeriodStart(string limitType)
    {
        var now = clock.GetLocalNow();
        var today = new DateTimeOffset(now.Date, now.Offset);
        return limitType switch
        {
            LimitTypes.Daily => today,
            LimitTypes.Weekly => today.AddDays(-(((int)now.DayOfWeek + 6) % 7)),
            LimitTypes.Monthly => today.AddDays(1 - now.Day),
            LimitTypes.Weekend => WeekendStart(now),
            LimitTypes.MonthlyFee => now.AddDays(-MonthlyGrants.Days),
            _ => DateTimeOffset.FromUnixTimeMilliseconds(0),
        };
    }

    /// <summary>Saturday 00:00 of this weekend on a Saturday or Sunday, else of the coming one.</summary>
    private static DateTimeOffset WeekendStart(DateTimeOffset now)
    {
        var today = new DateTimeOffset(now.Date, now.Offset);
        return now.DayOfWeek switch
        {
            DayOfWeek.Saturday => today,
            DayOfWeek.Sunday => today.AddDays(-1),
            _ => today.AddDays(DayOfWeek.Saturday - now.DayOfWeek),
        };
    }

    private bool ItemAllowed(PurchaseHistory history, Product item, Wallet wallet)
    {
        var voucherId = item.Rewards[0].SlotVoucher;
        if (voucherId == null)
            return true;
        var vouchers = tables.SlotExpansionVoucher;
        var voucher = VoucherOf(vouchers, voucherId.Value);
        if (voucher.SlotType == VoucherEffect.KitchenPass)
            return true;
        if (voucher.SlotType == VoucherEffect.BannerRemoval)
            return wallet.OnBannerAd;
        if (history.Count(item.Key) > 0)
            return false;
        // Every lower voucher of the same ladder must have been bought first; asked for every item of every shop list.
        var ladder = Ladder(voucher.Code);
        for (var i = 0; i < vouchers.Count; i++)
        {
            var lower = vouchers[i];
            if (lower.Id < voucher.Id && Ladder(lower.Code).SequenceEqual(ladder) && history.Count(Product.ItemKind + ":" + lower.Id) == 0)
                return false;
        }
        return true;
    }

    // Asked for every item of every shop list: an indexed walk allocates no predicate or enumerator.
    private static VoucherRow VoucherOf(IReadOnlyList<VoucherRow> vouchers, int id)
    {
        for (var i = 0; i < vouchers.Count; i++)
        {
            if (vouchers[i].Id == id)
                return vouchers[i];
        }
        throw new InvalidOperationException($"no slot voucher {id}");
    }

    /// <summary>A voucher code's ladder: the part before its "@".</summary>
    private static ReadOnlySpan<char> Ladder(string code)
    {
        var at = code.IndexOf('@');
        return at < 0 ? code : code.AsSpan(0, at);
    }
}
