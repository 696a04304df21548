/*
 * Converts between a nullable int and JSON text in which the empty text stands for null, so that
 * absence is still a text value.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hatchery.Server.Requests;

/// <summary>An integer written as decimal text, or the empty text for none.</summary>
public sealed class TextOptionalIntConverter : JsonConverter<int?>
{
    /// <summary>
    /// Without this the serializer would handle null itself and write a JSON null; with it, Write
    /// gets the null and emits "".
    /// </summary>
    public override bool HandleNull => true;

    public override int? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.GetString();
        // Only empty text means none: "0" reads as 0, and a lone space goes on to the parser and
        // is refused.
        if (string.IsNullOrEmpty(text))
            return null;
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new JsonException("not an integer");
    }

    public override void Write(Utf8JsonWriter writer, int? value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value?.ToString(CultureInfo.InvariantCulture) ?? "");
}
