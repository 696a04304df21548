namespace Hatchery.Services.Data;

/// <summary>The opponent of a battle and their slimes.</summary>
public sealed class TournamentBattle
{
    public List<Slime>? opposing_team;
    public TournamentUser? user;
}
