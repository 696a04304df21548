/*
 * Covers exploration in two parts: the pure rules for bands, clock and price, and the screen
 * played against the real server code. The screen tests choose a team and a site on the set-up
 * panel, start, and then work with the running panel and its finish and reward popups. Client
 * values are compared with the exploration, wallet and slimes stored on the server. Time on the
 * server is moved through its clock's Offset, whereas the client counts down while frames run, so
 * time checks allow small ranges.
 */
using Hatchery.Server.Accounts;
using Hatchery.Server.Exploration;
using Hatchery.Server.Slimes;
using Hatchery.Server.Storage;
using Hatchery.UI.Panels;
using Hatchery.UI.Panels.Exploration;
using Hatchery.UI.Popups;
using Hatchery.UI.Scenes;
using Button = Hatchery.Engine.UI.Button;

namespace Hatchery.Game.Tests.UI.Scenes.Activities;

/// <summary>
/// Pins the boundary values of the rules without a rig; the screen tests below use the same rules
/// to work out what they expect.
/// </summary>
public sealed class ExplorationRulesTests
{
    /// <summary>
    /// The first two bands overlap from 50 to 100, so the order of the list matters there.
    /// </summary>
    private static readonly List<Data.ExplorationReward> Bands = [new() { min_mana = 0, max_mana = 100 }, new() { min_mana = 50, max_mana = 200 }, new() { min_mana = 201, max_mana = 300 }];

    /// <summary>
    /// Both bounds are included and the first match wins: 100 lies in bands 0 and 1 and gives 0,
    /// while 200 is the upper end of band 1. Above the last band, 301 gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 0)]
    [InlineData(150, 1)]
    [InlineData(200, 1)]
    [InlineData(301, -1)]
    public void The_band_is_the_first_whose_bounds_hold_the_mana(int mana, int band) => Assert.Equal(band, ExplorationRules.FindIndexInRange(Bands, mana));

    /// <summary>
    /// Fractions are cut, not rounded, so 59.6 shows 59 seconds. Hours wrap at a day: 90000 seconds
    /// are 25 hours and show as 01:00:00. Negative time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(59.6, "00:00:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(5400, "01:30:00")]
    [InlineData(7200, "02:00:00")]
    [InlineData(90000, "01:00:00")]
    [InlineData(-3, "00:00:00")]
    public void The_clock_shows_hours_minutes_and_whole_seconds(double seconds, string text) => Assert.Equal(text, ExplorationRules.Clock(seconds));

    /// <summary>
    /// The price is rounded up to whole minutes: 61 seconds cost 2, exactly 60 cost 1, and half a
    /// second still costs 1.
    /// </summary>
    [Theory]
    [InlineData(61, 2)]
    [InlineData(60, 1)]
    [InlineData(0.5, 1)]
    public void Finishing_now_costs_a_ruby_per_started_minute(double seconds, int rubies) => Assert.Equal(rubies, ExplorationRules.RubyPrice(seconds));
}

/// <summary>The exploration screen against the real server: the set-up, the start, the quick finish, the rewards and a resumed exploration.</summary>
public sealed class ExplorationScreenTests : IDisposable
{
    /// <summary>
    /// Paths of the two panels in the scene. Tests add the rest of a path to them, so renaming an
    /// object in the template breaks the lookups.
    /// </summary>
    private const string SetUp = "@UI_Root/UI_Exploration/SafeArea/ExplorationPanel/";
    private const string Running = "@UI_Root/UI_Exploration/SafeArea/ExploringPanel/";
    private readonly ActivityRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Duration of the region stored under 1, the one the tests expect after tapping ForestButton.
    /// It is read on each use because the static data is there only once a rig has loaded it.
    /// </summary>
    private static int RegionSeconds => ExplorationRules.Seconds(Managers.StaticData.ExplorationRegions![1]);

    /// <summary>
    /// Showing the screen is not enough: SearchExplorationData decides whether a running
    /// exploration is resumed, and a frame follows so that the panels settle.
    /// </summary>
    private UI_Exploration Open()
    {
        var screen = _rig.Show<UI_Exploration>();
        screen.SearchExplorationData();
        _rig.Host.Step();
        return screen;
    }

