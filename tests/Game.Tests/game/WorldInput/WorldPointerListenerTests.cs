/*
 * Pins down which events a pointer press, hold and release bring to objects in the world, in which
 * order and with which position. The listener turns scripted input into down, start, drag, end, up
 * and click, and a recorder on each object notes what it receives. Press and Release each run one
 * frame, so the steps between them set the length of a hold exactly. That matters, because a tap
 * counts only within a time window.
 */
using System.Numerics;
using Hatchery.Engine.Physics;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;
using Hatchery.Game.WorldInput;

namespace Hatchery.Game.Tests.Game.WorldInput;

public class WorldPointerListenerTests : IDisposable
{
    // Orthographic size 5 on 1080 x 1920: 192 pixels a world unit, the world's origin in the middle of the screen.
    private readonly HeadlessHost _host = TestHosts.New();

    public WorldPointerListenerTests()
    {
        new GameObject("Main Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        new GameObject("Listener").AddComponent<WorldPointerListener>();
    }

    /// <summary>
    /// Gives the object a collider to be hit by and a recorder that keeps its events in order of
    /// arrival.
    /// </summary>
    private static PointerRecorder Thing(string name, Vector2 at, float z = 0, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(at, z);
        go.AddComponent<BoxCollider2D>();
        return go.AddComponent<PointerRecorder>();
    }

    private static Vector2 Screen(Vector2 world) => new(540 + world.X * 192, 960 - world.Y * 192);

    /// <summary>
    /// Runs one frame itself, so the press has been handled when it returns. Callers must count
    /// that frame.
    /// </summary>
    private void Press(Vector2 world)
    {
        _host.ScriptedInput.MovePointer(Screen(world));
        _host.ScriptedInput.PressPointer();
        _host.Step();
    }

    /// <summary>
    /// With a point given, the pointer moves there in the same frame as the release, so no frame is
    /// spent holding it at the new place.
    /// </summary>
    private void Release(Vector2? world = null)
    {
        if (world is { } w) _host.ScriptedInput.MovePointer(Screen(w));
        _host.ScriptedInput.ReleasePointer();
        _host.Step();
    }

    [Theory]
    [InlineData(6, true)]    // 0.1 s
    [InlineData(12, false)]  // 0.2 s: the window is 0.13 s
    public void A_press_and_release_on_the_same_object_within_the_window_taps_it(int framesBetween, bool taps)
    {
        var slime = Thing("Slime", new Vector2(1, 1), z: 0.5f);
        Press(new Vector2(1, 1));
        // One frame less, because Release adds its own: 6 between press and release are 5 here
        // plus 1.
        _host.Step(framesBetween - 1);
        Release();

        // Held, it is also dragged once a frame.
        Assert.Equal(framesBetween, slime.Kinds.Count(k => k == "drag"));
        Assert.Equal(taps ? ["down", "start", "end", "up", "click"] : ["down", "start", "end", "up"], slime.Kinds.Where(k => k != "drag"));
        // Point hits carry the pointer's world point at the object's own depth.
        Assert.Equal(new Vector3(1, 1, 0.5f), slime.Events[0].Position);
    }

    [Fact]
    public void A_second_press_keeps_counting_the_first_window()
    {
        // Counted from the first press, the releases come after 6 and 11 frames, 0.1 and 0.183
        // seconds. The second is beyond the 0.13 second window although its own press is only 4
        // frames old, so a single click remains.
        var slime = Thing("Slime", Vector2.Zero);
        Press(Vector2.Zero);
        _host.Step(5);
        Release();
        Press(Vector2.Zero);
        _host.Step(3);
        Release();

        Assert.Single(slime.Kinds, k => k == "click");
    }

    [Fact]
    public void A_press_on_a_screen_element_over_the_world_reaches_no_world_object()
    {
        var slime = Thing("Slime", Vector2.Zero);
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var button = GameObject.CreateUi("Button");
        button.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        button.RectTransform!.SizeDelta = new Vector2(300, 300);
        button.AddComponent<Image>();
        // Lets the new canvas take effect before the press. The button is 300 pixels wide and
        // centred, so it covers the slime's middle.
        _host.Step();

        Press(Vector2.Zero);
        Release();

        // Up and end are not in this list, so the test makes no claim about them.
        Assert.DoesNotContain(slime.Kinds, k => k is "down" or "start" or "drag" or "click");
    }

    [Fact]
    public void A_screen_element_pressed_just_after_a_tap_on_the_world_does_not_tap_it_again_on_its_release()
    {
        var nest = Thing("Nest", Vector2.Zero);
        Press(Vector2.Zero);
        Release();
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var button = GameObject.CreateUi("Button");
        button.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        button.RectTransform!.SizeDelta = new Vector2(300, 300);
        button.AddComponent<Image>();
        // The second release comes 4 frames after the first press, still inside the tap window.
        // Time alone would therefore allow another click; the press on the button has to rule it
        // out.
        _host.Step();

        Press(Vector2.Zero);
        Release();

        Assert.Single(nest.Kinds, k => k == "click");
    }

    [Fact]
    public void Overlapping_objects_all_start_a_drag_and_the_last_hit_is_dragged()
    {
        var first = Thing("First", Vector2.Zero);
        var second = Thing("Second", Vector2.Zero);
        Press(Vector2.Zero);
        _host.ScriptedInput.MovePointer(Screen(new Vector2(0.5f, 0)));
        _host.Step(2);
        Release(new Vector2(0.5f, 0));

        // One object receives down, up and click, the other the drags and the end; only the start
        // goes to both. The release comes 3 frames after the press, early enough for a click, and
        // those 3 frames are the three drags.
        Assert.Equal(["down", "start", "up", "click"], first.Kinds);
        Assert.Equal(["start", "drag", "drag", "drag", "end"], second.Kinds);
        // Drags carry the pointer at the camera's near plane; the end, the point at the dragged object's depth.
        Assert.Equal(new Vector3(0.5f, 0, -9.7f), second.Events[2].Position);
        Assert.Equal(new Vector3(0.5f, 0, 0), second.Events[^1].Position);
    }

    [Fact]
    public void A_release_away_from_the_pressed_object_taps_nothing_but_ends_its_drag()
    {
        var slime = Thing("Slime", Vector2.Zero);
        var nest = Thing("Nest", new Vector2(2, 2));
        Press(Vector2.Zero);
        Release(new Vector2(2, 2));

        // The end belongs to the object being dragged, wherever the pointer is. The up goes to
        // whatever lies under the release, and without a press there it is no click.
        Assert.Equal(["down", "start", "drag", "end"], slime.Kinds);
        Assert.Equal(["up"], nest.Kinds);
    }

    [Fact]
    public void Objects_on_the_ray_layer_are_found_by_the_ray_from_the_near_plane_and_can_be_wired_by_callbacks()
    {
        var go = new GameObject("Basement") { Layer = WorldPointerListener.RayLayer };
        go.Transform.Position = new Vector3(1, -1, 2);
        go.AddComponent<BoxCollider2D>();
        // Despite its name this is a component that can be added. It takes callbacks, so an object
        // needs no class of its own to react to the pointer.
        var item = go.AddComponent<IWorldPointerEventItem>();
        var taps = new List<Vector3>();
        item.OnPointerClick = e => taps.Add(e.Position);

        Press(new Vector2(1, -1));
        Release();

        // The position is where the ray starts, at z = -9.7 on the camera's near plane, and not
        // the object's depth of 2 that a point hit would report.
        Assert.Equal([new Vector3(1, -1, -9.7f)], taps);
    }

    public void Dispose() => _host.Dispose();
}
