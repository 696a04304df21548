/*
 * Checks incremental layout by comparing it with a forced layout of the whole canvas. Build makes
 * a settled scene, a test changes something and steps a frame, Snapshot records where the elements
 * landed, and AssertSameAsFullLayout then rebuilds from the root and compares. The snapshot has to
 * come first, because the rebuild would repair the stale positions the tests look for. The shared
 * table of changes is run twice, once between frames and once from inside an Update. Further tests
 * cover recycled list rows, forced rebuilds and the number of layout passes.
 */
using System.Numerics;
using Hatchery.Engine.Objects;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.UI;

/// <summary>
/// Layout runs only where something changed, so every kind of change must reach it: after a
/// change and one frame, every element must sit where a full layout of the canvas puts it.
/// </summary>
public class LayoutInvalidationTests
{
    /// <summary>
    /// Bar: a row of a label and an icon. Panel: a fixed box whose stretched Inner stacks A and B.
    /// Fit: a column sized to its rows R0, R1 and a hidden R2. Band: stretched across the canvas,
    /// sharing its width between Left and Right.
    /// </summary>
    private static UiTestScene Build()
    {
        var scene = new UiTestScene();
        var root = scene.Root;
        var bar = UiTestScene.Element(root, "Bar", new(700, 100), new(0, 700));
        var row = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10;
        // Without forced expansion Icon sits directly after Label, so a change in the label's
        // width shows up as a move of Icon.
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        UiTestScene.Element(bar, "Label").GameObject.AddComponent<Engine.UI.Text>().Value = "Hi";
        Sized(UiTestScene.Element(bar, "Icon"), 80, 80);

        var panel = UiTestScene.Element(root, "Panel", new(400, 400), new(-250, 200));
        var inner = UiTestScene.Element(panel, "Inner");
        inner.Stretch();
        var stack = inner.GameObject.AddComponent<VerticalLayoutGroup>();
        stack.ChildForceExpandHeight = false;
        Sized(UiTestScene.Element(inner, "A"), -1, 100);
        Sized(UiTestScene.Element(inner, "B"), -1, 100);

        var fit = UiTestScene.Element(root, "Fit", new(300, 10), new(250, 200));
        var column = fit.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.ChildForceExpandHeight = false;
        // The fitter takes its height from the column: two visible rows of 60 and one gap of 10
        // make 130, whatever the initial height of 10 says.
        fit.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 3; i++) Sized(UiTestScene.Element(fit, "R" + i), -1, 60);
        // R2 starts hidden so that activating it is a visible change: Fit then grows from 130 to
        // 200.
        fit.Find("R2")!.GameObject.SetActive(false);

