using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Routines;

/// <summary>
/// Runs the timed routines of one host. A routine runs at once up to its first yield, then
/// resumes in the routine phase of each frame whose condition it meets.
/// Yields: null (next frame), <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>,
/// <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, any <see cref="IAwaitable"/>, a <see cref="Task"/>,
/// or a nested <see cref="IEnumerator"/> that runs to its end before the outer one goes on.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly EngineHost _host;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _buffer = new();

    internal RoutineScheduler(EngineHost host) => _host = host;

    public int Count => _routines.Count;

    /// <summary>Starts a routine owned by <paramref name="owner"/> (null: owned by the host).</summary>
    public RoutineHandle Start(IEnumerator body, Behaviour? owner = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        var handle = new RoutineHandle(owner);
        if (owner != null && !owner.GameObject.ActiveInHierarchy)
        {
            Logging.Log.Warning("Routines", $"Not started: {owner.GameObject.Path} is inactive.");
            handle.IsRunning = false;
            return handle;
        }
        var routine = new Routine(body, handle);
        _routines.Add(routine);
        Step(routine);
        return handle;
    }

    public void Stop(RoutineHandle? handle)
    {
        if (handle is not { IsRunning: true }) return;
        handle.IsRunning = false;
        _routines.RemoveAll(r => r.Handle == handle);
    }

    public void StopAll(Behaviour owner)
    {
        var any = false;
        foreach (var r in _routines)
        {
            if (r.Handle.Owner != owner) continue;
            r.Handle.IsRunning = false;
            any = true;
        }
        // Most objects that hide run no routine: they cost no search.
        if (any) _routines.RemoveAll(r => r.Handle.Owner == owner);
    }

    /// <summary>The routine phase of a frame: resumes every routine whose wait is over.</summary>
    internal void Tick()
    {
        _buffer.Clear();
        _buffer.AddRange(_routines);
        foreach (var routine in _buffer)
        {
            if (!routine.Handle.IsRunning || routine.LastStepFrame == _host.Time.FrameCount) continue;
            // An owner marked for destruction leaves at the end of the frame; its routines end now.
            if (routine.Handle.Owner is { IsDestroyed: true })
            {
                Finish(routine);
                continue;
            }
            if (IsReady(routine)) Step(routine);
        }
    }

    private bool IsReady(Routine routine)
    {
        var time = _host.Time;
        return routine.Waiting switch
        {
            null => true,
            WaitSeconds => time.TimeSinceStart >= routine.Deadline,
            WaitRealSeconds => time.UnscaledTime >= routine.Deadline,
            WaitUntil until => until.Condition(),
            WaitWhile whileTrue => !whileTrue.Condition(),
            IAwaitable awaitable => awaitable.IsDone,
            Task task => task.IsCompleted,
            _ => true,
        };
    }

    /// <summary>Advances the routine to its next yield, descending into nested routines.</summary>
    private void Step(Routine routine)
    {
        routine.LastStepFrame = _host.Time.FrameCount;
        try
        {
            while (routine.Stack.TryPeek(out var top))
            {
                if (!routine.Handle.IsRunning) return;
                if (!top.MoveNext())
                {
                    routine.Stack.Pop();
                    continue;
                }
                var yielded = top.Current;
                if (yielded is IEnumerator nested)
                {
                    routine.Stack.Push(nested);
                    continue;
                }
                Wait(routine, yielded);
                return;
            }
            Finish(routine);
        }
        catch (Exception e)
        {
            Finish(routine);
            var owner = routine.Handle.Owner;
            _host.ReportError(e, owner != null ? $"routine of {owner.GetType().Name} on {owner.GameObject.Path}" : "routine");
        }
    }

    private void Wait(Routine routine, object? yielded)
    {
        routine.Waiting = yielded;
        // A task ends off the main loop: its end lets the loop start the frame that resumes the routine.
        if (yielded is Task { IsCompleted: false } task)
            task.ContinueWith(static (_, pacer) => ((FramePacer)pacer!).Wake(), _host.Pacer, CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        var time = _host.Time;
        routine.Deadline = yielded switch
        {
            WaitSeconds w => time.TimeSinceStart + w.Seconds,
            WaitRealSeconds w => time.UnscaledTime + w.Seconds,
            _ => 0,
        };
    }

    private void Finish(Routine routine)
    {
        routine.Handle.IsRunning = false;
        _routines.Remove(routine);
    }
}
