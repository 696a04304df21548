namespace Hatchery.Core.UI.Loading;

/// <summary>An invisible input blocker while a short request runs; it opens and closes within a frame.</summary>
public sealed class UI_LoadingTransparent : UI_Loading
{
    private bool _closing;

    public Action? OnOpenEnd;

    protected override void OnEnable() => StartRoutine(Opening());

    private IEnumerator Opening()
    {
        OnOpenEnd?.Invoke();
        yield break;
    }

    public override void Close()
    {
        if (_closing) return;
        _closing = true;
        OnOpenEnd = null;
        base.Close();
    }
}