        var band = UiTestScene.Element(root, "Band");
        band.Stretch();
        // With stretched anchors this is added to the canvas size, so on a 1080 x 1920 canvas Band
        // is 980 x 420. That makes Band depend on the canvas size, which the two canvas-wide
        // changes need.
        band.SizeDelta = new(-100, -1500);
        band.AnchoredPosition = new(0, -600);
        band.GameObject.AddComponent<HorizontalLayoutGroup>();
        Flexible(UiTestScene.Element(band, "Left"), 1);
        Flexible(UiTestScene.Element(band, "Right"), 3);
        // Settles the layout, so that a rectangle read before the change is a finished one.
        scene.Host.Step();
        return scene;
    }

    /// <summary>
    /// The path is relative to the canvas root and must exist, otherwise the call throws. It is
    /// also used to reach R2 while that is inactive.
    /// </summary>
    private static RectTransform At(UiTestScene scene, string path) => scene.Root.Find(path)!.GameObject.RectTransform!;

    /// <summary>
    /// Each row holds a label for failure messages, the change, and the path of an element whose
    /// screen rectangle must differ afterwards. That element is often not the one changed: giving
    /// R0 a height of 150 is judged by R1, which is pushed down by the taller row although Fit also
    /// grows upwards. A new row needs an element that really moves, or the inequality check in both
    /// theories fails.
    /// </summary>
    public static TheoryData<string, Action<UiTestScene>, string> Changes => new()
    {
        { "label text", s => At(s, "Bar/Label").GetComponent<Engine.UI.Text>()!.Value = "A much longer label", "Bar/Icon" },
        { "label font size", s => At(s, "Bar/Label").GetComponent<Engine.UI.Text>()!.FontSize = 80, "Bar/Icon" },
        { "parent size", s => At(s, "Panel").SizeDelta = new(600, 300), "Panel/Inner/B" },
        { "anchors", s => At(s, "Panel/Inner").AnchorMin = new(0.5f, 0), "Panel/Inner/A" },
        { "child added", s => Sized(UiTestScene.Element(At(s, "Fit"), "R3"), -1, 60), "Fit" },
        { "child destroyed", s => EngineObject.Destroy(At(s, "Fit/R0").GameObject), "Fit" },
        { "child activated", s => At(s, "Fit/R2").GameObject.SetActive(true), "Fit" },
        { "child deactivated", s => At(s, "Bar/Label").GameObject.SetActive(false), "Bar/Icon" },
        { "child moved to another group", s => At(s, "Fit/R0").SetParent(At(s, "Panel/Inner"), worldPositionStays: false), "Fit" },
        { "sibling order", s => At(s, "Bar/Icon").SetAsFirstSibling(), "Bar/Icon" },
        { "group setting", s => At(s, "Panel/Inner").GetComponent<VerticalLayoutGroup>()!.Spacing = 40, "Panel/Inner/B" },
        { "layout element setting", s => At(s, "Fit/R0").GetComponent<LayoutElement>()!.PreferredHeight = 150, "Fit/R1" },
        { "layout element disabled", s => At(s, "Fit/R0").GetComponent<LayoutElement>()!.Enabled = false, "Fit/R1" },
        { "group disabled", s => At(s, "Fit").GetComponent<VerticalLayoutGroup>()!.Enabled = false, "Fit" },
        { "fitter added", s => At(s, "Panel/Inner/A").GameObject.AddComponent<AspectRatioFitter>().AspectMode = AspectMode.WidthControlsHeight, "Panel/Inner/A" },
        { "canvas reference resolution", s => s.Canvas.GetComponent<CanvasScaler>()!.ReferenceResolution = new(720, 1280), "Band/Right" },
        { "game area resized", s => s.Host.Screen.SetSize(1440, 1920), "Band/Right" },
    };

    /// <summary>
    /// Covers changes made while no frame is running, which the next step has to pick up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_between_frames_is_laid_out_by_the_next_frame(string name, Action<UiTestScene> change, string moved)
    {
        using var scene = Build();
        var before = UiTestScene.ScreenRect(At(scene, moved));

        change(scene);
        scene.Host.Step();

        var laidOut = Snapshot(scene);
        // Proves that the change had an effect. Without this, a change that does nothing would
        // match the full layout and pass.
        Assert.NotEqual(before, laidOut[moved]);
        AssertSameAsFullLayout(scene, laidOut, name);
    }

    /// <summary>
    /// Covers changes made during Update, which comes before layout in the same frame. A single
    /// step must therefore be enough, with no frame of delay.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_made_inside_a_frame_is_laid_out_in_that_frame(string name, Action<UiTestScene> change, string moved)
    {
        using var scene = Build();
        var before = UiTestScene.ScreenRect(At(scene, moved));
        // The object is not parented to the canvas, so it adds nothing to the snapshot.
        var changer = new GameObject("Changer").AddComponent<FrameAction>();
        changer.Run = () => change(scene);

        scene.Host.Step();

        var laidOut = Snapshot(scene);
        Assert.NotEqual(before, laidOut[moved]);
        AssertSameAsFullLayout(scene, laidOut, name);
    }

    [Fact]
    public void A_child_moved_by_hand_goes_back_where_its_group_places_it()
    {
        using var scene = Build();
        var icon = At(scene, "Bar/Icon");
        var placed = UiTestScene.ScreenRect(icon);

        // The group's inputs stay the same here, so the position write itself has to cause a new
        // layout of the row.
        icon.AnchoredPosition = new(5, 5);
        scene.Host.Step();

        Assert.Equal(placed, UiTestScene.ScreenRect(icon));
    }

    [Fact]
    public void A_recycled_list_lays_out_the_rows_that_scroll_into_view()
    {
        using var scene = new UiTestScene();
        var view = UiTestScene.ImageOf(scene.Root, "List", new(600, 400));
        view.AddComponent<Mask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = UiTestScene.Element(view.RectTransform, "Content", new(0, 0));
        content.AnchorMin = new(0, 1);
        content.AnchorMax = new(1, 1);
        content.Pivot = new(0.5f, 1);
        scroll.Content = content;
        var template = UiTestScene.Element(content, "Row", new(0, 100));
        template.AnchorMin = new(0, 1);
        template.AnchorMax = new(1, 1);
        var line = template.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Badge then follows Name directly, so its X depends on the text length. A reused row that
        // kept its old layout would show Badge in the wrong place.
        line.ChildForceExpandWidth = false;
        UiTestScene.Element(template, "Name").GameObject.AddComponent<Engine.UI.Text>();
        Sized(UiTestScene.Element(template, "Badge"), 50, 50);
        // The template is hidden so that it serves as a source for rows without being shown as
        // one.
        template.GameObject.SetActive(false);
        var list = view.AddComponent<RecyclingListView>();
        scene.Host.Step();
        list.InitListView(100, (v, index) =>
        {
            var item = v.NewItem("Row");
            // Names run from 1 to 7 letters, so a row reused for another index usually gets a name
            // of a different width.
            item.GetComponentInChildren<Engine.UI.Text>()!.Value = new string('W', index % 7 + 1);
            return item;
        });
        scene.Host.Step();

        for (var i = 0; i < 12; i++)
        {
            // The content hangs from its top edge, so raising Y moves it up and brings later rows
            // into view. Twelve steps of 70 make 840 units, more than twice the view's height of
            // 400, which forces rows to be reused.
            content.AnchoredPosition = content.AnchoredPosition with { Y = content.AnchoredPosition.Y + 70 };
            scene.Host.Step();
            AssertSameAsFullLayout(scene, Snapshot(scene), $"after scrolling {i + 1} times");
        }
        // Guards the test itself: if the badges shared one X, a row with a stale layout could not
        // be told from a fresh one.
        var badges = list.ShownItems.Select(r => UiTestScene.ScreenRect(r.RectTransform.Find("Badge")!.GameObject.RectTransform!).X).Distinct();
        Assert.True(badges.Count() > 1, "rows with names of different widths put their badges at different places");
    }

    [Fact]
    public void A_forced_rebuild_lays_out_at_once_and_the_enclosing_layout_follows_in_the_layout_phase()
    {
        using var scene = Build();
        var r0 = At(scene, "Fit/R0");
        var nested = r0.GameObject.AddComponent<VerticalLayoutGroup>();
        nested.ChildForceExpandHeight = false;
        r0.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Switches off the fixed preferred height of 60, so that R0 takes its height from its new
        // child.
        r0.GetComponent<LayoutElement>()!.Enabled = false;
        scene.Host.Step();
        Sized(UiTestScene.Element(r0, "Tall"), -1, 300);

        // Starts at R0, so its own height is right at once. The height of Fit is checked after the
        // next frame, since Fit encloses the rebuilt part.
        LayoutRebuilder.ForceRebuildLayoutImmediate(r0);
        Assert.Equal(300, r0.Rect.Height, 3);

        scene.Host.Step();
        // R0 at 300, the gap of 10 and R1 at 60. R2 is still hidden and adds neither height nor
        // gap.
        Assert.Equal(300 + 10 + 60, At(scene, "Fit").Rect.Height, 3);
        AssertSameAsFullLayout(scene, Snapshot(scene), "after the forced rebuild");
    }

    [Fact]
    public void A_standing_screen_is_not_laid_out_again_and_a_change_lays_out_only_its_own_part()
    {
        using var scene = Build();
        var counter = At(scene, "Panel/Inner").GameObject.AddComponent<CountingLayout>();
        scene.Host.Step();
        // The number of passes needed to settle is not fixed by the test, so later checks are
        // relative to this count.
        var settled = counter.Passes;
        Assert.True(settled > 0, "a new layout component is laid out");

        scene.Host.Step(5);
        At(scene, "Bar/Label").GetComponent<Engine.UI.Text>()!.Value = "Elsewhere";
        At(scene, "Fit/R0").GetComponent<LayoutElement>()!.PreferredHeight = 90;
        scene.Host.Step();
        // Five idle frames and changes in Bar and Fit must leave the count alone, as neither is
        // inside Panel.
        Assert.Equal(settled, counter.Passes);

        At(scene, "Panel/Inner/A").GetComponent<LayoutElement>()!.PreferredHeight = 120;
        scene.Host.Step(3);
        // Three frames run but one pass is expected: the change is laid out once and then counts
        // as settled.
        Assert.Equal(settled + 1, counter.Passes);
    }

    /// <summary>
    /// Maps paths to screen rectangles. Each element is stored under its full path and again under
    /// the path relative to the root, so "Canvas/Bar/Icon" is also "Bar/Icon" and the root itself
    /// is "". Tests look elements up by the relative form.
    /// </summary>
    private static Dictionary<string, Rect> Snapshot(UiTestScene scene)
    {
        var rects = new Dictionary<string, Rect>();
        foreach (var rect in scene.Root.GameObject.GetComponentsInChildren<RectTransform>())
            rects[rect.GameObject.Path] = UiTestScene.ScreenRect(rect);
        // Iterates over a copy, because adding keys to a dictionary while enumerating it throws.
        foreach (var (path, rect) in rects.ToList())
            rects[path.Substring(scene.Root.GameObject.Name.Length).TrimStart('/')] = rect;
        return rects;
    }

    /// <summary>
    /// Takes a snapshot made earlier and alters the scene by rebuilding it. An element that appears
    /// after the rebuild but is missing from the earlier snapshot makes the lookup throw, which
    /// also fails the test.
    /// </summary>
    private static void AssertSameAsFullLayout(UiTestScene scene, Dictionary<string, Rect> laidOut, string because)
    {
        LayoutRebuilder.ForceRebuildLayoutImmediate(scene.Root);
        foreach (var (path, full) in Snapshot(scene))
            LayoutTests.AssertRect(full, laidOut[path], $"{because}: {path}");
    }

    /// <summary>
    /// Callers pass -1 for an axis they leave to the group, such as the width of A and B.
    /// </summary>
    private static RectTransform Sized(RectTransform rect, float width, float height)
    {
        var e = rect.GameObject.AddComponent<LayoutElement>();
        e.PreferredWidth = width;
        e.PreferredHeight = height;
        return rect;
    }

    /// <summary>
    /// Shares are relative: Left with 1 and Right with 3 split the spare width one to three.
    /// </summary>
    private static void Flexible(RectTransform rect, float share) => rect.GameObject.AddComponent<LayoutElement>().FlexibleWidth = share;

    /// <summary>Runs an action in its first Update.</summary>
    private sealed class FrameAction : Behaviour
    {
        /// <summary>
        /// Set after the component is added and before the frame is stepped. While it is null,
        /// Update does nothing.
        /// </summary>
        public Action? Run { get; set; }

        protected internal override void Update()
        {
            Run?.Invoke();
            Run = null;
        }
    }

    /// <summary>A layout controller that only counts how often layout asks it to place its children.</summary>
    private sealed class CountingLayout : Behaviour, ILayoutController
    {
        public int Passes { get; private set; }

        /// <summary>
        /// Counts one axis, so a pass that sets both the horizontal and the vertical layout adds
        /// one, not two.
        /// </summary>
        public void SetLayoutHorizontal() => Passes++;

        public void SetLayoutVertical() { }
    }
}
