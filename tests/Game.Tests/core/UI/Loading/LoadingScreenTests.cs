/*
 * Checks the loading screens that UIManager puts under GlobalUIRoot. ShowLoadingUI creates a
 * screen, OnOpenEnd reports that its opening is over, and CloseLoadingUI starts a closing that
 * ends with the object destroyed. The tests advance time through rig.Host, in frames or seconds,
 * and look at the alpha, position and children in between. Ranges are used where the exact value
 * depends on how the frames fall.
 */
using Hatchery.Core.UI.Loading;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core.UI.Loading;

public class LoadingScreenTests
{
    private static UiRig NewRig() => new UiRig().WithLoadingScreens().Start();

    private static float Alpha(UI_Loading screen) => screen.GetComponentInChildren<CanvasGroup>()!.Alpha;

    [Fact]
    public void The_main_loading_screen_fades_in_in_a_fifth_of_a_second_under_the_persistent_root_with_a_tip()
    {
        using var rig = NewRig();
        var screen = rig.UI.ShowLoadingUI<UI_LoadingMain>()!;
        var opened = 0;
        // The callback can be set after the screen is shown, because the opening ends in a later
        // frame.
        screen.OnOpenEnd = () => opened++;

        Assert.Same(rig.UI.GlobalUIRoot.Transform, screen.Transform.Parent);
        Assert.True(rig.UI.GlobalUIRoot.IsPersistent);
        // Tip numbers run from 1 to TipCount inclusive. The text expected next is the key itself,
        // not a translated tip.
        Assert.InRange(screen.TipNumber, 1, UI_LoadingMain.TipCount);
        Assert.Equal($"loadingTip_{screen.TipNumber}", screen.Transform.FindDeep("TipText")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal([Define.SoundSourceName.CollectionPageChange], rig.Sounds);

        // Six frames fall inside the fade, so the screen is partly visible and nothing is reported
        // yet.
        rig.Host.Step(6);
        Assert.InRange(Alpha(screen), 0.4f, 0.99f);
        Assert.Equal(0, opened);
        rig.Host.RunUntil(() => opened > 0, 1);
        Assert.Equal(1f, Alpha(screen));
        // The extra frames would reveal a report that is repeated.
        rig.Host.Step(30);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void The_picture_scrolls_down_and_starts_over_after_one_picture_height()
    {
        using var rig = NewRig();
        var screen = rig.UI.ShowLoadingUI<UI_LoadingMain>()!;
        var picture = screen.Transform.FindDeep("Image1")!.GameObject.RectTransform!;
        rig.Host.AdvanceSeconds(1);
        Assert.InRange(picture.AnchoredPosition.Y, -155f, -145f);
        // A full round takes 1920 / ScrollSpeed seconds. The second already spent is taken off,
        // and 0.1 puts the picture just past the restart: at about 150 a second it stands near
        // -15.
        rig.Host.AdvanceSeconds(1920 / UI_LoadingMain.ScrollSpeed - 1 + 0.1);
        Assert.InRange(picture.AnchoredPosition.Y, -20f, 0f);
    }

    [Fact]
    public void Closing_during_the_fade_in_fades_out_from_the_current_alpha_and_never_reports_the_opening()
    {
        using var rig = NewRig();
        var screen = rig.UI.ShowLoadingUI<UI_LoadingMain>()!;
        var opened = 0;
        screen.OnOpenEnd = () => opened++;
        rig.Host.Step(6);
        // Kept to show where the fade out begins. One that started from full alpha would still be
        // above this value a frame later.
        var atClose = Alpha(screen);
        Assert.InRange(atClose, 0.3f, 0.9f);

        rig.UI.CloseLoadingUI(true);
        rig.Host.Step();
        Assert.True(Alpha(screen) < atClose);
        Assert.False(screen.Transform.FindDeep("Slime")!.GameObject.ActiveSelf);
        rig.Host.AdvanceSeconds(0.4);
        Assert.True(screen.IsDestroyed);
        // Checked after the screen is destroyed, so an opening that merely carried on during the
        // close would be caught.
        Assert.Equal(0, opened);
        Assert.Null(rig.UI.LoadingUI);
    }

    [Fact]
    public void A_new_loading_screen_closes_the_one_still_shown()
    {
        using var rig = NewRig();
        var first = rig.UI.ShowLoadingUI<UI_LoadingMain>()!;
        var second = rig.UI.ShowLoadingUI<UI_LoadingMain>()!;
        rig.Host.AdvanceSeconds(0.5);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        // The first screen finishes closing after the second is in place, and its end must not
        // clear LoadingUI.
        Assert.Same(second, rig.UI.LoadingUI);
        rig.UI.CloseLoadingUI(false);
        rig.Host.AdvanceSeconds(0.5);
        Assert.Empty(rig.UI.GlobalUIRoot.Transform.Children);
    }

    [Fact]
    public void The_alpha_cover_is_opaque_after_seven_frames_and_reports_after_thirty()
    {
        using var rig = NewRig();
        var cover = rig.UI.ShowLoadingUI<UI_LoadingAlpha>()!;
        var openedAt = -1;
        cover.OnOpenEnd = () => openedAt = rig.Host.Time.FrameCount;
        var start = rig.Host.Time.FrameCount;

        // Six and eight steps lie on either side of the seventh, where the cover turns opaque, so
        // the test does not hang on that exact frame.
        rig.Host.Step(6);
        Assert.True(Alpha(cover) < 1f);
        rig.Host.Step(2);
        Assert.Equal(1f, Alpha(cover));
        rig.Host.RunUntil(() => openedAt > 0, 1);
        // The cover is opaque long before it reports. The range allows one frame either way of
        // thirty.
        Assert.InRange(openedAt - start, 29, 31);
    }

    [Fact]
    public void The_transparent_blocker_opens_and_closes_within_one_frame()
    {
        using var rig = NewRig();
        var blocker = rig.UI.ShowLoadingUI<UI_LoadingTransparent>()!;
        Assert.True(blocker.GameObject.ActiveInHierarchy);
        rig.UI.CloseLoadingUI(false);
        // A single step is enough, as the blocker has no closing fade to wait for.
        rig.Host.Step();
        Assert.Empty(rig.UI.GlobalUIRoot.Transform.Children);
    }

    [Fact]
    public void Closing_when_no_loading_screen_is_shown_changes_nothing()
    {
        using var rig = NewRig();
        // The children are counted first, so the test does not assume that the root starts empty.
        var shown = rig.UI.GlobalUIRoot.Transform.Children.Count;
        rig.UI.CloseLoadingUI(true);
        Assert.Null(rig.UI.LoadingUI);
        Assert.Equal(shown, rig.UI.GlobalUIRoot.Transform.Children.Count);
        Assert.Empty(rig.Sounds);
    }
}
