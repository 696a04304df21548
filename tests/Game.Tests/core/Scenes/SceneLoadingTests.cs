/*
 * Checks scene changes from the request to the closed loading screen, along with the camera fit,
 * the session refresh after a pause and the ad banner. SceneRig starts a UI rig, registers three
 * probe scenes, loads Home and records each loaded scene with its time. Managers.Scene.LoadScene
 * sets CurrentScene and is_running_loading at once, while the new scene becomes active only after
 * the minimum time. The tests therefore step the host until is_running_loading is false before
 * they ask for the next change or check its result.
 */
using Hatchery.Core.Particles;
using Hatchery.Core.Scenes;
using Hatchery.Core.UI.Loading;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core.Scenes;

public class SceneLoadingTests
{
    private sealed class SceneRig : IDisposable
    {
        public readonly UiRig Ui = new UiRig().WithBackground().WithPopup<ProbePopup>().WithLoadingScreens().WithAdBanner().Start();
        public readonly List<(string Scene, double At)> Loaded = new();

        public SceneRig()
        {
            Host.Scenes.Register("Home", () => new ProbeSceneBuilder());
            Host.Scenes.Register("Garden", () => new ProbeSceneBuilder());
            Host.Scenes.Register("Kitchen", () => new ProbeSceneBuilder());
            // Subscribed before Home is loaded, so Loaded starts with Home and the first change of
            // a test is at index 1.
            Host.Scenes.SceneLoaded += name => Loaded.Add((name, Host.Time.TimeSinceStart));
            Host.Scenes.Load("Home");
            // One step lets the Home scene start, so that a test begins with its initialisation
            // done.
            Host.Step();
        }

        public HeadlessHost Host => Ui.Host;
        /// <summary>
        /// Looked up on each call, because a scene change replaces the probe; a stored one would
        /// belong to the scene that was left.
        /// </summary>
        public ProbeScene Scene => Host.World.FindObjectOfType<ProbeScene>()!;

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void A_change_to_a_scene_that_does_not_exist_changes_nothing_and_the_next_change_still_runs()
    {
        using var rig = new SceneRig();
        var popup = rig.Ui.UI.ShowPopupUI<ProbePopup>()!;
        var current = Managers.Scene.CurrentScene;

        Managers.Scene.LoadScene("Nowhere");
        // A few frames give the request time to come to nothing. The popup is still open
        // afterwards, so a change that can't run must not close popups or show the loading screen.
        rig.Host.Step(3);

        Assert.False(Managers.Scene.is_running_loading);
        Assert.Equal(current, Managers.Scene.CurrentScene);
        Assert.Equal("Home", rig.Host.Scenes.ActiveSceneName);
        Assert.Null(rig.Ui.UI.LoadingUI);
        Assert.False(popup.IsDestroyed);
        Assert.Equal(1, rig.Ui.UI.PopupCount);

        // If the failed request had left is_running_loading set, this change would be ignored like
        // any other asked for during a running one.
        Managers.Scene.LoadScene("Garden");
        rig.Host.RunUntil(() => !Managers.Scene.is_running_loading, 5);
        Assert.Equal("Garden", rig.Host.Scenes.ActiveSceneName);
    }

    [Theory]
    // Asked while the change into the leaving scene still runs: once it has finished.
    [InlineData("Garden", "Garden>Home", "Garden,Home")]
    // Asked from a scene that a running change already leaves: nothing more.
    [InlineData("Garden", "Home>Kitchen", "Garden")]
    // No change running: at once.
    [InlineData(null, "Home>Garden", "Garden")]
    // Two ways out of one scene: the first only.
    [InlineData("Garden", "Garden>Home Garden>Kitchen", "Garden,Home")]
    public void Leaving_a_scene_waits_for_the_change_into_it_and_only_for_that_one(string? running, string asks, string loaded)
    {
        using var rig = new SceneRig();
        // Drops the Home entry made by the rig, so that only changes caused by this test are
        // compared.
        rig.Loaded.Clear();
        if (running != null) Managers.Scene.LoadScene(running);

        // With Garden running, CurrentScene is already Garden. "Garden>Home" therefore leaves the
        // current scene and waits its turn, while "Home>Kitchen" names a scene that is no longer
        // current and is dropped.
        foreach (var ask in asks.Split(' ').Select(a => a.Split('>'))) Managers.Scene.LeaveScene(ask[0], ask[1]);
        rig.Host.RunUntil(() => rig.Loaded.Count == loaded.Split(',').Length && !Managers.Scene.is_running_loading, 10);
        // A further change would need at least MinimumSeconds to show up in Loaded. Waiting one
        // second more than that proves that none was left in the queue.
        rig.Host.AdvanceSeconds(LoadingSceneManager.MinimumSeconds + 1);

        Assert.Equal(loaded.Split(','), rig.Loaded.Select(l => l.Scene));
        Assert.False(Managers.Scene.is_running_loading);
    }

    [Theory]
    [InlineData(9, 16, 5f)]
    [InlineData(9, 20, 6.25f)]
    [InlineData(3, 4, 3.75f)]
    public void The_camera_keeps_the_reference_world_width_on_every_screen(int width, int height, float expected)
    {
        Assert.Equal(expected, BaseScene.OrthographicSizeFor((float)width / height), 4);
    }

