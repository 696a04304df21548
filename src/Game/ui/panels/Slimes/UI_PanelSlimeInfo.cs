/*
 * Shows one slime's record and turns the player's clicks into calls on the game state. Init binds
 * the widgets and subscribes to slime list changes; SetData then stores the slime and redraws the
 * panel, and it may run many times on the same panel. The click handlers act on the slime stored
 * at the moment of the click. When the game state's list changes, OnChangeSlimeList looks the
 * slime up by id and calls SetData again if its record needs it. Two callbacks let the opener
 * follow: one gets the slime on every SetData, the other hears of a possible change of order.
 */
using System.Globalization;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Game.Graphics;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Panels.Slimes;

/// <summary>
/// One slime in detail and what the player can do with it: rename, pin, keep in or take out of the garden, offer it
/// to the alchemy, care for it, see its family tree. It follows the game state's record of the slime.
/// </summary>
public sealed class UI_PanelSlimeInfo : UI_Panel
{
    private const string LogTag = "UI_PanelSlimeInfo";
    public const string TitleKey = "슬라임 정보";
    public const string GenogramTitleKey = "가족 관계";
    public const string SacrificeTitleKey = "제물로 바치기";
    public const string SacrificeWarningKey = "슬라임제물경고";
    public const string ExploringKey = "탐사중인 슬라임 입니다.";
    public const string TakenOutKey = "슬라임을 내보냈어요";
    public const string KeptKey = "보관된 슬라임은 나무의 정원에서 확인할 수 있어요";
    public const string AlchemyFullKey = "연금술 게이지가 가득 찼어요. 연금술을 해 볼까요?";
    public const string KeepWordKey = "보관하기";
    public const string TakeOutWordKey = "내보내기";
    /// <summary>
    /// Compared for equality in Offered, so the toast belongs to the offer that lands exactly on
    /// this count.
    /// </summary>
    public const int AlchemyFullCount = 10;

    /// <summary>
    /// Init binds each of these enums to one widget type, and the members cast to int are the keys
    /// of the later lookups. A member belongs in the enum of its widget's type.
    /// </summary>
    public enum Slimes { UI_SlimeMain }
    public enum Items { ColorItem, EyesItem, MouthItem, HeadItem, BodyItem, TailItem }
    public enum TavrinButtons { DropButton, SaveButton, CareButton }
    public enum Buttons { NameChangeButton, StarButton, GenogramButton }
    public enum Sliders { EXPBar, HappinessBar }
    public enum Texts { NameText, StatusText, PersonalityText, LevelText, EXPNumberText, HappinessNumberText }
    public enum Rects { PersonalityContainer, NameContainer }
    public enum Reddots { CareRedDot }

    public Sprite? pinnedSprite { get; set; }
    public Sprite? unpinnedSprite { get; set; }

    private Data.Slime? _slimeData;

    /// <summary>Told about every slime the panel shows; set by the slime list.</summary>
    public Action<Data.Slime>? OnChangeSlimeData;
    /// <summary>Told when the slime's place in the opener's list may have changed.</summary>
    public Action? OnChangeListOrder;

    /// <summary>
    /// SetData is the one writer. The callback runs inside the setter, before the widgets of this
    /// panel are filled, so a listener must work from the slime it is handed and not from what the
    /// panel displays.
    /// </summary>
    public Data.Slime? SlimeData
    {
        get => _slimeData;
        private set
        {
            _slimeData = value;
            if (value != null) OnChangeSlimeData?.Invoke(value);
        }
    }

    private TavrinButton? Drop => GetTavrinButton((int)TavrinButtons.DropButton);
    private TavrinButton? Save => GetTavrinButton((int)TavrinButtons.SaveButton);
    private TavrinText? Label(Texts text) => GetTavrinText((int)text);
    private BasicItem? Cell(Items item) => Get<BasicItem>((int)item);

    public override void Init()
    {
        base.Init();
        Bind<UI_Slime>(typeof(Slimes));
        Bind<BasicItem>(typeof(Items));
        Bind<TavrinButton>(typeof(TavrinButtons));
        Bind<Button>(typeof(Buttons));
        Bind<Slider>(typeof(Sliders));
        Bind<TavrinText>(typeof(Texts));
        Bind<RectTransform>(typeof(Rects));
        Bind<ItemRedDot>(typeof(Reddots));
        // Empties the six cells first, then gives the five shaped parts a lock for their type; the
        // colour cell gets none. SetData fills just the cells whose part is in the slime's list,
        // so a part it lacks leaves its cell as it was.
        foreach (var item in Enum.GetValues<Items>()) Cell(item)?.SetNone();
        Cell(Items.EyesItem)?.SetLockContainer(true, Define.SlimePartsType.eye);
        Cell(Items.MouthItem)?.SetLockContainer(true, Define.SlimePartsType.mouth);
        Cell(Items.HeadItem)?.SetLockContainer(true, Define.SlimePartsType.head);
        Cell(Items.BodyItem)?.SetLockContainer(true, Define.SlimePartsType.body);
        Cell(Items.TailItem)?.SetLockContainer(true, Define.SlimePartsType.tail);
        // Paired with the removal in OnDestroy. Without that removal the game state would go on
        // calling a destroyed panel.
        Managers.Game.AddOnChangeSlimeList(OnChangeSlimeList);
    }

