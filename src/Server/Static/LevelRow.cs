using System.Text.Json.Serialization;
using Hatchery.Server.Records;

namespace Hatchery.Server.Static;

/// <summary>A row of the static table read by the server's rules.</summary>
public sealed record LevelRow(
    [property: JsonPropertyName("level")] int Level,
    [property: JsonPropertyName("need_exp")] int NeedExp,
    [property: JsonPropertyName("reward_items")] IReadOnlyList<RewardData> RewardItems);
