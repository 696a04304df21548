using Hatchery.Core.Localization;
using Hatchery.Core.Resources;
using Hatchery.Core.Scenes;
using Hatchery.Core.Sound;
using Hatchery.Core.StaticData;
using Hatchery.Core.UI;
using Hatchery.Core.UI.Toast;
using Hatchery.Game.RedDot;
using Hatchery.Game.State;
using Hatchery.Game.Story;
using Hatchery.Game.Tournament;
using Hatchery.Game.Tutorial;
using Hatchery.Platform.Push;
using Hatchery.Platform.RemoteConfig;
using Hatchery.Platform.Store;
using Hatchery.Services.Ads;
using Hatchery.Services.Analytics;
using Hatchery.Services.Auth;
using Hatchery.Services.LocalPush;
using Hatchery.Platform.Notifications;
using Hatchery.Services.Network;
using Hatchery.Services.PushToken;
using Hatchery.Services.RemoteConfig;
using Hatchery.Services.Store;

namespace Hatchery.Core.Hub;

/// <summary>
/// The hub through which the game reaches its long-lived managers. A component on the persistent
/// object "@Managers", set up on the first use of any getter; it also loads the shared assets
/// (labels "global" and "slime") once, for the first scene that asks, and then runs the scene's
/// initialisation. One hub per engine host.
/// </summary>
public sealed partial class Managers : Behaviour
{
    private const string LogTag = "Managers";
    public const string ObjectName = "@Managers";
    public const string GlobalLabel = "global";
    public const string SlimeLabel = "slime";

    // What several managers share, made before them.
    private readonly ServerClock _clock;
    private readonly UserSettingStore _settings;

    // The 23 managers, created in this order by the constructor.
    private readonly StoryManager _story;
    private readonly TournamentManager _tournament;
    private readonly PoolManager _pool;
    private readonly UIManager _ui;
    private readonly ResoureceManager _resourece;
    private readonly SoundManager _sound;
    private readonly LoadingSceneManager _scene;
    private readonly NetworkManager _network;
    private readonly DataManager _data;
    private readonly ToastManager _toast;
    private readonly PacketManager? _packet;
    private readonly LocalizationManager _localization;
    private readonly IAPManager _iap;
    private readonly AdsManager _ads;
    private readonly AuthManager _auth;
    private readonly PushTokenManager _pushToken;
    private readonly LocalPushManager _localPush;
    private readonly AnalyticsManager _analytics;
    private readonly GameManager _game;
    private readonly StaticDataManager _staticData;
    private readonly RedDotManager _redDot;
    private readonly RemoteConfigManager _remoteConfig;
    private readonly TutorialManager _tutorial;

