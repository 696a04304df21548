/*
 * Tests coroutines that a behaviour starts and the host resumes frame by frame: what they can wait
 * on, what stops them and how errors surface. A Probe on one owner object starts them all, and the
 * iterators, mostly local functions, leave their traces in captured variables or in the step list.
 * Tests advance the host by frames or seconds and look at those traces between advances. The last
 * test covers async continuations instead of iterators.
 */
using System.Collections;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Routines;
using Hatchery.Engine.Tests.Support;

namespace Hatchery.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Probe _owner;
    private readonly List<string> _steps = new();

    /// <summary>
    /// Field initializers run before the constructor body, so the host already exists when the
    /// owner is created.
    /// </summary>
    public RoutineTests() => _owner = new GameObject("Owner").AddComponent<Probe>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_routine_runs_synchronously_up_to_its_first_yield()
    {
        // The first part of the body runs inside StartRoutine, which is why "before" is already
        // listed without a step.
        _owner.StartRoutine(Steps());
        Assert.Equal(new[] { "before" }, _steps);

        _host.Step();
        Assert.Equal(new[] { "before", "after" }, _steps);

        IEnumerator Steps()
        {
            _steps.Add("before");
            yield return null;
            _steps.Add("after");
        }
    }

    /// <summary>
    /// The table is static while the host belongs to one test instance, so each row holds a factory
    /// that receives the instance and builds its wait from it. The limits leave 0.05 s, or three
    /// frames at 60 a second, on either side of the nominal time.
    /// </summary>
    public static TheoryData<string, Func<RoutineTests, object>, double, double> Waits => new()
    {
        // yield, what it waits on, seconds before which it must not resume, seconds by which it must have
        { "seconds", _ => new WaitSeconds(1f), 0.95, 1.05 },
        { "real seconds under time scale 0", t => { t._host.Time.TimeScale = 0; return new WaitRealSeconds(0.5f); }, 0.45, 0.55 },
        { "until", t => new WaitUntil(() => t._host.Time.UnscaledTime >= 2), 1.95, 2.05 },
        { "while", t => new WaitWhile(() => t._host.Time.UnscaledTime < 0.5), 0.45, 0.55 },
        { "awaitable", t => new Flag(() => t._host.Time.UnscaledTime >= 1.5), 1.45, 1.55 },
        { "task", t => t.TaskDoneAt(0.75), 0.7, 0.8 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Every_yield_kind_resumes_when_its_wait_is_over(string kind, Func<RoutineTests, object> wait, double notBefore, double by)
    {
        double? resumedAt = null;
        // The factory runs before the routine starts, so a row that sets the time scale to 0 has
        // done so before the wait begins.
        var yielded = wait(this);
        _owner.StartRoutine(Wait());

        if (notBefore > 0)
        {
            _host.AdvanceSeconds(notBefore);
            Assert.True(resumedAt == null, $"{kind} resumed early at {resumedAt}");
        }
        _host.RunUntil(() => resumedAt != null, timeoutSeconds: by);
        // Comparing null with <= gives false, so a routine that has not resumed at all fails here
        // too.
        Assert.True(resumedAt <= by, $"{kind} resumed late at {resumedAt}");

        IEnumerator Wait()
        {
            yield return yielded;
            // Unscaled time is recorded because scaled time stands still in the row that sets the
            // time scale to 0.
            resumedAt = _host.Time.UnscaledTime;
        }
    }

    [Fact]
    public void Scaled_waits_follow_time_scale()
    {
        var done = false;
        _host.Time.TimeScale = 0.5f;
        _owner.StartRoutine(Wait());
        // At half speed, 1.9 s of host time are only 0.95 s of scaled time, short of the 1 s wait.
        // The further 0.2 s bring it to 1.05 s.
        _host.AdvanceSeconds(1.9);
        Assert.False(done);
        _host.AdvanceSeconds(0.2);
        Assert.True(done);

        IEnumerator Wait()
        {
            yield return new WaitSeconds(1f);
            done = true;
        }
    }

    [Fact]
    public void Nested_routines_run_to_their_end_before_the_outer_one_goes_on()
    {
        _owner.StartRoutine(Outer());
        _host.Step(5);
        Assert.Equal(new[] { "outer start", "inner 1", "inner 2", "outer end" }, _steps);

        IEnumerator Outer()
        {
            _steps.Add("outer start");
            // Yielding an enumerator makes the outer routine wait for that enumerator's end, not
            // merely for one frame.
            yield return Inner();
            _steps.Add("outer end");
        }

        IEnumerator Inner()
        {
            _steps.Add("inner 1");
            yield return null;
            _steps.Add("inner 2");
        }
    }

    [Fact]
    public void Waiting_on_another_routine_handle_resumes_when_it_ends()
    {
        // Three yields need three frames to pass, so the routine is still running after 2 steps
        // and has surely ended after 5.
        var inner = _owner.StartRoutine(Ticks(3));
        var resumed = false;
        _owner.StartRoutine(Wait());
        _host.Step(2);
        Assert.False(resumed);
        _host.Step(3);
        Assert.True(resumed);
        Assert.True(inner.IsDone);

        IEnumerator Wait()
        {
            yield return inner;
            resumed = true;
        }
    }

    /// <summary>
    /// Ways to end a routine, direct and indirect. In the parent case the owner is never hidden
    /// itself; it only becomes inactive through its new parent.
    /// </summary>
    public static TheoryData<string, Action<RoutineTests, RoutineHandle>> Stops => new()
    {
        { "by handle", (t, h) => t._owner.StopRoutine(h) },
        { "all of the owner", (t, _) => t._owner.StopAllRoutines() },
        { "owner hidden", (t, _) => t._owner.GameObject.SetActive(false) },
        { "parent hidden", (t, _) => { var parent = new GameObject("Parent"); t._owner.Transform.SetParent(parent.Transform); parent.SetActive(false); } },
        { "owner destroyed", (t, _) => EngineObject.Destroy(t._owner.GameObject) },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_stopped_routine_never_resumes(string how, Action<RoutineTests, RoutineHandle> stop)
    {
        var ticks = 0;
        var handle = _owner.StartRoutine(Count());
        _host.Step(2);
        stop(this, handle);
        // The count is read right after the stop, before another frame. Not one more tick is
        // allowed, even in the frame that carries out a deferred Destroy.
        var before = ticks;
        _host.Step(5);

        Assert.True(before == ticks, $"stopped {how}, yet it ran on");
        Assert.False(handle.IsRunning);

        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_routine_is_not_started_on_a_hidden_object()
    {
        _owner.GameObject.SetActive(false);
        // Starting on a hidden object still returns a handle, but one that is not running, and
        // nothing is registered with the host.
        var handle = _owner.StartRoutine(Ticks(1));
        Assert.False(handle.IsRunning);
        Assert.Equal(0, _host.Routines.Count);
    }

    [Fact]
    public void A_throwing_routine_ends_and_is_reported()
    {
        _host.ThrowOnError = false;
        var handle = _owner.StartRoutine(Throws());
        _host.Step(2);
        Assert.False(handle.IsRunning);
        Assert.IsType<InvalidOperationException>(Assert.Single(_host.Errors));

        static IEnumerator Throws()
        {
            // Yielding first moves the exception into a host step; without it the body would throw
            // during StartRoutine.
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }

    [Fact]
    public void Await_continuations_come_back_on_the_main_loop()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var signal = new TaskCompletionSource();
        int? continuedOn = null;
        // The async method is started from inside an update so that its await captures the context
        // in force during the main loop. Clearing OnUpdate first keeps it from starting again.
        _owner.OnUpdate = () =>
        {
            _owner.OnUpdate = null;
            _ = Continue();
        };
        _host.Step();

        var worker = new Thread(signal.SetResult);
        worker.Start();
        // Joining ensures that the signal has been set before the check below, which shows that
        // the continuation did not run inline on the worker thread.
        worker.Join();
        Assert.Null(continuedOn);
        // The queued continuation gets its turn in this frame, on the thread that steps the host.
        _host.Step();
        Assert.Equal(mainThread, continuedOn);

        async Task Continue()
        {
            await signal.Task;
            continuedOn = Environment.CurrentManagedThreadId;
        }
    }

    /// <summary>A task that a behaviour completes once game time reaches <paramref name="seconds"/>.</summary>
    private Task TaskDoneAt(double seconds)
    {
        var source = new TaskCompletionSource();
        var completer = new GameObject("Completer").AddComponent<Probe>();
        completer.OnUpdate = () =>
        {
            // Updates go on after the time is reached, so this line runs repeatedly; TrySetResult
            // tolerates that where SetResult would throw the second time.
            if (_host.Time.UnscaledTime >= seconds) source.TrySetResult();
        };
        return source.Task;
    }

    /// <summary>
    /// Takes one resume per frame asked for; with 0 it would end as soon as it is started.
    /// </summary>
    private IEnumerator Ticks(int frames)
    {
        for (var i = 0; i < frames; i++) yield return null;
    }

    private sealed class Flag(Func<bool> isDone) : IAwaitable
    {
        /// <summary>
        /// The condition is evaluated anew at each read and the result is not remembered.
        /// </summary>
        public bool IsDone => isDone();
    }
}
