using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Routines;

/// <summary>A running timed routine; yield it from another routine to wait for its end.</summary>
public sealed class RoutineHandle : IAwaitable
{
    internal RoutineHandle(Behaviour? owner) => Owner = owner;

    public Behaviour? Owner { get; }
    public bool IsRunning { get; internal set; } = true;
    public bool IsDone => !IsRunning;
}
