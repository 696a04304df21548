/*
 * Clicks and code both change the state through Set, which asks the group for permission, has it
 * turn the others off, then shows the check graphic and raises the event. The group keeps the list
 * of members, so joining, leaving, cloning and destruction must keep it up to date.
 */
using Hatchery.Engine.Events;

namespace Hatchery.Engine.UI;

/// <summary>An on/off control; its check graphic shows while on. In a group, one toggle is on at a time.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public Graphic? Graphic { get; set; }
    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn) _group?.NotifyOn(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // Refuses to turn off the last toggle that is on, so clicking it changes nothing.
        if (!value && _group is { AllowSwitchOff: false } g && g.IsOnlyOn(this)) return;
        _isOn = value;
        // The others go off, raising their own events even when notify is false here, before this
        // toggle's event.
        if (value) _group?.NotifyOn(this);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowGraphic();
    }

    private void ShowGraphic()
    {
        if (Graphic != null) Graphic.Enabled = _isOn;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !_isOn;
    }

    protected internal override void OnDestroy() => _group?.Unregister(this);

    protected internal override void OnCloned(Objects.CloneMap map)
    {
        OnValueChanged = new UiEvent<bool>();
        // Adds the copy to the list of the group it refers to; Register ignores duplicates.
        _group?.Register(this);
    }
}
