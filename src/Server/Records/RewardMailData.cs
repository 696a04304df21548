using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>A reward mail of the mail box.</summary>
public sealed record RewardMailData(
    [property: JsonPropertyName("id")] long Id,
    [property: JsonPropertyName("title")] string Title,
    [property: JsonPropertyName("reward_mail_type")] int RewardMailType,
    [property: JsonPropertyName("is_received")] bool IsReceived,
    [property: JsonPropertyName("created_at")] string CreatedAt,
    [property: JsonPropertyName("reward_items")] IReadOnlyList<RewardData> RewardItems);
