/*
 * Reads each sound's WAV header and samples at fixed offsets, which requires the plain layout with
 * a 44-byte header directly before the samples.
 */
namespace Hatchery.Content.Tests;

public class SoundTests
{
    public static TheoryData<string> Names => new(Enums.SoundNames);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_a_short_mono_wav_that_is_not_silent(string name)
    {
        var path = ContentFolder.PathOf("global", $"Sounds/{name}.wav");
        Assert.True(File.Exists(path), "missing " + path);
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        // The data size is in bytes and a 16-bit mono sample takes two: 22050 bytes give 11025
        // samples, or half a second.
        var samples = BitConverter.ToInt32(bytes, 40) / 2;
        var seconds = samples / 22050.0;
        Assert.InRange(seconds, 0.1, name == "MainBgm" ? 20 : 2);
        // Widening to int matters, as Math.Abs on the short -32768 would throw.
        var peak = Enumerable.Range(0, samples).Max(i => Math.Abs((int)BitConverter.ToInt16(bytes, 44 + i * 2)));
        Assert.True(peak > 8000, $"{name} is nearly silent");
    }
}
