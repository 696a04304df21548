/*
 * Writes the 44-byte WAV header followed by the scaled samples, all little-endian as BinaryWriter
 * does.
 */
using System.Text;

namespace Hatchery.ContentGen.Sound;

/// <summary>Encodes a clip as a 16-bit mono PCM WAV, normalised to a fixed peak.</summary>
public static class Wav
{
    public static byte[] Encode(Clip clip, float peak = 0.8f)
    {
        var max = clip.Samples.Length == 0 ? 0 : clip.Samples.Max(MathF.Abs);
        // An empty or silent clip gets gain 0, which avoids dividing by zero. Otherwise the
        // loudest sample lands on the peak: 0.8 gives 26214.
        var gain = max > 0 ? peak / max : 0;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        var dataBytes = clip.Samples.Length * 2;
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes, hence 36 and not 44.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Clip.Rate);
        w.Write(Clip.Rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in clip.Samples)
        {
            w.Write((short)Math.Clamp(MathF.Round(s * gain * short.MaxValue), short.MinValue, short.MaxValue));
        }
        w.Flush();
        return stream.ToArray();
    }
}
