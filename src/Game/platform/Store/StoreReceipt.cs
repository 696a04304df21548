namespace Hatchery.Platform.Store;

/// <summary>
/// The platform store's record of one completed purchase: its transaction id, the purchase date (device local time)
/// and, for the Google Play store, the purchase token.
/// </summary>
public sealed record StoreReceipt(string TransactionId, string ProductId, DateTime PurchaseDate, string? PurchaseToken = null);
