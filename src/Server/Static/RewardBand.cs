using System.Text.Json.Serialization;
using Hatchery.Server.Records;

namespace Hatchery.Server.Static;

/// <summary>The rewards of an exploration region for a range of the team's mana.</summary>
public sealed record RewardBand(
    [property: JsonPropertyName("min_mana")] int MinMana,
    [property: JsonPropertyName("max_mana")] int MaxMana,
    [property: JsonPropertyName("default_confirmed_reward_items")] IReadOnlyList<RewardData> DefaultConfirmed,
    [property: JsonPropertyName("additional_confirmed_reward_items")] IReadOnlyList<RewardData> AdditionalConfirmed,
    [property: JsonPropertyName("additional_reward_items")] IReadOnlyList<RewardData> Additional);
