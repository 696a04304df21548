using System.Text.Json.Serialization;

namespace Hatchery.Server.Config;

/// <summary>One season egg draw of the configuration file: its window (ISO 8601 times) and the collection it draws from.</summary>
public sealed record SeasonDrawSetting(
    [property: JsonPropertyName("startAt")] DateTimeOffset StartAt,
    [property: JsonPropertyName("endAt")] DateTimeOffset EndAt,
    [property: JsonPropertyName("collection")] int Collection);
