using System.Text.Json.Serialization;

namespace Hatchery.Server.Static;

/// <summary>A row of the static table read by the server's rules.</summary>
public sealed record PartsRow(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("code")] string Code,
    [property: JsonPropertyName("parts_rating")] string PartsRating,
    [property: JsonPropertyName("parts_type")] string PartsType);
