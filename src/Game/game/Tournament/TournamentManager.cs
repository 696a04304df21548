namespace Hatchery.Game.Tournament;

/// <summary>The tournament run. Minimal until the tournament is built: no team, no saved run.</summary>
public sealed class TournamentManager
{
    /// <summary>A saved run makes the start-up open the tournament scene.</summary>
    public bool IsStartFromLoadData { get; set; }

    /// <summary>The running season; none until it is fetched.</summary>
    public Data.TournamentSeason? TournamentSeason { get; set; }

    public void GetTournamentMyTeam(Action? callback) => callback?.Invoke();

    public void GetOpponentsList(Action? callback) => callback?.Invoke();

    public void GetTournamentProceed(Action? callback) => callback?.Invoke();
}
