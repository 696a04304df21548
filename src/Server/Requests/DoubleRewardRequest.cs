using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>Doubles a granted reward, paid by an ad or a ticket instead.</summary>
public sealed record DoubleRewardRequest(
    [property: JsonPropertyName("double_reward_uuid")] string DoubleRewardUuid,
    [property: JsonPropertyName("use_ad_block_ticket")] bool UseAdBlockTicket) : IRequest<DoubleRewardRequest>
{
    public static JsonTypeInfo<DoubleRewardRequest> JsonType => RequestJson.Default.DoubleRewardRequest;
}
