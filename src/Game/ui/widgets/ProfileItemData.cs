namespace Hatchery.UI.Widgets;

/// <summary>A profile picture cell: the collection card it shows (none: the default picture), locked, selected, tap.</summary>
public sealed class ProfileItemData
{
    public int? profileId;
    public bool isLocked;
    public bool isSelected;
    public Action? OnClick;
}
