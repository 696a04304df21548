/*
 * Binds the nickname body; the text is required and not null, with no length or character rule
 * here.
 */
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>The player's chosen nickname.</summary>
public sealed record NicknameRequest(
    [property: JsonPropertyName("nickname")] string Nickname) : IRequest<NicknameRequest>
{
    public static JsonTypeInfo<NicknameRequest> JsonType => RequestJson.Default.NicknameRequest;
}
