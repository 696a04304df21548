namespace Hatchery.Engine.Tests.Skeleton;

/// <summary>
/// Tests that open a MonoGame window: one process holds one window at a time, so these run
/// alone, after the tests that run in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window (skeleton)";
}
