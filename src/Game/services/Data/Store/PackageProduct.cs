namespace Hatchery.Services.Data;

/// <summary>A package of rewards.</summary>
public sealed class PackageProduct : BaseProduct
{
    public List<Reward>? reward_items;
    public string? start_at;
    public string? end_at;
    public string? purchase_limit_type;
    public int maximum_purchase_count;
    public int current_purchase_count;
    public bool can_purchase;
    public string? lastest_purchase_at;

    /// <summary>The limit the text names; <c>basic</c> when it names none.</summary>
    public Define.PurchaseLimitType PurchaseLimitType => EnumName.Parse(purchase_limit_type, Define.PurchaseLimitType.basic);
    public DateTime LatestPurchaseAt => TimeText.ParseOrMin(lastest_purchase_at);
}
