using System.Text.Json.Serialization;

namespace Hatchery.Server.Static;

/// <summary>One egg draw of the shop, keyed by its picking type: its price in rubies and the weight of each egg rating it gives.</summary>
public sealed record EggDrawRateRow(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("code")] string Code,
    [property: JsonPropertyName("name_ko")] string NameKo,
    [property: JsonPropertyName("name_en")] string NameEn,
    [property: JsonPropertyName("price")] int Price,
    [property: JsonPropertyName("rates")] IReadOnlyList<EggDrawChanceRow> Rates) : INamedRow
{
    public int TotalWeight => Rates.Sum(r => r.Weight);
}

public sealed record EggDrawChanceRow(
    [property: JsonPropertyName("egg_rating")] int EggRating,
    [property: JsonPropertyName("weight")] int Weight);
