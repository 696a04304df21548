/*
 * Runs the egg draw screen: a tab chooses the draw kind, the server picks the slime, and a tween
 * sequence plays the reveal. Init binds the widgets, selects the normal tab, listens for user
 * changes and, while a season lasts, starts the routine that counts it down and ends it. A draw
 * runs from DoEggDraw through ShowEggDraw and ShowResult to Restore, which follows the popup's
 * confirm. The _revealing flag spans that path; it turns away further draws and holds back the
 * season's end. Delayed steps read SelectedTab and _doorSkin again when they run, so both always
 * have to name the current choice.
 */
using System.Globalization;
using Hatchery.Core.UI.Loading;
using Hatchery.Engine.Animation;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.Particles;
using Hatchery.Engine.Routines;
using Hatchery.Engine.Skeleton;
using Hatchery.Engine.Tweening;
using Hatchery.Engine.UI;
using Hatchery.Game.Graphics;
using Hatchery.Services.Data;
using Hatchery.Services.Network;
using Hatchery.UI.Panels;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Scenes;

/// <summary>
/// The egg draw: normal, premium and season draws on three tabs; the server draws and charges, the screen opens the door
/// on the egg it drew and shows the hatched slime.
/// </summary>
public sealed class UI_EggDraw : UI_TitledScene
{
    private const string LogTag = "UI_EggDraw";
    public const string DoorAddress = "Skeletons/eggdraw_door.json";
    public const string BasicSkin = "basic";
    public const string ForestSkin = "forest";
    public const string FirstDrawPicture = "first_draw";
    public const string GuidePath = "guide/eggdraw/";

    public enum GameObjects { TabContainer, NormalDrawContainer, PremiumDrawContainer, SeasonDrawContainer, UIContainer, Timer }
    public enum HeaderSceneTitles { HeaderSceneTitle }
    public enum Headers { SlimeJewel, Ruby, Slime }
    public enum TavrinTexts { TimerText, InfoText }
    public enum TavrinButtons { NormalDrawButton, PremiumDrawButton, SeasonDrawButton, SeasonDrawRubyButton, ProbButton }
    public enum TavrinTabButtons { NormalTabButton, PremiumTabButton, SeasonTabButton }
    public enum RectTransforms { NormalTabButton, PremiumTabButton, SeasonTabButton, TabSlime, LeftSlime, RightSlime, SeasonCaption }
    public enum EUI_Eggs { UI_Egg }
    public enum SkeletalGraphics { DoorGraphic }
    public enum CanvasGroups { UIContainer }
    public enum Animators { FireImage }
    public enum ParticleSystems { ParticleLegendary, ParticleMystic }
    public enum Slimes { TabSlime, LeftSlime, RightSlime }
    public enum Buttons { SlimeListButton }
    public enum RedDots { SeasonRedDot }

    private const float SlimeTweenSeconds = 0.3f;
    private static readonly Color LegendaryColor = Color.ParseHex("#FF7EFA");

    /// <summary>
    /// Height of the selected tab button; the two others get _defaultHeight. SetTabHeight applies
    /// one or the other.
    /// </summary>
    private readonly float _expandedHeight = 117.5f;
    private readonly float _defaultHeight = 98.657f;
    /// <summary>
    /// Seconds allowed for the door's turn. RotateDoor changes the skin after half of it.
    /// </summary>
    private readonly float _rotateTime = 0.567f;
    /// <summary>
    /// Each slime has a shown and a hidden place. The tab slime moves only vertically, from 20 to
    /// -40, and the side slimes only horizontally, so each pair must keep its other coordinate
    /// equal for a straight slide.
    /// </summary>
    private readonly Vector2 _tabSlimePosition = new(96, 20);
    private readonly Vector2 _tabSlimeHidePosition = new(96, -40);
    private readonly Vector2 _leftSlimePosition = new(-360, 150);
    private readonly Vector2 _leftSlimeHidePosition = new(-900, 150);
    private readonly Vector2 _rightSlimePosition = new(370, 40);
    private readonly Vector2 _rightSlimeHidePosition = new(900, 40);

