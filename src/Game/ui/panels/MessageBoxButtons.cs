using Hatchery.Core.UI.Widgets;

namespace Hatchery.UI.Panels;

/// <summary>The buttons of the message boxes: all hidden at creation, then the i-th record drives the i-th button.</summary>
internal static class MessageBoxButtons
{
    public static void HideAll(Type buttons, Func<int, TavrinButton?> get)
    {
        for (var i = 0; i < Enum.GetValues(buttons).Length; i++) get(i)?.GameObject.SetActive(false);
    }

    public static void Show(List<ComponentData.ButtonData> records, Func<int, TavrinButton?> get)
    {
        for (var i = 0; i < records.Count; i++)
        {
            if (get(i) is not { } button) continue;
            button.GameObject.SetActive(true);
            button.SetData(records[i]);
        }
    }
}
