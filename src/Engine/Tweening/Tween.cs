using Hatchery.Engine.Objects;
using Hatchery.Engine.Routines;

namespace Hatchery.Engine.Tweening;

/// <summary>
/// Something that changes over time: a value tween or a sequence. A tween made by <see cref="Tweens"/>
/// plays at once in its host's animation phase; a routine can yield on it until it ends.
/// </summary>
public abstract class Tween : IAwaitable
{
    /// <summary>The curve a tween uses unless told otherwise.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private float _elapsed;
    private Action? _onComplete;
    private Action? _onKill;
    private Action? _onUpdate;

    protected Tween(float duration)
    {
        if (!(duration >= 0)) throw new ArgumentOutOfRangeException(nameof(duration), "A duration cannot be negative.");
        Duration = duration;
    }

    /// <summary>Seconds of one loop (a sequence's grows as steps are added).</summary>
    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = DefaultEase;
    /// <summary>How many times the tween plays; -1 plays for ever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    /// <summary>The object the tween works on; a tween whose target object is destroyed is killed.</summary>
    public object? Target { get; private set; }
    public bool IgnoreTimeScale { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    /// <summary>Ended: completed or killed.</summary>
    public bool IsDone => IsComplete || IsKilled;
    public bool IsPlaying => !IsDone && !IsPaused;
    public bool IsPaused { get; private set; }
    /// <summary>The sequence that drives this tween, if any.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Seconds of the whole tween, all loops and the delay included.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal bool IsTargetGone => Target is EngineObject { IsDestroyed: true };

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), "Loops are -1 (for ever) or at least 1.");
        Loops = loops;
        LoopType = type;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        if (!(seconds >= 0)) throw new ArgumentOutOfRangeException(nameof(seconds));
        Delay = seconds;
        return this;
    }

    public Tween SetTarget(object? target) { Target = target; return this; }

    /// <summary>Runs on unscaled time, so it goes on while the game's time scale is 0.</summary>
    public Tween SetUpdate(bool ignoreTimeScale) { IgnoreTimeScale = ignoreTimeScale; return this; }

    public Tween OnComplete(Action action) { _onComplete += action; return this; }
    public Tween OnKill(Action action) { _onKill += action; return this; }
    public Tween OnUpdate(Action action) { _onUpdate += action; return this; }

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone) return;
        if (complete && Loops > 0)
        {
            GotoPosition(Duration * Loops);
            Finish();
            return;
        }
        MarkKilled();
    }

    /// <summary>Advances a playing top-level tween; false once it has ended.</summary>
    internal bool Advance(float deltaTime)
    {
        if (IsDone) return false;
        if (IsPaused) return true;
        _elapsed += deltaTime;
        if (_elapsed < Delay) return true;
        var position = _elapsed - Delay;
        if (Loops > 0 && position >= Duration * Loops)
        {
            GotoPosition(Duration * Loops);
            Finish();
            return false;
        }
        GotoPosition(position);
        _onUpdate?.Invoke();
        return !IsDone;
    }

    /// <summary>Places the tween at a time from its start (after the delay), all loops counted.</summary>
    internal void GotoPosition(float position)
    {
        if (Duration <= 0)
        {
            ApplyLocal(0f, 1f, 0);
            return;
        }
        var loop = (int)(position / Duration);
        var local = position - loop * Duration;
        if (Loops > 0 && loop >= Loops)
        {
            loop = Loops - 1;
            local = Duration;
        }
        var reversed = LoopType == LoopType.Yoyo && loop % 2 == 1;
        var forward = reversed ? Duration - local : local;
        ApplyLocal(forward, forward / Duration, loop);
    }

    /// <summary>Shows the state at <paramref name="local"/> seconds into one loop (<paramref name="t"/> = the fraction).</summary>
    protected abstract void ApplyLocal(float local, float t, int loop);

    /// <summary>Called by a driving sequence when its step ends.</summary>
    internal void Finish()
    {
        if (IsDone) return;
        IsComplete = true;
        _onUpdate?.Invoke();
        Invoke(_onComplete);
        Invoke(_onKill);
    }

    /// <summary>A looping sequence plays its steps again.</summary>
    internal void Reopen() => IsComplete = false;

    internal virtual void MarkKilled()
    {
        if (IsDone) return;
        IsKilled = true;
        Invoke(_onKill);
    }

    private static void Invoke(Action? action) => action?.Invoke();
}
