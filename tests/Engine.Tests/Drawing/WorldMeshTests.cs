/*
 * Checks what world-space renderers hand to the screen, by stepping a headless host for one frame
 * and reading the mesh draws it recorded. Expected bounds are in pixels around the screen centre
 * at (540, 960).
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;

namespace Hatchery.Engine.Tests.Drawing;

public class WorldMeshTests
{
    /// <summary>A camera at the origin showing 10 units over the 1920-pixel height: 192 pixels a unit.</summary>
    private static HeadlessHost HostWithCamera()
    {
        var host = new HeadlessHost();
        // The size is half the visible height, so 5 shows 10 units.
        new GameObject("Camera").AddComponent<Camera>().OrthographicSize = 5;
        return host;
    }

    [Fact]
    public void Mesh_renderer_draws_its_vertex_colours_through_the_transform()
    {
        using var host = HostWithCamera();
        var go = new GameObject("Tri");
        go.Transform.Position = new Vector3(1, 0, 0);
        go.Transform.LocalScale = new Vector3(2, 2, 1);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh
        {
            Positions = [new(0, 0), new(1, 0), new(0, 1)],
            Colors = [Color.Red, Color.Green, Color.Blue],
            Indices = [0, 1, 2],
        };
        host.Step();
        var draw = Assert.Single(host.Rendered.Meshes);
        Assert.Equal(3, draw.VertexCount);
        Assert.Null(draw.Texture);
        Assert.Equal(Color.Red, draw.Color);
        // One unit right of the centre is 192 pixels, and the doubled unit triangle is 384 wide
        // and high. World y points up and screen y down, so the top edge is 960 - 384.
        Assert.Equal(new Rect(540 + 192, 960 - 384, 384, 384), draw.Bounds);
    }

    [Fact]
    public void Sliced_sprite_renderer_stretches_to_its_size_and_reports_the_sprite()
    {
        using var host = HostWithCamera();
        var texture = Texture.FromPixels("panel", 40, 40, new byte[40 * 40 * 4]);
        var renderer = new GameObject("Sign").AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(texture, "world/sign", pixelsPerUnit: 40, border: new Vector4(10, 10, 10, 10));
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(3, 1);
        host.Step();
        var draw = Assert.Single(host.Rendered.Meshes);
        // Nine slices share a grid of 4 by 4 vertices.
        Assert.Equal(16, draw.VertexCount);
        // 3 by 1 units are 576 by 192 pixels, centred on the object; the sprite's own size would
        // be 1 by 1.
        Assert.Equal(new Rect(540 - 288, 960 - 96, 576, 192), draw.Bounds);
        Assert.Equal("world/sign", Assert.Single(host.Rendered.Sprites));
    }
}
