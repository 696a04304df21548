using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>Removes this device's push token of the user.</summary>
public sealed record PushRemoveRequest(
    [property: JsonPropertyName("user_id")] long UserId) : IRequest<PushRemoveRequest>
{
    public static JsonTypeInfo<PushRemoveRequest> JsonType => RequestJson.Default.PushRemoveRequest;
}
