using Hatchery.Server.Storage;

namespace Hatchery.Server.Shop;

/// <summary>Transactions of the stand-in platform store: random ids bound to the player and the store product.</summary>
public static class StoreTransactions
{
    public static void Add(DbSession db, long userId, string transactionId, string storeId, long now) =>
        db.Execute("INSERT INTO store_transactions (transaction_id, user_id, store_id, created_at) VALUES ($tx, $user, $store, $now)",
            ("$tx", transactionId), ("$user", userId), ("$store", storeId), ("$now", now));

    public static bool Issued(DbSession db, long userId, string transactionId, string storeId) =>
        db.Scalar<long>("SELECT COUNT(*) FROM store_transactions WHERE transaction_id = $tx AND user_id = $user AND store_id = $store",
            ("$tx", transactionId), ("$user", userId), ("$store", storeId)) > 0;
}
