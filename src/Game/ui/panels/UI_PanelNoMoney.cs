using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;

namespace Hatchery.UI.Panels;

/// <summary>The not-enough-money message of its template, hosted in a small frame popup; its button leads to the store's package tab.</summary>
public sealed class UI_PanelNoMoney : UI_Panel
{
    public const int StoreIndex = 1;

    public enum Buttons { Button }

    /// <summary>The page it was opened from, reported when the player goes to the store.</summary>
    public string? _logText;

    public override void Init()
    {
        base.Init();
        Bind<TavrinButton>(typeof(Buttons));
        GetTavrinButton((int)Buttons.Button)?.SetAction(GoToStore);
    }

    public void SetLogValue(string text) => _logText = text;

    private void GoToStore()
    {
        Managers.UI.ClosePopupUI(true);
        Managers.UI.ShowStorePopup(StoreIndex);
        Managers.Analytics.SendEvent("clicked_goShop_goodsPopup", "page", _logText ?? "");
    }
}