    protected override void OnDestroy() => Managers.Game.RemoveOnChangeSlimeList(OnChangeSlimeList);

    public void SetData(Data.Slime slimeData)
    {
        // Must come first: SetPartItem, SetGrowthAmout and SetHappinessAmout below read SlimeData
        // and not the parameter.
        SlimeData = slimeData;
        var picture = Get<UI_Slime>((int)Slimes.UI_SlimeMain);
        picture?.SetData(slimeData, isShowHeart: false, showParticle: true);
        picture?.SlimeGraphic?.ChangeAnimation(Define.SlimeAnimationType.care);

        var inGarden = Managers.Game.GardenSlimeList.ContainsKey(slimeData.id);
        // Offering is hidden for a slime in the garden and for a pinned one. An unpinned slime
        // outside the garden shows the button, and pinning it hides the button at the next redraw.
        Drop?.GameObject.SetActive(!inGarden && !slimeData.is_pinned);
        if (!inGarden) Drop?.SetAction(OnClickDropButton);
        Save?.SetText(Managers.Localization.GetString(inGarden ? TakeOutWordKey : KeepWordKey, "UITable"));

        if (GetButton((int)Buttons.StarButton) is { } star)
        {
            if (star.GetComponent<Image>() is { } image) image.Sprite = slimeData.is_pinned ? pinnedSprite : unpinnedSprite;
            // SetData runs again on state changes, so old listeners are cleared before adding one.
            // Otherwise a click after three redraws would send the pin request three times. The
            // rename and family tree buttons follow the same rule.
            star.OnClick.RemoveAllListeners();
            star.OnClick.AddListener(OnClickStarButton);
        }
        if (GetButton((int)Buttons.NameChangeButton) is { } rename)
        {
            rename.OnClick.RemoveAllListeners();
            rename.OnClick.AddListener(OnClickNameChangeButton);
        }
        GetTavrinButton((int)TavrinButtons.CareButton)?.SetAction(OpenCarePopup);
        // The tutorial trigger on the care button gets the same action, so a tutorial click opens
        // the same popup as a normal one.
        GetTavrinButton((int)TavrinButtons.CareButton)?.GetComponent<Game.Tutorial.TutorialTrigger>()?.SetClickAction(OpenCarePopup);
        Save?.SetAction(OnClickSave);

        var rested = slimeData.CareRemainTime < 1;
        Get<ItemRedDot>((int)Reddots.CareRedDot)?.SetShow(rested);
        var adult = slimeData.StageGroup == Define.GrowthStage.Adult;
        // The hint appears for a slime that is not adult and whose care wait is below 1. An adult,
        // a slime still waiting or one without a character gets an empty text, which also wipes
        // the hint of an earlier redraw.
        Label(Texts.StatusText)?.SetText(!adult && rested ? slimeData.Character?.GetHintMessage() ?? "" : "");

        // Has to stay after the normal actions are set, because it puts a toast in their place: a
        // slime out exploring can be neither kept, taken out nor offered. A later SetData, once
        // the slime is back, sets the normal actions again.
        if (Managers.Game.ExplorationSlimeList.ContainsKey(slimeData.id))
        {
            void Exploring() => Managers.Toast.Toast(Managers.Localization.GetString(ExploringKey, "UITable"), Define.ToastType.Middle);
            Save?.SetAction(Exploring);
            Drop?.SetAction(Exploring);
        }

        foreach (var part in slimeData.PartsList) SetPartItem(part, slimeData.Color);

        Label(Texts.NameText)?.SetText(slimeData.name);
        // The name's own rectangle is laid out before its container, so the container is sized
        // from the new text and not from the previous name.
        if (Label(Texts.NameText)?.GameObject.RectTransform is { } nameRect) LayoutRebuilder.ForceRebuildLayoutImmediate(nameRect);
        if (Get<RectTransform>((int)Rects.NameContainer) is { } nameBox) LayoutRebuilder.ForceRebuildLayoutImmediate(nameBox);

        Get<RectTransform>((int)Rects.PersonalityContainer)?.GameObject.SetActive(adult);
        Log.Info(LogTag, "Character: " + slimeData.character);
        Label(Texts.PersonalityText)?.SetText(slimeData.Character?.Name ?? "");

        SetGrowthAmout();
        SetHappinessAmout();
        if (GetButton((int)Buttons.GenogramButton) is { } tree)
        {
            tree.OnClick.RemoveAllListeners();
            tree.OnClick.AddListener(OnclickGenogramButton);
        }
    }

