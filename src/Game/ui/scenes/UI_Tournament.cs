namespace Hatchery.UI.Scenes;

/// <summary>The tournament lobby's screen.</summary>
public sealed class UI_Tournament : UI_TitledScene
{
    /// <summary>Switches to the battle screen; set by the tournament scene.</summary>
    public Action? ShowPlayingUI;
    public UI_TournamentPlaying? playingUI;

    protected override string TitleKey => "토너먼트";
}
