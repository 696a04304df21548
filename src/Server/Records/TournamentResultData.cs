using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>The outcome of a finished battle.</summary>
public sealed record TournamentResultData(
    [property: JsonPropertyName("team")] TournamentTeamData Team,
    [property: JsonPropertyName("reward")] IReadOnlyList<RewardData> Reward,
    [property: JsonPropertyName("double_reward")] string DoubleReward,
    [property: JsonPropertyName("is_multiple_reward")] bool IsMultipleReward);
