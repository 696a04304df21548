namespace Hatchery.UI.Widgets;

/// <summary>
/// A popup an item cell opens for its part: the collection card list, or the part popup with the action that
/// closes it. The popups of the collection book implement it.
/// </summary>
public interface ICellPopup
{
    void SetData(ItemData data, Action? onClick);
}
