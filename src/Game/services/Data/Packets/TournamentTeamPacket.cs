namespace Hatchery.Data;

public sealed class TournamentTeamPacket : BasePacket
{
    public TournamentTeam? data;
}
