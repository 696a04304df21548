/*
 * Tests the tutorial overlay at two levels. The hole's geometry and painting are called directly
 * on plain numbers and byte arrays, while the other tests use `Open` to load the overlay's
 * template into a `KitRig`. Those tests click by node path, advance the host's clock by hand, and
 * read the dialog text or the dim texture's pixels. The overlay is reached through the static
 * `Managers.Tutorial`, so each test disposes its rig when it ends.
 */
using System.Numerics;
using Hatchery.Game.Graphics;
using Hatchery.Game.Tests.Support;
using Hatchery.Game.Tutorial;

namespace Hatchery.Game.Tests.Game.Tutorial;

/// <summary>The tutorial overlay from its committed template: the dialog typed on the game clock, and the dim layer's hole.</summary>
public sealed class TutorialOverlayTests
{
    private const string Overlay = "@UI_Global_Root/UI_Tutorial";

    /// <summary>
    /// The template is loaded before the overlay is asked for, and one host step runs before the
    /// test touches it. The caller owns the rig and must dispose it.
    /// </summary>
    private static (KitRig Rig, UI_Tutorial Ui) Open(string locale = "ko-KR")
    {
        var rig = new KitRig(locale).Load("UI/Tutorial/UI_Tutorial.prefab");
        var ui = Managers.Tutorial.GetTutorialUI()!;
        rig.Host.Step();
        return (rig, ui);
    }

    /// <summary>
    /// The rectangle runs from (100, 100) to (300, 200) with radius 40, so the first corner's
    /// centre is (140, 140). Point (112, 112) is 28 away on both axes: 28² + 28² = 1568, within 40²
    /// = 1600, so it is inside. Point (100, 100) gives 3200 and is outside. At exactly 40, as in
    /// (140, 100), a point still counts as inside.
    /// </summary>
    [Theory]
    [InlineData(100, 100, false)]
    [InlineData(140, 100, true)]
    [InlineData(100, 140, true)]
    [InlineData(112, 112, true)]
    [InlineData(300, 200, false)]
    [InlineData(288, 188, true)]
    [InlineData(260, 200, true)]
    [InlineData(99, 150, false)]
    public void The_hole_is_a_rectangle_with_rounded_corners(int x, int y, bool inside) =>
        Assert.Equal(inside, UI_Tutorial.IsInRoundedCorner(x, y, 100, 100, 300, 200, 40));

    [Fact]
    public void A_hole_smaller_than_its_corners_and_one_beyond_the_texture_clear_only_pixels_of_the_texture()
    {
        var pixels = new byte[10 * 8 * 4];
        // The hole starts at (-2, 5) and is 6 by 6, so it leaves the 10 by 8 texture on the left
        // and at the top. Its radius 4 is more than half its side. Painting must clip to the
        // texture, or it would index outside the buffer or into a neighbouring row.
        UI_Tutorial.PaintHole(pixels, 10, 8, new Color(0, 0, 0, 0.5f), (-2, 5), (6, 6), 4);

        bool Clear(int x, int y) => pixels[UI_Tutorial.PixelIndex(x, y, 10, 8) + 3] == 0;
        Assert.True(Clear(0, 7));
        Assert.True(Clear(1, 6));
        // The rounded corner at the bottom right, and the column past the hole.
        Assert.False(Clear(3, 5));
        Assert.False(Clear(4, 6));
        Assert.False(Clear(0, 0));
        // Half opacity is 127.5 of 255, stored as 128.
        Assert.Equal(128, pixels[UI_Tutorial.PixelIndex(9, 0, 10, 8) + 3]);
        // Row 0 of the buffer is the top of the picture: pixel (0, 7).
        Assert.Equal(0, pixels[3]);
    }

    [Fact]
    public void A_tap_while_a_line_types_shows_it_whole_the_next_starts_the_next_line_and_the_tap_after_the_last_ends_it()
    {
        var (rig, ui) = Open();
        using var _ = rig;
        var done = 0;
        ui.SetDialog(["알 생성 안내 대사1", "알 생성 안내 대사2"], () => done++);
        rig.Host.Step(3);
        var first = Managers.Localization.GetString("알 생성 안내 대사1", "UITable");
        // `StartsWith` takes the expected prefix first, so this says that the text typed so far is
        // the beginning of the whole line. The length check then shows that typing is still under
        // way.
        Assert.StartsWith(ui.DialogText, first);
        Assert.True(ui.DialogText.Length < first.Length);

        rig.Host.Click(Overlay + "/DialogContainer");
        // The tap completes the line at the next typing step and not at once, so the clock has to
        // move before the text is read.
        rig.Host.AdvanceSeconds(UI_Tutorial.TypingStep);
        Assert.Equal(first, ui.DialogText);
        Assert.Contains(first, rig.Host.Rendered.Texts);
        rig.Host.AdvanceSeconds(UI_Tutorial.TypingStep);

        rig.Host.Click(Overlay + "/DialogBackground");
        // Ten seconds are enough for the second line to type itself out without a tap. `done` is
        // still 0 afterwards, because showing the last line does not end the dialog; it takes one
        // more tap.
        rig.Host.AdvanceSeconds(10);
        Assert.Equal(Managers.Localization.GetString("알 생성 안내 대사2", "UITable"), ui.DialogText);
        Assert.Equal(0, done);

        rig.Host.Click(Overlay + "/DialogContainer");
        Assert.Equal(1, done);
        Assert.False(ui.IsDialogShown);
    }

