namespace Hatchery.Engine.Audio;

/// <summary>One sound a <see cref="RecordingAudioDevice"/> was asked to play, as it started; <see cref="Voice"/> shows it now.</summary>
public sealed record PlayedSound(AudioClip Clip, float Volume, float Pitch, bool Loop, SilentAudioDevice.SilentVoice Voice)
{
    /// <summary>Seconds one play of the clip lasts at its pitch.</summary>
    public float Seconds => Pitch > 0 ? Clip.Length / Pitch : float.PositiveInfinity;
}
