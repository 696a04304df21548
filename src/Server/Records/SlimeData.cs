/*
 * Holds one slime's full state as a flat JSON object, which draw, hatching, care, yard and
 * tournament battle replies embed. Six body parts (color, eye, mouth, head, body, tail) each
 * spread over three properties: a part number, a mana number and a mutation flag. Adding a part
 * therefore means adding to all three groups. Values are only carried here; whoever builds the
 * record computes them.
 */
using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>A slime as the client reads it.</summary>
public sealed record SlimeData
{
    [JsonPropertyName("id")] public long Id { get; init; }
    [JsonPropertyName("name")] public string Name { get; init; } = "";
    [JsonPropertyName("color_parts")] public int ColorParts { get; init; }
    [JsonPropertyName("eye_parts")] public int EyeParts { get; init; }
    [JsonPropertyName("mouth_parts")] public int MouthParts { get; init; }
    [JsonPropertyName("head_parts")] public int HeadParts { get; init; }
    [JsonPropertyName("body_parts")] public int BodyParts { get; init; }
    [JsonPropertyName("tail_parts")] public int TailParts { get; init; }
    /// <summary>
    /// Starts as an empty list, so a slime built without parents writes an empty array instead of
    /// null. Record equality compares ordinary lists and arrays by reference, so two slimes with
    /// equal parents in separate lists are not equal.
    /// </summary>
    [JsonPropertyName("parents")] public IReadOnlyList<ParentSlimeData> Parents { get; init; } = [];
    [JsonPropertyName("growth_stage")] public int GrowthStage { get; init; }
    [JsonPropertyName("growth_exp")] public int GrowthExp { get; init; }
    [JsonPropertyName("is_pinned")] public bool IsPinned { get; init; }
    [JsonPropertyName("is_stored")] public bool IsStored { get; init; }
    [JsonPropertyName("is_exploration")] public bool IsExploration { get; init; }
    /// <summary>
    /// Times travel as text, and this record neither parses nor formats them; a time left unset
    /// goes out as empty text, not null.
    /// </summary>
    [JsonPropertyName("hatching_at")] public string HatchingAt { get; init; } = "";
    [JsonPropertyName("happiness")] public int Happiness { get; init; }
    [JsonPropertyName("happiness_updated_at")] public string HappinessUpdatedAt { get; init; } = "";
    [JsonPropertyName("happiness_reduce_schedule")] public string HappinessReduceSchedule { get; init; } = "";
    [JsonPropertyName("color_parts_mana")] public int ColorPartsMana { get; init; }
    [JsonPropertyName("eye_parts_mana")] public int EyePartsMana { get; init; }
    [JsonPropertyName("mouth_parts_mana")] public int MouthPartsMana { get; init; }
    [JsonPropertyName("head_parts_mana")] public int HeadPartsMana { get; init; }
    [JsonPropertyName("body_parts_mana")] public int BodyPartsMana { get; init; }
    [JsonPropertyName("tail_parts_mana")] public int TailPartsMana { get; init; }
    [JsonPropertyName("character")] public int? Character { get; init; }
    [JsonPropertyName("lastest_care_at")] public string LastestCareAt { get; init; } = "";
    [JsonPropertyName("care_time")] public int CareTime { get; init; }
    /// <summary>
    /// Nullable but without an ignore condition of its own, unlike the ad time below.
    /// </summary>
    [JsonPropertyName("egg_rating")] public int? EggRating { get; init; }
    [JsonPropertyName("remain_shorten_count")] public int RemainShortenCount { get; init; }
    /// <summary>
    /// When null, the key is missing from the JSON, so a reader must treat absence as having no
    /// value.
    /// </summary>
    [JsonPropertyName("lastest_ad_watched_at")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? LastestAdWatchedAt { get; init; }
    [JsonPropertyName("is_color_parts_mutation")] public bool IsColorPartsMutation { get; init; }
    [JsonPropertyName("is_eye_parts_mutation")] public bool IsEyePartsMutation { get; init; }
    [JsonPropertyName("is_mouth_parts_mutation")] public bool IsMouthPartsMutation { get; init; }
    [JsonPropertyName("is_head_parts_mutation")] public bool IsHeadPartsMutation { get; init; }
    [JsonPropertyName("is_body_parts_mutation")] public bool IsBodyPartsMutation { get; init; }
    [JsonPropertyName("is_tail_parts_mutation")] public bool IsTailPartsMutation { get; init; }
}
