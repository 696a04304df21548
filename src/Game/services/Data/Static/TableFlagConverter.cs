/*
 * Lets a bool field read table flags written as text, and rejects any other value with a
 * JsonException instead of guessing false.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hatchery.Services.Data;

/// <summary>Flag columns of the static tables may be written as the texts "1" and "0"; JSON booleans read too.</summary>
public sealed class TableFlagConverter : JsonConverter<bool>
{
    public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.True: return true;
            case JsonTokenType.False: return false;
            case JsonTokenType.String:
                var text = reader.GetString();
                // The words ignore case, so "TRUE" reads as true, but spaces are not trimmed: "1 "
                // throws.
                if (text is "1" || string.Equals(text, "true", StringComparison.OrdinalIgnoreCase)) return true;
                if (text is "0" || string.Equals(text, "false", StringComparison.OrdinalIgnoreCase)) return false;
                throw new JsonException($"\"{text}\" is not a flag.");
            default:
                // A bare JSON number ends up here too, so 1 without quotes is refused.
                throw new JsonException($"A flag was expected, not {reader.TokenType}.");
        }
    }

    /// <summary>
    /// Writes a JSON boolean whatever form was read; Read accepts that form, so a round trip keeps
    /// the value.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) => writer.WriteBooleanValue(value);
}
