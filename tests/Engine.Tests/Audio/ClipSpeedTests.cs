/*
 * Checks how a playback pitch is split between resampling a clip by whole octaves and a remaining
 * device pitch kept between 0.5 and 2. The first tests call the split and the resampling directly,
 * on sine tones built here, and measure the result by length and by counted zero crossings. The
 * last one goes through an audio source on a headless host, where a recording device shows what it
 * was handed and stepped time shows when the sound ends.
 */
using Hatchery.Engine.Audio;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Tests.Audio;

public class ClipSpeedTests
{
    private const int Rate = 22050;

    /// <summary>
    /// Octaves and device pitch multiply back to the asked pitch while it is in reach: 3 is one
    /// octave up (2) times 1.5, and 0.1 is three down (1/8) times 0.8. Only as many octaves are
    /// used as bring the rest into 0.5 to 2, so 0.25 takes one, not two.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 1f)]
    [InlineData(0.5f, 0, 0.5f)]
    [InlineData(2f, 0, 2f)]
    [InlineData(0.25f, -1, 0.5f)]
    [InlineData(0.3f, -1, 0.6f)]
    [InlineData(3f, 1, 1.5f)]
    [InlineData(4f, 1, 2f)]
    [InlineData(8f, 2, 2f)]
    [InlineData(0.1f, -3, 0.8f)]
    [InlineData(100f, 4, 2f)]   // capped at four octaves: 32 times as fast, not 100
    [InlineData(0f, -4, 0.5f)]  // a stopped pitch plays as slow as it can rather than never ending
    public void A_pitch_beyond_an_octave_becomes_whole_octaves_of_resampling_and_the_rest_on_the_device(float pitch, int octaves,
        float devicePitch)
    {
        var clip = Sine("tone", 440, seconds: 0.5f);
        Assert.Equal(octaves, ClipSpeed.OctavesFor(pitch));
        Assert.Equal(devicePitch, ClipSpeed.DevicePitch(pitch, octaves), 4);
        var played = clip.ShiftedByOctaves(octaves);
        // Each octave up halves the length and each one down doubles it, at an unchanged sample
        // rate: 0.5 s becomes 0.031 s at 4 octaves and 8 s at -4.
        Assert.Equal(0.5f / MathF.Pow(2, octaves), played.Length, 3);
        Assert.Equal(Rate, played.SampleRate);
    }

    [Theory]
    [InlineData(1, 880)]
    [InlineData(2, 1760)]
    [InlineData(-1, 220)]
    [InlineData(-2, 110)]
    public void A_shifted_clip_sounds_octaves_higher_or_lower_in_each_channel_apart(int octaves, int hertz)
    {
        var tone = Sine("tone", 440, seconds: 1f);
        // Left carries the tone, right stays silent: the channels must not mix.
        var stereo = new short[tone.Samples.Length * 2];
        for (var i = 0; i < tone.Samples.Length; i++) stereo[2 * i] = tone.Samples[i];
        var clip = new AudioClip("stereo", stereo, Rate, 2);

        var shifted = clip.ShiftedByOctaves(octaves);

        Assert.Equal(2, shifted.Channels);
        var left = Enumerable.Range(0, shifted.FrameCount).Select(f => shifted.Samples[2 * f]).ToArray();
        var right = Enumerable.Range(0, shifted.FrameCount).Select(f => shifted.Samples[2 * f + 1]).ToArray();
        // The 3 % margin allows for crossings falling on whole samples; neighbouring octaves are
        // far outside it.
        Assert.InRange(Frequency(left), hertz * 0.97, hertz * 1.03);
        Assert.All(right, s => Assert.Equal(0, s));
        Assert.InRange(left.Max(s => (int)s), 8000, short.MaxValue);
    }

    [Fact]
    public void Each_octave_is_made_once()
    {
        var clip = Sine("tone", 440, seconds: 0.1f);
        Assert.Same(clip, clip.ShiftedByOctaves(0));
        // Asking twice must give the same object, so a repeated pitch costs no second resampling;
        // zero octaves gives the clip itself.
        Assert.Same(clip.ShiftedByOctaves(-2), clip.ShiftedByOctaves(-2));
        Assert.Same(clip.ShiftedByOctaves(3), clip.ShiftedByOctaves(3));
    }

    [Theory]
    [InlineData(0.25f, 2.0)]
    [InlineData(4f, 0.125)]
    [InlineData(1f, 0.5)]
    public void A_source_hands_the_device_its_whole_pitch_and_the_sound_lasts_accordingly(float pitch, double seconds)
    {
        using var host = new HeadlessHost();
        var device = new RecordingAudioDevice();
        host.Services.Register<IAudioDevice>(device);
        var source = new GameObject("Sfx").AddComponent<AudioSource>();
        source.Pitch = pitch;
        source.Volume = 0.7f;
        source.PlayOneShot(Sine("pop", 440, seconds: 0.5f));

        var played = Assert.Single(device.Played);
        // The device receives the undivided pitch, such as 4, and the clip under its own name; the
        // split is not the source's work.
        Assert.Equal(("pop", 0.7f, pitch, false), (played.Clip.Name, played.Volume, played.Pitch, played.Loop));
        Assert.Equal(seconds, played.Seconds, 3);
        // Stops 0.05 s short of the end, then goes 0.05 s past it, so an end that is early or late
        // by more than that fails.
        host.AdvanceSeconds(seconds - 0.05);
        Assert.True(source.IsPlaying);
        host.AdvanceSeconds(0.1);
        Assert.False(source.IsPlaying);
        Assert.Single(device.Played);
    }

    private static AudioClip Sine(string name, double hertz, float seconds)
    {
        var samples = new short[(int)(Rate * seconds)];
        // The peak of 20000 stays within a short's range, so the cast cannot overflow.
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(Math.Sin(2 * Math.PI * hertz * i / Rate) * 20000);
        return new AudioClip(name, samples, Rate, 1);
    }

    /// <summary>Cycles a second, from the rising zero crossings.</summary>
    private static double Frequency(short[] samples)
    {
        // N rising crossings span N - 1 cycles: crossings at 50, 100 and 150 give 2 * 22050 / 100
        // = 441 Hz. At least two are needed, so a silent channel cannot be measured this way.
        var rising = new List<int>();
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0 && samples[i] >= 0) rising.Add(i);
        }
        return (rising.Count - 1) * (double)Rate / (rising[^1] - rising[0]);
    }
}
