/*
 * Binds one body shape for both sign-up and sign-in; email and password must each be present and
 * not null.
 */
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>An e-mail sign-up or sign-in.</summary>
public sealed record EmailRequest(
    [property: JsonPropertyName("email")] string Email,
    [property: JsonPropertyName("password")] string Password) : IRequest<EmailRequest>
{
    public static JsonTypeInfo<EmailRequest> JsonType => RequestJson.Default.EmailRequest;
}
