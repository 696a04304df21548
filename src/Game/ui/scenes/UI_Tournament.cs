/*
 * Carries the lobby from the first look at the offer to an accepted match. Init binds the widgets,
 * and Activate leads to InitData, at once or when the first visit's explanation closes. InitData
 * either hands a loaded match to playingUI or asks the tournament manager for opponents, which
 * RenderLists turns into rows. A row's button goes through the ticket check, the VS introduction
 * and the slime selection to the server's start call. ShowPlayingUI and playingUI have to be set
 * before that, since the hand-over null-checks them and does nothing without them. After a match,
 * ReStart fetches the offer again.
 */
using System.Globalization;
using Hatchery.Core.UI.Loading;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.Tweening;
using Hatchery.Engine.UI;
using Hatchery.Game.Scenes;
using Hatchery.Services.Data;
using Hatchery.UI.Panels;
using Hatchery.UI.Panels.Slimes;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Scenes;

/// <summary>
/// The tournament lobby: the player's score and rating, the opponents the server offers this season with a refresh
/// that fills until it is free, and the ranking. Choosing an opponent plays the "VS" introduction, lets the player pick
/// five adult slimes and starts the match on the server, which the battle screen then plays. A match saved on the
/// device goes on on the battle screen without the lobby.
/// </summary>
public sealed class UI_Tournament : UI_TitledScene
{
    /// <summary>
    /// Leave looks these two keys up in "ToastTable", while the title and the button labels come
    /// from "UITable", so a new reason to leave needs its text in the toast table.
    /// </summary>
    public const string TooFewKey = "성년기 슬라임 최소 5마리를 보유해야해요!";
    public const string NoSeasonKey = "아직 토너먼트가 시작되지 않았어요!";
    /// <summary>
    /// Compared with the message_code of a refused request. LeaveKey maps the first two to a toast
    /// when the opponents can't be fetched, and the third opens the ticket popup when a match can't
    /// be started.
    /// </summary>
    public const string CodeTooFew = "E080100001";
    public const string CodeNoSeason = "E080000000";
    public const string CodeNoTicket = "E000000019";
    /// <summary>
    /// Serves both as the least number of slimes HasTeam accepts and as the number the selection
    /// panel asks for, so a player who can't fill the panel is sent home before seeing the rows.
    /// </summary>
    public const int TeamSize = 5;
    /// <summary>
    /// How long the VS picture stands still after its 0.5 second growth, so the slime selection
    /// opens about 1.5 seconds after the click.
    /// </summary>
    public const float VsSeconds = 1f;

    /// <summary>
    /// Get takes just a component type and a number, so each component type is bound to one enum
    /// here. That is why TavrinButton and Button have an enum each, and why a member is cast to int
    /// on lookup.
    /// </summary>
    public enum Buttons { RefreshButton }
    public enum Lists { TournamentList }
    public enum GameObjects { ListContent, VsContainer, Contents, VsPopup }
    public enum Headers { Ticket, Shilling, Ruby }
    public enum Sliders { RefreshSlider }
    public enum Profiles { MyProfileItem, EnemyProfileItem }
    public enum Texts { MyNickname, EnemyNickname, EnemyPowerText, ScoreText, RatingText }
    public enum JButtons { RankingButton }

    /// <summary>Hides the lobby and shows the battle screen; set by the tournament scene.</summary>
    public Action? ShowPlayingUI;
    public UI_TournamentPlaying? playingUI;

    /// <summary>
    /// Handle of the running RefreshCo, null until the first offer was answered. It is kept because
    /// that loop has no end of its own and must be stopped by hand.
    /// </summary>
    private RoutineHandle? _refreshCo;
    private bool _isBound;
    private Tween? _vsTween;

    protected override string TitleKey => "토너먼트";

    public Slider? RefreshSlider => Get<Slider>((int)Sliders.RefreshSlider);
    /// <summary>The opponents' rows shown, the row template left out.</summary>
    public IEnumerable<ListBasic> Rows =>
        Object(GameObjects.ListContent)?.Transform.Children.Select(c => c.GameObject)
            .Where(g => g.ActiveSelf && g != Get<ListBasic>((int)Lists.TournamentList)?.GameObject)
            .Select(g => g.GetComponent<ListBasic>()).OfType<ListBasic>() ?? [];

