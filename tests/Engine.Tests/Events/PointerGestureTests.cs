/*
 * Drives whole pointer gestures through the headless host and checks the events and the control
 * state that result. The gesture tests use Setup, which places two recording images side by side
 * with one shared log. The control tests build a button, scroll view, toggle group, slider or
 * dropdown in a UiTestScene and read its value or callbacks. A Step comes after the scene is built
 * and before the first gesture. Object paths start at the scene's root, "Canvas", and an element
 * with no offset is centred on (540, 960).
 */
using System.Numerics;
using Hatchery.Engine.Tests.UI;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.Events;

public class PointerGestureTests
{
    /// <summary>
    /// A spans x 90 to 390 and B spans x 690 to 990, leaving a gap in the middle that belongs to
    /// neither. The caller owns the scene and must dispose it, which the tests do through a using
    /// variable.
    /// </summary>
    private static (UiTestScene Scene, List<string> Log) Setup()
    {
        var scene = new UiTestScene();
        var log = new List<string>();
        UiTestScene.ImageOf(scene.Root, "A", new(300, 300), new(-300, 0)).AddComponent<EventRecorder>().Log = log;
        UiTestScene.ImageOf(scene.Root, "B", new(300, 300), new(300, 0)).AddComponent<EventRecorder>().Log = log;
        scene.Host.Step();
        return (scene, log);
    }

    /// <summary>
    /// Click and begin-drag exclude each other, so the two checks use opposite flags. A move of 40
    /// still ends inside A, which reaches 150 from its centre, so the distance moved cancels the
    /// click and not leaving the element. The up event comes in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(6, true)]
    [InlineData(40, false)]
    public void A_press_is_a_click_only_within_the_drag_threshold(float move, bool clicked)
    {
        var (scene, log) = Setup();
        using var _ = scene;
        scene.Host.DragAt(scene.Host.ScreenPointOf("Canvas/A"), new Vector2(0, move), frames: 4);
        Assert.Equal(clicked, log.Contains("A:click"));
        Assert.Equal(!clicked, log.Contains("A:begin"));
        Assert.Contains("A:up", log);
    }

    /// <summary>
    /// The pressed object keeps receiving the drag even over B, while the drop goes to whatever
    /// lies under the release. The order at the end matters: up, then drop, then end, so B handles
    /// the drop before A learns that its drag is over.
    /// </summary>
    [Fact]
    public void Drag_runs_begin_drag_end_and_drops_on_what_lies_under_the_release()
    {
        var (scene, log) = Setup();
        using var _ = scene;
        scene.Host.DragTo("Canvas/A", "Canvas/B", frames: 5);
        // Enter and exit entries also appear while the pointer crosses the images; they are
        // removed so that the positions in the list are fixed.
        var drag = log.Where(e => !e.EndsWith("enter") && !e.EndsWith("exit")).ToList();
        Assert.Equal("A:down", drag[0]);
        Assert.Equal("A:begin", drag[1]);
        Assert.Equal(["A:up", "B:drop", "A:end"], drag.TakeLast(3));
        Assert.True(drag.Count(e => e == "A:drag") >= 4);
        Assert.DoesNotContain("A:click", log);
        Assert.DoesNotContain("B:click", log);
    }

    /// <summary>
    /// Each move is followed by a Step, because events are expected once per frame and not at the
    /// move itself. The old object's exit comes before the new one's enter. The last position,
    /// (540, 100), is in the gap and far below both images, so nothing is under the pointer.
    /// </summary>
    [Fact]
    public void Pointer_enters_and_exits_as_it_moves()
    {
        var (scene, log) = Setup();
        using var _ = scene;
        var input = scene.Host.ScriptedInput;
        input.MovePointer(scene.Host.ScreenPointOf("Canvas/A"));
        scene.Host.Step();
        input.MovePointer(scene.Host.ScreenPointOf("Canvas/B"));
        scene.Host.Step();
        input.MovePointer(new Vector2(540, 100));
        scene.Host.Step();
        Assert.Equal(["A:enter", "A:exit", "B:enter", "B:exit"], log);
        Assert.False(scene.Host.EventSystem.IsPointerOverUi);
    }