    /// <summary>
    /// The shortest line is the boundary case for typing: its first step is also its last.
    /// </summary>
    [Fact]
    public void A_line_of_one_character_shows_whole_after_the_first_step()
    {
        var (rig, ui) = Open();
        using var _ = rig;
        ui.SetDialog(["!"], null);
        rig.Host.Step();
        Assert.Equal("!", ui.DialogText);
    }

    [Fact]
    public void The_click_area_dims_all_but_its_hole_and_only_the_button_over_the_hole_answers()
    {
        var (rig, ui) = Open();
        using var _ = rig;
        var done = 0;
        // The hole spans x 200 to 500 and y 600 to 760, with radius 40. Its middle (350, 680) is
        // clear and (150, 680) is left of it. Point (201, 601) lies within the rectangle but in
        // the cut corner: it is 39 from the corner's centre (240, 640) on both axes, and 3042 is
        // more than 1600, so it stays dim.
        ui.SetClickArea(new Vector2(200, 600), new Vector2(300, 160), () => done++, 40);
        rig.Host.Step();

        var texture = Managers.Tutorial.TutorialTexture!;
        Assert.Equal((1080, 1920), (texture.Width, texture.Height));
        byte Alpha(int x, int y) => texture.Pixels![UI_Tutorial.PixelIndex(x, y, texture.Width, texture.Height) + 3];
        Assert.Equal(0, Alpha(350, 680));
        Assert.Equal(128, Alpha(150, 680));
        Assert.Equal(128, Alpha(201, 601));
        Assert.True(ui.IsButtonAreaShown);

        // A press on the dim layer outside the hole does nothing; the hole's button ends the step.
        rig.Host.ClickAt(rig.Host.ScreenPointOf(Overlay + "/Background") + new Vector2(0, -600));
        Assert.Equal(0, done);
        rig.Host.Click(Overlay + "/Background/NextButton");
        Assert.Equal(1, done);
        Assert.False(ui.IsButtonAreaShown);
    }

    [Fact]
    public void A_texture_kept_at_another_size_is_made_again_at_the_overlays()
    {
        var (rig, ui) = Open();
        using var _ = rig;
        // Puts a texture of another size, 4 by 4 with 4 bytes a pixel, where the overlay looks for
        // a kept one. `Init` then has to replace it before the hole is painted, since positions
        // are in the overlay's 1080 by 1920. The hole below also reaches past that edge, to 1300
        // by 2100.
        Managers.Tutorial.TutorialTexture = Texture.FromPixels("small", 4, 4, new byte[64]);

        ui.Init();
        ui.SetClickArea(new Vector2(1000, 1800), new Vector2(300, 300), null, 40);

        Assert.Equal((1080, 1920), (Managers.Tutorial.TutorialTexture.Width, Managers.Tutorial.TutorialTexture.Height));
    }

    [Fact]
    public void The_overlay_is_made_once_drawn_over_everything_and_speaks_with_its_slime()
    {
        var (rig, ui) = Open();
        using var _ = rig;
        Assert.Same(ui, Managers.Tutorial.GetTutorialUI());
        Assert.Equal(10005, ui.GameObject.GetComponent<Engine.UI.Canvas>()!.SortingOrder);
        ui.SetDialog(["오프닝 대사1"], null);
        rig.Host.Step();
        var slime = ui.GameObject.GetComponentInChildren<UI_Slime>()!;
        Assert.Equal(UI_Tutorial.Speaker().head_parts, slime.SlimeGraphic!.SlimeData!.head_parts);
        var speaker = UI_Tutorial.Speaker();
        // The speaker's parts are looked up in the static data, so a part id missing there is
        // named here by the assert.
        Assert.All(new[] { speaker.body_parts, speaker.head_parts, speaker.eye_parts, speaker.mouth_parts, speaker.tail_parts, speaker.color_parts },
            part => Assert.True(Managers.StaticData.Parts!.ContainsKey(part), "no part " + part));
    }

    [Fact]
    public void Leaving_the_scene_hides_the_overlay_and_lets_the_step_it_showed_show_again()
    {
        var (rig, ui) = Open();
        using var _ = rig;
        var tutorial = Managers.Tutorial;
        tutorial.TutorialStep = Define.TutorialStep.Dialog_Egg;
        tutorial.IsInvokedDict[Define.TutorialStep.Dialog_Opening] = true;
        tutorial.IsInvokedDict[Define.TutorialStep.Dialog_Egg] = true;

        // Two steps are marked as shown. Suspending must forget the current one, Dialog_Egg,
        // because a step still marked would not show again, and must keep the earlier
        // Dialog_Opening.
        tutorial.Suspend();

        Assert.False(ui.GameObject.ActiveSelf);
        Assert.Equal([Define.TutorialStep.Dialog_Opening], tutorial.IsInvokedDict.Keys);
        // Asking for the overlay again is what makes the hidden one active, so this call has to
        // come before the last assert.
        Assert.Same(ui, tutorial.GetTutorialUI());
        Assert.True(ui.GameObject.ActiveSelf);
    }
}
