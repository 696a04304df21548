namespace Hatchery.Services.Data;

/// <summary>The player's team scores.</summary>
public sealed class TournamentTeam
{
    public int rank_score;
    public int lastest_team_score;
}
