using System.Text.Json.Serialization;

namespace Hatchery.Server.Static;

/// <summary>A row of the static table read by the server's rules.</summary>
public sealed record PartsRatingRow(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("code")] string Code,
    [property: JsonPropertyName("min_mana")] int MinMana,
    [property: JsonPropertyName("max_mana")] int MaxMana,
    [property: JsonPropertyName("is_heritable")] string IsHeritable)
{
    public bool Heritable => IsHeritable == "1";
}
