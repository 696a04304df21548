/*
 * Tests scene switching on a headless host: what is destroyed, what persists, and when the swap
 * takes place. The constructor registers three scenes, each of which builds one root object with a
 * known name, so finding that root tells which scene is present. A load requested between frames
 * swaps at once, one requested inside an update waits for the end of the frame, and an async load
 * reports through its operation. Recorders write to the test's log where callback order matters.
 */
using System.Collections;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;

namespace Hatchery.Engine.Tests.Scenes;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly EventLog _log = new();

    public SceneLoadingTests()
    {
        _host.Scenes.Register("First", () => new NamedScene("FirstRoot"));
        _host.Scenes.Register("Second", () => new NamedScene("SecondRoot"));
        _host.Scenes.Register("Third", () => new NamedScene("ThirdRoot"));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Loading_destroys_scene_objects_with_their_callbacks_and_keeps_persistent_ones()
    {
        _host.Scenes.Load("First");
        var manager = new GameObject("Managers");
        manager.AddComponent<Recorder>().Log = _log;
        EngineObject.DontDestroyOnLoad(manager);
        // The child is not marked persistent itself; it has to survive because its parent is.
        var child = new GameObject("Owned");
        child.Transform.SetParent(manager.Transform);
        var local = new GameObject("Local");
        local.AddComponent<Recorder>().Log = _log;
        _host.Step();
        _log.Clear();

        _host.Scenes.Load("Second");

        // The persistent manager's recorder writes to the same log, so the absence of its entries
        // shows that it was neither disabled nor destroyed. No step came before this, so the swap
        // was finished when Load returned.
        Assert.Equal(new[] { "Local.OnDisable", "Local.OnDestroy" }, _log.Take());
        Assert.Null(GameObject.Find("FirstRoot"));
        Assert.NotNull(GameObject.Find("SecondRoot"));
        Assert.NotNull(GameObject.Find("Managers/Owned"));
        Assert.Equal("Second", _host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_swap_at_the_end_of_a_frame_lets_the_frame_that_starts_the_new_scene_come_before_its_beat()
    {
        var asker = new GameObject("Asker").AddComponent<Probe>();
        asker.OnUpdate = () =>
        {
            asker.OnUpdate = null;
            _host.Scenes.Load("First");
        };
        // Creating the objects has not woken the pacer, so the flag found after the step must come
        // from the frame that swapped the scenes.
        Assert.False(_host.Pacer.IsWoken);

        _host.Step();

        Assert.Equal("First", _host.Scenes.ActiveSceneName);
        Assert.True(_host.Pacer.IsWoken);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_swaps_the_scenes_at_its_end_and_the_last_request_wins()
    {
        _host.Scenes.Load("First");
        var asker = new GameObject("Asker").AddComponent<Probe>();
        var witness = new GameObject("Witness");
        // The log is assigned after AddComponent has already woken the recorder, which is why the
        // expected entries begin with Start rather than Awake.
        witness.AddComponent<Recorder>().Log = _log;
        var activeWhenAsked = "";
        asker.OnUpdate = () =>
        {
            asker.OnUpdate = null;
            _host.Scenes.Load("Second");
            // This replaces the request for Second, which is not loaded even briefly: SceneLoaded
            // fires only for Third.
            _host.Scenes.Load("Third");
            // Captured inside the update to show that neither request has changed the active scene
            // yet.
            activeWhenAsked = _host.Scenes.ActiveSceneName;
        };
        var loaded = new List<string>();
        _host.Scenes.SceneLoaded += loaded.Add;

        _host.Step();

        Assert.Equal("First", activeWhenAsked);
        // The witness gets its complete frame, LateUpdate included, before the swap disables and
        // destroys it.
        Assert.Equal(["Witness.Start", "Witness.Update", "Witness.LateUpdate", "Witness.OnDisable", "Witness.OnDestroy"], _log.Take());
        Assert.Equal(["Third"], loaded);
        Assert.Equal("Third", _host.Scenes.ActiveSceneName);
        Assert.Null(GameObject.Find("FirstRoot"));
        Assert.Null(GameObject.Find("SecondRoot"));
        Assert.NotNull(GameObject.Find("ThirdRoot"));
    }

    [Fact]
    public void An_async_load_held_back_waits_at_ready_and_activates_once_allowed()
    {
        _host.Scenes.Load("First");
        var operation = _host.Scenes.LoadAsync("Second");
        // Held back before a frame has passed, so the load has no chance to activate first.
        operation.AllowActivation = false;
        var completed = 0;
        operation.Completed += _ => completed++;

        // Two seconds give the load ample time, so a progress still at the ready mark means that
        // it is waiting for permission, with the old scene left in place.
        _host.AdvanceSeconds(2);
        Assert.Equal(SceneLoadOperation.ReadyProgress, operation.Progress);
        Assert.False(operation.IsDone);
        Assert.NotNull(GameObject.Find("FirstRoot"));

        operation.AllowActivation = true;
        _host.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        // The handler counts its calls, so a completion raised twice would fail here.
        Assert.Equal(1, completed);
        Assert.Null(GameObject.Find("FirstRoot"));
        Assert.NotNull(GameObject.Find("SecondRoot"));
    }

    [Fact]
    public void A_routine_on_a_persistent_object_can_wait_for_an_async_load()
    {
        _host.Scenes.Load("First");
        var runner = new GameObject("Runner").AddComponent<Probe>();
        // A routine stops when its owner is destroyed, so without this the swap would end it
        // before it could read the new scene's name.
        EngineObject.DontDestroyOnLoad(runner.GameObject);
        var seen = "";
        runner.StartRoutine(LoadThenRead());
        _host.RunUntil(() => seen.Length > 0);
        Assert.Equal("Second", seen);

        IEnumerator LoadThenRead()
        {
            // The operation itself is yielded, and the routine resumes only after the swap, since
            // the next line must already see Second.
            yield return _host.Scenes.LoadAsync("Second");
            seen = _host.Scenes.ActiveSceneName;
        }
    }

    [Fact]
    public void Loading_an_unknown_scene_fails_clearly_and_leaves_the_current_one()
    {
        _host.Scenes.Load("First");
        // The error comes straight from the call and not through an operation, so it is thrown
        // before the current scene is touched.
        var error = Assert.Throws<ArgumentException>(() => _host.Scenes.LoadAsync("Nowhere"));
        Assert.Contains("Nowhere", error.Message);
        Assert.NotNull(GameObject.Find("FirstRoot"));
    }

    private sealed class NamedScene(string rootName) : Scene
    {
        /// <summary>
        /// An object created during Build belongs to the scene being loaded, so the next swap
        /// destroys it unless it is marked persistent.
        /// </summary>
        protected internal override void Build(EngineHost host) => new GameObject(rootName);
    }
}
