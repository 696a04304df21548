/*
 * Checks how UI text is sized, split into runs, drawn and copied. Label puts a text component on a
 * fresh element under the scene's root, and the tests change it, step the host and read either the
 * label's own layout or the draws the host recorded. A step has to come between a change and a
 * look at the rendered draws, which otherwise still show the earlier frame.
 */
using System.Numerics;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Tests.UI;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.Text;

public class LabelTests
{
    /// <summary>
    /// Size is that of the box, not of the font, which starts at 40.
    /// </summary>
    private static Engine.UI.Text Label(UiTestScene scene, string text, Vector2 size)
    {
        var label = UiTestScene.Element(scene.Root, "Label", size).GameObject.AddComponent<Engine.UI.Text>();
        label.Value = text;
        label.FontSize = 40;
        return label;
    }

    [Theory]
    [InlineData("short", false)]
    [InlineData("a much longer sentence that cannot fit at the largest size in this box", true)]
    [InlineData("an extremely long text that even at the smallest size allowed here will never fit inside this small box at all, not ever", true)]
    public void Auto_size_shrinks_to_fit_between_min_and_max(string text, bool shrinks)
    {
        using var scene = new UiTestScene();
        var label = Label(scene, text, new(400, 80));
        label.AutoSize = true;
        label.FontSizeMin = 10;
        label.FontSizeMax = 60;
        scene.Host.Step();
        Assert.InRange(label.CurrentFontSize, 10, 60);
        // Text that fits at the maximum must stay at 60; both longer texts must end up smaller.
        Assert.Equal(shrinks, label.CurrentFontSize < 60);
        // Overflow is allowed only at the minimum size, where the text can shrink no further.
        Assert.True(label.Layout.Height <= 80 || label.CurrentFontSize == 10);
        if (label.CurrentFontSize < 60)
        {
            // Raising the minimum one above the chosen size rules that size out. If 24 was chosen,
            // the minimum becomes 25, and the layout must then overflow 80 or sit at exactly 25.
            label.FontSizeMin = label.CurrentFontSize + 1;
            Assert.True(label.Layout.Height > 80 || label.CurrentFontSize == label.FontSizeMin, "the next size up should not fit");
        }
    }

    [Fact]
    public void Content_size_fitter_sizes_a_label_to_its_text()
    {
        using var scene = new UiTestScene();
        var label = Label(scene, "Hello", new(10, 10));
        // With wrapping on, the starting width of 10 could break the word and affect the measured
        // size.
        label.WordWrap = false;
        var fitter = label.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        scene.Host.Step();
        Assert.Equal(label.Layout.Width, label.RectTransform.Rect.Width, 2);
        Assert.Equal(label.Layout.Height, label.RectTransform.Rect.Height, 2);
        // Shows that the box really grew from its width of 10, as two equal but tiny sizes would
        // pass the checks above.
        Assert.True(label.RectTransform.Rect.Width > 40);
    }

    [Fact]
    public void Drawn_label_reports_its_plain_text_runs_and_outline()
    {
        using var scene = new UiTestScene();
        // The b tags are markup and disappear from the plain text, while the lone u tag is kept as
        // literal characters.
        var label = Label(scene, "<b>확인</b> OK <u>", new(600, 100));
        label.Alignment = TextAnchor.MiddleCenter;
        label.OutlineWidth = 3;
        label.OutlineColor = Color.White;
        scene.Host.Step();

        Assert.Equal("확인 OK <u>", Assert.Single(scene.Host.Rendered.Texts));
        var runs = scene.Host.Rendered.TextDraws.Select(t => t.Run).ToList();
        // The change of weight splits the line into two runs, and the space after the closing tag
        // belongs to the second.
        Assert.Equal(["확인", " OK <u>"], runs.Select(r => r.Text));
        Assert.True(runs[0].Bold);
        Assert.All(runs, r => Assert.Equal(3, r.OutlineWidth));
        var drawn = scene.Host.Rendered.Find("Canvas/Label")!.Value;
        // Half of the 1080 by 1920 screen, as the label is centred on it.
        Assert.Equal(540, drawn.ScreenRect.Center.X, 0);
        Assert.Equal(960, drawn.ScreenRect.Center.Y, 0);
    }

    [Fact]
    public void A_label_whose_text_changes_draws_only_the_new_text()
    {
        using var scene = new UiTestScene();
        var label = Label(scene, "first line\nsecond <b>line</b>", new(600, 200));
        scene.Host.Step();
        label.Value = "3";
        scene.Host.Step();
        // Going from two lines with mixed weights to one character would expose runs left over
        // from the earlier layout.
        Assert.Equal(["3"], scene.Host.Rendered.TextDraws.Select(t => t.Run.Text));
        Assert.Single(label.Layout.Lines);
    }

    [Fact]
    public void A_copied_label_lays_out_on_its_own()
    {
        using var scene = new UiTestScene();
        var label = Label(scene, "original", new(600, 100));
        scene.Host.Step();
        var copy = EngineObject.Instantiate(label, scene.Root).GetComponent<Engine.UI.Text>()!;
        copy.Value = "copy\nwith two lines";
        scene.Host.Step();
        // The first label's layout is read after the copy's text has changed, so a layout shared
        // between them would show here.
        Assert.Equal(["original"], label.Layout.Lines.SelectMany(l => l.Runs).Select(r => r.Text));
        Assert.Equal(2, copy.Layout.Lines.Count);
        // Sorted, so the check does not depend on which label is drawn first.
        Assert.Equal(["copy", "original", "with two lines"], scene.Host.Rendered.TextDraws.Select(t => t.Run.Text).Order());
    }
}
