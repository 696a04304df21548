/*
 * Reply envelope listing tournament ranking entries; an omitted list stays null.
 */
namespace Hatchery.Services.Data;

public sealed class TournamentRankingPacket : BasePacket
{
    public List<TournamentRanking>? data;
}
