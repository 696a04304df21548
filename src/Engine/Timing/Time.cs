namespace Hatchery.Engine.Timing;

/// <summary>Frame timing of one host, advanced once at the start of every frame.</summary>
public sealed class Time
{
    /// <summary>Longest step a single frame may take, so a stall does not fling everything forward.</summary>
    public const double MaximumDelta = 1.0 / 3.0;

    private readonly IClock _clock;
    private double _lastClock;

    public Time(IClock clock)
    {
        _clock = clock;
        _lastClock = clock.Seconds;
    }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the host started.</summary>
    public double TimeSinceStart { get; private set; }
    /// <summary>Unscaled seconds since the host started.</summary>
    public double UnscaledTime { get; private set; }
    public double RealtimeSinceStartup => _clock.Seconds;
    public int FrameCount { get; private set; }

    private float _timeScale = 1f;
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? throw new ArgumentOutOfRangeException(nameof(value)) : value;
    }

    internal void BeginFrame()
    {
        var now = _clock.Seconds;
        var delta = Math.Min(now - _lastClock, MaximumDelta);
        _lastClock = now;
        UnscaledDeltaTime = (float)delta;
        DeltaTime = (float)(delta * _timeScale);
        UnscaledTime += delta;
        TimeSinceStart += delta * _timeScale;
        FrameCount++;
    }
}
