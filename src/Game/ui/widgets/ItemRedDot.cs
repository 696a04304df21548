using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>
/// A red notification dot following one entry of the red-dot table, read twice a second while the
/// widget is active. The dot is a child, so hiding it does not stop the reading; a widget hidden and
/// shown again starts reading again.
/// </summary>
public sealed class ItemRedDot : Behaviour
{
    private readonly WaitSeconds _wait = new(0.5f);
    private RoutineHandle? _poll;

    public Image? redDot { get; set; }
    public Define.RedDotStatus redDotStatus { get; set; }

    public void SetShow(bool show) => redDot?.GameObject.SetActive(show);

    protected override void OnEnable()
    {
        if (redDotStatus == Define.RedDotStatus.None) return;
        if (_poll is { } running) StopRoutine(running);
        _poll = StartRoutine(Poll());
    }

    private IEnumerator Poll()
    {
        while (true)
        {
            var on = Managers.RedDot.RedDotStatus.TryGetValue(redDotStatus, out var flag) && flag;
            if (redDot != null && redDot.GameObject.ActiveSelf != on) SetShow(on);
            yield return _wait;
        }
    }

    protected override void OnCloned(CloneMap map) => _poll = null;
}
