using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Hosting;

/// <summary>
/// Paces a real-time frame loop: between frames it waits for the next frame's time at the target frame rate, but a
/// frame starts early once something arrives for the main loop (a post to its synchronization context, a task a
/// routine waits on), so a reply runs as soon as it is in rather than at the next tick. A woken frame still comes no
/// sooner than <see cref="MinimumInterval"/> after the last, so a stream of arrivals cannot spin the loop, and it
/// does not move the idle frames, which stay on the target rate's beat.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The shortest time between the starts of two frames.</summary>
    public const double DefaultMinimumInterval = 0.002;

    private readonly IClock _clock;
    private readonly IFrameWait _wait;
    private double _lastStart;
    private double _due = double.NaN;
    private int _woken;

    public FramePacer(IClock clock, IFrameWait wait, double minimumInterval = DefaultMinimumInterval)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(minimumInterval);
        _clock = clock;
        _wait = wait;
        MinimumInterval = minimumInterval;
        _lastStart = clock.Seconds;
    }

    public FramePacer() : this(new SystemClock(), new MonitorFrameWait()) { }

    public double MinimumInterval { get; }

    /// <summary>Something arrived since the current frame started.</summary>
    public bool IsWoken => Volatile.Read(ref _woken) != 0;

    /// <summary>Frames that started before their time because something arrived.</summary>
    public int WokenFrames { get; private set; }

    /// <summary>Something arrived for the main loop: the next frame may start early. Safe from any thread.</summary>
    public void Wake()
    {
        Volatile.Write(ref _woken, 1);
        _wait.Signal();
    }

    /// <summary>Blocks until the next frame may start, and marks its start.</summary>
    public void WaitForNextFrame(int frameRate)
    {
        var period = 1.0 / Math.Clamp(frameRate, 1, 1000);
        if (double.IsNaN(_due)) _due = _lastStart + period;
        var earliest = _lastStart + MinimumInterval;
        double now;
        while (true)
        {
            now = _clock.Seconds;
            var start = Volatile.Read(ref _woken) != 0 ? earliest : Math.Max(_due, earliest);
            if (now >= start) break;
            _wait.Wait(start - now);
        }
        // A wake that comes from here on is for the frame about to run; it is seen there.
        Volatile.Write(ref _woken, 0);
        _lastStart = now;
        if (now < _due)
        {
            WokenFrames++;
            return;
        }
        // On the beat; a frame that ran longer than a whole period starts the beat again instead of catching up.
        _due += period;
        if (_due <= now) _due = now + period;
    }
}
