namespace Hatchery.Engine.Hosting;

/// <summary>How a frame loop blocks between frames: for a time, or until it is signalled from any thread.</summary>
public interface IFrameWait
{
    /// <summary>Blocks for up to <paramref name="seconds"/>; returns early once signalled, taking the signal.</summary>
    void Wait(double seconds);

    /// <summary>Ends the current wait, or the next one when none is running.</summary>
    void Signal();
}
