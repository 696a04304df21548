/*
 * Binds the sign-in body; a missing or null access_token fails deserialization, because
 * RequestJson respects required parameters and nullable annotations.
 */
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>An Apple sign-in with its identity token.</summary>
public sealed record AppleSignInRequest(
    [property: JsonPropertyName("access_token")] string AccessToken) : IRequest<AppleSignInRequest>
{
    public static JsonTypeInfo<AppleSignInRequest> JsonType => RequestJson.Default.AppleSignInRequest;
}
