namespace Hatchery.Engine.Routines;

/// <summary>The state of one running routine: its stack of nested enumerators and what it waits on.</summary>
internal sealed class Routine
{
    public Routine(IEnumerator body, RoutineHandle handle)
    {
        Stack.Push(body);
        Handle = handle;
    }

    public Stack<IEnumerator> Stack { get; } = new();
    public RoutineHandle Handle { get; }
    /// <summary>What the routine yielded last; null resumes next frame.</summary>
    public object? Waiting { get; set; }
    /// <summary>Deadline of a wait in seconds, scaled or real depending on the wait.</summary>
    public double Deadline { get; set; }
    /// <summary>The frame of the last step, so a routine started during the routine phase waits a frame.</summary>
    public int LastStepFrame { get; set; }
}
