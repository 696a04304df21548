using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;

namespace Hatchery.UI.Panels;

/// <summary>The store, hosted in a title frame popup, on one of its three tabs.</summary>
public sealed class UI_PanelStore : UI_Panel
{
    /// <summary>The tab shown: 0, 1 or 2.</summary>
    public int SelectedTab { get; private set; }

    /// <summary>3 selects the second tab, 4 the third, anything else the first.</summary>
    public void ClickIndex(int index)
    {
        SelectedTab = index switch { 3 => 1, 4 => 2, _ => 0 };
        var tabs = Get<GameObject>((int)GameObjects.TabContainer)?.GetComponentsInChildren<TavrinTabButton>();
        if (tabs != null && SelectedTab < tabs.Count) tabs[SelectedTab].IsSelected = true;
    }
}
