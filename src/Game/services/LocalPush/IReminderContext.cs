using Hatchery.Services.Data;

namespace Hatchery.Services.LocalPush;

/// <summary>What the reminders read of the rest of the game when a rule runs, and the texts they send.</summary>
public interface IReminderContext
{
    /// <summary>Whole seconds until the running exploration ends; 0 without one.</summary>
    int ExplorationRemainTime { get; }
    /// <summary>When the current tournament season ends; none while no season is known.</summary>
    DateTime? TournamentSeasonEnd { get; }
    bool IsTutorialComplete { get; }
    int KitchenUseCount { get; }
    /// <summary>A user has been signed in on this device before.</summary>
    bool IsUserFirstSet { get; }
    /// <summary>The store's packages as last fetched; none before.</summary>
    IReadOnlyList<PackageProduct>? PackageProducts { get; }

    string GetString(string key, string table);
    /// <summary>Runs a timed routine that outlives scene changes.</summary>
    void StartRoutine(IEnumerator routine);
}
