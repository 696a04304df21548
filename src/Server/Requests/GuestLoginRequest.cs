using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>A guest sign-in with the guest's own code.</summary>
public sealed record GuestLoginRequest(
    [property: JsonPropertyName("uuid")] string Uuid) : IRequest<GuestLoginRequest>
{
    public static JsonTypeInfo<GuestLoginRequest> JsonType => RequestJson.Default.GuestLoginRequest;
}
