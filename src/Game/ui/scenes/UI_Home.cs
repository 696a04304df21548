/*
 * Acts as a view over shared game state: Start binds and wires the widgets once through Init, then
 * change handlers repaint the parts they concern. User changes drive the name, level, experience,
 * badges and exploration timer; changes of the alchemy list drive the gauge; tutorial steps and
 * the starter offer show and hide buttons. Start and Init also call these handlers directly, so
 * the screen is right before the first change arrives. OnDestroy takes the handlers off again. The
 * gauge position may be handed in before Start and is kept until the widgets are bound.
 */
using System.Globalization;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.Tweening;
using Hatchery.Engine.UI;
using Hatchery.UI.Panels;
using Hatchery.UI.Panels.Slimes;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Scenes;

/// <summary>
/// The home screen over the yard, the hub of the game: the player's name, level and experience, the money headers,
/// the alchemy gauge, the badges of tickets, explorations, the tournament reward and the special draw, and the
/// buttons to every other scene and to the main panels.
/// </summary>
public sealed class UI_Home : UI_Scene
{
    private const string LogTag = "UI_Home";
    /// <summary>
    /// Both the top of the gauge and the exact number of offered slimes at which the alchemy button
    /// appears.
    /// </summary>
    public const int AlchemyFull = 10;
    /// <summary>
    /// Use counts 0 to 3 open the kitchen; at 4 the player gets a toast instead, unless the
    /// unlimited pass is running.
    /// </summary>
    public const int KitchenDailyLimit = 4;
    public const string KitchenLimitKey = "마녀의주방횟수초과";

    public enum Headers { Slime, Shilling, Ruby }
    public enum Texts { NicknameTMP, AlchemySlimeTMP, LevelTMP, TimerText }
    public enum Sliders { EXPBar, AlchemyBar }
    public enum Buttons
    {
        Collection, MySlime, Quest, Mail, Shop, Setting, Locker, Kitchen, AlchemyButton, Exploration, Tournament, ProfileItem,
        StarterPack, UserInfo, BannerPack, Draw,
    }
    /// <summary>
    /// These are bound as GameObject, because most uses switch them on and off; code that moves one
    /// goes through its RectTransform.
    /// </summary>
    public enum RectTrasforms
    {
        SafeArea, AlchemyBar, TutorialFingerIcon, FullTournamentTicketIcon, TripleRewardIcon, FullExplorationTicketIcon, ExplorationFinishIcon,
    }
    public enum Timers { TimerBox }
    public enum ProfileItems { ProfileItem }
    public enum RedDots { DrawRedDot }

    /// <summary>The label of each button, a key of "UITable".</summary>
    private static readonly (Buttons Button, string Key)[] Labels =
    [
        (Buttons.Collection, "도감"), (Buttons.MySlime, "슬라임"), (Buttons.Quest, "퀘스트"), (Buttons.Mail, "우편함"), (Buttons.Shop, "상점"),
        (Buttons.Setting, "설정"), (Buttons.Locker, "나무의 정원"), (Buttons.Kitchen, "마녀의 주방"), (Buttons.AlchemyButton, "연금술"),
        (Buttons.Exploration, "탐사"), (Buttons.Tournament, "토너먼트"), (Buttons.StarterPack, "스타터 패키지"), (Buttons.BannerPack, "광고 제거"),
        (Buttons.Draw, "뽑기"),
    ];

    /// <summary>
    /// Remembers the last position given to InitAlchemyBar. The gauge is placed from it, and the
    /// tutorial finger takes its target from it.
    /// </summary>
    private Vector2 _alchemyBarWorldPos;
    /// <summary>
    /// Handle of the latest offer check, kept so that a new check can stop the one before it.
    /// </summary>
    private RoutineHandle? _checkStarterPackCoroutine;
    /// <summary>
    /// Records that Start really subscribed, since a finished tutorial adds no handler and
    /// OnDestroy then has none to remove.
    /// </summary>
    private bool _listensToTutorial;
    private bool _isInit;

    public Vector2 AlchemyBarPosition => _alchemyBarWorldPos;

