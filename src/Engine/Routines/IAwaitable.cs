namespace Hatchery.Engine.Routines;

/// <summary>Something a routine can wait on: it resumes on the first frame that sees it done.</summary>
public interface IAwaitable
{
    bool IsDone { get; }
}
