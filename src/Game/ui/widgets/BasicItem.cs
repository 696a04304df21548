/*
 * Draws one item record into a reusable square cell. Setdata passes an ItemData to SetData, which
 * either empties the cell through SetNone or rewrites texts, marks, picture, background and tap
 * action in a fixed order. Part records get their icon and tap action late, replacing the general
 * ones set before, and the gray look comes last because it adjusts what the earlier steps drew.
 * Backgrounds and part icons come from two dictionaries filled through the sprite properties.
 */
using System.Globalization;
using Hatchery.Core.UI;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Game.Graphics;

namespace Hatchery.UI.Widgets;

/// <summary>
/// The square cell of every slime, part, egg and goods item: the rating background, a live slime, a part or a
/// picture, the number, the name, the new, mutation and check marks, the slime's buff, and a gray look. Each
/// record rewrites everything it drives, so a reused cell shows its new record only.
/// </summary>
public sealed class BasicItem : Behaviour, ScrollItem
{
    /// <summary>
    /// Popup names double as prefab file names in OpenPopup, so they must match the loaded resource
    /// paths.
    /// </summary>
    public const string CardListPopup = "UI_PopupCollectionCardList";
    public const string PartsPopup = "UI_PopupParts";

    private static readonly Color BuffUp = Color.ParseHex("#F85B50");
    private static readonly Color BuffDown = Color.ParseHex("#9369AC");
    private static readonly Color BuffEven = Color.ParseHex("#A16851");

    /// <summary>
    /// Holds only ratings that have a sprite; looking up a missing one yields null, not an
    /// exception.
    /// </summary>
    private Dictionary<Define.ItemRating, Sprite> _ratingSprite = new();
    private Dictionary<Define.SlimePartsType, Sprite> _partsSprite = new();

    public UI_Slime? slimeItem { get; set; }
    public Image? backImage { get; set; }
    public Image? iconImage { get; set; }
    public Image? itemImage { get; set; }
    public Image? colorImage { get; set; }
    public TavrinText? numberText { get; set; }
    public TavrinText? nameText { get; set; }
    public GameObject? newImage { get; set; }
    public GameObject? nameContainer { get; set; }
    public Button? thisButton { get; set; }
    public GameObject? imageShade { get; set; }
    public GameObject? checkImage { get; set; }
    public TavrinText? buffText { get; set; }
    public GameObject? smallNewIcon { get; set; }
    public GameObject? lockContainer { get; set; }
    public TavrinText? lockText { get; set; }
    public GameObject? smallNewStroke { get; set; }

    // The rating backgrounds, the part type icons: one template attribute each.
    public Sprite? commonSprite { get => Rated(Define.ItemRating.common); set => Rate(Define.ItemRating.common, value); }
    public Sprite? rareSprite { get => Rated(Define.ItemRating.rare); set => Rate(Define.ItemRating.rare, value); }
    public Sprite? epicSprite { get => Rated(Define.ItemRating.epic); set => Rate(Define.ItemRating.epic, value); }
    public Sprite? legendarySprite { get => Rated(Define.ItemRating.legendary); set => Rate(Define.ItemRating.legendary, value); }
    public Sprite? arcaneSprite { get => Rated(Define.ItemRating.arcane); set => Rate(Define.ItemRating.arcane, value); }
    public Sprite? celestialSprite { get => Rated(Define.ItemRating.celestial); set => Rate(Define.ItemRating.celestial, value); }
    public Sprite? mysticSprite { get => Rated(Define.ItemRating.mystic); set => Rate(Define.ItemRating.mystic, value); }
    public Sprite? moneySprite { get => Rated(Define.ItemRating.money); set => Rate(Define.ItemRating.money, value); }
    public Sprite? noneSprite { get => Rated(Define.ItemRating.none); set => Rate(Define.ItemRating.none, value); }
    public Sprite? tailSprite { get => Part(Define.SlimePartsType.tail); set => PutPart(Define.SlimePartsType.tail, value); }
    public Sprite? bodySprite { get => Part(Define.SlimePartsType.body); set => PutPart(Define.SlimePartsType.body, value); }
    public Sprite? headSprite { get => Part(Define.SlimePartsType.head); set => PutPart(Define.SlimePartsType.head, value); }
    public Sprite? eyeSprite { get => Part(Define.SlimePartsType.eye); set => PutPart(Define.SlimePartsType.eye, value); }
    public Sprite? mouthSprite { get => Part(Define.SlimePartsType.mouth); set => PutPart(Define.SlimePartsType.mouth, value); }
    public Sprite? colorSprite { get => Part(Define.SlimePartsType.color); set => PutPart(Define.SlimePartsType.color, value); }

    public void Setdata(object data)
    {
        if (data is ItemData item) SetData(item);
    }

