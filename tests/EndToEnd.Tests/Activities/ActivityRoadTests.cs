/*
 * Plays the kitchen, the alchemy room and the exploration through the real interface, then
 * compares what the player sees with what the server stored. Each test prepares slimes and wallet
 * on the server, restarts the client so that it loads them, and clicks its way from home and back.
 * Time moves only as the test steps or advances the game, whereas the server's timestamps follow
 * the real clock. Many confirmations are tapped twice on purpose, and the balances afterwards show
 * that only one request counted.
 */
using Hatchery.Core.Hub;
using Hatchery.EndToEnd.Tests.Play;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.Server.Accounts;
using Hatchery.Server.Exploration;
using Hatchery.Server.Management;
using Hatchery.Server.Slimes;
using Hatchery.Server.Storage;
using Hatchery.UI.Panels.Exploration;
using Hatchery.UI.Panels.Slimes;
using Hatchery.UI.Popups;
using Hatchery.UI.Scenes;
using Hatchery.UI.Widgets;
using Microsoft.Extensions.DependencyInjection;

namespace Hatchery.EndToEnd.Tests.Activities;

/// <summary>The kitchen, the alchemy room and the exploration played by clicking from home, against the real local server.</summary>
[Collection(RoadCollection.Name)]
public sealed class ActivityRoadTests : IDisposable
{
    /// <summary>
    /// Tests advance the game by this and one second more after tapping an ad button, so the ad is
    /// over before they go on.
    /// </summary>
    private const float AdStandInSeconds = 5;
    private const string Exploring = "@UI_Root/UI_Exploration/SafeArea/ExploringPanel/";
    private const string SetUp = "@UI_Root/UI_Exploration/SafeArea/ExplorationPanel/";
    /// <summary>
    /// Sits between client and server, which lets DoubleTap keep an answer back while the second
    /// tap lands.
    /// </summary>
    private readonly HoldingHandler _server = new();
    private readonly PlayRig _play;

    // Each road starts again with the tutorial done, as the alchemy room opens only then.
    public ActivityRoadTests()
    {
        _play = new PlayRig(apiHandler: _server);
        _play.SetWallet(w => w.IsCompleteTutorial = true);
    }

    public void Dispose() => _play.Dispose();

    private long User => _play.UserId;
    private Database Db => _play.ServerDb;

    /// <summary>
    /// Writes straight into the server's database, so the running client does not know these slimes
    /// until the next Restart. The place decides whether they count as owned or as already offered
    /// to the alchemy.
    /// </summary>
    private List<long> AddAdults(int count, int place = SlimeStore.Owned)
    {
        var breeder = _play.Rig.Server!.Services.GetRequiredService<SlimeBreeder>();
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        return Db.Run(s => Enumerable.Range(0, count).Select(_ => SlimeStore.Add(s, User, place, breeder.StartingAdults(now).First()).Id).ToList());
    }

    private static T? Popup<T>() where T : Engine.Objects.Behaviour => Managers.UI.PopupRoot.GetComponentInChildren<T>();

    /// <summary>
    /// Waits for the selection popup, then clicks the slimes in the order given. The grid is
    /// addressed by position, so each id is first turned into its index in Cells.
    /// </summary>
    private void Select(IEnumerable<long> ids)
    {
        _play.RunUntil(() => Popup<UI_PanelGardenSlimeSelect>() != null, "the slime selection");
        _play.Host.Step();
        var panel = Popup<UI_PanelGardenSlimeSelect>()!;
        var grid = panel.GetComponentInChildren<ScrollGridview>()!;
        foreach (var id in ids)
        {
            var index = panel.Cells.ToList().FindIndex(c => c.SlimeData!.id == id);
            _play.Click(grid.GridView.ShownItemByIndex(index)!.GameObject);
        }
    }

