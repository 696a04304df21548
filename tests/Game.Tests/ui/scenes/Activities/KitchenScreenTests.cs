/*
 * Checks the kitchen twice over: KitchenOfferTests feeds plain values to the KitchenOffer rules,
 * and KitchenScreenTests plays the screen against a server and its database through ActivityRig. A
 * screen test seeds wallet, uses and slimes, shows UI_Kitchen, then drives it by clicks and by
 * advancing the host's time. Results are read from two sides, the client's state in Managers.Game
 * and the rows that Server() loads, because the two change at different moments. Seeding normally
 * comes before Show, since the screen picks its offer from the state the client already holds.
 */
using System.Globalization;
using Hatchery.Server.Accounts;
using Hatchery.Server.Management;
using Hatchery.Server.Slimes;
using Hatchery.UI.Panels;
using Hatchery.UI.Panels.Slimes;
using Hatchery.UI.Popups;
using Hatchery.UI.Scenes;
using Microsoft.Extensions.DependencyInjection;

namespace Hatchery.Game.Tests.UI.Scenes.Activities;

/// <summary>
/// These rules take the time as an argument, so the cases need no rig and no waiting.
/// </summary>
public sealed class KitchenOfferTests
{
    /// <summary>
    /// Handed to the rule as the current time. Pass ends are reckoned from it, so the result does
    /// not hang on the machine's clock.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 30, 12, 0, 0);

    /// <summary>
    /// Zero seconds here means no pass and becomes DateTime.MinValue, not a pass that ends at this
    /// very moment. Five uses are Closed without a pass but Unlimited with 60 seconds left, so a
    /// running pass outranks the count. A pass that ended one second ago no longer matters, and
    /// zero uses give Free again.
    /// </summary>
    [Theory]
    [InlineData(0, 0, KitchenOffer.Kind.Free)]
    [InlineData(1, 0, KitchenOffer.Kind.Paid)]
    [InlineData(4, 0, KitchenOffer.Kind.Paid)]
    [InlineData(5, 0, KitchenOffer.Kind.Closed)]
    [InlineData(5, 60, KitchenOffer.Kind.Unlimited)]
    [InlineData(0, -1, KitchenOffer.Kind.Free)]
    public void The_offer_follows_the_days_uses_unless_a_pass_runs(int uses, int passSecondsLeft, KitchenOffer.Kind offer) =>
        Assert.Equal(offer, KitchenOffer.For(uses, passSecondsLeft == 0 ? DateTime.MinValue : Now.AddSeconds(passSecondsLeft), Now));

    /// <summary>
    /// The day's first use is the free one and is left out of the count: 1 use shows 0 of 3, 4 uses
    /// show 3 of 3.
    /// </summary>
    [Theory]
    [InlineData(1, " (0/3)")]
    [InlineData(4, " (3/3)")]
    public void The_paid_button_counts_the_paid_cookings(int uses, string text) => Assert.Equal(text, KitchenOffer.PaidCount(uses));

    /// <summary>
    /// The first case is 1 day, 5 hours, 7 minutes and 30 seconds; the day format has no place for
    /// seconds, so the 30 are dropped. 86399 is one second short of a day and takes the hour
    /// format. A negative rest shows as zeros.
    /// </summary>
    [Theory]
    [InlineData(86400 + 3600 * 5 + 60 * 7 + 30, "1d 5h 7m")]
    [InlineData(86399, "23h 59m 59s")]
    [InlineData(-5, "0h 0m 0s")]
    public void The_pass_counts_down_in_days_while_a_day_is_left(int seconds, string text) =>
        Assert.Equal(text, KitchenOffer.Countdown(TimeSpan.FromSeconds(seconds), "{0}d {1}h {2}m", "{0}h {1}m {2}s"));
}

