namespace Hatchery.Game.Tests.Support;

/// <summary>Collects the log lines written on this test's flow while it is alive.</summary>
internal sealed class LogRecorder : ILogSink, IDisposable
{
    private static readonly AsyncLocal<LogRecorder?> Active = new();
    private readonly List<string> _lines = new();
    private readonly LogRecorder? _outer;

    public LogRecorder()
    {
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
        // Tests run in parallel; keep only the lines of this flow.
        if (Active.Value != this) return;
        lock (_lines) _lines.Add(Log.Format(tag, message));
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        Active.Value = _outer;
    }
}
