namespace Hatchery.Core.Startup;

/// <summary>
/// A fixed list of start-up steps run one after another: each step reports once that it is done,
/// and only then does the next one start. A report that comes twice, or late from an attempt that
/// was retried, is ignored, so a step can never be counted twice.
/// </summary>
public sealed class StartupChain
{
    private readonly string _tag;
    private readonly List<Action> _actions = new();
    private int _attempt;

    public StartupChain(string tag) => _tag = tag;

    public int totalActionCount => _actions.Count;
    /// <summary>The step that is running.</summary>
    public int _actionIndex { get; private set; }
    /// <summary>How many times a step has been started, retries included.</summary>
    public int Attempt => _attempt;
    /// <summary>The chain has completed.</summary>
    public bool isInitialized { get; private set; }

    /// <summary>Runs after a step has reported, with the index of the step about to start.</summary>
    public Action<int>? Advanced;
    /// <summary>The completion, after the last step.</summary>
    public Action? Completed;

    public void Add(Action step) => _actions.Add(step);

    /// <summary>Runs the step at the index, or the completion when the chain has already completed.</summary>
    public void StartInitialize()
    {
        if (isInitialized) Completed?.Invoke();
        else Run();
    }

    /// <summary>The completion report of the running step, to hand to a service as its callback.</summary>
    public Action InitDone()
    {
        var index = _actionIndex;
        var attempt = _attempt;
        return () =>
        {
            if (isInitialized || index != _actionIndex || attempt != _attempt) return;
            Log.Info(_tag, $"{index} action is done");
            _actionIndex++;
            if (_actionIndex >= _actions.Count)
            {
                Completed?.Invoke();
                isInitialized = true;
                return;
            }
            try
            {
                Advanced?.Invoke(_actionIndex);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error(_tag, $"{_actionIndex} index error - {e.Message}");
            }
            Run();
        };
    }

    /// <summary>Reports the running step done now.</summary>
    public void Done() => InitDone()();

    /// <summary>Runs the running step again; a late report of the earlier attempt no longer counts.</summary>
    public void Retry()
    {
        if (isInitialized) return;
        Log.Info(_tag, $"Retry step {_actionIndex}");
        Run();
    }

    private void Run()
    {
        _attempt++;
        _actions[_actionIndex]();
    }
}
