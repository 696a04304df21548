/*
 * Binds a body naming a nest by number; the record itself does not check who owns it.
 */
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>One of the player's nests.</summary>
public sealed record NestRequest(
    [property: JsonPropertyName("nest_id")] int NestId) : IRequest<NestRequest>
{
    public static JsonTypeInfo<NestRequest> JsonType => RequestJson.Default.NestRequest;
}
