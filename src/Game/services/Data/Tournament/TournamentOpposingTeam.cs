namespace Hatchery.Services.Data;

/// <summary>The opponents of the current run and when they may be refreshed.</summary>
public sealed class TournamentOpposingTeam
{
    public List<TournamentOpposingDefendTeam>? opposing_teams;
    public string? refresh_at;
    public int refresh_time;

    public int RefreshRemainTime => string.IsNullOrEmpty(refresh_at) ? 0 : Utils.GetRemainTime(refresh_at, refresh_time);
}
