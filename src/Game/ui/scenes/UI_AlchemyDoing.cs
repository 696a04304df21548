namespace Hatchery.UI.Scenes;

/// <summary>The screen of an alchemy being made; its back button goes back to the room.</summary>
public sealed class UI_AlchemyDoing : UI_TitledScene
{
    /// <summary>Run by the back button; set by the alchemy scene.</summary>
    public Action? OnClickBack;

    protected override string TitleKey => "연금술";

    /// <summary>The offered slimes falling into the pot.</summary>
    public void SetSlimeAnimation() { }

    protected override void GoBack() => OnClickBack?.Invoke();
}
