namespace Hatchery.Engine.Audio;

/// <summary>
/// A decoded sound: interleaved 16-bit PCM samples with their rate and channel count.
/// WAV, OGG Vorbis and MP3 files are decoded by <see cref="Decode"/>.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate, int channels)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "Clips are mono or stereo.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    /// <summary>Interleaved samples, left first in stereo.</summary>
    public short[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount => Samples.Length / Channels;
    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;
    /// <summary>The back end's resource for this clip, made on first play.</summary>
    public object? BackendHandle { get; set; }

    private readonly Dictionary<int, AudioClip> _octaves = new();

    /// <summary>
    /// The clip resampled to sound <paramref name="octaves"/> higher (negative: lower) at the same
    /// rate, so it is shorter (longer) by as many halvings; made once and kept.
    /// </summary>
    public AudioClip ShiftedByOctaves(int octaves)
    {
        if (octaves == 0) return this;
        var nearer = ShiftedByOctaves(octaves - Math.Sign(octaves));
        // Clips may be shared by hosts on other threads.
        lock (_octaves)
        {
            if (_octaves.TryGetValue(octaves, out var made)) return made;
            var samples = octaves > 0 ? ClipSpeed.OctaveUp(nearer.Samples, Channels) : ClipSpeed.OctaveDown(nearer.Samples, Channels);
            made = new AudioClip($"{Name} ({octaves:+0;-0} oct)", samples, SampleRate, Channels);
            _octaves[octaves] = made;
            return made;
        }
    }

    /// <summary>Decodes a WAV, OGG Vorbis or MP3 file, told apart by its first bytes.</summary>
    public static AudioClip Decode(string name, byte[] data)
    {
        var span = data.AsSpan();
        if (span.Length >= 12 && span[..4].SequenceEqual("RIFF"u8) && span.Slice(8, 4).SequenceEqual("WAVE"u8)) return WavDecoder.Decode(name, data);
        if (span.Length >= 4 && span[..4].SequenceEqual("OggS"u8)) return OggDecoder.Decode(name, data);
        if (span.Length >= 3 && (span[..3].SequenceEqual("ID3"u8) || (span[0] == 0xFF && (span[1] & 0xE0) == 0xE0))) return Mp3Decoder.Decode(name, data);
        throw new InvalidDataException($"'{name}' is not a WAV, OGG or MP3 file.");
    }

    /// <summary>Converts decoded float samples (-1..1) to 16-bit PCM.</summary>
    internal static short[] ToPcm16(List<float> samples)
    {
        var pcm = new short[samples.Count];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {Channels} ch)";
}
