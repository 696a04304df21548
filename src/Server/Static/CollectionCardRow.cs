using System.Text.Json.Serialization;

namespace Hatchery.Server.Static;

/// <summary>A collection card; its six parts are in the order body, head, eye, mouth, tail, colour.</summary>
public sealed record CollectionCardRow(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("code")] string Code,
    [property: JsonPropertyName("parts")] IReadOnlyList<int> Parts,
    [property: JsonPropertyName("rating")] string Rating,
    [property: JsonPropertyName("name_ko")] string NameKo = "",
    [property: JsonPropertyName("name_en")] string NameEn = "") : INamedRow;
