namespace Hatchery.Game.World;

/// <summary>
/// Measures once, at the scene's start, where the corners of the camera's view lie in the world at its near and far
/// clip distances, so that scenes can fit world objects to the screen. Corners in the order bottom-left,
/// bottom-right, top-left, top-right. Scenes wait for <see cref="isInit"/> before they build their worlds.
/// </summary>
public sealed class CameraFrustumCorners : Behaviour
{
    private const string LogTag = "CameraFrustumCorners";
    private static readonly Vector2[] Viewport = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    public readonly Vector3[] nearCorners = new Vector3[4];
    public readonly Vector3[] farCorners = new Vector3[4];
    public bool isInit;

    protected override void Start()
    {
        if (GetComponent<Camera>() is not { } camera) return;
        for (var i = 0; i < Viewport.Length; i++)
        {
            nearCorners[i] = camera.ViewportToWorldPoint(new Vector3(Viewport[i], camera.NearClipPlane));
            farCorners[i] = camera.ViewportToWorldPoint(new Vector3(Viewport[i], camera.FarClipPlane));
        }
        isInit = true;
        foreach (var corner in nearCorners) Log.Info(LogTag, "Near Corner: " + corner);
        foreach (var corner in farCorners) Log.Info(LogTag, "Far Corner: " + corner);
    }

    /// <summary>A point drawn evenly over the visible world at z = 1.</summary>
    public Vector3 GetRandomPosition()
    {
        var random = Host.Random;
        var x = nearCorners[0].X + (float)random.NextDouble() * (nearCorners[1].X - nearCorners[0].X);
        var y = nearCorners[0].Y + (float)random.NextDouble() * (nearCorners[2].Y - nearCorners[0].Y);
        return new Vector3(x, y, 1);
    }

    /// <summary>Waits until the corners are known; no wait when they already are.</summary>
    public IEnumerator WaitForCorners()
    {
        while (!isInit) yield return null;
    }
}
