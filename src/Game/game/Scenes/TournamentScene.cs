using Hatchery.Core.Scenes;
using Hatchery.UI.Scenes;

namespace Hatchery.Game.Scenes;

/// <summary>The tournament's scene: the lobby and the battle screen, each switching to the other.</summary>
public sealed class TournamentScene : BaseScene
{
    /// <summary>The backdrop, which arrives before the loading screen goes.</summary>
    public List<WorldPicture> Pictures { get; } = new();
    public UI_Tournament? _uiTournament { get; private set; }
    public UI_TournamentPlaying? _uiTournamentPlaying { get; private set; }

    public override void Init()
    {
        _uiTournament = Managers.UI.ShowSceneUI<UI_Tournament>();
        _uiTournamentPlaying = Managers.UI.ShowSceneUI<UI_TournamentPlaying>();
        var lobby = _uiTournament;
        var battle = _uiTournamentPlaying;
        if (lobby != null && battle != null)
        {
            lobby.ShowPlayingUI = () =>
            {
                lobby.GameObject.SetActive(false);
                battle.GameObject.SetActive(true);
            };
            lobby.playingUI = battle;
            battle.ShowPickUI = () =>
            {
                lobby.GameObject.SetActive(true);
                battle.GameObject.SetActive(false);
            };
            battle.pickUI = lobby;
            battle.Init();
            lobby.Init();
            // The lobby comes first; it switches to the battle when a run goes on.
            battle.GameObject.SetActive(false);
            lobby.Activate();
        }
        StartRoutine(Then());
    }

    private IEnumerator Then()
    {
        yield return WorldPicture.WaitFor(Pictures);
        base.Init();
    }
}
