namespace Hatchery.Data;

public sealed class TournamentBattlePacket : BasePacket
{
    public TournamentBattle? data;
}