    public void SetData(ItemData data)
    {
        // A part whose code contains lowercase "baby" is shown as an empty cell; the match is
        // case-sensitive.
        if (data.IsNone || data.PartsData?.code?.Contains("baby", StringComparison.Ordinal) == true)
        {
            SetNone();
            return;
        }
        // Each filled record closes the lock box, so a caller that wants it open must call
        // SetLockContainer after SetData.
        SetLockContainer(false, "");
        SetShowNameBox(true);
        imageShade?.SetActive(data.IsChecked);
        checkImage?.SetActive(data.IsChecked);
        // Zero and negative numbers give an empty text, and the same threshold decides below
        // whether the corner icon may show.
        numberText?.SetText(data.Number >= 1 ? data.Number.ToString(CultureInfo.InvariantCulture) : "");
        nameText?.SetText(data.Name ?? "");
        ShowBuff(data);
        if (thisButton != null)
        {
            // Listeners add up, so the old ones go first; otherwise a recycled cell would also run
            // its previous record's action.
            thisButton.OnClick.RemoveAllListeners();
            if (data.OnClick != null) thisButton.OnClick.AddListener(data.OnClick);
        }
        if (iconImage != null) iconImage.Sprite = data.IconSprite;
        ShowPicture(data);
        if (backImage != null) backImage.Sprite = Rated(data.Rating);
        // Must follow the general button and icon setup, which it overrides for parts, and precede
        // the icon visibility test, which reads the sprite chosen here.
        if (data.PartsData is { } part) BindPartTap(data, part);
        // The corner icon gives way to a number; without a picture of its own it would draw a blank square.
        iconImage?.GameObject.SetActive(data.Number < 1 && iconImage.Sprite != null);
        smallNewIcon?.SetActive(data.IsNew);
        smallNewStroke?.SetActive(data.IsNew || data.HasRedStroke);
        newImage?.SetActive(data.IsMutation);
        // Runs after ShowPicture because that step overwrites the colour swatch, alpha included,
        // and fills the slime drawing whose skeleton is grayed here.
        ShowGray(data.IsGray);
    }

    /// <summary>The empty cell: the empty background, no picture, no name box, no number, no new marks.</summary>
    public void SetNone()
    {
        SetShowNameBox(false);
        if (backImage != null) backImage.Sprite = Rated(Define.ItemRating.none);
        slimeItem?.GameObject.SetActive(false);
        itemImage?.GameObject.SetActive(false);
        colorImage?.GameObject.SetActive(false);
        smallNewIcon?.SetActive(false);
        newImage?.SetActive(false);
        numberText?.SetText("");
        smallNewStroke?.SetActive(false);
    }

    /// <summary>
    /// Does nothing unless both the box and its text are present, so a box is not opened without
    /// its caption.
    /// </summary>
    public void SetLockContainer(bool show, string text)
    {
        if (lockContainer == null || lockText == null) return;
        lockContainer.SetActive(show);
        lockText.SetText(text);
    }

    /// <summary>The lock box naming the growth stage at which a part of <paramref name="type"/> shows up.</summary>
    public void SetLockContainer(bool show, Define.SlimePartsType type)
    {
        if (lockContainer == null || lockText == null) return;
        lockContainer.SetActive(show);
        // Eye and mouth share a stage; types without one, such as color, give null and so an empty
        // stage name in the message.
        var stage = type switch
        {
            Define.SlimePartsType.tail => "성장 4단계",
            Define.SlimePartsType.body => "성장 3단계",
            Define.SlimePartsType.head => "어른",
            Define.SlimePartsType.eye or Define.SlimePartsType.mouth => "성장 2단계",
            _ => null,
        };
        var stageText = stage == null ? "" : Managers.Localization.GetString(stage, "UITable");
        // The localized sentence is a format string that receives the stage name as its first
        // argument.
        lockText.SetText(string.Format(Managers.Localization.GetString("달성시 해제", "UITable"), stageText));
    }

    public void SetShowNameBox(bool show) => nameContainer?.SetActive(show);

    /// <summary>"Tail Part" and the like in the player's language; empty for no part type.</summary>
    public static string GetCaptionText(Define.SlimePartsType type)
    {
        // An empty part name returns early, so the localized word for "part" does not stand alone.
        var name = Utils.GetPartsText(type);
        return name.Length == 0 ? "" : name + " " + Managers.Localization.GetString("파츠", "UITable");
    }

    public void OnClickPartsData(ItemData partsData) => OpenPopup(CardListPopup, partsData, null);

    private void ShowBuff(ItemData data)
    {
        if (buffText == null) return;
        // Hidden first, so a reused cell drops the old buff when the new record has no slime or
        // does not ask for one.
        buffText.GameObject.SetActive(false);
        if (data.SlimeData == null || !data.showBuff) return;
        var buff = data.SlimeData.GetBuffAmount();
        buffText.SetText(string.Format(CultureInfo.InvariantCulture, "x{0:F2}", buff));
        // The colour compares the unrounded buff while the text has two decimals: 1.25 shows
        // "x1.25" in the up colour, and 0.996 shows "x1.00" in the down colour.
        buffText.SetTextColor(buff > 1 ? BuffUp : buff < 1 ? BuffDown : BuffEven);
        buffText.GameObject.SetActive(true);
    }

