using System.Globalization;
using Hatchery.Engine.Logging;

namespace Hatchery.Bench;

/// <summary>
/// Writes each log line with the seconds since process start and the host's frame, to see where the start-up spends
/// its time: in frames, or between them.
/// </summary>
internal sealed class TimedLogSink(DateTime processStart) : ILogSink
{
    /// <summary>The frame being run, once there is a host.</summary>
    public Func<int>? Frame { get; set; }

    public void Write(LogLevel level, string tag, string message) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{(DateTime.UtcNow - processStart).TotalSeconds,6:F3} f{Frame?.Invoke() ?? 0,-4} [{tag}] {message}"));
}
