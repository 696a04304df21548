using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>A tournament season.</summary>
public sealed record SeasonData(
    [property: JsonPropertyName("code")] string Code,
    [property: JsonPropertyName("start_date")] string StartDate,
    [property: JsonPropertyName("end_date")] string EndDate);
