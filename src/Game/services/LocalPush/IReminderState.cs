namespace Hatchery.Services.LocalPush;

/// <summary>What the reminders are about, read from the game state when a rule runs.</summary>
public interface IReminderState
{
    /// <summary>Whole seconds until the running exploration ends; 0 without one.</summary>
    int ExplorationRemainTime { get; }
    /// <summary>When the current tournament season ends; none while no season is known.</summary>
    DateTime? TournamentSeasonEnd { get; }
    bool IsTutorialComplete { get; }
    int KitchenUseCount { get; }
}
