/*
 * Covers how a slime controller fills a place from the shared slime list: the size of its pool,
 * where slimes appear, who is left out, and the finished home scene. Most tests set the limits and
 * the list on Managers.Game first, then build a bare controller and call Init, which reads them.
 * The last one loads the registered home scene instead and lets it create the controller itself.
 */
using System.Numerics;
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.Game.Scenes;
using Hatchery.Game.Tests.Support;
using Hatchery.Game.World;

namespace Hatchery.Game.Tests.Game.World;

/// <summary>The home yard's slimes over the committed templates and art, without a server.</summary>
public class SlimeControllerTests : IDisposable
{
    private readonly WorldRig _rig = new WorldRig().LoadAssets();

    /// <summary>
    /// Only registers the scene; nothing is built until a test loads it by name.
    /// </summary>
    public SlimeControllerTests() => _rig.Host.Scenes.Register(HomeSceneLayout.SceneName, () => new HomeSceneLayout());

    /// <summary>
    /// Returns the controller before Init, so that a test decides when the list is read. The single
    /// entry in SlimePosList makes the place of a slime without a remembered position predictable:
    /// (0, -3, 0).
    /// </summary>
    private SlimeController Controller(Define.SlimeControllerType type = Define.SlimeControllerType.Home)
    {
        var go = new GameObject("Controller");
        var controller = go.AddComponent<SlimeController>();
        controller.SlimeControllerType = type;
        controller.SlimePosList = [new Vector3(0, -3, 0)];
        return controller;
    }

    /// <summary>
    /// Replaces the whole list, keyed by id. Two slimes with the same id would make ToDictionary
    /// throw.
    /// </summary>
    private static void Yard(params Data.Slime[] slimes) => Managers.Game.SlimeList = slimes.ToDictionary(s => s.id);

    /// <summary>
    /// Pooled objects outlive the slimes they show, so only the active ones count as shown.
    /// </summary>
    private static List<Slime> Shown(SlimeController controller) => controller.Pool.Where(s => s.GameObject.ActiveSelf).ToList();

    [Fact]
    public void A_yard_without_room_shows_nobody_until_the_slots_grow_and_the_pool_never_shrinks()
    {
        // The limit must be zero before Init, which sizes the pool from it.
        Managers.Game.MaxSlimeCount = 0;
        Yard(TestSlimes.Make(1));
        var controller = Controller();
        controller.Init();
        Assert.Empty(controller.Pool);

        // Assigning the user is what tells the controller about new slots; no call to it is
        // needed. The pool grows to three objects, but slime 1 is not brought in by this.
        Managers.Auth.User = new Data.User { userwallet = new Data.UserWallet { breeding_slot = 3 } };
        Assert.Equal(["Slime_0", "Slime_1", "Slime_2"], controller.Pool.Select(s => s.Name));
        Assert.Empty(Shown(controller));
        // With one slot fewer, both the pool and the controller's own limit stay at 3.
        Managers.Auth.User = new Data.User { userwallet = new Data.UserWallet { breeding_slot = 2 } };
        Assert.Equal(3, controller.Pool.Count);
        Assert.Equal(3, controller.MaxSlimeCount);
    }

    [Fact]
    public void Slimes_come_back_where_they_last_stood_exploring_ones_stay_away_and_x_zero_counts_as_no_place()
    {
        var remembered = TestSlimes.Make(1);
        remembered.Position = new Vector3(1.2f, -1.5f, 0);
        var noPlace = TestSlimes.Make(2);
        // An x of exactly 0 means that no place was stored, whatever y says, so 2.5 is ignored and
        // the slime lands on the fallback point.
        noPlace.Position = new Vector3(0, 2.5f, 0);
        var exploring = TestSlimes.Make(3);
        exploring.is_exploration = true;
        Yard(remembered, noPlace, exploring);

        var controller = Controller();
        controller.Init();

        var shown = Shown(controller).ToDictionary(s => s.SlimeData!.id, s => s.Transform.Position);
        Assert.Equal([1, 2], shown.Keys.Order());
        Assert.Equal(new Vector3(1.2f, -1.5f, 0), shown[1]);
        Assert.Equal(new Vector3(0, -3, 0), shown[2]);
        // The exploring slime is neither shown nor counted.
        Assert.Equal(2, controller.SlimeCount);
    }

