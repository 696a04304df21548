namespace Hatchery.UI.Scenes;

/// <summary>The tournament battle's screen.</summary>
public sealed class UI_TournamentPlaying : UI_TitledScene
{
    /// <summary>Switches back to the lobby; set by the tournament scene.</summary>
    public Action? ShowPickUI;
    public UI_Tournament? pickUI;

    protected override string TitleKey => "토너먼트";
}
