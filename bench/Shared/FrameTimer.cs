using System.Diagnostics;

namespace Hatchery.Bench.Shared;

/// <summary>
/// Times whole frames in steady state: warms up for at least so many frames and seconds (long
/// enough for the JIT's background recompilation to settle), then times each frame and counts
/// what the main thread allocated.
/// </summary>
internal sealed class FrameTimer(int frames, int warmupFrames, double warmupSeconds)
{
    public FrameStats Run(Action frame)
    {
        var warm = Stopwatch.StartNew();
        for (var f = 0; f < warmupFrames || warm.Elapsed.TotalSeconds < warmupSeconds; f++) frame();
        var samples = new double[frames];
        var gen0 = GC.CollectionCount(0);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = new Stopwatch();
        for (var f = 0; f < frames; f++)
        {
            watch.Restart();
            frame();
            samples[f] = watch.Elapsed.TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return new FrameStats(samples, (double)allocated / frames, GC.CollectionCount(0) - gen0);
    }
}
