/*
 * Checks how the static hub comes to life on a headless host: the first use of a getter, or of
 * Instance, creates the hub object, its managers and the routine host, and later uses find them
 * again. Hub state is static but belongs to the current host, so each test makes its own host
 * before it touches Managers and disposes it at the end. AssertSetUp gathers the visible traces of
 * a finished set-up; the remaining tests cover repeated initialisation, scene changes, a change of
 * host and the start and stop of coroutines.
 */
using Hatchery.Core.Localization;
using Hatchery.Core.Resources;
using Hatchery.Core.Scenes;
using Hatchery.Core.Sound;
using Hatchery.Core.StaticData;
using Hatchery.Core.UI;
using Hatchery.Core.UI.Toast;
using Hatchery.Game.RedDot;
using Hatchery.Game.State;
using Hatchery.Game.Story;
using Hatchery.Game.Tests.Support;
using Hatchery.Game.Tournament;
using Hatchery.Game.Tutorial;
using Hatchery.Services.Ads;
using Hatchery.Services.Analytics;
using Hatchery.Services.Auth;
using Hatchery.Services.Data;
using Hatchery.Services.LocalPush;
using Hatchery.Services.Network;
using Hatchery.Services.PushToken;
using Hatchery.Services.RemoteConfig;
using Hatchery.Services.Store;

namespace Hatchery.Game.Tests.Core.Hub;

/// <summary>
/// Tests here read and replace static state, so a host left undisposed by one of them would be seen
/// by the next.
/// </summary>
public class ManagersTests
{
    /// <summary>What the hub's first set-up leaves behind, one check per set-up step that shows.</summary>
    private static void AssertSetUp(HeadlessHost host)
    {
        Assert.NotNull(CoroutineHelper.monoInstance);
        Assert.NotNull(host.World.Find(UIManager.RootName));
        Assert.Contains(UIManager.SortingLayer, host.SortingLayers.Names);
        // MaxCOUNT is the number of channels and not a channel, so it is left out; every other
        // value must have its source.
        Assert.All(Enum.GetValues<Define.Sound>().Where(c => c != Define.Sound.MaxCOUNT), c => Assert.NotNull(Managers.Sound.SourceOf(c)));
        Assert.True(Managers.Sound.SourceOf(Define.Sound.BGM)!.Loop);
        Assert.Equal(host.Scenes.ActiveSceneName, Managers.Scene.CurrentScene);
        Assert.Equal(0, Managers.UI.PopupCount);
        // Keeps the statuses that are present and still false, then compares them with the whole
        // enum: a status that is missing and one that starts lit both fail. The keys are sorted
        // because their order in the collection does not matter.
        Assert.Equal(Enum.GetValues<Define.RedDotStatus>(), Managers.RedDot.RedDotStatus.Where(s => !s.Value).Select(s => s.Key).Order());
        // The game state follows the signed-in user, and the analytics send loop runs.
        Managers.Auth.User = new User { userwallet = new UserWallet { breeding_slot = 31, storage_slot = 6 } };
        // The two slot counts differ on purpose: 31 can only come from breeding_slot, not from
        // storage_slot or from the sum of both.
        Assert.Equal(31, Managers.Game.MaxSlimeCount);
        Managers.Analytics.SendEvent("clicked_shopIcon");
        // One frame has to be enough for the send loop to empty the queue; if set-up had not
        // started the loop, the event would still be counted below.
        host.Step();
        Assert.Equal(0, Managers.Analytics.QueuedCount);
    }

    /// <summary>
    /// These are property names looked up by reflection, so the compiler does not follow a rename:
    /// a stale name makes GetProperty return null and the test throws.
    /// </summary>
    public static TheoryData<string> Getters => new()
    {
        "Story", "Tournament", "Pool", "UI", "Resource", "Sound", "Scene", "Network", "DataManager", "Toast", "PacketManager",
        "Localization", "IAP", "Ads", "Auth", "PushToken", "LocalPush", "Analytics", "Game", "StaticData", "RedDot",
        "RemoteConfig", "Tutorial",
    };

    /// <summary>
    /// Each getter gets a fresh host, because only the first access on a host triggers the set-up.
    /// One getter that skipped it would go unnoticed if another had run before.
    /// </summary>
    [Theory]
    [MemberData(nameof(Getters))]
    public void The_first_use_of_any_getter_sets_the_hub_up_before_it_returns(string getter)
    {
        using var host = TestHosts.New();
        // Has to come before the reflection call; it proves that creating the host alone does not
        // set the hub up.
        Assert.False(Managers.IsInit);
        var manager = typeof(Managers).GetProperty(getter)!.GetValue(null);

        Assert.NotNull(manager);
        Assert.True(Managers.IsInit);
        // The returned manager must be one the hub holds, not an instance made just for the
        // caller.
        Assert.Contains(manager, Managers.Instance.All);
        Assert.NotNull(host.World.Find(Managers.ObjectName));
        AssertSetUp(host);
    }

