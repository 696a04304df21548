/*
 * Checks the geometry of collider queries and of the camera conversions that feed them. The Box
 * and Circle helpers place named colliders in the world of the host each test creates first; the
 * tests then query a collider directly or go through the host's Physics2D. No frame is stepped, so
 * queries must see colliders and transform changes at once.
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Tests.Physics;

public class ColliderQueryTests
{
    private static BoxCollider2D Box(string name, Vector3 position, Vector2 size, float rotation = 0, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.Transform.LocalRotation = rotation;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    private static CircleCollider2D Circle(string name, Vector3 position, float radius, float scale = 1)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        return circle;
    }

    /// <summary>
    /// A 2 by 1 box reaches 1 to each side and 0.5 up and down. So (0.9, 0.4) is inside, (1.1, 0)
    /// is too far along x, and (0.7, 0.7) fits in x but not in y.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.4f, true)]
    [InlineData(1.1f, 0f, false)]
    [InlineData(0.7f, 0.7f, false)]
    public void Point_overlap_of_a_box_follows_its_rotation(float x, float y, bool inside)
    {
        using var host = new HeadlessHost();
        var plain = Box("Plain", Vector3.Zero, new(2, 1));
        Assert.Equal(inside, plain.OverlapPoint(new(x, y)));
        var turned = Box("Turned", new Vector3(10, 0, 0), new(2, 1), rotation: 90);
        // A quarter turn maps an offset (x, y) to (-y, x), here around a centre at x = 10. The
        // point (0.9, 0.4) becomes (9.6, 0.9), which an unturned box would miss.
        Assert.Equal(inside, turned.OverlapPoint(new Vector2(10 - y, x)));
    }

    [Fact]
    public void Circle_radius_follows_scale_and_offset_moves_the_shape()
    {
        using var host = new HeadlessHost();
        // A radius of 0.5 at scale 2 is 1 in the world, so the circle spans x from 0 to 2.
        var circle = Circle("C", new Vector3(1, 1, 0), 0.5f, scale: 2);
        Assert.True(circle.OverlapPoint(new(1.9f, 1)));
        // The offset is scaled too: 0.5 becomes 1, moving the span to 1 to 3. That brings 2.9
        // inside and leaves 0.3, which the circle covered before, outside.
        circle.Offset = new(0.5f, 0);
        Assert.True(circle.OverlapPoint(new(2.9f, 1)));
        Assert.False(circle.OverlapPoint(new(0.3f, 1)));
    }

    [Fact]
    public void Overlap_point_prefers_the_nearest_and_honours_layer_masks()
    {
        using var host = new HeadlessHost();
        Box("Far", new Vector3(0, 0, 5), new(2, 2));
        Box("Near", new Vector3(0, 0, 1), new(2, 2), layer: 3);
        // At z = 0 this box would be the nearest of the three, so it would win if disabled
        // colliders were not skipped.
        Box("Disabled", new Vector3(0, 0, 0), new(2, 2)).Enabled = false;
        Assert.Equal("Near", host.Physics2D.OverlapPoint(Vector2.Zero)!.Name);
        // The inverted mask admits all layers but 3, which removes Near and leaves Far on layer 0.
        Assert.Equal("Far", host.Physics2D.OverlapPoint(Vector2.Zero, ~LayerMask.Of(3))!.Name);
        Assert.Equal(["Near", "Far"], host.Physics2D.OverlapPointAll(Vector2.Zero).Select(c => c.Name));
        Assert.Null(host.Physics2D.OverlapPoint(new(5, 5)));
    }

    [Fact]
    public void Ray_queries_report_hits_nearest_first()
    {
        using var host = new HeadlessHost();
        Box("B", new Vector3(5, 0, 0), new(2, 2));
        Circle("C", new Vector3(10, 0, 0), 1);
        Box("Off", new Vector3(5, 5, 0), new(1, 1));
        // The direction is deliberately not of unit length. The distances still have to be in
        // world units: the box begins at x = 4 and the circle at x = 9, while Off lies above the
        // ray.
        var hits = host.Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX * 3);
        Assert.Equal(["B", "C"], hits.Select(h => h.GameObject.Name));
        Assert.Equal(4, hits[0].Distance, 3);
        Assert.Equal(9, hits[1].Distance, 3);
        // The nearest surface is at 4, so a ray of length 3.5 stops short of it.
        Assert.Null(host.Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, distance: 3.5f));
        // Both B and Off lie on this upward ray; B is entered at y = -1, well before Off at y =
        // 4.5.
        Assert.Equal("B", host.Physics2D.Raycast(new(5, -10), Vector2.UnitY)!.Value.GameObject.Name);
    }

    [Fact]
    public void Ray_through_a_screen_point_hits_what_is_drawn_there()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Camera");
        cam.Transform.Position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        Box("Back", new Vector3(1, 1, 2), new(1, 1));
        Box("Front", new Vector3(1, 1, 0), new(1, 1));
        // Going from world to screen and back to a ray must return to the same x and y, so the ray
        // passes through both boxes.
        var screen = camera.WorldToScreenPoint(new Vector3(1, 1, 0));
        var ray = camera.ScreenPointToRay(screen);
        var hits = host.Physics2D.GetRayIntersectionAll(ray);
        Assert.Equal(["Front", "Back"], hits.Select(h => h.GameObject.Name));
        Assert.Equal(1, hits[0].Point.X, 3);
        // The ray starts on the near clip plane rather than at the camera, so the 10 units to the
        // front box shrink by that plane's distance.
        Assert.Equal(10 - camera.NearClipPlane, hits[0].Distance, 3);
    }

    [Fact]
    public void Viewport_corners_of_a_nine_by_sixteen_camera()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5;
        var bottomLeft = camera.ViewportToWorldPoint(new Vector3(0, 0, camera.FarClipPlane));
        var topRight = camera.ViewportToWorldPoint(new Vector3(1, 1, camera.NearClipPlane));
        // Half the height is 5 and half the width is 5 * 9 / 16 = 2.8125. The two corners use
        // different depths, which must not matter for x and y in an orthographic view.
        Assert.Equal(-2.8125f, bottomLeft.X, 4);
        Assert.Equal(-5, bottomLeft.Y, 4);
        Assert.Equal(2.8125f, topRight.X, 4);
        Assert.Equal(5, topRight.Y, 4);
    }
}
