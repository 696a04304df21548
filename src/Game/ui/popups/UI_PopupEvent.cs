using Hatchery.Core.UI.Screens;

namespace Hatchery.UI.Popups;

/// <summary>The event-banner popup.</summary>
public sealed class UI_PopupEvent : UI_Popup
{
    protected override void Start() => Managers.Game.IsShowedEvent = true;
}