    [Fact]
    public void The_23_managers_are_created_in_the_hub_order()
    {
        using var host = TestHosts.New();
        // Order matters in this list: the assertion compares position by position, so a new
        // manager needs its type at the same place here and a name in Getters.
        Type[] expected =
        [
            typeof(StoryManager), typeof(TournamentManager), typeof(PoolManager), typeof(UIManager), typeof(ResoureceManager),
            typeof(SoundManager), typeof(LoadingSceneManager), typeof(NetworkManager), typeof(DataManager), typeof(ToastManager),
            typeof(PacketManager), typeof(LocalizationManager), typeof(IAPManager), typeof(AdsManager), typeof(AuthManager),
            typeof(PushTokenManager), typeof(LocalPushManager), typeof(AnalyticsManager), typeof(GameManager),
            typeof(StaticDataManager), typeof(RedDotManager), typeof(RemoteConfigManager), typeof(TutorialManager),
        ];
        Assert.Equal(expected, Managers.Instance.All.Select(m => m.GetType()));
        // Each getter hands out the one manager of its row.
        Assert.Same(Managers.Instance.All[11], Managers.Localization);
        // Indexes count from zero: row 11 is the twelfth type above, LocalizationManager, and row
        // 18 the nineteenth, GameManager.
        Assert.Same(Managers.Instance.All[18], Managers.Game);
    }

    [Fact]
    public void Init_sets_up_once_however_often_it_is_called()
    {
        using var host = TestHosts.New();
        // Any getter would do; the value is dropped and only the set-up it triggers is wanted.
        _ = Managers.LocalPush;
        // A second set-up would empty the analytics queue again.
        Managers.Analytics.SendEvent("clicked_shopIcon");
        Managers.Init();
        Managers.Init();
        // No frame has run since the event was sent, so the send loop cannot have emptied the
        // queue: 1 means that neither Init call reset it.
        Assert.Equal(1, Managers.Analytics.QueuedCount);
        Assert.Single(host.World.Roots, r => r.Name == Managers.ObjectName);
        Assert.Single(host.World.Roots, r => r.Name == CoroutineHelper.ObjectName);
    }

    [Fact]
    public void A_hub_object_the_scene_already_holds_becomes_the_hub()
    {
        using var host = TestHosts.New();
        // Made before anything touches Managers, since the first access would otherwise create a
        // hub object of its own.
        var existing = new GameObject(Managers.ObjectName).AddComponent<Managers>();
        Assert.Same(existing, Managers.Instance);
        Assert.Single(host.World.Roots, r => r.Name == Managers.ObjectName);
        // An adopted hub must also be made persistent, or the next scene load would destroy it
        // together with its scene.
        Assert.True(existing.GameObject.IsPersistent);
    }

    [Fact]
    public void A_new_host_is_a_new_game()
    {
        Managers first;
        // The first host is disposed before the second is made, so the static state has to let go
        // of the old hub. The reference is kept only to compare the two.
        using (var host = TestHosts.New()) first = Managers.Instance;
        using var second = TestHosts.New();
        Assert.False(Managers.IsInit);
        Assert.NotSame(first, Managers.Instance);
    }

    [Fact]
    public void The_hub_and_the_routine_host_survive_scene_changes()
    {
        using var host = TestHosts.New();
        host.Scenes.Register("Empty", () => new EmptyScene());
        var hub = Managers.Instance;
        // The counter shows that the routine host lives on too: had the scene load destroyed it,
        // the coroutine would have stopped ticking.
        var ticks = 0;
        CoroutineHelper.StartCoroutine(Count(() => ticks++));
        host.Scenes.Load("Empty");
        host.Step(3);
        Assert.Same(hub, Managers.Instance);
        Assert.False(hub.IsDestroyed);
        // A lower bound, because the routine may also tick as it starts, on top of the three
        // frames.
        Assert.True(ticks >= 3);
    }

    [Fact]
    public void Initializer_keeps_one_host_and_still_calls_back()
    {
        using var host = TestHosts.New();
        var calls = 0;
        // Called directly, without the hub, so the routine host found below is the one this call
        // made.
        CoroutineHelper.Initializer(() => calls++);
        var routineHost = CoroutineHelper.monoInstance;
        CoroutineHelper.Initializer(() => calls++);
        // The second call finds the host in place and creates nothing, but must still run its
        // callback, or a caller waiting for it would hang.
        Assert.Equal(2, calls);
        Assert.Same(routineHost, CoroutineHelper.monoInstance);
        Assert.Single(host.World.Roots, r => r.Name == CoroutineHelper.ObjectName);
    }

    [Fact]
    public void StopCoroutine_stops_a_routine_on_the_host()
    {
        using var host = TestHosts.New();
        var ticks = 0;
        var handle = CoroutineHelper.StartCoroutine(Count(() => ticks++));
        host.Step(2);
        CoroutineHelper.StopCoroutine(handle);
        // Taken after the stop, so the test does not depend on how many ticks the first two frames
        // gave, only on there being none afterwards.
        var before = ticks;
        host.Step(3);
        Assert.Equal(before, ticks);
        Assert.False(handle.IsRunning);
    }

    /// <summary>
    /// Never ends by itself, so a count that stands still means the routine was stopped or its host
    /// is gone.
    /// </summary>
    private static IEnumerator Count(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    /// <summary>
    /// Builds nothing: loading it only ends the previous scene, which leaves the persistent objects
    /// to be checked.
    /// </summary>
    private sealed class EmptyScene : Scene
    {
        protected override void Build(EngineHost host) { }
    }
}
