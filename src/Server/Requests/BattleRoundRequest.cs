using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>Sends the player's fighter into a round of the battle in progress; the round number makes a repeat harmless.</summary>
public sealed record BattleRoundRequest(
    [property: JsonPropertyName("round")] int Round,
    [property: JsonPropertyName("slime_id")] int SlimeId) : IRequest<BattleRoundRequest>
{
    public static JsonTypeInfo<BattleRoundRequest> JsonType => RequestJson.Default.BattleRoundRequest;
}
