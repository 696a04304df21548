using Hatchery.Game.World;
using Hatchery.Game.WorldInput;

namespace Hatchery.Game.Scenes;

/// <summary>
/// The home scene's world: the yard on the home backdrop with its walls, the cellar of the alchemy basement (the drop
/// area for offerings and the button down), its flare, the spawn points, and the scene object that runs it all.
/// </summary>
public sealed class HomeSceneLayout : Scene
{
    public const string SceneName = "Home";
    public const string Backdrop = "Backgrounds/Home.png";
    public static readonly Vector2 CellarAt = new(0, 1.05f);
    /// <summary>Where the cellar's sign stands from the hatch: the button down to the alchemy room.</summary>
    public static readonly Vector2 SignOffset = new(0.55f, 0.3f);
    /// <summary>The yard ends at the fence.</summary>
    public const float YardTop = 0.9f;
    // Spread over the yard, clear of the nest, so a full yard does not start in one heap.
    public static readonly Vector3[] SpawnPoints =
    [
        new(0, -3, 0), new(-1.4f, -2.6f, 0), new(1.4f, -2.6f, 0), new(-1.9f, -1.6f, 0), new(1.9f, -1.6f, 0),
        new(-1.2f, -0.7f, 0), new(1.2f, -0.7f, 0), new(0, -1.9f, 0), new(-0.8f, -3.5f, 0), new(0.8f, -3.5f, 0),
    ];

    protected override void Build(EngineHost host)
    {
        var camera = WorldLayout.Camera(new Color(0.72f, 0.88f, 0.97f));
        var pictures = new List<WorldPicture> { WorldLayout.Backdrop(Backdrop) };
        WorldLayout.Walls(YardTop, out var bottomWall);
        var dropArea = WorldLayout.Area(WorldTags.DropArea, null, CellarAt, new Vector2(1.2f, 0.55f));
        WorldLayout.Prop("Cellar", "World/cellar.png", CellarAt + new Vector2(0.05f, 0.05f), pictures, order: Utils.GetPositionByY(CellarAt.Y + 0.2f))
            .Transform.SetParent(dropArea.Transform);
        var fire = WorldLayout.Flare(WorldLayout.Prop("AlchemyFire", "World/alchemy_fire.png", CellarAt + new Vector2(0, 0.1f), pictures, 0.3f, 30000));

        var button = new GameObject("GoBasementButton") { Layer = WorldPointerListener.RayLayer };
        // The sign beside the hatch: apart from the drop area, so a slime let go on the hatch is picked up again, not the button.
        button.Transform.Position = new Vector3(CellarAt + SignOffset, 0);
        button.AddComponent<Engine.Physics.BoxCollider2D>().Size = new Vector2(0.4f, 0.55f);
        var basement = button.AddComponent<IWorldPointerEventItem>();

        var canvas = WorldLayout.SceneCanvas(1);
        var gauge = WorldLayout.Mark(canvas, "AlchemySliderPos", CellarAt + new Vector2(0, 0.7f));
        var redDot = WorldLayout.Mark(canvas, "AlchemyRedDot", CellarAt + new Vector2(0.65f, 0.45f)).GameObject;

        var go = new GameObject("HomeScene");
        var scene = go.AddComponent<HomeScene>();
        var slimes = go.AddComponent<SlimeController>();
        slimes.SlimeControllerType = Define.SlimeControllerType.Home;
        slimes.fireAnimator = fire;
        slimes.SlimePosList = [.. SpawnPoints];
        go.AddComponent<NestController>();
        go.AddComponent<WorldPointerListener>();
        scene._cameraFrustumCorners = WorldLayout.Corners(camera);
        scene.Pictures.AddRange(pictures);
        scene.bottomWallBoxCollider2D = bottomWall;
        scene.alchemySliderPos = gauge;
        scene.goBasementButton = basement;
        scene.AlchemyRedDot = redDot;
    }
}
