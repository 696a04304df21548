using System.Text.Json;

namespace Hatchery.Server.Api;

/// <summary>Serializer settings of every reply: names come from explicit attributes, never a naming policy.</summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.General);
}
