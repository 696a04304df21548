namespace Hatchery.Engine.Audio;

/// <summary>
/// A device for machines without sound and for tests: it plays nothing, but its voices keep
/// time, so a sound "plays" for as long as the clip lasts and a loop plays until stopped.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<SilentVoice> _voices = new();

    public bool IsAudible => false;

    /// <summary>Voices playing now, for tests to inspect.</summary>
    public IReadOnlyList<SilentVoice> Voices => _voices;

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = new SilentVoice(clip, volume, pitch, loop);
        _voices.Add(voice);
        return voice;
    }

    public void Update(float deltaTime)
    {
        foreach (var voice in _voices) voice.Advance(deltaTime);
        _voices.RemoveAll(v => !v.IsPlaying);
    }

    public sealed class SilentVoice(AudioClip clip, float volume, float pitch, bool loop) : IAudioVoice
    {
        private bool _stopped;

        public AudioClip Clip { get; } = clip;
        /// <summary>Seconds of the clip played so far.</summary>
        public float Position { get; private set; }
        public float Volume { get; set; } = volume;
        public float Pitch { get; set; } = pitch;
        public bool Loop { get; set; } = loop;
        public bool IsPlaying => !_stopped && (Loop || Position < Clip.Length);

        public void Stop() => _stopped = true;

        internal void Advance(float deltaTime)
        {
            if (!IsPlaying) return;
            Position += deltaTime * Math.Max(Pitch, 0f);
            if (Loop && Clip.Length > 0) Position %= Clip.Length;
        }
    }
}
