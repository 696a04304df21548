namespace Hatchery.Data;

public sealed class TournamentRankingPacket : BasePacket
{
    public List<TournamentRanking>? data;
}
