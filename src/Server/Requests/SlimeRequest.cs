/*
 * Carries one slime id; the parameter has no default, so RequestReader refuses a body without
 * slime_id before deserializing.
 */
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>One of the player's slimes.</summary>
public sealed record SlimeRequest(
    [property: JsonPropertyName("slime_id")] int SlimeId) : IRequest<SlimeRequest>
{
    public static JsonTypeInfo<SlimeRequest> JsonType => RequestJson.Default.SlimeRequest;
}
