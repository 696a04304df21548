using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;

namespace Hatchery.UI.Panels;

/// <summary>The not-enough-money message, hosted in a small frame popup; its button leads to the store's package tab.</summary>
public sealed class UI_PanelNoMoney : UI_Panel
{
    public const string MessageKey = "재화가 부족합니다.";
    public const string ButtonKey = "상점가기";
    public const int StoreIndex = 1;

    public enum Texts { ContentText }
    public enum Buttons { Button }

    /// <summary>The page it was opened from, reported when the player goes to the store.</summary>
    public string? _logText;

    public override void Init()
    {
        base.Init();
        Bind<TavrinText>(typeof(Texts));
        Bind<TavrinButton>(typeof(Buttons));
        Get<TavrinText>((int)Texts.ContentText)?.SetText(Managers.Localization.GetString(MessageKey, "UITable"));
        Get<TavrinButton>((int)Buttons.Button)?.SetData(Managers.Localization.GetString(ButtonKey, "UITable"), GoToStore, Define.ButtonColor.Orange);
    }

    public void SetLogValue(string text) => _logText = text;

    private void GoToStore()
    {
        Managers.UI.ClosePopupUI(true);
        Managers.UI.ShowStorePopup(StoreIndex);
        Managers.Analytics.SendEvent("clicked_goShop_goodsPopup", "page", _logText ?? "");
    }
}
