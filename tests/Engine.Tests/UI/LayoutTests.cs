/*
 * Pins the layout rules to exact numbers on a 1080 x 1920 canvas. Each case in the table builds a
 * small tree under the canvas root, a frame is run, and the screen rectangle of one element is
 * compared with a value worked out by hand. Separate tests cover a forced rebuild within a frame,
 * scaling to other screen sizes and inactive children. AssertRect holds the tolerance and also
 * serves the layout invalidation tests.
 */
using System.Numerics;
using Hatchery.Engine.Objects;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Expected rectangles count from the top left with Y down, while anchored positions count Y
    /// up. An element with centre anchors starts from (540, 960), so in the first case X is 540 +
    /// 10 - 100 = 450 and Y is 960 - 20 - 50 = 890.
    /// </summary>
    public static TheoryData<string, Action<RectTransform>, string, Rect> Cases => new()
    {
        { "centre anchor with offset", root => UiTestScene.Element(root, "A", new(200, 100), new(10, 20)), "A", new(450, 890, 200, 100) },
        {
            "stretch with insets", root =>
            {
                var a = UiTestScene.Element(root, "A");
                a.AnchorMin = Vector2.Zero; a.AnchorMax = Vector2.One;
                // On stretched anchors a negative delta is an inset shared by both sides: 1080 -
                // 100 = 980 wide with 50 on each side, and 1920 - 200 = 1720 high with 100 above
                // and below.
                a.SizeDelta = new(-100, -200); a.AnchoredPosition = new(0, 0);
            }, "A", new(50, 100, 980, 1720)
        },
        {
            "top-left anchor and pivot", root =>
            {
                var a = UiTestScene.Element(root, "A", new(300, 150));
                // Anchor and pivot are both the top-left corner, so the offset is the corner's
                // distance from the canvas corner, and -60 means 60 down.
                a.AnchorMin = a.AnchorMax = new(0, 1); a.Pivot = new(0, 1); a.AnchoredPosition = new(40, -60);
            }, "A", new(40, 60, 300, 150)
        },
        {
            "nested stretch inside a sized parent", root =>
            {
                var p = UiTestScene.Element(root, "P", new(400, 400));
                var c = UiTestScene.Element(p, "C");
                // P covers X 340 to 740. The anchors span its right half and full height, so C
                // starts at 540 and is 200 x 400.
                c.AnchorMin = new(0.5f, 0); c.AnchorMax = new(1, 1); c.SizeDelta = Vector2.Zero;
            }, "P/C", new(540, 760, 200, 400)
        },
        {
            "vertical group: padding, spacing, preferred heights", root =>
            {
                var g = UiTestScene.Element(root, "G", new(500, 1000));
                var group = g.GameObject.AddComponent<VerticalLayoutGroup>();
                // Padding is given as left, right, top, bottom, which leaves a width of 500 - 10 -
                // 20 = 470. C2 starts below the top padding, rows of 100 and 150 and two gaps of
                // 5.
                group.Padding = new RectOffset(10, 20, 30, 40); group.Spacing = 5; group.ChildForceExpandHeight = false;
                for (var i = 0; i < 3; i++) Preferred(UiTestScene.Element(g, "C" + i), -1, 100 + i * 50);
            }, "G/C2", new(290 + 10, 460 + 30 + 100 + 5 + 150 + 5, 470, 200)
        },
        {
            "horizontal group: force expand shares spare width", root =>
            {
                var g = UiTestScene.Element(root, "G", new(600, 100));
                var group = g.GameObject.AddComponent<HorizontalLayoutGroup>();
                group.Spacing = 0; group.ChildControlHeight = false;
                // The preferred widths use 400 of 600, and the spare 200 is split evenly. A
                // becomes 200 wide, so B starts at 240 + 200 and is 300 + 100 = 400 wide.
                Preferred(UiTestScene.Element(g, "A"), 100, -1);
                Preferred(UiTestScene.Element(g, "B"), 300, -1);
            }, "G/B", new(240 + 100 + 100, 910, 400, 100)
        },
        {
            "horizontal group without control keeps sizes and aligns", root =>
            {
                var g = UiTestScene.Element(root, "G", new(600, 200));
                var group = g.GameObject.AddComponent<HorizontalLayoutGroup>();
                group.ChildControlWidth = group.ChildControlHeight = false;
                group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
                // The children and the gap take 100 + 20 + 100 = 220, leaving 380, so the row
                // starts 190 in and B follows 120 later. Each child is centred on its own height,
                // which puts B at (200 - 80) / 2 = 60.
                group.ChildAlignment = TextAnchor.MiddleCenter; group.Spacing = 20;
                UiTestScene.Element(g, "A", new(100, 50));
                UiTestScene.Element(g, "B", new(100, 80));
            }, "G/B", new(240 + 190 + 120, 860 + 60, 100, 80)
        },
        {
            "grid: fixed columns, spacing, upper left", root =>
            {
                var g = UiTestScene.Element(root, "G", new(400, 400));
                var grid = g.GameObject.AddComponent<GridLayoutGroup>();
                grid.CellSize = new(100, 50); grid.Spacing = new(10, 20);
                grid.Constraint = GridConstraint.FixedColumnCount; grid.ConstraintCount = 3;
                // Cells fill row by row, so index 4 with three columns is the second column of the
                // second row: 100 + 10 across and 50 + 20 down.
                for (var i = 0; i < 5; i++) UiTestScene.Element(g, "C" + i);
            }, "G/C4", new(340 + 110, 760 + 70, 100, 50)
        },
        {
            "grid: centred cells", root =>
            {
                var g = UiTestScene.Element(root, "G", new(400, 400));
                var grid = g.GameObject.AddComponent<GridLayoutGroup>();
                // Centring uses the columns actually filled. One cell is centred alone at (400 -
                // 100) / 2 = 150, although two columns are allowed.
                grid.CellSize = new(100, 100); grid.ChildAlignment = TextAnchor.MiddleCenter;
                grid.Constraint = GridConstraint.FixedColumnCount; grid.ConstraintCount = 2;
                UiTestScene.Element(g, "C0");
            }, "G/C0", new(340 + 150, 760 + 150, 100, 100)
        },
        {
            "content size fitter follows a vertical group", root =>
            {
                var g = UiTestScene.Element(root, "G", new(300, 10));
                var group = g.GameObject.AddComponent<VerticalLayoutGroup>();
                group.Spacing = 10; group.ChildForceExpandHeight = false;
                // Four rows of 50 and three gaps of 10 make 230. The pivot is central, so the box
                // grows both ways and its top lies 115 above the centre.
                g.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
                for (var i = 0; i < 4; i++) Preferred(UiTestScene.Element(g, "C" + i), -1, 50);
            }, "G", new(390, 960 - 115, 300, 230)
        },
        {
            "aspect fitter: width controls height", root =>
            {
                var a = UiTestScene.Element(root, "A", new(400, 10));
                var f = a.GameObject.AddComponent<AspectRatioFitter>();
                // The ratio is width over height, so 400 / 2 gives a height of 200.
                f.AspectMode = AspectMode.WidthControlsHeight; f.AspectRatio = 2;
            }, "A", new(340, 860, 400, 200)
        },
        {
            "aspect fitter: fit in parent", root =>
            {
                var p = UiTestScene.Element(root, "P", new(800, 400));
                var f = UiTestScene.Element(p, "A").GameObject.AddComponent<AspectRatioFitter>();
                // The largest square inside 800 x 400 has sides of 400 and is centred, leaving 200
                // free on the left and right.
                f.AspectMode = AspectMode.FitInParent; f.AspectRatio = 1;
            }, "P/A", new(340, 760, 400, 400)
        },
        {
            "ignored child keeps its place", root =>
            {
                var g = UiTestScene.Element(root, "G", new(600, 100));
                g.GameObject.AddComponent<HorizontalLayoutGroup>();
                UiTestScene.Element(g, "A");
                var b = UiTestScene.Element(g, "B", new(50, 50), new(5, 5));
                // B keeps its own size and offset from the centre of G, as if there were no group.
                // The offset of 5 up is subtracted from the screen Y.
                b.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
            }, "G/B", new(540 - 25 + 5, 960 - 25 - 5, 50, 50)
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Element_lands_where_the_layout_rules_put_it(string name, Action<RectTransform> build, string path, Rect expected)
    {
        using var scene = new UiTestScene();
        build(scene.Root);
        scene.Host.Step();
        var rect = scene.Host.World.Find("Canvas/" + path)!.RectTransform!;
        AssertRect(expected, UiTestScene.ScreenRect(rect), name);
    }

    /// <summary>
    /// Sizes must be readable straight after the rebuild, with no further frame run.
    /// </summary>
    [Fact]
    public void Forced_rebuild_gives_sizes_within_the_frame()
    {
        using var scene = new UiTestScene();
        scene.Host.Step();
        var g = UiTestScene.Element(scene.Root, "G", new(300, 0));
        g.GameObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        g.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Preferred(UiTestScene.Element(g, "A"), -1, 120);
        Preferred(UiTestScene.Element(g, "B"), -1, 80);

        LayoutRebuilder.ForceRebuildLayoutImmediate(g);

        Assert.Equal(200, g.Rect.Height, 3);
        // G is 200 high around its centre, so its top is at +100. A takes 120 down to -20, and B
        // spans -20 to -100 with its centre at -60.
        Assert.Equal(-60, g.Find("B")!.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(540, 960, 0f)]
    [InlineData(720, 1280, 0f)]
    [InlineData(1080, 2340, 1f)]
    public void The_reference_layout_scales_to_the_game_area(int width, int height, float matchHeight)
    {
        using var host = new Engine.Hosting.HeadlessHost(width: width, height: height);
        var canvasObject = GameObject.CreateUi("Canvas");
        // No reference resolution is set, so the expected scale relies on the default of 1080 x
        // 1920.
        canvasObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = matchHeight;
        var canvas = canvasObject.AddComponent<Canvas>();
        var button = UiTestScene.ImageOf(canvas.RectTransform, "Ok", new(200, 100)).AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.Step();
        // A match of 0 follows the width and 1 follows the height. At 540 wide the scale is 0.5
        // and the button is 100 x 50; at 2340 high it is 1.21875, giving 243.75 x 121.875.
        var scale = matchHeight == 0 ? width / 1080f : height / 1920f;
        AssertRect(new Rect(width / 2f - 100 * scale, height / 2f - 50 * scale, 200 * scale, 100 * scale),
            UiTestScene.ScreenRect(button.GetComponent<Image>()!.RectTransform), $"{width} x {height}");
        // Checks that hit testing uses the same scale as drawing positions do.
        host.Click("Canvas/Ok");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Inactive_children_take_no_room()
    {
        using var scene = new UiTestScene();
        var g = UiTestScene.Element(scene.Root, "G", new(300, 300));
        g.GameObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        Preferred(UiTestScene.Element(g, "A"), -1, 100).GameObject.SetActive(false);
        var b = Preferred(UiTestScene.Element(g, "B"), -1, 100);
        scene.Host.Step();
        // G spans Y 810 to 1110, so B sits at its very top. If the inactive A still took room, B
        // would start at 910.
        Assert.Equal(810, UiTestScene.ScreenRect(b).Y, 3);
    }

    /// <summary>
    /// Returns the rectangle so that calls can be chained. An axis given as -1 is left to the
    /// group.
    /// </summary>
    private static RectTransform Preferred(RectTransform rect, float width, float height)
    {
        var e = rect.GameObject.AddComponent<LayoutElement>();
        e.PreferredWidth = width;
        e.PreferredHeight = height;
        return rect;
    }

    /// <summary>
    /// Compares each component within 0.01 to absorb float rounding. A NaN fails, since comparisons
    /// with it are false.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual, string because)
    {
        var close = MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f;
        Assert.True(close, $"{because}: expected {expected}, got {actual}");
    }
}
