using Hatchery.Services.LocalPush;

namespace Hatchery.Game.State;

/// <summary>The reminders' view of the game state, through the managers hub.</summary>
public sealed class GameReminderState : IReminderState
{
    public int ExplorationRemainTime => Managers.Game.Exploration?.ExplorationRemainTime ?? 0;
    public DateTime? TournamentSeasonEnd => Managers.Tournament.TournamentSeason?.EndDate;
    public bool IsTutorialComplete => Managers.Tutorial.IsTutorialComplete;
    public int KitchenUseCount => Managers.Game.KitchenUseCount;
}