    /// <summary>
    /// Draws one part into the cell of its type; a type without a cell is skipped. It needs
    /// SlimeData to be set, since the stage and the mana come from there while the colour comes
    /// from the caller. The mana number is filled in for adults alone.
    /// </summary>
    public void SetPartItem(Data.S_Parts partsData, Color color)
    {
        if (SlimeData is not { } slime) return;
        var type = partsData.PartsType;
        var cell = type switch
        {
            Define.SlimePartsType.color => Cell(Items.ColorItem),
            Define.SlimePartsType.eye => Cell(Items.EyesItem),
            Define.SlimePartsType.mouth => Cell(Items.MouthItem),
            Define.SlimePartsType.head => Cell(Items.HeadItem),
            Define.SlimePartsType.body => Cell(Items.BodyItem),
            Define.SlimePartsType.tail => Cell(Items.TailItem),
            _ => null,
        };
        if (cell == null) return;
        var data = new ItemData(partsData, null) { SlimeColor = color };
        if (slime.StageGroup == Define.GrowthStage.Adult) data.Number = slime.GetPartsMana(type);
        cell.SetData(data);
    }

    /// <summary>
    /// Writes level, experience text and bar from the stored slime. With 30 of 120 the text is
    /// "30/120" and the bar 0.25. The text caps the experience at the need, so 130 of 120 reads
    /// "120/120". A need of 0 would divide by zero, so it counts as a full bar.
    /// </summary>
    public void SetGrowthAmout()
    {
        if (SlimeData is not { } slime) return;
        var need = slime.NeedGrowthExp;
        Label(Texts.LevelText)?.SetText(slime.SlimeLevel.ToString(CultureInfo.InvariantCulture));
        Label(Texts.EXPNumberText)?.SetText(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(slime.growth_exp, need), need));
        if (Get<Slider>((int)Sliders.EXPBar) is { } bar) bar.Value = need == 0 ? 1f : (float)slime.growth_exp / need;
    }

    /// <summary>
    /// Happiness is treated as a value out of 100: 75 gives the text "75/100" and a bar value of
    /// 0.75.
    /// </summary>
    public void SetHappinessAmout()
    {
        if (SlimeData is not { } slime) return;
        var happiness = slime.Happiness;
        Label(Texts.HappinessNumberText)?.SetText(string.Format(CultureInfo.InvariantCulture, "{0}/100", happiness));
        if (Get<Slider>((int)Sliders.HappinessBar) is { } bar) bar.Value = happiness / 100f;
    }

    /// <summary>
    /// Opens the naming panel with the current name and binds its confirm to the server request.
    /// The slime is captured here, so the request goes to the slime shown when the popup opened.
    /// Success closes the popup; the new name is not written here but arrives through
    /// OnChangeSlimeList.
    /// </summary>
    public void OnClickNameChangeButton()
    {
        if (SlimeData is not { } slime) return;
        var popup = Managers.UI.ShowSmallPanelPopup();
        var naming = popup?.SetData<UI_PanelSlimeName>(UI_PanelSlimeName.TitleKey, "", 130);
        if (popup == null || naming == null) return;
        naming.SetData(slime.name ?? "");
        naming.BindButton(name => Managers.Game.PostSlimeNameChange(slime.id, name, _ => popup.ClosePopupUI(true), ShowRefusal));
    }

    // A name the server refuses (too long, a word it does not take) is told; the naming stays open for another.
    private static void ShowRefusal(Services.Data.BasePacket? reply)
    {
        // A code that PacketManager reacts to is left to it, and a reply without a code shows
        // nothing.
        if (reply?.message_code is { Length: > 0 } code && !Services.Network.PacketManager.ReactsTo(code))
            Managers.Toast.Toast(Managers.Localization.GetError(code), Define.ToastType.Middle);
    }

    public void OnClickStarButton()
    {
        if (SlimeData is not { } slime) return;
        Managers.Game.PostSlimePin(slime.id, _ => OnChangeListOrder?.Invoke(), null);
    }

    /// <summary>
    /// Moves the slime into the garden or out of it, depending on where it is at the click. Without
    /// an opened storage, or without a loaded user, it shows the garden offer instead and hands
    /// this same method over as the offer's callback, so the checks run again from the start.
    /// </summary>
    public void OnClickSave()
    {
        if (SlimeData is not { } slime) return;
        if (Managers.Auth.User?.userwallet?.is_open_storage != true)
        {
            Managers.Resource.LoadAsync<Sprite>(GardenOffer.PictureAddress(), Define.LoadType.Global, picture =>
            {
                if (picture != null) OpenLockerOpenPopup(picture);
            });
            return;
        }
        List<int> ids = [slime.id];
        if (Managers.Game.GardenSlimeList.ContainsKey(slime.id))
        {
            Managers.Game.PostDeleteSlimeGarden(ids, () =>
            {
                Managers.Toast.Toast(Managers.Localization.GetString(TakenOutKey, "UITable"), Define.ToastType.Middle);
                Moved();
            }, null);
            return;
        }
        Managers.Game.PostSaveSlimeGarden(ids, () =>
        {
            // The toast says where to find a kept slime and is shown in the home scene alone; the
            // panel closes in either case.
            if (Managers.Scene.CurrentScene == "Home")
                Managers.Toast.Toast(Managers.Localization.GetString(KeptKey, "UITable"), Define.ToastType.Middle);
            Moved();
        }, null);
    }

    private void Moved()
    {
        OnChangeListOrder?.Invoke();
        ThisPopup?.ClosePopupUI(true);
    }

    public void OpenLockerOpenPopup(Sprite sprite) => GardenOffer.Open(sprite, OnClickSave, "slimeinfo");

    /// <summary>Offers the slime to the alchemy through the world that shows it; one confirmation is asked, here or by the world.</summary>
    public void OnClickDropButton()
    {
        if (SlimeData is not { } slime) return;
        // Asks here when more than two adults are at home or the slime is not adult. With three
        // adults at home the question opens; with two, an adult goes straight to Offer, and a
        // young slime is still asked about.
        var asks = Managers.Game.GetSlimeList(Define.SlimeControllerType.HomeAdult).Count > 2 || slime.StageGroup != Define.GrowthStage.Adult;
        if (!asks)
        {
            Offer(slime, () => Offered(null));
            return;
        }
        var popup = Managers.UI.ShowSmallPanelPopup();
        var question = popup?.SetData<UI_PanelSimpleInfo>(SacrificeTitleKey, "", 130);
        if (popup == null || question == null) return;
        var strings = Managers.Localization;
        question.SetData(strings.GetString(SacrificeWarningKey, "UITable"),
        [
            new ComponentData.ButtonData(strings.GetString("취소", "UITable"), Define.ButtonColor.Red, () => popup.ClosePopupUI(true)),
            new ComponentData.ButtonData(strings.GetString("바치기", "UITable"), Define.ButtonColor.Orange, () => Offer(slime, () => Offered(popup))),
        ]);
    }

    /// <summary>
    /// Size of the alchemy list just before the latest offer. Offer writes it and Offered compares
    /// against it.
    /// </summary>
    private int _alchemyCountBefore;

    /// <summary>
    /// Takes the count before the removal, since afterwards the old size is lost. The home
    /// controller is preferred and the garden controller is used when there is none; onOffered is
    /// handed to whichever does the removal.
    /// </summary>
    private void Offer(Data.Slime slime, Action onOffered)
    {
        _alchemyCountBefore = Managers.Game.AlchemySlimeList.Count;
        if (Managers.Game.HomeSlimeController is { } home) home.RemoveSlime(slime.id, onOffered);
        else Managers.Game.GardenSlimeController?.RemoveFromGardenList(slime, onOffered);
    }

    private void Offered(UI_PanelPopup? question)
    {
        question?.ClosePopupUI(false);
        ThisPopup?.ClosePopupUI(true);
        OnChangeListOrder?.Invoke();
        var count = Managers.Game.AlchemySlimeList.Count;
        // Both tests are needed: going from 9 to 10 shows the toast, while a list that already
        // stood at 10 and did not grow stays quiet.
        if (count != _alchemyCountBefore && count == AlchemyFullCount)
            Managers.Toast.Toast(Managers.Localization.GetString(AlchemyFullKey, "UITable"), Define.ToastType.Middle);
    }

    public void OpenCarePopup()
    {
        if (SlimeData is not { } slime) return;
        Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelSlimeCare>(UI_PanelSlimeCare.TitleKey, "", 130)?.SetData(slime);
    }

    public void OnclickGenogramButton()
    {
        if (SlimeData is not { } slime) return;
        Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelGenogram>(GenogramTitleKey, "", 130)?.SetData(slime);
    }

    /// <summary>
    /// The dictionary argument is ignored and the slime is looked up by id instead. A slime no
    /// longer found leaves the panel as it stands. IsNeedUpdate spares a full redraw when the
    /// change concerned other slimes.
    /// </summary>
    public void OnChangeSlimeList(Dictionary<int, Data.Slime> _)
    {
        if (SlimeData is not { } shown || Managers.Game.FindSlime(shown.id) is not { } current) return;
        if (current.IsNeedUpdate(shown)) SetData(current);
    }
}