    private string Text(string path) => _rig.Host.FindByPath(path)!.GetComponent<Engine.UI.Text>()!.Value;

    private bool Interactable(string path) => _rig.Host.FindByPath(path)!.GetComponent<Button>()!.Interactable;

    /// <summary>
    /// Gives null when the player has no exploration stored, which the tests use as proof that none
    /// was started or that it has ended.
    /// </summary>
    private RunningExploration? ServerExploration()
    {
        var user = _rig.UserId;
        return _rig.Db.Run(s => UserState.Load<RunningExploration>(s, user, RunningExploration.Kind));
    }

    private Wallet Wallet() => _rig.Slimes.Wallet();

    /// <summary>Seconds left of an exploration on the server's clock now.</summary>
    private double Left(RunningExploration running) => running.ExplorationTime - (_rig.ServerNow - running.StartAt) / 1000.0;

    /// <summary>Picks the slimes and the first site on the set-up panel by tapping them.</summary>
    private void Choose(IEnumerable<int> ids)
    {
        // The slimes are confirmed before the site picker opens, and a frame runs after each panel
        // change so that the next path can be found.
        _rig.Host.Click(SetUp + "SlimeSelectArea");
        _rig.Host.Step();
        _rig.Select(ids);
        _rig.Host.Step();
        _rig.Host.Click(SetUp + "SiteBox/ChangeExplorationSiteButton");
        _rig.Host.Step();
        _rig.Host.Click("@UI_Root/UI_PanelChangeExplorationSite/ForestButton");
        _rig.Host.Click("@UI_Root/UI_PanelChangeExplorationSite/Button");
        _rig.Host.Step();
    }

    /// <summary>
    /// Leaves an exploration running on both sides. The wait for the panel is followed by running
    /// until idle, so that outstanding requests are finished before a test goes on.
    /// </summary>
    private UI_Exploration Started(int slimes = 3)
    {
        var team = _rig.AddAdults(slimes).Select(s => s.id).ToList();
        var screen = Open();
        Choose(team);
        _rig.Host.Click(SetUp + "ExploreButton");
        _rig.RunUntil(() => screen.RunningPanel!.GameObject.ActiveInHierarchy);
        _rig.RunUntilIdle();
        return screen;
    }

    [Fact]
    public void A_new_set_up_shows_no_choice_and_cannot_start()
    {
        // A fresh set-up has neither team nor site, so both hints are visible and the start is
        // blocked.
        Open();
        Assert.Equal(("0/5", "00:00:00"), (Text(SetUp + "SlimeSelectArea/SlimeCountText"), Text(SetUp + "SiteBox/TimerText")));
        Assert.False(Interactable(SetUp + "ExploreButton"));
        Assert.NotNull(_rig.Host.FindByPath(SetUp + "SiteBox/GuideText"));
        Assert.NotNull(_rig.Host.FindByPath(SetUp + "SlimeSelectArea/ClickSlimeText"));
        Assert.Null(_rig.Host.FindByPath(Running + "TimerFrame"));
    }

