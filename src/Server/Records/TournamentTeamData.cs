using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>The player's rating and last team score.</summary>
public sealed record TournamentTeamData(
    [property: JsonPropertyName("rank_score")] int RankScore,
    [property: JsonPropertyName("lastest_team_score")] int LastestTeamScore);
