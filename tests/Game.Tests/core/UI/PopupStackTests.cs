/*
 * Checks how UIManager stacks popups and orders canvases. ShowPopupUI creates a popup from its
 * template under PopupRoot, raises CurrentSortOrder by two from its base of 10 and puts the one
 * shared background at the order just below. Closing works on the top popup, lowers the order
 * again and refreshes the popup that comes on top. A popup whose template cannot be loaded gives
 * null and must leave stack, order and background as they were. SetCanvas serves scene and story
 * screens, whose orders do not draw on the popup counter.
 */
using Hatchery.Core.UI;
using Hatchery.Core.UI.Screens;
using System.Numerics;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core.UI;

public class PopupStackTests
{
    private static UiRig NewRig() => new UiRig().WithBackground().WithPopup<ProbePopup>().WithPopup<OtherPopup>().Start();

    [Fact]
    public void Stacked_popups_take_orders_two_apart_with_the_shared_background_one_below_the_top()
    {
        using var rig = NewRig();
        var first = rig.UI.ShowPopupUI<ProbePopup>()!;
        // The base of 10 plus 2 gives 12, which leaves 11 free for the background.
        Assert.Equal(12, first.SortOrder);
        Assert.Equal(11, rig.UI.BackgroundPopup!.SortingOrder);

        var second = rig.UI.ShowPopupUI<ProbePopup>()!;
        Assert.Equal(14, second.SortOrder);
        Assert.Equal(13, rig.UI.BackgroundPopup!.SortingOrder);
        Assert.Equal(2, rig.UI.PopupCount);
        Assert.Same(rig.UI.PopupRoot.Transform, second.Transform.Parent);
        // One background for the whole stack, under the popups.
        Assert.Same(rig.UI.BackgroundPopup.Transform, rig.UI.PopupRoot.Transform.GetChild(0));
        Assert.Single(rig.UI.PopupRoot.GetComponentsInChildren<UI_PopupBackground>());

        // The first popup is on top again: it is refreshed once, the order falls from 14 to 12,
        // and the background moves from 13 to 11.
        rig.UI.ClosePopupUI(true);
        Assert.Equal(1, first.Refreshes);
        Assert.Equal(11, rig.UI.BackgroundPopup!.SortingOrder);
        Assert.Equal(12, rig.UI.CurrentSortOrder);

        rig.UI.ClosePopupUI(true);
        // The frame lets pending destruction take effect before the children are counted.
        rig.Host.Step();
        Assert.Null(rig.UI.BackgroundPopup);
        Assert.Equal(10, rig.UI.CurrentSortOrder);
        Assert.Empty(rig.UI.PopupRoot.Transform.Children);
        Assert.Equal([Define.SoundSourceName.PopupOpen, Define.SoundSourceName.PopupOpen, Define.SoundSourceName.PopupClose, Define.SoundSourceName.PopupClose], rig.Sounds);
    }

