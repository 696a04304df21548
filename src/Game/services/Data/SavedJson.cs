using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Services.Data;

/// <summary>
/// Reads and writes the values the game keeps on the device (settings, schedules, seen banners) with the serializer's
/// default settings: generated readers first, and reflection for a type they do not know.
/// </summary>
public static class SavedJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = JsonTypeInfoResolver.Combine(SavedJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };
}
