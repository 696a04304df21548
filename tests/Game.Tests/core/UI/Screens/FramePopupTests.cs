/*
 * Checks how a popup frame hosts a panel: when the panel learns of its frame, how tall the frame
 * gets, what closes it, and what is left when the panel cannot be built. Each test opens a small
 * or title frame through rig.UI and then calls SetData, which creates the ProbePanel inside it.
 * The frame's background object stays inactive until a panel has been placed, so Frame looks it up
 * by name whether or not it is active.
 */
using System.Numerics;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core.UI.Screens;

public class FramePopupTests
{
    private static readonly Vector2 PanelSize = new(700, 500);

    /// <summary>
    /// PanelSize and the three tabs are the numbers that the height test and the tab test count on.
    /// </summary>
    private static UiRig NewRig() => new UiRig().WithBackground().WithFramePopups().WithPanel<ProbePanel>(PanelSize, tabs: 3).Start();

    private static GameObject Frame(UI_PanelPopup popup) => Utils.FindChild(popup.GameObject, "PopupBackground", recursive: false)!;

    [Fact]
    public void A_panel_placed_in_a_frame_knows_its_frame_before_its_set_up_and_its_start()
    {
        using var rig = NewRig();
        var popup = rig.UI.ShowSmallPanelPopup()!;
        Assert.False(Frame(popup).ActiveSelf);

        var panel = popup.SetData<ProbePanel>("상점")!;
        // SetData has linked the panel to its popup by now, so SetUp can record it; the step after
        // it lets Start run and record it again.
        panel.SetUp();
        rig.Host.Step();

        Assert.Same(popup, panel.ThisPopup);
        Assert.Same(popup, panel.PopupAtSetUp);
        Assert.True(panel.Started);
        Assert.Same(popup, panel.PopupAtStart);
        Assert.Same(panel, popup.GetPanel<ProbePanel>());
        Assert.Equal("PanelArea", panel.Transform.Parent!.GameObject.Name);
        // Without a string table the title is the key itself.
        Assert.Equal("상점", Utils.FindChild<Text>(popup.GameObject, "TitleText", recursive: true)!.Value);
        // One above the 11 that ScreenTemplateTests expects of the shared background popup, so the
        // frame draws over it.
        Assert.Equal(12, popup.GetComponent<Canvas>()!.SortingOrder);
    }

    /// <summary>
    /// The small frame adds 158 to the panel height for both asked values, so 500 becomes 658; the
    /// title frame asked for 130 becomes 630.
    /// </summary>
    [Theory]
    [InlineData(typeof(UI_SmallPopup), 130, 158)]
    [InlineData(typeof(UI_SmallPopup), 0, 158)]
    [InlineData(typeof(UI_TitlePopup), 130, 130)]
    public void The_frame_is_the_panel_height_plus_the_frame_kind_difference(Type kind, int asked, int expected)
    {
        using var rig = NewRig();
        UI_PanelPopup popup = kind == typeof(UI_SmallPopup) ? rig.UI.ShowSmallPanelPopup()! : rig.UI.ShowTitlePanelPopup()!;
        popup.SetData<ProbePanel>("title", "", asked);

        var frame = Frame(popup);
        Assert.True(frame.ActiveSelf);
        Assert.Equal(PanelSize.Y + expected, frame.RectTransform!.Rect.Height);
        Assert.Equal(900, frame.RectTransform.Rect.Width);
    }

    [Fact]
    public void The_exit_button_and_the_background_close_the_frame_unless_exit_is_off()
    {
        using var rig = NewRig();
        const string Path = "@UI_Root/@UI_Popup_Root/UI_TitlePopup/";
        var popup = rig.UI.ShowTitlePanelPopup()!;
        popup.SetData<ProbePanel>("title");
        var closes = 0;
        popup.OnPostClose = () => closes++;
        rig.Host.Step();

        // The argument says whether exit is allowed: false turns off both the button and the
        // background click, true turns them on again.
        popup.SetNoExit(false);
        Assert.Null(rig.Host.World.Find(Path + "PopupBackground/CloseButton"));
        rig.Host.ClickAt(new Vector2(30, 30));
        Assert.Equal(0, closes);
        Assert.Equal(1, rig.UI.PopupCount);

        popup.SetNoExit(true);
        rig.Host.ClickAt(new Vector2(30, 30));
        Assert.Equal(1, closes);
        Assert.Equal(0, rig.UI.PopupCount);

        var again = rig.UI.ShowSmallPanelPopup()!;
        again.SetData<ProbePanel>("title");
        var extra = 0;
        // The added handler runs beside the closing, so one click both counts and empties the
        // popup stack.
        again.AddCloseButtonEvent(() => extra++);
        rig.Host.Step();
        rig.Host.Click("@UI_Root/@UI_Popup_Root/UI_SmallPopup/PopupBackground/CloseButton");
        Assert.Equal(1, extra);
        Assert.Equal(0, rig.UI.PopupCount);
    }

    [Fact]
    public void Selecting_a_tab_first_draws_every_tab_of_the_container_unselected()
    {
        using var rig = NewRig();
        var panel = rig.UI.ShowSmallPanelPopup()!.SetData<ProbePanel>("title")!;
        var tabs = panel.GetComponentsInChildren<TavrinTabButton>();
        Assert.Equal(3, tabs.Count);

        tabs[0].IsSelected = true;
        tabs[2].IsSelected = true;
        Assert.Equal([false, false, true], tabs.Select(t => t.IsSelected));
    }

    [Fact]
    public void A_panel_template_that_is_missing_leaves_the_frame_open_without_a_panel()
    {
        // No panel is registered in this rig, so SetData finds no template and returns null, yet
        // the popup still counts as open.
        using var rig = new UiRig().WithBackground().WithFramePopups().Start();
        var popup = rig.UI.ShowSmallPanelPopup()!;
        Assert.Null(popup.SetData<ProbePanel>("title"));
        Assert.Equal(1, rig.UI.PopupCount);
        Assert.False(Frame(popup).ActiveSelf);
    }
}
