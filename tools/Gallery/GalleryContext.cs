using System.Numerics;
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.Core.Startup;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Logging;
using Hatchery.Engine.Objects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Routines;
using Hatchery.Engine.UI;
using Hatchery.Game.Scenes;
using Hatchery.Server.Accounts;
using Hatchery.Server.Hosting;
using Hatchery.Server.Storage;
using Hatchery.Services.Network;
using Hatchery.UI.Scenes;
using Microsoft.Extensions.DependencyInjection;

namespace Hatchery.Gallery;

/// <summary>
/// What a state's script works with: the running game (click and type by path, wait for what the player would
/// wait for), the signed-in player's records on the server, and a board to lay widgets out on.
/// </summary>
public sealed class GalleryContext
{
    public const string Tag = "Gallery";
    public const string BoardName = "GalleryBoard";
    public const string Nickname = "말랑이";

    private GameObject? _board;
    private GameObject? _hiddenScreen;

    public GalleryContext(EngineHost host, GameServerHost server, string locale)
    {
        Host = host;
        Server = server;
        Locale = locale;
    }

    public EngineHost Host { get; }
    public GameServerHost Server { get; }
    /// <summary>The language of this run: "ko-KR" or "en-US".</summary>
    public string Locale { get; }
    public bool IsKorean => Locale == "ko-KR";
    /// <summary>What went wrong in the current state, if anything; the state's picture is still taken.</summary>
    public string? Problem { get; private set; }