    /// <summary>
    /// Found anew on each use, as every selection opens its own popup. Use it only while one is
    /// open.
    /// </summary>
    private Engine.Objects.GameObject SelectionConfirm => Popup<UI_PanelGardenSlimeSelect>()!.Transform.FindDeep("Button")!.GameObject;

    /// <summary>
    /// The help popup is not there on every visit, so nothing is clicked when no popup is open.
    /// </summary>
    private void CloseHelp()
    {
        if (Managers.UI.PopupCount > 0) _play.Click("@UI_Root/UI_SmallPopup/PopupBackground/CloseButton");
    }

    /// <summary>
    /// The pool also keeps inactive slimes, so being in it is not enough; the object must be active
    /// as well.
    /// </summary>
    private bool HomeWorldShows(long id) => Managers.Game.HomeSlimeController!.Pool.Any(s => s.GameObject.ActiveSelf && s.SlimeData!.id == id);

    /// <summary>
    /// Reads the server's side in a single database run: whether the kitchen nest holds an egg,
    /// today's uses, the shillings and the owned slimes. The day comes from the server's own
    /// GameDay, so the count belongs to the day the server uses.
    /// </summary>
    private (bool Egg, int Uses, int Shilling, List<long> Owned) Kitchen()
    {
        var day = _play.Rig.Server!.Services.GetRequiredService<GameDay>().Today();
        return Db.Run(s => (NestStore.EggIn(s, User, NestStore.OfType(s, User, Nest.Kitchen).Id) != null, DailyUses.Count(s, User, KitchenApi.UseKind, day),
            WalletStore.Load(s, User).Shilling, SlimeStore.List(s, User, SlimeStore.Owned).Select(x => x.Id).ToList()));
    }

    /// <summary>From home into the kitchen, three adults into the pot, and the egg confirmed on the way home.</summary>
    private List<long> Cook(string offer, Action? waitForGrant = null)
    {
        var three = AddAdults(3);
        _play.Restart();
        _play.GoTo("Kitchen", "Kitchen");
        CloseHelp();
        _play.Click("@UI_Root/UI_Kitchen/SafeArea/ButtonRow/" + offer);
        Select(three);
        // The point is taken before the first tap, as that tap may remove the button and leave
        // nothing to look up. The second lands on the same spot, and the callers' use counts show
        // that it cooks nothing more.
        var confirm = _play.Host.ScreenPointOf(SelectionConfirm);
        _play.Host.ClickAt(confirm);
        _play.Host.ClickAt(confirm);
        // For an ad offer the ad has to finish first; only then does the wait for the request
        // delay below mean anything.
        waitForGrant?.Invoke();
        _play.Host.AdvanceSeconds(UI_Kitchen.RequestDelay + 0.1);
        _play.RunUntil(() => Popup<UI_PopupRewardEgg>() != null, "the kitchen's egg");
        _play.Host.AdvanceSeconds(1.5);
        _play.Click("@UI_Root/UI_PopupRewardEgg/ConfirmButton");
        _play.Rig.RunUntilScene("Home");
        _play.WaitForHome();
        // The cooked slimes must be gone from the home screen too, not just from the server.
        Assert.All(three, id => Assert.False(HomeWorldShows(id)));
        return three;
    }

    /// <summary>
    /// Removes the egg between rounds, so that an egg seen later can only come from the next
    /// cooking. It does nothing when the nest is empty.
    /// </summary>
    private void EmptyKitchenNest() => Db.Run(s =>
    {
        var nest = NestStore.OfType(s, User, Nest.Kitchen);
        if (NestStore.EggIn(s, User, nest.Id) is { } egg) NestStore.DeleteEgg(s, User, egg.Id);
    });

