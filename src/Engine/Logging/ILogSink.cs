/*
 * Receives messages that passed Log's level filter, already masked but not yet formatted.
 */
namespace Hatchery.Engine.Logging;

public interface ILogSink
{
    void Write(LogLevel level, string tag, string message);
}
