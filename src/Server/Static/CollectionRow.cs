using System.Text.Json.Serialization;
using Hatchery.Server.Records;

namespace Hatchery.Server.Static;

/// <summary>A row of the static table read by the server's rules.</summary>
public sealed record CollectionRow(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("code")] string Code,
    [property: JsonPropertyName("cards")] IReadOnlyList<int> Cards,
    [property: JsonPropertyName("reward_items")] IReadOnlyList<RewardData> RewardItems,
    [property: JsonPropertyName("name_ko")] string NameKo = "",
    [property: JsonPropertyName("name_en")] string NameEn = "") : INamedRow;
