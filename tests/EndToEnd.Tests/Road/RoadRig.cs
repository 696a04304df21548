using Hatchery.Core.Hub;
using Hatchery.Core.Startup;
using Hatchery.Core.UI;
using Hatchery.Core.UI.Loading;
using Hatchery.Engine.Content;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Logging;
using Hatchery.Engine.Objects;
using Hatchery.Engine.UI;
using Hatchery.Server.Hosting;
using Hatchery.Services.Network;
using Hatchery.UI.Panels;
using Hatchery.UI.Popups;
using Hatchery.UI.Scenes;

namespace Hatchery.EndToEnd.Tests.Road;

/// <summary>
/// The start-up road on a headless host against the real local server, with its database and the
/// client's cache in one data folder that a second rig can start from again.
/// </summary>
public sealed class RoadRig : IDisposable
{
    public const string NoticePath = StartupScreen.NoticeName + "/Panel";

    private readonly LineSink _lines = new();
    public const string StorePage = "https://store.example/hatchery";

    private readonly TimeProvider _serverClock;
    private readonly string? _serverConfigPath;
    private readonly bool _seedEvents;
    private GameServerHost? _server;

    public RoadRig(string dataDir, bool startServer = true, Uri? serverAddress = null, TimeProvider? serverClock = null,
        HttpMessageHandler? contentHandler = null, string? serverConfig = null, HttpMessageHandler? apiHandler = null, bool seedEvents = false,
        Platform.SignIn.SignInSettings? signIn = null)
    {
        DataDir = dataDir;
        _seedEvents = seedEvents;
        _serverClock = serverClock ?? TimeProvider.System;
        if (serverConfig != null)
        {
            _serverConfigPath = Path.Combine(dataDir, "server-config.json");
            File.WriteAllText(_serverConfigPath, serverConfig);
        }
        Log.AddSink(_lines);
        if (startServer) StartServer(serverAddress);
        Host = new HeadlessHost(Path.Combine(dataDir, "client"));
        Host.MakeCurrent();
        ServerAddress = serverAddress ?? _server!.BaseAddress;
        var settings = new StartupSettings
        {
            Server = ServerAddress,
            ContentCache = Path.Combine(dataDir, "content-cache"),
            LocaleFolder = Path.Combine(AppContext.BaseDirectory, "content", "locale"),
            AndroidStorePage = StorePage,
        };
        GameStartup.Configure(Host, settings);
        if (contentHandler != null)
        {
            Host.Services.Register(new ContentService(Host, new ContentServiceOptions
            {
                CacheRoot = settings.ContentCache,
                RemoteBaseUrl = settings.Server,
                HttpClient = new HttpClient(contentHandler),
            }));
        }
        if (apiHandler != null) Host.Services.Register(PacketManagerSettings.ForServer(settings.Server, apiHandler));
        if (signIn != null) Host.Services.Register(signIn);
        Host.Scenes.Load(GameStartup.EntryScene);
    }

    public string DataDir { get; }
    /// <summary>The local server while it runs, for reading and setting up its state.</summary>
    public GameServerHost? Server => _server;
    public Uri ServerAddress { get; }
    public HeadlessHost Host { get; }
    private IReadOnlyList<string> Lines => _lines.Lines;
    public string Scene => Host.Scenes.ActiveSceneName;
    public StartupNotice? Notice => StartupScreen?.Notice;
    public StartupScreen? StartupScreen =>
        (Controller<PatchScene>() ?? Controller<FirstInitializer>() ?? (IStartupController?)Controller<GameInitializer>())?.Screen;

    public T? Controller<T>() where T : Behaviour, IStartupController =>
        Engine.Objects.GameObject.Find(StartupScreen.CanvasName)?.GetComponent<T>();

    public void StartServer(Uri? address = null)
    {
        _server = GameServerHost.StartAsync(new ServerOptions
        {
            Urls = address?.GetLeftPart(UriPartial.Authority) ?? "http://127.0.0.1:0",
            DbPath = Path.Combine(DataDir, "server.db"),
            Clock = _serverClock,
            ConfigPath = _serverConfigPath,
            ProviderStandIn = true,
            PasswordIterations = 1_000,
            SeedEvents = _seedEvents,
        }).GetAwaiter().GetResult();
    }

    /// <summary>The running server's database, for setting up a player's state and reading what the server holds.</summary>
    public Server.Storage.Database ServerDb =>
        (Server.Storage.Database)(_server ?? throw new InvalidOperationException("No server runs.")).Services.GetService(typeof(Server.Storage.Database))!;

