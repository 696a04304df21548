using Hatchery.Engine.UI;

namespace Hatchery.Core.UI.Loading;

/// <summary>A quick cover while a purchase or an egg draw waits for its answer.</summary>
public sealed class UI_LoadingAlpha : UI_Loading
{
    public const float InSpeed = 2f;

    public enum CanvasGroups { CanvasGroup }

    private RoutineHandle? _opening;
    private bool _closing;

    /// <summary>Runs when the cover is up (about half a second); never after <see cref="Close"/>.</summary>
    public Action? OnOpenEnd;

    private CanvasGroup? Group => Get<CanvasGroup>((int)CanvasGroups.CanvasGroup);

    protected override void Awake() => Bind<CanvasGroup>(typeof(CanvasGroups));

    protected override void OnEnable() => _opening = StartRoutine(Opening());

    private IEnumerator Opening()
    {
        if (Group is { } group) group.Alpha = 0f;
        var t = 0f;
        while (t < 1f)
        {
            t += InSpeed * Time.DeltaTime;
            // Raised by the running t: opaque after a few frames, long before the half second is up.
            if (Group is { } g) g.Alpha += t;
            yield return null;
        }
        if (Group is { } shown) shown.Alpha = 1f;
        OnOpenEnd?.Invoke();
    }

    public override void Close()
    {
        if (_closing) return;
        _closing = true;
        StopRoutine(_opening!);
        OnOpenEnd = null;
        StartRoutine(LoadingFade.Out(Group, Time, base.Close));
    }
}