    public Database Db => Server.Services.GetRequiredService<Database>();
    public long UserId => long.Parse(Managers.Auth.User?.id ?? throw new InvalidOperationException("No player is signed in."), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Plays the start-up as a new player would: the download, the title's touch, the nickname, up to the home screen.</summary>
    public IEnumerator ReachHome()
    {
        var until = Host.Time.RealtimeSinceStartup + 180;
        while (Host.Scenes.ActiveSceneName != HomeSceneLayout.SceneName)
        {
            if (Host.Time.RealtimeSinceStartup > until)
            {
                Fail("the home screen did not come");
                yield break;
            }
            if (Find(UI.Popups.UI_NeedToUpdatePopup.AcceptPath) is { ActiveInHierarchy: true }) Click(UI.Popups.UI_NeedToUpdatePopup.AcceptPath);
            var touch = StartupScreen.CanvasName + "/" + GameInitializer.TouchAreaName;
            if (Find(touch) is { ActiveInHierarchy: true } && Managers.UI.LoadingUI == null) Click(touch);
            const string name = StartupScreen.NoticeName + "/Panel/UI_PanelNickname/";
            if (Find(name + UI.Panels.NicknamePanel.FieldName)?.GetComponent<InputField>() is { } field && field.GameObject.ActiveInHierarchy && field.Value != Nickname)
            {
                // A player past the tutorial: its overlay would cover every other screen.
                FinishTutorial();
                field.Value = Nickname;
                Click(name + UI.Panels.NicknamePanel.ConfirmName);
            }
            yield return null;
        }
        yield return WaitUntil(() => Managers.UI.LoadingUI == null, "the loading screen to close");
        Log.Info(Tag, "Home reached as " + Managers.Auth.User?.nickname);
    }

    private void FinishTutorial()
    {
        var user = UserId;
        Db.Run(s =>
        {
            var wallet = WalletStore.Load(s, user);
            wallet.IsCompleteTutorial = true;
            WalletStore.Save(s, user, wallet);
        });
    }

    /// <summary>Loads a scene the way its button does, unless it is up, and waits until it has settled with nothing over it.</summary>
    public IEnumerator Enter(string scene)
    {
        if (Host.Scenes.ActiveSceneName == scene) yield break;
        Managers.Scene.LoadScene(scene);
        yield return WaitUntil(() => Host.Scenes.ActiveSceneName == scene && !Managers.Scene.is_running_loading && Managers.UI.LoadingUI == null, "the scene " + scene, 60);
        yield return Wait(0.5f);
        Managers.UI.CloseAllPopupUI();
    }

    /// <summary>Closes what the last state opened.</summary>
    public void Reset()
    {
        Problem = null;
        Host.Time.TimeScale = 1;
        Managers.UI.CloseAllPopupUI();
        Managers.Tutorial.UITutorial?.GameObject.SetActive(false);
        if (_board is { IsDestroyed: false }) EngineObject.Destroy(_board);
        _board = null;
        if (_hiddenScreen is { IsDestroyed: false }) _hiddenScreen.SetActive(true);
        _hiddenScreen = null;
        foreach (var ad in Host.World.FindObjectsOfType<Platform.Ads.StandInAdScreen>(includeInactive: true)) EngineObject.Destroy(ad.GameObject);
        foreach (var sheet in Host.World.FindObjectsOfType<Platform.Store.StoreSheet>(includeInactive: true)) EngineObject.Destroy(sheet.GameObject);
    }

    /// <summary>Writes the seed into the player's records on the server, then lets a reply carry the new wallet to the game.</summary>
    public IEnumerator Seed(PlayerSeed seed)
    {
        var user = UserId;
        Db.Run(s =>
        {
            var wallet = WalletStore.Load(s, user);
            seed.Wallet(wallet);
            WalletStore.Save(s, user, wallet);
        });
        yield return Send(Define.HTTP_TYPE.Post, "/v1/management/tutorial/");
    }

    /// <summary>A newly hatched slime of the lowest rating put into the player's records, then the game's slime list read again.</summary>
    public IEnumerator AddYoungSlime(int growthExp = 0)
    {
        var breeder = Server.Services.GetRequiredService<Hatchery.Server.Slimes.SlimeBreeder>();
        var user = UserId;
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var slime = Hatched(breeder.OfEggRating(1, now), growthExp, now);
        slime.Name = Say("아기", "Baby") + (Managers.Game.SlimeList.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Db.Run(s => Hatchery.Server.Slimes.SlimeStore.Add(s, user, Hatchery.Server.Slimes.SlimeStore.Owned, slime));
        var done = false;
        Managers.Game.GetAllSlimeList(() => done = true);
        yield return WaitUntil(() => done, "the slime list");
    }

    /// <summary>Starting adults named as the game names a slime that arrives, so that their cells show a name.</summary>
    public List<Hatchery.Server.Slimes.Slime> NamedAdults(int count)
    {
        var breeder = Server.Services.GetRequiredService<Hatchery.Server.Slimes.SlimeBreeder>();
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var named = Managers.Game.SlimeList.Values.ToList();
        return Enumerable.Range(0, count).Select(_ =>
        {
            var adult = breeder.StartingAdults(now).First();
            adult.Name = Game.State.SlimeLists.DefaultName(T(Game.State.GameManager.DefaultNameKey), named);
            named.Add(new Data.Slime { name = adult.Name });
            return adult;
        }).ToList();
    }

    /// <summary>The player's slime added last.</summary>
    public Data.Slime YoungestSlime() => Managers.Game.SlimeList.Values.OrderByDescending(s => s.id).First();

    /// <summary>A slime of an egg, hatched and grown by this much care experience as the server would grow it.</summary>
    public Hatchery.Server.Slimes.Slime Hatched(Hatchery.Server.Slimes.Slime slime, int growthExp, long now)
    {
        var stages = Server.Services.GetRequiredService<Hatchery.Server.Rules.GrowthStages>();
        stages.Enter(slime, stages.StageFor(growthExp));
        slime.GrowthExp = growthExp;
        slime.HatchingAt = now;
        slime.Happiness = Hatchery.Server.Rules.HappinessRule.Max;
        slime.HappinessUpdatedAt = now;
        if (stages.IsAdult(slime.GrowthStage)) Server.Services.GetRequiredService<Hatchery.Server.Slimes.SlimeBreeder>().MakeAdult(slime);
        return slime;
    }

    /// <summary>Sends a request as the game does and waits for its reply.</summary>
    public IEnumerator Send(Define.HTTP_TYPE method, string path, params (string Name, string Value)[] fields)
    {
        var done = false;
        var packet = new Packet(method, path);
        foreach (var (name, value) in fields) packet.AddFormField(name, value);
        packet.SetCallback(_ => done = true, text =>
        {
            Fail($"{path} was refused: {text}");
            done = true;
        });
        Managers.PacketManager.AddPacket(packet);
        yield return WaitUntil(() => done, path);
    }

    /// <summary>A full-screen board over the home screen, on the scene's background, to lay widgets out on.</summary>
    public RectTransform Board(string background = "Backgrounds/Home.png")
    {
        if (_board is { IsDestroyed: false }) return _board.RectTransform!;
        _board = GameObject.CreateUi(BoardName);
        EngineObject.DontDestroyOnLoad(_board);
        _board.AddComponent<CanvasScaler>();
        var canvas = _board.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 5;
        // The scene's screen (which may hold a raised order during the tutorial) would cover the board.
        _hiddenScreen = Managers.UI.SceneUI?.GameObject;
        _hiddenScreen?.SetActive(false);
        var back = GameObject.CreateUi("Background");
        back.Transform.SetParent(_board.Transform, worldPositionStays: false);
        back.RectTransform!.Stretch();
        var image = back.AddComponent<Image>();
        image.Color = Color.ParseHex("#BFE9F5");
        Managers.Resource.LoadAsync<Sprite>(background, Define.LoadType.Global, sprite =>
        {
            if (sprite == null) return;
            image.Sprite = sprite;
            image.Color = Color.White;
        });
        return _board.RectTransform!;
    }

    /// <summary>A copy of the template "Prefabs/" + <paramref name="path"/> on the board, centred at (x, y) from the board's centre.</summary>
    public GameObject Place(string path, float x, float y, Vector2? size = null, Transform? parent = null)
    {
        var go = Managers.Resource.Instantiate(path, parent ?? Board())
            ?? throw new InvalidOperationException("No template " + path);
        var rect = go.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        if (size is { } s) rect.SizeDelta = s;
        rect.AnchoredPosition = new Vector2(x, y);
        return go;
    }

    /// <summary>A caption on the board, for sheets of several widgets.</summary>
    public Text Caption(string text, float x, float y, float width = 480)
    {
        var go = GameObject.CreateUi("Caption");
        go.Transform.SetParent(Board(), worldPositionStays: false);
        go.RectTransform!.SizeDelta = new Vector2(width, 50);
        go.RectTransform.AnchoredPosition = new Vector2(x, y);
        var label = go.AddComponent<Text>();
        label.Value = text;
        label.FontSize = 30;
        label.Bold = true;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.OutlineWidth = 4;
        label.OutlineColor = Color.ParseHex("#3D2B4F");
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A text in the run's language: Korean or English.</summary>
    public string Say(string korean, string english) => IsKorean ? korean : english;

    public string T(string key) => Managers.Localization.GetString(key, "UITable");

    /// <summary>An active object by its full path, or by a root name and the tail of its path at any depth.</summary>
    public GameObject? Find(string path) => Host.World.FindByPath(path);

    /// <summary>Clicks a button by path as a player's tap does; false (and the state's problem) when it cannot be tapped.</summary>
    public bool Click(string path)
    {
        if (Find(path)?.GetComponent<Button>() is not { } button || !button.IsActiveAndEnabled || !button.IsInteractable())
        {
            Fail("nothing to click at " + path);
            return false;
        }
        button.OnClick.Invoke();
        return true;
    }

    /// <summary>Presses an element as a finger does, for elements that act on the press rather than on a click.</summary>
    public bool Press(string path)
    {
        var handlers = Find(path)?.GetComponents<Engine.Events.IPointerDownHandler>();
        if (handlers is not { Count: > 0 })
        {
            Fail("nothing to press at " + path);
            return false;
        }
        foreach (var handler in handlers) handler.OnPointerDown(Host.EventSystem.Pointer);
        return true;
    }

    public IEnumerator WaitUntil(Func<bool> condition, string what, double seconds = 30)
    {
        var until = Host.Time.RealtimeSinceStartup + seconds;
        while (!condition())
        {
            if (Host.Time.RealtimeSinceStartup > until)
            {
                Fail("waited in vain for " + what);
                yield break;
            }
            yield return null;
        }
    }

    public WaitRealSeconds Wait(float seconds) => new(seconds);

    public void Fail(string problem)
    {
        Problem ??= problem;
        Log.Error(Tag, problem);
    }
}
