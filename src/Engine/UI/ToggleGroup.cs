using Hatchery.Engine.Objects;

namespace Hatchery.Engine.UI;

/// <summary>Keeps at most one of its toggles on; without switch-off, one stays on once any is.</summary>
public sealed class ToggleGroup : Behaviour
{
    private List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }
    public IReadOnlyList<Toggle> Toggles => _toggles;

    public Toggle? ActiveToggle => _toggles.FirstOrDefault(t => t.IsOn);

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal bool IsOnlyOn(Toggle toggle) => toggle.IsOn && _toggles.All(t => t == toggle || !t.IsOn);

    internal void NotifyOn(Toggle on)
    {
        foreach (var t in _toggles.ToArray())
        {
            if (t != on && t.IsOn)
            {
                // Switching another off is allowed here even without switch-off: one is on.
                var allow = AllowSwitchOff;
                AllowSwitchOff = true;
                t.Set(false, notify: true);
                AllowSwitchOff = allow;
            }
        }
    }

    public void SetAllTogglesOff()
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var t in _toggles.ToArray()) t.IsOn = false;
        AllowSwitchOff = allow;
    }

    protected internal override void OnCloned(CloneMap map) => _toggles = new List<Toggle>();
}
