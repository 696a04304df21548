namespace Hatchery.Server.Pvp;

/// <summary>A player's tournament record: rating, last team score, the opponents on offer and the open battle.</summary>
public sealed class TournamentState
{
    public const string Kind = "tournament";
    public const int StartingRank = 1000;

    public string Season { get; set; } = "";
    public int RankScore { get; set; } = StartingRank;
    public int LastestTeamScore { get; set; }
    public long RefreshAt { get; set; }
    public long NextId { get; set; } = 1;
    public List<BotOpponent> Opponents { get; set; } = [];
    public OpenBattle? Battle { get; set; }
    public string MultiplierDay { get; set; } = "";
}
