using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>A collection's progress.</summary>
public sealed record CollectionData(
    [property: JsonPropertyName("collection")] int Collection,
    [property: JsonPropertyName("total_cards_count")] int TotalCardsCount,
    [property: JsonPropertyName("collect_cards_count")] int CollectCardsCount,
    [property: JsonPropertyName("is_received_reward")] bool IsReceivedReward);
