using System.Globalization;
using Hatchery.Core.Hub;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Objects;
using Hatchery.Game.Scenes;
using Hatchery.Platform.SignIn;
using Hatchery.Server.Accounts;
using Hatchery.Server.Storage;

namespace Hatchery.EndToEnd.Tests.Play;

/// <summary>
/// A player at home in the real game against the real local server: a new guest through the start-up (touch, nickname),
/// with the server's records at hand to set up and check a player's state, and a restart from the same data folder.
/// </summary>
public sealed class PlayRig : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("hatchery-play-").FullName;
    private readonly bool _seedEvents;
    private readonly string? _serverConfig;
    private readonly TimeProvider? _serverClock;
    private readonly SignInSettings? _signIn;
    private readonly HttpMessageHandler? _apiHandler;

    /// <param name="apiHandler">What the game's requests go through, for every start of the game.</param>
    public PlayRig(bool seedEvents = false, string? serverConfig = null, TimeProvider? serverClock = null, string nickname = "말랑",
        bool tutorialDone = true, SignInSettings? signIn = null, HttpMessageHandler? apiHandler = null)
    {
        _signIn = signIn;
        _apiHandler = apiHandler;
        _seedEvents = seedEvents;
        _serverConfig = serverConfig;
        _serverClock = serverClock;
        Rig = Start();
        Rig.RunToTouch();
        Rig.Click(RoadRig.TouchAreaPath);
        Rig.RunUntil(() => Rig.IsActive(RoadRig.NicknamePath + UI.Panels.NicknamePanel.FieldName), "the nickname entry");
        if (tutorialDone) Rig.FinishTutorialOnServer();
        Rig.EnterNickname(nickname);
        Rig.RunUntilScene(HomeSceneLayout.SceneName);
        UserId = long.Parse(Managers.Auth.User!.id!, CultureInfo.InvariantCulture);
        WaitForHome();
    }

    public RoadRig Rig { get; private set; }
    public HeadlessHost Host => Rig.Host;
    public long UserId { get; }
    public Database ServerDb => Rig.ServerDb;

    /// <summary>Quits and starts the game again from the same data folder: the returning player goes home.</summary>
    public void Restart()
    {
        Rig.Dispose();
        Rig = Start();
        Rig.RunToTouch();
        Rig.Click(RoadRig.TouchAreaPath);
        Rig.RunUntilScene(HomeSceneLayout.SceneName);
        WaitForHome();
    }

    /// <summary>
    /// Quits and starts the game again with the client's own folder and content cache gone, as on another machine, against
    /// the same server: a player whose platform account is linked goes home without a nickname to enter.
    /// </summary>
    public void RestartOnAFreshClientFolder()
    {
        Rig.Dispose();
        foreach (var folder in new[] { "client", "content-cache" })
        {
            var path = Path.Combine(_dataDir, folder);
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        }
        Rig = Start();
        Rig.RunToTouch();
        Rig.Click(RoadRig.TouchAreaPath);
        Rig.RunUntilScene(HomeSceneLayout.SceneName);
        WaitForHome();
    }

    /// <summary>Quits and starts the game again from the same data folder, into the scene the start-up chooses.</summary>
    public void RestartInto(string scene)
    {
        Rig.Dispose();
        Rig = Start();
        Rig.RunToTouch();
        Rig.Click(RoadRig.TouchAreaPath);
        Rig.RunUntilScene(scene);
        Rig.RunUntil(Settled, "the scene " + scene + " settling");
    }

    /// <summary>Until the home screen is up, no loading screen covers it and nothing is on its way.</summary>
    public void WaitForHome() =>
        Rig.RunUntil(() => Host.FindByPath("@UI_Root/UI_Home") != null && Settled(), "the home screen");

    /// <summary>No loading screen is shown or fading out, nothing is on its way.</summary>
    public bool Settled() => Managers.UI.LoadingUI == null && Host.World.FindByName("UI_LoadingMain", false) == null && Idle();

    public Wallet Wallet() => ServerDb.Run(s => WalletStore.Load(s, UserId));

    public void SetWallet(Action<Wallet> change) => ServerDb.Run(s =>
    {
        var wallet = WalletStore.Load(s, UserId);
        change(wallet);
        WalletStore.Save(s, UserId, wallet);
    });

    public void RunUntil(Func<bool> condition, string what, double realSeconds = 20) => Rig.RunUntil(condition, what, realSeconds);

    /// <summary>Clicks, then lets the game run until no request is on its way and no scene is loading.</summary>
    public void Click(string path)
    {
        Rig.Click(path);
        Rig.RunUntil(Idle, "the answer to a click on " + path);
    }

    public void Click(GameObject target)
    {
        Host.Click(target);
        Rig.RunUntil(Idle, "the answer to a click on " + target.Path);
    }

    public void GoTo(string homeButton, string scene)
    {
        Click("@UI_Root/" + homeButton);
        Rig.RunUntilScene(scene);
        Rig.RunUntil(Settled, "the scene " + scene + " settling");
    }

    public bool Idle() =>
        Managers.PacketManager.InFlightCount == 0 && Managers.PacketManager.QueuedCount == 0 && !Managers.Scene.is_running_loading;

    private RoadRig Start() => new(_dataDir, serverClock: _serverClock, serverConfig: _serverConfig, seedEvents: _seedEvents, signIn: _signIn,
        apiHandler: _apiHandler);

    public void Dispose()
    {
        Rig.Dispose();
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