    // At the start, once every widget of the screen has woken and bound its own elements.
    protected override void Start()
    {
        // Must come first: the tutorial and starter pack handlers below look up buttons that Init
        // binds.
        Init();
        var tutorial = Managers.Tutorial;
        if (!tutorial.IsTutorialComplete)
        {
            tutorial.AddOnChangeTutorialStep(OnChangeTutorial);
            _listensToTutorial = true;
            // Applies the step the player is already on, rather than waiting for the next change.
            OnChangeTutorial(tutorial.TutorialStep);
        }
        // Sorting is on only while the tutorial is unfinished; the Dialog_Outro step turns it off
        // again.
        Managers.UI.SetCanvas(GameObject, sort: !tutorial.IsTutorialComplete);
        Managers.IAP.OnChangeStarterPackage += OnChangeStarterPack;
        OnChangeStarterPack();
    }

    public override void Init()
    {
        // A second pass would add each click listener again, and one press would then run its
        // action twice.
        if (_isInit) return;
        _isInit = true;
        Bind<HeaderMoney>(typeof(Headers));
        Bind<TavrinText>(typeof(Texts));
        Bind<Slider>(typeof(Sliders));
        Bind<Button>(typeof(Buttons));
        Bind<GameObject>(typeof(RectTrasforms));
        Bind<ProfileItem>(typeof(ProfileItems));
        Bind<TimerBox>(typeof(Timers));
        Bind<ItemRedDot>(typeof(RedDots));
        Get<HeaderMoney>((int)Headers.Slime)?.Init(Define.MoneyType.Slime);
        Get<HeaderMoney>((int)Headers.Shilling)?.Init(Define.MoneyType.Shilling);
        Get<HeaderMoney>((int)Headers.Ruby)?.Init(Define.MoneyType.Ruby);
        // ProfileItem and UserInfo have no entry in Labels, so their texts are left alone here.
        foreach (var (button, key) in Labels)
            GetButton((int)button)?.GameObject.GetComponentInChildren<TavrinText>()?.SetText(Managers.Localization.GetString(key, "UITable"));
        Wire(Buttons.MySlime, OnClickSlime);
        Wire(Buttons.Locker, OnClickLocker);
        Wire(Buttons.Kitchen, OnclickKitchenPot);
        Wire(Buttons.AlchemyButton, OnClickAlchemy);
        Wire(Buttons.Collection, OnClickCollection);
        Wire(Buttons.Mail, OnClickMail);
        Wire(Buttons.Quest, OnClickQuest);
        Wire(Buttons.Exploration, OnClickExploration);
        Wire(Buttons.Tournament, OnClickTournament);
        Wire(Buttons.Shop, OnClickShop);
        Wire(Buttons.StarterPack, OnClickStarterPack);
        Wire(Buttons.BannerPack, OnClickBannerRemove);
        Wire(Buttons.Draw, OnClickDraw);
        Wire(Buttons.Setting, OnClickSetting);
        // The tutorial's hole over the slime button presses the button itself.
        if (GetButton((int)Buttons.MySlime) is { } mySlime) mySlime.GetComponent<Game.Tutorial.TutorialTrigger>()?.SetClickAction(mySlime.OnClick.Invoke);
        Wire(Buttons.UserInfo, OnClickUserInfo);
        Wire(Buttons.ProfileItem, OnClickProfile);
        // The user may already be loaded, so the current one is painted now; without one, the
        // handler added below does it later.
        if (Managers.Auth.User is { } user) OnChangeUser(user);
        Managers.Game.AddOnChangeUser(OnChangeUser);
        Managers.Game.AddOnChangeAlchemySlimeList(OnChangeAlchemySlime);
        // Sets the picture without comparing ids, whereas OnChangeUser skips it when the id is
        // unchanged.
        Get<ProfileItem>((int)ProfileItems.ProfileItem)?.SetProfileImage(Managers.Auth.User?.userwallet?.profile_collection_card);
        Rect(RectTrasforms.TutorialFingerIcon)?.SetActive(false);
        // Replays a position that was stored before the widgets existed, and paints the gauge for
        // the first time.
        InitAlchemyBar(_alchemyBarWorldPos);
        Managers.UI.OpenEventBannerPopup();
    }

    /// <summary>
    /// The managers are reached statically and outlive this screen, so a handler left behind would
    /// go on being called for destroyed widgets. A new subscription in Start or Init needs its
    /// counterpart here.
    /// </summary>
    protected override void OnDestroy()
    {
        Managers.Game.RemoveOnChangeUser(OnChangeUser);
        Managers.Game.RemoveOnChangeAlchemySlimeList(OnChangeAlchemySlime);
        Managers.IAP.OnChangeStarterPackage -= OnChangeStarterPack;
        if (_listensToTutorial) Managers.Tutorial.RemoveOnChangeTutorialStep(OnChangeTutorial);
    }

