/*
 * Runs a nest through its egg's life: laid, reminded of, shortened by an ad, hatched, or refused
 * by the server. The constructor readies ads, a guest account and the scenes, and each test then
 * calls HomeWithEgg to reach a nest whose egg is being hatched. From there a test opens the panel,
 * clicks a button and breaks the egg with BreakEgg. Server answers arrive over several frames, so
 * the code pumps the host until a condition holds before it asserts.
 */
using System.Numerics;
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.Game.Scenes;
using Hatchery.Game.Tests.Support;
using Hatchery.Game.World;
using Hatchery.Platform.Notifications;
using Hatchery.Services.LocalPush;
using Hatchery.UI.Panels;

namespace Hatchery.Game.Tests.Game.World;

/// <summary>The home nests against the real local server: eggs laid when the server's wait is over, hatched on its timer.</summary>
public class NestTests : IDisposable
{
    // Reminders are scheduled from tomorrow's noon on: outside the quiet hours, and still ahead of the machine's clock
    // that fires them, whenever the test runs.
    private static readonly DateTime Noon = DateTime.Today.AddDays(1).AddHours(12);
    /// <summary>
    /// Added to noon, this makes the reminder clock advance in real time instead of standing still.
    /// It is static, so the tests of this class share one running clock.
    /// </summary>
    private static readonly System.Diagnostics.Stopwatch Since = System.Diagnostics.Stopwatch.StartNew();
    private readonly WorldRig _rig = new WorldRig(server: true, reminderClock: new ReminderClock(() => Noon + Since.Elapsed)).LoadAssets();
    private readonly DesktopNotifications _notifications;

    public NestTests()
    {
        _notifications = (DesktopNotifications)DesktopNotifications.Of(_rig.Host);
        var ads = false;
        // Init reports through a callback, so the rig is pumped until it has run; only then does
        // the guest sign up.
        Managers.Ads.Init(() => ads = true);
        _rig.Pump(() => ads);
        _rig.SignUpGuest();
        // HomeWithEgg loads the home scene by name, which needs the scenes registered first.
        GameScenes.Register(_rig.Host);
    }

    /// <summary>
    /// Gives null as long as the home scene has no nest controller, so callers wait for the
    /// controller before they read it. With a controller but no mating nest, First throws.
    /// </summary>
    private Nest Mating => Managers.Game.HomeNestController is NestController c ? c.Nests.First(n => n.NestData?.nest_type == Define.NestType.Mating) : null!;

    /// <summary>Opens the yard with the server's mating wait over, and waits for the egg.</summary>
    private Nest HomeWithEgg()
    {
        // Moves the server's clock, not the device's. The offset has to be in place before the
        // yard is fetched, because the fetch brings the nest as the server sees it at that moment.
        _rig.ServerClock.Offset += TimeSpan.FromSeconds(20);
        ReloadYard();
        _rig.Host.Scenes.Load(HomeSceneLayout.SceneName);
        // Two waits in this order: Mating is null until the controller exists, so asking for its
        // state straight away would throw.
        _rig.Pump(() => Managers.Game.HomeNestController != null && Managers.UI.LoadingUI == null);
        _rig.Pump(() => Mating.CurrentState == Nest.State.Hatching);
        return Mating;
    }

    /// <summary>
    /// Turns the callback of GetSlimeYard into a blocking call: it returns once the answer has been
    /// handled.
    /// </summary>
    private void ReloadYard()
    {
        var done = false;
        Managers.Game.GetSlimeYard(() => done = true, false);
        _rig.Pump(() => done);
    }

    private UI_PanelHatch OpenHatchPanel(Nest nest)
    {
        // The click goes to the nest in the world. The panel appears some frames later, and one
        // more frame runs before a caller clicks its buttons.
        _rig.Host.Click(nest.GameObject.Path);
        _rig.Pump(() => nest.HatchPanel != null);
        _rig.Host.Step();
        return nest.HatchPanel!;
    }

