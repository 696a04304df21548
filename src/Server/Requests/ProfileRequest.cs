using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>The collected card to show as the profile picture; none resets it.</summary>
public sealed record ProfileRequest(
    [property: JsonPropertyName("card_id")] int? CardId = null) : IRequest<ProfileRequest>
{
    public static JsonTypeInfo<ProfileRequest> JsonType => RequestJson.Default.ProfileRequest;
}
