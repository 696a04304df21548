/*
 * Prints log lines to the console, Warning and above to standard error, under a lock that keeps
 * concurrent writes in sequence.
 */
namespace Hatchery.Engine.Logging;

public sealed class ConsoleLogSink : ILogSink
{
    private readonly object _gate = new();

    public void Write(LogLevel level, string tag, string message)
    {
        var line = Log.Format(tag, message);
        lock (_gate)
        {
            if (level >= LogLevel.Warning) Console.Error.WriteLine(line);
            else Console.Out.WriteLine(line);
        }
    }
}
