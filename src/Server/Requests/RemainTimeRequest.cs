using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>Ends a wait; the client's remaining time says whether it expects to pay.</summary>
public sealed record RemainTimeRequest(
    [property: JsonPropertyName("remain_time")] int RemainTime) : IRequest<RemainTimeRequest>
{
    public static JsonTypeInfo<RemainTimeRequest> JsonType => RequestJson.Default.RemainTimeRequest;
}