    [Fact]
    public void A_full_place_shows_no_more_and_a_hidden_slime_frees_its_pooled_object_for_the_next()
    {
        Managers.Game.MaxGardenSlimeCount = 5;
        // Six stored slimes compete for five garden places, so one of them is left out by Init.
        Yard(Enumerable.Range(1, 6).Select(i => { var s = TestSlimes.Make(i); s.is_stored = true; return s; }).ToArray());
        var controller = Controller(Define.SlimeControllerType.Garden);
        controller.Init();
        Assert.Equal(5, Shown(controller).Count);

        // Hiding 3 makes room. Hiding 99, which is not there, must change nothing, or slime 6
        // would not bring the count back to exactly 5.
        controller.HideSlime(3);
        controller.HideSlime(99);
        controller.SetSlime(TestSlimes.Make(6));

        Assert.Equal([1, 2, 4, 5, 6], Shown(controller).Select(s => s.SlimeData!.id).Order());
        Assert.Equal(5, controller.SlimeCount);
    }

    [Fact]
    public void The_home_scene_builds_its_yard_once_the_corners_are_known_and_wanders_the_slimes_between_its_walls()
    {
        Yard(Enumerable.Range(1, 10).Select(i => TestSlimes.Make(i)).ToArray());
        // One mating nest in the data, so that the scene has a nest to build and to place.
        Managers.Game.SlimeNests = new Dictionary<int, Data.SlimeNest> { [5] = new() { id = 5, nest_type = Define.NestType.Mating } };

        _rig.Host.Scenes.Load(HomeSceneLayout.SceneName);
        // The yard appears some frames after the load, because the scene first has to know the
        // corners of the camera's view.
        _rig.Pump(() => Managers.Game.HomeSlimeController != null);

        var scene = GameObject.Find("HomeScene")!.GetComponent<HomeScene>()!;
        Assert.Same(Managers.Game.HomeSlimeController, scene.GetComponent<SlimeController>());
        Assert.Same(Managers.Game.HomeNestController, scene.GetComponent<NestController>());
        var bottom = scene.bottomWallBoxCollider2D!;
        // The view's lower edge is at -5 and the wall stands 1.2 above it, at -3.8.
        Assert.Equal(-5 + 1.2f, bottom.Transform.Position.Y, 3);
        Assert.Equal(new Vector3(0, -0.33f, 0), GameObject.Find("NestRoot/Nest_0")!.Transform.Position);

        // A minute of wandering gives the slimes time to reach the walls. The ranges below allow
        // half a unit beyond them, so downwards the limit is -4.3.
        _rig.Host.AdvanceSeconds(60);
        var controller = Managers.Game.HomeSlimeController!;
        Assert.Equal(10, Shown(controller).Count);
        foreach (var slime in Shown(controller))
        {
            var p = slime.Transform.Position;
            Assert.InRange(p.X, -WorldLayout.HalfWidth - 0.5f, WorldLayout.HalfWidth + 0.5f);
            Assert.InRange(p.Y, -5 + 1.2f - 0.5f, HomeSceneLayout.YardTop + 0.5f);
            // The record follows the object as it walks; this is the place a slime is put back to
            // when the yard is built again.
            Assert.Equal(p, slime.SlimeData!.Position);
        }
        // Each slime is drawn by its own skeleton, in front of the ones above it.
        // The tutorial's speaking slime over the yard is no yard slime.
        var drawn = _rig.Host.Rendered.Drawn.Where(d => d.Path.EndsWith("/body-color", StringComparison.Ordinal) && !d.Path.Contains("UI_Tutorial", StringComparison.Ordinal))
            .Select(d => d.Path).ToList();
        // Counts different paths, so ten slimes sharing one drawn skeleton would fail even if it
        // were drawn ten times.
        Assert.Equal(10, drawn.Distinct().Count());
    }

    public void Dispose() => _rig.Dispose();
}
