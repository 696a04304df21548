using System.Text.Json.Serialization;

namespace Hatchery.Server.Static;

/// <summary>A row of the static table read by the server's rules.</summary>
public sealed record VoucherRow(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("code")] string Code,
    [property: JsonPropertyName("name_ko")] string NameKo,
    [property: JsonPropertyName("slot_type")] int SlotType,
    [property: JsonPropertyName("quantity")] int Quantity,
    [property: JsonPropertyName("name_en")] string NameEn = "");
