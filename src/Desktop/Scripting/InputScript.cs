using Hatchery.Engine.Hosting;
using Hatchery.Engine.Logging;
using Hatchery.Engine.UI;

namespace Hatchery.Desktop.Scripting;

/// <summary>
/// A list of player actions for unattended runs (screenshots, demonstrations): each line is
/// "click PATH" (a button) or "type PATH TEXT" (an input field). Every action waits until its
/// object is on screen, then runs, and the next one waits for its own object.
/// </summary>
public sealed class InputScript
{
    private const string Tag = "Desktop";
    private readonly IReadOnlyList<ScriptAction> _actions;
    private int _next;

    private InputScript(IReadOnlyList<ScriptAction> actions) => _actions = actions;

    public IReadOnlyList<ScriptAction> Actions => _actions;
    public bool IsDone => _next >= _actions.Count;

    /// <summary>Reads the lines; blank lines and lines starting with '#' are skipped. Throws <see cref="FormatException"/> naming the line.</summary>
    public static InputScript Parse(IEnumerable<string> lines)
    {
        var actions = new List<ScriptAction>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
            actions.Add(parts switch
            {
                ["click", var path] => new ScriptAction(ScriptActionKind.Click, path, ""),
                ["type", var path, var text] => new ScriptAction(ScriptActionKind.Type, path, text),
                _ => throw new FormatException($"Line {number}: expected \"click PATH\" or \"type PATH TEXT\", not '{line}'."),
            });
        }
        return new InputScript(actions);
    }

    /// <summary>Runs the next action when its object is there; call once a frame.</summary>
    public void Step(EngineHost host)
    {
        if (IsDone) return;
        var action = _actions[_next];
        if (host.World.Find(action.Path) is not { ActiveInHierarchy: true } target) return;
        switch (action.Kind)
        {
            case ScriptActionKind.Click when target.GetComponent<Button>() is { } button && button.IsInteractable():
                button.OnClick.Invoke();
                break;
            case ScriptActionKind.Type when target.GetComponent<InputField>() is { } field:
                field.Value = action.Text;
                break;
            default:
                return;
        }
        Log.Info(Tag, $"Script: {action.Kind} {action.Path}");
        _next++;
    }
}
