using Hatchery.Services.Analytics;

namespace Hatchery.Core.Startup;

/// <summary>
/// The scene "FirstInitializer": brings up the process-wide services in a fixed chain of 21 steps
/// while the progress bar runs to 50 %, then loads the game initializer.
/// </summary>
public sealed class FirstInitializer : StartupController
{
    private const string LogTag = "FirstInitializer";
    public const string SceneName = "FirstInitializer";
    public const int TargetFrameRate = 60;

    private readonly StartupChain _chain = new(LogTag);

    public override StartupChain Chain => _chain;
    /// <summary>When set, the completion goes back to the entry scene; nothing in the game sets it.</summary>
    public bool _need_patch_update { get; set; }

    protected override void Start()
    {
        Init();
        Screen.Bar.Value = 0;
        Screen.Percent.Value = StartupProgress.FirstInitializerText(0, _chain.TotalWeight);
        _chain.StartInitialize();
    }

    private void Init()
    {
        Step("RoutineHost", () => CoroutineHelper.Initializer(_chain.InitDone()));
        Step("FrameRate", () =>
        {
            Host.Application.TargetFrameRate = TargetFrameRate;
            _chain.Done();
        });
        Step("LocalPush", () =>
        {
            Managers.LocalPush.ScheduleAppOpen();
            _chain.Done();
        });
        Step("PushToken", () =>
        {
            Managers.PushToken.Init();
            _chain.Done();
        });
        Step("Managers", () =>
        {
            if (!Managers.IsInit) Managers.Init();
            Prefetch();
            _chain.Done();
        });
        // The desktop has no online-services core to bring up.
        Step("OnlineServices", () => _chain.Done());
        Step("Localization", () =>
        {
            var done = _chain.InitDone();
            Managers.Localization.Init(_ => done());
        });
        Step("AppOpenEvent", () =>
        {
            Managers.Analytics.SendEventNoParameter(AnalyticsManager.DefaultAnalytics.AppOpen);
            _chain.Done();
        });
        // Tracking consent is asked only on iOS.
        Step("TrackingConsent", () => _chain.Done());
        Step("Ads", () => Managers.Ads.Init(_chain.InitDone()));
        Step("SignInProviders", () =>
        {
            Managers.Auth.Init();
            _chain.Done();
        });
        Step("StaticData", () => Managers.StaticData.Init(_chain.InitDone()));
        Step("GlobalAudio", () =>
        {
            var done = _chain.InitDone();
            Managers.Resource.LoadAllAsync<Engine.Audio.AudioClip>(Managers.GlobalLabel, Define.LoadType.Global, (_, loaded, total) =>
            {
                if (loaded != total) return;
                Log.Info(LogTag, $"Audio clips loaded: {loaded}");
                done();
            });
        });
        foreach (var (name, address) in Templates) StepTemplate(name, address, Path.GetFileNameWithoutExtension(address));
        Step("RemoteConfig", () => Managers.RemoteConfig.Init(_chain.InitDone()));
        Step("PacketQueue", () => Managers.PacketManager.Init(_chain.InitDone()));
        Step("Store", () =>
        {
            var done = _chain.InitDone();
            Managers.IAP.Init(_ => done());
        });
        Step("Finish", () =>
        {
            Screen.Bar.Value = 0.5f;
            _chain.Done();
        });
        _chain.Advanced = _ =>
        {
            Screen.Bar.Value = _chain.DoneWeight / _chain.TotalWeight * 0.5f;
            Screen.Percent.Value = StartupProgress.FirstInitializerText(_chain.DoneWeight, _chain.TotalWeight);
        };
        _chain.Completed = OnInit;
    }

    private void Step(string name, Action action) => _chain.Add(new StartupStep(name, action));

    /// <summary>The screen templates the chain loads into the shared cache, one step each.</summary>
    private static readonly (string Step, string Address)[] Templates =
    [
        ("LoadingTemplate", "Prefabs/UI/Loading/UI_Loading.prefab"),
        ("LoadingMainTemplate", "Prefabs/UI/Loading/UI_LoadingMain.prefab"),
        ("LoadingAlphaTemplate", "Prefabs/UI/Loading/UI_LoadingAlpha.prefab"),
        ("TutorialTemplate", "Prefabs/UI/Tutorial/UI_Tutorial.prefab"),
    ];

    // The later steps' static tables, audio, templates and remote configuration start loading now, side by side, and behind them the
    // next scene's shared assets, which the hub's loading takes in its own order; each step still waits for its own in turn.
    // The skeletons, few and slow to read, go before the many sprites; the hub gives them their textures when it takes them.
    private static void Prefetch()
    {
        Managers.StaticData.Prefetch();
        Managers.RemoteConfig.Prefetch();
        Managers.Resource.PrefetchAll<Engine.Audio.AudioClip>(Managers.GlobalLabel, Define.LoadType.Global);
        foreach (var (_, address) in Templates) Managers.Resource.Prefetch<Engine.Templates.Template>(address, Define.LoadType.Global);
        Managers.Resource.PrefetchAll<Engine.Templates.Template>(Managers.GlobalLabel, Define.LoadType.Global);
        Managers.Resource.PrefetchAll<Engine.Skeleton.SkeletonData>(Managers.SlimeLabel, Define.LoadType.Global);
        Managers.Resource.PrefetchAll<Sprite>(Managers.SlimeLabel, Define.LoadType.Global);
    }

    // A template the content lacks has been logged by the content service; the chain goes on without it.
    private void StepTemplate(string name, string address, string template) => Step(name, () =>
    {
        var done = _chain.InitDone();
        Managers.Resource.LoadAsync<Engine.Templates.Template>(address, Define.LoadType.Global, loaded =>
        {
            if (loaded != null) Log.Info(LogTag, $"{template} Load Done!");
            done();
        });
    });

    private void OnInit()
    {
        Screen.Bar.Value = 0.5f;
        Screen.Percent.Value = StartupProgress.FirstInitializerText(_chain.TotalWeight, _chain.TotalWeight);
        Host.Scenes.Load(_need_patch_update ? PatchScene.SceneName : GameInitializer.SceneName);
    }
}
