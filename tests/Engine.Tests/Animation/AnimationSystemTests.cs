using Hatchery.Engine.Audio;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Tweening;

namespace Hatchery.Engine.Tests.Animation;

public class AnimationSystemTests
{
    private static readonly AudioClip Clip = new("beep", new short[22050], 22050, 1);

    [Fact]
    public void Sound_and_tweens_started_first_inside_a_frame_run_from_the_next_frame()
    {
        using var host = new HeadlessHost();
        var starter = new GameObject("Starter").AddComponent<LateStarter>();
        host.Step(31);

        var device = (SilentAudioDevice)AudioSystem.Of(host).Device;
        var voice = Assert.Single(device.Voices);
        Assert.InRange(voice.Position, 0.45f, 0.55f);
        Assert.Equal(1f, starter.Value, 3);
    }

    [Fact]
    public void A_tween_callback_can_start_everything_else()
    {
        using var host = new HeadlessHost();
        var played = 0;
        var go = new GameObject("Screen");
        Tweens.Sequence().AppendInterval(0.1f).AppendCallback(() =>
        {
            go.AddComponent<AudioSource>().PlayOneShot(Clip);
            go.AddComponent<Engine.Particles.ParticleSystem>().Emit(3);
            Tweens.To(() => 0f, _ => played++, 1f, 0.1f);
        });
        host.Step(30);
        Assert.True(played > 0);
        Assert.True(go.GetComponent<AudioSource>()!.IsPlaying);
    }

    private sealed class LateStarter : Behaviour
    {
        private bool _started;
        public float Value;

        protected internal override void LateUpdate()
        {
            if (_started) return;
            _started = true;
            AddComponent<AudioSource>().PlayOneShot(Clip);
            Tweens.To(() => Value, v => Value = v, 1f, 0.25f);
        }
    }
}
