/*
 * Checks the UI manager's shortcuts for the no-money message, the store and the event popup: which
 * frame each uses, what is passed on and when it opens. NewRig registers panels of fixed sizes
 * instead of loading prefabs, so expected heights follow from the numbers given there. The event
 * test also sets the user, banners and marks on the static Managers before it calls the shortcut.
 */
using System.Numerics;
using Hatchery.Core.UI.Screens;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Panels;
using Hatchery.UI.Popups;

namespace Hatchery.Game.Tests.UI.Panels;

public class ShortcutTests
{
    private static UiRig NewRig() => new UiRig().WithBackground().WithFramePopups()
        .WithPanel<UI_PanelNoMoney>(new Vector2(800, 400)).WithPanel<UI_PanelStore>(new Vector2(1000, 1500))
        .WithPopup<UI_PopupEvent>().Start();

    [Fact]
    public void The_no_money_message_opens_in_a_small_frame_with_the_page_it_came_from()
    {
        using var rig = NewRig();
        var panel = rig.UI.ShowNoMoneyPopup("kitchen")!;
        Assert.Equal("kitchen", panel._logText);
        Assert.IsType<UI_SmallPopup>(panel.ThisPopup);
        // The panel registered in NewRig is 400 high and the frame adds 158, so the background is
        // 558.
        Assert.Equal(400 + 158, panel.ThisPopup!.Transform.FindDeep("PopupBackground")!.GameObject.RectTransform!.Rect.Height);
    }

    /// <summary>
    /// The argument is not the tab's own index: 3 opens tab 1, 4 opens tab 2 and 1 opens tab 0.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(1, 0)]
    public void The_store_opens_in_a_title_frame_on_the_tab_asked_for(int index, int tab)
    {
        using var rig = NewRig();
        var panel = rig.UI.ShowStorePopup(index)!;
        Assert.Equal(tab, panel.SelectedTab);
        Assert.IsType<UI_TitlePopup>(panel.ThisPopup);
    }

    public static TheoryData<int?, bool, bool, bool> EventCases => new()
    {
        // days since the not-today mark (none: no mark), tutorial complete, already shown, opens
        { null, true, false, true },
        { 0, true, false, false },
        { 1, true, false, true },
        { null, false, false, false },
        { null, true, true, false },
    };

    [Theory]
    [MemberData(nameof(EventCases))]
    public void The_event_popup_opens_only_for_a_due_banner_after_the_tutorial_and_once(int? markedDaysAgo, bool tutorialDone, bool shown, bool opens)
    {
        using var rig = NewRig();
        Managers.Auth.User = new Data.User { userwallet = new Data.UserWallet { is_complete_tutorial = tutorialDone } };
        Managers.Game.IsShowedEvent = shown;
        Managers.Game.EventBanners = [new Data.EventBanner { id = 7 }];
        // A null case skips this block and leaves the banner without a mark. The key 7 has to
        // match the banner's id; a mark of 0 days blocks the popup, one of 1 day no longer does.
        if (markedDaysAgo is { } days)
        {
            var marks = Managers.Game.NoTodayEvents;
            marks[7] = DateTime.Now.AddDays(-days);
            Managers.Game.NoTodayEvents = marks;
        }

        rig.UI.OpenEventBannerPopup();
        // The count is read before the host steps, so the popup must open within the call itself.
        Assert.Equal(opens ? 1 : 0, rig.UI.PopupCount);
        rig.Host.Step();
        // The flag ends up true if the popup opened now or had been shown before. A popup held
        // back by its mark or by the tutorial leaves it false, so it can still open later.
        Assert.Equal(opens || shown, Managers.Game.IsShowedEvent);
    }
}