    /// <summary>Places the alchemy gauge over its place in the world and shows the offered slimes on it; before the start, at the start.</summary>
    public void InitAlchemyBar(Vector2 pos)
    {
        // Stored before the check below, so that an early call is not lost: Init calls this method
        // again with the kept value.
        _alchemyBarWorldPos = pos;
        if (!_isInit) return;
        if (Rect(RectTrasforms.AlchemyBar)?.RectTransform is { } bar) bar.AnchoredPosition = pos;
        OnChangeAlchemySlime(Managers.Game.AlchemySlimeList);
    }

    public void SetNickname(string nickname) => GetTavrinText((int)Texts.NicknameTMP)?.SetText(nickname);

    public void SetLevel(int level) => GetTavrinText((int)Texts.LevelTMP)?.SetText(level.ToString(CultureInfo.InvariantCulture));

    public void SetExpBar(float value)
    {
        if (Get<Slider>((int)Sliders.EXPBar) is { } bar) bar.Value = value;
    }

    /// <summary>
    /// Runs for the first user in Init and for each change after it. The nickname needs only the
    /// user; everything past the null check needs the wallet, and without one those widgets keep
    /// what they showed.
    /// </summary>
    public void OnChangeUser(Data.User user)
    {
        var wallet = user.userwallet;
        SetNickname(user.nickname ?? "");
        if (wallet == null) return;
        SetLevel(wallet.level);
        ShowExperience(wallet);
        Get<ItemRedDot>((int)RedDots.DrawRedDot)?.GameObject.SetActive(!wallet.is_complete_special_egg_picking);
        // The two tournament badges exclude each other, and the triple reward goes first. With
        // three tickets and the daily flag still false, only the triple icon shows; once the flag
        // is true, the ticket icon takes over.
        var triple = !wallet.is_daily_tournament_multiple_reward;
        Rect(RectTrasforms.TripleRewardIcon)?.SetActive(triple);
        Rect(RectTrasforms.FullTournamentTicketIcon)?.SetActive(!triple && wallet.tournament_ticket > 2);
        ShowExploration(wallet);
        if (Get<ProfileItem>((int)ProfileItems.ProfileItem) is { } profile && profile.currentProfileId != wallet.profile_collection_card)
            profile.SetProfileImage(wallet.profile_collection_card);
        GetButton((int)Buttons.BannerPack)?.GameObject.SetActive(Managers.Tutorial.IsTutorialComplete && wallet.on_banner_ad);
    }

    /// <summary>
    /// An empty list hides the gauge and ends there. Otherwise the gauge is made visible if needed,
    /// then its text and bar are set from the count.
    /// </summary>
    public void OnChangeAlchemySlime(Dictionary<int, Data.Slime> slimes)
    {
        var gauge = Rect(RectTrasforms.AlchemyBar);
        if (slimes.Count == 0)
        {
            gauge?.SetActive(false);
            return;
        }
        GetButton((int)Buttons.AlchemyButton)?.GameObject.SetActive(slimes.Count == AlchemyFull);
        if (gauge is { ActiveSelf: false })
        {
            gauge.SetActive(true);
            // Places the gauge and calls this handler again with the list from the game state. The
            // gauge is active by then, so the second pass goes on to the text and bar and does not
            // come back here.
            InitAlchemyBar(_alchemyBarWorldPos);
            return;
        }
        GetTavrinText((int)Texts.AlchemySlimeTMP)?.SetText(slimes.Count.ToString(CultureInfo.InvariantCulture) + "/" + AlchemyFull);
        // The cast avoids whole-number division: 7 slimes give 0.7 beside the text "7/10", where
        // integers would give 0 until the gauge is full.
        if (Get<Slider>((int)Sliders.AlchemyBar) is { } bar) bar.Value = slimes.Count / (float)AlchemyFull;
    }

