using System.Globalization;
using Hatchery.Engine.Logging;

namespace Hatchery.Bench;

/// <summary>Writes each log line with the seconds since process start, to see where the start-up spends its time.</summary>
internal sealed class TimedLogSink(DateTime processStart) : ILogSink
{
    public void Write(LogLevel level, string tag, string message) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{(DateTime.UtcNow - processStart).TotalSeconds,6:F3} [{tag}] {message}"));
}
