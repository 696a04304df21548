using Hatchery.Dev.UITest;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Logging;
using Hatchery.Engine.UI;

namespace Hatchery.Desktop.Scripting;

/// <summary>
/// Player actions for unattended runs (screenshots, demonstrations), in the line format of the UI test sequences:
/// "click PATH" (a button), "type PATH TEXT" (an input field), "slide PATH VALUE" (a slider), "wait SECONDS".
/// Every action waits until its object is on screen, then runs, and the next one waits for its own object.
/// </summary>
public sealed class InputScript
{
    private const string Tag = "Desktop";
    private readonly IReadOnlyList<UISequence.UIComponent> _actions;
    private int _next;
    private double? _waitUntil;

    private InputScript(IReadOnlyList<UISequence.UIComponent> actions) => _actions = actions;

    public IReadOnlyList<UISequence.UIComponent> Actions => _actions;
    public bool IsDone => _next >= _actions.Count;

    /// <summary>Reads the lines; throws <see cref="FormatException"/> naming the line.</summary>
    public static InputScript Parse(IEnumerable<string> lines) => new(UISequence.Parse(lines).List);

    /// <summary>Runs the next action when its object is there; call once a frame.</summary>
    public void Step(EngineHost host)
    {
        if (IsDone) return;
        var action = _actions[_next];
        if (action.type == UISequence.UIComponent.Type.Delay)
        {
            _waitUntil ??= host.Time.RealtimeSinceStartup + UISequence.Number(action.Atrribute1);
            if (host.Time.RealtimeSinceStartup < _waitUntil) return;
            _waitUntil = null;
            _next++;
            return;
        }
        if (host.World.Find(action.Path) is not { ActiveInHierarchy: true } target) return;
        switch (action.type)
        {
            case UISequence.UIComponent.Type.Button when target.GetComponent<Button>() is { } button && button.IsInteractable():
                button.OnClick.Invoke();
                break;
            case UISequence.UIComponent.Type.InputField when target.GetComponent<InputField>() is { } field:
                field.Value = action.Atrribute3;
                break;
            case UISequence.UIComponent.Type.Slider when target.GetComponent<Slider>() is { } slider:
                slider.Value = UISequence.Number(action.Atrribute3);
                break;
            default:
                return;
        }
        Log.Info(Tag, $"Script: {action.type} {action.Path}");
        _next++;
    }
}
