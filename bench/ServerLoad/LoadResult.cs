using System.Globalization;

namespace Hatchery.Bench.ServerLoad;

/// <summary>Latencies and errors gathered by concurrent clients.</summary>
public sealed class LoadResult
{
    private readonly List<double> _millis = [];
    private readonly Lock _gate = new();

    public int Errors { get; private set; }

    public TimeSpan Elapsed { get; set; }

    public void Record(TimeSpan latency, bool ok)
    {
        lock (_gate)
        {
            _millis.Add(latency.TotalMilliseconds);
            if (!ok)
                Errors++;
        }
    }

    public string Report()
    {
        lock (_gate)
        {
            var sorted = _millis.Order().ToList();
            double At(double q) => sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
            return string.Create(CultureInfo.InvariantCulture,
                $"[ServerLoad] requests {sorted.Count}, errors {Errors}, {sorted.Count / Elapsed.TotalSeconds:F0} requests/s, " +
                $"median {At(0.5):F2} ms, p99 {At(0.99):F2} ms");
        }
    }
}
