/*
 * Checks how a particle effect gets onto the UI: ParticleManager.Init places it in the world and
 * has a camera film it into a render texture, and ParticleUIRenderer shows that texture on a
 * RawImage. The tests start a UiRig, call Init themselves and then read the manager's static
 * tables, which are keyed by effect.
 */
using System.Numerics;
using Hatchery.Core.Particles;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core.Particles;

public class ParticleTextureTests
{
    [Fact]
    public void Each_effect_is_filmed_far_to_the_side_on_its_own_layer_into_a_square_texture()
    {
        using var rig = new UiRig().WithParticles().Start();
        ParticleManager.Init();

        var texture = ParticleManager.ParticlesTextures[Define.Particles.Win_FX_White];
        Assert.Equal((256, 256), (texture.Width, texture.Height));
        var effect = ParticleManager.Particles[Define.Particles.Win_FX_White]!;
        Assert.Equal(new Vector3(5, 0, 0), effect.Transform.Position);
        Assert.All(new[] { effect.GameObject, effect.Transform.GetChild(0).GameObject }, go => Assert.Equal(ParticleManager.ParticleLayer, go.Layer));

        // The target texture links a camera to its effect. This one shares the effect's x of 5 and
        // stands 10 units back on z, so the effect is in the middle of its view.
        var camera = rig.Host.World.FindObjectsOfType<Camera>().Single(c => c.TargetTexture == texture);
        Assert.Equal(new Vector3(5, 0, -10), camera.Transform.Position);
        Assert.Equal(1.5f, camera.OrthographicSize);
        // The mask has the single bit of the particle layer, so the camera draws nothing else, and
        // the background alpha of 0 keeps the area around the effect transparent.
        Assert.Equal(1 << ParticleManager.ParticleLayer, camera.CullingMask);
        Assert.Equal(0f, camera.BackgroundColor.A);
        Assert.Equal(10f, ParticleManager._spacing);
        Assert.True(ParticleManager.monoInstance!.GameObject.IsPersistent);
    }

    [Fact]
    public void A_second_init_creates_nothing_and_only_runs_its_callback()
    {
        using var rig = new UiRig().WithParticles().Start();
        ParticleManager.Init();
        var called = 0;
        ParticleManager.Init(() => called++);
        Assert.Equal(1, called);
        Assert.Single(rig.Host.World.FindObjectsOfType<ParticleManager>());
        // One texture and a spacing still at 10, as after a single Init, show that the effect was
        // not built twice.
        Assert.Single(ParticleManager.ParticlesTextures);
        Assert.Equal(10f, ParticleManager._spacing);
    }

    [Fact]
    public void A_screen_image_shows_the_effect_texture_or_keeps_its_picture_when_there_is_none()
    {
        // This rig is made without WithParticles, so the effect has no texture, neither at SetData
        // nor after Init.
        using var rig = new UiRig().Start();
        var go = GameObject.CreateUi("Effect");
        var image = go.AddComponent<RawImage>();
        var renderer = go.AddComponent<ParticleUIRenderer>();
        var before = new RenderTexture(8, 8);
        image.Texture = before;

        renderer.SetData(Define.Particles.Win_FX_White);
        Assert.Same(before, image.Texture);

        ParticleManager.Init();
        Assert.Same(before, image.Texture);
        renderer.SetShow(false);
        Assert.False(go.ActiveSelf);
    }
}
