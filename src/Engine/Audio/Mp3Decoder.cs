/*
 * Turns a whole MP3 file held in memory into a 16-bit AudioClip, collecting the decoded floats
 * block by block before one conversion at the end.
 */
using NLayer;

namespace Hatchery.Engine.Audio;

/// <summary>Decodes MP3 files.</summary>
internal static class Mp3Decoder
{
    public static AudioClip Decode(string name, byte[] data)
    {
        try
        {
            using var mpeg = new MpegFile(new MemoryStream(data));
            var samples = new List<float>();
            var buffer = new float[4608 * mpeg.Channels];
            int read;
            while ((read = mpeg.ReadSamples(buffer, 0, buffer.Length)) > 0) samples.AddRange(buffer.AsSpan(0, read));
            // A stream that yields no samples is refused here, and the filter below lets this
            // exception through with its message unwrapped.
            if (samples.Count == 0) throw new InvalidDataException($"'{name}' holds no MP3 frames.");
            return new AudioClip(name, AudioClip.ToPcm16(samples), mpeg.SampleRate, mpeg.Channels);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException($"'{name}' is not a readable MP3 file: {e.Message}", e);
        }
    }
}
