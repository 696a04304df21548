namespace Hatchery.ContentGen.Sound;

/// <summary>
/// A mono sample buffer that sounds are mixed into: tones with envelopes and pitch glides, seeded noise, and a
/// one-pole filter. Everything is computed from the sample index, so clips are the same on every run.
/// </summary>
public sealed class Clip(float seconds)
{
    public const int Rate = 22050;

    public float[] Samples { get; } = new float[(int)(seconds * Rate)];

    public enum Wave { Sine, Triangle, Square, Saw }

    /// <summary>Adds a tone gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> with an attack/decay envelope.</summary>
    public Clip Tone(float start, float length, float fromHz, float toHz, float volume, Wave wave = Wave.Sine,
        float attack = 0.005f, float release = 0.08f, float vibratoHz = 0, float vibratoDepth = 0)
    {
        var first = (int)(start * Rate);
        var count = (int)(length * Rate);
        var phase = 0.0;
        for (var i = 0; i < count && first + i < Samples.Length; i++)
        {
            var t = (float)i / Rate;
            var p = t / length;
            var hz = fromHz * MathF.Pow(toHz / fromHz, p);
            if (vibratoHz > 0)
            {
                hz *= 1 + vibratoDepth * MathF.Sin(2 * MathF.PI * vibratoHz * t);
            }
            phase += hz / Rate;
            var x = (float)(phase - Math.Floor(phase));
            var v = wave switch
            {
                Wave.Sine => MathF.Sin(2 * MathF.PI * x),
                Wave.Triangle => 1 - 4 * MathF.Abs(x - 0.5f),
                Wave.Square => x < 0.5f ? 0.6f : -0.6f,
                _ => 2 * x - 1,
            };
            Samples[first + i] += v * volume * Envelope(t, length, attack, release);
        }
        return this;
    }

    /// <summary>Adds filtered noise; <paramref name="brightness"/> 0..1 is the one-pole low-pass coefficient.</summary>
    public Clip Noise(float start, float length, float volume, float brightness, int seed, float attack = 0.002f, float release = 0.1f)
    {
        var first = (int)(start * Rate);
        var count = (int)(length * Rate);
        var state = (uint)(seed * 2654435761u + 1);
        var low = 0f;
        for (var i = 0; i < count && first + i < Samples.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = (state / (float)uint.MaxValue) * 2 - 1;
            low += brightness * (white - low);
            var t = (float)i / Rate;
            Samples[first + i] += low * volume * Envelope(t, length, attack, release);
        }
        return this;
    }

    /// <summary>A plucked note: quick attack, exponential fall.</summary>
    public Clip Pluck(float start, float hz, float volume, float length = 0.35f, Wave wave = Wave.Triangle) =>
        Tone(start, length, hz, hz, volume, wave, 0.003f, length * 0.9f);

    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2, semitonesFromA4 / 12f);

    private static float Envelope(float t, float length, float attack, float release)
    {
        var a = attack > 0 ? Math.Min(1, t / attack) : 1;
        var r = release > 0 ? Math.Min(1, (length - t) / release) : 1;
        return Math.Max(0, Math.Min(a, r));
    }
}
