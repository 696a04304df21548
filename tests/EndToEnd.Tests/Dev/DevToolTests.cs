/*
 * Drives the developer tools and test scenes through a real game and server held by a PlayRig. A
 * test opens a scene by name, waits for its screen to settle, clicks buttons by path, and then
 * checks both scene objects and rendered text. The game is reached through the static Managers,
 * and the shared collection keeps these tests from running in parallel with others in it.
 */
using System.Numerics;
using System.Text.Json;
using Hatchery.Core.Hub;
using Hatchery.Dev;
using Hatchery.Dev.MapEditor;
using Hatchery.Dev.Prototype;
using Hatchery.Dev.TestScenes;
using Hatchery.Dev.UITest;
using Hatchery.EndToEnd.Tests.Play;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.Platform.Ads;

namespace Hatchery.EndToEnd.Tests.Dev;

/// <summary>The developer tools and test scenes opened in the real game against the real local server, driven by clicks.</summary>
[Collection(RoadCollection.Name)]
public sealed class DevToolTests : IDisposable
{
    private const string Screen = "@UI_Root/UI_DevScene";
    private const string Buttons = Screen + "/ButtonColumn/";
    private readonly PlayRig _play = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("hatchery-map-").FullName;

    /// <summary>
    /// Registration comes before any test body, since Open loads these scenes by name.
    /// </summary>
    public DevToolTests() => DevScenes.Register(_play.Host);