    /// <summary>
    /// The CanvasGroup sits on the button's own object. The second click still finds the button and
    /// does not throw, but the count stays at 1 and the button reports the disabled state.
    /// </summary>
    [Fact]
    public void Button_clicks_only_while_interactable()
    {
        using var scene = new UiTestScene();
        var button = UiTestScene.ImageOf(scene.Root, "Ok", new(200, 100)).AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        scene.Host.Step();
        scene.Host.Click("Canvas/Ok");
        button.AddComponent<CanvasGroup>().Interactable = false;
        scene.Host.Click("Canvas/Ok");
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    /// <summary>
    /// The press starts on the button, yet the drag moves the content of the ScrollRect above it.
    /// Once that drag has begun the release no longer counts as a click. The plain click afterwards
    /// shows that the button still works.
    /// </summary>
    [Fact]
    public void Button_inside_a_scroll_view_loses_its_click_to_a_drag()
    {
        using var scene = new UiTestScene();
        var view = UiTestScene.ImageOf(scene.Root, "View", new(600, 600));
        var scroll = view.AddComponent<ScrollRect>();
        var content = UiTestScene.Element(view.RectTransform, "Content", new(600, 1200));
        scroll.Content = content;
        var button = UiTestScene.ImageOf(content, "Row", new(600, 100)).AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        scene.Host.Step();
        scene.Host.Drag("Canvas/View/Content/Row", new Vector2(0, -100), frames: 5);
        Assert.Equal(0, clicks);
        Assert.NotEqual(Vector2.Zero, content.AnchoredPosition);
        scene.Host.Click("Canvas/View/Content/Row");
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Clicking B turns A off through the group. The second click on B would turn an ungrouped
    /// toggle off, but here the group keeps its last one on.
    /// </summary>
    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        using var scene = new UiTestScene();
        var group = scene.Root.GameObject.AddComponent<ToggleGroup>();
        var a = UiTestScene.ImageOf(scene.Root, "A", new(100, 100), new(-200, 0)).AddComponent<Toggle>();
        var b = UiTestScene.ImageOf(scene.Root, "B", new(100, 100), new(200, 0)).AddComponent<Toggle>();
        a.Group = group;
        b.Group = group;
        a.IsOn = true;
        scene.Host.Step();
        scene.Host.Click("Canvas/B");
        Assert.False(a.IsOn);
        Assert.True(b.IsOn);
        scene.Host.Click("Canvas/B");
        Assert.True(b.IsOn);
    }

    /// <summary>
    /// The track is 1000 wide and centred, so it starts at x 40. A click 300 further along is at
    /// 0.3 of the track, and 0.3 of the maximum 10 gives 3. The drag ends far past the right edge,
    /// where the value stops at 10.
    /// </summary>
    [Fact]
    public void Slider_follows_the_pointer_across_its_track()
    {
        using var scene = new UiTestScene();
        var slider = UiTestScene.ImageOf(scene.Root, "Slider", new(1000, 50)).AddComponent<Slider>();
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        scene.Host.Step();
        scene.Host.ClickAt(new Vector2(40 + 300, 960));
        Assert.Equal(3, slider.Value);
        scene.Host.DragAt(new Vector2(540, 960), new Vector2(2000, 0), frames: 3);
        Assert.Equal(10, slider.Value);
    }

    /// <summary>
    /// Input is off when the release happens. The pressed object must still get its up event, so
    /// that it isn't left held down, but no click may follow.
    /// </summary>
    [Fact]
    public void Turning_input_off_mid_press_ends_it_without_a_click()
    {
        var (scene, log) = Setup();
        using var _ = scene;
        scene.Host.Press("Canvas/A");
        scene.Host.Input.Enabled = false;
        scene.Host.Release();
        scene.Host.Input.Enabled = true;
        scene.Host.Step();
        Assert.Contains("A:up", log);
        Assert.DoesNotContain("A:click", log);
    }

    /// <summary>
    /// The template stays inactive and serves as the pattern for the list, which opens directly
    /// under the canvas with items named by zero-based index and text, as in "Item 2: Blue".
    /// Picking an item closes the list, updates the caption and reports the index once.
    /// </summary>
    [Fact]
    public void Dropdown_opens_a_list_and_picking_an_item_sets_the_value()
    {
        using var scene = new UiTestScene();
        var box = UiTestScene.ImageOf(scene.Root, "Choice", new(400, 80));
        var dropdown = box.AddComponent<Dropdown>();
        var caption = UiTestScene.Element(box.RectTransform, "Caption", new(380, 70)).GameObject.AddComponent<Engine.UI.Text>();
        var template = UiTestScene.ImageOf(box.RectTransform, "Template", new(400, 300), new(0, -200)).RectTransform;
        var item = UiTestScene.ImageOf(template, "Item", new(400, 80), new(0, 110));
        UiTestScene.Element(item.RectTransform, "Item Label", new(380, 70)).GameObject.AddComponent<Engine.UI.Text>();
        template.GameObject.SetActive(false);
        dropdown.CaptionText = caption;
        dropdown.Template = template;
        dropdown.AddOptions(["Red", "Green", "Blue"]);
        var picked = new List<int>();
        dropdown.OnValueChanged.AddListener(picked.Add);
        scene.Host.Step();

        scene.Host.Click("Canvas/Choice");
        Assert.True(dropdown.IsExpanded);
        Assert.Contains("Blue", scene.Host.Rendered.Texts);
        scene.Host.Click("Canvas/Dropdown List/Item 2: Blue");
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], picked);
        Assert.Equal("Blue", caption.Value);

