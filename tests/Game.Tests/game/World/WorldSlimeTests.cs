/*
 * Covers a single slime in the world, outside any yard: drawing order, dragging, redrawing on a
 * list change, the walk to a nest and the fence. The constructor supplies the camera and the
 * listener that turn pointer input into drags. Tests build a slime with MakeSlime and, where
 * needed, a trigger zone with Area, then drag or move the slime and read its position, callbacks
 * and the sounds the rig has collected.
 */
using System.Numerics;
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Skeleton;
using Hatchery.Game.Tests.Support;
using Hatchery.Game.World;
using Hatchery.Game.WorldInput;

namespace Hatchery.Game.Tests.Game.World;

public class WorldSlimeTests : IDisposable
{
    private readonly WorldRig _rig = new WorldRig().LoadAssets();

    public WorldSlimeTests()
    {
        new GameObject("Main Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        new GameObject("Listener").AddComponent<WorldPointerListener>();
    }

    private static Slime MakeSlime(string name, Vector3 at, Data.Slime record)
    {
        var go = new GameObject(name) { Tag = WorldTags.Slime };
        go.Transform.Position = at;
        go.AddComponent<SkeletonRenderer>();
        go.AddComponent<Engine.Physics.BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
        go.AddComponent<Hatchery.Game.Graphics.MixAndMatchSlime>();
        var moving = go.AddComponent<SlimeMoving>();
        var slime = go.AddComponent<Slime>();
        // Set before any frame has run, so the slime stays exactly where the test put it until it
        // is dragged or sent off.
        moving.DontMove = true;
        slime.SetData(record, null);
        return slime;
    }

    /// <summary>
    /// A trigger box around its centre: touching it is reported, but it pushes nothing away. The
    /// tag decides what the area means to a slime.
    /// </summary>
    private static GameObject Area(string tag, Vector2 at, Vector2 size)
    {
        var go = new GameObject(tag) { Tag = tag };
        go.Transform.Position = new Vector3(at, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return go;
    }

    /// <summary>
    /// 192 pixels a world unit, with the origin at pixel (540, 960) and y pointing down on the
    /// screen.
    /// </summary>
    private static Vector2 Screen(Vector3 world) => new(540 + world.X * 192, 960 - world.Y * 192);

    /// <summary>
    /// The order is y times -1000 as a whole number. For 0.0625 that is -62.5, which becomes -62
    /// and not -63.
    /// </summary>
    [Theory]
    [InlineData(0.0625f, -62)]
    [InlineData(-0.5f, 500)]
    public void A_slime_lower_on_the_screen_is_drawn_in_front(float y, int order)
    {
        var slime = MakeSlime("Slime", new Vector3(0, y, 0), TestSlimes.Make(1));
        _rig.Host.Step();
        Assert.Equal(order, slime.Graphic!.AnimatedSkeleton!.SortingOrder);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Dragged_onto_a_drop_area_an_unpinned_slime_is_offered_and_a_pinned_one_is_not(bool pinned, bool offered)
    {
        Area(WorldTags.DropArea, new Vector2(0, 2), new Vector2(1, 1));
        var slime = MakeSlime("Slime", new Vector3(0, -1, 0), TestSlimes.Make(1, pinned: pinned));
        var dropped = new List<string>();
        slime.OnDrop = name => dropped.Add(name);

        // Grabbed 0.1 to the right of its middle and let go 0.1 to the right of the area's middle.
        // The slime ends at exactly (0, 2), so it keeps its distance to the pointer and does not
        // jump to it.
        _rig.Host.DragAt(Screen(new Vector3(0.1f, -1, 0)), Screen(new Vector3(0.1f, 2, 0)) - Screen(new Vector3(0.1f, -1, 0)));

        Assert.Equal(new Vector3(0, 2, 0), slime.Transform.Position, new Near());
        // Pinning does not prevent the drag itself, only the offer: the pinned slime arrives too,
        // but there is no callback and no drop sound.
        Assert.Equal(offered ? ["Slime"] : [], dropped);
        Assert.Equal(offered ? ["PickSlime", "DropSlime"] : ["PickSlime"], _rig.Sounds);
    }

    [Fact]
    public void Let_go_outside_every_drop_area_the_slime_stays_where_it_was_released()
    {
        var slime = MakeSlime("Slime", new Vector3(0, -1, 0), TestSlimes.Make(1));
        var dropped = 0;
        slime.OnDrop = _ => dropped++;
        // 192 pixels to the right are one world unit, from (0, -1) to (1, -1).
        _rig.Host.DragAt(Screen(new Vector3(0, -1, 0)), new Vector2(192, 0));

        Assert.Equal(new Vector3(1, -1, 0), slime.Transform.Position, new Near());
        Assert.Equal(0, dropped);
    }

    [Fact]
    public void Filled_twice_with_the_same_slime_it_redraws_once_for_a_change_of_the_list()
    {
        var slime = MakeSlime("Slime", Vector3.Zero, TestSlimes.Make(1));
        // The second filling with an equal record must leave the slime still listening to the
        // list, which the assignment below checks.
        slime.SetData(TestSlimes.Make(1), null);
        var renamed = TestSlimes.Make(1);
        renamed.name = "새 이름";
        // Skins are compared by reference: a redraw builds a new one, so another object means
        // redrawn and the same object means left alone.
        var skin = slime.Graphic!.NewSkin;

        Managers.Game.SlimeList = new Dictionary<int, Data.Slime> { [1] = renamed };

        Assert.Same(renamed, slime.SlimeData);
        Assert.NotSame(skin, slime.Graphic.NewSkin);
        var redrawn = slime.Graphic.NewSkin;
        // The new list no longer holds id 1, so there is nothing to draw from and the slime keeps
        // its last look.
        Managers.Game.SlimeList = new Dictionary<int, Data.Slime>();
        Assert.Same(redrawn, slime.Graphic.NewSkin);
    }

    [Fact]
    public void Walking_to_a_nest_stops_the_wandering_and_starts_it_again_after_a_pause()
    {
        var slime = MakeSlime("Slime", new Vector3(-1, 0, 0), TestSlimes.Make(1));
        var arrived = 0;
        slime.GoToNest(new Vector3(1, -1, 0), () => arrived++);
        // Wandering is switched off during the walk, or both would move the slime at the same
        // time.
        Assert.False(slime.SlimeMoving!.Enabled);

        // After 3.1 seconds the slime is at the nest, but the callback is still to come. It
        // follows within the next 0.3 seconds, and wandering is on again by then.
        _rig.Host.AdvanceSeconds(3.1);
        Assert.Equal(new Vector3(1, -1, 0), slime.Transform.Position, new Near());
        Assert.Equal(0, arrived);
        _rig.Host.AdvanceSeconds(0.3);
        Assert.Equal(1, arrived);
        Assert.True(slime.SlimeMoving.Enabled);
        // It walked to the right, from x = -1 to 1, so it is mirrored.
        Assert.True(slime.Transform.LocalScale.X < 0);
    }

    [Theory]
    [InlineData(true, new[] { "CageClose", "CageOpen" })]
    [InlineData(false, new string[0])]
    public void A_fence_closes_around_a_pinned_slime_and_opens_when_it_leaves(bool pinned, string[] sounds)
    {
        // The fence reaches from -1 to 1 on both axes, so the slime at the origin stands well
        // inside.
        var fence = Area("Fence", new Vector2(0, 0), new Vector2(2, 2)).AddComponent<SlimeFence>();
        var slime = MakeSlime("Slime", Vector3.Zero, TestSlimes.Make(1, pinned: pinned));
        _rig.Host.Step(2);
        Assert.Equal(pinned, fence.isClosed);

        // At x = 3 the slime's 0.6 wide box begins at 2.7, clear of the fence, so this counts as
        // leaving.
        slime.Transform.Position = new Vector3(3, 0, 0);
        _rig.Host.Step();

        Assert.False(fence.isClosed);
        // The list is complete and in order. For the unpinned slime it is empty: the fence neither
        // closes nor opens.
        Assert.Equal(sounds, _rig.Sounds);
    }

    public void Dispose() => _rig.Dispose();

    private sealed class Near : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// A hundredth of a unit is about two pixels, enough for rounding between screen and world.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
