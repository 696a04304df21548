using Hatchery.Core.Localization;
using Hatchery.Core.Particles;
using Hatchery.Core.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;
using Hatchery.Services.Network;
using Hatchery.UI.Panels;
using Hatchery.UI.Scenes;
using Hatchery.UI.Popups;

namespace Hatchery.Core.Startup;

/// <summary>
/// The scene "GameInitializer": signs the player in, checks the app version, loads the player's
/// state, waits for a tap on the title, asks a new player for a nickname and gives the first nests,
/// in a chain of 30 steps that takes the bar from 50 to 100 %, then moves to the home scene.
/// A step that waits for the server and hears nothing offers the player a retry.
/// </summary>
public sealed class GameInitializer : BaseScene, IStartupController
{
    private const string LogTag = "GameInitializer";
    public const string SceneName = "GameInitializer";
    public const string HomeScene = "Home";
    public const string TournamentScene = "Tournament";
    public const string Platform = "android";
    public const string NicknameTaken = "E100123200";
    public const string UpdateRequired1 = "E020110301";
    public const string UpdateRequired2 = "E020110302";
    public const string UnsupportedOs = "E020110300";
    public const string SuccessCode = "S000000000";
    public const string TouchAreaName = StartupScreen.TouchAreaName;
    /// <summary>A step that waits for the server longer than a request may take has stalled.</summary>
    public const double StallSeconds = 65;

    private readonly StartupChain _chain = new(LogTag);
    private StartupScreen? _screen;
    private readonly string _guestAuthKey = "GuestCode";
    private NicknamePanel? _nickname;
    private double _stepStartedAt;
    private int _watchedAttempt = -1;
    private bool _firstNestsAsked;

    public StartupChain Chain => _chain;

    public StartupScreen Screen
    {
        get => _screen ?? throw new InvalidOperationException("The start-up screen is set when the scene is built.");
        set => _screen = value;
    }
    public Button TouchArea => Screen.TouchArea;
    public NicknamePanel? Nickname => _nickname;

    protected override void Start()
    {
        if (_chain.totalActionCount == 0) InitStart();
        Screen.Bar.Value = 0.5f;
        Screen.Percent.Value = StartupProgress.GameInitializerText(0, _chain.TotalWeight, _chain.Steps[0].Weight);
        base.Start();
    }

    /// <summary>Runs when the hub has the shared assets; the first steps may be done before the base scene's own set-up.</summary>
    public override void Init()
    {
        if (_chain.totalActionCount == 0) InitStart();
        _chain.StartInitialize();
        base.Init();
    }

    public bool CheckGuestCode() => Host.Prefs.HasKey(_guestAuthKey);

    public string GetGuestCode() => Host.Prefs.GetString(_guestAuthKey);

    /// <summary>Opens this app's page in the platform's store; the page addresses are configuration.</summary>
    public void UpdateApp(string platform)
    {
        var settings = Host.Services.TryGet<StartupSettings>(out var s) ? s : null;
        string? url;
        switch (platform)
        {
            case "android": url = settings?.AndroidStorePage; break;
            case "ios": url = settings?.IosStorePage; break;
            default: return;
        }
        if (string.IsNullOrEmpty(url)) Log.Warning(LogTag, "No store page is configured for " + platform);
        else Host.Application.OpenURL(url);
    }

