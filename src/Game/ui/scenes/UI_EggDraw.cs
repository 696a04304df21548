namespace Hatchery.UI.Scenes;

/// <summary>The egg draw's screen.</summary>
public sealed class UI_EggDraw : UI_TitledScene
{
    protected override string TitleKey => "뽑기";
}
