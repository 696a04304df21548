/*
 * Reply envelope with one tournament team object, null when omitted.
 */
namespace Hatchery.Services.Data;

public sealed class TournamentTeamPacket : BasePacket
{
    public TournamentTeam? data;
}
