using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>An ad reward or shortening: watched, or a ticket instead.</summary>
public sealed record TicketRequest(
    [property: JsonPropertyName("use_ad_block_ticket")] bool UseAdBlockTicket) : IRequest<TicketRequest>
{
    public static JsonTypeInfo<TicketRequest> JsonType => RequestJson.Default.TicketRequest;
}
