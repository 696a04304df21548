namespace Hatchery.Data;

public sealed class TournamentOpposingTeamSeasonDataPacket : BasePacket
{
    public TournamentOpposingTeamSeasonData? data;
}
