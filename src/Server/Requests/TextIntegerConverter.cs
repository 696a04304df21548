/*
 * Converts between JSON text and whichever integer type T is, with one parser for all of them,
 * under the invariant culture.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hatchery.Server.Requests;

/// <summary>An integer (or a record id) written as decimal text ("12", "-3").</summary>
public sealed class TextIntegerConverter<T> : JsonConverter<T> where T : IBinaryInteger<T>
{
    /// <summary>
    /// T sets the range: "2147483648" reads as a long but is refused for an int, and "-3" is
    /// refused for an unsigned type. The empty text is refused too.
    /// </summary>
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        T.TryParse(reader.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new JsonException("not an integer");

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString(null, CultureInfo.InvariantCulture));
}