    /// <summary>
    /// The game is closed first, so it is no longer running when the folder the map was saved to is
    /// deleted.
    /// </summary>
    public void Dispose()
    {
        _play.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Waits for the scene, then for its screen to exist and settle, so the clicks that follow have
    /// something to hit.
    /// </summary>
    private void Open(string scene)
    {
        Managers.Scene.LoadScene(scene);
        _play.Rig.RunUntilScene(scene);
        _play.RunUntil(() => _play.Host.FindByPath(Screen) != null && _play.Settled(), "the screen of " + scene);
    }

    /// <summary>
    /// The null check is only silenced: a missing object comes back as null and fails at its first
    /// use, so call this after Open.
    /// </summary>
    private T Scene<T>() where T : class => _play.Host.World.FindObjectOfType<T>()!;

    [Fact]
    public void A_map_drawn_erased_and_undone_by_mouse_is_saved_and_reloads_identical_after_a_clear()
    {
        Open(HomeSceneTestLayout.SceneName);
        var scene = Scene<HomeSceneTest>();
        // Has to be set before the first save, so the map lands in the folder that Dispose
        // removes.
        scene.TemporaryFolder = _folder;
        Assert.Equal(625, scene.Tiles.Count);
        Assert.Equal(new Engine.Rendering.Color(1, 0, 0, 1), scene.Tiles[new Vector2(-10, -6)].Renderer!.Color);
        // Turns a tile into a screen point, so drawing goes through the same mouse handling as a
        // player's click.
        void ClickTile(int x, int y) => _play.Host.ClickAt(_play.Host.ScreenPointOf(scene.Tiles[new Vector2(x, y)].GameObject));

        _play.Click(Screen + "/Palette/House");
        ClickTile(0, 0);
        ClickTile(0, 0);
        _play.Click(Screen + "/Palette/Tree");
        ClickTile(1, 0);
        ClickTile(-2, -1);
        _play.Click(Buttons + "EraseButton");
        ClickTile(1, 0);
        // This tile is already empty. The single undo below must still bring back the tree at (1,
        // 0), so erasing nothing must not count as a step to undo.
        ClickTile(3, 3);
        _play.Click(Buttons + "UndoButton");
        Assert.Equal(("House", "Tree", "Tree"), (scene.Tiles[new Vector2(0, 0)].Name, scene.Tiles[new Vector2(1, 0)].Name, scene.Tiles[new Vector2(-2, -1)].Name));

        _play.Click(Buttons + "SaveButton");
        var saved = File.ReadAllText(scene.FilePath);
        Assert.EndsWith("}\n", saved);
        Assert.Equal(saved.TrimEnd('\n'), _play.Host.Clipboard.GetText());
        Assert.Equal(scene.FilePath, scene.addr!.Value);
        // Keeps only the filled cells and sorts them, so the check does not depend on the order in
        // which the file lists the tiles.
        var cells = JsonDocument.Parse(saved).RootElement.GetProperty("grids").EnumerateArray()
            .Where(g => g.GetProperty("prefab").GetString() != "")
            .Select(g => (g.GetProperty("position").GetProperty("x").GetSingle(), g.GetProperty("position").GetProperty("y").GetSingle(), g.GetProperty("prefab").GetString()))
            .OrderBy(c => c).ToList();
        Assert.Equal([(-2f, -1f, "Tree"), (0f, 0f, "House"), (1f, 0f, "Tree")], cells);

        _play.Click(Buttons + "ResetButton");
        Assert.All(scene.Tiles.Values, t => Assert.Equal(("", null), (t.Name, t.go)));
        // Gives the removed buildings two frames to leave the world before it is searched.
        _play.Host.Step(2);
        Assert.Empty(_play.Host.World.FindObjectsOfType<Architecture>());

        _play.Click(Buttons + "LoadButton");
        var house = scene.Tiles[new Vector2(0, 0)].go!;
        Assert.Equal(scene.Grid!.GetCellCenterWorld(0, 0), house.Transform.Position);
        Assert.Equal(Architecture.SortingOrderAt(house.Transform.Position), house.GetComponent<Engine.Rendering.SpriteRenderer>()!.SortingOrder);
        // Saving the reloaded map must give the same text, which shows that load and save lose
        // nothing between them.
        _play.Click(Buttons + "SaveButton");
        Assert.Equal(saved, File.ReadAllText(scene.FilePath));
    }

    [Fact]
    public void The_hub_of_the_tests_opens_each_of_its_scenes_and_each_runs_through()
    {
        Open(DevScenes.TotalTest);
        foreach (var (button, scene) in new[]
                 {
                     ("IAPButton", DevScenes.IAP), ("AdsButton", DevScenes.AdsTestScene), ("LocalPushButton", DevScenes.LocalPushTestScene),
                     ("LoginButton", DevScenes.LoginTest),
                 })
        {
            // The button does the loading here, so the waits from Open are repeated without its
            // LoadScene call. The hub is then opened again because the next button is on its
            // screen.
            _play.Click(Buttons + button);
            _play.Rig.RunUntilScene(scene);
            _play.RunUntil(() => _play.Host.FindByPath(Screen) != null && _play.Settled(), "the screen of " + scene);
            Open(DevScenes.TotalTest);
        }

        Open(DevScenes.AdsTestScene);
        _play.Click(Buttons + "ShowAdsAButton");
        _play.RunUntil(() => Managers.UI.GlobalUIRoot.GetComponentInChildren<StandInAdScreen>() != null, "the stand-in ad");
        _play.Host.Click(Managers.UI.GlobalUIRoot.GetComponentInChildren<StandInAdScreen>()!.GameObject.Transform.FindDeep("CloseButton")!.GameObject);
        _play.RunUntil(() => Managers.UI.GlobalUIRoot.GetComponentInChildren<StandInAdScreen>() == null, "the ad closed early");

        Open(DevScenes.LoginTest);
        // Noted before the guest login, which must keep the signed-in player rather than create
        // another.
        var player = Managers.Auth.User!.id;
        _play.Click(Buttons + "GuestLoginButton");
        Assert.Equal(player, Managers.Auth.User!.id);

        _play.Click(Buttons + "EmailSignUpButton");
        var email = _play.Host.World.FindObjectOfType<UI.Popups.UI_EmailSignPopup>();
        Assert.Equal(UI.Popups.UI_EmailSignPopup.SignMode.SignUp, email?.Mode);

        Open(DevScenes.ScenarioTest);
        // Matching only the start lets the clicks come before the line is fully shown; the wait
        // after them asks for the last line in full.
        _play.RunUntil(() => _play.Host.Rendered.Texts.Any(t => t.StartsWith("어서", StringComparison.Ordinal)), "the scenario's first line");
        _play.Host.ClickAt(new Vector2(540, 1500));
        _play.Host.ClickAt(new Vector2(540, 1500));
        _play.RunUntil(() => _play.Host.Rendered.Texts.Contains("말랑말랑, 한 번 더 누르면 끝나요."), "the scenario's last line whole");

        Open(DevScenes.TestScene);
        _play.RunUntil(() => _play.Host.Rendered.Texts.Contains("dfasdf"), "the toast");
    }

    [Fact]
    public void The_asset_loading_scene_adds_and_removes_its_room_and_spheres_and_lets_its_template_go_after_three_seconds()
    {
        Open(DevScenes.AssetLoadingTest);
        var loader = Scene<AdditiveSceneLoader>();
        var oneShot = Scene<BasicAPITest>();
        _play.RunUntil(() => oneShot.Instance != null, "the template's instance");

        // One button both adds and removes the room, so three clicks must give present, absent,
        // present.
        foreach (var expected in new[] { true, false, true })
        {
            _play.Click(Buttons + "SceneActionButton");
            _play.Host.Step(2);
            Assert.Equal(expected, _play.Host.World.Find("AdditiveRoom") != null);
        }
        _play.Click(Buttons + "SphereActionButton");
        Assert.Equal(AdditiveSceneLoader.SphereCount, loader.sphereGameObjects.Count);
        Assert.All(loader.sphereGameObjects, s => Assert.InRange(s.Transform.Position.X, -3, 2));
        _play.Click(Buttons + "SphereActionButton");
        _play.Host.Step(2);
        Assert.Empty(loader.sphereGameObjects);
        Assert.Null(_play.Host.World.Find("Sphere"));

        // Just past the three seconds after which the template is let go.
        _play.Host.AdvanceSeconds(3.1);
        Assert.True(oneShot.IsDone);
        Assert.Null(oneShot.Instance);
    }

    [Fact]
    public void The_skill_prototype_reads_its_tables_and_its_unit_takes_hits_and_levels_its_arrow()
    {
        Open(DevScenes.SkillPrototype);
        // Open waits only for the screen, so the buttons get a wait of their own.
        _play.RunUntil(() => _play.Host.FindByPath(Buttons + "HitButton") != null, "the prototype's buttons");
        var prototype = Scene<SkillPrototype>();

        _play.Click(Buttons + "HitButton");
        _play.Click(Buttons + "LevelUpButton");
        _play.Click(Buttons + "PassiveButton");

        Assert.Equal(90, prototype.Unit!.Hp);
        var arrow = prototype.Skills!.ActiveSkills.Single();
        // The cool time is a computed float, so it is rounded to three decimals before being
        // compared with 1.6. Single also requires that the arrow is the only active skill.
        Assert.Equal((1, 1.6f), (arrow.Level, MathF.Round(arrow.coolTime, 3)));
        Assert.Contains(_play.Host.Rendered.Texts, t => t.StartsWith("HP 90", StringComparison.Ordinal));
    }

    [Fact]
    public void The_ui_sequence_asset_replays_against_the_real_screens_and_reaches_the_test_popup_pressing_each_button()
    {
        Open(DevScenes.UITest);
        _play.Click(Buttons + "ReplayButton");
        // The pattern is simply false while there is no tester yet, so the wait can begin before
        // the replay has set one up.
        _play.RunUntil(() => Scene<UITestScene>().Tester is { FinishedReplays: 1 }, "the end of the replay");

        var popup = Scene<UI_Test>();
        // The order counts as well: the replay must press the buttons from 1 to 6, each once.
        Assert.Equal([1, 2, 3, 4, 5, 6], popup.Pressed);
        Assert.True(Managers.UI.IsTopPopup(popup));
    }
}
