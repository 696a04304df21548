/*
 * Turns each status of the tournament manager into a view or an animation. Init subscribes
 * OnChangeTournamentStatus, and a step ends by calling Run.Next from the reels' callback, a delay
 * or a tween sequence, while SelectSlime waits for a card click. The click stores the server's
 * answer in _round, SendOut and SetBattleSlime bring the two fighters in, and DoBattle plays the
 * stored result. Four lists hold the teams' pictures and cards: BuildTeam fills them, LeaveTeam
 * thins them out and DeleteAllUISlime empties them. Init must have run before StartTournament or
 * StartFromSaveData.
 */
using Hatchery.Core.UI.Loading;
using Hatchery.Core.UI.Screens;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.Animation;
using Hatchery.Engine.Tweening;
using Hatchery.Engine.UI;
using Hatchery.Game.Graphics;
using Hatchery.Services.Data;
using Hatchery.UI.Panels;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;
using Status = Hatchery.Core.Define.TournamentStatus;
using Result = Hatchery.Core.Define.TournamentBattleResult;

namespace Hatchery.UI.Scenes;

/// <summary>
/// The tournament battle: the player's five slimes against the opponent's, round by round. The run's state machine
/// belongs to the tournament manager; this screen animates each step and hands it on. The server decides every round:
/// a card click sends the player's fighter, the server answers with the opponent's fighter and the result, and the
/// screen plays that out. At the end it sends the match's result and shows the result and the ranking, then hands back
/// to the lobby behind the loading screen.
/// </summary>
public sealed class UI_TournamentPlaying : UI_TitledScene
{
    private const string LogTag = "UI_TournamentPlaying";
    public const string ErrorKey = "토너먼트 진행중 에러가 발생했어요.";
    public const string RetryKey = "다시 시도";
    public const string HomeKey = "홈으로";
    /// <summary>
    /// Name of the animator trigger that DoBattle sets on the water effects, so it has to match the
    /// one in the controller given to them in Init.
    /// </summary>
    public const string WaterTrigger = "show";
    public const float FadeSeconds = 0.2f;

    public enum SlotMachines { SlotMachine }
    public enum GameObjects
    {
        Status_ChooseBattleItem, Status_RoundStart, Status_SelectSlime, Status_Result, MySlimeContainer, EnemySlimeContainer,
        MySlimeInfoContainer, EnemySlimeInfoContainer, TournamentCard, MyListSlime, EnemyListSlime, SelectBackground, VSImage,
        SlimeListUI, IconCrown, MyTournamentCard, EnemyTournamentCard,
    }
    public enum Slimes { MySlime, EnemySlime }
    public enum Texts { RoundText_RoundStart, RoundText_SelectSlime, RoundText_Result, RoundResultText, EnemyWinText, MyWinText }
    public enum Slots { RoundSlot, RoundSlot_SelectSlime }
    public enum Animators { MyWaterEffect, EnemyWaterEffect }
    public enum Profiles { MyProfileItem, EnemyProfileItem }

    /// <summary>Hides this screen and shows the lobby; set by the tournament scene.</summary>
    public Action? ShowPickUI;
    public UI_Tournament? pickUI;

