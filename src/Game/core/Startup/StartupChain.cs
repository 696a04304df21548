namespace Hatchery.Core.Startup;

/// <summary>
/// A fixed list of named start-up steps run one after another: each step reports once that it is
/// done, and only then does the next one start. A report that comes twice, or late from an attempt
/// that was retried, is ignored, so a step can never be counted twice.
/// </summary>
public sealed class StartupChain
{
    private readonly string _tag;
    private readonly List<StartupStep> _steps = new();
    private int _attempt;

    public StartupChain(string tag) => _tag = tag;

    public IReadOnlyList<StartupStep> Steps => _steps;
    public int totalActionCount => _steps.Count;
    /// <summary>The index of the step that is running.</summary>
    public int _actionIndex { get; private set; }
    /// <summary>The step that is running; none once the chain has completed.</summary>
    public StartupStep? Current => isInitialized || _actionIndex >= _steps.Count ? null : _steps[_actionIndex];
    /// <summary>How many times a step has been started, retries included.</summary>
    public int Attempt => _attempt;
    /// <summary>The chain has completed.</summary>
    public bool isInitialized { get; private set; }

    /// <summary>The weights of all steps.</summary>
    public float TotalWeight => _steps.Sum(s => s.Weight);
    /// <summary>The weights of the steps that have reported done.</summary>
    public float DoneWeight => _steps.Take(_actionIndex).Sum(s => s.Weight);

    /// <summary>Runs after a step has reported, with the step about to start.</summary>
    public Action<StartupStep>? Advanced;
    /// <summary>The completion, after the last step.</summary>
    public Action? Completed;

    public void Add(StartupStep step) => _steps.Add(step);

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
            Log.Info(_tag, $"{_steps[index].Name} is done ({index + 1}/{_steps.Count})");
            _actionIndex++;
            if (_actionIndex >= _steps.Count)
            {
                Completed?.Invoke();
                isInitialized = true;
                return;
            }
            try
            {
                Advanced?.Invoke(_steps[_actionIndex]);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error(_tag, $"{_steps[_actionIndex].Name}: the progress display failed - {e.Message}");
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
        Log.Info(_tag, $"Retry {_steps[_actionIndex].Name}");
        Run();
    }

    private void Run()
    {
        _attempt++;
        _steps[_actionIndex].Action();
    }
}
