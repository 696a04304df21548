/*
 * Reply envelope with one battle result object, null when omitted.
 */
namespace Hatchery.Services.Data;

public sealed class TournamentBattleResultPacket : BasePacket
{
    public TournamentBattleResult? data;
}
