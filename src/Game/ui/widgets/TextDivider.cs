using Hatchery.Core.UI.Widgets;

namespace Hatchery.UI.Widgets;

/// <summary>A list row that shows one text: a section divider.</summary>
public sealed class TextDivider : Behaviour, ScrollItem
{
    public TavrinText? text { get; set; }

    public void Setdata(object data)
    {
        if (data is string s) text?.SetText(s);
    }
}