    [Fact]
    public void The_team_in_its_order_and_the_site_preview_the_band_and_one_start_spends_one_ticket_and_takes_the_team_from_home()
    {
        var adults = _rig.AddAdults(3).Select(s => s.id).ToList();
        var screen = Open();
        var setUp = screen.SetUpPanel!;
        // A tapping order that differs from the order of creation, to show later that the server
        // stores the team as it was picked.
        var order = new[] { adults[2], adults[0], adults[1] };
        _rig.Host.Click(SetUp + "SlimeSelectArea/Slots/SlimeSelectButton1");
        _rig.Host.Step();
        _rig.Select(order);
        _rig.Host.Step();
        Assert.Equal("3/5", Text(SetUp + "SlimeSelectArea/SlimeCountText"));
        // A team alone gives no preview; rewards depend on the site as well.
        Assert.Equal(0, setUp.DefaultRewardCount);
        Assert.Null(_rig.Host.FindByPath(SetUp + "SlimeSelectArea/ClickSlimeText"));

        _rig.Host.Click(SetUp + "SiteBox/ChangeExplorationSiteButton");
        _rig.Host.Step();
        var picker = ActivityRig.Popup<UI_PanelChangeExplorationSite>()!;
        // The picker cannot be confirmed before a site is tapped.
        Assert.False(Interactable("@UI_Root/UI_PanelChangeExplorationSite/Button"));
        Assert.Equal(0, picker.RewardCellCount);
        _rig.Host.Click("@UI_Root/UI_PanelChangeExplorationSite/ForestButton");
        // The expected band is worked out from the team's total mana with the same rule as the
        // screen, so the counts follow the static data.
        var band = ExplorationRules.BandOf(Managers.StaticData.ExplorationRegions![1], setUp.TotalMana)!;
        Assert.Equal(band.default_confirmed_reward_items!.Count, picker.RewardCellCount);
        _rig.Host.Click("@UI_Root/UI_PanelChangeExplorationSite/Button");
        _rig.Host.Step();
        Assert.Equal(ExplorationRules.Clock(RegionSeconds), Text(SetUp + "SiteBox/TimerText"));
        Assert.Equal((band.default_confirmed_reward_items.Count, band.additional_reward_items!.Count), (setUp.DefaultRewardCount, setUp.AdditionalRewardCount));
        Assert.True(Interactable(SetUp + "ExploreButton"));

        // Both taps use one stored point, so the second is sent even if the button has
        // disappeared, and it must not start or charge again.
        var explore = _rig.Host.ScreenPointOf(SetUp + "ExploreButton");
        _rig.Host.ClickAt(explore);
        _rig.Host.ClickAt(explore);
        _rig.RunUntil(() => screen.RunningPanel!.GameObject.ActiveInHierarchy);
        _rig.RunUntilIdle();

        Assert.Equal(order.Select(id => (long)id), ServerExploration()!.SlimeIds);
        Assert.Equal(2, Wallet().ExplorationTicket);
        Assert.True(screen.RunningPanel!.TimerOn);
        // The lower bound allows two seconds for the frames run since the start.
        Assert.InRange(screen.RunningPanel.ExplorationTime, RegionSeconds - 2, RegionSeconds);
        // The team stays in the player's slime list, marked as exploring, but leaves the yard
        // list.
        Assert.All(order, id => Assert.True(Managers.Game.SlimeList[id].is_exploration));
        Assert.All(order, id => Assert.False(Managers.Game.YardSlimeList.ContainsKey(id)));
    }

    [Fact]
    public void Without_a_ticket_the_start_offers_the_store_and_sends_nothing()
    {
        _rig.Slimes.SetWallet(w => w.ExplorationTicket = 0);
        var team = _rig.AddAdults(1).Select(s => s.id);
        Open();
        Choose(team);
        _rig.Host.Click(SetUp + "ExploreButton");
        _rig.RunUntilIdle();
        // The simple info panel opens in place of a start, and the server holds no exploration.
        Assert.NotNull(ActivityRig.Popup<UI_PanelSimpleInfo>());
        Assert.Null(ServerExploration());
    }