    private SkeletonGraphic? _doorGraphic;
    /// <summary>
    /// Handle of the running countdown, null when no season is being timed.
    /// </summary>
    private RoutineHandle? _freeTimerCo;
    /// <summary>
    /// The skin last asked for, which can be ahead of the one on display while the door is loading
    /// or turning.
    /// </summary>
    private string _doorSkin = BasicSkin;
    private bool _isInit;
    /// <summary>
    /// Set the first time the screen is enabled, so the first-draw picture is considered once per
    /// instance.
    /// </summary>
    private bool _firstShown;
    private bool _revealing;

    /// <summary>The draw kind of the selected tab.</summary>
    public Define.EggDrawType SelectedTab { get; private set; } = Define.EggDrawType.Normal;
    /// <summary>The skin the door wears, or turns to.</summary>
    public string DoorSkin => _doorSkin;
    /// <summary>The slimes the season slime views show now, none while there is no season to show.</summary>
    public IReadOnlyList<S_CollectionCard> SeasonSlimes { get; private set; } = new List<S_CollectionCard>();
    /// <summary>A reveal runs, from the draw's success to the screen's restoring after the result's confirm.</summary>
    public bool IsRevealing => _revealing;

    protected override string TitleKey => "뽑기";

    /// <summary>
    /// Read from the game manager at each use instead of being cached, so a changed or removed
    /// offer is noticed. Callers must handle null.
    /// </summary>
    private static SeasonEggPickingProduct? Offer => Managers.Game.SeasonEggPickingProduct;

