using System.Text.Json.Serialization;

namespace Hatchery.Server.Records;

/// <summary>One line of the ranking.</summary>
public sealed record TournamentRankingData(
    [property: JsonPropertyName("user")] TournamentUserData User,
    [property: JsonPropertyName("rank_score")] int RankScore,
    [property: JsonPropertyName("lastest_team_score")] int LastestTeamScore,
    [property: JsonPropertyName("ranking")] int Ranking);
