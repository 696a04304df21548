namespace Hatchery.Platform.Analytics;

/// <summary>One completed in-app order as the attribution service receives it: a single product, quantity 1.</summary>
public sealed record AttributionOrder(string ProductId, float Price, string Name, string Currency)
{
    public int Quantity => 1;
    public bool IsInAppPurchase => true;
    public float TotalValue => Price * Quantity;
}