    private void InitStart()
    {
        Step("RefreshToken", RefreshToken);
        Step("LinkGuest", LinkGuest);
        Step("SignIn", SignIn);
        // A forced update waits on the player's answer.
        _chain.Add(new StartupStep("CheckVersion", CheckVersion, WaitsForPlayer: true));
        Fetch("SlimeYard", done => Managers.Game.GetSlimeYard(done, false));
        Fetch("SlimeAlchemy", done => Managers.Game.GetSlimeAlchemy(done));
        Fetch("TournamentTeam", done => Managers.Tournament.GetTournamentMyTeam(_ => done(), _ => done()));
        Fetch("TournamentOpponents", done => Managers.Tournament.GetOpponentsList(_ => done(), _ => done()));
        Fetch("TournamentProceed", done => Managers.Tournament.GetTournamentProceed(_ => done(), _ => done()));
        Fetch("Exploration", done => Managers.Game.GetExploration(done));
        Fetch("KitchenStatus", done => Managers.Game.GetKitchenStatus(done));
        Fetch("PackageGoods", done => Managers.IAP.GetPackageGoods(_ => done(), StoreListRefused(done)));
        Fetch("ItemProducts", done => Managers.IAP.GetItemProducts(_ => done(), StoreListRefused(done)));
        Fetch("MoneyGoods", done => Managers.IAP.GetMoneyGoods(_ => done(), StoreListRefused(done)));
        // Purchases paid for in an earlier run and not yet credited, now that the player and the lists are in.
        Fetch("OpenPurchases", done => Managers.IAP.CompletePendingPurchases(done));
        Fetch("CollectionRedDot", done => Managers.RedDot.UpdateMainCollection(done));
        Step("MailRedDot", () => At(Managers.RedDot.UpdateMainMail));
        Step("QuestRedDot", () => At(() => Managers.RedDot.UpdateMainQuest(false)));
        Step("StoreRedDot", () => At(Managers.RedDot.CheckMainStore));
        Fetch("DailyAd", done => Managers.Game.GetDailyAd(done));
        Step("Tutorial", () => Managers.Tutorial.Init(_chain.InitDone()));
        Fetch("AllSlimes", done => Managers.Game.GetAllSlimeList(done));
        Fetch("StarterPackage", done => Managers.IAP.GetStaterPackage(done, _ => done()));
        Fetch("CollectionParts", done => Managers.Game.GetCollectionParts(done, done));
        Fetch("SeasonEggDraw", done => Managers.Game.GetSeasonEggdrawInfo(done, done));
        Fetch("EventList", done => Managers.Game.GetEventList(done, done));
        Step("LocalPushSchedule", () => At(Managers.LocalPush.ReScheduleAllLocalPush));
        Step("Particles", () => At(() => ParticleManager.Init()));
        _chain.Add(new StartupStep("TouchToStart", TouchToStart, WaitsForPlayer: true));
        _chain.Add(new StartupStep("Nickname", AskNickname, WaitsForPlayer: true));
        Fetch("FirstNests", FirstNests);
        _chain.Advanced = _ =>
        {
            Screen.Bar.Value = _chain.DoneWeight / _chain.TotalWeight * 0.5f + 0.5f;
            Screen.Percent.Value = StartupProgress.GameInitializerText(_chain.DoneWeight, _chain.TotalWeight, _chain.Current!.Weight);
        };
        _chain.Completed = OnInit;
    }

    private void Step(string name, Action action) => _chain.Add(new StartupStep(name, action));

    private void At(Action action)
    {
        action();
        _chain.Done();
    }

    /// <summary>
    /// A step that loads part of the player's state from the server. When a request of it, or of what its replies
    /// send in turn, gets no usable reply, the step is not counted as done: the player is offered a retry, which
    /// runs the step again once the server is back.
    /// </summary>
    private void Fetch(string name, Action<Action> fetch) => Step(name, () =>
    {
        var done = _chain.InitDone();
        var attempt = _chain.Attempt;
        var scope = new RequestScope();
        scope.RequestUnanswered += () =>
        {
            if (_chain.Attempt == attempt) Screen.ShowRetry(NoConnectionText, _chain.Retry);
        };
        Managers.PacketManager.RunInScope(scope, () => fetch(() =>
        {
            if (scope.Unanswered == 0) done();
        }));
    });

    // A store list the server refuses is fetched again when the store opens; the start-up goes on without it.
    private static Action<BasePacket?> StoreListRefused(Action done) => envelope =>
    {
        Log.Warning(LogTag, "A store list did not load: " + (envelope?.message_code ?? "no reply"));
        done();
    };

    private void RefreshToken()
    {
        if (Managers.Auth.Token == null)
        {
            _chain.Done();
            return;
        }
        Managers.Auth.PostRefreshToken(false, _chain.InitDone(), _ => Screen.ShowRetry(NoConnectionText, _chain.Retry));
    }

    private void LinkGuest()
    {
        if (!CheckGuestCode())
        {
            _chain.Done();
            return;
        }
        var done = _chain.InitDone();
        var packet = new Packet(Define.HTTP_TYPE.Post, "/v1/auth/guest/login/");
        packet.AddFormField("uuid", GetGuestCode());
        packet.SetCallback(text =>
        {
            var reply = DataJson.TryParse<UserInfoPacket>(text);
            if (reply?.data == null)
            {
                Log.Warning(LogTag, "The guest login reply did not read");
                done();
                return;
            }
            Managers.Auth.Token = reply.data.token;
            Managers.Auth.User = reply.data.user;
            // The link reply's user, already stored by the session, is the one kept.
            Managers.Auth.Sync(Define.AuthType.Google, _ =>
            {
                Host.Prefs.DeleteKey(_guestAuthKey);
                done();
            }, _ => done());
        }, text =>
        {
            // Only a definite refusal forgets the guest: a time-out or an outage must not lose the account.
            if (IsRefusal(text))
            {
                Log.Warning(LogTag, "The saved guest was refused; it is forgotten");
                Host.Prefs.DeleteKey(_guestAuthKey);
            }
            else
            {
                Log.Warning(LogTag, "The guest login got no answer; the guest is kept");
            }
            done();
        });
        packet.SendPacket();
    }

