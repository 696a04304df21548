using Hatchery.Core.Localization;
using Hatchery.Core.Resources;
using Hatchery.Engine.Content;
using Hatchery.Services.Data;

namespace Hatchery.Game.Tests.Support;

/// <summary>
/// A headless game over the committed content (templates, sprites, static tables and both string tables),
/// with the hub set up, the texts in <c>locale</c> and analytics recorded; no server. Templates load on
/// demand, on worker threads, so waits are bounded in real time.
/// </summary>
internal sealed class KitRig : IDisposable
{
    private readonly string _cache = Path.Combine(Path.GetTempPath(), "hatchery-kit-" + Guid.NewGuid().ToString("N"));

    /// <param name="contentHost">A content host for what the bundle lacks; with one, only the bundled labels come shipped.</param>
    /// <param name="server">What the game's requests are sent through, in place of a closed port that refuses them at once.</param>
    public KitRig(string locale = "ko-KR", HttpMessageHandler? contentHost = null, string[]? bundledLabels = null, HttpMessageHandler? server = null)
    {
        Host = TestHosts.New(new JsonStringTableLoader(Path.Combine(RepoContent.Root, "locale")), locale, server);
        Host.Services.Register<Platform.Analytics.IAnalyticsService>(Analytics);
        Host.Services.Register<Platform.Analytics.IAttributionService>(Analytics);
        Content = new ContentService(Host, new ContentServiceOptions
        {
            CacheRoot = _cache,
            BundledRoot = RepoContent.Root,
            BundledLabels = bundledLabels ?? ["global", "slime", "store"],
            RemoteBaseUrl = contentHost != null ? new Uri("http://content.test/") : null,
            HttpClient = contentHost != null ? new HttpClient(contentHost) : null,
        });
        GameContent.Register(Content);
        Host.Services.Register(Content);
        var init = Content.Initialize();
        RunUntil(() => init.IsDone);
        var texts = false;
        Managers.Localization.Init(ok => texts = ok);
        RunUntil(() => texts);
        foreach (var file in Directory.GetFiles(Path.Combine(RepoContent.Root, "static"), "*.json"))
            Managers.StaticData.BindStaticData("static/" + Path.GetFileName(file), File.ReadAllText(file));
        Managers.Analytics.Init();
        Managers.UI.Init();
    }

    public HeadlessHost Host { get; }
    public ContentService Content { get; }
    public ScriptedAnalytics Analytics { get; } = new();

    /// <summary>The analytics events sent so far, as "name key=value".</summary>
    public IEnumerable<string> Events => Analytics.Lines.Where(l => l.StartsWith("analytics:", StringComparison.Ordinal)).Select(l => l["analytics:".Length..]);

    /// <summary>Loads the template "Prefabs/" + <paramref name="path"/> (and what it includes) into the global cache.</summary>
    public KitRig Load(params string[] paths)
    {
        foreach (var path in paths)
        {
            var done = false;
            Managers.Resource.LoadAsync<Engine.Templates.Template>(ResoureceManager.PrefabRoot + path, Define.LoadType.Global, t =>
            {
                if (t == null) throw new InvalidOperationException("No template at " + path);
                done = true;
            });
            RunUntil(() => done);
        }
        return this;
    }

    /// <summary>A live copy of the template "Prefabs/" + <paramref name="path"/>, loaded first, under a screen canvas.</summary>
    public GameObject Show(string path)
    {
        Load(path);
        var go = Managers.Resource.Instantiate(path, Canvas().Transform)!;
        Host.Step();
        return go;
    }

    /// <summary>Signs a user in locally (no server): the record every reply would carry.</summary>
    public User SignIn(Action<UserWallet>? wallet = null)
    {
        var w = new UserWallet { shilling = 1200, ruby = 35, breeding_slot = 25, storage_slot = 5, level = 1, is_complete_tutorial = true };
        wallet?.Invoke(w);
        var user = new User { id = "1", uuid = "uuid-1", nickname = "말랑", userwallet = w };
        Managers.Auth.User = user;
        return user;
    }

    public void RunUntil(Func<bool> condition, double realSeconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("The condition did not hold in time.");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    private GameObject? _canvas;

    private GameObject Canvas()
    {
        if (_canvas is { IsDestroyed: false }) return _canvas;
        _canvas = GameObject.CreateUi("Screen");
        _canvas.AddComponent<Engine.UI.CanvasScaler>();
        _canvas.AddComponent<Engine.UI.Canvas>();
        return _canvas;
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(_cache, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
