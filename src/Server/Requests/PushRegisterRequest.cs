/*
 * Binds a push token with its user id; the id is a long read from text, and both values must be
 * present.
 */
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>A device's push token for the signed-in user.</summary>
public sealed record PushRegisterRequest(
    [property: JsonPropertyName("user_id")] long UserId,
    [property: JsonPropertyName("token")] string Token) : IRequest<PushRegisterRequest>
{
    public static JsonTypeInfo<PushRegisterRequest> JsonType => RequestJson.Default.PushRegisterRequest;
}
