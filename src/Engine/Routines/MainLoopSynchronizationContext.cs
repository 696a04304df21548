using System.Collections.Concurrent;

namespace Hatchery.Engine.Routines;

/// <summary>
/// Brings <c>await</c> continuations back to the main loop: anything posted from any thread
/// runs in the routine phase of the next frame, on the loop's thread, and tells the loop it may start that frame now.
/// </summary>
public sealed class MainLoopSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly Action<Exception> _onError;
    private readonly Action? _posted;

    public MainLoopSynchronizationContext(Action<Exception> onError, Action? posted = null)
    {
        _onError = onError;
        _posted = posted;
    }

    public int Pending => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state)
    {
        _queue.Enqueue((d, state));
        _posted?.Invoke();
    }

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("The main loop cannot be waited on; post instead.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; work posted while running waits for the next frame.</summary>
    internal void Drain()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                _onError(e);
            }
        }
    }
}
