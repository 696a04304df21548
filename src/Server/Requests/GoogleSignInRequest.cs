using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>A platform sign-in or link with a one-time code for a player id.</summary>
public sealed record GoogleSignInRequest(
    [property: JsonPropertyName("code")] string Code,
    [property: JsonPropertyName("player_id")] string PlayerId) : IRequest<GoogleSignInRequest>
{
    public static JsonTypeInfo<GoogleSignInRequest> JsonType => RequestJson.Default.GoogleSignInRequest;
}
