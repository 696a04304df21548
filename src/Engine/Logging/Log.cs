namespace Hatchery.Engine.Logging;

/// <summary>
/// Process-wide diagnostics. Every line carries a bracketed tag naming its source.
/// Callers never pass tokens, passwords, keys or receipts; values of the JSON fields named in
/// <see cref="Redaction"/> are masked before any sink sees a line, for texts logged whole.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = [];

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static LogRedaction Redaction { get; } = new();

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
    }

    public static void Debug(string tag, string message) => Write(LogLevel.Debug, tag, message);
    public static void Info(string tag, string message) => Write(LogLevel.Info, tag, message);
    public static void Warning(string tag, string message) => Write(LogLevel.Warning, tag, message);
    public static void Error(string tag, string message) => Write(LogLevel.Error, tag, message);

    public static void Write(LogLevel level, string tag, string message)
    {
        if (level < MinimumLevel) return;
        var sinks = _sinks;
        if (sinks.Length == 0) return;
        message = Redaction.Apply(message);
        foreach (var sink in sinks)
        {
            sink.Write(level, tag, message);
        }
    }

    /// <summary>The line as sinks print it: "[Tag] message".</summary>
    public static string Format(string tag, string message) => $"[{tag}] {message}";
}
