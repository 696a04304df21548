/*
 * Carries a defending team's id, user and score, with one slime to represent it.
 */
namespace Hatchery.Services.Data;

/// <summary>A defending team.</summary>
public sealed class TournamentDefendTeam
{
    public int id;
    public TournamentUser? user;
    public int team_score;
    public Slime? represent_slime;
}
