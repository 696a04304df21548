/*
 * Checks how a ScrollRect moves its content by drag, wheel and normalised position, and how it
 * behaves at the ends. Setup gives a view 400 high over content 1000 high, which leaves 600 pixels
 * to scroll, and runs one frame before a test acts. AnchoredPosition.Y is 0 at the top and 600 at
 * the end, while the normalised position runs the other way, from 1 to 0. Tests script the pointer
 * through the host and step frames to let motion settle.
 */
using System.Numerics;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 600 × 400 view at the screen centre over content 600 × 1000, its top at the view's top.</summary>
    private static (UiTestScene Scene, ScrollRect Scroll, Engine.Objects.RectTransform Content) Setup(MovementType movement, bool inertia = true)
    {
        var scene = new UiTestScene();
        var view = UiTestScene.ImageOf(scene.Root, "View", new(600, 400));
        view.AddComponent<Mask>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = UiTestScene.Element(view.RectTransform, "Content", new(600, 1000));
        content.AnchorMin = new(0, 1);
        content.AnchorMax = new(1, 1);
        content.Pivot = new(0.5f, 1);
        // Once the anchors stretch across the view, SizeDelta.X is added to the parent's width, so
        // it has to be 0 to give 600; the 600 set at creation would make the content 1200 wide.
        content.SizeDelta = new(0, 1000);
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        scroll.Inertia = inertia;
        scene.Host.Step();
        return (scene, scroll, content);
    }

    [Fact]
    public void Normalised_position_runs_from_top_to_bottom()
    {
        var (scene, scroll, content) = Setup(MovementType.Clamped);
        using var _ = scene;
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(600, content.AnchoredPosition.Y, 2);
        // Half of the 600-pixel range is 300.
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(300, content.AnchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData(-300f)]
    [InlineData(900f)]
    public void Clamped_content_stops_at_its_ends(float drag)
    {
        var (scene, scroll, content) = Setup(MovementType.Clamped);
        using var _ = scene;
        // Dragging up on screen (negative y) moves content up, towards its end.
        scene.Host.DragAt(new Vector2(540, 960), new Vector2(0, -drag), frames: 6);
        // Two seconds' worth of frames at 60 a second let any glide after release die out, so the
        // end position is tested and not a passing one.
        scene.Host.Step(120);
        // A drag of -300 pulls the content down from the top, where it has no room, so it stays at
        // 0; 900 pulls it up past the range and stops at 600.
        var expected = drag < 0 ? 0 : 600;
        Assert.Equal(expected, content.AnchoredPosition.Y, 1);
        Assert.InRange(scroll.VerticalNormalizedPosition, -0.001f, 1.001f);
    }

    [Fact]
    public void Elastic_content_stretches_past_the_top_then_springs_back()
    {
        var (scene, scroll, content) = Setup(MovementType.Elastic);
        using var _ = scene;
        // The pointer is kept down so that the stretch can be read before the spring starts.
        scene.Host.DragAt(new Vector2(540, 960), new Vector2(0, 300), frames: 6, release: false);
        var stretched = content.AnchoredPosition.Y;
        // The content follows the pointer past the top but by less than the full 300 pixels.
        Assert.InRange(stretched, -299, -1);
        scene.Host.Release();
        scene.Host.Step(60);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Inertia_glides_on_after_a_fling_and_slows_to_a_stop()
    {
        var (scene, scroll, content) = Setup(MovementType.Elastic);
        using var _ = scene;
        scene.Host.DragAt(new Vector2(540, 1100), new Vector2(0, -200), frames: 4);
        var released = content.AnchoredPosition.Y;
        var speed = scroll.Velocity.Y;
        // Upward motion on screen counts as positive velocity, the direction in which
        // AnchoredPosition.Y grows.
        Assert.True(speed > 0);
        scene.Host.Step(10);
        Assert.True(content.AnchoredPosition.Y > released);
        Assert.True(scroll.Velocity.Y < speed);
        scene.Host.Step(600);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // Allows half a pixel beyond the end at 600, since elastic content may settle within a
        // small distance of it.
        Assert.InRange(content.AnchoredPosition.Y, 0, 600.5f);
    }

    [Fact]
    public void Without_inertia_content_stops_where_it_is_released()
    {
        var (scene, _, content) = Setup(MovementType.Elastic, inertia: false);
        using var __ = scene;
        scene.Host.DragAt(new Vector2(540, 1100), new Vector2(0, -200), frames: 4);
        var released = content.AnchoredPosition.Y;
        scene.Host.Step(30);
        Assert.Equal(released, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Value_changes_are_reported()
    {
        var (scene, scroll, _) = Setup(MovementType.Clamped);
        using var __ = scene;
        var seen = new List<Vector2>();
        scroll.OnValueChanged.AddListener(seen.Add);
        scene.Host.DragAt(new Vector2(540, 960), new Vector2(0, -100), frames: 2);
        Assert.NotEmpty(seen);
        // The reported Y is the normalised position, so leaving the top takes it below 1.
        Assert.True(seen[^1].Y < 1);
    }

    [Fact]
    public void Wheel_notches_move_the_content_and_clamped_content_stops_at_the_top()
    {
        var (scene, _, content) = Setup(MovementType.Clamped);
        using var __ = scene;
        scene.Host.ScriptedInput.MovePointer(new Vector2(540, 960));
        scene.Host.ScriptedInput.Scroll(-2);
        scene.Host.Step();
        // Two notches of 100 pixels each move the content 200 towards its end; five the other way
        // would reach -300, so clamping holds it at 0.
        Assert.Equal(200, content.AnchoredPosition.Y, 1);
        scene.Host.ScriptedInput.Scroll(5);
        scene.Host.Step();
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
    }
}
