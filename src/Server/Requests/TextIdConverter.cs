/*
 * Converts between a long and its JSON text, so that ids travel as strings; a JsonException from
 * here becomes the malformed-field refusal in RequestReader.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hatchery.Server.Requests;

/// <summary>A record id written as decimal text without a sign ("12").</summary>
public sealed class TextIdConverter : JsonConverter<long>
{
    /// <summary>
    /// NumberStyles.None takes digits only: "12" gives 12, while "-1", "+1", " 12", the empty text
    /// and a number beyond long are refused.
    /// </summary>
    public override long Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        long.TryParse(reader.GetString(), NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new JsonException("not an id");

    public override void Write(Utf8JsonWriter writer, long value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
}
