/*
 * Measures when FramePacer lets each next frame start, down to a billionth of a second, without
 * any real waiting. Run plays the main loop: it spends the work time on the ManualClock, calls the
 * pacer, and notes the clock when the pacer returns. The pacer waits through ScriptedWait, which
 * advances that same clock and wakes the pacer for arrivals planned with ArriveAt. The last three
 * tests leave this set-up and check real parts: the host's own pacer and MonitorFrameWait.
 */
using System.Collections;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Tests.Support;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Tests.Hosting;

/// <summary>The frame pacer on a clock that moves only when the loop works or waits, with arrivals at set times.</summary>
public sealed class FramePacerTests
{
    private const double Frame = 1.0 / 60;
    private const double Minimum = FramePacer.DefaultMinimumInterval;
    private const double Work = 0.001;

    private readonly ManualClock _clock = new();
    private readonly ScriptedWait _wait;
    private readonly FramePacer _pacer;

    public FramePacerTests()
    {
        _wait = new ScriptedWait(_clock);
        _pacer = new FramePacer(_clock, _wait);
        // The pacer needs the wait in its constructor and the wait needs the pacer to wake, so the
        // second link is set afterwards. It must be in place before any arrival is delivered.
        _wait.Pacer = _pacer;
    }

    /// <summary>
    /// Each frame uses 0.001 s of work, and the pacer waits only for the rest. Starts therefore
    /// fall on whole multiples of the frame time and do not drift by the work.
    /// </summary>
    [Fact]
    public void Idle_frames_keep_the_target_rate_on_its_beat()
    {
        var starts = Run(frames: 5, rate: 60);

        Assert.Equal([Frame, 2 * Frame, 3 * Frame, 4 * Frame, 5 * Frame], starts, Close);
        Assert.Equal(0, _pacer.WokenFrames);
    }

    [Fact]
    public void The_rate_is_the_one_asked_for_at_each_wait()
    {
        var starts = Run(frames: 2, rate: 30);

        Assert.Equal([1.0 / 30, 2.0 / 30], starts, Close);
    }

