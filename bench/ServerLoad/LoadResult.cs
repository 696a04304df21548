using System.Diagnostics;
using System.Globalization;

namespace Hatchery.Bench.ServerLoad;

/// <summary>Latencies and errors gathered by concurrent clients, with what the whole process spent meanwhile.</summary>
public sealed class LoadResult
{
    private readonly List<double> _millis = [];
    private readonly Lock _gate = new();

    public int Errors { get; private set; }

    public TimeSpan Elapsed { get; set; }

    /// <summary>Bytes allocated by the whole process during the run; the clients' share grows with the size of the replies they read.</summary>
    public long AllocatedBytes { get; private set; }

    public int Gen0Collections { get; private set; }

    /// <summary>Processor time of the whole process during the run, clients included: steadier than the rate on a busy machine.</summary>
    public TimeSpan ProcessorTime { get; private set; }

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

    public double ProcessorMicrosPerRequest => ProcessorTime.TotalMicroseconds / Math.Max(1, Requests);

    public double KilobytesPerRequest => AllocatedBytes / 1024.0 / Math.Max(1, Requests);

    /// <summary>Runs <paramref name="load"/> and keeps its time, its allocations and its processor time.</summary>
    public async Task Measure(Func<Task> load)
    {
        var allocated = GC.GetTotalAllocatedBytes();
        var collections = GC.CollectionCount(0);
        var processor = Process.GetCurrentProcess().TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        await load();
        Elapsed = clock.Elapsed;
        AllocatedBytes = GC.GetTotalAllocatedBytes() - allocated;
        Gen0Collections = GC.CollectionCount(0) - collections;
        ProcessorTime = Process.GetCurrentProcess().TotalProcessorTime - processor;
    }

    public void Record(TimeSpan latency, bool ok)
    {
        lock (_gate)
        {
            _millis.Add(latency.TotalMilliseconds);
            if (!ok)
                Errors++;
        }
    }

    /// <summary>Takes in another result's latencies and errors.</summary>
    public void Add(LoadResult other)
    {
        List<double> millis;
        lock (other._gate)
            millis = [.. other._millis];
        lock (_gate)
        {
            _millis.AddRange(millis);
            Errors += other.Errors;
        }
    }

    public string Report(string name) =>
        string.Create(CultureInfo.InvariantCulture,
            $"[ServerLoad] {name}: requests {Requests}, errors {Errors}, {RequestsPerSecond:F0} requests/s, " +
            $"median {MedianMillis:F2} ms, p99 {P99Millis:F2} ms, {ProcessorMicrosPerRequest:F0} us processor and " +
            $"{KilobytesPerRequest:F1} KB allocated a request, {Gen0Collections} gen-0 collections");

    public string Latencies(string name) =>
        string.Create(CultureInfo.InvariantCulture,
            $"[ServerLoad] {name}: requests {Requests}, errors {Errors}, median {MedianMillis:F2} ms, p99 {P99Millis:F2} ms");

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
