using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Platform;

/// <summary>
/// Reads and writes the stand-in services' files and messages with the serializer's default settings: generated
/// readers first, and reflection for a type they do not know.
/// </summary>
public static class PlatformJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = JsonTypeInfoResolver.Combine(PlatformJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };
}
