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
        Screen.Percent.Value = StartupProgress.FirstInitializerText(0, _chain.totalActionCount);
        _chain.StartInitialize();
    }

    private void Init()
    {
        Step(() => CoroutineHelper.Initializer(_chain.InitDone()));
        Step(() =>
        {
            Host.Application.TargetFrameRate = TargetFrameRate;
            _chain.Done();
        });
        Step(() =>
        {
            Log.Info(LogTag, "LocalPush ScheduleAppOpen");
            Managers.LocalPush.ScheduleAppOpen();
            _chain.Done();
        });
        Step(() =>
        {
            Log.Info(LogTag, "PushToken Init");
            Managers.PushToken.Init();
            _chain.Done();
        });
        Step(() =>
        {
            Log.Info(LogTag, "Managers Init");
            if (!Managers.IsInit) Managers.Init();
            _chain.Done();
        });
        // The desktop has no online-services core to bring up.
        Step(() =>
        {
            Log.Info(LogTag, "Online services: none on this platform");
            _chain.Done();
        });
        Step(() =>
        {
            Log.Info(LogTag, "Localization Manager Init");
            var done = _chain.InitDone();
            Managers.Localization.Init(_ => done());
        });
        Step(() =>
        {
            Managers.Analytics.SendEventNoParameter(AnalyticsManager.DefaultAnalytics.AppOpen);
            _chain.Done();
        });
        // Tracking consent is asked only on iOS.
        Step(() => _chain.Done());
        Step(() => Managers.Ads.Init(_chain.InitDone()));
        Step(() =>
        {
            Managers.Auth.Init();
            _chain.Done();
        });
        Step(() => Managers.StaticData.Init(_chain.InitDone()));
        Step(() =>
        {
            var done = _chain.InitDone();
            var step = _chain._actionIndex + 1;
            Managers.Resource.LoadAllAsync<Engine.Audio.AudioClip>(Managers.GlobalLabel, Define.LoadType.Global, (_, loaded, total) =>
            {
                if (loaded != total) return;
                Log.Info(LogTag, $"Audio clips loaded: {loaded} ({step}/{_chain.totalActionCount})");
                done();
            });
        });
        StepTemplate("Prefabs/UI/Loading/UI_Loading.prefab", "UI_Loading");
        StepTemplate("Prefabs/UI/Loading/UI_LoadingMain.prefab", "UI_LoadingMain");
        StepTemplate("Prefabs/UI/Loading/UI_LoadingAlpha.prefab", "UI_LoadingAlpha");
        StepTemplate("Prefabs/UI/Tutorial/UI_Tutorial.prefab", "UI_Tutorial");
        Step(() => Managers.RemoteConfig.Init(_chain.InitDone()));
        Step(() => Managers.PacketManager.Init(_chain.InitDone()));
        Step(() =>
        {
            Log.Info(LogTag, "iap init");
            var done = _chain.InitDone();
            Managers.IAP.Init(_ => done());
        });
        Step(() =>
        {
            Log.Info(LogTag, "FirstInitializer Initialize Done");
            Screen.Bar.Value = 0.5f;
            _chain.Done();
        });
        _chain.Advanced = index =>
        {
            Screen.Bar.Value = (float)index / _chain.totalActionCount * 0.5f;
            Screen.Percent.Value = StartupProgress.FirstInitializerText(index, _chain.totalActionCount);
        };
        _chain.Completed = OnInit;
    }

    private void Step(Action step) => _chain.Add(step);

    // A template the content lacks is logged and the chain goes on: the screens that need it report it again.
    private void StepTemplate(string address, string name) => Step(() =>
    {
        var done = _chain.InitDone();
        Managers.Resource.LoadAsync<Engine.Templates.Template>(address, Define.LoadType.Global, template =>
        {
            if (template == null) Log.Error(LogTag, $"{name} could not be loaded");
            else Log.Info(LogTag, $"{name} Load Done!");
            done();
        });
    });

    private void OnInit()
    {
        Screen.Bar.Value = 0.5f;
        Screen.Percent.Value = StartupProgress.FirstInitializerText(_chain.totalActionCount, _chain.totalActionCount);
        Host.Scenes.Load(_need_patch_update ? PatchScene.SceneName : GameInitializer.SceneName);
    }
}
