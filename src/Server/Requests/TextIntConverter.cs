/*
 * Converts between an int and its JSON text under the invariant culture, so the server's locale
 * never changes what is read or written.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hatchery.Server.Requests;

/// <summary>An integer written as decimal text ("12", "-3").</summary>
public sealed class TextIntConverter : JsonConverter<int>
{
    /// <summary>
    /// Only a leading sign is allowed besides digits: "-3" and "+3" pass, while " 3", "1,000", ""
    /// and "2147483648" (one past int's maximum) are refused.
    /// </summary>
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        int.TryParse(reader.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new JsonException("not an integer");

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
}
