using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>An egg and the slime inside it.</summary>
public sealed record EggData(
    [property: JsonPropertyName("id")] long Id,
    [property: JsonPropertyName("slime")] SlimeData Slime,
    [property: JsonPropertyName("egg_rating")] int EggRating,
    [property: JsonPropertyName("created_at")] string CreatedAt,
    [property: JsonPropertyName("hatching_time")] int HatchingTime,
    [property: JsonPropertyName("remain_shorten_count")] int RemainShortenCount,
    [property: JsonPropertyName("lastest_ad_watched_at")] string? LastestAdWatchedAt);
