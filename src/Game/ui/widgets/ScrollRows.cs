using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>Hands a record to the row component of a list item.</summary>
internal static class ScrollRows
{
    public static void Bind(RecyclingListItem item, object data)
    {
        var row = item.GameObject.GetComponent<ScrollItem>()
            ?? throw new InvalidOperationException($"The list item {item.GameObject.Path} has no row component.");
        row.Setdata(data);
    }
}
