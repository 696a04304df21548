using Hatchery.Server.Slimes;

namespace Hatchery.Server.Exploration;

/// <summary>The player's one running exploration, with the reward band its team's mana earned at the start.</summary>
public sealed class RunningExploration
{
    public const string Kind = "exploration";
    public const int Shortenings = 3;

    public int Region { get; set; }
    public List<long> SlimeIds { get; set; } = [];
    public long StartAt { get; set; }
    public int ExplorationTime { get; set; }
    public int Mana { get; set; }
    public ShortenAllowance Shorten { get; set; } = new();
}
