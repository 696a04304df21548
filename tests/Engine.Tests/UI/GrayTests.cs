/*
 * Checks gray drawing from the pixel up to the template attribute. Gray works on two things: the
 * picture is swapped for a desaturated copy of its texture, and the tint is turned into its luma,
 * with alpha kept in both. Neither is enough alone, since a coloured tint would colour a gray
 * picture again. The tests therefore look at the texture and at the colour of each draw, for
 * images, skeletons and labels.
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Skeleton;
using Hatchery.Engine.Templates;
using Hatchery.Engine.Tests.Skeleton;
using Hatchery.Engine.Tests.Templates;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.UI;

/// <summary>Elements drawn gray: locked cells, cards not owned.</summary>
public class GrayTests
{
    /// <summary>
    /// Luma weighs red by 0.299, green by 0.587 and blue by 0.114: 255 * 0.299 = 76.2 gives 76,
    /// 149.7 gives 150 and 29.07 gives 29. Alpha takes no part, so a clear white pixel still gives
    /// 255.
    /// </summary>
    [Theory]
    [InlineData(255, 0, 0, 255, 76)]
    [InlineData(0, 255, 0, 255, 150)]
    [InlineData(0, 0, 255, 128, 29)]
    [InlineData(255, 255, 255, 0, 255)]
    [InlineData(90, 90, 90, 200, 90)]
    public void The_gray_copy_of_a_picture_holds_each_pixels_luma_and_keeps_its_alpha(byte r, byte g, byte b, byte a, byte luma)
    {
        var picture = Texture.FromPixels("cell", 1, 1, [r, g, b, a]);
        var gray = picture.Desaturated;
        Assert.Equal([luma, luma, luma, a], gray.Pixels!);
        // The copy points back to its picture and is made once: asking again gives the same
        // object, and the gray copy of a gray copy is itself.
        Assert.Same(picture, gray.DesaturatedFrom);
        Assert.Same(gray, picture.Desaturated);
        Assert.Same(gray, gray.Desaturated);
        // The tint's own conversion has to agree with the pixels', or picture and tint would
        // differ in brightness.
        Assert.Equal(luma / 255f, Color.FromBytes(r, g, b, a).Desaturated().R, 2);
    }

    [Fact]
    public void A_gray_image_draws_the_gray_copy_in_gray_tint_and_its_neighbours_stay_in_colour()
    {
        using var scene = new UiTestScene();
        var sprite = new Sprite(Texture.FromPixels("cell", 1, 1, [255, 0, 0, 255]), "cell");
        var locked = UiTestScene.ImageOf(scene.Root, "Locked", new(100, 100), color: new Color(1, 0.5f, 0, 0.8f));
        locked.Sprite = sprite;
        locked.Gray = true;
        UiTestScene.ImageOf(scene.Root, "Open", new(100, 100), position: new(200, 0), color: Color.Red).Sprite = sprite;

        // Two frames are run, so the second draws with a copy that already exists. Rendered holds
        // the last frame alone, hence two draws and not four.
        scene.Host.Step();
        scene.Host.Step();

        var draws = scene.Host.Rendered.Meshes;
        Assert.Equal(2, draws.Count);
        Assert.Same(sprite.Texture.Desaturated, draws[0].Texture);
        // The tint (1, 0.5, 0) gives 0.299 + 0.2935 = 0.5925; blue adds nothing.
        var l = 0.299f + 0.5f * 0.587f;
        Assert.All(draws[0].Vertices, v => Assert.Equal(new Color(l, l, l, 0.8f), v.Color));
        // Both images share one sprite, so the gray one must not change the sprite or its texture.
        Assert.Same(sprite.Texture, draws[1].Texture);
        Assert.Equal(Color.Red, draws[1].Color);
        // The sprite is still recorded under its own name when its gray copy is drawn.
        Assert.Equal(["cell", "cell"], scene.Host.Rendered.Sprites);
    }

    [Fact]
    public void A_gray_skeleton_graphic_draws_every_slot_gray_tint_included()
    {
        using var scene = new UiTestScene();
        var data = TestSkeleton.Read();
        data.ResolveTextures(p => TestSkeleton.Picture(p, 300, 60));
        var graphic = UiTestScene.Element(scene.Root, "Slime", new Vector2(200, 210)).GameObject.AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = data;
        graphic.Color = Color.Blue;
        graphic.Gray = true;

        scene.Host.Step();

        var draws = scene.Host.Rendered.Meshes;
        Assert.NotEmpty(draws);
        Assert.All(draws, d => Assert.NotNull(d.Texture!.DesaturatedFrom));
        // Blue was the tint, so equal red and blue show that it went gray in every slot. The value
        // itself is checked on the first draw: pure blue has a luma of 0.114.
        Assert.All(draws, d => Assert.Equal(d.Color.R, d.Color.B));
        Assert.Equal(0.114f, draws[0].Color.R, 3);
    }

    [Fact]
    public void A_gray_label_and_its_outline_are_drawn_in_luma()
    {
        using var scene = new UiTestScene();
        var label = UiTestScene.Element(scene.Root, "Price", new(400, 100)).GameObject.AddComponent<Engine.UI.Text>();
        label.Value = "100";
        label.Color = Color.Green;
        label.OutlineWidth = 2;
        label.OutlineColor = Color.Red;
        label.Gray = true;

        scene.Host.Step();

        var run = Assert.Single(scene.Host.Rendered.TextDraws).Run;
        // Fill and outline are converted apart, each from its own colour: green gives 0.587 and
        // red 0.299.
        Assert.Equal(new Color(0.587f, 0.587f, 0.587f), run.Color);
        Assert.Equal(new Color(0.299f, 0.299f, 0.299f), run.OutlineColor);
    }

    [Fact]
    public void Templates_mark_elements_gray()
    {
        using var host = new HeadlessHost();
        var cell = new TemplateLoader(new TestSprites())
            .Load("""<Image name="Cell" canvas="Default" sprite="UI/Buttons/btn_blue.png" gray="true"/>""", "Cell.xml").Instantiate();
        host.Step();
        Assert.True(cell.GetComponent<Image>()!.Gray);
        // The flag alone would prove just that the attribute was read; the drawn texture shows
        // that it takes effect.
        Assert.NotNull(Assert.Single(host.Rendered.Meshes).Texture!.DesaturatedFrom);
    }
}
