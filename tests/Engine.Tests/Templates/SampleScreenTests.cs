/*
 * Loads SampleScreen.xml from the test output folder, instantiates it in a headless host and
 * checks what the host lays out, draws and clicks. LoadSample builds the loader and its styles,
 * and both tests start from it. The host has to exist before the screen is instantiated, and its
 * steps bring layout and rendering up to date before results are read.
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Templates;
using Hatchery.Engine.Text;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.Templates;

public class SampleScreenTests
{
    public static readonly string SamplePath = Path.Combine(AppContext.BaseDirectory, "Templates", "SampleScreen.xml");

    /// <summary>
    /// The Title style is registered before loading because a template that names an unknown style
    /// fails to load.
    /// </summary>
    public static Template LoadSample()
    {
        var styles = new TextStyleSheet();
        styles.Add("Title", new TextStyle(Bold: true));
        return new TemplateLoader(new TestSprites(), styles).LoadFile(SamplePath);
    }

    [Fact]
    public void Sample_screen_lays_out_its_list_and_draws_both_languages()
    {
        using var host = new HeadlessHost();
        host.SortingLayers.Add("UI");
        var screen = LoadSample().Instantiate();
        host.Step(2);

        var content = screen.Transform.Find("Frame/List/Viewport/Content")!.GameObject.RectTransform!;
        Assert.Equal(30, content.ChildCount);
        // Padding of 10 at both ends, 30 rows of 110 and 29 gaps of 10 make 20 + 3300 + 290 =
        // 3610. Rows therefore start 120 apart: the ninth at 970, the tenth at 1090.
        Assert.Equal(10 * 2 + 30 * 110 + 29 * 10, content.Rect.Height, 1);
        var texts = host.Rendered.Texts.ToList();
        Assert.Contains("Hatchery 부화장", texts);
        Assert.Contains("Slime #1", texts);
        Assert.Contains("슬라임 #2", texts);
        Assert.Equal(["확인", "Cancel", "Later"], texts.TakeLast(3));
        var rowDraws = host.Rendered.Meshes.Where(m => m.Texture?.Name == "UI/Frames/row_beige.png").ToList();
        var viewport = UiGeometry.ScreenRect(screen.Transform.Find("Frame/List/Viewport")!.GameObject.RectTransform!);
        // The rows that meet the 1000-high viewport (the ninth only in part); those below it are not drawn.
        Assert.Equal(9, rowDraws.Count);
        Assert.All(rowDraws, d => Assert.Equal(viewport, d.Clip));
        Assert.All(rowDraws, d => Assert.True(d.Bounds.Overlaps(viewport), $"{d.Bounds} is outside the viewport {viewport}"));
        var title = host.Rendered.TextDraws.First(t => t.Run.Text.StartsWith("Hatchery")).Run;
        Assert.Equal(4, title.OutlineWidth);
        Assert.True(title.Bold);
    }

    [Fact]
    public void Sample_list_scrolls_and_the_disabled_button_ignores_clicks()
    {
        using var host = new HeadlessHost();
        var screen = LoadSample().Instantiate();
        var clicks = new List<string>();
        // Both buttons get a listener, so a missing GreenButton entry means the click was ignored,
        // not unobserved.
        foreach (var button in screen.GetComponentsInChildren<Button>()) button.OnClick.AddListener(() => clicks.Add(button.Name));
        host.Step();
        host.Click("UI_SampleScreen/OrangeButton");
        host.Click("UI_SampleScreen/GreenButton");
        Assert.Equal(["OrangeButton"], clicks);

        var scroll = screen.GetComponentInChildren<ScrollRect>()!;
        host.Drag("UI_SampleScreen/List", new Vector2(0, -300), frames: 40);
        host.Step(120);
        // Staying clear of 0 and 1 shows the list stopped between its ends.
        Assert.InRange(scroll.VerticalNormalizedPosition, 0.01f, 0.99f);
        Assert.DoesNotContain("Slime #1", host.Rendered.Texts.Where(t => IsVisible(host, t)));
    }

    private static bool IsVisible(HeadlessHost host, string text)
    {
        var draw = host.Rendered.TextDraws.First(t => t.Run.Text.StartsWith(text));
        // A draw without a clip counts as visible; otherwise the run's position must lie inside
        // the clip.
        return draw.Clip is not { } clip || clip.Contains(draw.Run.Position);
    }
}
