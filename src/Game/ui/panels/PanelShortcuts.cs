using Hatchery.Core.UI;

namespace Hatchery.UI.Panels;

/// <summary>The panels the game opens from anywhere, each in its frame, reached as <c>Managers.UI.Show...</c>.</summary>
public static class PanelShortcuts
{
    /// <summary>The not-enough-money message in a small frame; <paramref name="logValue"/> is the page it came from.</summary>
    public static UI_PanelNoMoney? ShowNoMoneyPopup(this UIManager ui, string logValue)
    {
        var panel = ui.ShowSmallPanelPopup()?.SetData<UI_PanelNoMoney>("재화 부족", "", 130);
        if (panel != null) panel._logText = logValue;
        return panel;
    }

    /// <summary>The store in a title frame, on the tab that <paramref name="index"/> selects.</summary>
    public static UI_PanelStore? ShowStorePopup(this UIManager ui, int index)
    {
        var panel = ui.ShowTitlePanelPopup()?.SetData<UI_PanelStore>("상점", "", 130);
        panel?.ClickIndex(index);
        return panel;
    }
}
