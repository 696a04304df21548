using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>Slimes for a nest's run, paid by an ad or a ticket instead.</summary>
public sealed record SlimesWithTicketRequest(
    [property: JsonPropertyName("slime_ids")] IReadOnlyList<int> SlimeIds,
    [property: JsonPropertyName("use_ad_block_ticket")] bool UseAdBlockTicket) : IRequest<SlimesWithTicketRequest>
{
    public static JsonTypeInfo<SlimesWithTicketRequest> JsonType => RequestJson.Default.SlimesWithTicketRequest;
}