    public override void Init()
    {
        // A second run would register the user handler again and restart the set-up in the middle
        // of use.
        if (_isInit) return;
        _isInit = true;
        base.Init();
        GetComponentInChildren<UI_FullScreenBannerArea>()?.Init();
        Bind<GameObject>(typeof(GameObjects));
        Bind<HeaderSceneTitle>(typeof(HeaderSceneTitles));
        Bind<HeaderMoney>(typeof(Headers));
        Bind<TavrinText>(typeof(TavrinTexts));
        Bind<TavrinButton>(typeof(TavrinButtons));
        Bind<TavrinTabButton>(typeof(TavrinTabButtons));
        // The tab and slime names occur in other enums too. They are bound again here because
        // resizing and sliding need the RectTransform, not the button or slime component.
        Bind<RectTransform>(typeof(RectTransforms));
        Bind<UI_Egg>(typeof(EUI_Eggs));
        Bind<SkeletonGraphic>(typeof(SkeletalGraphics));
        Bind<CanvasGroup>(typeof(CanvasGroups));
        Bind<Animator>(typeof(Animators));
        Bind<ParticleSystem>(typeof(ParticleSystems));
        Bind<UI_Slime>(typeof(Slimes));
        Bind<Button>(typeof(Buttons));
        Bind<ItemRedDot>(typeof(RedDots));

        // Keeps the effects silent until the reveal plays the one that suits the rating.
        foreach (var particle in Enum.GetValues<ParticleSystems>()) Get<ParticleSystem>((int)particle)?.Stop();
        Get<TavrinButton>((int)TavrinButtons.ProbButton)?.SetAction(OnClickProbButton);
        HideSeasonSlime();
        _doorGraphic = Get<SkeletonGraphic>((int)SkeletalGraphics.DoorGraphic);
        // Loading is asynchronous, so the tab selection below runs without waiting for the door;
        // the loaded door picks up whatever skin is current by then.
        LoadDoor();
        // The egg is hidden by scale rather than deactivated, because the reveal grows it from
        // zero to one.
        if (Egg is { } egg) egg.Transform.LocalScale = Vector3.Zero;
        if (Get<GameObject>((int)GameObjects.TabContainer) is { } tabs)
            TavrinTabButton.MakeGroup(tabs.GetComponentsInChildren<TavrinTabButton>());

        Get<HeaderMoney>((int)Headers.Ruby)?.Init(Define.MoneyType.Ruby);
        Get<HeaderMoney>((int)Headers.SlimeJewel)?.Init(Define.MoneyType.SlimeJewel);
        Get<HeaderMoney>((int)Headers.Slime)?.Init(Define.MoneyType.Slime);

        Tab(TavrinTabButtons.NormalTabButton)?.SetAction(OnClickNormalTabButton, true);
        Tab(TavrinTabButtons.PremiumTabButton)?.SetAction(OnClickPremiumTabButton, true);
        Tab(TavrinTabButtons.SeasonTabButton)?.SetAction(OnClickSeasonTabButton, true);
        // Runs the tab's action as well as selecting it, so containers, info text, tab heights and
        // slimes start out in agreement.
        Tab(TavrinTabButtons.NormalTabButton)?.SelectAndDoAction(OnClickNormalTabButton);

        Draw(TavrinButtons.NormalDrawButton)?.SetAction(OnClickNormalDrawButton);
        Draw(TavrinButtons.PremiumDrawButton)?.SetAction(OnClickPremiumDrawButton);
        Draw(TavrinButtons.SeasonDrawButton)?.SetAction(OnClickSeasonDrawButton);
        // Both season buttons start the same draw. Which one is visible depends on the wallet, and
        // the request names only the draw kind, not a currency.
        Draw(TavrinButtons.SeasonDrawRubyButton)?.SetAction(OnClickSeasonDrawButton);

        // Applies the user already known, then registers the same handler for later changes.
        // OnDestroy takes it off again.
        if (Managers.Auth.User is { } user) OnChangeUser(user);
        Managers.Game.AddOnChangeUser(OnChangeUser);

        // Decided once on opening. When the season is over the tab is hidden and neither the
        // countdown nor the preloading starts; otherwise the countdown watches for the end.
        if (SeasonDrawRules.IsOver(Offer, DateTime.Now, Managers.ServerClock.ServerTimeDiff))
        {
            Log.Info(LogTag, "시즌정보가 없어요: " + (Offer?.end_at ?? "none"));
            Tab(TavrinTabButtons.SeasonTabButton)?.GameObject.SetActive(false);
        }
        else
        {
            // Stops an earlier countdown so that two never run side by side.
            if (_freeTimerCo != null) StopRoutine(_freeTimerCo);
            _freeTimerCo = StartRoutine(CheckFreeTimerCo());
            PreloadAllSlime();
            SetSeasonSlime();
        }
        if (GetButton((int)Buttons.SlimeListButton) is { } list)
        {
            // Cleared first so that the button keeps a single listener and one click opens one
            // panel.
            list.OnClick.RemoveAllListeners();
            list.OnClick.AddListener(OnClickSlimeListButton);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_firstShown) return;
        // Set before the wallet is looked at, so if the wallet is missing now, a later enable does
        // not bring the picture up.
        _firstShown = true;
        // The pattern needs a wallet and a false flag; with no user or no wallet nothing is shown.
        if (Managers.Auth.User?.userwallet is { is_complete_special_egg_picking: false })
            Managers.UI.ShowPopupUI<UI_PopupOnlyImage>()?.SetData(FirstDrawPicture);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Without this the game manager would keep calling a destroyed screen on each user change.
        Managers.Game.RemoveOnChangeUser(OnChangeUser);
    }

    private UI_Egg? Egg => Get<UI_Egg>((int)EUI_Eggs.UI_Egg);
    private TavrinTabButton? Tab(TavrinTabButtons tab) => Get<TavrinTabButton>((int)tab);
    private TavrinButton? Draw(TavrinButtons button) => Get<TavrinButton>((int)button);
    private RectTransform? Rect(RectTransforms member) => Get<RectTransform>((int)member);
    private CanvasGroup? Controls => Get<CanvasGroup>((int)CanvasGroups.UIContainer);
    private Transform? Fire => Get<Animator>((int)Animators.FireImage)?.Transform;

