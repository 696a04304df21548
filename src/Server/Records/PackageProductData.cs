/*
 * Carries one package to JSON, with its sale window, its purchase limit and the player's own
 * purchase count side by side.
 */
using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>A package of rewards in the store.</summary>
public sealed record PackageProductData
{
    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("name")] public string Name { get; init; } = "";
    [JsonPropertyName("product_id")] public string ProductId { get; init; } = "";
    [JsonPropertyName("price")] public float Price { get; init; }
    /// <summary>
    /// A package can hold several rewards, hence a list here; record equality compares this list by
    /// reference, not by its contents.
    /// </summary>
    [JsonPropertyName("reward_items")] public IReadOnlyList<RewardData> RewardItems { get; init; } = [];
    [JsonPropertyName("start_at")] public string StartAt { get; init; } = "";
    [JsonPropertyName("end_at")] public string EndAt { get; init; } = "";
    [JsonPropertyName("purchase_limit_type")] public string PurchaseLimitType { get; init; } = "basic";
    [JsonPropertyName("maximum_purchase_count")] public int MaximumPurchaseCount { get; init; }
    [JsonPropertyName("current_purchase_count")] public int CurrentPurchaseCount { get; init; }
    /// <summary>
    /// Set by the builder and not derived from the two counts above, so all three must be kept in
    /// step there.
    /// </summary>
    [JsonPropertyName("can_purchase")] public bool CanPurchase { get; init; }
    [JsonPropertyName("lastest_purchase_at")] public string LastestPurchaseAt { get; init; } = "";
}