    /// <summary>Shows and hides the buttons as the tutorial moves on, and points at the alchemy gauge when it speaks of offerings.</summary>
    public void OnChangeTutorial(Define.TutorialStep step)
    {
        Log.Info(LogTag, "UI_Home Tutorial Step: " + step);
        // Steps without a case leave the buttons as the previous step set them. Dialog_Care only
        // adds the slime button, while the opening and growth steps set the state of each button.
        switch (step)
        {
            case Define.TutorialStep.Dialog_Opening:
                ShowOnly(Buttons.ProfileItem, Buttons.UserInfo);
                break;
            case Define.TutorialStep.Dialog_GrowthInfo:
                ShowOnly(Buttons.ProfileItem, Buttons.UserInfo, Buttons.MySlime);
                break;
            case Define.TutorialStep.Dialog_Care:
                GetButton((int)Buttons.MySlime)?.GameObject.SetActive(true);
                break;
            case Define.TutorialStep.Dialog_Outro:
                foreach (var button in Enum.GetValues<Buttons>()) GetButton((int)button)?.GameObject.SetActive(true);
                Managers.UI.SetCanvas(GameObject, sort: false);
                break;
        }
        var finger = Rect(RectTrasforms.TutorialFingerIcon);
        // The finger belongs to the Dialog_SlimeDelete step alone; reaching any other step hides
        // it.
        if (step != Define.TutorialStep.Dialog_SlimeDelete || finger?.RectTransform is not { } rect)
        {
            finger?.SetActive(false);
            return;
        }
        finger.SetActive(true);
        // Ends an earlier movement, so that the same step reported twice does not leave two tweens
        // pulling at the finger.
        rect.KillTweens();
        // The target lies 100 below the gauge position in Y: with the gauge at (40, 300), the
        // finger moves towards (40, 200) in 1.5 seconds and repeats.
        rect.TweenAnchoredPosition(new Vector2(_alchemyBarWorldPos.X, _alchemyBarWorldPos.Y - 100), 1.5f).SetLoops(-1);
    }

    public void OnChangeStarterPack()
    {
        var button = GetButton((int)Buttons.StarterPack)?.GameObject;
        // A check still running needs no stop here: it also finds the product null at its next
        // turn and ends itself.
        if (Managers.IAP.StarterPackageProduct == null)
        {
            button?.SetActive(false);
            return;
        }
        button?.SetActive(true);
        // Without this, each change of the offer would add another polling routine beside the old
        // one.
        if (_checkStarterPackCoroutine is { } running) StopRoutine(running);
        _checkStarterPackCoroutine = StartRoutine(CheckStartPack());
    }

    /// <summary>Hides the starter offer's button once the offer can no longer be bought.</summary>
    public IEnumerator CheckStartPack()
    {
        while (true)
        {
            // The pattern fails on a missing product or package, on one that cannot be bought, and
            // on a remaining time of 0 or less; any of these hides the button and ends the
            // routine. Otherwise it looks again after a second.
            if (Managers.IAP.StarterPackageProduct is not { package.can_purchase: true, RemainTime: > 0 })
            {
                DisablePackage();
                yield break;
            }
            yield return new WaitSeconds(1);
        }
    }

    public void DisablePackage() => GetButton((int)Buttons.StarterPack)?.GameObject.SetActive(false);

    /// <summary>
    /// False asks for the plain list; the garden screen opens the same panel with true.
    /// </summary>
    public void OnClickSlime() =>
        Managers.UI.ShowTitlePanelPopup()?.SetData<UI_PanelSlimeList>(UI_PanelSlimeList.TitleKey, "", 130)?.SetData(false);

    public void OnClickLocker() => Managers.Scene.LoadScene("Garden");

    /// <summary>The kitchen opens while its unlimited pass runs or before the day's fourth use.</summary>
    public void OnclickKitchenPot()
    {
        // No user, no wallet or no pass gives the smallest date, which lies before now, so the use
        // count alone decides.
        var unlimited = Managers.Auth.User?.userwallet?.UseKitchenUnlimitedAt ?? DateTime.MinValue;
        if (unlimited >= DateTime.Now || Managers.Game.KitchenUseCount < KitchenDailyLimit)
        {
            Managers.Scene.LoadScene("Kitchen");
            return;
        }
        Managers.Toast.Toast(Managers.Localization.GetString(KitchenLimitKey, "UITable"), Define.ToastType.Middle);
    }

    public void OnClickAlchemy()
    {
        // A press during the tutorial is ignored, even when a full gauge has made the button
        // visible.
        if (Managers.Tutorial.IsTutorialComplete) Managers.Scene.LoadScene("Alchemy");
    }

    public void OnClickCollection()
    {
        Managers.Scene.LoadScene("Collection");
        Managers.Analytics.SendEvent("clicked_bookIcon");
    }

    public void OnClickMail() => UI_PanelMailBox.FetchAndOpen();

    public void OnClickQuest() => UI_PanelQuest.FetchAndOpen();

