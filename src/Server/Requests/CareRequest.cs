using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>A care of a slime; the client's remaining cool-down says whether it expects to pay.</summary>
public sealed record CareRequest(
    [property: JsonPropertyName("slime_id")] int SlimeId,
    [property: JsonPropertyName("care_id")] int CareId,
    [property: JsonPropertyName("remain_time")] int RemainTime,
    [property: JsonPropertyName("period")] int Period) : IRequest<CareRequest>
{
    public static JsonTypeInfo<CareRequest> JsonType => RequestJson.Default.CareRequest;
}
