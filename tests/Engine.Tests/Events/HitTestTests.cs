/*
 * Checks which object a screen position reaches when canvases, masks and world colliders overlap.
 * Tests on the overlapping canvases build a Stage, whose recorders share one log, change something
 * about it, then compare the click entries that ClickAt returns. The mask test and the world test
 * set up their own smaller scenes. Positions are pixels on a 1080 by 1920 screen, so an element
 * with no offset is centred on (540, 960).
 */
using System.Numerics;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Tests.UI;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.Events;

public class HitTestTests
{
    /// <summary>
    /// Back canvas (order 0): a button at the centre. Front canvas (order 5): a panel over the
    /// button's right half. World: a box under everything at the centre of the screen.
    /// </summary>
    private sealed class Stage : IDisposable
    {
        public readonly UiTestScene Scene = new("Back");
        public readonly List<string> Log = new();
        public readonly Image Panel;
        public readonly Canvas Front;

        /// <summary>
        /// The button spans x 340 to 740 and y 860 to 1060; the panel, shifted right by 100, spans
        /// x 540 to 740 at the same height. The panel gets no recorder, so a click that it takes
        /// leaves no entry in the log. The closing Step runs a frame before any test clicks.
        /// </summary>
        public Stage()
        {
            Front = Scene.AddCanvas("Front", sortOrder: 5);
            Recorder(UiTestScene.ImageOf(Scene.Root, "Button", new(400, 200)).GameObject);
            Panel = UiTestScene.ImageOf(Front.RectTransform, "Panel", new(200, 200), new(100, 0));
            var cameraObject = new GameObject("Camera") { Tag = Camera.MainCameraTag };
            cameraObject.Transform.Position = new Vector3(0, 0, -10);
            cameraObject.AddComponent<Camera>();
            var box = new GameObject("Box");
            box.AddComponent<BoxCollider2D>().Size = new Vector2(20, 20);
            Recorder(box);
            Scene.Host.Step();
        }

        public void Recorder(GameObject go) => go.AddComponent<EventRecorder>().Log = Log;

        /// <summary>
        /// Clears the log first, so the result covers this click alone. Down, up, enter and exit
        /// entries are filtered out, and an empty string means that no recorder was clicked.
        /// </summary>
        public string ClickAt(float x, float y)
        {
            Log.Clear();
            Scene.Host.ClickAt(new Vector2(x, y));
            return string.Join(",", Log.Where(e => e.EndsWith(":click")));
        }

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// (600, 960) is on both images and the panel swallows the click; (400, 960) is left of the
    /// panel's edge at 540; (540, 700) is outside the y range 860 to 1060 of both, so the box gets
    /// it.
    /// </summary>
    [Fact]
    public void Front_canvas_blocks_and_the_world_gets_what_no_canvas_covers()
    {
        using var stage = new Stage();
        Assert.Equal("", stage.ClickAt(600, 960));
        Assert.Equal("Button:click", stage.ClickAt(400, 960));
        Assert.Equal("Box:click", stage.ClickAt(540, 700));
        Assert.True(stage.Scene.Host.EventSystem.RaycastAll(new Vector2(600, 960)).First().IsUi);
    }

    /// <summary>
    /// Click by path throws when something else would take the pointer, and the message carries the
    /// path of the covering object.
    /// </summary>
    [Fact]
    public void Clicking_a_covered_object_by_path_fails_and_names_what_covers_it()
    {
        using var stage = new Stage();
        stage.Scene.Host.ScriptedInput.MovePointer(new Vector2(0, 0));
        var panel = UiTestScene.ImageOf(stage.Front.RectTransform, "Cover", new(1080, 1920));
        stage.Scene.Host.Step();
        var e = Assert.Throws<InvalidOperationException>(() => stage.Scene.Host.Click("Back/Button"));
        Assert.Contains("Front/Cover", e.Message);
        panel.GameObject.SetActive(false);
        // The front panel still covers the button's centre (its left edge), so hide it too.
        Assert.Throws<InvalidOperationException>(() => stage.Scene.Host.Click("Back/Button"));
        // With both front images hidden the same call goes through. No Step is called after hiding
        // them, so the click must already respect the change.
        stage.Panel.GameObject.SetActive(false);
        stage.Scene.Host.Click("Back/Button");
        Assert.Contains("Button:click", stage.Log);
    }

    /// <summary>
    /// The panel blocks either way; the recorder only turns a swallowed click into a logged one.
    /// The button beneath must stay out of the result.
    /// </summary>
    [Fact]
    public void Front_element_with_a_handler_takes_the_click_over_the_back()
    {
        using var stage = new Stage();
        stage.Recorder(stage.Panel.GameObject);
        Assert.Equal("Panel:click", stage.ClickAt(600, 960));
    }

