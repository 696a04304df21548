using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>Shortens a slime's care cool-down by an ad, or a ticket instead.</summary>
public sealed record SlimeShortenRequest(
    [property: JsonPropertyName("slime_id")] int SlimeId,
    [property: JsonPropertyName("use_ad_block_ticket")] bool UseAdBlockTicket) : IRequest<SlimeShortenRequest>
{
    public static JsonTypeInfo<SlimeShortenRequest> JsonType => RequestJson.Default.SlimeShortenRequest;
}