    [Fact]
    public void A_ticket_shortens_by_fifteen_minutes_on_both_sides_finishing_for_rubies_pays_the_servers_price_and_the_doubled_rewards_are_granted_again()
    {
        var screen = Started();
        // Two tickets let the player shorten and later double the rewards, and 100 rubies are the
        // starting balance for the price check.
        _rig.Slimes.SetWallet(w => (w.Ruby, w.AdBlockTicket) = (100, 2));
        var running = screen.RunningPanel!;

        _rig.Host.Click(Running + "Button");
        _rig.RunUntil(() => running.FinishPanel != null);
        _rig.Host.Step();
        // The trailing space belongs to the displayed text.
        Assert.Equal("남은 횟수 : 3/3 ", Text("@UI_Root/UI_PanelFinishExploring/AdBox/AdCountText"));
        var before = running.ExplorationTime;
        _rig.Host.Click("@UI_Root/UI_PanelFinishExploring/AdBox/AdsButton");
        _rig.RunUntil(() => running.FinishPanel == null);
        _rig.RunUntilIdle();
        // A ticket takes off 15 * 60 = 900 seconds; up to one more may pass in the countdown
        // between the two readings.
        Assert.InRange(before - running.ExplorationTime, 900, 901);
        // The server shortens the stored duration, so the result is exact and does not depend on
        // elapsed time.
        Assert.Equal(RegionSeconds - 900, ServerExploration()!.ExplorationTime);
        Assert.Equal(1, Wallet().AdBlockTicket);
        Assert.Equal(2, Managers.Game.Exploration!.remain_shorten_count);

        _rig.Host.Click(Running + "Button");
        _rig.RunUntil(() => running.FinishPanel != null);
        _rig.Host.Step();
        // Kept from before the finish, because the stored exploration is gone afterwards and the
        // price limits still need its start and duration.
        var held = ServerExploration()!;
        // Highest possible price, as the least time has passed; the lowest is taken after the
        // finish. The rubies paid are the balance of 100 plus rubies granted minus the balance
        // now: with 5 granted and 60 left, 45 were paid.
        var most = ExplorationRules.RubyPrice(Left(held));
        _rig.Host.Click("@UI_Root/UI_PanelFinishExploring/RubyBox/FinishButton");
        _rig.RunUntil(() => running.RewardPopup != null);
        _rig.RunUntilIdle();
        var least = ExplorationRules.RubyPrice(Left(held));
        Assert.Null(ServerExploration());
        // The server's own time left decides the price; the machine's pace moves it by a minute at most here.
        Assert.InRange(100 + Granted(running.RewardPopup!, "ruby") - Wallet().Ruby, least, most);
        Assert.Null(Managers.Game.Exploration);
        // Holds the number of reward cells, which must not be zero for the doubling checks below
        // to mean anything.
        var team = running.RewardPopup!.Cells.Count;
        Assert.True(team > 0);
        // The finish brings the slimes home on the server too.
        Assert.All(ServerSlimes(), s => Assert.False(s.IsExploration));

        // Copied to a list before doubling, since the same cells change their numbers afterwards.
        var shown = running.RewardPopup.Cells.Select(c => (c.ImageCode, c.GetNumber())).ToList();
        var shillings = Wallet().Shilling;
        _rig.Host.Click("@UI_Root/UI_PopupRewardExploration/ContentContainer/ButtonRow/AdDoubleButton");
        _rig.RunUntil(() => running.RewardPopup.IsDoubled);
        _rig.RunUntilIdle();
        // Amounts double, except experience, which keeps its number.
        Assert.Equal(shown.Select(c => c.ImageCode == "exp" ? c.Item2 : c.Item2 * 2), running.RewardPopup.Cells.Select(c => c.GetNumber()));
        // The first grant is already in the wallet, so doubling adds the shown shillings once
        // more, not twice.
        Assert.Equal(shillings + shown.Where(c => c.ImageCode == "shilling").Sum(c => c.Item2), Wallet().Shilling);

        _rig.Host.Click("@UI_Root/UI_PopupRewardExploration/ContentContainer/ButtonRow/ConfirmButton");
        _rig.Host.Step();
        Assert.True(screen.SetUpPanel!.GameObject.ActiveInHierarchy);
        Assert.Equal(0, Managers.UI.PopupCount);
    }

    /// <summary>
    /// Sums the cells of one code and gives zero when there is none, so the ruby checks also work
    /// for rewards without rubies.
    /// </summary>
    private static int Granted(UI_PopupRewardExploration popup, string code) => popup.Cells.Where(c => c.ImageCode == code).Sum(c => c.GetNumber());

    private List<Slime> ServerSlimes()
    {
        var user = _rig.UserId;
        return _rig.Db.Run(s => SlimeStore.List(s, user, SlimeStore.Owned));
    }

    [Fact]
    public void An_ad_watched_a_minute_ago_pauses_the_ad_for_a_player_without_tickets()
    {
        var screen = Started();
        var running = screen.RunningPanel!;
        // Calls the shortening directly with "False", so the test reaches the state after a
        // watched ad without playing one.
        running.PostExplorationShorten("False", null, null);
        _rig.RunUntilIdle();
        // Moves the server's clock one minute, which is still within the ad's waiting time.
        _rig.Slimes.Game.ServerClock.Offset += TimeSpan.FromMinutes(1);
        _rig.Host.Click(Running + "Button");
        _rig.RunUntil(() => running.FinishPanel != null);
        _rig.Host.Step();
        var ads = running.FinishPanel!.Ads!;
        Assert.True(ads.IsCoolingDown);
        Assert.False(ads._button!.Interactable);
    }

