using Hatchery.Services.Data;

namespace Hatchery.UI.Widgets;

/// <summary>What one item cell shows and how: a slime, a part, or any other picture, with its marks, look and tap.</summary>
public sealed class ItemData
{
    public int Number;
    public bool IsNew;
    public bool IsMutation;
    public string? Name;
    public Color SlimeColor;
    public S_Parts? PartsData;
    public Slime? SlimeData;
    public Sprite? ImageSprite;
    public Sprite? IconSprite;
    public bool IsChecked;
    public bool IsGray;
    public bool showTip = true;
    public bool showBuff;
    public Define.ItemRating Rating;
    public Action? OnClick;
    public bool IsNone;
    public bool IsRenderSlime;
    public bool IsLocked;
    public string LockText = "";
    public bool HasRedStroke;

    public ItemData() { }

    /// <summary>A part cell: named by the part's rating code; a part cell's tap is the part's own, so no action is kept.</summary>
    public ItemData(S_Parts partsData, Action? onClick)
    {
        PartsData = partsData;
        IsRenderSlime = false;
        Name = partsData.parts_rating;
        Rating = partsData.PartsRating;
    }

    /// <summary>A slime cell drawn live, with its total mana as the number once it is an adult.</summary>
    public ItemData(Slime slimeData, Action? onClick)
    {
        SlimeData = slimeData;
        IsRenderSlime = true;
        Name = slimeData.name;
        Rating = slimeData.EggRating?.Rating ?? Define.ItemRating.none;
        OnClick = onClick;
        Number = slimeData.GrowthStage?.GrowthStageGroup == Define.GrowthStage.Adult ? slimeData.GetTotalMana() : 0;
    }
}
