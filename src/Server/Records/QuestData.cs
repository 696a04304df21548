/*
 * Carries one quest entry's progress, claim state and rewards to the client under fixed JSON keys.
 * Properties are init-only, so updated progress means building a new record or copying one using a
 * with expression.
 */
using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>A daily quest, or one step of an achievement (which adds its set id and description).</summary>
public sealed record QuestData
{
    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("title")] public string Title { get; init; } = "";
    [JsonPropertyName("description")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Description { get; init; }
    [JsonPropertyName("goal_value")] public int GoalValue { get; init; }
    [JsonPropertyName("current_value")] public int CurrentValue { get; init; }
    [JsonPropertyName("is_complete")] public bool IsComplete { get; init; }
    [JsonPropertyName("is_received")] public bool IsReceived { get; init; }
    [JsonPropertyName("reward_items")] public IReadOnlyList<RewardData> RewardItems { get; init; } = [];
    /// <summary>
    /// Null leaves the key out of the JSON entirely, rather than writing a null. The spelling is
    /// the wire name, so correcting it changes the reply.
    /// </summary>
    [JsonPropertyName("acheivement")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Acheivement { get; init; }
}
