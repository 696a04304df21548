namespace Hatchery.UI.Scenes;

/// <summary>The collection book's screen.</summary>
public sealed class UI_Collection : UI_TitledScene
{
    protected override string TitleKey => "도감";
}
