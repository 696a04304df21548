/*
 * Plays slime care end to end against a server: the free care, the paid one, the one shortened by
 * ads and the one the player can't afford. A test adds a slime, opens the care panel on it and
 * clicks Feed. Without a cool-down the care performs and hands over to the result panel; with one,
 * the shortage panel offers shillings or an ad first. Client state is read from the panels and
 * Managers, server state through ServerSlime and Wallet, and requests are awaited with RunUntil.
 * The rig is made anew for each test and disposed after it.
 */
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Panels;
using Hatchery.UI.Panels.Slimes;

namespace Hatchery.Game.Tests.UI.Panels.Slimes;

/// <summary>The care panel and its shortage and result panels against the real server, from the committed templates.</summary>
public sealed class CarePanelTests : IDisposable
{
    private const string Care = "@UI_Root/UI_PanelSlimeCare";
    private const string Feed = Care + "/CareSelectContainer/CareButtons/FeedButton";
    private const string Shortage = "@UI_Root/UI_PanelSlimeCareNoMoney/ButtonRow/";

    private readonly SlimeRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The generic SetData on the frame creates the panel, and the second SetData gives it the
    /// slime. The step then lets the panel draw itself before a test clicks.
    /// </summary>
    private UI_PanelSlimeCare Open(Data.Slime slime)
    {
        var panel = Managers.UI.ShowSmallPanelPopup()!.SetData<UI_PanelSlimeCare>(UI_PanelSlimeCare.TitleKey)!;
        panel.SetData(slime);
        _rig.Host.Step();
        return panel;
    }

    /// <summary>
    /// Returns null when no such panel is under the popup root, so tests use it both to reach a
    /// panel and to check whether it is open.
    /// </summary>
    private static T? Panel<T>() where T : Behaviour => Managers.UI.PopupRoot.GetComponentInChildren<T>();

    private static int Count<T>() where T : Behaviour => Managers.UI.PopupRoot.GetComponentsInChildren<T>().Count;

    /// <summary>A slime that was cared for once, so its cool-down runs.</summary>
    private Data.Slime Resting()
    {
        // The care is posted directly, without the panel, and a refusal throws so that it can't
        // pass as a success. The slime is then read again from SlimeList, where it now has 10
        // growth experience.
        var slime = _rig.AddYoungSlime();
        _rig.Wait(done => Managers.Game.PostSlimeCare(slime.id, 1, 0, 1, _ => done(), _ => throw new InvalidOperationException()));
        return Managers.Game.SlimeList[slime.id];
    }

    [Fact]
    public void A_free_care_goes_with_no_time_left_performs_four_seconds_and_hands_the_slime_before_the_care_to_the_result()
    {
        var slime = _rig.AddYoungSlime();
        var panel = Open(slime);
        // The pattern fits only an object that exists and is active, so a timer box that is
        // missing or hidden passes alike.
        Assert.False(_rig.Host.FindByPath(Care + "/CareSelectContainer/TimerBox") is { ActiveInHierarchy: true });

        _rig.Host.Click(Feed);
        _rig.RunUntil(() => panel.IsPerforming);
        Assert.False(panel.ThisPopup!.Transform.FindDeep("CloseButton")!.GameObject.ActiveSelf);
        // The server already holds the new experience while the performance runs, so the care is
        // saved before it is shown.
        Assert.Equal(10, _rig.ServerSlime(slime.id).GrowthExp);
        Assert.NotNull(_rig.ServerSlime(slime.id).LastestCareAt);

        // A tenth of a second past the end, so that the performance has finished and the result
        // has replaced the care panel.
        _rig.Host.AdvanceSeconds(UI_PanelSlimeCare.PerformSeconds + 0.1);
        var result = Panel<UI_PanelSlimeCareComplete>()!;
        Assert.Null(Panel<UI_PanelSlimeCare>());
        // Gives the gauge time to finish moving; only then does the text read 10/20.
        _rig.Host.AdvanceSeconds(1.2);
        Assert.False(result.IsAnimating);
        Assert.Contains("10/20", _rig.Host.Rendered.Texts);
        // The price follows the cool-down that is left, so it falls as the clock runs. The range
        // of 290 to 300 leaves room for the time the test itself has used.
        Assert.Equal(Utils.GetShillingCost(Managers.Game.SlimeList[slime.id].CareRemainTime), result.OneMorePrice);
        Assert.InRange(result.OneMorePrice, 290, 300);
    }

    [Fact]
    public void Skipping_the_performance_opens_the_result_once()
    {
        var panel = Open(_rig.AddYoungSlime());
        _rig.Host.Click(Feed);
        _rig.RunUntil(() => panel.IsPerforming);
        _rig.Host.Click(Care + "/CarePerformContainer/CarePerformSkipButton");
        // Read straight after the skip, when the gauge still stands at the experience from before
        // the care.
        Assert.Contains("0/20", _rig.Host.Rendered.Texts);
        // Runs past the moment the performance would have ended by itself; a timer still alive
        // after the skip would open a second result by then.
        _rig.Host.AdvanceSeconds(UI_PanelSlimeCare.PerformSeconds + 1);
        Assert.Equal(1, Count<UI_PanelSlimeCareComplete>());
        Assert.Equal(1, Managers.UI.PopupCount);
    }