    // ---- tabs

    public void OnClickNormalTabButton()
    {
        Log.Info(LogTag, "일반 탭 버튼 클릭");
        ShowTab(Define.EggDrawType.Normal, "일반뽑기인포", GameObjects.NormalDrawContainer, BasicSkin);
    }

    public void OnClickPremiumTabButton()
    {
        Log.Info(LogTag, "프리미엄 탭 버튼 클릭");
        ShowTab(Define.EggDrawType.Premium, "고급뽑기인포", GameObjects.PremiumDrawContainer, BasicSkin);
    }

    public void OnClickSeasonTabButton()
    {
        Log.Info(LogTag, "시즌 탭 버튼 클릭");
        ShowTab(Define.EggDrawType.Season, "시즌뽑기인포", GameObjects.SeasonDrawContainer, ForestSkin);
    }

    private void ShowTab(Define.EggDrawType type, string infoKey, GameObjects container, string skin)
    {
        // The selection is stored here because the reveal and the restoring look it up later to
        // decide whether the season slimes take part.
        SelectedTab = type;
        SetTabHeight(RectTransforms.NormalTabButton, type == Define.EggDrawType.Normal);
        SetTabHeight(RectTransforms.PremiumTabButton, type == Define.EggDrawType.Premium);
        SetTabHeight(RectTransforms.SeasonTabButton, type == Define.EggDrawType.Season);
        var info = Managers.Localization.GetString(infoKey, "UITable");
        // Only the season text is treated as a format string, taking the collection's name.
        // Without an offer or a collection the name is left empty.
        if (type == Define.EggDrawType.Season) info = string.Format(CultureInfo.InvariantCulture, info, Offer?.Collection?.Name ?? "");
        Get<TavrinText>((int)TavrinTexts.InfoText)?.SetText(info);
        // Setting all three from one comparison leaves exactly one container active, whichever was
        // shown before.
        foreach (var member in new[] { GameObjects.NormalDrawContainer, GameObjects.PremiumDrawContainer, GameObjects.SeasonDrawContainer })
            Get<GameObject>((int)member)?.SetActive(member == container);
        GetButton((int)Buttons.SlimeListButton)?.GameObject.SetActive(type == Define.EggDrawType.Season);
        RotateDoor(skin);
        if (type == Define.EggDrawType.Season)
        {
            // Done after the season container was switched on and the info text set, so the
            // caption is laid out at once for its present content.
            if (Rect(RectTransforms.SeasonCaption) is { } caption) LayoutRebuilder.ForceRebuildLayoutImmediate(caption);
            ShowSeasonSlime();
        }
        else HideSeasonSlime();
    }

    /// <summary>
    /// Changes only the vertical size, so the tab's width is untouched.
    /// </summary>
    private void SetTabHeight(RectTransforms tab, bool selected) =>
        Rect(tab)?.SetSizeWithCurrentAnchors(horizontal: false, selected ? _expandedHeight : _defaultHeight);

    // ---- the door

    private void LoadDoor()
    {
        // Loads in two stages: the skeleton data first, then each picture it names. The door is
        // set up only after the last picture has reported back.
        Managers.Resource.LoadAsync<SkeletonData>(DoorAddress, Define.LoadType.Stage, data =>
        {
            if (data == null || IsDestroyed) return;
            // Duplicates are removed so that the counter below matches the number of loads
            // started.
            var paths = data.PicturePaths.Distinct().ToList();
            var pending = paths.Count;
            void Resolved()
            {
                // Runs ahead of the destroyed check, so the data gets its textures even when the
                // screen has gone. A picture that is not loaded resolves to null.
                data.ResolveTextures(path => Managers.Resource.CheckLoaded(path) ? Managers.Resource.Load<Sprite>(path)?.Texture : null);
                if (IsDestroyed || _doorGraphic == null) return;
                _doorGraphic.SkeletonData = data;
                // The player is read only after the skeleton data is assigned. Using _doorSkin
                // here honours a tab change made while the door was loading.
                _doorGraphic.Player?.SetSkin(data.FindSkin(_doorSkin));
                PlayDoor("stop");
            }
            // With no pictures no load callback would ever fire, so the door is finished directly
            // and the loop below has nothing to do.
            if (pending == 0) Resolved();
            foreach (var path in paths)
                Managers.Resource.LoadAsync<Sprite>(path, Define.LoadType.Stage, _ =>
                {
                    // With three pictures the counter goes 3, 2, 1, 0 and only the last callback
                    // finishes the door. The loaded value is ignored, so a callback without a
                    // sprite still counts.
                    if (--pending == 0) Resolved();
                });
        });
    }

