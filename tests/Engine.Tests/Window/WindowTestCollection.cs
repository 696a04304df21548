namespace Hatchery.Engine.Tests.Window;

/// <summary>
/// Tests that open a MonoGame window. MonoGame holds one game per process, so these run alone,
/// one at a time, after the tests that run in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowTestCollection
{
    public const string Name = "Window";
}
