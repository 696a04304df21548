using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Api;

/// <summary>Serializer settings of every reply: names come from explicit attributes, never a naming policy.</summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.General)
    {
        TypeInfoResolver = JsonTypeInfoResolver.Combine(ReplyJson.Default, new DefaultJsonTypeInfoResolver()),
    };
}
