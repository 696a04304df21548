using Hatchery.Server.Storage;

namespace Hatchery.Server.Shop;

/// <summary>Every purchase a player made, keyed by its transaction id, so a repeated report credits nothing.</summary>
public static class PurchaseLedger
{
    /// <summary>The product a transaction was recorded for, or null when it is new.</summary>
    public static string? ProductOf(DbSession db, long userId, string transactionId) =>
        db.Scalar<string>("SELECT product FROM purchases WHERE user_id = $user AND transaction_id = $tx",
            ("$user", userId), ("$tx", transactionId));

    public static void Record(DbSession db, long userId, string transactionId, Product product, long now) =>
        db.Execute("INSERT INTO purchases (user_id, transaction_id, product, purchased_at) VALUES ($user, $tx, $product, $now)",
            ("$user", userId), ("$tx", transactionId), ("$product", product.Key), ("$now", now));
}