    /// <summary>
    /// Pictures and cards of one team are matched by slime id and not by index, because LeaveTeam
    /// drops the picture at once and the card half a second later.
    /// </summary>
    private readonly List<UI_Slime> _myUISlimes = new();
    private readonly List<UI_Slime> _enemyUISlimes = new();
    private readonly List<TournamentCard> _mySlimeInfoCards = new();
    private readonly List<TournamentCard> _enemySlimeInfoCards = new();
    /// <summary>
    /// Running tweens that OnDestroy has to kill. Track clears out finished ones, so the list
    /// doesn't grow from round to round.
    /// </summary>
    private readonly List<Tween> _tweens = new();
    private RectTransform? _mySlimeRt;
    private RectTransform? _enemySlimeRt;
    /// <summary>
    /// Resting places of the two fighters, read from the layout in Init before any tween moves
    /// them. ResetSlimeUI puts the fighters back here for the next round.
    /// </summary>
    private Vector2 _mySlimePos;
    private Vector2 _enemySlimePos;
    private Vector2 _mySlimeBattleTargetPos = new(85, 374);
    private Vector2 _enemySlimeBattleTargetPos = new(-113, 374);
    private Vector2 _mySlimeDieTargetPos = new(240, -500);
    private Vector2 _enemySlimeDieTargetPos = new(-301, -500);
    /// <summary>
    /// Set by a card click and cleared by the next status other than SelectSlime, or when the round
    /// couldn't be played. It keeps a second card from being sent while the first is under way.
    /// </summary>
    private bool _isClickBlock;
    private bool _isBound;
    /// <summary>
    /// The server's latest round answer, kept between the click and the Battle status. It is null
    /// until the first round of this screen was answered.
    /// </summary>
    private TournamentRound? _round;

    protected override string TitleKey => "토너먼트";

    public IReadOnlyList<TournamentCard> MyCards => _mySlimeInfoCards;
    public IReadOnlyList<TournamentCard> EnemyCards => _enemySlimeInfoCards;
    /// <summary>The tween sequences still playing.</summary>
    public int PlayingTweens => _tweens.Count(t => !t.IsDone);
    public bool IsClickBlocked => _isClickBlock;

    private static Game.Tournament.TournamentManager Run => Managers.Tournament;

    public override void Init()
    {
        if (_isBound) return;
        _isBound = true;
        Bind<SlotMachine>(typeof(SlotMachines));
        Bind<RectTransform>(typeof(GameObjects));
        Bind<UI_Slime>(typeof(Slimes));
        Bind<TavrinText>(typeof(Texts));
        Bind<RoundSlot>(typeof(Slots));
        Bind<Animator>(typeof(Animators));
        Bind<ProfileItem>(typeof(Profiles));
        base.Init();
        // Comes after base.Init, which sets the title bar up. A running match offers no back
        // button.
        Header?.SetBackButtonShow(false);
        SetAlpha(GameObjects.SelectBackground, 0);
        _mySlimeRt = Slime(Slimes.MySlime)?.GameObject.GetComponent<RectTransform>();
        _enemySlimeRt = Slime(Slimes.EnemySlime)?.GameObject.GetComponent<RectTransform>();
        // The positions have to be read here, while the fighters still stand where the layout put
        // them. Read later, they could catch a fighter in mid-flight.
        _mySlimePos = _mySlimeRt?.AnchoredPosition ?? Vector2.Zero;
        _enemySlimePos = _enemySlimeRt?.AnchoredPosition ?? Vector2.Zero;
        Slime(Slimes.MySlime)?.GameObject.SetActive(false);
        Slime(Slimes.EnemySlime)?.GameObject.SetActive(false);
        foreach (var hidden in new[] { GameObjects.MyListSlime, GameObjects.EnemyListSlime, GameObjects.TournamentCard, GameObjects.VSImage,
                     GameObjects.MyTournamentCard, GameObjects.EnemyTournamentCard })
            Object(hidden)?.SetActive(false);
        foreach (var water in Enum.GetValues<Animators>())
            if (Get<Animator>((int)water) is { Controller: null } effect) effect.Controller = WaterEffectAnimation.Controller();
        // Subscribed last, so that a status change finds every widget bound and the resting
        // positions known.
        Run.AddOnChangeStatus(OnChangeTournamentStatus);
    }

    /// <summary>A new match the server has accepted: the manager starts it (the reels spin at once), then both teams are built.</summary>
    public void StartTournament(List<Slime> mySlimes, List<Slime> enemySlimes)
    {
        // BuildTeam takes the teams and the parts types from the manager and not from these
        // arguments, so the manager has to be started before the teams are built.
        Run.Start(mySlimes, enemySlimes);
        InitMySlime();
        InitEnemySlime();
        SetProfiles();
    }

