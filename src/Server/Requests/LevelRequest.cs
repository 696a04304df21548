/*
 * Binds the level claim; next_level comes from the client, and this record does not compare it
 * with the player's level.
 */
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>Claims the level after the current one.</summary>
public sealed record LevelRequest(
    [property: JsonPropertyName("next_level")] int NextLevel) : IRequest<LevelRequest>
{
    public static JsonTypeInfo<LevelRequest> JsonType => RequestJson.Default.LevelRequest;
}