    /// <summary>
    /// Each case lifts the block in a different place: on the whole front canvas, on the one
    /// graphic, or by deactivating the panel's object. The click at (600, 960) then falls through
    /// to the button.
    /// </summary>
    [Theory]
    [InlineData("group lets the pointer through")]
    [InlineData("graphic is no raycast target")]
    [InlineData("panel is hidden")]
    public void Pointer_passes_elements_that_do_not_block(string how)
    {
        using var stage = new Stage();
        switch (how)
        {
            case "group lets the pointer through": stage.Front.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "graphic is no raycast target": stage.Panel.RaycastTarget = false; break;
            default: stage.Panel.GameObject.SetActive(false); break;
        }
        Assert.Equal("Button:click", stage.ClickAt(600, 960));
    }

    // The list drawn last serves the next frame's hit tests: a change made after that drawing
    // must still be hit where it now is.
    [Theory]
    [InlineData("panel moved away", "Button:click")]
    [InlineData("panel shrunk to nothing", "Button:click")]
    [InlineData("panel destroyed", "Button:click")]
    [InlineData("panel's group stops blocking", "Button:click")]
    [InlineData("front canvas put behind", "Button:click")]
    [InlineData("front canvas's parent moved away", "Button:click")]
    [InlineData("a new handler over the button", "Cover:click")]
    public void A_change_after_the_last_frame_is_hit_where_it_now_is(string change, string expected)
    {
        using var stage = new Stage();
        var group = stage.Panel.AddComponent<CanvasGroup>();
        var holder = new GameObject("Holder");
        stage.Front.Transform.SetParent(holder.Transform);
        stage.Scene.Host.Step();
        // Proves that the panel blocks before the change, and draws a list that still contains it.
        // No Step follows the change below, so a hit test that relied on that list alone would
        // return the old answer.
        Assert.Equal("", stage.ClickAt(600, 960));

        switch (change)
        {
            case "panel moved away": stage.Panel.RectTransform.AnchoredPosition = new(-900, 0); break;
            case "panel shrunk to nothing": stage.Panel.Transform.LocalScale = Vector3.Zero; break;
            case "panel destroyed": EngineObject.Destroy(stage.Panel.GameObject); break;
            case "panel's group stops blocking": group.BlocksRaycasts = false; break;
            case "front canvas put behind": stage.Front.SortingOrder = -1; break;
            case "front canvas's parent moved away": holder.Transform.LocalPosition = new Vector3(2000, 0, 0); break;
            // The new image spans x 575 to 625 and so contains the clicked x of 600. It is added
            // after the panel on the same canvas, which puts it on top.
            default: stage.Recorder(UiTestScene.ImageOf(stage.Front.RectTransform, "Cover", new(50, 50), new(60, 0)).GameObject); break;
        }

        Assert.Equal(expected, stage.ClickAt(600, 960));
    }

    /// <summary>
    /// Order 10 beats the front canvas's 5, so the button wins although its canvas was created
    /// first.
    /// </summary>
    [Fact]
    public void Raising_the_back_canvas_order_puts_it_in_front()
    {
        using var stage = new Stage();
        stage.Scene.Canvas.SortingOrder = 10;
        Assert.Equal("Button:click", stage.ClickAt(600, 960));
    }

    /// <summary>
    /// The viewport shows y 860 to 1060 while the row reaches from 660 to 1260. The click at y 700
    /// is therefore on the row but outside the mask, and the one at y 960 is inside both.
    /// </summary>
    [Fact]
    public void Masked_children_are_not_hit_outside_the_mask()
    {
        using var scene = new UiTestScene();
        var log = new List<string>();
        var viewport = UiTestScene.ImageOf(scene.Root, "Viewport", new(200, 200));
        // Keeps the viewport itself out of hit testing, so that only its mask affects the result.
        viewport.RaycastTarget = false;
        viewport.AddComponent<Mask>();
        var row = UiTestScene.ImageOf(viewport.RectTransform, "Row", new(200, 600));
        row.AddComponent<EventRecorder>().Log = log;
        scene.Host.Step();
        scene.Host.ClickAt(new Vector2(540, 700));
        Assert.Empty(log);
        scene.Host.ClickAt(new Vector2(540, 960));
        Assert.Contains("Row:click", log);
    }

    /// <summary>
    /// The camera stands at z -10, so Near at z 0 is 10 away and Far at z 2 is 12 away. Distance
    /// decides only when the sorting orders are equal: with order 5, Far wins despite being
    /// further.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Near")]
    [InlineData(5, 0, "Far")]
    [InlineData(0, 5, "Near")]
    public void World_hits_follow_drawing_order_then_distance(int farOrder, int nearOrder, string expected)
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var cam = new GameObject("Camera");
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        // Far is created first, so Near winning the tie cannot come from creation order.
        foreach (var (name, z, order) in new[] { ("Far", 2f, farOrder), ("Near", 0f, nearOrder) })
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(0, 0, z);
            go.AddComponent<BoxCollider2D>();
            go.AddComponent<SpriteRenderer>().SortingOrder = order;
        }
        host.Step();
        Assert.Equal(expected, host.EventSystem.RaycastAll(new Vector2(540, 960))[0].GameObject.Name);
    }
}
