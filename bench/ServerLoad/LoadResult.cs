using System.Globalization;

namespace Hatchery.Bench.ServerLoad;

/// <summary>Latencies and errors gathered by concurrent clients.</summary>
public sealed class LoadResult
{
    private readonly List<double> _millis = [];
    private readonly Lock _gate = new();

    public int Errors { get; private set; }

    public TimeSpan Elapsed { get; set; }

    public int Requests
    {
        get
        {
            lock (_gate)
                return _millis.Count;
        }
    }

    public double RequestsPerSecond => Requests / Elapsed.TotalSeconds;

    public double MedianMillis => Quantile(0.5);

    public double P99Millis => Quantile(0.99);

    public void Record(TimeSpan latency, bool ok)
    {
        lock (_gate)
        {
            _millis.Add(latency.TotalMilliseconds);
            if (!ok)
                Errors++;
        }
    }

    public string Report(string name) =>
        string.Create(CultureInfo.InvariantCulture,
            $"[ServerLoad] {name}: requests {Requests}, errors {Errors}, {RequestsPerSecond:F0} requests/s, " +
            $"median {MedianMillis:F2} ms, p99 {P99Millis:F2} ms");

    private double Quantile(double q)
    {
        lock (_gate)
        {
            if (_millis.Count == 0)
                return 0;
            var sorted = _millis.Order().ToList();
            return sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
        }
    }
}