    public Managers()
    {
        var host = EngineHost.Current;
        _clock = new ServerClock();
        _settings = new UserSettingStore(host.Prefs, SelectedLocale);
        _tournament = new TournamentManager(new TournamentContext(this, host));
        _pool = new PoolManager();
        _ui = new UIManager(host, new UIContext(this));
        _resourece = new ResoureceManager(host, _pool);
        _story = new StoryManager(name => name == nameof(UI_Dialog) ? _ui.ShowStoryUI<UI_Dialog>(name) : null,
            (address, done) => _resourece.LoadAsync(address, Define.LoadType.Stage, done), SelectedLocale);
        _sound = new SoundManager(_resourece, _settings);
        _scene = new LoadingSceneManager(host, _ui);
        _network = new NetworkManager(host, ServerOrigin(host) is { } web ? web + "/" : null);
        _data = new DataManager(_resourece);
        _toast = new ToastManager(_resourece);
        // Only a host that was given a server address sends requests.
        _packet = host.Services.TryGet<PacketManagerSettings>(out var server) ? new PacketManager(host, new PacketContext(this, host), server) : null;
        _localization = new LocalizationManager(host);
        _iap = new IAPManager(host.Services.TryGet<IPlatformStore>(out var store) ? store : LocalStore.For(host, AccessToken),
            new StoreContext(this, host));
        _ads = new AdsManager();
        _auth = new AuthManager(new AuthContext(this, host));
        _pushToken = new PushTokenManager(new PushTokenContext(this, host, ServerOrigin(host) + PushServicePath),
            host.Services.TryGet<IPushService>(out var push) ? push : new LocalPushService(host.Prefs));
        _localPush = new LocalPushManager(host, _settings, DesktopNotifications.Of(host), new ReminderContext(this),
            host.Services.TryGet<ReminderClock>(out var reminders) ? reminders.Now : () => DateTime.Now);
        _analytics = new AnalyticsManager(host, _settings);
        _game = new GameManager(new GameContext(this, host), _clock, _settings);
        _staticData = new StaticDataManager(_resourece);
        _redDot = new RedDotManager(_game, new RedDotContext(this, host));
        _remoteConfig = new RemoteConfigManager(new RemoteConfigContext(host), RemoteConfigService(host));
        _tutorial = new TutorialManager(new TutorialContext(this, host));
        _auth.UserChanged += user => _game.OnChangeUser?.Invoke(user);
        _iap.OnChangePackageProducts += _localPush.SchedulePackageReward;
    }

    // Read when the desktop store pays, long after the session manager was made.
    private string? AccessToken() => _auth.AccessToken;

    // The desktop asks the game server's configuration page in the player's language.
    private IRemoteConfigService RemoteConfigService(EngineHost host) =>
        host.Services.TryGet<IRemoteConfigService>(out var service) ? service
            : new ServerRemoteConfig(host, ServerOrigin(host), () => PacketManager.LanguageTag(_settings.UserSetting.language));

    /// <summary>The local game server also hosts the push-token registration service, under this path.</summary>
    public const string PushServicePath = "/push";

    private static string? ServerOrigin(EngineHost host) =>
        host.Services.TryGet<PacketManagerSettings>(out var server) ? server.ReleaseUrl : null;

    private PacketManager Packets =>
        _packet ?? throw new InvalidOperationException("No server address was registered with the host before the hub was made.");

    // Read when the settings are first asked for, by then the localization exists.
    private string SelectedLocale() => _localization.GetLocale();

    private readonly List<Action> _actions = new();
    private int _actionIndex;
    private bool _isLoading;

    /// <summary>The initialisation of the scene that is starting; registered by the base scene.</summary>
    public Define.OnInitDel? OnInit;

    /// <summary>The hub; the first use anywhere sets it up.</summary>
    public static Managers Instance
    {
        get
        {
            Init();
            return HubState.Current.Hub
                ?? throw new InvalidOperationException("The managers hub was used while it was being created.");
        }
    }

    /// <summary>The hub has been set up; never cleared.</summary>
    public static bool IsInit => HubState.Current.IsInit;

    /// <summary>The shared assets have been loaded; never cleared.</summary>
    public static bool isLoadedAsset => HubState.Current.IsLoadedAsset;

    /// <summary>The server's clock, for the rules and records that count time; set from every reply.</summary>
    public static ServerClock ServerClock => Instance._clock;
    /// <summary>The player's local settings.</summary>
    public static UserSettingStore UserSettings => Instance._settings;

    public static StoryManager Story => Instance._story;
    public static TournamentManager Tournament => Instance._tournament;
    public static PoolManager Pool => Instance._pool;
    public static UIManager UI => Instance._ui;
    public static ResoureceManager Resource => Instance._resourece;
    public static SoundManager Sound => Instance._sound;
    public static LoadingSceneManager Scene => Instance._scene;
    public static NetworkManager Network => Instance._network;
    public static DataManager DataManager => Instance._data;
    public static ToastManager Toast => Instance._toast;
    public static PacketManager PacketManager => Instance.Packets;
    public static LocalizationManager Localization => Instance._localization;
    public static IAPManager IAP => Instance._iap;
    public static AdsManager Ads => Instance._ads;
    public static AuthManager Auth => Instance._auth;
    public static PushTokenManager PushToken => Instance._pushToken;
    public static LocalPushManager LocalPush => Instance._localPush;
    public static AnalyticsManager Analytics => Instance._analytics;
    public static GameManager Game => Instance._game;
    public static StaticDataManager StaticData => Instance._staticData;
    public static RedDotManager RedDot => Instance._redDot;
    public static RemoteConfigManager RemoteConfig => Instance._remoteConfig;
    public static TutorialManager Tutorial => Instance._tutorial;