    private void PlayDoor(string animation)
    {
        // A door that is not loaded yet, or a skeleton without this animation, is passed over
        // quietly, so callers need no check of their own.
        if (_doorGraphic?.Player is not { } player || player.Data.FindAnimation(animation) == null) return;
        player.State.SetAnimation(0, animation, loop: false);
    }

    /// <summary>Turns the door to another skin, the skin changing when the door stands edge-on.</summary>
    public void RotateDoor(string skin)
    {
        // The normal and premium tabs share the basic skin, so switching between them does not
        // turn the door.
        if (skin == _doorSkin) return;
        // Stored before the turn starts, because the delayed callback compares against it and
        // LoadDoor may read it in the meantime.
        _doorSkin = skin;
        PlayDoor("rotate");
        // Half of 0.567 is about 0.28 seconds, the middle of the turn.
        Tweens.Sequence(Host).AppendInterval(_rotateTime * 0.5f).AppendCallback(() =>
        {
            // Guards against quick switching. Going from basic to forest and straight back starts
            // two sequences; the forest callback finds the stored skin changed and does nothing,
            // so the last choice wins.
            if (_doorGraphic?.Player is not { } player || _doorSkin != skin) return;
            player.SetSkin(player.Data.FindSkin(skin));
        });
    }

    // ---- season slimes

    public void HideSeasonSlime()
    {
        MoveSlime(RectTransforms.TabSlime, _tabSlimeHidePosition, 0f);
        MoveSlime(RectTransforms.LeftSlime, _leftSlimeHidePosition, null);
        MoveSlime(RectTransforms.RightSlime, _rightSlimeHidePosition, null);
    }

    public void ShowSeasonSlime()
    {
        // New slimes are put in before the slide starts, so those sliding in are already the new
        // choice. Restore also comes through here, so a season reveal ends with a fresh pick.
        SetSeasonSlime();
        MoveSlime(RectTransforms.TabSlime, _tabSlimePosition, 1f);
        MoveSlime(RectTransforms.LeftSlime, _leftSlimePosition, null);
        MoveSlime(RectTransforms.RightSlime, _rightSlimePosition, null);
    }

    private void MoveSlime(RectTransforms member, Vector2 to, float? scale)
    {
        if (Rect(member) is not { } rect) return;
        rect.TweenAnchoredPosition(to, SlimeTweenSeconds);
        // Null means that the scale is left alone, whereas 0 is a real target: the tab slime
        // shrinks away while the side slimes only move.
        if (scale is { } s) rect.Transform.TweenScale(s, SlimeTweenSeconds);
    }

    /// <summary>Three of the season's slimes, chosen afresh each time; none when the season has fewer than three.</summary>
    public void SetSeasonSlime()
    {
        // A missing offer or collection counts as an empty card list, which leads to hidden views.
        var cards = Offer?.Collection?.CollectionCards ?? new List<S_CollectionCard>();
        SeasonSlimes = SeasonDrawRules.PickThree(cards, Host.Random);
        var views = new[] { Slimes.TabSlime, Slimes.LeftSlime, Slimes.RightSlime };
        for (var i = 0; i < views.Length; i++)
        {
            if (Get<UI_Slime>((int)views[i]) is not { } view) continue;
            // The views are shown as a full set or not at all. The same count test guards the
            // index below, so a short list is never read past its end.
            view.GameObject.SetActive(SeasonSlimes.Count == 3);
            if (SeasonSlimes.Count == 3) view.SetData(SeasonSlimes[i].GetSlime(), false, false);
        }
    }