    [Fact]
    public void A_popup_opened_after_the_last_one_closed_gets_a_new_background()
    {
        using var rig = NewRig();
        rig.UI.ShowPopupUI<ProbePopup>();
        rig.UI.ClosePopupUI(false);
        // No frame passes between the close and this call, so the old background may still await
        // destruction. The new popup must not take it over.
        var again = rig.UI.ShowPopupUI<OtherPopup>()!;
        Assert.Equal(12, again.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(11, rig.UI.BackgroundPopup!.SortingOrder);
    }

    [Fact]
    public void Close_all_closes_top_first_without_sound_each_then_plays_one_close_sound()
    {
        using var rig = NewRig();
        // Opened without sound, so that Sounds holds just what the closing plays.
        var popups = Enumerable.Range(0, 3).Select(_ => rig.UI.ShowPopupUI<ProbePopup>(sound: false)!).ToArray();
        var closed = new List<ProbePopup>();
        foreach (var p in popups) p.OnPostClose = () => closed.Add(p);

        rig.UI.CloseAllPopupUI();
        Assert.Equal(0, rig.UI.PopupCount);
        Assert.Equal(10, rig.UI.CurrentSortOrder);
        Assert.Null(rig.UI.BackgroundPopup);
        Assert.Equal([Define.SoundSourceName.PopupClose], rig.Sounds);
        // Each popup below the top was refreshed as it came on top.
        Assert.Equal([1, 1, 0], popups.Select(p => p.Refreshes));

        // The close sound plays even when the stack is already empty, so a caller cannot take it
        // as a sign that a popup was closed.
        rig.UI.CloseAllPopupUI();
        Assert.Equal([Define.SoundSourceName.PopupClose, Define.SoundSourceName.PopupClose], rig.Sounds);
    }

    [Fact]
    public void Closing_a_popup_that_is_not_on_top_changes_nothing_and_runs_no_close_callback()
    {
        using var rig = NewRig();
        var below = rig.UI.ShowPopupUI<ProbePopup>()!;
        var top = rig.UI.ShowPopupUI<OtherPopup>()!;
        var calls = new List<string>();
        below.OnPreClose = () => calls.Add("pre");
        below.OnPostClose = () => calls.Add("post");

        // The refused close has to stop before OnPreClose, or the popup's owner would act on a
        // close that never happens.
        below.ClosePopupUI(true);
        Assert.Empty(calls);
        Assert.Equal(2, rig.UI.PopupCount);
        // Two popups still hold 10 + 2 × 2 = 14.
        Assert.Equal(14, rig.UI.CurrentSortOrder);
        Assert.Equal(13, rig.UI.BackgroundPopup!.SortingOrder);
        Assert.False(below.IsDestroyed);

        top.ClosePopupUI(true);
        // With the other popup gone this one is on top, so the same call now works and runs the
        // callbacks in the order pre, post.
        below.ClosePopupUI(true);
        Assert.Equal(["pre", "post"], calls);
        Assert.Equal(0, rig.UI.PopupCount);
    }

    /// <summary>
    /// These sizes share the 9:16 shape of the 1080 × 1920 reference, so the scale is width / 1080:
    /// 720 / 1080 gives 2/3.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 0.5f)]
    [InlineData(720, 1280, 2f / 3)]
    public void A_scene_screen_is_scaled_from_the_reference_resolution_to_the_game_area(int width, int height, float scale)
    {
        using var rig = NewRig();
        rig.Host.Screen.SetSize(width, height);
        var screen = GameObject.CreateUi("Screen");
        screen.Transform.SetParent(rig.UI.Root.Transform, worldPositionStays: false);

        rig.UI.SetCanvas(screen, sort: false);
        rig.Host.Step();

        Assert.Equal(scale, screen.GetComponent<Canvas>()!.ScaleFactor, 4);
    }

    [Fact]
    public void Without_a_background_template_popups_stack_and_close_and_nothing_else_is_destroyed()
    {
        using var rig = new UiRig().WithPopup<ProbePopup>().Start();
        var stranger = new GameObject("Stranger");
        stranger.Transform.SetParent(rig.UI.PopupRoot.Transform);
        // The stranger takes the first place under PopupRoot, where the background would sit. A
        // close that removed the first child without checking what it is would destroy it.
        stranger.Transform.SetAsFirstSibling();

        rig.UI.ShowPopupUI<ProbePopup>();
        rig.UI.ClosePopupUI(false);
        rig.Host.Step();
        Assert.False(stranger.IsDestroyed);
        Assert.Null(rig.UI.BackgroundPopup);
        Assert.Equal(10, rig.UI.CurrentSortOrder);
        Assert.Equal([stranger.Transform], rig.UI.PopupRoot.Transform.Children);
    }

    [Fact]
    public void A_popup_whose_template_is_missing_is_not_pushed()
    {
        using var rig = new UiRig().WithBackground().Start();
        // The background's template is there but the popup's is not, so the failed call must leave
        // the order at 10 and the count at 0.
        Assert.Null(rig.UI.ShowPopupUI<ProbePopup>());
        Assert.Equal(0, rig.UI.PopupCount);
        Assert.Equal(10, rig.UI.CurrentSortOrder);
    }

    [Fact]
    public void A_popup_whose_template_fails_to_load_leaves_no_dimming_behind_and_the_screen_takes_clicks_again()
    {
        using var rig = new UiRig();
        // Built by hand to give the background an Image stretched over the screen, which can catch
        // clicks as the dimming does in play.
        rig.Template(UIManager.BackgroundPath, root =>
        {
            root.AddComponent<Canvas>();
            root.AddComponent<UI_PopupBackground>();
            var dim = UiRig.Child(root, "Background");
            dim.RectTransform!.Stretch();
            dim.AddComponent<Image>();
        });
        rig.Template("UI/Popup/ProbePopup.prefab", root => root.AddComponent<ProbePopup>());
        rig.Start();
        var screen = GameObject.CreateUi("Screen");
        screen.AddComponent<Canvas>();
        var under = UiRig.Child(screen, "Under", new Vector2(400, 200));
        under.AddComponent<Image>();
        var clicks = 0;
        under.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        rig.UI.ShowPopupUI<ProbePopup>();
        // While the popup is open the dimming covers the button, and Click throws. This shows that
        // the dimming really blocks, without which the last click below would prove nothing.
        Assert.Throws<InvalidOperationException>(() => rig.Host.Click("Screen/Under"));
        rig.UI.ClosePopupUI(false);

        // OtherPopup has no template in this rig. The preceding close emptied the stack, so a
        // background made for this attempt would have no popup above it and nothing to close it.
        Assert.Null(rig.UI.ShowPopupUI<OtherPopup>());
        rig.Host.Step();
        Assert.Null(rig.UI.BackgroundPopup);
        Assert.Empty(rig.UI.PopupRoot.Transform.Children);
        Assert.Equal(0, rig.UI.PopupCount);
        // A dimming left behind would make this throw as the first click did.
        rig.Host.Click("Screen/Under");
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Two names have fixed orders, and a name outside them keeps the order its canvas already had.
    /// </summary>
    [Theory]
    [InlineData("UI_Dialog", 1)]
    [InlineData("UI_Test", 0)]
    [InlineData("Other", 7)]
    public void Story_screens_take_their_overlay_order_by_name_whatever_the_popup_order(string name, int expected)
    {
        using var rig = NewRig();
        // An open popup raises the counter to 12, so an order taken from the counter by mistake
        // would show.
        rig.UI.ShowPopupUI<ProbePopup>();
        var go = GameObject.CreateUi(name);
        // Preset to 7, so that an order left alone can be told from one set to 0 or 1.
        go.AddComponent<Canvas>().SortingOrder = 7;

        rig.UI.SetCanvas(go, sort: true, story: true);
        var canvas = go.GetComponent<Canvas>()!;
        Assert.Equal(expected, canvas.SortingOrder);
        Assert.Equal(CanvasRenderMode.ScreenSpaceOverlay, canvas.RenderMode);
        // Even with sort: true, a story screen must not use up a popup order, or the next popup
        // would skip one.
        Assert.Equal(12, rig.UI.CurrentSortOrder);
    }

    [Fact]
    public void Scene_screens_draw_at_order_two_on_the_UI_layer()
    {
        using var rig = new UiRig().Start();
        var go = GameObject.CreateUi("UI_Home");
        rig.UI.SetCanvas(go, sort: false);
        var canvas = go.GetComponent<Canvas>()!;
        // With sort: false the order is a fixed 2 and the popup counter stays at its base of 10.
        Assert.Equal(2, canvas.SortingOrder);
        Assert.Equal(UIManager.SortingLayer, canvas.SortingLayerName);
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(10, rig.UI.CurrentSortOrder);
    }
}
