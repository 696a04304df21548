/*
 * Reply envelope with one tournament battle; its result has a separate packet.
 */
namespace Hatchery.Services.Data;

public sealed class TournamentBattlePacket : BasePacket
{
    public TournamentBattle? data;
}
