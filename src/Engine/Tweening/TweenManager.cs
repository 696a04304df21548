using Hatchery.Engine.Animation;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Tweening;

/// <summary>
/// Plays the tweens of one host in its animation phase. Tweens added during the phase start on
/// the next frame; a tween whose target object was destroyed is killed without completing.
/// </summary>
public sealed class TweenManager : IAnimated
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _buffer = new();

    private readonly EngineHost _host;

    private TweenManager(EngineHost host) => _host = host;

    /// <summary>The host's manager, set up on first use.</summary>
    public static TweenManager Of(EngineHost host)
    {
        if (host.Services.TryGet<TweenManager>(out var manager)) return manager;
        manager = new TweenManager(host);
        host.Services.Register(manager);
        AnimationSystem.Of(host).Add(manager);
        return manager;
    }

    /// <summary>Top-level tweens still playing.</summary>
    public int Count => _tweens.Count(t => !t.IsDone && t.Parent == null);

    internal void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        foreach (var tween in _tweens.ToArray())
        {
            if (tween.IsDone || tween.Parent != null || !Equals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public void KillAll()
    {
        foreach (var tween in _tweens.ToArray()) tween.Kill();
        _tweens.Clear();
    }

    void IAnimated.Animate(Time time)
    {
        _buffer.Clear();
        _buffer.AddRange(_tweens);
        foreach (var tween in _buffer)
        {
            if (tween.Parent != null || tween.IsDone) continue;
            if (tween.IsTargetGone)
            {
                tween.Kill();
                continue;
            }
            var delta = tween.IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime;
            try
            {
                tween.Advance(delta);
            }
            catch (Exception e)
            {
                tween.Kill();
                _host.ReportError(e, "tween");
            }
        }
        _tweens.RemoveAll(t => t.IsDone || t.Parent != null);
    }
}
