using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>Asks the stand-in sign-in provider for a code for a local account name.</summary>
public sealed record ProviderCodeRequest(
    [property: JsonPropertyName("account")] string Account,
    [property: JsonPropertyName("email")] string Email = "") : IRequest<ProviderCodeRequest>
{
    public static JsonTypeInfo<ProviderCodeRequest> JsonType => RequestJson.Default.ProviderCodeRequest;
}
