namespace Hatchery.Data;

public sealed class TournamentBattleResultPacket : BasePacket
{
    public TournamentBattleResult? data;
}
