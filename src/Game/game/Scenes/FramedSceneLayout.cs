namespace Hatchery.Game.Scenes;

/// <summary>A scene of a backdrop and its screen: the camera that measures its corners and the scene object.</summary>
public sealed class FramedSceneLayout<TScene> : Scene where TScene : FramedScene, new()
{
    private readonly string _backdrop;
    private readonly Color _sky;

    public FramedSceneLayout(string backdrop, Color sky)
    {
        _backdrop = backdrop;
        _sky = sky;
    }

    protected override void Build(EngineHost host) => Create(_backdrop, _sky);

    /// <summary>Builds the camera, the backdrop and the scene object, and returns the scene controller.</summary>
    public static TScene Create(string backdrop, Color sky)
    {
        var camera = WorldLayout.Camera(sky);
        var picture = WorldLayout.Backdrop(backdrop);
        var scene = new GameObject(typeof(TScene).Name).AddComponent<TScene>();
        scene.Pictures.Add(picture);
        scene._cameraFrustumCorners = WorldLayout.Corners(camera);
        return scene;
    }
}
