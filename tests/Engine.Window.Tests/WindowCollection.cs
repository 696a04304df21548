namespace Hatchery.Engine.Window.Tests;

/// <summary>The tests that draw through the one offscreen window, one after another.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<OffscreenWindow>
{
    public const string Name = "Offscreen window";
}
