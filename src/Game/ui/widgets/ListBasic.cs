using Hatchery.Core.UI;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Game.Tutorial;
using Hatchery.Services.Data;

namespace Hatchery.UI.Widgets;

/// <summary>
/// The general list row: a slime or a profile picture, title, subtitle, an extra icon and text, a content text, the
/// pin star, a red dot, status badges, a coloured background and one button on the right. Rows of the slime list,
/// the store's items and the tournament's opponents.
/// </summary>
public sealed class ListBasic : UI_Base, ScrollItem
{
    private const string LogTag = "ListBasic";
    public const string prefix = "PatchSprites/ProfileSlimes";

    public enum GameObjects { ItemRedDot, BadgeContainer }
    public enum Buttons { StarButton }
    public enum Images { Background, ProfileImage, ExtraIconImage, StoreImage, ExplorationImage, ProfileImageContainer }
    public enum TavrinTexts { TopText, BottomText, ExtraText, ContentText }
    public enum TavrinButtons { RightButton }

    public GameObject? payText { get; set; }
    public BasicItem? slimeItem { get; set; }
    public Sprite? pinnedSprite { get; set; }
    public Sprite? unpinnedSprite { get; set; }
    public Sprite? blueBackSprite { get; set; }
    public Sprite? beigeBackSprite { get; set; }
    public Sprite? whiteBackSprite { get; set; }
    public Sprite? defaultProfileContainerSprite { get; set; }
    public Sprite? payProfileContainerSprite { get; set; }
    /// <summary>The trigger on the row's button, bound to the slime-list step on the row the tutorial points at.</summary>
    public TutorialTrigger? tutorialTrigger { get; set; }

    private Image? Picture(Images image) => GetImage((int)image);
    private TavrinText? Label(TavrinTexts text) => GetTavrinText((int)text);
    public TavrinButton? RightButton => GetTavrinButton((int)TavrinButtons.RightButton);

    protected override void Awake()
    {
        Bind<GameObject>(typeof(GameObjects));
        Bind<Button>(typeof(Buttons));
        Bind<Image>(typeof(Images));
        Bind<TavrinText>(typeof(TavrinTexts));
        Bind<TavrinButton>(typeof(TavrinButtons));
    }

    public void SetSlime(Slime slimeData)
    {
        if (slimeItem == null) return;
        slimeItem.SetData(new ItemData(slimeData, null));
        slimeItem.SetShowNameBox(false);
        slimeItem.GameObject.SetActive(true);
        Picture(Images.ProfileImage)?.GameObject.SetActive(false);
    }

    public void SetProfileImage(Sprite sprite)
    {
        if (Picture(Images.ProfileImage) is { } image)
        {
            Pictures.Show(image, sprite);
            image.GameObject.SetActive(true);
        }
        slimeItem?.GameObject.SetActive(false);
    }

    /// <summary>The picture of the collection card <paramref name="id"/>, the default one without an id; an unknown card changes nothing.</summary>
    public void SetProfileImageFromId(int? id)
    {
        string? name = ProfileItem.DefaultPicture;
        if (id is { } card)
        {
            name = Managers.StaticData.CollectionCards?.GetValueOrDefault(card)?.code;
            if (name == null) return;
        }
        Managers.Resource.LoadAsync<Sprite>(prefix + "/" + name + ".png", Define.LoadType.Global, sprite =>
        {
            if (sprite != null) SetProfileImage(sprite);
        });
    }

    public void SetTopText(string text) => Label(TavrinTexts.TopText)?.SetText(text);
    public void SetBottomText(string text) => Label(TavrinTexts.BottomText)?.SetText(text);
    public void SetExtraText(string text) => Label(TavrinTexts.ExtraText)?.SetText(text);
    public void SetContentText(string text) => Label(TavrinTexts.ContentText)?.SetText(text);
    public void SetBottomTextColor(Define.TextColors color) => Label(TavrinTexts.BottomText)?.SetTextColor(color);

    public void SetExtraIconImage(Sprite? sprite)
    {
        if (sprite == null || Picture(Images.ExtraIconImage) is not { } icon) return;
        icon.GameObject.SetActive(true);
        Pictures.Show(icon, sprite);
    }

    /// <summary>Hides the extra icon of a row that has none to show.</summary>
    public void ClearExtraIcon() => Picture(Images.ExtraIconImage)?.GameObject.SetActive(false);

    public void SetStarButton(Action callback)
    {
        if (GetButton((int)Buttons.StarButton) is not { } star) return;
        star.OnClick.RemoveAllListeners();
        star.OnClick.AddListener(callback);
    }

    public void SetStarButtonShow(bool show) => GetButton((int)Buttons.StarButton)?.GameObject.SetActive(show);

