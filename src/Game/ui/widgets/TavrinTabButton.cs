using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>A tab of a tab container: shows its selected or unselected picture on its button's image.</summary>
public sealed class TavrinTabButton : Behaviour
{
    private bool _isSelected;

    /// <summary>Runs before a new selection is stored; the panel uses it to draw every tab unselected first.</summary>
    public Action? PreworkSelect;
    public Sprite? SelectedSprite { get; set; }
    public Sprite? UnselectedSprite { get; set; }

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

    /// <summary>Draws the tab unselected without running <see cref="PreworkSelect"/>.</summary>
    public void ResetSprite()
    {
        _isSelected = false;
        ShowSprite();
    }

    private void ShowSprite()
    {
        if (GetComponent<Image>() is { } image) image.Sprite = _isSelected ? SelectedSprite : UnselectedSprite;
    }
}
