/*
 * Runs small object trees through a headless host and compares the order of the callbacks they
 * log. The constructor places this test's log in the ambient slot of Recorder, so recorders added
 * without a log of their own write into it. Tests change objects, step the host by whole frames
 * and then read the log. Take hands over the entries and empties the log, so successive asserts
 * see only what happened in between.
 */
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Tests.Support;

namespace Hatchery.Engine.Tests.Objects;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly EventLog _log = new();

    public LifecycleTests() => Recorder.Ambient.Value = _log;

    public void Dispose()
    {
        // The slot is static and outlives this instance, so it is emptied here; otherwise a
        // recorder created later could still write to this test's log.
        Recorder.Ambient.Value = null;
        _host.Dispose();
    }

    [Fact]
    public void Add_wakes_and_enables_at_once_then_start_runs_before_the_first_update()
    {
        var go = new GameObject("A");
        go.AddComponent<Recorder>();
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, _log.Take());

        _host.Step();
        Assert.Equal(new[] { "A.Start", "A.Update", "A.LateUpdate" }, _log.Take());

        // A second frame proves that Start is a one-time call, since only the two update callbacks
        // come back.
        _host.Step();
        Assert.Equal(new[] { "A.Update", "A.LateUpdate" }, _log.Take());
    }

    [Fact]
    public void Adding_to_an_inactive_object_defers_awake_until_it_is_shown()
    {
        var go = new GameObject("A");
        go.SetActive(false);
        go.AddComponent<Recorder>();
        _host.Step();
        Assert.Empty(_log.Take());

        // No frame is stepped after this, so the assert holds only if SetActive itself delivers
        // the deferred Awake and OnEnable.
        go.SetActive(true);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, _log.Take());
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_disables_before_destroying()
    {
        var go = new GameObject("A");
        var recorder = go.AddComponent<Recorder>();
        _host.Step();
        _log.Clear();

        var killer = new GameObject("Killer").AddComponent<Probe>();
        killer.OnUpdate = () =>
        {
            // Destroy marks the object at once, which the next line checks from inside the same
            // callback, while OnDisable and OnDestroy wait for the end of the frame.
            EngineObject.Destroy(go);
            Assert.True(go.IsDestroyed);
        };
        _host.Step();

        // A's own Update and LateUpdate still ran in the frame of the destroy; the callbacks come last.
        Assert.Equal(new[] { "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy" }, _log.Take());
        Assert.DoesNotContain(go, _host.World.Roots);
        Assert.DoesNotContain(recorder, _host.World.EnabledBehaviours);
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_updates_and_enabling_resumes_without_a_second_start()
    {
        var recorder = new GameObject("A").AddComponent<Recorder>();
        _host.Step();
        _log.Clear();

        recorder.Enabled = false;
        _host.Step();
        Assert.Equal(new[] { "A.OnDisable" }, _log.Take());

        recorder.Enabled = true;
        _host.Step();
        Assert.Equal(new[] { "A.OnEnable", "A.Update", "A.LateUpdate" }, _log.Take());
    }

    [Fact]
    public void Instantiate_wakes_the_copies_and_remaps_references_into_the_copied_tree()
    {
        var original = new GameObject("Root");
        var child = new GameObject("Child");
        child.Transform.SetParent(original.Transform);
        var holder = original.AddComponent<Holder>();
        holder.Target = child.AddComponent<Recorder>();
        holder.Outside = new GameObject("Outside");
        // Drops the entries of the original child waking, so what is logged next can only come
        // from the copy.
        _log.Clear();

        var copy = EngineObject.Instantiate(original);

        Assert.Equal(new[] { "Child.Awake", "Child.OnEnable" }, _log.Take());
        var copiedHolder = copy.GetComponent<Holder>()!;
        Assert.NotSame(holder, copiedHolder);
        // Target pointed inside the copied tree, so it must now lead to the copy's own child;
        // Outside pointed out of the tree, so both holders share the same object.
        Assert.Same(copy.Transform.Find("Child")!.GameObject, copiedHolder.Target!.GameObject);
        Assert.Same(holder.Outside, copiedHolder.Outside);
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_the_other_behaviours_still_run()
    {
        // With this off, the exception is collected in Errors and Step returns normally, which
        // lets the test look at the other behaviour afterwards.
        _host.ThrowOnError = false;
        new GameObject("Bad").AddComponent<Probe>().OnUpdate = () => throw new InvalidOperationException("boom");
        new GameObject("Good").AddComponent<Recorder>();
        _log.Clear();

        _host.Step();

        Assert.Contains("Good.Update", _log.Entries);
        Assert.Single(_host.Errors);
    }

    private sealed class Holder : Behaviour
    {
        public Recorder? Target;
        public GameObject? Outside;
    }
}
