using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>Shortens an egg's hatching by an ad, or a ticket instead.</summary>
public sealed record EggShortenRequest(
    [property: JsonPropertyName("egg_id")] int EggId,
    [property: JsonPropertyName("use_ad_block_ticket")] bool UseAdBlockTicket) : IRequest<EggShortenRequest>
{
    public static JsonTypeInfo<EggShortenRequest> JsonType => RequestJson.Default.EggShortenRequest;
}
