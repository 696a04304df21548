/*
 * Reply envelope with one opposing team, null when the payload is omitted.
 */
namespace Hatchery.Services.Data;

public sealed class TournamentOpposingTeamPacket : BasePacket
{
    public TournamentOpposingTeam? data;
}
