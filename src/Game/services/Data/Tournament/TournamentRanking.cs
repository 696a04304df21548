namespace Hatchery.Services.Data;

/// <summary>One place of the ranking.</summary>
public sealed class TournamentRanking
{
    public TournamentUser? user;
    public int rank_score;
    public int lastest_team_score;
    public int ranking;
}