        // A click away from the open list closes it without a choice, so no second value is
        // reported.
        scene.Host.Click("Canvas/Choice");
        scene.Host.ClickAt(new Vector2(540, 1800));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], picked);
    }

    /// <summary>
    /// The list opens under the canvas and not under the panel, so it doesn't inherit the panel's
    /// scale of 0.5 and has to make up for it. The template stretches to the box's width of 400 and
    /// is 300 high, which appears on screen as 200 by 150.
    /// </summary>
    [Fact]
    public void A_dropdown_in_a_scaled_panel_opens_its_list_where_and_as_large_as_its_template_stands()
    {
        using var scene = new UiTestScene();
        var panel = UiTestScene.Element(scene.Root, "Panel", new(800, 1200));
        panel.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var box = UiTestScene.ImageOf(panel, "Choice", new(400, 80), new(0, 400));
        var dropdown = box.AddComponent<Dropdown>();
        var template = UiTestScene.ImageOf(box.RectTransform, "Template", new(0, 300)).RectTransform;
        (template.AnchorMin, template.AnchorMax, template.Pivot, template.AnchoredPosition) = (new(0, 0), new(1, 0), new(0.5f, 1), new(0, -4));
        var item = UiTestScene.ImageOf(template, "Item", new(0, 80));
        (item.RectTransform.AnchorMin, item.RectTransform.AnchorMax, item.RectTransform.Pivot) = (new(0, 1), new(1, 1), new(0.5f, 1));
        template.GameObject.SetActive(false);
        dropdown.Template = template;
        dropdown.AddOptions(["Red", "Green"]);
        scene.Host.Step();
        // Measured while the template is inactive and before the list opens, so the expected
        // rectangle owes nothing to the dropdown's own placement.
        var expected = UiTestScene.ScreenRect(template);

        scene.Host.Click("Canvas/Panel/Choice");
        scene.Host.Step();
        var shown = UiTestScene.ScreenRect(scene.Host.World.Find("Canvas/Dropdown List")!.RectTransform!);
        Assert.Equal((expected.X, expected.Y, expected.Width, expected.Height), (shown.X, shown.Y, shown.Width, shown.Height), new RectClose());
    }

    /// <summary>
    /// Accepts a difference of less than half a pixel in each of the four numbers, which absorbs
    /// rounding in the scaled layout.
    /// </summary>
    private sealed class RectClose : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.5f && MathF.Abs(a.Item2 - b.Item2) < 0.5f && MathF.Abs(a.Item3 - b.Item3) < 0.5f && MathF.Abs(a.Item4 - b.Item4) < 0.5f;

        /// <summary>
        /// Two rectangles that count as equal must have equal hashes, and with a tolerance only a
        /// constant can guarantee that.
        /// </summary>
        public int GetHashCode((float, float, float, float) value) => 0;
    }
}
