namespace Hatchery.Services.Data;

/// <summary>An opponent of the current run.</summary>
public sealed class TournamentOpposingDefendTeam
{
    public int id;
    public TournamentDefendTeam? defend_team;
    public Define.TournamentBattleResult? result_type;
}
