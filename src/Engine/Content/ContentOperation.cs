using Hatchery.Engine.Routines;

namespace Hatchery.Engine.Content;

/// <summary>
/// An asynchronous content request. It ends on the main loop: <see cref="Completed"/> and the
/// request's callbacks run there, and a routine can yield on it.
/// </summary>
public class ContentOperation : IAwaitable
{
    private Action<ContentOperation>? _completed;

    public bool IsDone { get; private set; }
    public bool Succeeded { get; private set; }
    /// <summary>Why the request failed; null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>Runs when the operation ends, or at once when it has already ended.</summary>
    public event Action<ContentOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Succeed() => End(true, null);

    internal void Fail(string error) => End(false, error);

    private void End(bool succeeded, string? error)
    {
        if (IsDone) return;
        Succeeded = succeeded;
        Error = error;
        IsDone = true;
        var completed = _completed;
        _completed = null;
        completed?.Invoke(this);
    }
}

/// <summary>A content request with a result (default when it failed).</summary>
public sealed class ContentOperation<T> : ContentOperation
{
    public T? Result { get; private set; }

    internal void Succeed(T result)
    {
        Result = result;
        Succeed();
    }
}