    /// <summary>
    /// Time starts at 0. An arrival during the work, at 0.0005, is held back to the minimum
    /// interval; one after the frame's time comes too late to matter, and the frame starts on its
    /// beat.
    /// </summary>
    public static TheoryData<string, double, double> Arrivals => new()
    {
        // what arrives when (seconds after the frame started), when the next frame starts
        { "during the wait", 0.005, 0.005 },
        { "while the frame runs", Work / 2, Minimum },
        { "just before the frame's time", Frame - 0.0001, Frame - 0.0001 },
        { "just after the frame's time", Frame + 0.001, Frame },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void An_arrival_starts_the_next_frame_at_once_but_never_sooner_than_the_minimum(string when, double at, double next)
    {
        _wait.ArriveAt(at);

        var starts = Run(frames: 1, rate: 60);

        Assert.True(Math.Abs(next - starts[0]) < 1e-9, $"{when}: the frame started at {starts[0]}, not {next}");
    }

    /// <summary>
    /// The wake comes 0.001 s into frame 0, so the next frame is held to the minimum. The one after
    /// it starts at the ordinary beat, not a full frame time after the woken one.
    /// </summary>
    [Fact]
    public void Something_posted_during_a_frame_brings_the_next_one_at_the_minimum_interval()
    {
        var starts = Run(frames: 2, rate: 60, during: frame => { if (frame == 0) _pacer.Wake(); });

        Assert.Equal([Minimum, Frame], starts, Close);
        Assert.Equal(1, _pacer.WokenFrames);
    }

    [Fact]
    public void A_stream_of_arrivals_cannot_bring_frames_closer_than_the_minimum()
    {
        for (var t = 0.0001; t < 0.05; t += 0.0001) _wait.ArriveAt(t);

        var starts = Run(frames: 20, rate: 60);

        // Prepending the first start adds the interval from time 0, which pairing neighbours would
        // leave out.
        var intervals = starts.Zip(starts.Skip(1), (a, b) => b - a).Prepend(starts[0]);
        Assert.All(intervals, interval => Assert.True(interval >= Minimum - 1e-9, $"{interval} s between two frames"));
    }

    /// <summary>
    /// The two arrivals bring extra frames at 0.005 and 0.009, and the idle frame still comes at
    /// 1/60 s instead of 1/60 s after the last woken one.
    /// </summary>
    [Fact]
    public void Woken_frames_leave_the_idle_beat_where_it_was()
    {
        _wait.ArriveAt(0.005);
        _wait.ArriveAt(0.009);

        var starts = Run(frames: 4, rate: 60);

        Assert.Equal([0.005, 0.009, Frame, 2 * Frame], starts, Close);
        Assert.Equal(2, _pacer.WokenFrames);
    }

    /// <summary>
    /// Frame 0 takes 0.041 s in all, past two beats of about 0.0167 s. The missed beats are not
    /// made up: the next frame starts at 0.041 and the following ones count from there.
    /// </summary>
    [Fact]
    public void After_a_frame_longer_than_the_beat_the_next_starts_at_once_and_the_beat_starts_again_from_it()
    {
        var starts = Run(frames: 3, rate: 60, during: frame => { if (frame == 0) _clock.Advance(0.040); });

        Assert.Equal([0.040 + Work, 0.040 + Work + Frame, 0.040 + Work + 2 * Frame], starts, Close);
    }

    [Fact]
    public void A_post_to_the_main_loop_wakes_the_hosts_pacer()
    {
        using var host = new HeadlessHost();
        Assert.False(host.Pacer.IsWoken);

        host.SynchronizationContext.Post(_ => { }, null);

        Assert.True(host.Pacer.IsWoken);
    }

    /// <summary>
    /// No Step lies between these calls, so the routine must already be waiting on the task when
    /// StartRoutine returns, and the wake must have happened by the time SetResult returns.
    /// </summary>
    [Fact]
    public void The_end_of_a_task_a_routine_waits_on_wakes_the_hosts_pacer()
    {
        using var host = new HeadlessHost();
        var reply = new TaskCompletionSource();
        new GameObject("Waiter").AddComponent<Probe>().StartRoutine(WaitFor(reply.Task));
        Assert.False(host.Pacer.IsWoken);

        reply.SetResult();

        Assert.True(host.Pacer.IsWoken);

        static IEnumerator WaitFor(Task task)
        {
            yield return task;
        }
    }

    [Fact]
    public void A_signal_ends_the_real_wait_whether_it_comes_before_or_during_it()
    {
        var wait = new MonitorFrameWait();
        wait.Signal();
        wait.Wait(3600);

        // The loop below holds the signal back until the thread is blocked, so that it arrives
        // during the wait. Its IsAlive test ends the polling if the thread has already finished.
        var waiting = new Thread(() => wait.Wait(3600));
        waiting.Start();
        while (waiting.ThreadState != ThreadState.WaitSleepJoin && waiting.IsAlive) Thread.Sleep(1);
        wait.Signal();
        Assert.True(waiting.Join(TimeSpan.FromSeconds(30)), "the wait did not end on its signal");
    }

    /// <summary>
    /// The tolerance covers floating-point rounding; the constant hash is needed because nearly
    /// equal values must hash alike.
    /// </summary>
    private static readonly IEqualityComparer<double> Close = EqualityComparer<double>.Create((a, b) => Math.Abs(a - b) < 1e-9, v => 0);

    /// <summary>Runs frames that each take <see cref="Work"/> seconds, and gives the time each next frame started.</summary>
    private double[] Run(int frames, int rate, Action<int>? during = null)
    {
        var starts = new double[frames];
        for (var frame = 0; frame < frames; frame++)
        {
            // The work is spent before the callback, so whatever the callback does happens 0.001 s
            // into the frame.
            _clock.Advance(Work);
            during?.Invoke(frame);
            _pacer.WaitForNextFrame(rate);
            starts[frame] = _clock.Seconds;
        }
        return starts;
    }

    /// <summary>A wait that moves the clock by what it waits, and wakes the pacer when an arrival falls inside it.</summary>
    private sealed class ScriptedWait(ManualClock clock) : IFrameWait
    {
        /// <summary>
        /// Sorted, so Min is the earliest arrival still to come; two at the same time count as one.
        /// </summary>
        private readonly SortedSet<double> _arrivals = new();
        private bool _signalled;

        public FramePacer? Pacer { get; set; }

        public void ArriveAt(double seconds) => _arrivals.Add(seconds);

        /// <summary>
        /// Delivers what is already due, and then waits only if nothing has signalled. With an
        /// arrival at 0.005 and a wait starting at 0.001, the clock moves by 0.004 and stops there.
        /// An arrival beyond the end stays queued for a later wait.
        /// </summary>
        public void Wait(double seconds)
        {
            Deliver(clock.Seconds);
            if (!_signalled)
            {
                var end = clock.Seconds + seconds;
                if (_arrivals.Count > 0 && _arrivals.Min <= end)
                {
                    clock.Advance(_arrivals.Min - clock.Seconds);
                    Deliver(clock.Seconds);
                }
                else
                {
                    clock.Advance(seconds);
                }
            }
            // Cleared on every path, so a signal ends one wait and is not carried into the next.
            _signalled = false;
        }

        public void Signal() => _signalled = true;

        // What has arrived by now wakes the pacer, as a post from another thread would.
        private void Deliver(double now)
        {
            while (_arrivals.Count > 0 && _arrivals.Min <= now)
            {
                _arrivals.Remove(_arrivals.Min);
                Pacer!.Wake();
            }
        }
    }
}