    public override void Init()
    {
        // The base class has its own flag, but that one is checked only in base.Init, after the
        // binds. This flag keeps a second call, from Awake or from the scene, from binding
        // everything again.
        if (_isBound) return;
        _isBound = true;
        Bind<TavrinButton>(typeof(Buttons));
        Bind<ListBasic>(typeof(Lists));
        Bind<RectTransform>(typeof(GameObjects));
        Bind<HeaderMoney>(typeof(Headers));
        Bind<Slider>(typeof(Sliders));
        Bind<ProfileItem>(typeof(Profiles));
        Bind<TavrinText>(typeof(Texts));
        Bind<Button>(typeof(JButtons));
        base.Init();
        // The introduction shows only for a chosen opponent, and the row template never, also before the first look at the offer.
        Object(GameObjects.VsContainer)?.SetActive(false);
        Get<ListBasic>((int)Lists.TournamentList)?.GameObject.SetActive(false);
    }

    /// <summary>The lobby's first activation, by the scene once both screens are set up: the first visit's explanation, else the offer.</summary>
    public void Activate()
    {
        Managers.UI.SetCanvas(GameObject, sort: false);
        // On a first visit InitData isn't called here: OnClickInfo(true) hangs it on the popup's
        // closing, so the offer is requested after the explanation was read.
        if (Managers.RedDot.IsFirstTimeVisiting(Define.RedDotStatus.First_Tournament))
        {
            OnClickInfo(true);
            Managers.RedDot.VisitedScene(Define.RedDotStatus.First_Tournament);
        }
        else InitData();
    }

    public void InitData()
    {
        Get<ListBasic>((int)Lists.TournamentList)?.GameObject.SetActive(false);
        Get<HeaderMoney>((int)Headers.Ticket)?.Init(Define.MoneyType.TournamentTicket);
        Get<HeaderMoney>((int)Headers.Shilling)?.Init(Define.MoneyType.Shilling);
        Get<HeaderMoney>((int)Headers.Ruby)?.Init(Define.MoneyType.Ruby);
        if (Header is { } header)
        {
            header.SetTitle(Managers.Localization.GetString(TitleKey, "UITable"));
            // The base Init hid the info button and gave the back button its default action. Both
            // are set again here, now that the info button has something to open.
            header.SetInfoShow(true);
            header.SetInfoButtonAction(() => OnClickInfo(false));
            header.SetBackButtonAction(OnClickBack);
        }
        Object(GameObjects.VsContainer)?.SetActive(false);
        // Full until the first answer starts RefreshCo, which agrees with what RefreshFill returns
        // while no offer is known.
        if (RefreshSlider is { } slider) slider.Value = 1;
        GetTavrinButton((int)Buttons.RefreshButton)?.SetAction(OnClickRefresh);
        // Removed before it is added, so running InitData again leaves one registration and not
        // two. The direct call after it fills the texts at once, without waiting for the next
        // change.
        Managers.Tournament.RemoveOnChangeMyTeamInfo(OnChangeMyTeamInfo);
        Managers.Tournament.AddOnChangeMyTeamInfo(OnChangeMyTeamInfo);
        OnChangeMyTeamInfo();
        if (GetButton((int)JButtons.RankingButton) is { } ranking)
        {
            ranking.OnClick.RemoveAllListeners();
            ranking.OnClick.AddListener(OnClickRanking);
        }
        // A match loaded from the device skips the offer: the battle screen is shown first and
        // then told to resume. The return matters, as the lines below hide that same screen and
        // request opponents.
        if (Managers.Tournament.IsStartFromLoadData)
        {
            ShowPlayingUI?.Invoke();
            playingUI?.StartFromSaveData();
            return;
        }
        playingUI?.GameObject.SetActive(false);
        Managers.Tournament.GetOpponentsList(data =>
        {
            // Checked in the answer, before a row is drawn, so a player with four slimes gets the
            // toast and goes home even though the server sent opponents.
            if (!HasTeam())
            {
                Leave(TooFewKey);
                return;
            }
            RenderLists(data.teams);
            StartRefreshSlider();
            Managers.UI.SetCanvas(GameObject, sort: false);
        }, envelope => Leave(LeaveKey(envelope)));
    }

    /// <summary>After a finished match, behind the open main loading screen: a new look at the opponents.</summary>
    public void ReStart()
    {
        Managers.Tournament.Clear();
        Managers.Tournament.GetOpponentsList(data =>
        {
            if (!HasTeam())
            {
                Managers.UI.CloseLoadingUI(true);
                Leave(TooFewKey);
                return;
            }
            // The loading screen goes before any way home, so a scene change never finds it still open.
            Managers.UI.CloseLoadingUI(true);
            // The slider loop starts when rows were drawn. With an empty offer RenderLists has
            // already started the way home and returned false.
            if (RenderLists(data.teams)) StartRefreshSlider();
        }, envelope =>
        {
            Managers.UI.CloseLoadingUI(true);
            Leave(LeaveKey(envelope));
        });
    }

