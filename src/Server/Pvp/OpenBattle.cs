using Hatchery.Server.Slimes;

namespace Hatchery.Server.Pvp;

/// <summary>
/// The battle the player started and has not finished: the team as it was at the start, the part types the server
/// drew for it from the battle's seed, and the rounds played so far.
/// </summary>
public sealed class OpenBattle
{
    public long OpponentId { get; set; }
    public long StartedAt { get; set; }
    public int Seed { get; set; }
    public List<Slime> Team { get; set; } = [];
    public List<int> PartsTypes { get; set; } = [];
    public List<int> RoundTypes { get; set; } = [];
    public List<PlayedRound> Rounds { get; set; } = [];
}
