namespace Hatchery.Engine.Audio;

/// <summary>
/// Plays a clip at any speed on a device whose own pitch reaches one octave either way: beyond
/// that, a copy of the clip resampled by whole octaves plays, and the device's pitch does the rest.
/// The copies are made once per clip and octave and kept on the clip.
/// </summary>
public static class ClipSpeed
{
    public const float MinDevicePitch = 0.5f;
    public const float MaxDevicePitch = 2f;
    /// <summary>Octaves a clip is resampled by at most, so a stray pitch cannot make a copy sixteen times as long.</summary>
    public const int MaxOctaves = 4;

    /// <summary>Whole octaves the samples move by for a speed: none within the device's range.</summary>
    public static int OctavesFor(float pitch)
    {
        if (!(pitch > 0)) return -MaxOctaves;
        if (pitch is >= MinDevicePitch and <= MaxDevicePitch) return 0;
        var log = MathF.Log2(pitch);
        var octaves = pitch > MaxDevicePitch ? (int)MathF.Ceiling(log) - 1 : (int)MathF.Floor(log) + 1;
        return Math.Clamp(octaves, -MaxOctaves, MaxOctaves);
    }

    /// <summary>What is left of <paramref name="pitch"/> once the samples moved by <paramref name="octaves"/>, within the device's range.</summary>
    public static float DevicePitch(float pitch, int octaves) =>
        pitch > 0 ? Math.Clamp(pitch / MathF.Pow(2, octaves), MinDevicePitch, MaxDevicePitch) : MinDevicePitch;

    /// <summary>Half as many frames, each the mean of two: one octave up at the same rate.</summary>
    internal static short[] OctaveUp(short[] samples, int channels)
    {
        var frames = samples.Length / channels;
        var result = new short[(frames + 1) / 2 * channels];
        for (var f = 0; f < frames; f += 2)
        {
            var next = Math.Min(f + 1, frames - 1);
            for (var c = 0; c < channels; c++)
                result[f / 2 * channels + c] = (short)((samples[f * channels + c] + samples[next * channels + c]) / 2);
        }
        return result;
    }

    /// <summary>Twice as many frames, the new ones halfway between their neighbours: one octave down at the same rate.</summary>
    internal static short[] OctaveDown(short[] samples, int channels)
    {
        var frames = samples.Length / channels;
        var result = new short[frames * 2 * channels];
        for (var f = 0; f < frames; f++)
        {
            var next = Math.Min(f + 1, frames - 1);
            for (var c = 0; c < channels; c++)
            {
                var a = samples[f * channels + c];
                result[2 * f * channels + c] = a;
                result[(2 * f + 1) * channels + c] = (short)((a + samples[next * channels + c]) / 2);
            }
        }
        return result;
    }
}
