/*
 * Pins down when sounds, tweens and particles begin to advance if they are started while a frame
 * is running: they stand at zero in that frame and move from the next one. One test starts them
 * from LateUpdate through LateStarter, the other from a tween callback. Both step a HeadlessHost
 * by fixed frames and compare positions, ages and values with the number of frames since the
 * start.
 */
using Hatchery.Engine.Audio;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Particles;
using Hatchery.Engine.Tweening;

namespace Hatchery.Engine.Tests.Animation;

public class AnimationSystemTests
{
    private const float Frame = (float)HeadlessHost.FrameSeconds;
    /// <summary>
    /// One second of silence, longer than the frames stepped below, so a voice does not reach its
    /// end during a test.
    /// </summary>
    private static readonly AudioClip Clip = new("beep", new short[22050], 22050, 1);

    [Fact]
    public void Sound_and_tweens_started_first_inside_a_frame_run_from_the_next_frame()
    {
        using var host = new HeadlessHost();
        var device = new RecordingAudioDevice();
        host.Services.Register<IAudioDevice>(device);
        var starter = new GameObject("Starter").AddComponent<LateStarter>();

        host.Step();
        var voice = Assert.Single(device.Played).Voice;
        Assert.Equal((0f, 0f), (voice.Position, starter.Value));

        host.Step();
        Assert.Equal(Frame, voice.Position, 5);
        // For a frame of 1/60 s, t is about 0.067 and the eased value about 0.129.
        var t = Frame / 0.25f;
        Assert.Equal(1 - (1 - t) * (1 - t), starter.Value, 4); // the default ease, out-quad

        // One frame has already run, so 29 more make 30. The tween of 0.25 s is over by then and
        // rests exactly on its target.
        host.Step(29);
        Assert.Equal(30 * Frame, voice.Position, 4);
        Assert.Equal(1f, starter.Value);
    }

    [Fact]
    public void A_tween_callback_can_start_sound_particles_and_tweens_which_all_run_from_the_next_frame()
    {
        using var host = new HeadlessHost();
        var device = new RecordingAudioDevice();
        host.Services.Register<IAudioDevice>(device);
        var steps = 0;
        var startFrame = -1;
        ParticleSystem? particles = null;
        var go = new GameObject("Screen");
        Tweens.Sequence().AppendInterval(0.1f).AppendCallback(() =>
        {
            startFrame = host.Time.FrameCount;
            go.AddComponent<AudioSource>().PlayOneShot(Clip);
            particles = go.AddComponent<ParticleSystem>();
            // Stopping the system leaves only the three particles emitted by hand, and their
            // lifetime of 10 s outlasts the test.
            particles.Stop();
            particles.StartLifetime = new(10, 10);
            particles.Emit(3);
            Tweens.To(() => 0f, _ => steps++, 1f, 1f);
        });

        host.Step(30);

        Assert.InRange(startFrame, 5, 8);
        // The starting frame itself does not count: a start in frame 6 leaves 24 frames of
        // progress.
        var ran = 30 - startFrame;
        Assert.Equal("beep", Assert.Single(device.Played).Clip.Name);
        Assert.Equal(ran * Frame, device.Played[0].Voice.Position, 4);
        Assert.Equal(3, particles!.ParticleCount);
        Assert.All(particles.Particles, p => Assert.Equal(ran * Frame, p.Age, 4));
        Assert.Equal(ran, steps);
    }

    private sealed class LateStarter : Behaviour
    {
        private bool _started;
        public float Value;

        protected internal override void LateUpdate()
        {
            // LateUpdate comes every frame, and without this guard each one would add another
            // sound and tween.
            if (_started) return;
            _started = true;
            AddComponent<AudioSource>().PlayOneShot(Clip);
            Tweens.To(() => Value, v => Value = v, 1f, 0.25f);
        }
    }
}
