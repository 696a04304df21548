/*
 * Carries one store item to JSON; unset texts go out as empty strings and an unset reward as a
 * default RewardData, not as null.
 */
using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>An item in the store: a slot voucher, a pass, tickets.</summary>
public sealed record ItemProductData
{
    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("name")] public string Name { get; init; } = "";
    [JsonPropertyName("product_id")] public string ProductId { get; init; } = "";
    [JsonPropertyName("price")] public float Price { get; init; }
    [JsonPropertyName("reward_item")] public RewardData RewardItem { get; init; } = new();
    [JsonPropertyName("use_goods")] public int? UseGoods { get; init; }
    /// <summary>
    /// Starts false, so the code that builds the record has to set it for the item to read as
    /// purchasable.
    /// </summary>
    [JsonPropertyName("can_purchase")] public bool CanPurchase { get; init; }
    [JsonPropertyName("product_type")] public int ProductType { get; init; }
    [JsonPropertyName("content")] public string Content { get; init; } = "";
}
