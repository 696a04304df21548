using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>The bonus for completing every daily quest.</summary>
public sealed record DailyQuestClearData(
    [property: JsonPropertyName("is_complete")] bool IsComplete,
    [property: JsonPropertyName("is_received")] bool IsReceived,
    [property: JsonPropertyName("reward_items")] IReadOnlyList<RewardData> RewardItems);
