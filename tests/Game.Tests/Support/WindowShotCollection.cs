namespace Hatchery.Game.Tests.Support;

/// <summary>Tests that open a MonoGame window: one game per process, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowShotCollection
{
    public const string Name = "Window";
}
