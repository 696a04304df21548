using Hatchery.Engine.UI;

namespace Hatchery.Core.UI.Widgets;

/// <summary>
/// A tab: a button with a selected and an unselected picture. Its group hooks <see cref="PreworkSelect"/>
/// so that any selection first draws every tab of the group unselected.
/// </summary>
public sealed class TavrinTabButton : Behaviour
{
    private bool _isSelected;

    /// <summary>Runs at every write of <see cref="IsSelected"/>, before the new value is stored.</summary>
    public Action? PreworkSelect;
    public Sprite? SelectedSprite { get; set; }
    public Sprite? UnselectedSprite { get; set; }
    /// <summary>The tab's label; a tab may have none.</summary>
    public TavrinText? MainText { get; set; }

    public Button? Button => GetComponent<Button>();

    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            PreworkSelect?.Invoke();
            _isSelected = value;
            ShowSprite();
        }
    }

    /// <summary>Makes <paramref name="tabs"/> one group: selecting any of them first draws them all unselected.</summary>
    public static void MakeGroup(IReadOnlyList<TavrinTabButton> tabs)
    {
        void ResetAll()
        {
            foreach (var tab in tabs) tab.ResetSprite();
        }
        foreach (var tab in tabs) tab.PreworkSelect = ResetAll;
    }

    /// <summary>Selects or deselects when that changes the tab; true when it did.</summary>
    public bool SetIsSelected(bool isSelected)
    {
        if (isSelected == _isSelected) return false;
        IsSelected = isSelected;
        return true;
    }

    /// <summary>Draws the tab unselected without running <see cref="PreworkSelect"/>.</summary>
    public void ResetSprite()
    {
        _isSelected = false;
        ShowSprite();
    }

    public void SetData(string text, Action? action, bool isSelectAction)
    {
        SetAction(action, isSelectAction);
        SetText(text);
    }

    /// <summary>Replaces the click listeners: a selecting click runs <paramref name="action"/> only when it selects the tab.</summary>
    public void SetAction(Action? action, bool isSelectAction)
    {
        if (Button is not { } button) return;
        button.OnClick.RemoveAllListeners();
        if (isSelectAction) button.OnClick.AddListener(() => SelectAndDoAction(action));
        else if (action != null) button.OnClick.AddListener(action);
    }

    public void SetText(string text) => MainText?.SetText(text);

    public void SelectAndDoAction(Action? action)
    {
        if (_isSelected) return;
        IsSelected = true;
        action?.Invoke();
    }

    private void ShowSprite()
    {
        if (GetComponent<Image>() is { } image) image.Sprite = _isSelected ? SelectedSprite : UnselectedSprite;
    }
}
