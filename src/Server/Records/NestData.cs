using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>A nest with its egg; the client places nests itself, so no position is sent.</summary>
public sealed record NestData(
    [property: JsonPropertyName("id")] long Id,
    [property: JsonPropertyName("egg")] EggData? Egg,
    [property: JsonPropertyName("nest_type")] int NestType,
    [property: JsonPropertyName("lastest_hatching_at")] string LastestHatchingAt,
    [property: JsonPropertyName("mating_time")] int? MatingTime);
