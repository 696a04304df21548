/*
 * Checks that a particle effect placed among UI elements draws as part of the screen: in sibling
 * order, in canvas units, and under masks, groups and tints. Most cases build a canvas, add a
 * motionless one-particle effect through the Effect helper, step the host and read the meshes it
 * rendered. The last case builds the effect from template XML instead and lets its burst supply
 * the particles.
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Particles;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Templates;
using Hatchery.Engine.Tests.Templates;
using Hatchery.Engine.Tests.UI;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.Particles;

/// <summary>Particle effects inside screens: egg draws, reward bursts.</summary>
public class ParticleGraphicTests
{
    private static readonly Color Spark = Color.FromBytes(255, 200, 0);

    /// <summary>A still effect of one 100-unit particle, emitted at once.</summary>
    private static ParticleGraphic Effect(RectTransform parent, string name, Vector2? position = null, bool local = false)
    {
        // The element is only 10 units wide while its particle is 100, so the particle reaches
        // well beyond the emitter's own rectangle.
        var graphic = UiTestScene.Element(parent, name, new(10, 10), position).GameObject.AddComponent<ParticleGraphic>();
        var system = graphic.System;
        // Clears the system before it is set up, so that the particle from Emit(1) below is the
        // only one.
        system.Stop(clear: true);
        system.StartSpeed = Vector2.Zero;
        system.StartSize = new(100, 100);
        // Ten seconds outlasts the few frames a test steps, so the particle cannot die before it
        // is measured.
        system.StartLifetime = new(10, 10);
        system.StartColor = Spark;
        system.SimulateInLocalSpace = local;
        system.Emit(1);
        return graphic;
    }

    [Fact]
    public void Particles_draw_between_their_ui_siblings_and_not_in_the_world()
    {
        using var scene = new UiTestScene();
        // With a world camera present, particles that were also drawn in the world would add a
        // fourth mesh and break the comparison below.
        new GameObject("Camera").AddComponent<Camera>();
        UiTestScene.ImageOf(scene.Root, "Back", new(50, 50), color: Color.Blue);
        Effect(scene.Root, "Sparkles");
        UiTestScene.ImageOf(scene.Root, "Front", new(50, 50), color: Color.Red);

        scene.Host.Step();

        Assert.Equal([Color.Blue, Spark, Color.Red], scene.Host.Rendered.Meshes.Select(m => m.Color));
    }

    [Fact]
    public void Particles_are_in_reference_pixels_clipped_by_masks_faded_by_groups_and_never_left_out_for_flying_off()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
        var window = UiTestScene.ImageOf(canvas.RectTransform!, "Window", new(400, 400), color: Color.Blue);
        window.AddComponent<Mask>();
        window.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // The emitter sits outside the window; its particle reaches in.
        var effect = Effect(window.RectTransform, "Reward", position: new(230, 0));

        host.Step();

        var draw = host.Rendered.Meshes.Last();
        Assert.Equal(Spark with { A = 0.5f }, draw.Color);
        // The 400-unit window is 200 pixels wide at half scale and centred on (270, 480), so its
        // left edge is 270 - 100 = 170 and its top 480 - 100 = 380.
        Assert.Equal(new Rect(170, 380, 200, 200), draw.Clip);
        Assert.Equal(50f, draw.Bounds.Width, 2);                  // 100 reference pixels at half scale
        // The offset of 230 becomes 115 pixels, putting the centre at 385. The particle covers 360
        // to 410 and the clip ends at 370, so only 10 pixels lie inside, yet the mesh must still
        // be submitted.
        Assert.Equal(270f + 115f, draw.Bounds.Center.X, 2);

        effect.Gray = true;
        // The change of tint shows up only in a newly rendered frame, hence the second step before
        // the texture is read.
        host.Step();
        Assert.NotNull(host.Rendered.Meshes.Last().Texture!.DesaturatedFrom);
    }

    [Theory]
    [InlineData(false, 540f)]   // left behind where they were emitted
    [InlineData(true, 840f)]    // carried along with the emitter
    public void Particles_stay_put_or_follow_a_moving_emitter_as_their_space_says(bool local, float x)
    {
        using var scene = new UiTestScene();
        var effect = Effect(scene.Root, "Trail", local: local);
        scene.Host.Step();
        // The particle was emitted at the screen centre, x = 540, before this move. In local space
        // it shifts with the emitter to 540 + 300 = 840; otherwise it stays at 540.
        effect.RectTransform.AnchoredPosition = new Vector2(300, 0);
        scene.Host.Step();

        Assert.Equal(x, scene.Host.Rendered.Meshes.Single().Bounds.Center.X, 2);
    }

    [Fact]
    public void A_template_declares_a_screen_effect_with_its_system_settings()
    {
        using var host = new HeadlessHost();
        // With a rate of 0 and no looping, the single burst is the only source, so the count must
        // be exactly 12. The alpha byte 80 is 128 / 255, or 0.50 to two decimals.
        const string xml = """
            <Object name="Popup" canvas="Default">
              <ParticleGraphic name="Burst" size="10,10" Looping="false" EmissionRate="0" BurstCount="12" StartLifetime="2,2" color="#FFFFFF80"/>
            </Object>
            """;
        var popup = new TemplateLoader(new TestSprites()).Load(xml, "Popup.xml").Instantiate();
        var graphic = popup.Transform.Find("Burst")!.GameObject.GetComponent<ParticleGraphic>()!;
        Assert.Equal(0.5f, graphic.Color.A, 2);

        host.Step(2);

        Assert.Equal(12, graphic.System.ParticleCount);
        var draw = Assert.Single(host.Rendered.Meshes);
        // Each particle is a quad of four vertices and they share one mesh, which gives 48
        // vertices.
        Assert.Equal(12 * 4, draw.VertexCount);
        Assert.Equal(0.5f, draw.Color.A, 2);
    }
}
