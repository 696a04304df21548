namespace Hatchery.Engine.Hosting;

/// <summary>The real wait between frames: a monitor a signal pulses. Holds nothing to dispose, so a late signal is harmless.</summary>
public sealed class MonitorFrameWait : IFrameWait
{
    private readonly object _lock = new();
    private bool _signalled;

    public void Wait(double seconds)
    {
        // Rounded up: a wait cut short by the millisecond's rounding would come back just before its time and spin.
        var milliseconds = (int)Math.Ceiling(Math.Clamp(seconds, 0, int.MaxValue / 1000.0) * 1000);
        lock (_lock)
        {
            if (!_signalled && milliseconds > 0) Monitor.Wait(_lock, milliseconds);
            _signalled = false;
        }
    }

    public void Signal()
    {
        lock (_lock)
        {
            _signalled = true;
            Monitor.Pulse(_lock);
        }
    }
}
