using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>The battle in progress: the opponent's five slimes and the opponent.</summary>
public sealed record TournamentBattleData(
    [property: JsonPropertyName("opposing_team")] IReadOnlyList<SlimeData> OpposingTeam,
    [property: JsonPropertyName("user")] TournamentUserData User);
