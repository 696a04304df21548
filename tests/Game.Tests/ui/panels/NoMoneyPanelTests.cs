/*
 * Drives the no-money panel and the purchase result popup through a UI host, from opening to
 * closing. Each test loads the prefabs with NewRig, opens a popup through the static Managers.UI
 * and steps the host so that its texts are rendered. It then clicks by hierarchy path, steps again
 * and reads the popup count, the rendered texts or the events the rig recorded. Managers is shared
 * static state, so each test holds its rig with using and disposes it at the end.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Panels;
using Hatchery.UI.Popups;

namespace Hatchery.Game.Tests.UI.Panels;

/// <summary>The no-money panel and the purchase result popup from the committed templates and string tables.</summary>
public sealed class NoMoneyPanelTests
{
    private const string NoMoneyPath = "@UI_Root/@UI_Popup_Root/UI_SmallPopup/PanelArea/UI_PanelNoMoney";

    /// <summary>
    /// The store panel and its title frame are loaded as well, because the message's button leads
    /// there.
    /// </summary>
    private static KitRig NewRig(string locale = "ko-KR") => new KitRig(locale).Load("UI/Popup/UI_PopupBackground.prefab",
        "UI/Popup/UI_SmallPopup.prefab", "UI/Popup/UI_TitlePopup.prefab", "UI/Panel/UI_PanelNoMoney.prefab", "UI/Panel/UI_PanelStore.prefab",
        "UI/Popup/UI_PurchaseResultPopup.prefab");

    [Theory]
    [InlineData("ko-KR", "재화 부족", "재화가 부족합니다.", "상점가기")]
    [InlineData("en-US", "Not Enough Currency", "Not enough currency.", "Go to Store")]
    public void The_message_and_its_button_read_in_the_players_language(string locale, string title, string message, string button)
    {
        using var rig = NewRig(locale);
        Managers.UI.ShowNoMoneyPopup("kitchen");
        rig.Host.Step();
        Assert.Contains(title, rig.Host.Rendered.Texts);
        Assert.Contains(message, rig.Host.Rendered.Texts);
        Assert.Contains(button, rig.Host.Rendered.Texts);
    }

    [Theory]
    [InlineData("kitchen")]
    [InlineData("")]
    public void Going_to_the_store_closes_the_message_opens_the_package_tab_and_reports_the_page(string page)
    {
        using var rig = NewRig();
        Managers.UI.ShowNoMoneyPopup(page);
        rig.Host.Step();

        rig.Host.Click(NoMoneyPath + "/Button");
        rig.Host.Step();

        // One popup is the store alone. Had the message stayed open beneath it, the count would be
        // 2.
        Assert.Equal(1, Managers.UI.PopupCount);
        var store = Managers.UI.PopupRoot.GetComponentInChildren<UI_PanelStore>();
        // A missing store gives null here, which is not equal to 0, so the assertion also proves
        // that the store opened.
        Assert.Equal(0, store?.SelectedTab);
        Assert.Contains("clicked_goShop_goodsPopup page=" + page, rig.Events);
    }

    [Fact]
    public void Closing_the_message_by_its_frame_opens_nothing_and_reports_nothing()
    {
        using var rig = NewRig();
        Managers.UI.ShowNoMoneyPopup("slimeinfo");
        rig.Host.Step();
        rig.Host.Click("@UI_Root/@UI_Popup_Root/UI_SmallPopup/PopupBackground/CloseButton");
        rig.Host.Step();
        Assert.Equal(0, Managers.UI.PopupCount);
        // Only the start of the event is compared, so a report with any page name after it would
        // fail the test.
        Assert.DoesNotContain(rig.Events, e => e.StartsWith("clicked_goShop", StringComparison.Ordinal));
    }

    [Fact]
    public void The_purchase_result_shows_its_title_and_message_and_its_accept_closes_it()
    {
        using var rig = NewRig();
        var popup = Managers.UI.ShowPopupUI<UI_PurchaseResultPopup>()!;
        popup.SetText("루비 100개를 받았어요", "구매 완료");
        rig.Host.Step();
        Assert.Contains("구매 완료", rig.Host.Rendered.Texts);
        Assert.Contains("루비 100개를 받았어요", rig.Host.Rendered.Texts);

        rig.Host.Click("@UI_Root/@UI_Popup_Root/UI_PurchaseResultPopup/Frame/AcceptButton");
        rig.Host.Step();
        Assert.Equal(0, Managers.UI.PopupCount);
    }
}
