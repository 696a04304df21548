namespace Hatchery.Platform.Store;

/// <summary>Where the desktop store takes a payment: the local server's stand-in store issues its transaction.</summary>
public interface IStandInPayments
{
    /// <summary>Pays for the product; <paramref name="onReceipt"/> gets the receipt, or null when no payment was taken.</summary>
    void Pay(string productId, Action<StoreReceipt?> onReceipt);
}
