using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>Hatches an egg; the client's remaining time says whether it expects to pay.</summary>
public sealed record HatchRequest(
    [property: JsonPropertyName("egg_id")] int EggId,
    [property: JsonPropertyName("remain_time")] int RemainTime) : IRequest<HatchRequest>
{
    public static JsonTypeInfo<HatchRequest> JsonType => RequestJson.Default.HatchRequest;
}
