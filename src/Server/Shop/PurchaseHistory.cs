using Hatchery.Server.Storage;

namespace Hatchery.Server.Shop;

/// <summary>A player's purchases read once, for judging many products in one request.</summary>
public sealed class PurchaseHistory
{
    private readonly List<(string Product, long At)> _purchases;

    private PurchaseHistory(List<(string, long)> purchases) => _purchases = purchases;

    public static PurchaseHistory Load(DbSession db, long userId) =>
        new(db.List("SELECT product, purchased_at FROM purchases WHERE user_id = $user",
            r => (r.GetString(0), r.GetInt64(1)), ("$user", userId)));

    public int Count(string productKey, long sinceMillis = 0) =>
        _purchases.Count(p => p.Product == productKey && p.At >= sinceMillis);

    public long? Last(string productKey) =>
        _purchases.Where(p => p.Product == productKey).Select(p => (long?)p.At).Max();
}
