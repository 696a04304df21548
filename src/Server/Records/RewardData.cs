using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>One reward entry, as the static tables list it and as replies carry it.</summary>
public sealed record RewardData
{
    [JsonPropertyName("item_code")] public string? ItemCode { get; init; }
    [JsonPropertyName("reward_type")] public int RewardType { get; init; }
    [JsonPropertyName("min_quantity")] public int MinQuantity { get; init; }
    [JsonPropertyName("max_quantity")] public int MaxQuantity { get; init; }
    [JsonPropertyName("persentage")] public string? Persentage { get; init; }
    [JsonPropertyName("goods")] public int? Goods { get; init; }
    [JsonPropertyName("egg_rating")] public int? EggRating { get; init; }
    [JsonPropertyName("parts")] public int? Parts { get; init; }
    [JsonPropertyName("slot_voucher")] public int? SlotVoucher { get; init; }

    /// <summary>This reward as granted: a fixed amount, shown as is by the client's popups.</summary>
    public RewardData Granted(int quantity) => this with { MinQuantity = quantity, MaxQuantity = quantity, Persentage = "100" };
}