    [Fact]
    public void The_kitchen_cooks_free_by_ad_then_for_shillings_then_under_the_pass_each_egg_once_and_a_short_purse_gets_the_no_money_panel()
    {
        _play.SetWallet(w => w.Shilling = 5_500);
        // The ad round leaves the 5,500 shillings untouched but still counts as a use.
        var cooked = Cook("AdsButton", () => _play.Host.AdvanceSeconds(AdStandInSeconds + 1));
        var k = Kitchen();
        Assert.Equal((true, 1, 5_500), (k.Egg, k.Uses, k.Shilling));
        Assert.DoesNotContain(k.Owned, cooked.Contains);

        EmptyKitchenNest();
        cooked = Cook("StartButton");
        k = Kitchen();
        // From 5,500 to 500 is a single price of 5,000, and the uses rise from 1 to 2, in spite of
        // the double tap.
        Assert.Equal((true, 2, 500), (k.Egg, k.Uses, k.Shilling));
        Assert.DoesNotContain(k.Owned, cooked.Contains);

        // 500 shillings left: the kitchen says so before anything is sent.
        EmptyKitchenNest();
        _play.Restart();
        _play.GoTo("Kitchen", "Kitchen");
        _play.Click("@UI_Root/UI_Kitchen/SafeArea/ButtonRow/StartButton");
        _play.RunUntil(() => _play.Host.FindByPath("@UI_Root/UI_PanelNoMoney") != null, "the no-money panel");
        Assert.Null(Popup<UI_PanelGardenSlimeSelect>());
        Assert.Equal((false, 2, 500), (Kitchen().Egg, Kitchen().Uses, Kitchen().Shilling));
        Managers.UI.CloseAllPopupUI();
        _play.Click("@UI_Root/HeaderSceneTitle/BackButton");
        _play.Rig.RunUntilScene("Home");
        _play.WaitForHome();

        // The pass is stored as its end time in milliseconds, here seven days ahead. The free
        // round takes no shillings, yet the uses still go up to 3.
        _play.SetWallet(w => w.UseKitchenUnlimitedAt = DateTimeOffset.UtcNow.AddDays(7).ToUnixTimeMilliseconds());
        cooked = Cook("FreeButton");
        k = Kitchen();
        Assert.Equal((true, 3, 500), (k.Egg, k.Uses, k.Shilling));
        Assert.DoesNotContain(k.Owned, cooked.Contains);
    }

    [Fact]
    public void A_full_alchemy_gauge_turns_ten_offered_slimes_into_one_egg_by_one_ticket_and_the_way_home()
    {
        // The slimes are stored as offered from the start, so after the restart the gauge already
        // reads 10/10 and no offering has to be played.
        AddAdults(10, SlimeStore.Offered);
        _play.SetWallet(w => w.AdBlockTicket = 2);
        _play.Restart();
        Assert.Contains("10/10", _play.Host.Rendered.Texts);
        _play.GoTo("AlchemyButton", "Alchemy");
        CloseHelp();
        var start = _play.Host.ScreenPointOf("@UI_Root/UI_Alchemy/SafeArea/StartButton");
        DoubleTap(start, Hatchery.Game.State.GameManager.AlchemyRunPath);
        _play.RunUntil(() => _play.Host.FindByPath("@UI_Root/UI_AlchemyDoing/SafeArea/SlimeContainer") != null, "the alchemy at work");
        _play.Host.AdvanceSeconds(4.1);
        _play.RunUntil(() => Popup<UI_PopupRewardEgg>() != null, "the alchemy's egg");

        var (offered, egg, tickets) = Db.Run(s => (SlimeStore.List(s, User, SlimeStore.Offered).Count,
            NestStore.EggIn(s, User, NestStore.OfType(s, User, Nest.Alchemy).Id) != null, WalletStore.Load(s, User).AdBlockTicket));
        // One ticket of the two is spent despite the double tap, and the ten offered slimes are
        // gone in exchange for the egg.
        Assert.Equal((0, true, 1), (offered, egg, tickets));
        _play.Host.AdvanceSeconds(1.5);
        _play.Click("@UI_Root/UI_PopupRewardEgg/ConfirmButton");
        _play.Rig.RunUntilScene("Home");
        _play.WaitForHome();
        Assert.Empty(Managers.Game.AlchemySlimeList);
    }

