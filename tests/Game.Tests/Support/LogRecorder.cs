namespace Hatchery.Game.Tests.Support;

/// <summary>
/// Collects log lines while it is alive: those written on this test's flow, or with
/// <c>everyFlow</c> every line of the process (tests run in parallel, so such a test looks only for its own values).
/// </summary>
internal sealed class LogRecorder : ILogSink, IDisposable
{
    private static readonly AsyncLocal<LogRecorder?> Active = new();
    private readonly List<string> _lines = new();
    private readonly LogRecorder? _outer;
    private readonly bool _everyFlow;

    public LogRecorder(bool everyFlow = false)
    {
        _everyFlow = everyFlow;
        _outer = Active.Value;
        Active.Value = this;
        Log.AddSink(this);
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines) return _lines.ToList();
        }
    }

    public void Write(LogLevel level, string tag, string message)
    {
        if (!_everyFlow && Active.Value != this) return;
        lock (_lines) _lines.Add(Log.Format(tag, message));
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        Active.Value = _outer;
    }
}
