namespace Hatchery.Services.Data;

/// <summary>One round as the server decided it: the part type judged, both fighters and the result for the player.</summary>
public sealed class TournamentRound
{
    public int round;
    public Define.SlimePartsType battle_type;
    public int my_slime_id;
    public int enemy_slime_id;
    public Define.TournamentBattleResult result_type;
}
