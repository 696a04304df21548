using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>A token refresh; the empty text when the client holds none.</summary>
public sealed record RefreshRequest(
    [property: JsonPropertyName("refresh")] string Refresh) : IRequest<RefreshRequest>
{
    public static JsonTypeInfo<RefreshRequest> JsonType => RequestJson.Default.RefreshRequest;
}