    /// <summary>The part pictures of every season slime, so that later choices show at once.</summary>
    public void PreloadAllSlime()
    {
        // One slime graphic does the loading for all cards; without it the preload is skipped and
        // nothing else depends on it.
        if (Get<UI_Slime>((int)Slimes.TabSlime)?.SlimeGraphic is not { } graphic) return;
        foreach (var card in Offer?.Collection?.CollectionCards ?? new List<S_CollectionCard>())
            graphic.PreloadData(card.GetSlime());
    }

    // ---- prices and red dot

    public void OnChangeUser(Data.User user)
    {
        if (user.userwallet is not { } wallet) return;
        // Updated ahead of the offer check, so the red dot follows the wallet even when no season
        // is running. It shows as long as the special draw is not marked complete.
        Get<ItemRedDot>((int)RedDots.SeasonRedDot)?.SetShow(!wallet.is_complete_special_egg_picking);
        if (Offer is not { } offer) return;
        // The rule returns which price applies and its text. The flag then shows one button and
        // hides the other, and the text goes to the visible one.
        var (jewels, text) = SeasonDrawRules.PriceButton(offer, wallet.slime_jewel);
        var jewelButton = Draw(TavrinButtons.SeasonDrawButton);
        var rubyButton = Draw(TavrinButtons.SeasonDrawRubyButton);
        jewelButton?.GameObject.SetActive(jewels);
        rubyButton?.GameObject.SetActive(!jewels);
        (jewels ? jewelButton : rubyButton)?.SetIconText(text);
    }

    // ---- draws

    public void OnClickNormalDrawButton()
    {
        Log.Info(LogTag, "일반 뽑기 버튼 클릭");
        DoEggDraw(Define.EggDrawType.Normal);
    }

    public void OnClickPremiumDrawButton()
    {
        Log.Info(LogTag, "프리미엄 뽑기 버튼 클릭");
        DoEggDraw(Define.EggDrawType.Premium);
    }

    public void OnClickSeasonDrawButton()
    {
        Log.Info(LogTag, "시즌 뽑기 버튼 클릭");
        DoEggDraw(Define.EggDrawType.Season);
    }

    public void DoEggDraw(Define.EggDrawType type)
    {
        // A click during a running reveal is dropped before any request is sent, so no second draw
        // is started by it.
        if (_revealing) return;
        Managers.Game.PostEggDraw(type, draw =>
        {
            // The reply may come after the screen has closed, or carry no slime; in both cases no
            // reveal starts and the flag stays down.
            if (!IsDestroyed && draw.slime != null) ShowEggDraw(draw.slime);
        }, null);
    }