    /// <summary>A saved match: both teams as the manager holds them, then the current status played.</summary>
    public void StartFromSaveData()
    {
        InitMySlime();
        InitEnemySlime();
        // Played by hand, as this screen otherwise acts on a status only when the manager reports
        // a change. The teams are built first, so a match saved in SelectSlime has its cards when
        // they fade in.
        OnChangeTournamentStatus(Run.Status);
        SetProfiles();
    }

    /// <summary>
    /// Besides showing the status, most cases also arrange the call that ends it: one second for
    /// RoundStart, 1.5 seconds for Result, the end of the animation for Battle.
    /// </summary>
    public void OnChangeTournamentStatus(Status status)
    {
        switch (status)
        {
            case Status.ChooseBattleItem:
                ShowSlimeInfoContainer(false);
                Get<SlotMachine>((int)SlotMachines.SlotMachine)?.SetData(Run.TournamentPartsTypes, () => Run.Next(Result.None));
                break;
            case Status.RoundStart:
                // Clears the last round's fighters away before the new round's numbers are shown,
                // as the same two objects fight in each round.
                ResetSlimeUI();
                ShowSlimeInfoContainer(false);
                SetRoundInfo();
                StartRoutine(Utils.DelayMethod(1f, () => Run.Next(Result.None)));
                break;
            case Status.SelectSlime:
                ShowSlimeInfoContainer(true);
                FadeInOrClose(Group(GameObjects.SelectBackground), true);
                ShowBattleUI(status);
                // Returns before the shared ending, so this status doesn't touch the click block.
                // It was already lifted by the RoundStart before it.
                return;
            case Status.Battle:
                DoBattle();
                break;
            case Status.Result:
                // The result is shown before the fighters leave the manager's teams, and the ids
                // to remove are then read from the fighters on the screen.
                SetResultView();
                DeleteBattleSlimeInManager();
                break;
            case Status.TournamentEnd:
                DeleteAllUISlime();
                ShowResultPopup();
                break;
        }
        _isClickBlock = false;
        ShowBattleUI(status);
    }

    /// <summary>Sends <paramref name="mySlime"/> into the round; the server picks the opponent's fighter and decides.</summary>
    public void OnClickSlimeCard(Slime mySlime)
    {
        // A click counts only while a fighter is being chosen, and one at a time. Cards stay
        // clickable objects in the other statuses, so the check has to be here.
        if (Run.Status != Status.SelectSlime || _isClickBlock) return;
        _isClickBlock = true;
        Managers.UI.ShowLoadingUI<UI_LoadingTransparent>(null, false);
        Run.PostBattleRound(mySlime.id, round =>
        {
            Managers.UI.CloseLoadingUI(false);
            _round = round;
            var enemy = Run.EnemySlimes.FirstOrDefault(s => s.id == round.enemy_slime_id);
            // Without the opponent's fighter there is nothing to play. The run stays in
            // SelectSlime and the block is lifted, so the player can choose again.
            if (enemy == null)
            {
                Log.Error(LogTag, "The server's fighter is not in the opponent's team: " + round.enemy_slime_id);
                _isClickBlock = false;
                return;
            }
            // The block stays on from here: the cards are leaving, and the change to the next
            // status lifts it.
            SendOut(mySlime, enemy);
        }, _ =>
        {
            Managers.UI.CloseLoadingUI(false);
            Managers.Toast.Toast(Managers.Localization.GetString(ErrorKey, "UITable"), Define.ToastType.Middle);
            _isClickBlock = false;
        });
    }

    public void ClickNext() => Run.Next(Result.None);

    public void FadeOut(CanvasGroup group) => StartRoutine(FadeCanvasGroup(group, 1, 0));

    protected override void OnDestroy()
    {
        // The manager holds a reference to this screen through the listener, and tweens would go
        // on writing to its objects, so both are ended before the base class cleans up.
        Run.RemoveOnChangeStatus(OnChangeTournamentStatus);
        foreach (var tween in _tweens) tween.Kill();
        _tweens.Clear();
        base.OnDestroy();
    }

