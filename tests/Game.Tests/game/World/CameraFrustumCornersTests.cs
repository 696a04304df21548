/*
 * Checks the world-space corners of an orthographic camera's view on two screen shapes. The camera
 * size comes from the aspect ratio and keeps the half width at 2.8125: 5 * 1080/1920 and 6.09375 *
 * 1080/2340 both give it.
 */
using System.Numerics;
using Hatchery.Core.Scenes;
using Hatchery.Game.World;

namespace Hatchery.Game.Tests.Game.World;

public class CameraFrustumCornersTests
{
    [Theory]
    [InlineData(1080, 1920, 5f)]
    [InlineData(1080, 2340, 6.09375f)]
    public void The_corners_keep_the_reference_width_and_follow_the_screen_height(int width, int height, float halfHeight)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var go = new GameObject("Main Camera");
        go.Transform.Position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = BaseScene.OrthographicSizeFor((float)width / height);
        var corners = go.AddComponent<CameraFrustumCorners>();
        Assert.False(corners.isInit);

        // The corners are filled in while a frame runs, not when the component is added, so
        // nothing may read them before this step.
        host.Step();

        Assert.True(corners.isInit);
        // The camera stands at z = -10, so the far depth 990 lies 1000 in front of it and the near
        // depth -9.7 lies 0.3 in front.
        Assert.Equal(new Vector3(-2.8125f, -halfHeight, 990f), corners.farCorners[0], new Vector3Comparer());
        Assert.Equal(new Vector3(2.8125f, halfHeight, 990f), corners.farCorners[3], new Vector3Comparer());
        Assert.Equal(new Vector3(2.8125f, -halfHeight, -9.7f), corners.nearCorners[1], new Vector3Comparer());
        var random = corners.GetRandomPosition();
        Assert.InRange(random.X, -2.8125f, 2.8125f);
        Assert.InRange(random.Y, -halfHeight, halfHeight);
        Assert.Equal(1f, random.Z);
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
