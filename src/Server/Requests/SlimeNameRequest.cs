using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>A new name for a slime; the empty name is kept.</summary>
public sealed record SlimeNameRequest(
    [property: JsonPropertyName("slime_id")] int SlimeId,
    [property: JsonPropertyName("name")] string Name) : IRequest<SlimeNameRequest>
{
    public static JsonTypeInfo<SlimeNameRequest> JsonType => RequestJson.Default.SlimeNameRequest;
}
