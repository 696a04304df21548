namespace Hatchery.UI.Scenes;

/// <summary>The garden's screen.</summary>
public sealed class UI_Garden : UI_TitledScene
{
    protected override string TitleKey => "나무의 정원";
}
