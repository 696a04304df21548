using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hatchery.Server.Requests;

/// <summary>A flag written as "True" or "False" (one request writes "true" and "false": the case does not matter).</summary>
public sealed class TextFlagConverter : JsonConverter<bool>
{
    public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetString() switch
        {
            { } text when text.Equals("true", StringComparison.OrdinalIgnoreCase) => true,
            { } text when text.Equals("false", StringComparison.OrdinalIgnoreCase) => false,
            _ => throw new JsonException("not a flag"),
        };

    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value ? "True" : "False");
}
