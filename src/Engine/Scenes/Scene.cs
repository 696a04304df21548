using Hatchery.Engine.Hosting;

namespace Hatchery.Engine.Scenes;

/// <summary>A scene: code that builds its objects when the scene is loaded.</summary>
public abstract class Scene
{
    /// <summary>Creates the scene's objects; they belong to this scene and go when another is loaded.</summary>
    protected internal abstract void Build(EngineHost host);
}
