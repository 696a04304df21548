using Hatchery.Server.Storage;

namespace Hatchery.Server.Shop;

/// <summary>
/// A player's purchases read once, for judging many products in one request, with the store transactions paid and not
/// yet reported: a purchase under way counts towards its product's limit.
/// </summary>
public sealed class PurchaseHistory
{
    private readonly List<(string Product, long At)> _purchases;
    private readonly List<(string StoreId, long At)> _open;

    private PurchaseHistory(List<(string, long)> purchases, List<(string, long)> open)
    {
        _purchases = purchases;
        _open = open;
    }

    public static PurchaseHistory Load(DbSession db, long userId) =>
        new(db.List("SELECT product, purchased_at FROM purchases WHERE user_id = $user",
                r => (r.GetString(0), r.GetInt64(1)), ("$user", userId)),
            db.List("SELECT t.store_id, t.created_at FROM store_transactions t WHERE t.user_id = $user AND NOT EXISTS " +
                    "(SELECT 1 FROM purchases p WHERE p.user_id = t.user_id AND p.transaction_id = t.transaction_id)",
                r => (r.GetString(0), r.GetInt64(1)), ("$user", userId)));

    /// <summary>The purchases of a product since a moment, those paid in the store and not yet reported included.</summary>
    public int Count(Product product, long sinceMillis = 0) =>
        CountIn(_purchases, product.Key, sinceMillis) + (product.IsRealMoney ? CountIn(_open, product.StoreId, sinceMillis) : 0);

    public int Count(string productKey, long sinceMillis = 0) => CountIn(_purchases, productKey, sinceMillis);

    // Asked for every product of every shop list: the key is built once, not once a purchase, and nothing is allocated.
    private static int CountIn(List<(string Key, long At)> rows, string key, long sinceMillis)
    {
        var count = 0;
        foreach (var row in rows)
        {
            if (row.Key == key && row.At >= sinceMillis)
                count++;
        }
        return count;
    }

    public long? Last(string productKey) =>
        _purchases.Where(p => p.Product == productKey).Select(p => (long?)p.At).Max();
}
