/*
 * Builds each template listed in RepoContent.ScreenTemplates in a running rig and checks that its
 * elements are bound, then plays two flows on those same templates: the store popup, and a toast
 * together with the loading screen. The flows go through Managers and rig.UI, and the host's steps
 * and clock move them on.
 */
using Hatchery.Core.UI;
using Hatchery.Core.UI.Loading;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Panels;

namespace Hatchery.Game.Tests.Core.UI.Screens;

public class ScreenTemplateTests
{
    public static TheoryData<string> Templates => new(RepoContent.ScreenTemplates);

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_screen_template_builds_its_screen_and_binds_every_element(string address)
    {
        using var rig = new UiRig().WithScreenTemplates().Start();
        var go = Managers.Resource.InstantiateTotalPath(address)!;
        rig.Host.Step();

        Assert.Equal(Path.GetFileNameWithoutExtension(address), go.Name);
        Assert.NotNull(go.GetComponent<UI_Base>());
        // Panels draw on the canvas of the frame that hosts them; every other screen has its own.
        Assert.Equal(go.GetComponent<UI_Panel>() == null, go.GetComponent<Canvas>() != null);
        // A panel's tab container is there only on panels with tabs.
        Assert.Equal([], go.GetComponentsInChildren<UI_Base>(includeInactive: true).SelectMany(s => s.Unbound()).Where(e => e != "GameObject.TabContainer"));
        Assert.Empty(rig.Host.Errors);
    }

    [Fact]
    public void The_shipped_frames_stack_a_panel_over_the_shared_background_and_close_by_the_exit_button()
    {
        using var rig = new UiRig().WithScreenTemplates().Start();
        var panel = rig.UI.ShowStorePopup(3)!;
        rig.Host.Step();
        // The argument 3 ends on tab index 1, the second of the three tabs checked below.
        Assert.Equal(1, panel.SelectedTab);
        Assert.Equal(11, rig.UI.BackgroundPopup!.SortingOrder);
        Assert.Equal("상점", panel.ThisPopup!.Transform.FindDeep("TitleText")!.GameObject.GetComponent<Text>()!.Value);
        var tabs = panel.GetComponentsInChildren<TavrinTabButton>();
        Assert.Equal(3, tabs.Count);
        Assert.True(tabs[1].IsSelected);

        // The store panel sits in a title frame; closing that last popup also takes the shared
        // background away, which is checked after a step.
        rig.Host.Click("@UI_Root/@UI_Popup_Root/UI_TitlePopup/PopupBackground/CloseButton");
        rig.Host.Step();
        Assert.Equal(0, rig.UI.PopupCount);
        Assert.Null(rig.UI.BackgroundPopup);
    }

    [Fact]
    public void The_shipped_toast_and_loading_screen_run_their_timings()
    {
        using var rig = new UiRig().WithScreenTemplates().Start();
        Managers.Toast.Toast("슬라임이 배고파요!");
        var loading = rig.UI.ShowLoadingUI<UI_LoadingMain>()!;
        // Half a second in, the loading screen is fully opaque and the toast is still up; the 2
        // seconds further on bring the total to 2.5, past the toast's whole life.
        rig.Host.AdvanceSeconds(0.5);
        Assert.Equal(1f, loading.GetComponentInChildren<CanvasGroup>()!.Alpha);
        Assert.Contains(rig.Host.Rendered.Texts, t => t.Contains("슬라임이 배고파요!"));
        rig.UI.CloseLoadingUI(false);
        rig.Host.AdvanceSeconds(2);
        Assert.True(loading.IsDestroyed);
        Assert.Equal(0, Managers.Toast.order);
    }
}
