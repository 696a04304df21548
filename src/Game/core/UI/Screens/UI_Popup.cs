namespace Hatchery.Core.UI.Screens;

/// <summary>
/// A modal screen on the popup stack. Its wake runs <see cref="Init"/>, which takes the next popup
/// order and puts the shared background just below it. Only the top popup can close.
/// </summary>
public class UI_Popup : UI_Base
{
    private const string LogTag = "UI_Popup";

    public Action? OnPreClose;
    public Action? OnPostClose;
    private bool _isInit;

    protected override void Awake() => Init();

    /// <summary>Takes the popup order once; overrides bind their elements and run this exactly once.</summary>
    public virtual void Init()
    {
        // A second run would raise the order again and break the stack's bookkeeping.
        if (_isInit) return;
        _isInit = true;
        Log.Info(LogTag, "Popup INIT!!");
        Managers.UI.SetCanvas(GameObject, sort: true);
        if (Managers.UI.BackgroundPopup is { } background) background.SortingOrder = Managers.UI.CurrentSortOrder - 1;
    }

    /// <summary>Closes this popup when it is on top; the close callbacks run only around a close that happens.</summary>
    public virtual void ClosePopupUI(bool sound = true)
    {
        if (!Managers.UI.IsTopPopup(this))
        {
            Managers.UI.ClosePopupUI(this, sound);
            return;
        }
        OnPreClose?.Invoke();
        Managers.UI.ClosePopupUI(this, sound);
        OnPostClose?.Invoke();
    }

    /// <summary>Called when this popup is on top again after the one above it closed.</summary>
    public virtual void Refresh() { }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        _isInit = false;
    }
}