    public void OnClickExploration()
    {
        Managers.Analytics.SendEvent("clicked_explorationIcon");
        Managers.Scene.LoadScene("Exploration");
    }

    public void OnClickTournament()
    {
        Managers.Analytics.SendEvent("clicked_tournamentIcon");
        Managers.Scene.LoadScene("Tournament");
    }

    public void OnClickShop()
    {
        Managers.Analytics.SendEvent("clicked_shopIcon");
        Managers.UI.ShowStorePopup(1);
    }

    public void OnClickStarterPack() => Managers.UI.ShowPopupUI<UI_PopupStarterPackage>(nameof(UI_PopupStarterPackage), true);

    public void OnClickBannerRemove() => Managers.UI.ShowStorePopup(3);

    public void OnClickDraw() => Managers.Scene.LoadScene("EggDraw");

    public void OnClickSetting() => Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelSetting>(UI_PanelSetting.TitleKey, "", 130);

    public void OnClickUserInfo() =>
        Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelLevel>(Managers.Localization.GetString("마녀 레벨", "UITable"), "", 130)?.SetData();

    public void OnClickProfile() => Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelProfileSelect>("프로필 선택", "", 130);

    /// <summary>
    /// Both need_exp values are totals, so the bar shows the share of the current level's span.
    /// </summary>
    private void ShowExperience(Data.UserWallet wallet)
    {
        // Without a level row, or with a row that needs nothing more, the bar is full and the flag left alone.
        if (wallet.NextLevel is not { } next || wallet.Level is not { } current || next.need_exp - current.need_exp <= 0)
        {
            SetExpBar(1);
            return;
        }
        // With rows at 100 and 250 and 160 experience, gained is 60 of 150 and the bar stands at
        // 0.4. From 250 on, gained reaches needed and the level-up flag is set.
        var gained = wallet.exp - current.need_exp;
        var needed = next.need_exp - current.need_exp;
        SetExpBar(gained / (float)needed);
        // The flag is only ever raised here, not lowered; the red dot call after it runs in both
        // cases.
        if (gained >= needed) Managers.Game.CanLevelUp = true;
        Managers.RedDot.CanLevelUp();
    }

    /// <summary>
    /// Chooses between three states: no exploration, a finished one, and a running one. Each state
    /// switches off the badges of the others, so the ticket icon, finish icon and timer do not show
    /// together.
    /// </summary>
    private void ShowExploration(Data.UserWallet wallet)
    {
        var finished = Rect(RectTrasforms.ExplorationFinishIcon);
        var full = Rect(RectTrasforms.FullExplorationTicketIcon);
        var timer = Get<TimerBox>((int)Timers.TimerBox);
        if (Managers.Game.Exploration is not { } exploration)
        {
            finished?.SetActive(false);
            timer?.GameObject.SetActive(false);
            // Three tickets or more bring up the icon, and only while no exploration is held.
            full?.SetActive(wallet.exploration_ticket > 2);
            return;
        }
        full?.SetActive(false);
        var remain = exploration.ExplorationRemainTime;
        if (remain <= 0)
        {
            finished?.SetActive(true);
            timer?.GameObject.SetActive(false);
            return;
        }
        finished?.SetActive(false);
        if (timer == null) return;
        timer.GameObject.SetActive(true);
        // The time is worked out afresh on each user change, from the start and the duration. When
        // the timer runs out, the callback swaps it for the finish icon, so the badge does not
        // wait for another change of the user.
        timer.StartTimer(Utils.GetRemainTime(exploration.explore_start_at ?? "", exploration.exploration_time), () =>
        {
            timer.GameObject.SetActive(false);
            finished?.SetActive(true);
        });
    }

    /// <summary>
    /// Sets each button in the enum, not just the listed ones, so whatever is missing from the
    /// arguments is hidden.
    /// </summary>
    private void ShowOnly(params Buttons[] shown)
    {
        foreach (var button in Enum.GetValues<Buttons>()) GetButton((int)button)?.GameObject.SetActive(shown.Contains(button));
    }

    /// <summary>
    /// A button missing from the screen is skipped quietly. Listeners add up, which is why this is
    /// called only from the guarded Init.
    /// </summary>
    private void Wire(Buttons button, Action action) => GetButton((int)button)?.OnClick.AddListener(action);

    /// <summary>
    /// Returns the object itself, or null when it is not bound, so callers use a null check before
    /// switching it.
    /// </summary>
    private GameObject? Rect(RectTrasforms rect) => Get<GameObject>((int)rect);
}
