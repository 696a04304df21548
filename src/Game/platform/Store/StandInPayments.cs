using System.Globalization;

namespace Hatchery.Platform.Store;

/// <summary>
/// Payments through the local server's stand-in store, as the signed-in player: the transaction it issues is bound to
/// the player and the product, and the game server credits only such a transaction.
/// </summary>
public sealed class StandInPayments(StandInClient client, Func<string?> accessToken) : IStandInPayments
{
    public const string PurchasePath = "/store/purchase/";

    public void Pay(string productId, Action<StoreReceipt?> onReceipt) =>
        client.Post(PurchasePath, new Dictionary<string, string> { ["product_id"] = productId }, reply =>
        {
            if (reply == null || !reply.TryGetValue("transaction_id", out var transaction) || string.IsNullOrEmpty(transaction))
            {
                onReceipt(null);
                return;
            }
            var date = reply.TryGetValue("purchase_date", out var text)
                && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var utc)
                ? utc.ToLocalTime() : DateTime.Now;
            onReceipt(new StoreReceipt(transaction, productId, date));
        }, accessToken());
}
