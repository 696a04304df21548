using Hatchery.Engine.Hosting;

namespace Hatchery.Engine.Animation;

/// <summary>
/// Advances the animated components of one host after LateUpdate, in the order they were
/// enabled. Components join on enable and leave on disable.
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
        host.AddSystem(FramePhase.Animation, system);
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
