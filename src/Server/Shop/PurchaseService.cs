using Hatchery.Server.Accounts;
using Hatchery.Server.Api;
using Hatchery.Server.Postbox;
using Hatchery.Server.Rules;
using Hatchery.Server.Static;
using Hatchery.Server.Storage;

namespace Hatchery.Server.Shop;

/// <summary>
/// Checks and records purchases. Real-money products need a transaction the stand-in store issued to this player for
/// this product; a transaction reported twice credits once. Game-currency products are paid here.
/// </summary>
public sealed class PurchaseService(ShopCatalogue catalogue, PurchaseRules rules, RewardGranter rewards, Mailbox mailbox,
    MonthlyGrants grants, StaticTables tables)
{
    public Product Find(string kind, int id) =>
        catalogue.OfKind(kind).FirstOrDefault(p => p.Id == id) ?? throw ApiError.NotFound($"no {kind} {id}");

    /// <summary>The purchase check: the product may be bought and, for game currency, can be paid.</summary>
    public void Check(DbSession db, long userId, Product product, string refusalCode)
    {
        var wallet = WalletStore.Load(db, userId);
        if (!rules.CanPurchase(PurchaseHistory.Load(db, userId), product, wallet))
            throw ApiError.Rule(refusalCode, "this product cannot be bought now");
        if (!product.IsRealMoney)
            Pay(wallet.Copy(), product);
    }

    /// <summary>The rules alone, with the kind's refusal code: for the stand-in store before it takes a payment.</summary>
    public void CheckRules(DbSession db, long userId, Product product)
    {
        if (!rules.CanPurchase(PurchaseHistory.Load(db, userId), product, WalletStore.Load(db, userId)))
            throw ApiError.Rule(RefusalCode(product.Kind), "this product cannot be bought now");
    }

    public static string RefusalCode(string kind) => kind == Product.ItemKind ? MessageCodes.ItemPurchaseRefused : MessageCodes.Conflict;

    /// <summary>Records a reported purchase and delivers it; false when this transaction was reported before.</summary>
    public bool Deliver(DbSession db, long userId, Product product, string? transactionId, string refusalCode, long now)
    {
        var wallet = WalletStore.Load(db, userId);
        if (product.IsRealMoney)
        {
            if (string.IsNullOrEmpty(transactionId))
                throw ApiError.Rule(refusalCode, "a store purchase needs its transaction id");
            var recorded = PurchaseLedger.ProductOf(db, userId, transactionId);
            if (recorded == product.Key)
                return false;
            if (recorded != null)
                throw ApiError.Rule(refusalCode, "this transaction paid for another product");
            if (!StoreTransactions.Issued(db, userId, transactionId, product.StoreId))
                throw ApiError.Rule(refusalCode, "the store did not issue this transaction");
        }
        // A store transaction was paid under the rules of its moment (the stand-in store checked them): it is credited
        // even when a limit's period or a sale has ended since.
        else if (!rules.CanPurchase(PurchaseHistory.Load(db, userId), product, wallet))
            throw ApiError.Rule(refusalCode, "this product cannot be bought now");
        if (!product.IsRealMoney)
        {
            Pay(wallet, product);
            transactionId = "ingame:" + Guid.NewGuid();
        }
        PurchaseLedger.Record(db, userId, transactionId!, product, now);
        if (product.Kind == Product.PackageKind)
        {
            mailbox.Send(db, userId, Mail.Package, product.Name, product.Rewards, now);
            if (product.DailyRewards is { } daily)
                grants.Start(db, userId, daily, now);
        }
        else
            rewards.Grant(db, userId, wallet, product.Rewards);
        WalletStore.Save(db, userId, wallet);
        return true;
    }

    private void Pay(Wallet wallet, Product product)
    {
        var price = (int)product.Price;
        if (product.UseGoods is { } goods && tables.GoodsOf(goods)?.Code == RewardTypes.Shilling)
            Spending.Shillings(wallet, price);
        else
            Spending.Rubies(wallet, price);
    }

}
