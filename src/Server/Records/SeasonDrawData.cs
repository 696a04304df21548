using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>The season egg draw: its window, its two prices and the collection its slimes come from.</summary>
public sealed record SeasonDrawData(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("start_at")] string StartAt,
    [property: JsonPropertyName("end_at")] string EndAt,
    [property: JsonPropertyName("first_use_goods")] int FirstUseGoods,
    [property: JsonPropertyName("first_price")] int FirstPrice,
    [property: JsonPropertyName("second_use_goods")] int SecondUseGoods,
    [property: JsonPropertyName("second_price")] int SecondPrice,
    [property: JsonPropertyName("collection")] int Collection);
