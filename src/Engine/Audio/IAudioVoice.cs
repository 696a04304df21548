/*
 * The handle that IAudioDevice.Play returns for adjusting or stopping one started sound.
 */
namespace Hatchery.Engine.Audio;

/// <summary>One playing sound.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }
    float Volume { get; set; }
    float Pitch { get; set; }
    bool Loop { get; set; }
    void Stop();
}