    public void OnClickInfo(bool isFirstOpen)
    {
        var popup = Managers.UI.ShowSmallPanelPopup();
        popup?.SetData<UI_PanelBigImageInfo>("토너먼트 설명", "", 130)?.SetData("_tournament");
        // The same popup serves the info button, where closing it must not reload the lobby, so
        // the callback is set for the first visit alone.
        if (isFirstOpen && popup != null) popup.OnPostClose = InitData;
    }

    public void OnClickBack() => Managers.Scene.LoadScene(HomeScene);

    protected override void GoBack() => OnClickBack();

    public void OnClickRefresh()
    {
        // A full slider means a free refresh, posted with 0 as the remaining time. A missing
        // slider counts as full.
        if ((RefreshSlider?.Value ?? 1) >= 1)
        {
            Managers.Tournament.PostOpponentsRefresh(0, data =>
            {
                Managers.Analytics.SendEvent("completed_refresh_tournament");
                RenderLists(data.teams);
            }, null);
            return;
        }
        var popup = Managers.UI.ShowSmallPanelPopup();
        var panel = popup?.SetData<UI_PanelTournamentTimerInfo>(UI_PanelTournamentTimerInfo.TitleKey, "", 130);
        if (panel == null) return;
        panel.SetContent(Managers.Localization.GetString("새로고침은 3시간에 한번씩 가능해요", "UITable"));
        // The panel gets the time left as it opens, while the confirm action asks RemainTime
        // again, so the request carries the time left at the click and not the older figure.
        panel.SetData(RemainTime(), () =>
        {
            Managers.UI.ShowLoadingUI<UI_LoadingTransparent>(null, false);
            Managers.Tournament.PostOpponentsRefresh(RemainTime(), data =>
            {
                Managers.Analytics.SendEvent("completed_refresh_tournament");
                RenderLists(data.teams);
                // The transparent loading screen opened before the request is closed in the
                // success and in the failure callback. Dropping either would leave it over the
                // lobby.
                Managers.UI.CloseLoadingUI(false);
            }, _ => Managers.UI.CloseLoadingUI(false));
        });
    }

    public void OnClickListButton(TournamentOpposingDefendTeam team)
    {
        // A missing user, wallet or ticket count is read as 0 and opens the ticket popup. The
        // server checks again at the start and can still answer with CodeNoTicket.
        if ((Managers.Auth.User?.userwallet?.tournament_ticket ?? 0) != 0) ShowVsAndOpenSlimeSelect(team);
        else OpenNotEnoughTicketPopup();
    }

    public void OnClickRanking() => Managers.UI.ShowPopupUI<UI_PopupTournamentRanking>();