    private void SendOut(Slime mySlime, Slime enemySlime)
    {
        LeaveTeam(_myUISlimes, _mySlimeInfoCards, mySlime.id);
        LeaveTeam(_enemyUISlimes, _enemySlimeInfoCards, enemySlime.id);
        // Half a second is what the cards need to sink in LeaveTeam. Only then is the selection
        // view taken away and the fighters shown.
        StartRoutine(Utils.DelayMethod(0.5f, () =>
        {
            Object(GameObjects.Status_SelectSlime)?.SetActive(false);
            SetAlpha(GameObjects.SelectBackground, 0);
            Object(GameObjects.SlimeListUI)?.SetActive(false);
            ShowSlimeInfoContainer(false);
            SetBattleSlime(mySlime, enemySlime);
        }));
    }

    /// <summary>The fighter's small picture goes at once; its card fades and sinks, then goes.</summary>
    private void LeaveTeam(List<UI_Slime> pictures, List<TournamentCard> cards, int slimeId)
    {
        if (pictures.FirstOrDefault(p => p.SlimeData?.id == slimeId) is { } picture)
        {
            pictures.Remove(picture);
            Destroy(picture.GameObject);
        }
        if (cards.FirstOrDefault(c => c.SlimeData?.id == slimeId) is not { } card) return;
        if (card.GameObject.GetComponent<CanvasGroup>() is { } group) StartRoutine(FadeCanvasGroup(group, 1, 0));
        var rect = card.GameObject.GetComponent<RectTransform>();
        if (rect == null) return;
        // A card at Y 120 sinks to Y 70 in 0.5 seconds. The fade takes FadeSeconds, 0.2, so the
        // card is already invisible when it is removed at the end.
        var sink = rect.TweenAnchoredPosition(rect.AnchoredPosition with { Y = rect.AnchoredPosition.Y - 50 }, 0.5f).SetEase(Ease.Linear);
        sink.OnComplete(() =>
        {
            cards.Remove(card);
            Destroy(card.GameObject);
        });
        // Added directly, since Track takes sequences and this is a single tween. OnDestroy can
        // then kill it before it touches a destroyed card.
        _tweens.Add(sink);
    }