    /// <summary>The 23 managers in the order they were created.</summary>
    internal IReadOnlyList<object> All =>
    [
        _story, _tournament, _pool, _ui, _resourece, _sound, _scene, _network, _data, _toast, _packet!, _localization,
        _iap, _ads, _auth, _pushToken, _localPush, _analytics, _game, _staticData, _redDot, _remoteConfig, _tutorial,
    ];

    /// <summary>Sets the hub up unless it already is.</summary>
    public static void Init()
    {
        var state = HubState.Current;
        if (state.IsInit) return;
        // Set first: the managers' set-up uses the getters, which must not start it again.
        state.IsInit = true;
        if (state.Hub == null)
        {
            var go = GameObject.Find(ObjectName) ?? new GameObject(ObjectName);
            var hub = go.GetComponent<Managers>() ?? go.AddComponent<Managers>();
            DontDestroyOnLoad(go);
            state.Hub = hub;
        }
        InitForce();
    }

    /// <summary>The first set-up of the managers that need one from the hub, in a fixed order.</summary>
    public static void InitForce()
    {
        CoroutineHelper.Initializer();
        LocalPush.Init();
        UI.Init();
        Sound.Init();
        Scene.Init();
        Story.Init();
        UI.ClosePopupUI(true);
        Analytics.Init();
        Game.Init();
        RedDot.Init();
    }

    /// <summary>Loads the shared assets the first time, then runs <see cref="OnInit"/>; later calls run it at once.</summary>
    public void LoadAssets()
    {
        if (_actions.Count == 0) LoadingSequence();
        if (HubState.Of(Host).IsLoadedAsset)
        {
            Log.Info(LogTag, "Already Loaded Assets!");
            OnInit?.Invoke();
            return;
        }
        // A scene that starts while the assets are still loading gets its initialisation when they are in.
        if (_isLoading) return;
        _isLoading = true;
        Log.Info(LogTag, "Start Load Asset");
        _actions[_actionIndex]();
    }

    /// <summary>The two loading steps: the "global" templates, then the "slime" sprites and skeletons, never both at once.</summary>
    public void LoadingSequence()
    {
        _actions.Add(() => _resourece.LoadAllAsync<Engine.Templates.Template>(GlobalLabel, Define.LoadType.Global, (_, loaded, total) =>
        {
            if (loaded == total) LoadingDone();
        }));
        _actions.Add(() => _resourece.LoadAllAsync<Sprite>(SlimeLabel, Define.LoadType.Global, (_, loaded, total) =>
        {
            if (loaded != total) return;
            Log.Info(LogTag, $"slime - Sprite Loading is Done!({loaded}) {_actionIndex + 1}/{_actions.Count}");
            // The slime and egg skeletons draw those sprites, so they come last.
            _resourece.LoadAllSkeletonsAsync(SlimeLabel, Define.LoadType.Global, LoadingDone);
        }));
    }

    /// <summary>Moves to the next loading step, or marks the assets loaded and runs the scene's initialisation.</summary>
    public void LoadingDone()
    {
        _actionIndex++;
        if (_actionIndex < _actions.Count)
        {
            _actions[_actionIndex]();
            return;
        }
        _isLoading = false;
        HubState.Of(Host).IsLoadedAsset = true;
        OnInit?.Invoke();
    }
}