    private void SignIn()
    {
        if (!string.IsNullOrEmpty(Managers.Auth.AccessToken))
        {
            _chain.Done();
            return;
        }
        var done = _chain.InitDone();
        Managers.Auth.SignIn(Define.AuthType.Google, null, _ => done(), googleError =>
        {
            Log.Info(LogTag, "Google Login Error : " + googleError);
            WhenTheLostGuestIsTold(() => Managers.Auth.SignIn(Define.AuthType.Guest, null, _ => done(), guestError =>
            {
                Log.Error(LogTag, "Guest login failed");
                // A new guest only when none is saved or the server refused it; otherwise the saved one is tried again.
                if (CheckGuestCode() && !IsRefusal(guestError))
                {
                    Screen.ShowRetry(NoConnectionText, _chain.Retry);
                    return;
                }
                Managers.Auth.SignUp(Define.AuthType.Guest, null, _ => done(), _ =>
                {
                    Log.Error(LogTag, "Guest sign-up failed");
                    Screen.ShowRetry(NoConnectionText, _chain.Retry);
                });
            }));
        });
    }

    /// <summary>
    /// Runs <paramref name="signIn"/> at once, unless the saved guest could not be read back: then the player is told
    /// first that a new guest will be made, and may quit instead.
    /// </summary>
    private void WhenTheLostGuestIsTold(Action signIn)
    {
        if (CheckGuestCode() || !Host.Prefs.IsLost(_guestAuthKey))
        {
            signIn();
            return;
        }
        var texts = Screen.Texts;
        Screen.Notice.Show(texts.Get(StartupTexts.GuestLostTitle), texts.Get(StartupTexts.GuestLost),
            new NoticeButton("ContinueButton", texts.Get(StartupTexts.Continue), Define.ButtonColor.Orange, () =>
            {
                Screen.Notice.Hide();
                Host.Prefs.ForgetLoss(_guestAuthKey);
                signIn();
            }),
            new NoticeButton("QuitButton", texts.Get(StartupTexts.Quit), Define.ButtonColor.Gray, () => Host.Application.Quit()));
    }

    private void CheckVersion()
    {
        var version = Host.Application.Version;
        Log.Info(LogTag, "App version " + version);
        var done = _chain.InitDone();
        var packet = new Packet(Define.HTTP_TYPE.Get, "/v1/management/version/");
        packet.AddURLParams("os", Platform);
        packet.AddURLParams("version", version);
        packet.SetCallback(_ =>
        {
            Log.Info(LogTag, "사용할 수 있는 버전입니다.");
            done();
        }, text =>
        {
            var envelope = DataJson.TryParse<BasePacket>(text);
            Log.Warning(LogTag, "Version Check Failed : " + (envelope?.message ?? "no reply"));
            switch (envelope?.message_code)
            {
                case UpdateRequired1 or UpdateRequired2:
                    ShowForcedUpdate();
                    break;
                case UnsupportedOs:
                    Log.Error(LogTag, "지원하지 않는 OS에서 접근함");
                    Host.Application.Quit();
                    break;
                case null or "":
                    // No answer is not a verdict on this version: ask again rather than quit.
                    Screen.ShowRetry(NoConnectionText, _chain.Retry);
                    break;
                default:
                    Host.Application.Quit();
                    break;
            }
        });
        packet.SendPacket();
    }

    private void ShowForcedUpdate()
    {
        var localization = Managers.Localization;
        Screen.Notice.Show(localization.GetString("업데이트 필요", "PopupHeader"), localization.GetString("업데이트가 필요합니다.", "UITable"),
            new NoticeButton("UpdateButton", localization.GetString("확인", "UITable"), Define.ButtonColor.Orange, () => UpdateApp(Platform)));
    }

