namespace Hatchery.Platform.Store;

/// <summary>The desktop store's test payment choices, like a store's test cards, and the cancel.</summary>
public enum StoreSheetAnswer
{
    /// <summary>The payment goes through at once.</summary>
    Approve,
    /// <summary>The payment waits for an approval that comes later (a slow card, a parent's approval).</summary>
    ApproveLater,
    /// <summary>The payment is declined.</summary>
    Decline,
    Cancel,
}
