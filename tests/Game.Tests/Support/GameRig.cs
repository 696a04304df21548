using Hatchery.Core.Localization;
using Hatchery.Core.Resources;
using Hatchery.Engine.Content;
using Hatchery.Engine.Storage;
using Hatchery.Platform.SignIn;
using Hatchery.Server.Hosting;
using Hatchery.Services.Data;
using Hatchery.Services.Network;

namespace Hatchery.Game.Tests.Support;

/// <summary>
/// The game's managers on a headless host, talking to the real local server on loopback through the packet
/// manager over the hub. Replies arrive in real time while the game clock is manual, so waits are bounded in real seconds.
/// </summary>
public sealed class GameRig : IDisposable
{
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "hatchery-state-" + Guid.NewGuid().ToString("N"));

    private GameRig(GameServerHost server, ShiftedClock serverClock, SignInSettings? signIn)
    {
        Server = server;
        ServerClock = serverClock;
        Host = new HeadlessHost(_dataPath);
        Host.Services.Register(new StringTableService(Strings(), "ko-KR"));
        var content = new ContentService(Host, new ContentServiceOptions
        {
            CacheRoot = Path.Combine(_dataPath, "content-cache"),
            BundledRoot = Path.GetDirectoryName(DataRig.ContentStaticFolder()),
            BundledLabels = ["global"],
        });
        GameContent.Register(content);
        Host.Services.Register(content);
        Host.Services.Register(signIn ?? new SignInSettings());
        Host.Services.Register(PacketManagerSettings.ForServer(server.BaseAddress, Handler));
        Host.Scenes.Register("GameInitializer", () => new EmptyScene());
        Host.Scenes.SceneLoaded += name => LoadedScenes.Add(name);
        Managers.Init();
        Packets = Managers.PacketManager;
        Packets.Init();
        foreach (var file in Directory.GetFiles(DataRig.ContentStaticFolder(), "*.json"))
            Managers.StaticData.BindStaticData("static/" + Path.GetFileName(file), File.ReadAllText(file));
        Managers.Auth.Init();
    }

    public GameServerHost Server { get; }
    public ShiftedClock ServerClock { get; }
    public HeadlessHost Host { get; }
    public PacketManager Packets { get; }
    public StallingHandler Handler { get; } = new();
    public List<string> LoadedScenes { get; } = new();
    public SaveStore Prefs => Host.Prefs;

    /// <summary>Starts the server and the game; synchronous, so the new host is the current one of the caller's flow.</summary>
    public static GameRig Start(SignInSettings? signIn = null, bool seedEvents = false)
    {
        var clock = new ShiftedClock();
        var server = GameServerHost.StartAsync(new ServerOptions
        {
            DbPath = ":memory:", Clock = clock, RandomSeed = 7, ProviderStandIn = true, PasswordIterations = 1_000, SeedEvents = seedEvents,
        }).GetAwaiter().GetResult();
        return new GameRig(server, clock, signIn);
    }

    /// <summary>
    /// Steps frames until the condition holds, giving the network a moment each frame; while a request is on its way
    /// the frames keep the pace of its reply, so a busy machine's late reply does not run into the packet time-out on
    /// the game clock.
    /// </summary>
    public void RunUntil(Func<bool> condition, double realSeconds = 30) =>
        Host.RunUntilInRealTime(condition, realSeconds, () => Packets.InFlightCount > 0, () => "The condition did not hold in time.");

    public void RunUntilIdle() => RunUntil(() => Packets.InFlightCount == 0 && Packets.QueuedCount == 0);

    /// <summary>Loads the screen templates (label "global"), so toasts and popups can show.</summary>
    public void LoadScreens()
    {
        var catalogue = Host.Services.Get<ContentService>().Initialize();
        RunUntil(() => catalogue.IsDone);
        var loaded = false;
        Managers.Resource.LoadAllAsync<Engine.Templates.Template>("global", Define.LoadType.Global, (_, done, total) => loaded = done == total);
        RunUntil(() => loaded);
    }

    /// <summary>Signs up a new guest through the session and waits for it.</summary>
    public UserInfoDataPacket SignUpGuest()
    {
        UserInfoDataPacket? info = null;
        Managers.Auth.SignUp(Define.AuthType.Guest, null, i => info = i, text => throw new InvalidOperationException("sign-up failed: " + text));
        RunUntil(() => info != null);
        RunUntilIdle();
        return info!;
    }

    /// <summary>Changes the signed-in player's wallet on the server and in the client's user record alike.</summary>
    public void SetWallet(Action<Hatchery.Server.Accounts.Wallet> server, Action<UserWallet> client)
    {
        var userId = long.Parse(Managers.Auth.User!.id!, System.Globalization.CultureInfo.InvariantCulture);
        var db = (Hatchery.Server.Storage.Database)Server.Services.GetService(typeof(Hatchery.Server.Storage.Database))!;
        db.Run(s =>
        {
            var wallet = Hatchery.Server.Accounts.WalletStore.Load(s, userId);
            server(wallet);
            Hatchery.Server.Accounts.WalletStore.Save(s, userId, wallet);
        });
        client(Managers.Auth.User.userwallet!);
    }

    public void Dispose()
    {
        Host.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try
        {
            Directory.Delete(_dataPath, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static MemoryStringTables Strings() => new MemoryStringTables()
        .Add("ko-KR", "UITable", ("슬라임", "슬라임"), ("시스템 점검중입니다.", "시스템 점검중입니다."))
        .Add("ko-KR", "MessageCode", ("E030121402", "이메일 형식이 아니에요"), ("E030121400", "이미 가입된 이메일이에요"),
            ("E000000009", "지금은 단축할 수 없어요"), ("S000000000", "성공"), ("E000000029", "이미 연동된 계정"));
}
