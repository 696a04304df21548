using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>The player's slimes and nests.</summary>
public sealed record SlimeYardData(
    [property: JsonPropertyName("slimes")] IReadOnlyList<SlimeData> Slimes,
    [property: JsonPropertyName("nests")] IReadOnlyList<NestData> Nests);
