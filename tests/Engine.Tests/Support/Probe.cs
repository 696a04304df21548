/*
 * Lets a test supply the update and destroy callbacks as delegates, and a callback left null does
 * nothing when invoked.
 */
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Tests.Support;

/// <summary>A behaviour whose callbacks a test sets.</summary>
public sealed class Probe : Behaviour
{
    public Action? OnUpdate { get; set; }
    public Action? OnDestroyed { get; set; }

    protected internal override void Update() => OnUpdate?.Invoke();
    protected internal override void OnDestroy() => OnDestroyed?.Invoke();
}
