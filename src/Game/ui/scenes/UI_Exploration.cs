namespace Hatchery.UI.Scenes;

/// <summary>The exploration's screen.</summary>
public sealed class UI_Exploration : UI_TitledScene
{
    protected override string TitleKey => "탐사";

    /// <summary>Shows the running exploration, or the choice of a site.</summary>
    public void SearchExplorationData() { }
}
