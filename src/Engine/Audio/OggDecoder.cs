/*
 * Turns an Ogg Vorbis file held in memory into a 16-bit AudioClip, gathering interleaved floats
 * until the reader returns none.
 */
using NVorbis;

namespace Hatchery.Engine.Audio;

/// <summary>Decodes Ogg Vorbis files.</summary>
internal static class OggDecoder
{
    public static AudioClip Decode(string name, byte[] data)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(data), closeOnDispose: true);
            var samples = new List<float>();
            var buffer = new float[4096 * reader.Channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0) samples.AddRange(buffer.AsSpan(0, read));
            return new AudioClip(name, AudioClip.ToPcm16(samples), reader.SampleRate, reader.Channels);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            // Library failures are rethrown as InvalidDataException, so callers meet one exception
            // type for bad data, with the cause kept inside.
            throw new InvalidDataException($"'{name}' is not a readable OGG file: {e.Message}", e);
        }
    }
}
