using Hatchery.Engine.Audio;
using Hatchery.Engine.Logging;
using Microsoft.Xna.Framework.Audio;

namespace Hatchery.Engine.MonoGame.Audio;

/// <summary>
/// Plays clips through MonoGame's sound effects, at any pitch: MonoGame's reaches an octave either
/// way, so beyond that a resampled copy of the clip plays (see <see cref="ClipSpeed"/>).
/// <see cref="CreateOrSilent"/> falls back to a
/// silent device when the machine has no sound output, and a clip that fails to play is
/// logged and played silently, so sound never stops the game.
/// </summary>
public sealed class MonoGameAudioDevice : IAudioDevice
{
    private readonly SilentAudioDevice _fallback = new();
    private readonly List<MonoGameVoice> _voices = new();

    private MonoGameAudioDevice() { }

    public bool IsAudible => true;

    /// <summary>The window's device, or a silent one when no sound device can be opened.</summary>
    public static IAudioDevice CreateOrSilent()
    {
        try
        {
            // Opening a tiny effect is what fails when there is no sound device.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return new MonoGameAudioDevice();
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or TypeInitializationException or DllNotFoundException)
        {
            Log.Warning("Audio", $"No sound device ({e.GetType().Name}); the game runs muted.");
            return new SilentAudioDevice();
        }
    }

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        try
        {
            var octaves = ClipSpeed.OctavesFor(pitch);
            var played = clip.ShiftedByOctaves(octaves);
            var effect = played.BackendHandle as SoundEffect ?? CreateEffect(played);
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            var voice = new MonoGameVoice(instance, octaves) { Volume = volume, Pitch = pitch };
            instance.Play();
            _voices.Add(voice);
            return voice;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or InstancePlayLimitException or NoAudioHardwareException)
        {
            Log.Warning("Audio", $"Could not play '{clip.Name}': {e.Message}");
            return _fallback.Play(clip, volume, pitch, loop);
        }
    }

    public void Update(float deltaTime)
    {
        _fallback.Update(deltaTime);
        // Finished voices give their sound source back.
        foreach (var voice in _voices)
        {
            if (!voice.IsPlaying) voice.Stop();
        }
        _voices.RemoveAll(v => !v.IsPlaying);
    }

    private static SoundEffect CreateEffect(AudioClip clip)
    {
        var bytes = new byte[clip.Samples.Length * 2];
        Buffer.BlockCopy(clip.Samples, 0, bytes, 0, bytes.Length);
        var effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono) { Name = clip.Name };
        clip.BackendHandle = effect;
        return effect;
    }

    /// <summary>A playing instance of a clip resampled by <paramref name="octaves"/>.</summary>
    private sealed class MonoGameVoice(SoundEffectInstance instance, int octaves) : IAudioVoice
    {
        private float _pitch = 1f;

        public bool IsPlaying => !instance.IsDisposed && instance.State == SoundState.Playing;

        public float Volume
        {
            get => instance.Volume;
            set => instance.Volume = Math.Clamp(value, 0f, 1f);
        }

        /// <summary>
        /// A speed factor; MonoGame takes octaves within one either way. The samples were resampled
        /// for the pitch the voice started at, so a change past that range holds at its edge.
        /// </summary>
        public float Pitch
        {
            get => _pitch;
            set
            {
                _pitch = value;
                instance.Pitch = MathF.Log2(ClipSpeed.DevicePitch(value, octaves));
            }
        }

        public bool Loop
        {
            get => instance.IsLooped;
            set
            {
                // MonoGame fixes looping once an instance plays; the change applies from the next play.
                if (instance.State == SoundState.Stopped) instance.IsLooped = value;
            }
        }

        public void Stop()
        {
            if (instance.IsDisposed) return;
            instance.Stop();
            instance.Dispose();
        }
    }
}
