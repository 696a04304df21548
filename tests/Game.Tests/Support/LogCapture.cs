using System.Collections.Concurrent;

namespace Hatchery.Game.Tests.Support;

/// <summary>Collects log lines while alive. The log is process-wide, so tests look for lines naming their own request.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly ConcurrentQueue<string> _lines = new();

    public LogCapture() => Log.AddSink(this);

    public IEnumerable<string> Lines => _lines;

    public void Write(LogLevel level, string tag, string message) => _lines.Enqueue(Log.Format(tag, message));

    public void Dispose() => Log.RemoveSink(this);
}