    /// <summary>
    /// Gives null when the server has no exploration stored for the user, as is the case once it
    /// has been ended.
    /// </summary>
    private RunningExploration? Running() => Db.Run(s => UserState.Load<RunningExploration>(s, User, RunningExploration.Kind));

    /// <summary>Seconds left of an exploration on the server's clock now.</summary>
    private static double Left(RunningExploration running) =>
        running.ExplorationTime - (DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - running.StartAt) / 1000.0;

    /// <summary>
    /// Sends two new adults to the forest and returns their ids once the timer frame is active and
    /// the client is idle. It needs an exploration ticket in the wallet and starts from a restart,
    /// so earlier screens do not matter.
    /// </summary>
    private List<long> SendExploration()
    {
        var team = AddAdults(2);
        _play.Restart();
        _play.GoTo("Exploration", "Exploration");
        CloseHelp();
        _play.Click(SetUp + "SlimeSelectArea");
        Select(team);
        _play.Click(SelectionConfirm);
        _play.Click(SetUp + "SiteBox/ChangeExplorationSiteButton");
        _play.Click("@UI_Root/UI_PanelChangeExplorationSite/ForestButton");
        _play.Click("@UI_Root/UI_PanelChangeExplorationSite/Button");
        // Measured only after the team and the site are chosen, and before the taps, so both hit
        // the button where it stands at that moment.
        var explore = _play.Host.ScreenPointOf(SetUp + "ExploreButton");
        DoubleTap(explore, UI_PanelExploration.StartPath);
        _play.RunUntil(() => _play.Rig.IsActive(Exploring + "TimerFrame") && _play.Idle(), "the running exploration");
        return team;
    }

    /// <summary>
    /// Two taps at one point while the first tap's request is unanswered; then the answer. An answer before the second tap
    /// would put the next screen under it (the running exploration's finish button, the reward popup).
    /// </summary>
    private void DoubleTap(System.Numerics.Vector2 point, string path)
    {
        // The hold has to be in place before the first tap, or the answer could already arrive
        // between the two.
        _server.Hold(path);
        _play.Host.ClickAt(point);
        _play.Host.ClickAt(point);
        _server.LetGo();
    }

    /// <summary>
    /// Looked up on each use, since a restart or scene change replaces the objects; it works only
    /// inside the exploration scene.
    /// </summary>
    private UI_PanelExploring RunningPanel => _play.Host.FindByPath("@UI_Root/UI_Exploration")!.GetComponent<UI_Exploration>()!.RunningPanel!;

