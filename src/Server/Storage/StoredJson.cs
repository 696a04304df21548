using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Storage;

/// <summary>
/// Serializer settings of the stored documents: the generated readers and writers for the known kinds, the
/// reflection-based ones, with the same settings, for any other.
/// </summary>
public static class StoredJson
{
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.General)
    {
        TypeInfoResolver = JsonTypeInfoResolver.Combine(DocumentJson.Default, new DefaultJsonTypeInfoResolver()),
    };
}
