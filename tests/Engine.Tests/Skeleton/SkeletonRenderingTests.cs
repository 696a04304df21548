/*
 * Follows skeletons to the screen, and from content files to textures. The drawing tests give a
 * component data with resolved pictures, step the host once and read the names, rectangles and
 * tints it recorded. One covers the world renderer next to a sprite, the other the UI graphic
 * inside an element. The loading test goes through ContentService, which hands over the skeleton
 * in a callback, so the host has to keep running until that arrives.
 */
using System.Numerics;
using System.Text;
using Hatchery.Engine.Content;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Skeleton;
using Hatchery.Engine.Tests.Content;
using Hatchery.Engine.Tests.UI;

namespace Hatchery.Engine.Tests.Skeleton;

public class SkeletonRenderingTests
{
    /// <summary>
    /// Any path resolves to a 300 by 60 picture, the size the shadow has in the JSON.
    /// </summary>
    private static SkeletonData Data()
    {
        var data = TestSkeleton.Read();
        data.ResolveTextures(p => TestSkeleton.Picture(p, 300, 60));
        return data;
    }

    [Fact]
    public void World_skeletons_sort_with_sprites_by_order_and_land_at_their_object()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // A half-height of 4.8 makes the view 9.6 units high; at 200 pixels per unit that is 1920
        // pixels.
        camera.OrthographicSize = 4.8f;
        var behind = new GameObject("Behind").AddComponent<SkeletonRenderer>();
        behind.SkeletonData = Data();
        behind.SortingOrder = 1200;
        behind.Transform.Position = new Vector3(1, 0, 0);
        var front = new GameObject("Front").AddComponent<SpriteRenderer>();
        front.Sprite = new Sprite(Texture.CreateWhite(), "dot");
        front.SortingOrder = 1410;

        host.Step();

        Assert.Equal(["PatchSprites/SlimeItems/shadow/shadow.png", "dot"], host.Rendered.Sprites);
        // 200 pixels per world unit on a screen of 200 pixels per unit: the 300-wide shadow spans 1.5 units.
        var shadow = host.Rendered.Find("Behind/shadow")!.Value.ScreenRect;
        Assert.Equal(300f, shadow.Width, 0);
        // World X = 0 falls on pixel 540, and the object stands one unit, or 200 pixels, to the
        // right of it.
        Assert.Equal(540f + 200f, shadow.Center.X, 0);
    }

    [Fact]
    public void The_ui_renderer_fits_the_setup_box_in_its_rectangle_and_takes_the_element_tint()
    {
        using var scene = new UiTestScene();
        // The setup box in the JSON is 400 by 420, so a 200 by 210 element scales it by one half.
        // That is why the 300-wide shadow comes out at 150 below.
        var element = UiTestScene.Element(scene.Root, "Slime", new Vector2(200, 210));
        var graphic = element.GameObject.AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = Data();
        graphic.Color = new Color(1, 1, 1, 0.5f);

        scene.Host.Step();

        var shadow = scene.Host.Rendered.Find("Canvas/Slime/shadow")!.Value.ScreenRect;
        Assert.Equal(150f, shadow.Width, 0);
        // The setup box runs from -200 to 200, so its middle, where the shadow sits, lands on the
        // middle of the element.
        Assert.Equal(540f, shadow.Center.X, 0);
        var mesh = Assert.Single(scene.Host.Rendered.Meshes);
        Assert.Equal(0.5f, mesh.Color.A, 3);
    }

    [Fact]
    public void A_skeleton_loads_from_content_with_its_pictures()
    {
        using var fx = new ContentFixture();
        fx.Write("slime", "Skeletons/test.json", Encoding.UTF8.GetBytes(TestSkeleton.Json));
        // The drop picture is left out on purpose, so that the load meets a path with no file
        // behind it.
        fx.Write("slime", "PatchSprites/SlimeItems/shadow/shadow.png", ContentFixture.Png(300, 60));
        using var host = new HeadlessHost();
        var content = new ContentService(host, new ContentServiceOptions { CacheRoot = fx.CacheRoot, BundledRoot = fx.ContentRoot });
        host.RunUntilDone(content.Initialize());

        SkeletonData? loaded = null;
        content.LoadSkeleton("Skeletons/test.json", content.Cache("global"), d => loaded = d);
        host.RunUntilTrue(() => loaded != null);

        var shadow = loaded!.FindSkin("slime")!.GetAttachment(0, "shadow")!;
        Assert.Equal((300, 60), (shadow.Texture!.Width, shadow.Texture.Height));
        // A picture that is missing leaves its attachment without a texture and does not stop the
        // skeleton from loading.
        Assert.Null(loaded.FindSkin("slime")!.GetAttachment(3, "drop")!.Texture);
    }
}
