namespace Hatchery.Services.Data;

/// <summary>The season and its opponents.</summary>
public sealed class TournamentOpposingTeamSeasonData
{
    public TournamentSeason? season;
    public TournamentOpposingTeam? teams;
}