    public void StopServer()
    {
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _server = null;
    }

    /// <summary>
    /// Steps frames, letting the server and the file system answer in real time, until the condition holds. While a
    /// request or a load is on its way the frames keep its pace, so the game's timers (the packet time-out, an egg's
    /// hatching) do not run on ahead of the server's clock on a busy machine.
    /// </summary>
    public void RunUntil(Func<bool> condition, string what, double realSeconds = 20) =>
        Host.RunUntilInRealTime(condition, realSeconds, Awaiting, () =>
            $"Waited in vain for {what}; scene {Scene}, notice '{Notice?.Message}'. Last lines:\n" + string.Join("\n", Lines.TakeLast(15)));

    private bool Awaiting() =>
        Managers.IsInit && Managers.PacketManager.InFlightCount > 0 || Host.Services.TryGet<ContentService>(out var content) && content.WorkInFlight > 0;

    /// <summary>A scene change loads the next scene's assets: a busy machine is given a minute.</summary>
    public void RunUntilScene(string scene) => RunUntil(() => Scene == scene, $"the scene {scene}", FirstStartSeconds);

    /// <summary>What a first start (the content download, both initializers) or a scene change may take on a busy machine.</summary>
    public const double FirstStartSeconds = 60;

    public void RunUntilNotice(string title) => RunUntil(() => Notice is { IsShown: true } n && n.Title == title, $"the notice '{title}'");

    public void Click(string path) => Host.Click(path);

    public bool IsActive(string path) => Host.World.Find(path) is { ActiveInHierarchy: true };

    public const string TouchAreaPath = StartupScreen.CanvasName + "/" + GameInitializer.TouchAreaName;
    public const string LoadingScreenPath = UIManager.GlobalRootName + "/" + nameof(UI_LoadingMain);
    public const string NicknamePath = NoticePath + "/UI_PanelNickname/";

    /// <summary>Accepts the download when asked, then runs until the title's touch area can be tapped (no loading screen over it).</summary>
    public void RunToTouch()
    {
        RunUntil(() =>
        {
            AcceptUpdateWhenAsked();
            return IsActive(TouchAreaPath) && Managers.UI.LoadingUI == null && !IsActive(LoadingScreenPath);
        }, "the touch to start", FirstStartSeconds);
    }

    /// <summary>Empties the nickname entry, types the name and confirms it.</summary>
    public void EnterNickname(string nickname)
    {
        Host.World.Find(NicknamePath + NicknamePanel.FieldName)!.GetComponent<InputField>()!.Value = "";
        Host.Type(NicknamePath + NicknamePanel.FieldName, nickname);
        Click(NicknamePath + NicknamePanel.ConfirmName);
    }

    /// <summary>
    /// Marks the signed-in player's tutorial done on the server before the nickname is entered: the nickname's reply
    /// brings the wallet, so the player reaches home with every button of a player past the tutorial.
    /// </summary>
    public void FinishTutorialOnServer()
    {
        var user = long.Parse(Managers.Auth.User!.id!, System.Globalization.CultureInfo.InvariantCulture);
        ServerDb.Run(s =>
        {
            var wallet = Hatchery.Server.Accounts.WalletStore.Load(s, user);
            wallet.IsCompleteTutorial = true;
            Hatchery.Server.Accounts.WalletStore.Save(s, user, wallet);
        });
    }

    /// <summary>The entry scene's download question, while it is shown.</summary>
    public UI_NeedToUpdatePopup? UpdateQuestion =>
        Host.World.Find(UI_NeedToUpdatePopup.ObjectName)?.GetComponent<UI_NeedToUpdatePopup>() is { IsShown: true } shown ? shown : null;

    public void RunUntilUpdateQuestion() => RunUntil(() => UpdateQuestion != null, "the download question");

    public void AcceptUpdateWhenAsked()
    {
        if (UpdateQuestion != null) Click(UI_NeedToUpdatePopup.AcceptPath);
    }

    public void ClickNotice(string button) => Click(NoticePath + "/" + button);

    public void Dispose()
    {
        Host.Dispose();
        StopServer();
        Log.RemoveSink(_lines);
    }

    private sealed class LineSink : ILogSink
    {
        private readonly List<string> _lines = new();

        public IReadOnlyList<string> Lines
        {
            get { lock (_lines) return _lines.ToList(); }
        }

        public void Write(LogLevel level, string tag, string message)
        {
            lock (_lines) _lines.Add(Log.Format(tag, message));
        }
    }
}