    [Fact]
    public void An_exploration_entered_again_counts_down_from_the_servers_clock_and_one_whose_time_is_over_ends_for_free()
    {
        var first = Started();
        // Removes the screen and the client's exploration, so what comes back can only be what the
        // server returns.
        EngineObject.Destroy(first.GameObject);
        _rig.Host.Step();
        Managers.Game.Exploration = null;
        _rig.Slimes.Game.ServerClock.Offset += TimeSpan.FromMinutes(10);
        _rig.Slimes.Wait(done => Managers.Game.GetExploration(done));
        var held = ServerExploration()!;
        // The time left is measured before and after opening, because the server's clock goes on
        // while the screen is built. The panel's value must lie between the two, give or take the
        // small margins.
        var before = Left(held);
        var screen = Open();
        var after = Left(held);
        // At least the ten minutes added to the clock, 600 seconds, must be gone.
        Assert.True(before <= RegionSeconds - 600);
        Assert.InRange(screen.RunningPanel!.ExplorationTime, after - 2, before + 1);

        EngineObject.Destroy(screen.GameObject);
        _rig.Host.Step();
        // Adding the full duration to the ten minutes already passed puts the end safely behind
        // the server's clock.
        _rig.Slimes.Game.ServerClock.Offset += TimeSpan.FromSeconds(RegionSeconds);
        _rig.Slimes.Wait(done => Managers.Game.GetExploration(done));
        var rubies = Wallet().Ruby;
        screen = Open();
        // Nothing is clicked here: opening the screen on a finished exploration brings up the
        // rewards by itself.
        _rig.RunUntil(() => screen.RunningPanel!.RewardPopup != null);
        Assert.Equal("00:00:00", Text(Running + "TimerFrame/TimerText"));
        Assert.Null(ServerExploration());
        // Taking the granted rubies off the new balance must give the old one, so no price was
        // charged.
        Assert.Equal(rubies, Wallet().Ruby - Granted(screen.RunningPanel!.RewardPopup!, "ruby"));
    }

    /// <summary>
    /// Seven cells are laid out in 4 columns, while three need just 3.
    /// </summary>
    [Theory]
    [InlineData(7, 4)]
    [InlineData(3, 3)]
    public void The_rewards_lay_out_in_at_most_four_columns(int rewards, int columns)
    {
        var popup = Managers.UI.ShowPopupUI<UI_PopupRewardExploration>()!;
        // Equal minimum and maximum leave nothing to chance, so each cell must show 40. No slimes
        // are passed, which SetData accepts.
        popup.SetData("", null, Enumerable.Range(1, rewards).Select(i => new Data.Reward { item_code = "c" + i, min_quantity = 40, max_quantity = 40 }).ToList(),
            null, "", "exploration");
        Assert.Equal(columns, popup.rewardParent!.GameObject.GetComponent<Engine.UI.GridLayoutGroup>()!.ConstraintCount);
        Assert.All(popup.Cells, c => Assert.Equal(40, c.GetNumber()));
        Assert.True(popup.AdDouble!._button!.Interactable);
    }

    [Fact]
    public void Experience_alone_cannot_be_doubled_and_three_explorers_fill_three_pictures()
    {
        var popup = Managers.UI.ShowPopupUI<UI_PopupRewardExploration>()!;
        var slimes = Enumerable.Range(1, 3).Select(i => new Data.Slime { id = i }).ToList();
        popup.SetData("", null, [new Data.Reward { item_code = "exp", min_quantity = 5, max_quantity = 5 }], slimes, "", "exploration");
        // The same popup enables this button for other rewards; experience is not doubled, so
        // alone it leaves nothing to offer.
        Assert.False(popup.AdDouble!._button!.Interactable);
        // Three slimes switch on the first three of five pictures and leave the last two off.
        Assert.Equal([true, true, true, false, false],
            Enumerable.Range(1, 5).Select(i => popup.Transform.FindDeep("UI_Slime" + i)!.GameObject.ActiveSelf));
    }
}
