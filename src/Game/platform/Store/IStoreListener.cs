namespace Hatchery.Platform.Store;

/// <summary>What the platform store reports back to the game's store manager, on the main loop.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, object? extensions);
    void OnInitializeFailed(string reason, string? message);

    /// <summary>
    /// A purchase has gone through on the store's side: one just bought, one approved later, or one left open by an
    /// earlier run (delivered after <see cref="OnInitialized"/>). The store keeps it open until it is confirmed.
    /// </summary>
    void ProcessPurchase(StoreReceipt receipt);

    void OnPurchaseFailed(string productId, PurchaseFailureReason reason);

    /// <summary>The payment waits for an approval; the purchase arrives through <see cref="ProcessPurchase"/> once it is given.</summary>
    void OnPurchaseDeferred(string productId);
}
