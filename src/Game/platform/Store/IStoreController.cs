namespace Hatchery.Platform.Store;

/// <summary>The handle with which purchases are started and confirmed once the store is ready.</summary>
public interface IStoreController
{
    IReadOnlyList<string> ProductIds { get; }

    /// <summary>Asks the player to buy the product; the answer reaches the listener.</summary>
    void InitiatePurchase(string productId);

    /// <summary>
    /// Closes a purchase the store keeps open: until then it delivers the purchase again at every start. Call it only
    /// once the game has credited the purchase.
    /// </summary>
    void ConfirmPendingPurchase(StoreReceipt receipt);
}
