namespace Hatchery.Engine.Tweening;

/// <summary>
/// Moves a value from where it is when the tween starts to an end value, through a getter and
/// a setter. The start is read on the tween's first step, so a step of a sequence starts from
/// whatever the steps before it left.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _start = default!;
    private bool _hasStart;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        End = end;
    }

    public T End { get; }

    /// <summary>Starts from <paramref name="start"/> instead of the current value.</summary>
    public ValueTween<T> From(T start)
    {
        _start = start;
        _hasStart = true;
        return this;
    }

    protected override void ApplyLocal(float local, float t, int loop)
    {
        if (!_hasStart)
        {
            _start = _getter();
            _hasStart = true;
        }
        _setter(_lerp(_start, End, Easing.Evaluate(Ease, t)));
    }
}
