using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hatchery.Server.Requests;

/// <summary>Starts a tournament battle with a team against an offered opponent.</summary>
public sealed record BattleStartRequest(
    [property: JsonPropertyName("slime_ids")] IReadOnlyList<int> SlimeIds,
    [property: JsonPropertyName("opposing_team_id")] int OpposingTeamId) : IRequest<BattleStartRequest>
{
    public static JsonTypeInfo<BattleStartRequest> JsonType => RequestJson.Default.BattleStartRequest;
}
