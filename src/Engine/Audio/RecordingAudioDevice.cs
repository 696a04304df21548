namespace Hatchery.Engine.Audio;

/// <summary>
/// A device for tests: it plays nothing and keeps time as the silent device does, and it remembers
/// every sound asked of it, in order, with the volume and pitch it was started at.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly SilentAudioDevice _clock = new();
    private readonly List<PlayedSound> _played = new();

    public bool IsAudible => false;

    /// <summary>Every sound started since the device was made (or cleared), first first.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>The sounds still playing now.</summary>
    public IReadOnlyList<SilentAudioDevice.SilentVoice> Playing => _clock.Voices;

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = (SilentAudioDevice.SilentVoice)_clock.Play(clip, volume, pitch, loop);
        _played.Add(new PlayedSound(clip, volume, pitch, loop, voice));
        return voice;
    }

    public void Update(float deltaTime) => _clock.Update(deltaTime);

    public void Clear() => _played.Clear();
}
