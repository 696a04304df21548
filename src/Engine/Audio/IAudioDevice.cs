namespace Hatchery.Engine.Audio;

/// <summary>
/// Where sounds are played: the window's sound device, or <see cref="SilentAudioDevice"/> when
/// there is none. A device never throws at the game: a sound it cannot play plays silently.
/// </summary>
public interface IAudioDevice
{
    /// <summary>False for a device that plays nothing (no sound hardware).</summary>
    bool IsAudible { get; }

    /// <summary>Starts a clip. <paramref name="pitch"/> is a speed factor (1 = as recorded).</summary>
    IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Called once a frame with unscaled seconds.</summary>
    void Update(float deltaTime);
}
