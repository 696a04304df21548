using Hatchery.Core.UI.Widgets;

namespace Hatchery.UI.Widgets;

/// <summary>
/// A label that counts a remaining time down once a second on the game clock and calls back at zero.
/// One countdown per box: a new start replaces the running one; hiding the box ends it without the callback.
/// </summary>
public sealed class TimerBox : Behaviour
{
    private readonly WaitSeconds _wait = new(1);
    private RoutineHandle? _countdown;
    private TavrinText? _text;

    public TavrinText? text
    {
        get => _text ??= GetComponent<TavrinText>();
        set => _text = value;
    }

    /// <summary>Told the seconds left at every tick.</summary>
    public Action<float>? OnChangeTimer;

    public bool IsRunning => _countdown is { IsRunning: true };

    public void StartTimer(float remainTime, Action? onSuccess)
    {
        StopTimer();
        _countdown = StartRoutine(Countdown(remainTime, onSuccess));
    }

    /// <summary>Stops the countdown; the label keeps its last text and nothing is called.</summary>
    public void StopTimer()
    {
        if (_countdown is { } running) StopRoutine(running);
        _countdown = null;
    }

    private IEnumerator Countdown(float remainTime, Action? onSuccess)
    {
        var r = remainTime;
        while (r > 0)
        {
            text?.SetText(TimerText.HoursMinutesSeconds(r));
            OnChangeTimer?.Invoke(r);
            yield return _wait;
            r -= 1;
        }
        onSuccess?.Invoke();
    }

    protected override void OnCloned(CloneMap map)
    {
        _countdown = null;
        OnChangeTimer = null;
    }
}
