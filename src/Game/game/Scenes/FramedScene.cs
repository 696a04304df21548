using Hatchery.Core.Scenes;
using Hatchery.Game.World;

namespace Hatchery.Game.Scenes;

/// <summary>A scene that builds its world once the camera's visible world is known.</summary>
public abstract class FramedScene : BaseScene
{
    public CameraFrustumCorners? _cameraFrustumCorners { get; set; }
    /// <summary>The pictures of the scene's world, which arrive before the loading screen goes.</summary>
    public List<WorldPicture> Pictures { get; } = new();

    /// <summary>Waits for the corners (not at all when they are known), and for the pictures, then runs the set-up and the base initialisation.</summary>
    protected IEnumerator AfterCorners(Action setUp)
    {
        if (_cameraFrustumCorners != null) yield return _cameraFrustumCorners.WaitForCorners();
        yield return WorldPicture.WaitFor(Pictures);
        setUp();
        base.Init();
    }
}
