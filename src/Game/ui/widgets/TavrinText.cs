using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>The styled text widget: a text element of the game's look.</summary>
public sealed class TavrinText : Behaviour
{
    public Text? Label => GetComponent<Text>();

    /// <summary>Shows <paramref name="text"/> as it stands: no lookup, no formatting.</summary>
    public void SetText(string text)
    {
        if (Label is { } label) label.Value = text;
    }
}