    /// <summary>The door opens on the drawn egg, which breaks open on the hatched slime.</summary>
    public void ShowEggDraw(Data.Slime slimeData)
    {
        _revealing = true;
        // Stays up for the whole sequence, until ShowResult closes it.
        Managers.UI.ShowLoadingUI<UI_LoadingTransparent>(null, false);
        // A slime without an egg rating is treated as common, which gives a white fire and no
        // particles.
        var rating = slimeData.EggRating?.Rating ?? Define.ItemRating.common;
        var bright = rating is Define.ItemRating.legendary or Define.ItemRating.mystic or Define.ItemRating.epic;
        if (Get<Animator>((int)Animators.FireImage)?.GetComponent<Image>() is { } fire) fire.Color = bright ? LegendaryColor : Color.White;
        PlayDoor("stop");
        Egg?.ChangeRating(rating);
        // Resets the egg that an earlier reveal left broken, while its scale of zero still hides
        // it.
        Egg?.ChangeState(Define.EggState.Idle);

        // Steps run one after another. Without the season part and with the widgets present, the
        // door opens at 0.6 seconds, starts growing at 1.4, the egg grows from 1.9 to 2.4 and
        // breaks, and the result comes at 3.4.
        var sequence = Tweens.Sequence(Host);
        // Only the season tab has slimes on display, so only it gets the knock and the slide out
        // first. This delays the rest by 0.3 + 0.26 = 0.56 seconds.
        if (SelectedTab == Define.EggDrawType.Season)
        {
            sequence.AppendCallback(() => Managers.Sound.Play(Define.SoundSourceName.DoorKnock, Define.Sound.SFX, 1f))
                .AppendInterval(0.3f)
                .AppendCallback(HideSeasonSlime)
                .AppendInterval(0.26f);
        }
        if (Controls is { } controls) sequence.Append(controls.TweenAlpha(0f, 0.6f));
        else sequence.AppendInterval(0.6f);
        sequence.AppendCallback(() =>
            {
                Managers.Sound.Play(Define.SoundSourceName.DoorOpen, Define.Sound.SFX, 1f);
                Get<Animator>((int)Animators.FireImage)?.SetTrigger("play");
                PlayDoor("opening");
            })
            .AppendInterval(0.8f)
            .AppendCallback(() => Managers.Sound.Play(Define.SoundSourceName.DoorScaleUp, Define.Sound.SFX, 1f));
        if (_doorGraphic != null) sequence.Append(_doorGraphic.Transform.TweenScale(5f, 0.5f));
        else sequence.AppendInterval(0.5f);
        sequence.AppendCallback(() =>
        {
            if (Fire is { } f) f.LocalScale = new Vector3(1.4f, 1.4f, 1.4f);
        });
        // The egg appears only now, after the door has finished growing.
        if (Egg is { } egg) sequence.Append(egg.Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack));
        sequence.AppendCallback(() =>
            {
                Managers.Sound.Play(Define.SoundSourceName.BreakEggFinal, Define.Sound.SFX, 1f);
                // Epic eggs share the mystic particles, though legendary, mystic and epic eggs all
                // share one fire colour. Lower ratings play none.
                if (rating is Define.ItemRating.epic or Define.ItemRating.mystic) Get<ParticleSystem>((int)ParticleSystems.ParticleMystic)?.Play();
                else if (rating == Define.ItemRating.legendary) Get<ParticleSystem>((int)ParticleSystems.ParticleLegendary)?.Play();
                Egg?.ChangeState(Define.EggState.Broken);
            })
            .AppendInterval(1f)
            .AppendCallback(() => ShowResult(slimeData));
    }

    private void ShowResult(Data.Slime slimeData)
    {
        // Closes the loading UI opened by ShowEggDraw before the popup is requested, so the player
        // can confirm the result.
        Managers.UI.CloseLoadingUI(false);
        if (Egg is { } egg) egg.Transform.LocalScale = Vector3.Zero;
        var popup = Managers.UI.ShowPopupUI<UI_PopupSlimeLevelUp>(null, false);
        if (popup == null)
        {
            // Without a popup there is no confirm to wait for, so the screen is restored at once;
            // otherwise the reveal flag would stay up and block further draws.
            Restore();
            return;
        }
        popup.SetData(Managers.Localization.GetString("부화완료!", "UITable"), slimeData, () =>
        {
            Restore();
            // The home slime is replaced when the player confirms, not when the draw succeeds.
            Managers.Game.HomeSlimeController?.SetSlime(slimeData);
            popup.ClosePopupUI(true);
        }, null);
    }

    /// <summary>The door closes back to its size and the controls come back.</summary>
    private void Restore()
    {
        // The loading UI goes up again for the way back and is closed by the last step of the
        // sequence.
        Managers.UI.ShowLoadingUI<UI_LoadingTransparent>(null, false);
        if (Fire is { } fire) fire.LocalScale = Vector3.One;
        var sequence = Tweens.Sequence(Host);
        if (_doorGraphic != null) sequence.Append(_doorGraphic.Transform.TweenScale(1f, 0.5f));
        // The door is reset only after it has shrunk to normal size, so the reset is not seen at
        // five times the scale.
        sequence.AppendCallback(() => PlayDoor("stop"));
        if (Controls is { } controls) sequence.Append(controls.TweenAlpha(1f, 0.3f));
        sequence.AppendCallback(() =>
        {
            // The tab is checked at this point, so the slimes come back only where the season tab
            // is still selected.
            if (SelectedTab == Define.EggDrawType.Season) ShowSeasonSlime();
            Managers.UI.CloseLoadingUI(false);
            // Lowered last, after the controls are visible again. From here new draws are
            // accepted, and a season that ran out meanwhile can be ended by the countdown.
            _revealing = false;
        });
    }

    // ---- the season's end

    private IEnumerator CheckFreeTimerCo()
    {
        while (true)
        {
            // The server's time is the local clock plus the stored difference. With an end at
            // 12:00, a local clock of 11:58 and a difference of one minute, one minute is left.
            var left = Offer is { } offer ? offer.EndAt - (DateTime.Now + Managers.ServerClock.ServerTimeDiff) : TimeSpan.Zero;
            // A missing offer gives a remaining time of zero, which is not below zero, so it has
            // to be tested for separately.
            if (left < TimeSpan.Zero || Offer == null)
            {
                // A running reveal ends first: its result and confirm are the player's.
                if (!_revealing)
                {
                    // Ends the season once and leaves the loop. While a reveal runs, the loop goes
                    // on checking and the timer text stays as it was.
                    EndSeason();
                    yield break;
                }
            }
            else
                Get<TavrinText>((int)TavrinTexts.TimerText)?.SetText(SeasonDrawRules.Countdown(left, k => Managers.Localization.GetString(k, "UITable")));
            // Checks about five times a second, so the text and the end of the season lag by a
            // fraction of a second at most.
            yield return new WaitSeconds(0.2f);
        }
    }

    private void EndSeason()
    {
        // The countdown calls this just before it finishes, so the handle would otherwise point to
        // a finished routine.
        _freeTimerCo = null;
        // Leaves the season tab before it is hidden below. The normal tab's action also turns the
        // door back to the basic skin and sends the season slimes away.
        Tab(TavrinTabButtons.NormalTabButton)?.SelectAndDoAction(OnClickNormalTabButton);
        // Closes every open popup, which is why the countdown waits for a running reveal: the
        // result popup would be lost with its confirm, and Restore would never run.
        Managers.UI.CloseAllPopupUI();
        Get<GameObject>((int)GameObjects.Timer)?.SetActive(false);
        Tab(TavrinTabButtons.SeasonTabButton)?.GameObject.SetActive(false);
    }

    // ---- guides

    public void OnClickProbButton()
    {
        var language = Managers.UserSettings.UserSetting.language;
        // The guide is opened for these two languages only; with any other setting the button does
        // nothing.
        if (language is not ("ko-KR" or "en-US")) return;
        if (!Host.Services.TryGet<PacketManagerSettings>(out var server)) return;
        // The trailing slash is trimmed before one is added, so a base with or without it gives
        // the same path, ending in the language code and a slash.
        Host.Application.OpenURL(server.ReleaseUrl.TrimEnd('/') + "/" + GuidePath + language + "/");
    }

    public void OnClickSlimeListButton() =>
        Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelSlimeGrid>("이번 시즌 슬라임", "", 130);

    protected override void OnCloned(Engine.Objects.CloneMap map)
    {
        base.OnCloned(map);
        // A clone starts as a fresh screen: its own Init must run, and it has no reveal, no
        // countdown and no slimes of its own yet. Dropping the handle keeps it from stopping the
        // source screen's routine.
        _isInit = false;
        _firstShown = false;
        _revealing = false;
        _freeTimerCo = null;
        // Back to the starting skin, so that the clone's first forest tab turns the door instead
        // of being skipped as already worn.
        _doorSkin = BasicSkin;
        SeasonSlimes = new List<S_CollectionCard>();
    }
}
