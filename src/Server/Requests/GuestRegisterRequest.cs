using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>A guest sign-up: the client sends an empty object.</summary>
public sealed record GuestRegisterRequest : IRequest<GuestRegisterRequest>
{
    public static JsonTypeInfo<GuestRegisterRequest> JsonType => RequestJson.Default.GuestRegisterRequest;
}