    [Fact]
    public void A_scene_start_fits_the_main_camera_leaves_out_particles_and_initialises_once()
    {
        using var rig = new UiRig().Start();
        var host = rig.Host;
        // 900 by 2000 is an aspect of 0.45, the same as 9:20, so the camera size must come out as
        // 6.25.
        host.Screen.SetSize(900, 2000);
        host.Scenes.Register("Home", () => new ProbeSceneBuilder());
        host.Scenes.Load("Home");
        host.Step();

        var camera = Camera.Main(host)!;
        Assert.Equal(6.25f, camera.OrthographicSize, 4);
        Assert.False(camera.Sees(new GameObject("fx") { Layer = ParticleManager.ParticleLayer }));
        Assert.True(camera.Sees(new GameObject("slime")));
        Assert.Equal(1, host.World.FindObjectOfType<ProbeScene>()!.Inits);
    }

    [Fact]
    public void A_scene_change_closes_popups_covers_the_screen_and_activates_no_sooner_than_two_seconds()
    {
        using var rig = new SceneRig();
        var ui = rig.Ui.UI;
        ui.ShowPopupUI<ProbePopup>();
        ui.ShowPopupUI<ProbePopup>();
        var kept = new GameObject("Kept");
        EngineObject.DontDestroyOnLoad(kept);
        var dropped = new GameObject("Dropped");
        var askedAt = rig.Host.Time.TimeSinceStart;

        Managers.Scene.LoadScene("Garden");
        // These checks come before any step, so the popups are closed and the loading screen is up
        // by the time LoadScene returns.
        Assert.Equal("Garden", Managers.Scene.CurrentScene);
        Assert.True(Managers.Scene.is_running_loading);
        Assert.Equal(0, ui.PopupCount);
        Assert.IsType<UI_LoadingMain>(ui.LoadingUI);
        // Kept in a variable because the UI clears LoadingUI as soon as closing begins, while the
        // object itself lives on until its fade has ended.
        var loading = ui.LoadingUI!;

        rig.Host.RunUntil(() => rig.Loaded.Count == 2, 5);
        var (scene, at) = rig.Loaded[1];
        Assert.Equal("Garden", scene);
        // The lower limit is the rule; the extra 0.1 seconds leave room for the frames between the
        // end of the wait and the activation.
        Assert.InRange(at - askedAt, LoadingSceneManager.MinimumSeconds, LoadingSceneManager.MinimumSeconds + 0.1);
        Assert.False(kept.IsDestroyed);
        Assert.True(dropped.IsDestroyed);

        // The new scene's initialisation closes the loading screen, which then fades out.
        rig.Host.Step();
        Assert.Equal(1, rig.Scene.Inits);
        Assert.Null(ui.LoadingUI);
        rig.Host.AdvanceSeconds(0.5);
        Assert.True(loading.IsDestroyed);
        Assert.False(Managers.Scene.is_running_loading);
    }

    [Fact]
    public void A_change_asked_for_while_one_runs_is_ignored_and_the_next_after_it_is_accepted()
    {
        using var rig = new SceneRig();
        Managers.Scene.LoadScene("Garden");
        var loading = rig.Ui.UI.LoadingUI;
        Managers.Scene.LoadScene("Home");
        Assert.Same(loading, rig.Ui.UI.LoadingUI);
        Assert.Equal("Garden", Managers.Scene.CurrentScene);

        rig.Host.RunUntil(() => !Managers.Scene.is_running_loading, 5);
        // Had the ignored request for Home been queued instead, a third entry could follow here or
        // the change below would be refused.
        Assert.Equal(["Home", "Garden"], rig.Loaded.Select(l => l.Scene));

        Managers.Scene.LoadScene("Home");
        rig.Host.RunUntil(() => !Managers.Scene.is_running_loading, 5);
        Assert.Equal(["Home", "Garden", "Home"], rig.Loaded.Select(l => l.Scene));
        // Each change showed a loading screen of its own with the page sound.
        // Each change showed a loading screen of its own and closed it, each with the page sound.
        Assert.Equal(4, rig.Ui.Sounds.Count(s => s == Define.SoundSourceName.CollectionPageChange));
    }

    [Theory]
    [InlineData(29, 0)]
    [InlineData(31, 1)]
    public void Coming_back_after_more_than_half_an_hour_refreshes_the_session(int minutes, int refreshes)
    {
        using var rig = new SceneRig();
        rig.Host.Application.SetPaused(true);
        rig.Host.Clock.Advance(minutes * 60);
        rig.Host.Application.SetPaused(false);
        Assert.Equal(refreshes == 1, Managers.Auth.IsRefreshInFlight);
    }

    [Fact]
    public void A_return_in_a_scene_that_saw_no_move_to_the_background_counts_as_a_long_stay()
    {
        using var rig = new SceneRig();
        rig.Host.Application.SetPaused(true);
        // The pause was seen by the Home scene only. The Garden scene gets the return without a
        // start time to measure from, and refreshes the session although hardly any time has
        // passed.
        Managers.Scene.LoadScene("Garden");
        rig.Host.RunUntil(() => !Managers.Scene.is_running_loading, 5);
        rig.Host.Application.SetPaused(false);
        Assert.True(Managers.Auth.IsRefreshInFlight);
    }

    [Fact]
    public void The_scene_shows_or_closes_the_banner_as_the_game_state_asks()
    {
        using var rig = new SceneRig();
        Assert.False(Managers.Ads.IsBannerShown);
        // Setting the state does not show the banner in this test; the scene that starts after it
        // reads the state, which is why a change and one more step follow.
        Managers.Game.BannerShow = true;
        Managers.Scene.LoadScene("Garden");
        rig.Host.RunUntil(() => !Managers.Scene.is_running_loading, 5);
        rig.Host.Step();
        Assert.True(Managers.Ads.IsBannerShown);
    }
}
