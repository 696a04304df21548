using Hatchery.Core.UI.Screens;

namespace Hatchery.UI.Panels;

/// <summary>The not-enough-money message, hosted in a small frame popup.</summary>
public sealed class UI_PanelNoMoney : UI_Panel
{
    /// <summary>The page it was opened from, reported when the player goes to the store.</summary>
    public string? _logText;
}
