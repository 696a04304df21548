using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>The hatched slime and its nest after hatching.</summary>
public sealed record SlimeHatchingData(
    [property: JsonPropertyName("slime")] SlimeData Slime,
    [property: JsonPropertyName("nest")] NestData Nest);
