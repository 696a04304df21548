using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>One reward mail; the body repeats the path's id.</summary>
public sealed record MailRequest(
    [property: JsonPropertyName("id")] int Id) : IRequest<MailRequest>
{
    public static JsonTypeInfo<MailRequest> JsonType => RequestJson.Default.MailRequest;
}
