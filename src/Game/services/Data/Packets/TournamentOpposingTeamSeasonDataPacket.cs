/*
 * Reply envelope with an opposing team's season data, apart from TournamentOpposingTeamPacket.
 */
namespace Hatchery.Services.Data;

public sealed class TournamentOpposingTeamSeasonDataPacket : BasePacket
{
    public TournamentOpposingTeamSeasonData? data;
}
