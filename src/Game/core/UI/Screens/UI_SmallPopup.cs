namespace Hatchery.Core.UI.Screens;

/// <summary>The small frame popup: its frame is always 158 taller than the panel.</summary>
public sealed class UI_SmallPopup : UI_PanelPopup
{
    public const int SizeDiff = 158;

    public override T? SetData<T>(string titleKey, string panelName = "", int panelSizeDiff = 130) where T : class =>
        base.SetData<T>(titleKey, panelName, SizeDiff);

    public override T? SetPanel<T>(string panelName, int panelSizeDiff = 130) where T : class =>
        base.SetPanel<T>(panelName, SizeDiff);
}
