using Hatchery.Game.World;
using Hatchery.Game.WorldInput;

namespace Hatchery.Game.Scenes;

/// <summary>The alchemy room: a floor for the offered slimes before the pot, and the pot with its paddle for the alchemy.</summary>
public sealed class AlchemySceneLayout : Scene
{
    public const string SceneName = "Alchemy";
    /// <summary>The floor ends at the back wall.</summary>
    public const float FloorTop = -0.6f;
    public static readonly Vector2 PotAt = new(0.2f, -1.3f);

    protected override void Build(EngineHost host)
    {
        var scene = FramedSceneLayout<AlchemyScene>.Create("Backgrounds/Alchemy.png", new Color(0.35f, 0.3f, 0.5f));
        var room = new GameObject("AlchemyContainer");
        WorldLayout.Walls(FloorTop, out var bottom, room.Transform);
        bottom.Transform.Position = new Vector3(0, -4.6f - 2.5f, 0);
        var doing = new GameObject("DoingContainer");
        var paddle = WorldLayout.Prop("Paddle", "World/paddle.png", PotAt, scene.Pictures, 0.45f, 100);
        paddle.Transform.SetParent(doing.Transform);
        scene.alchemyContainer = room;
        scene.doingContainer = doing;
        scene.paddleAnimator = WorldLayout.Stirrer(paddle);
        var slimes = scene.GameObject.AddComponent<SlimeController>();
        slimes.SlimeControllerType = Define.SlimeControllerType.Alchemy;
        slimes.SlimePosList = [new(-1.2f, -3, 0), new(1.2f, -3, 0), new(0, -3.6f, 0)];
        scene.GameObject.AddComponent<WorldPointerListener>();
    }
}
