/*
 * Checks how an AudioSource starts, overlaps, loops and stops sounds on a device that makes no
 * noise. Time moves only when the host is stepped, so the end of a clip can be tested exactly.
 * Most tests reach the host's default silent device through AudioSystem.Of, and its list of voices
 * shows what is being played.
 */
using Hatchery.Engine.Audio;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// 11025 samples at 22050 Hz last half a second.
    /// </summary>
    private static readonly AudioClip Half = new("half", new short[11025], 22050, 1);

    [Fact]
    public void Without_a_sound_device_clips_play_silently_for_their_length()
    {
        using var host = new HeadlessHost();
        var source = new GameObject("Sfx").AddComponent<AudioSource>();
        source.Clip = Half;
        source.Play();

        Assert.False(AudioSystem.Of(host).Device.IsAudible);
        Assert.True(source.IsPlaying);
        // 0.4 s is inside the clip and 0.6 s, after the next advance, is past its end.
        host.AdvanceSeconds(0.4);
        Assert.True(source.IsPlaying);
        host.AdvanceSeconds(0.2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Looping_music_plays_until_stopped_and_volume_changes_do_not_stop_it()
    {
        using var host = new HeadlessHost();
        var source = new GameObject("Bgm").AddComponent<AudioSource>();
        source.Clip = Half;
        source.Loop = true;
        source.Volume = 0.4f;
        source.Play();
        // Two seconds are four lengths of the clip, so only looping can keep it playing.
        host.AdvanceSeconds(2);
        source.Volume = 0;
        host.Step();
        Assert.True(source.IsPlaying);
        // Looping and muting keep the one voice: neither ends it nor adds another.
        var voice = Assert.Single(((SilentAudioDevice)AudioSystem.Of(host).Device).Voices);
        Assert.Equal(0f, voice.Volume);
        source.Volume = 0.4f;
        // No frame is stepped here, so a volume change must reach the playing voice at once.
        Assert.Equal(0.4f, voice.Volume);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_play_restarts_the_clip()
    {
        using var host = new HeadlessHost();
        var source = new GameObject("Sfx").AddComponent<AudioSource>();
        var device = (SilentAudioDevice)AudioSystem.Of(host).Device;
        // One-shots bring their own clip and work before the source's Clip is set.
        source.PlayOneShot(Half);
        source.PlayOneShot(Half, 0.5f);
        Assert.Equal(2, device.Voices.Count);
        Assert.True(source.IsPlaying);

        source.Clip = Half;
        source.Play();
        host.AdvanceSeconds(0.3);
        source.Play();
        host.Step();
        // The one-shots stand at about 0.3 s, so a voice below 0.1 s can only come from the second
        // Play.
        Assert.Contains(device.Voices, v => v.Position < 0.1f);
    }

    [Fact]
    public void Hiding_the_object_stops_its_sounds_and_a_hidden_source_does_not_start()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Sfx");
        var source = go.AddComponent<AudioSource>();
        source.Clip = Half;
        // With looping on, the silence after hiding cannot be due to the clip running out.
        source.Loop = true;
        source.Play();
        go.SetActive(false);
        Assert.False(source.IsPlaying);
        source.Play();
        source.PlayOneShot(Half);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_registered_device_is_used()
    {
        using var host = new HeadlessHost();
        var device = new SilentAudioDevice();
        // The device is registered before any sound is played, and the voice must then appear on
        // this very instance.
        host.Services.Register<IAudioDevice>(device);
        var source = new GameObject("Sfx").AddComponent<AudioSource>();
        source.PlayOneShot(Half);
        Assert.Single(device.Voices);
    }
}
