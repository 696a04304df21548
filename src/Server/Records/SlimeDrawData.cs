using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>A drawn slime, already hatched, and the rating of its egg.</summary>
public sealed record SlimeDrawData(
    [property: JsonPropertyName("slime")] SlimeData Slime,
    [property: JsonPropertyName("egg_rating")] int? EggRating);
