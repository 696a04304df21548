using Hatchery.Server.Slimes;

namespace Hatchery.Server.Pvp;

/// <summary>The battle the player started and has not finished, with the team as it was at the start.</summary>
public sealed class OpenBattle
{
    public long OpponentId { get; set; }
    public long StartedAt { get; set; }
    public List<Slime> Team { get; set; } = [];
}
