namespace Hatchery.Engine.Routines;

/// <summary>Waits until the condition holds; checked once a frame, first on the frame after the yield.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