    private void SetBattleSlime(Slime mySlime, Slime enemySlime)
    {
        var mine = Slime(Slimes.MySlime);
        var theirs = Slime(Slimes.EnemySlime);
        if (mine == null || theirs == null) return;
        mine.SetData(mySlime, isShowHeart: false, showParticle: true);
        theirs.DisplayOnly = true;
        theirs.SetData(enemySlime, isShowHeart: false, showParticle: true);
        // Scaled to zero before being switched on, so the fighters don't flash at full size ahead
        // of the growth.
        mine.Transform.LocalScale = Vector3.Zero;
        theirs.Transform.LocalScale = Vector3.Zero;
        mine.GameObject.SetActive(true);
        theirs.GameObject.SetActive(true);
        Managers.Sound.Play(Define.SoundSourceName.PopupOpen, Define.Sound.SFX, 1f);
        // Both fighters grow together for 0.5 seconds, stand for 0.3, and at 0.8 seconds their
        // cards appear and the run moves on to the battle.
        var sequence = Track(Tweens.Sequence(Host));
        sequence.Append(mine.Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack));
        sequence.Join(theirs.Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack));
        sequence.AppendInterval(0.3f);
        sequence.AppendCallback(() =>
        {
            ShowCard(GameObjects.MyTournamentCard, mySlime, true);
            ShowCard(GameObjects.EnemyTournamentCard, enemySlime, false);
            Run.Next(Result.None);
        });
    }

    private void ShowCard(GameObjects which, Slime slime, bool isMe)
    {
        if (Object(which) is not { } go) return;
        // Shown first: the card binds its labels when it first becomes active.
        go.SetActive(true);
        // No click action is passed, since these cards only describe the fighters already sent
        // out.
        go.GetComponent<TournamentCard>()?.SetData(slime, Run.TournamentPartsTypes, isMe, null);
    }

    /// <summary>Plays out the round the server decided.</summary>
    private void DoBattle()
    {
        // The result was fixed by the server, and the animation just follows it. With no round in
        // hand the battle is played as a draw.
        var result = _round?.result_type ?? Result.Draw;
        var vs = Object(GameObjects.VSImage);
        var mine = _mySlimeRt;
        var theirs = _enemySlimeRt;
        if (vs == null || mine == null || theirs == null)
        {
            // Without the objects to animate, the result is still handed on, so the match doesn't
            // stop in this status.
            Run.Next(result);
            return;
        }
        // A draw sets both flags, so both fighters fly off and splash. On a win only the opponent
        // does, on a loss only the player's fighter.
        var iLose = result is Result.Lose or Result.Draw;
        var theyLose = result is Result.Win or Result.Draw;
        vs.Transform.LocalScale = Vector3.Zero;
        vs.SetActive(true);
        var s = Track(Tweens.Sequence(Host));
        s.Append(vs.Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack));
        s.AppendInterval(0.7f);
        s.Append(vs.Transform.TweenScale(0f, 0.5f).SetEase(Ease.InBack));
        s.AppendCallback(() =>
        {
            vs.SetActive(false);
            Managers.Sound.Play(Define.SoundSourceName.TournamentYell, Define.Sound.SFX, 1f);
        });
        s.Append(mine.TweenAnchoredPosition(_mySlimeBattleTargetPos, 0.5f).SetEase(Ease.OutBack));
        s.Join(theirs.TweenAnchoredPosition(_enemySlimeBattleTargetPos, 0.5f).SetEase(Ease.OutBack));
        // A short shove: the player's fighter goes from X 85 to 125 and back while the opponent's
        // goes from -113 to -153 and back, 0.2 seconds each way.
        s.Append(mine.TweenAnchoredPosition(_mySlimeBattleTargetPos with { X = _mySlimeBattleTargetPos.X + 40 }, 0.2f));
        s.Join(theirs.TweenAnchoredPosition(_enemySlimeBattleTargetPos with { X = _enemySlimeBattleTargetPos.X - 40 }, 0.2f));
        s.Append(mine.TweenAnchoredPosition(_mySlimeBattleTargetPos, 0.2f));
        s.Join(theirs.TweenAnchoredPosition(_enemySlimeBattleTargetPos, 0.2f));
        s.AppendCallback(() => Managers.Sound.Play(Define.SoundSourceName.TournamentYell, Define.Sound.SFX_1, 0.4f));
        // The length so far is where the losers take off: 0.5 + 0.7 + 0.5 + 0.5 + 0.2 + 0.2 = 2.6
        // seconds. It must be read before the inserts below, which lengthen the sequence.
        var flyAt = s.Duration;
        if (iLose)
        {
            s.Insert(flyAt, mine.TweenAnchoredPosition(_mySlimeDieTargetPos, 0.5f).SetEase(Ease.InBack));
            // 1800 degrees are five full turns within the half second of flight. ResetSlimeUI sets
            // the rotation back to zero.
            s.Insert(flyAt, mine.TweenRotation(1800f, 0.5f));
        }
        if (theyLose)
        {
            s.Insert(flyAt, theirs.TweenAnchoredPosition(_enemySlimeDieTargetPos, 0.5f).SetEase(Ease.InBack));
            s.Insert(flyAt, theirs.TweenRotation(-1800f, 0.5f).SetEase(Ease.Linear));
        }
        // The moment the flight ends, 3.1 seconds in. Sound, water and shrinking are placed at
        // this fixed time, so they fit whether one fighter loses or both.
        var splashAt = flyAt + 0.5f;
        s.InsertCallback(splashAt, () =>
        {
            Managers.Sound.Play(Define.SoundSourceName.TournamentWater, Define.Sound.SFX, 1f);
            if (iLose) Get<Animator>((int)Animators.MyWaterEffect)?.SetTrigger(WaterTrigger);
            if (theyLose) Get<Animator>((int)Animators.EnemyWaterEffect)?.SetTrigger(WaterTrigger);
        });
        if (iLose) s.Insert(splashAt, mine.TweenScale(0f, 0.3f).SetEase(Ease.InBack));
        if (theyLose) s.Insert(splashAt, theirs.TweenScale(0f, 0.3f).SetEase(Ease.InBack));
        // Comes at 4.0 seconds, 0.6 after the losers have shrunk away, whatever the result. This
        // and the early exit above are the calls that pass a real result to the manager; the other
        // steps pass None.
        s.InsertCallback(splashAt + 0.9f, () => Run.Next(result));
    }

    private void SetResultView()
    {
        Object(GameObjects.IconCrown)?.SetActive(Run.BattleResult == Result.Win);
        // Shows the name of the enum member as it is, without the localization table, so renaming
        // a member changes what the player reads.
        GetTavrinText((int)Texts.RoundResultText)?.SetText(Run.BattleResult.ToString());
        StartRoutine(Utils.DelayMethod(1.5f, () => Run.Next(Result.None)));
    }

    /// <summary>A slime fights once a match: both fighters leave the teams once the round's result is shown (and saved).</summary>
    private void DeleteBattleSlimeInManager()
    {
        var mine = Slime(Slimes.MySlime)?.SlimeData?.id;
        var theirs = Slime(Slimes.EnemySlime)?.SlimeData?.id;
        // A missing fighter gives a null id, which differs from every slime's id, so nobody is
        // removed then. A new list replaces the old one, and the list handed to Run.Start isn't
        // edited in place.
        Run.MySlimes = Run.MySlimes.Where(s => s.id != mine).ToList();
        Run.EnemySlimes = Run.EnemySlimes.Where(s => s.id != theirs).ToList();
    }

    private void DeleteAllUISlime()
    {
        // Concat walks the four lists only as the loop runs, so they may be cleared after it but
        // not before.
        foreach (var go in _myUISlimes.Select(p => p.GameObject).Concat(_enemyUISlimes.Select(p => p.GameObject))
                     .Concat(_mySlimeInfoCards.Select(c => c.GameObject)).Concat(_enemySlimeInfoCards.Select(c => c.GameObject)))
            Destroy(go);
        _myUISlimes.Clear();
        _enemyUISlimes.Clear();
        _mySlimeInfoCards.Clear();
        _enemySlimeInfoCards.Clear();
    }

    /// <summary>Sends the match's result; one the server did not take is offered again, the run staying saved until it does.</summary>
    private void ShowResultPopup()
    {
        // Counted anew on each try, so a retry after a failed request works from the manager's
        // current state.
        var total = Run.GetTotalBattleResult();
        Run.PostBattleFinish(total, reply =>
        {
            // A draw plays the losing sound too, as anything but Win does.
            Managers.Sound.Play(total == Result.Win ? Define.SoundSourceName.TournamentWin : Define.SoundSourceName.TournamentLose, Define.Sound.SFX, 1f);
            var popup = Managers.UI.ShowPopupUI<UI_PopupRewardTournament>();
            popup?.SetData(reply.scoreDiff, reply.reward ?? new List<Reward>(), reply.double_reward ?? "", reply.is_multiple_reward, () =>
            {
                popup.ClosePopupUI(false);
                var ranking = Managers.UI.ShowPopupUI<UI_PopupTournamentRanking>();
                // The way back hangs on the ranking's closing: reward popup, then ranking, then
                // lobby. The lobby is thus not reloaded while the player still reads either popup.
                if (ranking != null) ranking.OnPreClose = BackToLobby;
            });
        }, _ => ShowFinishRetry());
    }

    private void ShowFinishRetry()
    {
        var frame = Managers.UI.ShowSmallPanelPopup();
        var panel = frame?.SetData<UI_PanelSimpleInfo>("알림", "", 130);
        // With no popup to offer a choice, going home is the one way out of the finished match.
        if (frame == null || panel == null)
        {
            Managers.Scene.LoadScene(HomeScene);
            return;
        }
        frame.SetNoExit(false);
        panel.SetData(Managers.Localization.GetString(ErrorKey, "UITable"),
        [
            new ComponentData.ButtonData(Managers.Localization.GetString(HomeKey, "UITable"), Define.ButtonColor.Gray, () => Managers.Scene.LoadScene(HomeScene)),
            new ComponentData.ButtonData(Managers.Localization.GetString(RetryKey, "UITable"), Define.ButtonColor.Orange, () =>
            {
                // The popup closes before the result is sent again, so another failure opens a
                // fresh one and they don't pile up.
                frame.ClosePopupUI(true);
                ShowResultPopup();
            }),
        ]);
    }

    private void BackToLobby()
    {
        // The swap waits for OnOpenEnd, when the loading screen has finished opening, so the
        // player doesn't see it. ReStart closes that loading screen once the server has answered.
        var loading = Managers.UI.ShowLoadingUI<UI_LoadingMain>(null, true);
        void Back()
        {
            ShowSlimeInfoContainer(false);
            ResetSlimeUI();
            ShowPickUI?.Invoke();
            pickUI?.ReStart();
        }
        // Without a loading screen there is no opening to wait for, so the swap happens at once.
        if (loading == null) Back();
        else loading.OnOpenEnd = Back;
    }

    private void InitMySlime() => BuildTeam(Run.MySlimes, GameObjects.MyListSlime, GameObjects.MySlimeContainer, GameObjects.MySlimeInfoContainer,
        _myUISlimes, _mySlimeInfoCards, true);

    private void InitEnemySlime() => BuildTeam(Run.EnemySlimes, GameObjects.EnemyListSlime, GameObjects.EnemySlimeContainer, GameObjects.EnemySlimeInfoContainer,
        _enemyUISlimes, _enemySlimeInfoCards, false);

    /// <summary>
    /// Adds to the lists without clearing them, so they must be empty when a match begins.
    /// DeleteAllUISlime sees to that at TournamentEnd. A missing picture template skips the
    /// pictures but not the cards.
    /// </summary>
    private void BuildTeam(List<Slime> team, GameObjects pictureTemplate, GameObjects pictureParent, GameObjects cardParent,
        List<UI_Slime> pictures, List<TournamentCard> cards, bool isMe)
    {
        var template = Object(pictureTemplate);
        var cardTemplate = Object(GameObjects.TournamentCard);
        foreach (var slime in team)
        {
            if (template != null && Object(pictureParent) is { } parent && Instantiate(template, parent.Transform).GetComponent<UI_Slime>() is { } picture)
            {
                picture.GameObject.SetActive(true);
                picture.DisplayOnly = !isMe;
                picture.SetData(slime, isShowHeart: false, showParticle: true);
                pictures.Add(picture);
            }
            if (cardTemplate != null && Object(cardParent) is { } cardRoot && Instantiate(cardTemplate, cardRoot.Transform).GetComponent<TournamentCard>() is { } card)
            {
                // The clone comes from a hidden template and has to be switched on before SetData,
                // because a card binds its labels when it first becomes active.
                card.GameObject.SetActive(true);
                var chosen = slime;
                // Only the player's own cards get a click action. The opponent's cards show their
                // data and do nothing, since the server chooses that fighter.
                card.SetData(slime, Run.TournamentPartsTypes, isMe, isMe ? () => OnClickSlimeCard(chosen) : null);
                cards.Add(card);
            }
        }
    }

    private void SetProfiles()
    {
        Get<ProfileItem>((int)Profiles.MyProfileItem)?.SetProfileImage(Managers.Auth.User?.userwallet?.profile_collection_card);
        Get<ProfileItem>((int)Profiles.EnemyProfileItem)?.SetProfileImage(Run.EnemyProfileId);
    }

    private void ResetSlimeUI()
    {
        Object(GameObjects.MyTournamentCard)?.SetActive(false);
        Object(GameObjects.EnemyTournamentCard)?.SetActive(false);
        // The last value is the turn around the Y axis: the opponent's fighter rests at 180
        // degrees, mirrored to the player's, so zeroing it for both would turn one the wrong way.
        foreach (var (rect, pos, turned) in new[] { (_mySlimeRt, _mySlimePos, 0f), (_enemySlimeRt, _enemySlimePos, 180f) })
        {
            if (rect == null) continue;
            // Tweens are killed before the values are reset. One still running would overwrite the
            // position, scale or rotation set below.
            rect.KillTweens();
            rect.GameObject.SetActive(false);
            rect.AnchoredPosition = pos;
            rect.LocalScale = Vector3.One;
            rect.LocalRotation = 0;
            rect.LocalRotationY = turned;
        }
    }

    private void SetRoundInfo()
    {
        // SendOut hid the team lists for the last fight, so each round brings them back.
        Object(GameObjects.SlimeListUI)?.SetActive(true);
        GetTavrinText((int)Texts.EnemyWinText)?.SetText($"Win {Run.EnemyWinCount}");
        GetTavrinText((int)Texts.MyWinText)?.SetText($"Win {Run.MyWinCount}");
        // The three round views have a label each. They are filled together here, so the later
        // views already show the right number when they appear.
        foreach (var round in new[] { Texts.RoundText_RoundStart, Texts.RoundText_SelectSlime, Texts.RoundText_Result })
            GetTavrinText((int)round)?.SetText($"ROUND {Run.Round}");
        foreach (var slot in Enum.GetValues<Slots>()) Get<RoundSlot>((int)slot)?.SetData(Run.CurrentBattleType);
    }

    private void ShowBattleUI(Status status)
    {
        // RoundStart and Result are faded through their alpha, while the other two are switched on
        // and off. For Battle and TournamentEnd no comparison holds, so all four views are hidden.
        Object(GameObjects.Status_ChooseBattleItem)?.SetActive(status == Status.ChooseBattleItem);
        FadeInOrClose(Group(GameObjects.Status_RoundStart), status == Status.RoundStart);
        Object(GameObjects.Status_SelectSlime)?.SetActive(status == Status.SelectSlime);
        FadeInOrClose(Group(GameObjects.Status_Result), status == Status.Result);
    }

    private void ShowSlimeInfoContainer(bool show)
    {
        FadeInOrClose(Group(GameObjects.MySlimeInfoContainer), show);
        FadeInOrClose(Group(GameObjects.EnemySlimeInfoContainer), show);
    }

    /// <summary>
    /// Showing fades in from zero even when the group is already visible, while hiding takes effect
    /// at once. A missing group is skipped.
    /// </summary>
    private void FadeInOrClose(CanvasGroup? group, bool show)
    {
        if (group == null) return;
        if (show) StartRoutine(FadeCanvasGroup(group, 0, 1));
        else group.Alpha = 0;
    }

    private IEnumerator FadeCanvasGroup(CanvasGroup group, float start, float end)
    {
        var elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            // Fading from 1 to 0, after 0.05 of the 0.2 seconds the alpha is 1 - 0.25 = 0.75. The
            // clamp makes a long last frame land exactly on the end value.
            group.Alpha = start + (end - start) * Math.Clamp(elapsed / FadeSeconds, 0f, 1f);
            if (elapsed >= FadeSeconds) yield break;
            yield return null;
        }
    }

    private Sequence Track(Sequence sequence)
    {
        // Finished tweens are dropped whenever a new sequence is added, which happens for each
        // entrance and each fight.
        _tweens.RemoveAll(t => t.IsDone);
        _tweens.Add(sequence);
        return sequence;
    }

    private void SetAlpha(GameObjects which, float alpha)
    {
        if (Group(which) is { } group) group.Alpha = alpha;
    }

    private UI_Slime? Slime(Slimes which) => Get<UI_Slime>((int)which);
    private GameObject? Object(GameObjects which) => Get<RectTransform>((int)which)?.GameObject;
    /// <summary>
    /// Null when the object is missing or carries no CanvasGroup. FadeInOrClose and SetAlpha both
    /// accept that and do nothing.
    /// </summary>
    private CanvasGroup? Group(GameObjects which) => Object(which)?.GetComponent<CanvasGroup>();
}
