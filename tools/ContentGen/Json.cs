using System.Text.Encodings.Web;
using System.Text.Json;

namespace Hatchery.ContentGen;

/// <summary>The one JSON style of generated files: snake_case members, indented, Korean kept readable.</summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Serialize(object value) => JsonSerializer.Serialize(value, value.GetType(), Options) + "\n";
}
