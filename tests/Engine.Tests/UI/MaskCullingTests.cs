/*
 * Checks that a Mask keeps elements wholly outside it from being drawn, and keeps the pointer from
 * hitting the parts it clips. Build lays out one scene and runs a frame, so that rectangles and
 * drawn output exist before a test looks at them, and hands out the log that the EventRecorders
 * write to. The tests then read the host's rendered output or click at screen pixels. Element
 * positions count y upwards from the parent's centre while screen points count y downwards, so an
 * offset of -300 from the centre at 960 is screen y 1260.
 */
using System.Numerics;
using Hatchery.Engine.Events;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Tests.Events;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.UI;

public class MaskCullingTests
{
    /// <summary>
    /// A 200 × 200 mask at the centre of the screen (440..640, 860..1060) over: Inside, Edge (half
    /// out to the right), Below (wholly under it) with a child Back that reaches up into it, and a
    /// label whose box lies above the mask but whose lines run down into it.
    /// </summary>
    private static UiTestScene Build(out List<string> log)
    {
        var scene = new UiTestScene();
        log = new List<string>();
        var sprite = new Sprite(Texture.CreateWhite(), "dot");
        var viewport = UiTestScene.ImageOf(scene.Root, "Viewport", new(200, 200));
        viewport.RaycastTarget = false;
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        foreach (var (name, position) in new[] { ("Inside", new Vector2(0, 0)), ("Edge", new Vector2(100, 0)), ("Below", new Vector2(0, -300)) })
        {
            var image = UiTestScene.ImageOf(viewport.RectTransform, name, new(100, 100), position);
            image.Sprite = sprite;
            image.AddComponent<EventRecorder>().Log = log;
        }
        // Below is centred at screen y 1260, and 300 up from there puts Back at 960, in the middle
        // of the mask, so leaving out the parent must not leave out the child.
        var back = UiTestScene.ImageOf(viewport.Transform.Find("Below")!.GameObject.RectTransform!, "Back", new(50, 50), new(0, 300));
        back.Sprite = sprite;
        var label = UiTestScene.Element(viewport.RectTransform, "Spill", new(200, 40), new(0, 130)).GameObject.AddComponent<Engine.UI.Text>();
        label.Value = "one\ntwo\nthree\nfour";
        scene.Host.Step();
        return scene;
    }

    [Fact]
    public void Elements_wholly_outside_their_mask_are_not_drawn()
    {
        using var scene = Build(out _);
        var drawn = scene.Host.Rendered.Drawn.Select(d => d.Path.Split('/')[^1]).ToList();
        Assert.Equal(["Inside", "Edge", "Back", "Spill"], drawn);
        var edge = scene.Host.Rendered.Find("Canvas/Viewport/Edge")!.Value;
        Assert.Equal(new Rect(590, 910, 100, 100), edge.ScreenRect);
    }

    [Fact]
    public void Elements_outside_their_mask_are_not_hit_and_those_partly_in_are_hit_only_inside()
    {
        using var scene = Build(out var log);
        Assert.DoesNotContain(scene.Host.EventSystem.RaycastAll(new Vector2(540, 1260)), h => h.GameObject.Name == "Below");
        scene.Host.ClickAt(new Vector2(540, 1260));
        // Edge spans x 590..690 and the mask ends at 640, so 660 lies on the clipped half and 620
        // on the half that shows.
        scene.Host.ClickAt(new Vector2(660, 960));
        Assert.Empty(log);
        scene.Host.ClickAt(new Vector2(620, 960));
        Assert.Equal(["Edge:click"], log.Where(e => e.EndsWith(":click")));
    }

    [Fact]
    public void An_element_scrolled_into_its_mask_is_drawn_and_hit_again()
    {
        using var scene = Build(out var log);
        var below = scene.Host.FindByPath("Canvas/Viewport/Below")!.RectTransform!;

        // Moves Below to screen y 950..1050. The click at 1040 is inside the mask and under the
        // lower edge of Inside at 1010, so Below is the one to take it.
        below.AnchoredPosition = new(0, -40);
        scene.Host.ClickAt(new Vector2(540, 1040));

        Assert.NotNull(scene.Host.Rendered.Find("Canvas/Viewport/Below"));
        Assert.Contains("Below:click", log);
    }
}