    /// <summary>
    /// Chooses one source in order: a live slime, a colour swatch for a color part, a drawn part,
    /// then a plain picture. A record marked IsRenderSlime but lacking slime data skips both part
    /// cases and can only use its picture.
    /// </summary>
    private void ShowPicture(ItemData data)
    {
        // The drawing is shown before it is filled: a drawing still hidden has not woken and would draw nothing.
        if (data.IsRenderSlime && data.SlimeData != null)
        {
            Only(slime: true);
            slimeItem?.SetData(data.SlimeData, isShowHeart: false, showParticle: true);
        }
        else if (!data.IsRenderSlime && data.PartsData is { } part && part.PartsType == Define.SlimePartsType.color)
        {
            if (colorImage != null) colorImage.Color = data.SlimeColor;
            Only(color: true);
        }
        else if (!data.IsRenderSlime && data.PartsData is { } drawn)
        {
            Only(slime: true);
            slimeItem?.SetData(drawn);
        }
        else if (data.ImageSprite != null)
        {
            if (itemImage != null) itemImage.Sprite = data.ImageSprite;
            Only(picture: true);
        }
    }

    /// <summary>
    /// Callers name the one layer they want; the others default to false and are hidden, so layers
    /// do not overlap.
    /// </summary>
    private void Only(bool slime = false, bool color = false, bool picture = false)
    {
        slimeItem?.GameObject.SetActive(slime);
        colorImage?.GameObject.SetActive(color);
        itemImage?.GameObject.SetActive(picture);
    }

    /// <summary>
    /// Gives a part cell its type icon and replaces the record's own OnClick. With showTip a tap
    /// opens the card list, but only once the tutorial is complete; otherwise it opens the parts
    /// popup.
    /// </summary>
    private void BindPartTap(ItemData data, Data.S_Parts part)
    {
        if (iconImage != null) iconImage.Sprite = Part(part.PartsType);
        if (thisButton == null) return;
        thisButton.OnClick.RemoveAllListeners();
        if (data.showTip)
        {
            thisButton.OnClick.AddListener(() =>
            {
                if (Managers.Tutorial.IsTutorialComplete) OnClickPartsData(data);
            });
            return;
        }
        thisButton.OnClick.AddListener(() =>
        {
            // Declared before the call so the callback can capture the variable. It is read when
            // the callback runs, by which time it holds the opened popup; the null check covers a
            // run before that.
            UI_Popup? opened = null;
            opened = OpenPopup(PartsPopup, data, () => opened?.ClosePopupUI(true));
        });
    }

    /// <summary>Opens a popup of the collection book for this cell's record; none when the game has no such popup.</summary>
    private static UI_Popup? OpenPopup(string name, ItemData data, Action? onClick)
    {
        // Checked before showing, so a missing prefab makes the tap do nothing and callers receive
        // null.
        if (!Managers.Resource.CheckLoaded("Prefabs/UI/Popup/" + name + ".prefab")) return null;
        // Only a popup that implements ICellPopup receives the record and callback; another type
        // still opens, without them.
        var popup = Managers.UI.ShowPopupUI<UI_Popup>(name, true);
        (popup as ICellPopup)?.SetData(data, onClick);
        return popup;
    }

    /// <summary>
    /// Writes both states, so a reused cell loses its gray look when the next record is not gray.
    /// </summary>
    private void ShowGray(bool gray)
    {
        if (slimeItem?.SlimeGraphic?.UiSkeleton is { } skeleton) skeleton.Gray = gray;
        if (backImage != null) backImage.Gray = gray;
        if (iconImage != null) iconImage.Gray = gray;
        if (newImage?.GetComponent<Image>() is { } mark) mark.Gray = gray;
        if (nameContainer?.GetComponent<Image>() is { } box) box.Gray = gray;
        // Replaces only the alpha and keeps the swatch's hue: 0.4 when gray, back to 1 otherwise.
        if (colorImage != null) colorImage.Color = colorImage.Color with { A = gray ? 0.4f : 1f };
        nameText?.SetTextColor(gray ? Define.TextColors.Gray : Define.TextColors.Text1);
    }

    private Sprite? Rated(Define.ItemRating rating) => _ratingSprite.GetValueOrDefault(rating);

    private void Rate(Define.ItemRating rating, Sprite? sprite)
    {
        // Assigning null removes the entry, so the dictionary keeps no null values and the getter
        // returns null again.
        if (sprite == null) _ratingSprite.Remove(rating);
        else _ratingSprite[rating] = sprite;
    }

    private Sprite? Part(Define.SlimePartsType type) => _partsSprite.GetValueOrDefault(type);

    private void PutPart(Define.SlimePartsType type, Sprite? sprite)
    {
        if (sprite == null) _partsSprite.Remove(type);
        else _partsSprite[type] = sprite;
    }

    protected override void OnCloned(CloneMap map)
    {
        // Copies the dictionaries so that setting a sprite on a clone leaves its source unchanged;
        // the sprites themselves stay shared.
        _ratingSprite = new Dictionary<Define.ItemRating, Sprite>(_ratingSprite);
        _partsSprite = new Dictionary<Define.SlimePartsType, Sprite>(_partsSprite);
    }
}
