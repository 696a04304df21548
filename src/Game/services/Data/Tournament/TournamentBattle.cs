namespace Hatchery.Services.Data;

/// <summary>
/// The battle in progress as the server holds it: the opponent and their slimes, the match's three part types, the
/// rounds decided so far with the wins they give, and the round to play next with its part type (0 once it is over).
/// </summary>
public sealed class TournamentBattle
{
    public List<Slime>? opposing_team;
    public TournamentUser? user;
    public List<Define.SlimePartsType>? parts_types;
    public List<TournamentRound>? rounds;
    public int round;
    public Define.SlimePartsType battle_type;
    public int my_win_count;
    public int enemy_win_count;
    public bool is_end;
    public Define.TournamentBattleResult? result_type;

    /// <summary>The round with this number, once the server has decided it.</summary>
    public TournamentRound? RoundOf(int number) => rounds?.FirstOrDefault(r => r.round == number);
}
