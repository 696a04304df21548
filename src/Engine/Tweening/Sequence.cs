namespace Hatchery.Engine.Tweening;

/// <summary>
/// Tweens, callbacks and pauses laid out on one timeline. <see cref="Append"/> starts a step when
/// the timeline so far ends, <see cref="Join"/> starts it with the step added last,
/// <see cref="Insert"/> at a given time. Steps are driven by the sequence, not on their own.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> _steps = new();
    private readonly List<(float At, Action Action)> _callbacks = new();
    private float _lastStart;
    private float _lastLocal = -1f;
    private int _lastLoop = -1;

    internal Sequence() : base(0f) { }

    public IEnumerable<Tween> Steps => _steps.Select(s => s.Tween);

    public Sequence Append(Tween tween) => Insert(Duration, tween);

    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Parent != null || tween == this) throw new InvalidOperationException("A tween can be in one sequence only.");
        if (float.IsInfinity(tween.TotalDuration)) throw new InvalidOperationException("A step of a sequence cannot loop for ever.");
        tween.Parent = this;
        _steps.Add(new Step(at, tween));
        _lastStart = at;
        Duration = Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (!(seconds >= 0)) throw new ArgumentOutOfRangeException(nameof(seconds));
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => InsertCallback(Duration, action);

    public Sequence InsertCallback(float at, Action action)
    {
        _callbacks.Add((at, action));
        Duration = Math.Max(Duration, at);
        return this;
    }

    protected override void ApplyLocal(float local, float t, int loop)
    {
        if (loop != _lastLoop)
        {
            if (_lastLoop >= 0) Rewind();
            _lastLoop = loop;
            _lastLocal = -1f;
        }
        var from = _lastLocal;
        _lastLocal = local;
        // Steps and callbacks interleave by time so that a callback sees the steps before it applied.
        var stepIndex = 0;
        foreach (var (at, action) in _callbacks.OrderBy(c => c.At))
        {
            if (!(at > from && at <= local)) continue;
            for (; stepIndex < _steps.Count && _steps[stepIndex].Start <= at; stepIndex++) Drive(_steps[stepIndex], Math.Min(local, at));
            if (IsDone) return;
            action();
            if (IsDone) return;
        }
        foreach (var step in _steps) Drive(step, local);
    }

    private static void Drive(Step step, float local)
    {
        var tween = step.Tween;
        if (tween.IsKilled) return;
        if (tween.IsTargetGone)
        {
            tween.MarkKilled();
            return;
        }
        var position = local - step.Start - tween.Delay;
        if (position < 0 || (tween.IsComplete && position >= step.Last)) return;
        var end = tween.TotalDuration - tween.Delay;
        position = Math.Min(position, end);
        if (position == step.Last) return;
        step.Last = position;
        tween.GotoPosition(position);
        if (position >= end) tween.Finish();
    }

    /// <summary>A new loop: every step goes back to its start, latest first, so the earliest start wins.</summary>
    private void Rewind()
    {
        for (var i = _steps.Count - 1; i >= 0; i--)
        {
            var step = _steps[i];
            if (step.Last < 0 || step.Tween.IsKilled) continue;
            step.Tween.GotoPosition(0);
            step.Last = -1f;
            step.Tween.Reopen();
        }
    }

    internal override void MarkKilled()
    {
        foreach (var step in _steps) step.Tween.MarkKilled();
        base.MarkKilled();
    }

    private sealed class Step(float start, Tween tween)
    {
        public float Start { get; } = start;
        public Tween Tween { get; } = tween;
        /// <summary>The position applied last; -1 before the step started.</summary>
        public float Last { get; set; } = -1f;
    }
}
