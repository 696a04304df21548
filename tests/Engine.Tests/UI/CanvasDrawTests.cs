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
        Assert.Equal([Color.White, Color.Red, Color.Green, Color.Blue], colours);
    }

    [Fact]
    public void Canvas_groups_multiply_alpha_and_masks_clip_children()
    {
        using var scene = new UiTestScene();
        var panel = UiTestScene.ImageOf(scene.Root, "Panel", new(200, 200));
        panel.AddComponent<Mask>().ShowMaskGraphic = false;
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiTestScene.Element(panel.RectTransform, "Inner", new(100, 100));
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        UiTestScene.ImageOf(inner, "Dot", new(400, 50));

        scene.Host.Step();

        var draw = Assert.Single(scene.Host.Rendered.Meshes);
        Assert.Equal(0.25f, draw.Color.A, 3);
        Assert.Equal(new Rect(440, 860, 200, 200), draw.Clip);
    }

    [Fact]
    public void Nested_canvas_with_override_sorting_draws_by_its_own_order()
    {
        using var scene = new UiTestScene();
        var front = UiTestScene.Element(scene.Root, "Front");
        var nested = front.GameObject.AddComponent<Canvas>();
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
        Assert.Equal(16, mesh.VertexCount);
        Assert.Equal(new Rect(390, 915, 300, 90), mesh.Bounds);
        Assert.Equal("ui/frame", Assert.Single(scene.Host.Rendered.Sprites));
    }
}
