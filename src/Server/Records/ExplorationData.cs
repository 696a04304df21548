/*
 * Shapes an exploration for JSON, with defaults that let one type serve both a plain exploration
 * and the end reply.
 */
using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>An exploration; the end reply adds the rewards, their doubling id and the ended exploration.</summary>
public sealed record ExplorationData
{
    [JsonPropertyName("region")] public int Region { get; init; }
    [JsonPropertyName("slimes")] public IReadOnlyList<SlimeData> Slimes { get; init; } = [];
    [JsonPropertyName("exploration_time")] public int ExplorationTime { get; init; }
    [JsonPropertyName("explore_start_at")] public string ExploreStartAt { get; init; } = "";
    /// <summary>
    /// Starts as an empty list, so without rewards it is written as an empty array and not as null.
    /// </summary>
    [JsonPropertyName("reward")] public IReadOnlyList<RewardData> Reward { get; init; } = [];
    [JsonPropertyName("remain_shorten_count")] public int RemainShortenCount { get; init; }
    [JsonPropertyName("lastest_ad_watched_at")] public string? LastestAdWatchedAt { get; init; }
    [JsonPropertyName("double_reward")] public string DoubleReward { get; init; } = "";
    /// <summary>
    /// Nests the same type one level down, and stays null unless the reply carries an ended
    /// exploration.
    /// </summary>
    [JsonPropertyName("exploration")] public ExplorationData? Exploration { get; init; }
}