    [Fact]
    public void An_exploration_is_sent_shortened_by_an_ad_finished_early_for_rubies_and_its_rewards_doubled_and_the_team_comes_home()
    {
        _play.SetWallet(w => (w.Ruby, w.ExplorationTicket) = (200, 3));
        var team = SendExploration();
        var full = Running()!.ExplorationTime;
        Assert.Equal(team, Running()!.SlimeIds);
        // Sending costs one ticket, so 3 become 2 even though the button was tapped twice.
        Assert.Equal(2, _play.Wallet().ExplorationTicket);

        _play.Click(Exploring + "Button");
        _play.RunUntil(() => RunningPanel.FinishPanel != null, "the quick finish");
        _play.Click("@UI_Root/UI_PanelFinishExploring/AdBox/AdsButton");
        _play.Host.AdvanceSeconds(AdStandInSeconds + 1);
        _play.RunUntil(() => RunningPanel.FinishPanel == null && _play.Idle(), "the shortening");
        // The ad cuts 900 seconds, a quarter of an hour, from the stored duration, and Left
        // shrinks by the same amount.
        Assert.Equal(full - 900, Running()!.ExplorationTime);

        _play.Click(Exploring + "Button");
        _play.RunUntil(() => RunningPanel.FinishPanel != null, "the quick finish");
        var finish = _play.Host.ScreenPointOf("@UI_Root/UI_PanelFinishExploring/RubyBox/FinishButton");
        // Kept because the server deletes the record on finishing, while the time left has to be
        // worked out once more afterwards.
        var started = Running()!;
        // The time left only shrinks, so the price before the taps is the upper bound and the
        // price after the rewards appear is the lower one. The server's charge falls at some
        // moment between them.
        var most = ExplorationRules.RubyPrice(Left(started));
        DoubleTap(finish, UI_PanelExploring.EndPath);
        _play.RunUntil(() => RunningPanel.RewardPopup != null && _play.Idle(), "the rewards");
        var least = ExplorationRules.RubyPrice(Left(started));
        var popup = RunningPanel.RewardPopup!;
        Assert.Null(Running());
        // Rewards may include rubies, which would hide part of the price. With 5 gained and 30
        // charged, the wallet shows 175, and 200 + 5 - 175 gives 30 again.
        var gainedRubies = popup.Cells.Where(c => c.ImageCode == "ruby").Sum(c => c.GetNumber());
        // Charged once, at the server's own time left.
        Assert.InRange(200 + gainedRubies - _play.Wallet().Ruby, least, most);

        // Both numbers are taken before the ad. The wallet already holds the first grant, so
        // doubling must add exactly the shown amount once more: 300 in the wallet and 40 shown
        // lead to 340.
        var shillings = _play.Wallet().Shilling;
        var shown = popup.Cells.Where(c => c.ImageCode == "shilling").Sum(c => c.GetNumber());
        var adDouble = _play.Host.ScreenPointOf("@UI_Root/UI_PopupRewardExploration/ContentContainer/ButtonRow/AdDoubleButton");
        _play.Host.ClickAt(adDouble);
        _play.Host.AdvanceSeconds(AdStandInSeconds + 1);
        _play.RunUntil(() => popup.IsDoubled && _play.Idle(), "the doubling");
        Assert.Equal(shillings + shown, _play.Wallet().Shilling);

        _play.Click("@UI_Root/UI_PopupRewardExploration/ContentContainer/ButtonRow/ConfirmButton");
        // Confirming leads back to the setup panel, which shows that the client also regards the
        // exploration as over.
        Assert.True(_play.Rig.IsActive(SetUp + "ExploreButton"));
        _play.Click("@UI_Root/HeaderSceneTitle/BackButton");
        _play.Rig.RunUntilScene("Home");
        _play.WaitForHome();
        Assert.All(team, id => Assert.True(HomeWorldShows(id)));
    }

    [Fact]
    public void An_exploration_still_runs_after_a_restart_with_the_servers_time_left_and_its_team_stays_away_from_home()
    {
        var team = SendExploration();
        _play.Click("@UI_Root/HeaderSceneTitle/BackButton");
        _play.Rig.RunUntilScene("Home");
        _play.WaitForHome();
        Assert.All(team, id => Assert.False(HomeWorldShows(id)));

        // After a restart the client has to learn of the exploration from the server, so the team
        // staying away shows that the stored state is used.
        _play.Restart();
        Assert.All(team, id => Assert.False(HomeWorldShows(id)));
        var running = Running()!;
        // The time left is taken before and after entering the scene, which brackets the moment
        // the panel received it. With 100 before and 97 after, a countdown from 95 to 101 is
        // accepted.
        var before = Left(running);
        _play.GoTo("Exploration", "Exploration");
        var after = Left(running);
        Assert.True(RunningPanel.TimerOn);
        // The countdown runs on the game's frames, which a busy machine may draw slower than the clock moves.
        Assert.InRange(RunningPanel.ExplorationTime, after - 2, before + 1);
        // Of the five explorer places, only as many as the team has members may be active, here
        // two.
        Assert.Equal(team.Count, Enumerable.Range(1, 5).Count(i => _play.Rig.IsActive(Exploring + "Site/Explorers/UI_Slime" + i)));
    }
}
