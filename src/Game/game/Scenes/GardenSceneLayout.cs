using Hatchery.Game.World;
using Hatchery.Game.WorldInput;

namespace Hatchery.Game.Scenes;

/// <summary>The tree garden: a meadow between the fences for the kept slimes.</summary>
public sealed class GardenSceneLayout : Scene
{
    public const string SceneName = "Garden";
    /// <summary>The meadow ends at the fences under the tree.</summary>
    public const float MeadowTop = 0.2f;

    protected override void Build(EngineHost host)
    {
        var scene = FramedSceneLayout<GardenScene>.Create("Backgrounds/Garden.png", new Color(0.8f, 0.93f, 0.98f));
        WorldLayout.Walls(MeadowTop, out var bottom);
        bottom.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 30000;
        scene.Pictures.Add(WorldLayout.Picture(bottom.GameObject, "World/garden_fence.png", backdrop: true));
        scene.bottomWallCollider = bottom;
        var slimes = scene.GameObject.AddComponent<SlimeController>();
        slimes.SlimeControllerType = Define.SlimeControllerType.Garden;
        slimes.SlimePosList = [new(-1.2f, -2.2f, 0), new(1.2f, -2.2f, 0), new(0, -1.2f, 0)];
        scene.GameObject.AddComponent<WorldPointerListener>();
    }
}
