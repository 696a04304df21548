namespace Hatchery.Platform.Store;

/// <summary>Why the platform store did not complete a purchase.</summary>
public enum PurchaseFailureReason
{
    UserCancelled,
    PaymentDeclined,
    ProductUnavailable,
    PurchasingUnavailable,
    ExistingPurchasePending,
}
