/*
 * Carries one currency product to JSON under fixed names, so renaming a C# property leaves the
 * client's field unchanged.
 */
using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>A currency amount in the store, bought with real money or another currency.</summary>
public sealed record GoodsProductData
{
    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("name")] public string Name { get; init; } = "";
    [JsonPropertyName("product_id")] public string ProductId { get; init; } = "";
    [JsonPropertyName("price")] public float Price { get; init; }
    [JsonPropertyName("reward_item")] public RewardData RewardItem { get; init; } = new();
    [JsonPropertyName("product_type")] public int ProductType { get; init; }
    /// <summary>
    /// Nullable, so that no value can be told apart from 0.
    /// </summary>
    [JsonPropertyName("use_goods")] public int? UseGoods { get; init; }
}