    [Fact]
    public void On_cool_down_a_care_is_paid_at_the_servers_price_and_the_result_starts_from_before_the_care()
    {
        var slime = Resting();
        _rig.SetWallet(w => w.Shilling = 5000);
        Open(slime);
        Assert.True(_rig.Host.FindByPath(Care + "/CareSelectContainer/TimerBox") is { ActiveInHierarchy: true });

        _rig.Host.Click(Feed);
        _rig.Host.Step();
        Assert.NotNull(Panel<UI_PanelSlimeCareNoMoney>());
        _rig.Host.Click(Shortage + "MoneyButton");
        _rig.RunUntil(() => Panel<UI_PanelSlimeCare>()?.IsPerforming == true);

        Assert.Null(Panel<UI_PanelSlimeCareNoMoney>());
        Assert.Equal(20, _rig.ServerSlime(slime.id).GrowthExp);
        // The care also pays out shillings, which would hide part of the price. Taking them off
        // leaves the cost alone: at a price of 295 and a reward of 50 the wallet holds 4755, and
        // 4755 - 50 = 4705 lies in the range.
        var granted = Panel<UI_PanelSlimeCare>()!.Reward!.reward!.Where(r => r.RewardCode == "shilling").Sum(r => r.max_quantity);
        Assert.InRange(_rig.Wallet().Shilling - granted, 5000 - 300, 5000 - 290);
        // The server is at 20, but the panel keeps the slime at 10, so that the result can move
        // from the old value to the new one.
        Assert.Equal(10, Panel<UI_PanelSlimeCare>()!.SlimeData!.growth_exp);
    }

    [Fact]
    public void An_ad_that_leaves_part_of_the_cool_down_shows_the_new_price_and_one_that_ends_it_cares_for_free()
    {
        var slime = Resting();
        _rig.SetWallet(w => (w.Shilling, w.AdBlockTicket) = (5000, 2));
        Open(slime);
        _rig.Host.Click(Feed);
        _rig.Host.Step();

        _rig.Host.Click(Shortage + "AdsButton");
        // Waits for the ticket to be spent and for the shortage panel's button to be there, since
        // the next checks need both.
        _rig.RunUntil(() => _rig.Wallet().AdBlockTicket == 1 && _rig.Host.FindByPath(Shortage + "MoneyButton") != null);
        var shortage = Panel<UI_PanelSlimeCareNoMoney>()!;
        // Down from the 290 to 300 of a full cool-down. The first ad only shortens the wait: no
        // care is given and no shilling is spent.
        Assert.InRange(shortage.ShillingCost, 140, 150);
        Assert.Equal(10, _rig.ServerSlime(slime.id).GrowthExp);
        Assert.Equal(5000, _rig.Wallet().Shilling);

        // Moves the server's clock on by ten minutes, so that the second ad covers what is left of
        // the cool-down and the care starts without payment.
        _rig.Game.ServerClock.Offset += TimeSpan.FromMinutes(10);
        _rig.Host.Click(Shortage + "AdsButton");
        _rig.RunUntil(() => Panel<UI_PanelSlimeCare>()?.IsPerforming == true);
        Assert.Equal(20, _rig.ServerSlime(slime.id).GrowthExp);
        var granted = Panel<UI_PanelSlimeCare>()!.Reward!.reward!.Where(r => r.RewardCode == "shilling").Sum(r => r.max_quantity);
        // With the reward taken off, the 5000 shillings are untouched and both tickets are gone.
        Assert.Equal((5000, 0), (_rig.Wallet().Shilling - granted, _rig.Wallet().AdBlockTicket));
    }

    [Fact]
    public void A_care_short_of_shillings_opens_the_no_money_message_and_leaves_the_shortage_panel_open()
    {
        var slime = Resting();
        _rig.SetWallet(w => w.Shilling = 0);
        var panel = Open(slime);
        _rig.Host.Click(Feed);
        _rig.Host.Step();
        _rig.Host.Click(Shortage + "MoneyButton");
        _rig.RunUntil(() => Panel<UI_PanelNoMoney>() != null);

        Assert.Equal("kitchen", Panel<UI_PanelNoMoney>()!._logText);
        // The message opens on top and the shortage panel stays, while the care itself must not
        // have begun.
        Assert.NotNull(Panel<UI_PanelSlimeCareNoMoney>());
        Assert.False(panel.IsPerforming);
        // Lets the loading display go away before the test ends and the rig is disposed.
        _rig.RunUntil(() => Managers.UI.LoadingUI == null);
    }
}
