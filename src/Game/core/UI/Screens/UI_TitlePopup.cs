namespace Hatchery.Core.UI.Screens;

/// <summary>The titled frame popup; its frame is the panel's height plus the difference the caller passes.</summary>
public sealed class UI_TitlePopup : UI_PanelPopup
{
}
