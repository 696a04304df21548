using Hatchery.Engine.Animation;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Logging;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Audio;

/// <summary>
/// The sound device of one host: the <see cref="IAudioDevice"/> registered with the host's
/// services, or a silent one when none was. Advances the device once a frame.
/// </summary>
public sealed class AudioSystem : IAnimated
{
    private AudioSystem(IAudioDevice device) => Device = device;

    public IAudioDevice Device { get; }

    public static AudioSystem Of(EngineHost host)
    {
        if (host.Services.TryGet<AudioSystem>(out var system)) return system;
        if (!host.Services.TryGet<IAudioDevice>(out var device))
        {
            device = new SilentAudioDevice();
            host.Services.Register(device);
            Log.Info("Audio", "No sound device; the game runs muted.");
        }
        system = new AudioSystem(device);
        host.Services.Register(system);
        AnimationSystem.Of(host).Add(system);
        return system;
    }

    void IAnimated.Animate(Time time) => Device.Update(time.UnscaledDeltaTime);
}
