/*
 * Carries a parent slime to JSON as flat fields, pairing each of six parts with a mana value of
 * its own.
 */
using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>A parent in a slime's family line.</summary>
public sealed record ParentSlimeData
{
    [JsonPropertyName("id")] public long Id { get; init; }
    [JsonPropertyName("name")] public string Name { get; init; } = "";
    [JsonPropertyName("growth_stage")] public int GrowthStage { get; init; }
    /// <summary>
    /// The six part ids are plain numbers that default to 0, so a part left unset is written as 0
    /// and not left out.
    /// </summary>
    [JsonPropertyName("color_parts")] public int ColorParts { get; init; }
    [JsonPropertyName("eye_parts")] public int EyeParts { get; init; }
    [JsonPropertyName("mouth_parts")] public int MouthParts { get; init; }
    [JsonPropertyName("head_parts")] public int HeadParts { get; init; }
    [JsonPropertyName("body_parts")] public int BodyParts { get; init; }
    [JsonPropertyName("tail_parts")] public int TailParts { get; init; }
    [JsonPropertyName("happiness")] public int Happiness { get; init; }
    /// <summary>
    /// Times travel as text, so whoever fills them must format them; left unset, they go out as
    /// empty strings.
    /// </summary>
    [JsonPropertyName("happiness_updated_at")] public string HappinessUpdatedAt { get; init; } = "";
    [JsonPropertyName("happiness_reduce_schedule")] public string HappinessReduceSchedule { get; init; } = "";
    /// <summary>
    /// The mana fields follow the same six parts as the ids above, so a part added there needs its
    /// counterpart here. No total is sent; a reader has to add the six up.
    /// </summary>
    [JsonPropertyName("color_parts_mana")] public int ColorPartsMana { get; init; }
    [JsonPropertyName("eye_parts_mana")] public int EyePartsMana { get; init; }
    [JsonPropertyName("mouth_parts_mana")] public int MouthPartsMana { get; init; }
    [JsonPropertyName("head_parts_mana")] public int HeadPartsMana { get; init; }
    [JsonPropertyName("body_parts_mana")] public int BodyPartsMana { get; init; }
    [JsonPropertyName("tail_parts_mana")] public int TailPartsMana { get; init; }
}
