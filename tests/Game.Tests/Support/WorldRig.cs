using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.Core.Localization;
using Hatchery.Core.Resources;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Content;
using Hatchery.Server.Hosting;
using Hatchery.Services.LocalPush;
using Hatchery.Services.Network;

namespace Hatchery.Game.Tests.Support;

/// <summary>
/// A headless game over the committed content (every label, the real string tables and static tables), with the hub
/// set up. Without a server its packet manager sends nothing; with one it talks to the real local server on loopback.
/// <see cref="LoadAssets"/> loads the shared assets as the start-up and the first scene do.
/// </summary>
internal sealed class WorldRig : IDisposable
{
    /// <param name="handler">What the game's requests go through on their way to the server.</param>
    /// <param name="reminderClock">The local time reminders are scheduled by, instead of the machine's.</param>
    public WorldRig(bool server = false, HttpMessageHandler? handler = null, ReminderClock? reminderClock = null)
    {
        var tables = new JsonStringTableLoader(Path.Combine(RepoContent.Root, "locale"));
        if (server)
        {
            Server = GameServerHost.StartAsync(new ServerOptions { DbPath = ":memory:", Clock = ServerClock, RandomSeed = 7 }).GetAwaiter().GetResult();
            Host = new HeadlessHost();
            Host.Services.Register(new StringTableService(tables, "ko-KR"));
            Host.Services.Register(PacketManagerSettings.ForServer(Server.BaseAddress, handler));
        }
        else Host = TestHosts.New(tables);
        Host.Services.Register<IAudioDevice>(Audio);
        if (reminderClock != null) Host.Services.Register(reminderClock);
        Host.Scenes.Register("GameInitializer", () => new EmptyScene());
        Content = new ContentService(Host, new ContentServiceOptions
        {
            CacheRoot = Path.Combine(Host.Application.PersistentDataPath, "content-cache"),
            BundledRoot = RepoContent.Root,
            BundledLabels = ["global", "slime", "static", "store"],
        });
        GameContent.Register(Content);
        Host.Services.Register(Content);
        var catalogue = Content.Initialize();
        Pump(() => catalogue.IsDone);
        Managers.Init();
        var strings = false;
        Managers.Localization.Init(_ => strings = true);
        Pump(() => strings);
        if (server) Managers.PacketManager.Init();
        foreach (var file in Directory.GetFiles(DataRig.ContentStaticFolder(), "*.json"))
            Managers.StaticData.BindStaticData("static/" + Path.GetFileName(file), File.ReadAllText(file));
        if (server) Managers.Auth.Init();
    }

    public HeadlessHost Host { get; }
    public ContentService Content { get; }
    public GameServerHost? Server { get; }
    public ShiftedClock ServerClock { get; } = new();
    /// <summary>Every sound the game played.</summary>
    public RecordingAudioDevice Audio { get; } = new();

    /// <summary>The names of the clips played since the start, first first.</summary>
    public IEnumerable<string> Sounds => Audio.Played.Select(p => Path.GetFileNameWithoutExtension(p.Clip.Name));

    /// <summary>The sounds, as the first start-up scene loads them; then the templates of "global" and the sprites and skeletons of "slime", as the first scene does.</summary>
    public WorldRig LoadAssets()
    {
        var sounds = false;
        Managers.Resource.LoadAllAsync<AudioClip>(Managers.GlobalLabel, Define.LoadType.Global, (_, done, total) => sounds = done == total);
        Managers.Sound.Init();
        Pump(() => sounds);
        var loaded = false;
        var hub = Managers.Instance;
        hub.OnInit = () => loaded = true;
        hub.LoadAssets();
        Pump(() => loaded, 60);
        hub.OnInit = null;
        return this;
    }

    /// <summary>Signs up a new guest, names it, gives it its first nests and slimes, and waits for the yard.</summary>
    public Data.User SignUpGuest(bool tutorialDone = true)
    {
        Data.UserInfoDataPacket? info = null;
        Managers.Auth.SignUp(Define.AuthType.Guest, null, i => info = i, text => throw new InvalidOperationException("sign-up failed: " + text));
        Pump(() => info != null);
        var yard = false;
        Managers.Game.PostSlimeInit(() => yard = true);
        Pump(() => yard);
        if (tutorialDone)
        {
            var done = false;
            var packet = new Packet(Define.HTTP_TYPE.Post, "/v1/management/tutorial/");
            packet.SetCallback(_ => done = true, text => throw new InvalidOperationException("tutorial: " + text));
            Managers.PacketManager.AddPacket(packet);
            Pump(() => done);
        }
        RunUntilIdle();
        return Managers.Auth.User!;
    }

    public void RunUntilIdle() => Pump(() => Managers.PacketManager.InFlightCount == 0 && Managers.PacketManager.QueuedCount == 0);

    /// <summary>
    /// Runs frames until the condition holds, giving the content workers and the server a moment each frame; while a
    /// request or a load is on its way the frames keep its pace, so the game's timers (the packet time-out, an egg's
    /// hatching) do not run on ahead of the server's clock.
    /// </summary>
    public void Pump(Func<bool> condition, double realSeconds = 30) =>
        Host.RunUntilInRealTime(condition, realSeconds, Awaiting, () => "The condition did not hold in time.");

    private bool Awaiting() => Server != null && Managers.IsInit && Managers.PacketManager.InFlightCount > 0 || Content.WorkInFlight > 0;

    public void Dispose()
    {
        Host.Dispose();
        Server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
