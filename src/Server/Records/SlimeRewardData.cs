using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>A slime after a care, with the growth rewards of a stage reached.</summary>
public sealed record SlimeRewardData(
    [property: JsonPropertyName("slime")] SlimeData Slime,
    [property: JsonPropertyName("reward")] IReadOnlyList<RewardData> Reward,
    [property: JsonPropertyName("double_reward")] string DoubleReward);
