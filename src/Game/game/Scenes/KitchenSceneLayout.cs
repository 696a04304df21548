/*
 * Builds the framed kitchen world and gives the paddle's animator to its scene, which passes it on
 * to the kitchen screen once that is shown.
 */
namespace Hatchery.Game.Scenes;

/// <summary>The kitchen: the pot of the backdrop with its paddle.</summary>
public sealed class KitchenSceneLayout : Scene
{
    public const string SceneName = "Kitchen";
    public static readonly Vector2 PotAt = new(0.2f, -1.1f);

    protected override void Build(EngineHost host)
    {
        var scene = FramedSceneLayout<KitchenScene>.Create("Backgrounds/Kitchen.png", new Color(0.85f, 0.62f, 0.45f));
        scene.paddleAnimator = WorldLayout.Stirrer(WorldLayout.Prop("Paddle", "World/paddle.png", PotAt, scene.Pictures, 0.45f, 100));
    }
}