    public void SetPinned(bool pinned)
    {
        if (GetButton((int)Buttons.StarButton)?.GetComponent<Image>() is { } star) star.Sprite = pinned ? pinnedSprite : unpinnedSprite;
    }

    public void SetRedDot(bool show) => Get<GameObject>((int)GameObjects.ItemRedDot)?.SetActive(show);

    public void SetIsPay(bool isPay)
    {
        if (Picture(Images.ProfileImageContainer) is { } frame) frame.Sprite = isPay ? payProfileContainerSprite : defaultProfileContainerSprite;
        payText?.SetActive(isPay);
    }

    /// <summary>Hides the picture on the left, slime and image alike.</summary>
    public void ClearPicture()
    {
        Picture(Images.ProfileImage)?.GameObject.SetActive(false);
        slimeItem?.GameObject.SetActive(false);
    }

    public void SetProfileImageScale(float scale)
    {
        if (Picture(Images.ProfileImage) is { } image) image.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    public void SetButtonText(string text) => RightButton?.SetText(text);
    public void SetButtonAction(Action? action) => RightButton?.SetAction(action);
    public void SetButtonIconImage(Sprite? sprite) => RightButton?.SetIconImage(sprite);
    public void ClearButtonIconImage() => RightButton?.ClearIconImage();
    public void SetButtonIconText(string text) => RightButton?.SetIconText(text);
    public void SetButtonBottomText(string text) => RightButton?.SetBottomText(text);

    public void SetButtonColor(Define.ButtonColor color)
    {
        Log.Info(LogTag, "buttonColor: " + color);
        RightButton?.SetColor(color);
    }

    public void SetButtonActive(bool active)
    {
        if (RightButton?.Button is { } button) button.Interactable = active;
    }

    /// <summary>The blue background for a slime kept in the garden ("blue" or "both"), else the beige one.</summary>
    public void SetBackgroundColor(string? color)
    {
        if (Picture(Images.Background) is not { } back) return;
        back.Sprite = color is "blue" or "both" ? blueBackSprite : beigeBackSprite;
        // A reused row may still carry the tint of a white background.
        back.Color = new Color(1f, 1f, 1f, 1f);
    }

    public void SetBackgroundColor(Color color)
    {
        if (Picture(Images.Background) is not { } back) return;
        back.Sprite = whiteBackSprite;
        back.Color = color;
    }

    /// <summary>The status badges: "green" exploring, "blue" in the garden, "both" exploring from the garden; none hides them.</summary>
    public void SetStatus(string? color)
    {
        var store = Picture(Images.StoreImage);
        var exploring = Picture(Images.ExplorationImage);
        store?.GameObject.SetActive(false);
        exploring?.GameObject.SetActive(false);
        var badges = Get<GameObject>((int)GameObjects.BadgeContainer);
        if (string.IsNullOrEmpty(color))
        {
            badges?.SetActive(false);
            return;
        }
        badges?.SetActive(true);
        exploring?.GameObject.SetActive(color is "green" or "both");
        store?.GameObject.SetActive(color is "blue" or "both");
        if (exploring?.GameObject.Transform.Parent is RectTransform holder) LayoutRebuilder.ForceRebuildLayoutImmediate(holder);
    }

    public void Setdata(object data)
    {
        if (data is not ComponentData.ListData row) return;
        if (row.SlimeData is { } slime)
        {
            SetSlime(slime);
            SetPinned(slime.is_pinned);
        }
        SetTopText(row.topText ?? "");
        SetBottomText(row.bottomText ?? "");
        if (row.extraIconImage != null) SetExtraIconImage(row.extraIconImage);
        SetExtraText(row.extraText ?? "");
        SetBackgroundColor(row.color);
        SetStatus(row.color);
        if (row.OnClickStar != null) SetStarButton(row.OnClickStar);
        SetRedDot(row.isShowRedDot);
        if (row.buttonData != null) RightButton?.SetData(row.buttonData);
        SetTutorial(row);
    }

    // A recycled row may still carry the tutorial's step of the row it showed before.
    private void SetTutorial(ComponentData.ListData row)
    {
        if (tutorialTrigger is not { } trigger) return;
        if (!row.isTutorialButton || row.buttonData is not { } button)
        {
            trigger.triggerstep = Define.TutorialStep.None;
            trigger.SetClickAction(null);
            return;
        }
        trigger.triggerstep = Define.TutorialStep.OnClick_SlimeList;
        trigger.SetClickAction(button.OnClick);
        if (Managers.Tutorial.TutorialStep == Define.TutorialStep.OnClick_SlimeList) trigger.OnChangeTutorialStep(Define.TutorialStep.OnClick_SlimeList);
    }
}
