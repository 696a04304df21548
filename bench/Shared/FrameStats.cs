using System.Globalization;

namespace Hatchery.Bench.Shared;

/// <summary>Frame times in milliseconds, bytes allocated a frame and gen-0 collections of one measured run.</summary>
internal sealed class FrameStats
{
    public FrameStats(double[] samples, double bytesPerFrame, int gen0Collections)
    {
        Frames = samples.Length;
        Mean = samples.Average();
        Array.Sort(samples);
        Median = samples[samples.Length / 2];
        P99 = samples[(int)Math.Ceiling(samples.Length * 0.99) - 1];
        BytesPerFrame = bytesPerFrame;
        Gen0Collections = gen0Collections;
    }

    public int Frames { get; }
    public double Mean { get; }
    public double Median { get; }
    public double P99 { get; }
    public double BytesPerFrame { get; }
    public int Gen0Collections { get; }

    /// <summary>Whether tiered PGO is on in this process: the environment overrides the build's runtime settings.</summary>
    public static string PgoMode
    {
        get
        {
            var setting = Environment.GetEnvironmentVariable("DOTNET_TieredPGO");
            var on = setting != null ? setting != "0" : AppContext.GetData("System.Runtime.TieredPGO") is not (false or "false");
            return on ? "tiered PGO on" : "tiered PGO off";
        }
    }

    public string Line(string what) => string.Create(CultureInfo.InvariantCulture,
        $"{what}: mean {Mean:F3} ms, median {Median:F3} ms, p99 {P99:F3} ms, {BytesPerFrame:F0} B/frame, {Gen0Collections} gen-0 GCs in {Frames} frames ({PgoMode})");
}
