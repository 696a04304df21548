using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hatchery.Services.Data;

/// <summary>Reads server replies and static tables into the data model. Unknown members are ignored; names are never renamed.</summary>
public static class DataJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = DataJsonContext.Default,
        NumberHandling = JsonNumberHandling.Strict,
    };

    /// <summary>Parses a reply text as the given packet or record type; throws <see cref="JsonException"/> on a malformed text.</summary>
    public static T Parse<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException($"The text holds null, not a {typeof(T).Name}.");

    /// <summary>The parsed record, or null when the text is empty or not a readable record of that type.</summary>
    public static T? TryParse<T>(string? text) where T : class
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
