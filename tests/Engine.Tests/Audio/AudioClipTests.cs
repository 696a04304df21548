/*
 * Tests that AudioClip.Decode turns WAV, Ogg and MP3 data into samples with the right rate,
 * channel count and length, and refuses data it cannot read. WAV input is built in memory by
 * MakeWav, so the expected values are known exactly, while compressed clips come from fixture
 * files and are checked within tolerances.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Hatchery.Engine.Audio;

namespace Hatchery.Engine.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(1, 8000, 8, 1)]
    [InlineData(1, 22050, 16, 1)]
    [InlineData(2, 44100, 16, 1)]
    [InlineData(1, 16000, 24, 1)]
    [InlineData(2, 16000, 32, 3)]
    public void Wav_files_decode_with_their_rate_channels_and_length(int channels, int rate, int bits, int format)
    {
        // A tenth of a second, for example 2205 frames at 22050 Hz.
        var frames = rate / 10;
        var clip = AudioClip.Decode("beep.wav", MakeWav(channels, rate, bits, format, frames));
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.SampleRate);
        Assert.Equal(0.1f, clip.Length, 3);
        // The first frame is silence and the quarter-period peaks are loud.
        Assert.InRange(Math.Abs((int)clip.Samples[0]), 0, 300);
        // The tone peaks at 0.8 of full scale, about 26200 as a 16-bit sample, so a badly scaled
        // decode falls below the limit.
        Assert.InRange(clip.Samples.Max(s => (int)s), 10000, short.MaxValue);
    }

    [Theory]
    [InlineData("tone.ogg", 1, 22050, 0.25f)]
    [InlineData("tone.mp3", 1, 22050, 0.25f)]
    [InlineData("stereo.mp3", 2, 16000, 0.1f)]
    public void Compressed_clips_decode(string file, int channels, int rate, float seconds)
    {
        var clip = AudioClip.Decode(file, File.ReadAllBytes(Fixture(file)));
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.SampleRate);
        // MP3 frames pad the clip to whole frames.
        Assert.InRange(clip.Length, seconds - 0.01f, seconds + 0.12f);
        Assert.InRange(clip.Samples.Max(s => (int)s), 5000, short.MaxValue);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4, 5 })]
    [InlineData(new byte[] { 0x4F, 0x67, 0x67, 0x53, 0, 0, 0, 0 })]
    [InlineData(new byte[] { 0x52, 0x49, 0x46, 0x46, 4, 0, 0, 0, 0x57, 0x41, 0x56, 0x45 })]
    public void Unreadable_files_fail_with_invalid_data(byte[] data) =>
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode("broken", data));

    /// <summary>
    /// The compiler fills in the path of this source file, so fixtures are read from the source
    /// tree and callers must leave the second argument out.
    /// </summary>
    private static string Fixture(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", name);

    /// <summary>
    /// Writes a 440 Hz tone as a WAV file, with the same value in each channel. A bits and format
    /// pair without a case below yields a header with no samples.
    /// </summary>
    internal static byte[] MakeWav(int channels, int rate, int bits, int format, int frames)
    {
        var data = new MemoryStream();
        var w = new BinaryWriter(data);
        for (var i = 0; i < frames; i++)
        {
            var v = Math.Sin(2 * Math.PI * 440 * i / rate) * 0.8;
            for (var c = 0; c < channels; c++)
            {
                switch (bits, format)
                {
                    case (32, 3): w.Write((float)v); break;
                    // 8-bit WAV samples are unsigned, with silence at 128.
                    case (8, _): w.Write((byte)(128 + v * 127)); break;
                    case (16, _): w.Write((short)(v * short.MaxValue)); break;
                    case (24, _):
                        var s = (int)(v * 8388607);
                        // 24-bit samples have no writer method of their own, so the three bytes go
                        // out by hand, lowest first.
                        w.Write((byte)s); w.Write((byte)(s >> 8)); w.Write((byte)(s >> 16));
                        break;
                }
            }
        }
        var body = data.ToArray();
        var file = new MemoryStream();
        var f = new BinaryWriter(file);
        f.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk and
        // 8 for the data header make 36.
        f.Write(36 + body.Length);
        f.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        f.Write(16);
        f.Write((short)format);
        f.Write((short)channels);
        f.Write(rate);
        // Bytes per second, for example 44100 * 2 * 16 / 8 = 176400.
        f.Write(rate * channels * bits / 8);
        f.Write((short)(channels * bits / 8));
        f.Write((short)bits);
        f.Write(Encoding.ASCII.GetBytes("data"));
        f.Write(body.Length);
        f.Write(body);
        return file.ToArray();
    }
}
