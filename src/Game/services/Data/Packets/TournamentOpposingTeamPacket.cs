namespace Hatchery.Data;

public sealed class TournamentOpposingTeamPacket : BasePacket
{
    public TournamentOpposingTeam? data;
}
