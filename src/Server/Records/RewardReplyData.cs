using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>Granted rewards with the id that doubles them once (quest, collection and level-up replies).</summary>
public sealed record RewardReplyData(
    [property: JsonPropertyName("reward")] IReadOnlyList<RewardData> Reward,
    [property: JsonPropertyName("double_reward")] string DoubleReward);
