using Hatchery.Engine.Hosting;

namespace Hatchery.Engine.Animation;

/// <summary>
/// The animation phase of one host, after LateUpdate: advances tweens, sound, animators,
/// particles, skeletons and video, in the order they joined. Components join on enable and
/// leave on disable.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<IAnimated> _members = new();
    private readonly List<IAnimated> _buffer = new();

    private AnimationSystem() { }

    public static AnimationSystem Of(EngineHost host)
    {
        if (host.Services.TryGet<AnimationSystem>(out var system)) return system;
        system = new AnimationSystem();
        host.Services.Register(system);
        // Inside a frame the host may be walking its systems (a tween's callback can get here),
        // so the phase is joined from the main loop's queue, before the next animation phase.
        var added = system;
        if (host.IsInFrame) host.SynchronizationContext.Post(_ => host.AddSystem(FramePhase.Animation, added), null);
        else host.AddSystem(FramePhase.Animation, system);
        return system;
    }

    public void Add(IAnimated member)
    {
        if (!_members.Contains(member)) _members.Add(member);
    }

    public void Remove(IAnimated member) => _members.Remove(member);

    void IFrameSystem.Run(EngineHost host)
    {
        _buffer.Clear();
        _buffer.AddRange(_members);
        foreach (var member in _buffer)
        {
            try
            {
                member.Animate(host.Time);
            }
            catch (Exception e)
            {
                host.ReportError(e, $"{member.GetType().Name} (animation)");
            }
        }
    }
}
