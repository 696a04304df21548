using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;

namespace Hatchery.UI.Panels.Slimes;

/// <summary>The garden's purchase offer: its picture in the player's language and one button at the ruby price.</summary>
public static class GardenOffer
{
    public const string TitleKey = "나무의 정원 안내";
    public const string PriceText = "20";
    public const string CodeNoRuby = "E000000025";

    /// <summary>The offer picture's address in the player's language.</summary>
    public static string PictureAddress() => "InfoItems/" + Managers.Game.UserSetting.language + "/garden_info.png";

    /// <summary>
    /// Opens the offer; a purchase closes it and runs <paramref name="onBought"/>; too few rubies opens the no-money
    /// message with <paramref name="noMoneyPage"/>. Returns the offer's frame.
    /// </summary>
    public static UI_PanelPopup? Open(Sprite picture, Action onBought, string noMoneyPage)
    {
        var popup = Managers.UI.ShowSmallPanelPopup();
        var panel = popup?.SetData<UI_PanelImageInfo>(TitleKey, "", 130);
        if (popup == null || panel == null) return popup;
        var buy = new ComponentData.ButtonData(PriceText, Managers.Localization.GetString("구매하기", "UITable"), Define.ButtonColor.Orange, () =>
            Managers.Game.UnlockSlimeGarden(() =>
            {
                popup.ClosePopupUI(true);
                onBought();
            }, envelope =>
            {
                if (envelope?.message_code == CodeNoRuby) Managers.UI.ShowNoMoneyPopup(noMoneyPage);
            }), null);
        panel.SetData(picture, [buy]);
        return popup;
    }
}