    private void BreakEgg()
    {
        // The egg breaks only after the full number of clicks, and the hatch follows after a
        // delay, so the clock is moved on by exactly that delay. Call it only once
        // UI_PanelHatchEgg is on screen.
        for (var i = 0; i < UI_PanelHatchEgg.MaxClickCount; i++)
            _rig.Host.Click("@UI_Root/UI_PanelHatchEgg/Stage/EggImage");
        _rig.Host.AdvanceSeconds(UI_PanelHatchEgg.HatchDelay);
    }

    [Fact]
    public void A_mating_nest_asks_for_its_egg_once_the_servers_wait_is_over_and_reminds_of_it()
    {
        var nest = HomeWithEgg();

        var egg = nest.NestData!.egg!;
        Assert.True(egg.HatchingRemainTime > 0);
        Assert.Equal(Define.EggState.Idle, nest.EggComp!.State);
        Assert.Contains(_rig.Host.Rendered.Drawn, d => d.Path.StartsWith(nest.GameObject.Path + "/MotionEgg/", StringComparison.Ordinal));
        // Single also fails on a second reminder with the same text, so an egg scheduled twice
        // would be noticed here.
        var reminder = _notifications.Scheduled.Single(n => n.Text == Managers.Localization.GetString("부화 가능 알림", "UITable"));
        // The nest keeps the notification's number as text, compared in the invariant culture so
        // that the machine's locale plays no part.
        Assert.Equal(reminder.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), nest.LocalPushId);
    }

    [Fact]
    public void An_egg_hatched_at_once_for_shillings_breaks_open_and_the_new_slime_steps_out_at_the_nest()
    {
        var nest = HomeWithEgg();
        var panel = OpenHatchPanel(nest);
        // Price, wallet and slime count are read before the click, since the hatch changes the
        // last two and the assertions below compare against these values.
        var price = panel.HatchingCostShilling;
        Assert.True(price > 0);
        Assert.Contains(Utils.FormatNumber(price), _rig.Host.Rendered.Texts);
        var shillings = Managers.Auth.User!.userwallet!.shilling;
        var slimes = Managers.Game.SlimeList.Count;

        _rig.Host.Click("@UI_Root/UI_PanelHatch/ButtonRow/HatchButtonTwoLine");
        _rig.Pump(() => _rig.Host.FindByPath("@UI_Root/UI_PanelHatchEgg") != null);
        BreakEgg();
        // The new slime in the list marks the server's consent. Running until idle afterwards lets
        // the follow-up work finish before the nest and wallet are checked.
        _rig.Pump(() => Managers.Game.SlimeList.Count == slimes + 1);
        _rig.RunUntilIdle();

        Assert.Equal(shillings - price, Managers.Auth.User!.userwallet!.shilling);
        Assert.Null(nest.NestData!.egg);
        Assert.Equal(Nest.State.Waiting, nest.CurrentState);
        Assert.Null(nest.LocalPushId);
        // Clearing LocalPushId alone would not be enough: the scheduled notification itself must
        // be gone too, or the player would be reminded of an egg that has already hatched.
        Assert.DoesNotContain(_notifications.Scheduled, n => n.Text == Managers.Localization.GetString("부화 가능 알림", "UITable"));
        // The new slime is recognised by the highest id in the list, and it must be visible in the
        // yard as well as recorded.
        Assert.Contains(Managers.Game.HomeSlimeController!.Pool, s => s.GameObject.ActiveSelf && s.SlimeData!.id == Managers.Game.SlimeList.Keys.Max());
        // Compares the whole sequence, so each sound may play only once however many clicks the
        // egg takes.
        Assert.Equal(["BreakEggMiddle", "BreakEggFinal"], _rig.Sounds.Where(s => s.StartsWith("BreakEgg", StringComparison.Ordinal)));

        // The new slime is presented; its popup's confirm closes it.
        _rig.Host.Step(2);
        var presented = _rig.Host.FindByPath("@UI_Root/UI_PopupSlimeLevelUp")?.GetComponent<Hatchery.UI.Popups.UI_PopupSlimeLevelUp>();
        Assert.NotNull(presented);
        Assert.Contains(Managers.Localization.GetString("부화완료!", "UITable"), _rig.Host.Rendered.Texts);
        Assert.Contains(Managers.Game.SlimeList[Managers.Game.SlimeList.Keys.Max()].name ?? "", _rig.Host.Rendered.Texts);
        _rig.Host.AdvanceSeconds(2);
        _rig.Host.Click("@UI_Root/UI_PopupSlimeLevelUp/BottomContainer/ConfirmButton");
        _rig.Host.Step(2);
        Assert.Equal(0, Managers.UI.PopupCount);
    }

    [Fact]
    public void An_ad_takes_the_time_off_the_egg_its_reminder_follows_and_the_free_hatch_costs_nothing()
    {
        var nest = HomeWithEgg();
        OpenHatchPanel(nest);
        _rig.Host.Click("@UI_Root/UI_PanelHatch/ButtonRow/AdsButton");
        // Runs one second past the ad's 5 seconds, 6 in all, so that the ad is over before the
        // panel is expected to change.
        _rig.Host.AdvanceSeconds(AdStandInSeconds + 1);
        // HatchButton, in place of the two-line button with a price, shows that the egg can now be
        // hatched for free.
        _rig.Pump(() => _rig.Host.FindByPath("@UI_Root/UI_PanelHatch/ButtonRow/HatchButton") != null);

        Assert.Equal(2, nest.NestData!.egg!.remain_shorten_count);
        Assert.Null(nest.LocalPushId);
        // Read after the ad, so the comparison at the end covers the free hatch alone.
        var shillings = Managers.Auth.User!.userwallet!.shilling;
        var slimes = Managers.Game.SlimeList.Count;
        _rig.Host.Click("@UI_Root/UI_PanelHatch/ButtonRow/HatchButton");
        _rig.Pump(() => _rig.Host.FindByPath("@UI_Root/UI_PanelHatchEgg") != null);
        BreakEgg();
        _rig.Pump(() => Managers.Game.SlimeList.Count == slimes + 1);
        _rig.RunUntilIdle();
        Assert.Equal(shillings, Managers.Auth.User!.userwallet!.shilling);
    }

    [Fact]
    public void A_hatch_the_server_thinks_too_early_is_refused_and_the_broken_egg_gets_a_way_out()
    {
        var nest = HomeWithEgg();
        // The device's clock runs ahead of the server's: here the egg is ready, there it is not.
        Managers.Game.ServerTimeDiff += TimeSpan.FromMinutes(5);
        // Pausing and resuming makes the nest look at the shifted time again, and it then takes
        // the egg for ready.
        _rig.Host.Application.SetPaused(true);
        _rig.Host.Application.SetPaused(false);
        _rig.Pump(() => nest.CurrentState == Nest.State.HatchComplete);
        OpenHatchPanel(nest);
        var slimes = Managers.Game.SlimeList.Count;

        _rig.Host.Click("@UI_Root/UI_PanelHatch/ButtonRow/HatchButton");
        _rig.Pump(() => _rig.Host.FindByPath("@UI_Root/UI_PanelHatchEgg") != null);
        // While the egg waits to be broken there is no close button. It may appear only after the
        // refusal, as the player would otherwise be stuck in front of a broken egg.
        Assert.Null(_rig.Host.FindByPath("@UI_Root/UI_SmallPopup/PopupBackground/CloseButton"));
        BreakEgg();
        _rig.Pump(() => _rig.Host.Rendered.Texts.Contains(Managers.Localization.GetString(Nest.FailedKey, "UITable")));

        Assert.NotNull(_rig.Host.FindByPath("@UI_Root/UI_SmallPopup/PopupBackground/CloseButton"));
        Assert.Equal(slimes, Managers.Game.SlimeList.Count);
        // A refusal must leave everything as it was: the egg stays in the nest, still ready, so
        // the player can try again.
        Assert.NotNull(nest.NestData!.egg);
        Assert.Equal(Nest.State.HatchComplete, nest.CurrentState);
    }

    private const float AdStandInSeconds = 5;

    public void Dispose() => _rig.Dispose();
}
