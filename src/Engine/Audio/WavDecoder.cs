/*
 * Walks the chunks of a WAVE file, remembers the layout given by the format chunk, and converts
 * the first data chunk to 16-bit samples. The format chunk must come first, because the data bytes
 * cannot be interpreted without it; other chunks are skipped.
 */
using System.Buffers.Binary;

namespace Hatchery.Engine.Audio;

/// <summary>Reads RIFF WAVE files: PCM of 8, 16, 24 or 32 bits, or 32-bit float.</summary>
internal static class WavDecoder
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    public static AudioClip Decode(string name, byte[] data)
    {
        var span = data.AsSpan();
        int format = 0, channels = 0, rate = 0, bits = 0;
        // The first chunk follows the 12-byte RIFF header.
        var offset = 12;
        while (offset + 8 <= span.Length)
        {
            var id = span.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(offset + 4, 4));
            var body = offset + 8;
            // A size that reads as negative, such as 0xFFFFFFFF, becomes the bytes that remain.
            if (size < 0 || body + size > span.Length) size = span.Length - body;
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body + 14, 2));
                // An extensible header keeps the real format code in the first two bytes of its
                // sub-format, at offset 24, hence the 26-byte minimum.
                if (format == FormatExtensible && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body + 24, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels == 0) throw new InvalidDataException($"'{name}': the data chunk comes before the format chunk.");
                return new AudioClip(name, ReadSamples(name, span.Slice(body, size), format, bits), rate, channels);
            }
            // Chunks are padded to even length: a size of 5 advances by 6.
            offset = body + size + (size & 1);
        }
        throw new InvalidDataException($"'{name}' has no audio data.");
    }

    private static short[] ReadSamples(string name, ReadOnlySpan<byte> data, int format, int bits)
    {
        var width = bits / 8;
        // Rejecting a zero width here also protects the division below.
        if (width == 0 || !(format == FormatPcm || (format == FormatFloat && bits == 32)))
            throw new InvalidDataException($"'{name}': WAV format {format} with {bits} bits is not supported.");
        // Rounds down, so an incomplete last sample is dropped: 7 bytes at 16 bits give 3 samples.
        var count = data.Length / width;
        var samples = new short[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * width, width);
            // Wider PCM keeps only its top 16 bits. 8-bit PCM is unsigned around 128, so 128
            // becomes 0 and 255 becomes 32512.
            samples[i] = (format, bits) switch
            {
                (FormatFloat, _) => (short)Math.Round(Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(s), -1f, 1f) * short.MaxValue),
                (_, 8) => (short)((s[0] - 128) << 8),
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s),
                (_, 24) => (short)((s[1] | (s[2] << 8))),
                (_, 32) => (short)(BinaryPrimitives.ReadInt32LittleEndian(s) >> 16),
                _ => throw new InvalidDataException($"'{name}': {bits}-bit PCM is not supported."),
            };
        }
        return samples;
    }
}