    private void TouchToStart()
    {
        Screen.Bar.GameObject.SetActive(false);
        Screen.Percent.GameObject.SetActive(false);
        Screen.Status.Value = "";
        var touchArea = Screen.TouchArea;
        touchArea.GameObject.SetActive(true);
        Managers.Sound.Play(Define.SoundSourceName.MainBgm, Define.Sound.BGM, 1f);
        var done = _chain.InitDone();
        touchArea.OnClick.RemoveAllListeners();
        touchArea.OnClick.AddListener(() =>
        {
            touchArea.OnClick.RemoveAllListeners();
            done();
            touchArea.GameObject.SetActive(false);
        });
    }

    private void AskNickname()
    {
        if (!string.IsNullOrEmpty(Managers.Auth.User?.nickname))
        {
            _chain.Done();
            return;
        }
        var done = _chain.InitDone();
        OpenNickname(done);
    }

    private void OpenNickname(Action done)
    {
        Screen.Notice.Show(Screen.Texts.Get(StartupTexts.NicknameTitle), "");
        _nickname = NicknamePanel.Create(Screen.Notice, Screen.Texts, nickname => PostNickname(nickname, done));
    }

    private void PostNickname(string nickname, Action done)
    {
        var packet = new Packet(Define.HTTP_TYPE.Post, "/v1/user/nickname/");
        packet.AddFormField("nickname", nickname);
        packet.SetCallback(text =>
        {
            var reply = DataJson.TryParse<UserPacket>(text);
            if (reply?.message_code == SuccessCode && reply.data != null) Managers.Auth.User = reply.data;
            CloseNickname();
            Managers.Analytics.SendEvent("completed_nicknameSetting", "", "");
            done();
        }, text =>
        {
            Log.Warning(LogTag, "닉네임 설정 실패 : " + text);
            var code = DataJson.TryParse<BasePacket>(text)?.message_code;
            if (string.IsNullOrEmpty(code))
            {
                // No answer: the same name is sent again once the player asks.
                CloseNickname();
                Screen.ShowRetry(NoConnectionText, () => PostNickname(nickname, done));
                return;
            }
            // A refused name keeps the entry open with the server's word on it, so the player can choose another.
            if (_nickname == null) OpenNickname(done);
            Managers.Toast.Toast(code == NicknameTaken ? Screen.Texts.Get(StartupTexts.NicknameTaken) : Managers.PacketManager.GetResponseMessage(code),
                Define.ToastType.Middle);
        });
        packet.SendPacket();
    }

    private void CloseNickname()
    {
        if (_nickname != null) Destroy(_nickname.GameObject);
        _nickname = null;
        Screen.Notice.Hide();
    }

    private void FirstNests(Action done)
    {
        var retrying = _firstNestsAsked;
        _firstNestsAsked = true;
        if (Managers.Game.SlimeNests.Count == 0)
        {
            Managers.Game.PostSlimeInit(done);
            return;
        }
        // The nests came before the server went away: the yard is loaded again, which names the first slimes.
        if (retrying) Managers.Game.GetSlimeYard(done, false);
        else done();
    }

    private void OnInit()
    {
        Log.Info(LogTag, "All actions are done! OnInit called!");
        Screen.Bar.Value = 1f;
        Screen.Percent.Value = "100%";
        Log.Info(LogTag, "OnInit called!");
        var firstScene = Host.Services.TryGet<StartupSettings>(out var settings) ? settings.FirstScene : null;
        Managers.Scene.LoadScene(firstScene ?? (Managers.Tournament.IsStartFromLoadData ? TournamentScene : HomeScene));
    }

    protected override void Update()
    {
        if (!_chain.isInitialized && _chain.totalActionCount > 0) WatchForStall();
    }

    private void WatchForStall()
    {
        var now = Host.Time.UnscaledTime;
        if (_watchedAttempt != _chain.Attempt)
        {
            _watchedAttempt = _chain.Attempt;
            _stepStartedAt = now;
            return;
        }
        var step = _chain.Current;
        if (step == null || step.WaitsForPlayer || Screen.Notice.IsShown || now - _stepStartedAt < StallSeconds) return;
        Log.Warning(LogTag, $"{step.Name} has had no answer for {StallSeconds} s");
        Screen.ShowRetry(NoConnectionText, _chain.Retry);
    }

    private string NoConnectionText => Screen.Texts.Get(StartupTexts.NoServer);

    /// <summary>The failure text holds the server's refusal: an envelope with a message code.</summary>
    private static bool IsRefusal(string? text) => !string.IsNullOrEmpty(DataJson.TryParse<BasePacket>(text)?.message_code);
}
