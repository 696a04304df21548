using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>Some of the player's slimes, in the client's order.</summary>
public sealed record SlimesRequest(
    [property: JsonPropertyName("slime_ids")] IReadOnlyList<int> SlimeIds) : IRequest<SlimesRequest>
{
    public static JsonTypeInfo<SlimesRequest> JsonType => RequestJson.Default.SlimesRequest;
}
