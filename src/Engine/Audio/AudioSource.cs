using Hatchery.Engine.Objects;

namespace Hatchery.Engine.Audio;

/// <summary>
/// Plays clips on its object: one clip at a time with <see cref="Play"/> (looping or not), and any
/// number of overlapping one-shots. Volume and pitch apply at once to what is playing, so muting
/// music does not stop it. Hiding or destroying the object stops its sounds.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private List<(IAudioVoice Voice, float Scale)> _oneShots = new();
    private IAudioVoice? _voice;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != null) _voice.Volume = _volume;
            foreach (var (voice, scale) in _oneShots) voice.Volume = _volume * scale;
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            if (_voice != null) _voice.Pitch = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice != null) _voice.Loop = value;
        }
    }

    /// <summary>The source's own clip or any one-shot is sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            _oneShots.RemoveAll(o => !o.Voice.IsPlaying);
            return _voice is { IsPlaying: true } || _oneShots.Count > 0;
        }
    }

    /// <summary>Plays <see cref="Clip"/> from its start, replacing what this call played before.</summary>
    public void Play()
    {
        _voice?.Stop();
        _voice = null;
        if (Clip == null || !IsActiveAndEnabled) return;
        _voice = Device.Play(Clip, _volume, _pitch, _loop);
    }

    /// <summary>Plays a clip once over whatever is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled) return;
        _oneShots.RemoveAll(o => !o.Voice.IsPlaying);
        _oneShots.Add((Device.Play(clip, _volume * volumeScale, _pitch, false), volumeScale));
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
        foreach (var (voice, _) in _oneShots) voice.Stop();
        _oneShots.Clear();
    }

    private IAudioDevice Device => AudioSystem.Of(Host).Device;

    protected internal override void OnCloned(CloneMap map)
    {
        // A copy starts silent: the original's voices stay the original's.
        _oneShots = new();
        _voice = null;
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