    public void OnChangeMyTeamInfo()
    {
        var team = Managers.Tournament.MyTeamInfo;
        GetTavrinText((int)Texts.ScoreText)?.SetText(team.lastest_team_score.ToString(CultureInfo.InvariantCulture));
        GetTavrinText((int)Texts.RatingText)?.SetText(team.rank_score.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDestroy()
    {
        // The refresh loop runs on the app-wide runner and the listener sits in the tournament
        // manager. Neither ends with this screen, so both are released here by hand.
        if (_refreshCo != null) CoroutineHelper.StopCoroutine(_refreshCo);
        _vsTween?.Kill();
        Managers.Tournament.RemoveOnChangeMyTeamInfo(OnChangeMyTeamInfo);
        base.OnDestroy();
    }

    /// <summary>The rows of the offer; false when there is none, which means no season runs.</summary>
    private bool RenderLists(TournamentOpposingTeam? teamData)
    {
        var content = Object(GameObjects.ListContent);
        var template = Get<ListBasic>((int)Lists.TournamentList)?.GameObject;
        // Rows of the previous offer go before the new one is looked at, so none stay behind when
        // it is empty. ToList fixes the set first, so destroying a row can't disturb the
        // enumeration, and the template is spared because later rows are cloned from it.
        if (content != null)
            foreach (var child in content.Transform.Children.Select(c => c.GameObject).Where(g => g.ActiveSelf && g != template).ToList())
                Destroy(child);
        if (teamData?.opposing_teams is not { Count: > 0 } opponents)
        {
            Leave(NoSeasonKey);
            return false;
        }
        // Still true: there are opponents, so a season runs, and the caller must not take a
        // missing list widget for a missing season.
        if (content == null || template == null) return true;
        foreach (var opponent in opponents)
        {
            var row = Instantiate(template, content.Transform);
            row.SetActive(true);
            if (row.GetComponent<ListBasic>() is not { } list) continue;
            var defend = opponent.defend_team;
            // Both null and None mean the opponent wasn't fought yet and become null. Win, Draw
            // and Lose pass through, so a beaten opponent's row shows the label for Win and can't
            // be chosen again.
            var result = opponent.result_type is { } fought and not Define.TournamentBattleResult.None ? fought : (Define.TournamentBattleResult?)null;
            list.Setdata(new ComponentData.ListData
            {
                topText = defend?.user?.nickname ?? "",
                extraText = (defend?.team_score ?? 0).ToString(CultureInfo.InvariantCulture),
                buttonData = result switch
                {
                    Define.TournamentBattleResult.Win => new ComponentData.ButtonData(Managers.Localization.GetString("승리", "UITable"), () => { }),
                    Define.TournamentBattleResult.Draw => new ComponentData.ButtonData(Managers.Localization.GetString("무승부", "UITable"), () => { }),
                    Define.TournamentBattleResult.Lose => new ComponentData.ButtonData(Managers.Localization.GetString("패배", "UITable"), () => { }),
                    _ => null,
                },
            });
            list.SetProfileImageFromId(defend?.user?.userwallet?.profile_collection_card);
            // A fought opponent keeps its result label with the button switched off. An open one
            // gets the click that starts the VS introduction for this very opponent.
            if (result != null) list.SetButtonActive(false);
            else
            {
                var chosen = opponent;
                list.SetButtonAction(() => OnClickListButton(chosen));
                list.SetButtonActive(true);
            }
            list.SetIsPay(false);
            list.SetStarButtonShow(false);
        }
        return true;
    }

    /// <summary>Fills the refresh slider once a second, on the app-wide runner, so it goes on while the battle is shown.</summary>
    private void StartRefreshSlider()
    {
        // The old loop is stopped first. Otherwise each new offer after a match would add another
        // endless loop writing to the same slider.
        if (_refreshCo != null) CoroutineHelper.StopCoroutine(_refreshCo);
        _refreshCo = CoroutineHelper.StartCoroutine(RefreshCo());
    }

    private IEnumerator RefreshCo()
    {
        var wait = new WaitSeconds(1);
        while (true)
        {
            // The offer is read anew on each turn, so a refresh that replaces it shows within a
            // second without restarting the loop. The first fill comes before the first wait.
            if (RefreshSlider is { } slider) slider.Value = RefreshFill(Managers.Tournament.OpposingTeamInfo);
            yield return wait;
        }
    }

    /// <summary>How full the refresh slider is: 1 when no wait is left (or no wait is known).</summary>
    public static float RefreshFill(TournamentOpposingTeam? offer)
    {
        if (offer == null || offer.refresh_time <= 0) return 1;
        // With refresh_time 100 and 25 left the fill is 1 - 0.25 = 0.75, and with 120 left it
        // stops at 0. The cast to float prevents an integer division, and a remaining time below
        // zero ends at 1 through the next line.
        var value = Math.Max(0f, 1f - (float)offer.RefreshRemainTime / offer.refresh_time);
        return value >= 1 ? 1 : value;
    }

    private static int RemainTime() => Managers.Tournament.OpposingTeamInfo?.RefreshRemainTime ?? 0;

    private void OpenNotEnoughTicketPopup()
    {
        var popup = Managers.UI.ShowSmallPanelPopup();
        var panel = popup?.SetData<UI_PanelSimpleInfo>("티켓 부족", "", 130);
        panel?.SetData(Managers.Localization.GetString("티켓 부족 설명", "UITable"),
        [
            new ComponentData.ButtonData(Managers.Localization.GetString("상점가기", "UITable"), Define.ButtonColor.Orange, () =>
            {
                Managers.Analytics.SendEvent("clicked_goShop_ticketPopup", "page", "tournament");
                // The popup can't be null here: this button is built only when panel exists, and
                // panel comes out of popup.
                popup!.ClosePopupUI(true);
                Managers.UI.ShowStorePopup(3);
            }),
        ]);
    }

    /// <summary>
    /// Shows both players, then opens the slime selection. The lobby's contents are hidden under
    /// the introduction and return together with the selection popup.
    /// </summary>
    private void ShowVsAndOpenSlimeSelect(TournamentOpposingDefendTeam opponent)
    {
        Object(GameObjects.Contents)?.SetActive(false);
        var user = Managers.Auth.User;
        GetTavrinText((int)Texts.MyNickname)?.SetText(user?.nickname ?? "");
        GetTavrinText((int)Texts.EnemyNickname)?.SetText(opponent.defend_team?.user?.nickname ?? "");
        GetTavrinText((int)Texts.EnemyPowerText)?.SetText((opponent.defend_team?.team_score ?? 0).ToString(CultureInfo.InvariantCulture));
        Get<ProfileItem>((int)Profiles.MyProfileItem)?.SetProfileImage(user?.userwallet?.profile_collection_card);
        Get<ProfileItem>((int)Profiles.EnemyProfileItem)?.SetProfileImage(opponent.defend_team?.user?.userwallet?.profile_collection_card);
        var vs = Object(GameObjects.VsPopup);
        Object(GameObjects.VsContainer)?.SetActive(true);
        // Without the VS picture there is nothing to animate, so the selection opens straight
        // away.
        if (vs == null)
        {
            OpenSlimeSelectPopup(opponent);
            return;
        }
        vs.Transform.LocalScale = Vector3.Zero;
        // The delay starts in OnComplete, so the hold counts from the end of the growth. The tween
        // is kept in _vsTween so that OnDestroy can kill it if the screen goes away in the middle.
        _vsTween = vs.Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).OnComplete(() => StartRoutine(Utils.DelayMethod(VsSeconds, () =>
        {
            Object(GameObjects.VsContainer)?.SetActive(false);
            OpenSlimeSelectPopup(opponent);
            Object(GameObjects.Contents)?.SetActive(true);
        })));
    }

    private void OpenSlimeSelectPopup(TournamentOpposingDefendTeam opponent)
    {
        var popup = Managers.UI.ShowSmallPanelPopup();
        var panel = popup?.SetData<UI_PanelGardenSlimeSelect>(UI_PanelGardenSlimeSelect.TitleKey, "", 130);
        if (popup == null || panel == null) return;
        panel.HasButtonBlock = true;
        panel.SetData(Define.SlimeControllerType.Tournament, TeamSize, null);
        panel.SetButton(new ComponentData.ButtonData(Managers.Localization.GetString(UI_PanelGardenSlimeSelect.ConfirmKey, "UITable"), Define.ButtonColor.Orange, () =>
        {
            // Read when the button is pressed, so it holds the final choice. The server gets just
            // the ids, while the battle screen gets the slimes themselves.
            var team = panel.SelectedSlimeList;
            Managers.Tournament.PostBattleStart(team.Select(s => s.id).ToList(), opponent, battle =>
            {
                // Everything that leaves the lobby waits for the server's yes. On a refusal the
                // selection popup stays open with the team still chosen.
                popup.ClosePopupUI(true);
                ShowPlayingUI?.Invoke();
                playingUI?.StartTournament(team, battle.opposing_team ?? new List<Slime>());
                Managers.Analytics.SendEvent("completed_start_tournament");
            }, envelope =>
            {
                if (envelope?.message_code == CodeNoTicket) OpenNotEnoughTicketPopup();
            });
        }));
    }

    private static bool HasTeam() => Managers.Game.GetSlimeList(Define.SlimeControllerType.Tournament).Count >= TeamSize;

    /// <summary>
    /// A known code gives its toast, so CodeNoSeason leads to NoSeasonKey. An unknown code or a
    /// missing envelope gives null, and Leave then goes home without a toast.
    /// </summary>
    private static string? LeaveKey(BasePacket? envelope) => envelope?.message_code switch
    {
        CodeTooFew => TooFewKey,
        CodeNoSeason => NoSeasonKey,
        _ => null,
    };

    /// <summary>
    /// Back home, with the toast that says why when there is one; the lobby's first answer can come in while the change
    /// into this scene is still finishing.
    /// </summary>
    private static void Leave(string? toastKey)
    {
        if (toastKey != null) Managers.Toast.Toast(Managers.Localization.GetString(toastKey, "ToastTable"), Define.ToastType.Middle);
        Managers.Scene.LeaveScene(TournamentSceneLayout.SceneName, HomeScene);
    }

    private GameObject? Object(GameObjects which) => Get<RectTransform>((int)which)?.GameObject;
}
