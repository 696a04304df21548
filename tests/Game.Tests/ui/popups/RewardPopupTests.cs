/*
 * Opens the reward popup for a signed-in player and checks its cells, grid, ad button and closing.
 * Open shows the popup, passes the rewards to SetData and runs two frames; Cells then reduces the
 * result to code and number pairs. The server handler is a field so that a test can hold back an
 * answer and look at the requests still waiting. The constructor loads the prefabs and signs in
 * before any test body runs.
 */
using Hatchery.Engine.UI;
using Hatchery.Game.State;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.UI.Popups;

/// <summary>The reward popup: merged and ordered cells, the columns, the ad button's rule, tap-to-close, and one doubling request.</summary>
public sealed class RewardPopupTests : IDisposable
{
    private readonly StallingHandler _server = new();
    private readonly KitRig _rig;

    public RewardPopupTests()
    {
        _rig = new KitRig(server: _server);
        _rig.Load("UI/Popup/UI_PopupBackground.prefab", "UI/Popup/UI_PopupReward.prefab");
        _rig.SignIn();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Without a maximum the range collapses to the minimum, which makes the drawn amount
    /// predictable.
    /// </summary>
    private static Reward Goods(string code, int goods, int min, int? max = null) =>
        new() { item_code = code, goods = goods, min_quantity = min, max_quantity = max ?? min };

    /// <summary>
    /// An empty doubleId is the default; the test that sends a doubling request passes an id of its
    /// own.
    /// </summary>
    private UI_PopupReward Open(List<Reward> rewards, string doubleId = "", Action? onClick = null)
    {
        var popup = Managers.UI.ShowPopupUI<UI_PopupReward>()!;
        popup.SetData("보상 획득!", onClick, rewards, doubleId, "slimeGrowth");
        _rig.Host.Step(2);
        return popup;
    }

    private static List<(string Code, int Number)> Cells(UI_PopupReward popup) =>
        popup.instantiatedRewards.Select(c => (c.ImageCode, c.GetNumber())).ToList();

    [Fact]
    public void Rewards_of_one_code_share_a_cell_and_cells_follow_the_goods_order_with_rewards_without_goods_first()
    {
        var popup = Open([Goods("ruby", 3, 5), Goods("shilling", 1, 100), Goods("ruby", 3, 7), new Reward { item_code = "c001", parts = 601, min_quantity = 1, max_quantity = 1 }]);

        // The two ruby rewards become one cell of 5 + 7 = 12. The order is c001, which has no
        // goods value, then shilling with goods 1, then ruby with goods 3, although ruby was
        // passed first.
        Assert.Equal([("c001", 1), ("shilling", 100), ("ruby", 12)], Cells(popup));
    }

    [Theory]
    [InlineData(10, 20)]
    [InlineData(10, 10)]
    public void A_received_amount_is_drawn_from_its_range_both_ends_included(int min, int max)
    {
        var popup = Open([Goods("shilling", 1, min, max)]);
        // The equal range 10 to 10 must give exactly 10, so it also covers the included upper end.
        Assert.InRange(Cells(popup)[0].Number, min, max);
    }

    /// <summary>
    /// The column count is the smaller of the cell count and four: five cells give 4 columns, two
    /// give 2.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    public void The_grid_has_one_column_per_cell_up_to_four(int rewards, int columns)
    {
        var codes = new[] { "shilling", "ruby", "exp", "slime-jewel", "exploration-ticket" };
        // Each code gets a different goods value, and distinct codes keep the cells from merging.
        var popup = Open(codes.Take(rewards).Select((c, i) => Goods(c, i + 1, 1)).ToList());

        var grid = popup.rewardParent!.GameObject.GetComponent<GridLayoutGroup>()!;
        Assert.Equal((GridConstraint.FixedColumnCount, columns), (grid.Constraint, grid.ConstraintCount));
    }

    [Fact]
    public void Only_experience_leaves_the_ad_button_shown_but_not_clickable()
    {
        var popup = Open([Goods("exp", 4, 20)]);
        var ad = popup.GetComponentInChildren<AdsButton>()!;

        // Shown and clickable are separate: the button stays visible with its texts while
        // Interactable is off.
        Assert.True(ad.GameObject.ActiveInHierarchy);
        Assert.False(ad._button!.Interactable);
        Assert.Contains("보상 2배", _rig.Host.Rendered.Texts);
        Assert.Contains("2/3", _rig.Host.Rendered.Texts);
    }

    [Fact]
    public void In_tap_to_close_mode_only_the_touch_line_shows_and_a_tap_anywhere_runs_the_openers_action()
    {
        var closed = 0;
        var popup = Managers.UI.ShowPopupUI<UI_PopupReward>()!;
        // The mode is switched on before SetData, which is why this test does not use Open.
        popup.ActivateTouchText();
        popup.SetData("우편 보상", () => closed++, [Goods("ruby", 2, 30)], "", "");
        _rig.Host.Step(2);

        // The search has to include inactive objects, because the button is expected to be hidden
        // and would otherwise not be found.
        Assert.False(popup.GetComponentInChildren<AdsButton>(includeInactive: true)!.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain("확인", _rig.Host.Rendered.Texts);
        Assert.Contains("화면을 터치하면 닫혀요", _rig.Host.Rendered.Texts);
        _rig.Host.ClickAt(new System.Numerics.Vector2(100, 1800));

        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_second_tap_while_the_doubling_is_asked_for_sends_no_second_request()
    {
        // Signs in again with three ad block tickets.
        _rig.SignIn(w => w.ad_block_ticket = 3);
        // The server has not answered the first request by the second tap, however slow the frames run.
        _server.Stall(GameManager.RewardDoublePath);
        var popup = Open([Goods("shilling", 1, 200)], doubleId: "reward-1");
        var ad = popup.GetComponentInChildren<AdsButton>()!;

        _rig.Host.Click(ad.GameObject.Path);
        _rig.Host.Click(ad.GameObject.Path);

        // The request may still be queued or already sent, depending on the frames run, so both
        // counts are added. A second request would make the sum 2.
        Assert.Equal(1, Managers.PacketManager.QueuedCount + Managers.PacketManager.InFlightCount);
        Assert.False(popup.IsDoubled);
    }

    [Fact]
    public void Doubling_shows_twice_every_amount_but_experience_each_cell_once_and_retires_the_ad_button()
    {
        var popup = Open([Goods("shilling", 1, 100), Goods("shilling", 1, 50), Goods("exp", 4, 20)]);

        popup.SetDoubleReward();
        _rig.Host.Step(2);

        // The shilling cell is (100 + 50) * 2 = 300, one cell for two rewards; experience stays at
        // 20.
        Assert.Equal([("shilling", 300), ("exp", 20)], Cells(popup));
        Assert.False(popup.GetComponentInChildren<AdsButton>(includeInactive: true)!.GameObject.ActiveSelf);
        Assert.Contains("badge_double", _rig.Host.Rendered.Sprites);
        // Runs more frames before looking for the event among those recorded by the rig.
        _rig.Host.Step(5);
        Assert.Contains("completed_ad2xReward page=slimeGrowth", _rig.Events);
    }
}