/// <summary>The kitchen screen against the real server: the offers, the selection of three adults, the pot and the egg.</summary>
public sealed class KitchenScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so wallet, uses and slimes are
    /// seeded on a rig of the test's own and go with it in Dispose.
    /// </summary>
    private readonly ActivityRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// False both for an object that is not found and for one that is switched off, itself or
    /// through a parent.
    /// </summary>
    private static bool Shown(UI_Kitchen kitchen, string name) => kitchen.Transform.FindDeep(name) is { GameObject.ActiveInHierarchy: true };

    /// <summary>
    /// Adds uses to those already stored for the day and does not replace them: SetUses(1) followed
    /// by SetUses(3) leaves 4.
    /// </summary>
    private void SetUses(int uses)
    {
        // The day comes from the server's own GameDay, so the rows fall on the day the server
        // counts, whatever date the machine has.
        var day = _rig.Slimes.Game.Server.Services.GetRequiredService<GameDay>().Today();
        var user = _rig.UserId;
        _rig.Db.Run(s =>
        {
            for (var i = 0; i < uses; i++) DailyUses.Add(s, user, KitchenApi.UseKind, day);
        });
        // The rows went straight into the database, so the client has to ask for the kitchen's
        // status before its own count can agree with them.
        _rig.Slimes.Wait(done => Managers.Game.GetKitchenStatus(done));
    }

    /// <summary>
    /// Reads the server's side afresh at each call: the shillings, the day's uses, whether the
    /// kitchen nest holds an egg, and the ids of the owned slimes. Those ids are long here and int
    /// on the client, hence the casts in the tests.
    /// </summary>
    private (int Shilling, int Uses, bool Egg, List<long> Yard) Server()
    {
        var user = _rig.UserId;
        var day = _rig.Slimes.Game.Server.Services.GetRequiredService<GameDay>().Today();
        return _rig.Db.Run(s => (WalletStore.Load(s, user).Shilling, DailyUses.Count(s, user, KitchenApi.UseKind, day),
            NestStore.EggIn(s, user, NestStore.OfType(s, user, Nest.Kitchen).Id) != null, SlimeStore.List(s, user, SlimeStore.Owned).Select(x => x.Id).ToList()));
    }

    [Fact]
    public void A_paid_cooking_takes_three_adults_drops_them_stirs_and_asks_the_server_after_the_pot_has_worked()
    {
        _rig.Slimes.SetWallet(w => w.Shilling = 8000);
        SetUses(1);
        // One adult more than a cooking takes, so the selection is a real choice.
        var adults = _rig.AddAdults(4);
        var kitchen = _rig.Show<UI_Kitchen>();
        Assert.Equal("합성하기 (0/3)", kitchen.Transform.FindDeep("StartButton")!.FindDeep("BottomText")!.GameObject.GetComponent<Hatchery.Core.UI.Widgets.TavrinText>()!.Text);

        _rig.Host.Click(kitchen.Transform.FindDeep("StartButton")!.GameObject);
        _rig.Host.Step();
        var picked = adults.Take(3).Select(s => s.id).ToList();
        // Two of the three are picked without confirming, so the button can be looked at in
        // between: it must stay locked until the third is chosen.
        _rig.Select(picked.Take(2), confirm: false);
        Assert.False(ActivityRig.Popup<UI_PanelGardenSlimeSelect>()!.Transform.FindDeep("Button")!.GameObject.GetComponent<Engine.UI.Button>()!.Interactable);
        _rig.Select(picked.Skip(2));
        _rig.Host.Step();

        Assert.Equal(picked, kitchen.SlimeIdList);
        Assert.True(kitchen.IsCooking);
        Assert.Null(ActivityRig.Popup<UI_PanelGardenSlimeSelect>());
        Assert.False(Shown(kitchen, "StartButton") || Shown(kitchen, "AdsButton") || Shown(kitchen, "FreeButton") || Shown(kitchen, "BackButton") || Shown(kitchen, "Shilling"));
        Assert.Equal(picked, new[] { "UI_Slime1", "UI_Slime2", "UI_Slime3" }.Select(n => kitchen.Transform.FindDeep(n)!.GameObject.GetComponent<Hatchery.Game.Graphics.UI_Slime>()!.SlimeData!.id));
        // Three drops need two intervals between them; the extra 0.05 seconds keeps the check off
        // the exact moment of the last one.
        _rig.Host.AdvanceSeconds(UI_Kitchen.DropInterval * 2 + 0.05);
        Assert.Equal(3, kitchen.DroppedCount);
        // Nothing leaves before the pot has worked.
        _rig.Host.AdvanceSeconds(UI_Kitchen.RequestDelay - 1);
        Assert.Equal((8000, 1, false), (Server().Shilling, Server().Uses, Server().Egg));

        // Together with the advance before it this makes RequestDelay plus 0.1 seconds after the
        // last drop, so the delay is over. RunUntil then waits for the server's answer, which has
        // no fixed time.
        _rig.Host.AdvanceSeconds(1.1);
        _rig.RunUntil(() => ActivityRig.Popup<UI_PopupRewardEgg>() != null);
        var server = Server();
        // The cooking costs 5000, so 8000 shillings become 3000, and the one seeded use becomes
        // two.
        Assert.Equal((3000, 2, true), (server.Shilling, server.Uses, server.Egg));
        Assert.DoesNotContain(server.Yard, id => picked.Contains((int)id));
        // The cooked slimes stay listed until the player has seen the egg.
        Assert.All(picked, id => Assert.True(Managers.Game.SlimeList.ContainsKey(id)));
        // Waited for instead of asserted, because the client's count need not be there yet when
        // the egg popup opens.
        _rig.RunUntil(() => Managers.Game.KitchenUseCount == 2);

        _rig.Host.AdvanceSeconds(1.5);
        // Confirming the egg is what takes the three slimes out of the client's list and leads
        // home; the server had removed them before.
        _rig.Host.Click(ActivityRig.Popup<UI_PopupRewardEgg>()!.Transform.FindDeep("ConfirmButton")!.GameObject);
        Assert.All(picked, id => Assert.False(Managers.Game.SlimeList.ContainsKey(id)));
        Assert.True(_rig.WentHome);
    }

    [Fact]
    public void The_days_free_cooking_goes_by_ticket_in_place_of_the_ad_and_a_double_tap_on_confirm_cooks_once()
    {
        _rig.Slimes.SetWallet(w => (w.Shilling, w.AdBlockTicket) = (100, 2));
        var adults = _rig.AddAdults(3);
        var kitchen = _rig.Show<UI_Kitchen>();
        Assert.True(Shown(kitchen, "AdsButton"));
        Assert.False(Shown(kitchen, "StartButton"));

        _rig.Host.Click(kitchen.Transform.FindDeep("AdsButton")!.GameObject);
        _rig.Host.Step();
        _rig.Select(adults.Select(s => s.id), confirm: false);
        // The point is taken before the first tap, because that tap may close the panel and the
        // button could then no longer be looked up. The second tap lands on the same spot.
        var confirm = _rig.Host.ScreenPointOf(ActivityRig.Popup<UI_PanelGardenSlimeSelect>()!.Transform.FindDeep("Button")!.GameObject);
        _rig.Host.ClickAt(confirm);
        _rig.Host.ClickAt(confirm);
        _rig.Host.AdvanceSeconds(UI_Kitchen.RequestDelay + 0.1);
        _rig.RunUntil(() => ActivityRig.Popup<UI_PopupRewardEgg>() != null);
        _rig.RunUntilIdle();

        var user = _rig.UserId;
        var wallet = _rig.Db.Run(s => WalletStore.Load(s, user));
        // One of two tickets is gone and the 100 shillings are untouched. A second cooking would
        // show up as another ticket or another use.
        Assert.Equal((100, 1), (wallet.Shilling, wallet.AdBlockTicket));
        Assert.Equal(1, Server().Uses);
    }

    [Fact]
    public void An_ad_closed_before_its_end_gives_back_the_way_home_the_headers_and_the_free_offer_and_cooks_nothing()
    {
        // The settings are registered before Managers.Ads.Init, so the ad runs for five seconds
        // and can be closed while it is still playing.
        _rig.Host.Services.Register(new Platform.Ads.AdStandInSettings { AdSeconds = 5 });
        _rig.Slimes.Wait(done => Managers.Ads.Init(done));
        var adults = _rig.AddAdults(3);
        var kitchen = _rig.Show<UI_Kitchen>();

        _rig.Host.Click(kitchen.Transform.FindDeep("AdsButton")!.GameObject);
        _rig.Host.Step();
        _rig.Select(adults.Select(s => s.id));
        _rig.RunUntil(() => Managers.UI.GlobalUIRoot.GetComponentInChildren<Platform.Ads.StandInAdScreen>() != null);
        Assert.False(Shown(kitchen, "BackButton") || Shown(kitchen, "Shilling") || Shown(kitchen, "AdsButton"));
        _rig.Host.Click("@UI_Global_Root/StandInAdScreen/CloseButton");
        _rig.Host.Step(3);

        Assert.False(kitchen.IsCooking);
        Assert.True(Shown(kitchen, "BackButton") && Shown(kitchen, "Shilling") && Shown(kitchen, "AdsButton") && Shown(kitchen, "UnlimitedTicket"));
        // Goes past the moment at which a cooking would send its request. Without this wait the
        // zero uses below would prove nothing.
        _rig.Host.AdvanceSeconds(UI_Kitchen.RequestDelay + 0.1);
        _rig.RunUntilIdle();
        Assert.Equal(0, Server().Uses);
        Assert.All(adults, s => Assert.Contains((long)s.id, Server().Yard));
        Assert.False(_rig.WentHome);

        _rig.Host.Click(kitchen.Transform.FindDeep("BackButton")!.GameObject);
        Assert.True(_rig.WentHome);
    }

    [Fact]
    public void A_paid_cooking_without_five_thousand_shillings_opens_the_no_money_message_and_an_egg_in_the_kitchen_nest_a_toast()
    {
        // One shilling short of the price of 5000.
        _rig.Slimes.SetWallet(w => w.Shilling = 4999);
        SetUses(2);
        var kitchen = _rig.Show<UI_Kitchen>();
        _rig.Host.Click(kitchen.Transform.FindDeep("StartButton")!.GameObject);
        _rig.Host.Step();
        Assert.Equal("kitchen", ActivityRig.Popup<UI_PanelNoMoney>()!._logText);
        Assert.Null(ActivityRig.Popup<UI_PanelGardenSlimeSelect>());
        Managers.UI.CloseAllPopupUI();

        // Now the money suffices, so the egg set below is the one obstacle left.
        _rig.Slimes.SetWallet(w => w.Shilling = 9000);
        var nests = Managers.Game.SlimeNests;
        // The egg exists in the client's nests and not on the server, so the toast shows that the
        // screen itself checks the nest before it opens the selection.
        nests.Values.Single(n => n.nest_type == Define.NestType.Kitchen).egg = new Data.SlimeEgg { id = 99 };
        _rig.Host.Click(kitchen.Transform.FindDeep("StartButton")!.GameObject);
        _rig.Host.Step();
        Assert.Contains("이미 부화중인 알이 있어요!", _rig.Host.Rendered.Texts);
        Assert.Null(ActivityRig.Popup<UI_PanelGardenSlimeSelect>());
    }

    [Fact]
    public void A_cooking_the_server_refuses_toasts_and_goes_home_with_the_slimes_kept()
    {
        _rig.Slimes.SetWallet(w => w.Shilling = 9000);
        SetUses(1);
        var adults = _rig.AddAdults(3);
        var kitchen = _rig.Show<UI_Kitchen>();
        _rig.Host.Click(kitchen.Transform.FindDeep("StartButton")!.GameObject);
        _rig.Host.Step();
        _rig.Select(adults.Select(s => s.id));
        // Another device used up the day meanwhile.
        SetUses(3);
        // SetUses has added three to the one use from before, which makes four, and the server
        // refuses the cooking. The client had already started it, so the refusal arrives after the
        // delay.
        _rig.Host.AdvanceSeconds(UI_Kitchen.RequestDelay + 0.1);
        _rig.RunUntil(() => _rig.WentHome);

        Assert.Contains("합성에 실패했어요", _rig.Host.Rendered.Texts);
        Assert.Equal(9000, Server().Shilling);
        Assert.All(adults, s => Assert.Contains((long)s.id, Server().Yard));
    }

    [Fact]
    public void A_running_pass_offers_free_cooking_with_its_countdown_red_under_a_day_and_the_offer_changes_when_it_ends()
    {
        var wallet = Managers.Auth.User!.userwallet!;
        // The round-trip format with the invariant culture keeps the text readable under any
        // regional setting.
        wallet.use_kitchen_unlimited_at = DateTime.Now.AddDays(2).ToString("o", CultureInfo.InvariantCulture);
        var kitchen = _rig.Show<UI_Kitchen>();
        Assert.True(Shown(kitchen, "FreeButton") && Shown(kitchen, "UnlimitedTimer"));
        Assert.False(Shown(kitchen, "AdsButton") || Shown(kitchen, "UnlimitedTicket"));
        var timer = kitchen.Transform.FindDeep("UnlimitedTimerText")!.GameObject.GetComponent<Engine.UI.Text>()!;
        var white = timer.Color;
        _rig.Host.AdvanceSeconds(0.3);
        Assert.Equal((white, "still"), (timer.Color, kitchen.TimerAnimator!.CurrentState));

        // The pass is cut to two seconds, less than a day, and SetButtonActive makes the screen
        // take up the new end. The text must change colour and the animator go from still to
        // pulse.
        wallet.use_kitchen_unlimited_at = DateTime.Now.AddSeconds(2).ToString("o", CultureInfo.InvariantCulture);
        kitchen.SetButtonActive();
        _rig.Host.AdvanceSeconds(0.3);
        Assert.NotEqual(white, timer.Color);
        Assert.Equal("pulse", kitchen.TimerAnimator!.CurrentState);

        // The pass ends on the device's clock.
        _rig.RunUntil(() =>
        {
            // The end is a real DateTime.Now two seconds ahead, which advancing the host does not
            // bring nearer. Each round gives the screen one more timer interval in which to look
            // at the clock, until the real seconds have gone by.
            _rig.Host.AdvanceSeconds(UI_Kitchen.TimerInterval);
            return Shown(kitchen, "AdsButton");
        });
        Assert.False(Shown(kitchen, "FreeButton") || Shown(kitchen, "UnlimitedTimer"));
        Assert.True(Shown(kitchen, "UnlimitedTicket"));
    }

    /// <summary>
    /// Five uses are the Closed offer, so the screen leaves for home as soon as it is shown.
    /// </summary>
    [Fact]
    public void More_than_four_uses_send_the_player_home()
    {
        SetUses(5);
        _rig.Show<UI_Kitchen>();
        Assert.True(_rig.WentHome);
    }
}
