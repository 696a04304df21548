namespace Hatchery.Game.Tests.Support;

/// <summary>A scene with nothing in it, standing for the start-up scenes the session asks for.</summary>
public sealed class EmptyScene : Scene
{
    protected override void Build(EngineHost host) { }
}
