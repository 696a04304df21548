/*
 * Builds small canvases, runs a frame and reads the meshes the host recorded, in draw order, with
 * their colour, clip, bounds and target. Bounds are in screen pixels with y growing downwards, and
 * an element placed without a position is centred on (540, 960). A 200 × 200 panel therefore
 * covers 440 to 640 across and 860 to 1060 down. Where draw order is tested, each element has its
 * own colour, which names it in the result.
 */
using System.Numerics;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.UI;

public class CanvasDrawTests
{
    [Fact]
    public void Canvases_draw_after_the_world_in_layer_then_order()
    {
        using var scene = new UiTestScene("Low", sortOrder: 5);
        scene.Host.SortingLayers.Add("UI");
        // This canvas has the lowest order, 1, but its layer ranks after the default one, so it
        // draws last. Low (5) and Mid (9) share the default layer and go by order.
        var high = scene.AddCanvas("High", sortOrder: 1);
        high.SortingLayerName = "UI";
        var mid = scene.AddCanvas("Mid", sortOrder: 9);
        UiTestScene.ImageOf(scene.Root, "L", new(10, 10), color: Color.Red);
        UiTestScene.ImageOf(high.RectTransform, "H", new(10, 10), color: Color.Blue);
        UiTestScene.ImageOf(mid.RectTransform, "M", new(10, 10), color: Color.Green);
        var world = new GameObject("World");
        world.AddComponent<Camera>();
        world.AddComponent<SpriteRenderer>().Sprite = new Sprite(Texture.CreateWhite(), "dot");

        scene.Host.Step();

        var colours = scene.Host.Rendered.Meshes.Select(m => m.Color).ToList();
        // White is the untinted sprite in the world, which comes before the canvases whatever
        // their order.
        Assert.Equal([Color.White, Color.Red, Color.Green, Color.Blue], colours);
    }

    [Fact]
    public void Canvas_groups_multiply_alpha_and_masks_clip_children()
    {
        using var scene = new UiTestScene();
        var panel = UiTestScene.ImageOf(scene.Root, "Panel", new(200, 200));
        // With its graphic hidden the panel still clips but draws no mesh, so the single mesh
        // below is the dot.
        panel.AddComponent<Mask>().ShowMaskGraphic = false;
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiTestScene.Element(panel.RectTransform, "Inner", new(100, 100));
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // The dot is 400 wide in a panel of 200, so it reaches past both sides and the clip has to
        // be the panel's rectangle.
        UiTestScene.ImageOf(inner, "Dot", new(400, 50));

        scene.Host.Step();

        var draw = Assert.Single(scene.Host.Rendered.Meshes);
        // The groups on the panel and on the inner element multiply: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, draw.Color.A, 3);
        Assert.Equal(new Rect(440, 860, 200, 200), draw.Clip);
    }

    [Fact]
    public void Nested_canvas_with_override_sorting_draws_by_its_own_order()
    {
        using var scene = new UiTestScene();
        var front = UiTestScene.Element(scene.Root, "Front");
        var nested = front.GameObject.AddComponent<Canvas>();
        // Front comes first among its siblings and would be drawn under Back. With its own sorting
        // it leaves the parent's order and is drawn after it.
        nested.OverrideSorting = true;
        nested.SortingOrder = 10;
        UiTestScene.ImageOf(front, "F", new(10, 10), color: Color.Red);
        UiTestScene.ImageOf(scene.Root, "Back", new(10, 10), color: Color.Blue);

        scene.Host.Step();

        Assert.Equal([Color.Blue, Color.Red], scene.Host.Rendered.Meshes.Select(m => m.Color));
    }

    [Fact]
    public void Sliced_image_keeps_its_corners()
    {
        using var scene = new UiTestScene();
        var texture = Texture.FromPixels("frame", 30, 30, new byte[30 * 30 * 4]);
        var image = UiTestScene.ImageOf(scene.Root, "Frame", new(300, 90));
        image.Sprite = new Sprite(texture, "ui/frame", border: new Vector4(10, 10, 10, 10));
        image.Type = ImageType.Sliced;

        scene.Host.Step();

        var mesh = Assert.Single(scene.Host.Rendered.Meshes);
        // Borders of 10 cut the picture by four lines each way, and a grid of 4 × 4 corners makes
        // 16 vertices.
        Assert.Equal(16, mesh.VertexCount);
        // Centred on (540, 960): 540 - 150 = 390 and 960 - 45 = 915.
        Assert.Equal(new Rect(390, 915, 300, 90), mesh.Bounds);
        Assert.Equal("ui/frame", Assert.Single(scene.Host.Rendered.Sprites));
    }

    /// <summary>
    /// Origin 0 is the left or the bottom edge, origin 1 the right or the top. A quarter of 300 is
    /// 75, which from the right starts at 390 + 225 = 615. Half of 90 from the bottom starts at y =
    /// 960, since y grows downwards.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 390, 915, 75, 90)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 615, 915, 75, 90)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 390, 960, 300, 45)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 390, 915, 300, 45)]
    public void Filled_image_shows_its_share_from_the_origin(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        using var scene = new UiTestScene();
        var image = UiTestScene.ImageOf(scene.Root, "Gauge", new(300, 90));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        scene.Host.Step();
        LayoutTests.AssertRect(new Rect(x, y, w, h), Assert.Single(scene.Host.Rendered.Meshes).Bounds, $"{method} from {origin}");
    }

    [Fact]
    public void Radial_fill_sweeps_clockwise_from_the_top_and_draws_nothing_when_empty()
    {
        using var scene = new UiTestScene();
        var image = UiTestScene.ImageOf(scene.Root, "Timer", new(200, 200));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.25f;
        scene.Host.Step();
        var quarter = Assert.Single(scene.Host.Rendered.Meshes).Bounds;
        // A quarter sweep from the top covers the top-right quarter of the square.
        LayoutTests.AssertRect(new Rect(540, 860, 100, 100), quarter, "quarter sweep");
        image.FillAmount = 0;
        scene.Host.Step();
        // An empty fill must give no mesh at all, not one without area.
        Assert.Empty(scene.Host.Rendered.Meshes);
    }

    [Fact]
    public void Camera_canvas_draws_into_its_camera_texture()
    {
        using var scene = new UiTestScene();
        var target = new RenderTexture(256, 256, "film");
        var camera = new GameObject("Film Camera").AddComponent<Camera>();
        camera.TargetTexture = target;
        scene.Canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        scene.Canvas.WorldCamera = camera;
        UiTestScene.ImageOf(scene.Root, "Spark", new(100, 100));
        scene.Host.Step();
        // Meshes for every target are recorded in one list, so the draw is picked by its target.
        var draw = scene.Host.Rendered.Meshes.Single(m => m.Target == target);
        // The scaler follows the width: 100 reference units are 100 × 256 / 1080 pixels.
        var side = 100 * 256 / 1080f;
        // The element is centred on the texture, at 128, and not on the screen; its side comes to
        // about 23.7 pixels.
        LayoutTests.AssertRect(new Rect(128 - side / 2, 128 - side / 2, side, side), draw.Bounds, "spark in the texture");
    }
}
