/*
 * Fills one profile picture cell from a ProfileItemData record: Setdata hands its fields to the
 * picture, lock, selection and tap setters, which can also be called alone. A card id is turned
 * into an asset address, and the sprite loaded for it comes back through the other SetProfileImage
 * overload. Setters skip object references that are null.
 */
using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>A player's profile picture: the picture of a collection card, or the default slime; gray while locked.</summary>
public sealed class ProfileItem : Behaviour, ScrollItem
{
    public const string prefix = "PatchSprites/ProfileSlimes";
    public const string DefaultPicture = "defaultslime";

    public Image? profileImage { get; set; }
    public Image? backgroundImage { get; set; }
    public GameObject? lockContainer { get; set; }
    public GameObject? selectedContainer { get; set; }
    public Button? thisButton { get; set; }
    public int? currentProfileId { get; private set; }

    /// <summary>The address of the picture of card <paramref name="id"/>; none for an id no card has.</summary>
    public static string? PictureAddress(int? id)
    {
        string? name = DefaultPicture;
        // A null id keeps the default name and gives PatchSprites/ProfileSlimes/defaultslime.png;
        // an id missing from the card table gives null, not the default.
        if (id is { } card) name = Managers.StaticData.CollectionCards?.GetValueOrDefault(card)?.code;
        return name == null ? null : prefix + "/" + name + ".png";
    }

    public void SetProfileImage(int? id)
    {
        // Stored before the address check, so the id changes even when it has no picture and the
        // image is left as it was.
        currentProfileId = id;
        if (PictureAddress(id) is not { } address) return;
        Managers.Resource.LoadAsync<Sprite>(address, Define.LoadType.Global, SetProfileImage);
    }

    public void SetProfileImage(Sprite? profileSprite)
    {
        Pictures.Show(profileImage, profileSprite);
    }

    public void SetLockShow(bool show)
    {
        lockContainer?.SetActive(show);
        if (backgroundImage != null) backgroundImage.Gray = show;
        if (profileImage != null) profileImage.Gray = show;
    }

    public void SetSelected(bool selected) => selectedContainer?.SetActive(selected);

    public void BindButton(Action? action)
    {
        if (thisButton == null) return;
        // Listeners add up, so binding the cell again without this would let one tap run the
        // earlier record's action too.
        thisButton.OnClick.RemoveAllListeners();
        if (action != null) thisButton.OnClick.AddListener(action);
    }

    public void Setdata(object data)
    {
        if (data is not ProfileItemData item) return;
        SetProfileImage(item.profileId);
        SetLockShow(item.isLocked);
        SetSelected(item.isSelected);
        BindButton(item.OnClick);
    }
}
