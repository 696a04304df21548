namespace Hatchery;

/// <summary>The tournament run. Minimal until the tournament is built.</summary>
public sealed class TournamentManager
{
    /// <summary>A saved run makes the start-up open the tournament scene.</summary>
    public bool IsStartFromLoadData { get; set; }
}
