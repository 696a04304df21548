/*
 * Shows a rating as its enum name over a plate sprite looked up by rating. The sprite properties
 * all read and write one dictionary through Of and Put, so plates have to be assigned before
 * SetData is called for them to appear. SetData copies the sprite into the background once; a
 * plate assigned later shows only at the next call.
 */
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>A coloured label naming an item rating exactly as the rating is spelled, on its rating's plate.</summary>
public sealed class ItemRatingText : Behaviour
{
    /// <summary>
    /// Not readonly because OnCloned replaces it. Holds no null values: a rating without a plate
    /// has no entry.
    /// </summary>
    private Dictionary<Define.ItemRating, Sprite> _sprites = new();

    public Image? background { get; set; }
    public TavrinText? text { get; set; }

    // The plate of each rating, one template attribute each.
    public Sprite? commonSprite { get => Of(Define.ItemRating.common); set => Put(Define.ItemRating.common, value); }
    public Sprite? rareSprite { get => Of(Define.ItemRating.rare); set => Put(Define.ItemRating.rare, value); }
    public Sprite? epicSprite { get => Of(Define.ItemRating.epic); set => Put(Define.ItemRating.epic, value); }
    public Sprite? legendarySprite { get => Of(Define.ItemRating.legendary); set => Put(Define.ItemRating.legendary, value); }
    public Sprite? arcaneSprite { get => Of(Define.ItemRating.arcane); set => Put(Define.ItemRating.arcane, value); }
    public Sprite? celestialSprite { get => Of(Define.ItemRating.celestial); set => Put(Define.ItemRating.celestial, value); }
    public Sprite? mysticSprite { get => Of(Define.ItemRating.mystic); set => Put(Define.ItemRating.mystic, value); }
    public Sprite? moneySprite { get => Of(Define.ItemRating.money); set => Put(Define.ItemRating.money, value); }
    public Sprite? noneSprite { get => Of(Define.ItemRating.none); set => Put(Define.ItemRating.none, value); }

    public void SetData(Define.ItemRating rating)
    {
        // A rating without a plate sets null, which clears the plate of the rating shown before.
        if (background != null) background.Sprite = Of(rating);
        text?.SetText(rating.ToString());
        if (GameObject.RectTransform is { } rect) LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }

    private Sprite? Of(Define.ItemRating rating) => _sprites.GetValueOrDefault(rating);

    private void Put(Define.ItemRating rating, Sprite? sprite)
    {
        // Assigning null removes the entry, so Of returns null for it just as for a plate never
        // set.
        if (sprite == null) _sprites.Remove(rating);
        else _sprites[rating] = sprite;
    }

    /// <summary>
    /// Gives the clone its own dictionary with the same sprites, so changing a plate on one leaves
    /// the other alone.
    /// </summary>
    protected override void OnCloned(CloneMap map) => _sprites = new Dictionary<Define.ItemRating, Sprite>(_sprites);
}
