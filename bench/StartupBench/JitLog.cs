using System.Diagnostics.Tracing;
using System.Globalization;

namespace Hatchery.Bench;

/// <summary>
/// Listens to the runtime's JIT events in this process and writes every method the JIT compiled, with the thread
/// (the main one or another), the tier, the milliseconds from the JIT's start to the code's load and whether the
/// precompiled code was refused, to see which methods ReadyToRun did not cover and why.
/// </summary>
/// <param name="mainThread">
/// The OS id of the thread to count as the main one (on Linux the process's first thread has the process's id).
/// </param>
internal sealed class JitLog(long mainThread) : EventListener
{
    private const string RuntimeProvider = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords JitKeyword = (EventKeywords)0x10;
    private const int JittingStartedId = 145;
    private const int LoadVerboseId = 143;
    private const int ReadyToRunRejected = 0x40;
    private const int TierShift = 7;
    private const int TierMask = 0x7;

    // The runtime's JIT optimization tiers, in the order of the three bits it reports them in.
    private static readonly string[] Tiers = ["unknown", "minopts", "optimized", "tier0", "tier1", "tier1-osr", "tier0-instrumented", "tier1-instrumented"];

    private readonly object _gate = new();
    private readonly Dictionary<(long Thread, ulong Method), DateTime> _started = new();
    private readonly List<Compiled> _compiled = new();
    // Field initializers run before the listener's own constructor, which already hands it the runtime's events.
    private readonly long _mainThread = mainThread;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeProvider) EnableEvents(source, EventLevel.Verbose, JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != JittingStartedId && e.EventId != LoadVerboseId) return;
        var method = Convert.ToUInt64(Payload(e, "MethodID"), CultureInfo.InvariantCulture);
        lock (_gate)
        {
            var key = (e.OSThreadId, method);
            if (e.EventId == JittingStartedId)
            {
                _started[key] = e.TimeStamp;
                return;
            }
            // A load without a JIT start is precompiled code being used, not compiled.
            if (!_started.Remove(key, out var start)) return;
            var flags = Convert.ToInt32(Payload(e, "MethodFlags"), CultureInfo.InvariantCulture);
            var name = $"{Payload(e, "MethodNamespace")}::{Payload(e, "MethodName")} {Payload(e, "MethodSignature")}";
            _compiled.Add(new Compiled(e.OSThreadId == _mainThread, Tiers[(flags >> TierShift) & TierMask],
                (e.TimeStamp - start).TotalMilliseconds, (flags & ReadyToRunRejected) != 0, name));
        }
    }

    /// <summary>Writes one line a method, tab-separated: thread, tier, milliseconds, refused precompiled code, name.</summary>
    public void WriteTo(string path)
    {
        List<Compiled> compiled;
        lock (_gate) compiled = [.. _compiled];
        using var file = new StreamWriter(path);
        file.WriteLine("thread\ttier\tms\tr2r-rejected\tmethod");
        foreach (var c in compiled)
            file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{(c.Main ? "main" : "other")}\t{c.Tier}\t{c.Milliseconds:F3}\t{(c.Rejected ? "yes" : "no")}\t{c.Name}"));
    }

    /// <summary>Counts and milliseconds by thread and tier, one line each.</summary>
    public IEnumerable<string> Summary()
    {
        lock (_gate)
        {
            return _compiled.GroupBy(c => (c.Main, c.Tier)).OrderBy(g => !g.Key.Main).ThenBy(g => g.Key.Tier)
                .Select(g => string.Create(CultureInfo.InvariantCulture,
                    $"    {(g.Key.Main ? "main" : "other"),-6}{g.Key.Tier,-20}{g.Count(),6} methods {g.Sum(c => c.Milliseconds) / 1000:F2} s, {g.Count(c => c.Rejected)} refused precompiled code"))
                .ToList();
        }
    }

    private static object? Payload(EventWrittenEventArgs e, string name)
    {
        var index = e.PayloadNames?.IndexOf(name) ?? -1;
        return index >= 0 ? e.Payload![index] : null;
    }

    private sealed record Compiled(bool Main, string Tier, double Milliseconds, bool Rejected, string Name);
}
