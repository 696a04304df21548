using Hatchery.Core.Scenes;
using Hatchery.Game.Scenes;

namespace Hatchery.Dev.Scenes;

/// <summary>A developer scene of a plain backdrop and its controller.</summary>
public sealed class DevSceneLayout<TScene> : Scene where TScene : BaseScene, new()
{
    public static readonly Color Sky = new(0.93f, 0.9f, 0.84f);

    protected override void Build(EngineHost host)
    {
        WorldLayout.Camera(Sky);
        new GameObject(typeof(TScene).Name).AddComponent<TScene>();
    }
}
