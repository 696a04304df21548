using Hatchery.Engine.UI;
namespace Hatchery.Dev.UITest;

/// <summary>
/// Replays a <see cref="UISequence"/> against the live screens under "@UI_Root": presses buttons, types into fields,
/// moves sliders and waits. A step whose object is missing ends the replay with a line that names it.
/// </summary>
public sealed class UITester : Behaviour
{
    public const string ObjectName = "@UITester";
    private const string LogTag = "UITester";

    public UISequence? UISequence;

    /// <summary>Replays that have run to their end, for whoever waits on one.</summary>
    public int FinishedReplays { get; private set; }

    /// <summary>Makes the tester's object, kept across scene changes.</summary>
    public static UITester Initializer()
    {
        Log.Info(LogTag, "UI Tester init");
        var go = new GameObject(ObjectName);
        EngineObject.DontDestroyOnLoad(go);
        return go.AddComponent<UITester>();
    }

    public void Test() => StartRoutine(Replay(UISequence?.List.ToList() ?? []));

    private IEnumerator Replay(List<UISequence.UIComponent> steps)
    {
        var root = Host.World.Find(UISequence.UiRoot);
        foreach (var step in steps)
        {
            if (step.type == UISequence.UIComponent.Type.Delay)
            {
                yield return new WaitSeconds(UISequence.Number(step.Atrribute1));
                continue;
            }
            var target = Element(root, step);
            var done = step.type switch
            {
                UISequence.UIComponent.Type.Button when target?.GetComponent<Button>() is { } button => Press(button),
                UISequence.UIComponent.Type.InputField when target?.GetComponent<InputField>() is { } field => Enter(field, step.Atrribute3),
                UISequence.UIComponent.Type.Slider when target?.GetComponent<Slider>() is { } slider => Move(slider, step.Atrribute3),
                _ => false,
            };
            if (!done)
            {
                Log.Error(LogTag, $"No {step.type} at '{step.Path}'; the replay stops.");
                yield break;
            }
            yield return null;
        }
        FinishedReplays++;
    }

    private static GameObject? Element(GameObject? root, UISequence.UIComponent step)
    {
        var element = root?.Transform.Find(step.Atrribute1);
        if (element == null || step.Atrribute2.Length == 0) return element?.GameObject;
        return element.Find(step.Atrribute2)?.GameObject;
    }

    private static bool Press(Button button)
    {
        button.OnClick.Invoke();
        return true;
    }

    private static bool Enter(InputField field, string text)
    {
        field.Value = text;
        return true;
    }

    private static bool Move(Slider slider, string value)
    {
        slider.Value = UISequence.Number(value);
        return true;
    }
}
