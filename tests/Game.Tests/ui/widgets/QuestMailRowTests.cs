/*
 * Feeds hand-made records to the quest, mail, achievement and notice rows and reads the result
 * back from their child widgets. xUnit makes a new instance of the class for each case, so a test
 * gets its own KitRig, which Dispose tears down. A test shows a row from its template, calls
 * Setdata once or more, then compares texts, sprites and active flags. Where a result depends on
 * input or on objects being destroyed, the test drives the rig's host with a click or a step
 * first.
 */
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.UI.Widgets;

/// <summary>The quest and mail rows: progress, the claim rule, reward cells (order, amounts, recycling), tiers, notices.</summary>
public sealed class QuestMailRowTests : IDisposable
{
    private readonly KitRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Builds the template path from the type's name, so T has to be named exactly like its prefab
    /// and sit on the object that Show returns.
    /// </summary>
    private T Row<T>() where T : Component => _rig.Show("UI/Widgets/" + typeof(T).Name + ".prefab").GetComponent<T>()!;

    private static Reward Goods(string code, int? goods, int min, int max) => new() { item_code = code, goods = goods, min_quantity = min, max_quantity = max };

    /// <summary>
    /// The counts travel as strings, as the record wants them. Completion is passed separately, so
    /// a case can set it without matching counts. A new reward list with new Reward objects is made
    /// on every call.
    /// </summary>
    private static ComponentData.DailyData Daily(int current, int goal, bool complete = false, bool received = false, List<Reward>? rewards = null) => new()
    {
        topText = "슬라임 돌보기", currentValueText = current.ToString(), totalValueText = goal.ToString(), isComplete = complete, isReceived = received,
        rewards = rewards ?? [Goods("shilling", 1, 100, 100)],
    };

    /// <summary>
    /// Progress of 7 towards 5 is cut to 5 in both the text and the gauge. Maximum and value are
    /// compared together, because a value set against an older maximum could end up wrong even when
    /// the text is right.
    /// </summary>
    [Theory]
    [InlineData(7, 5, "5/5", 5f)]
    [InlineData(3, 5, "3/5", 3f)]
    [InlineData(0, 1, "0/1", 0f)]
    public void The_progress_never_shows_past_the_goal_and_the_gauge_gets_its_maximum_first(int current, int goal, string text, float value)
    {
        var row = Row<DailyList>();

        row.Setdata(Daily(current, goal));

        Assert.Equal(text, row.transform("GaugeText").GetComponent<TavrinText>()!.Text);
        var gauge = row.transform("Slider").GetComponent<Slider>()!;
        Assert.Equal((goal, value), (gauge.MaxValue, gauge.Value));
    }

    /// <summary>
    /// Completion and receipt are varied with the counts fixed at 1 of 1, so the flags alone decide
    /// whether the button can be clicked.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void The_claim_button_works_only_for_a_complete_quest_not_yet_received(bool complete, bool received, bool clickable)
    {
        var row = Row<DailyList>();
        row.Setdata(Daily(1, 1, complete, received));
        Assert.Equal(clickable, row.transform("GetButton").GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void Reward_cells_follow_the_goods_order_and_show_the_most_a_reward_can_give()
    {
        var row = Row<RewardList>();

        row.Setdata(new ComponentData.RewardData
        {
            topText = "점검 보상", rewardList = [Goods("ruby", 3, 5, 20), Goods("c001", null, 1, 1), Goods("shilling", 1, 10, 10)],
        });

        // The rewards went in with goods 3, null and 1, and come out as null, 1, 3, so a reward
        // without goods leads. The amount is max_quantity: ruby runs from 5 to 20 and shows 20.
        Assert.Equal([("c001", 1), ("shilling", 10), ("ruby", 20)], row.Cells.Select(c => (c.ImageCode, c.GetNumber())));
    }

    [Fact]
    public void A_row_keeps_its_cells_for_the_same_rewards_and_builds_them_again_when_reused_for_others()
    {
        var row = Row<DailyList>();
        row.Setdata(Daily(1, 3));
        var first = row.Cells[0];

        // Daily makes a new list with equal contents here, so keeping the cell cannot depend on
        // getting the same list object.
        row.Setdata(Daily(2, 3));
        Assert.Same(first, row.Cells[0]);
        row.Setdata(Daily(0, 3, rewards: [Goods("ruby", 3, 7, 7), Goods("exp", 4, 5, 5)]));
        // A frame has to pass before the old cell is checked as destroyed.
        _rig.Host.Step();

        Assert.Equal([("ruby", 7), ("exp", 5)], row.Cells.Select(c => (c.ImageCode, c.GetNumber())));
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void A_received_mail_hides_its_receive_area()
    {
        var row = Row<RewardList>();
        row.Setdata(new ComponentData.RewardData { topText = "a", isReceived = true, rewardList = [] });
        Assert.False(row.transform("ReceiveArea").ActiveSelf);
        // The same row is filled again, so the hidden area has to be switched back on and not
        // merely left alone.
        row.Setdata(new ComponentData.RewardData { topText = "a", isReceived = false, rewardList = [] });
        Assert.True(row.transform("ReceiveArea").ActiveSelf);
    }

    private static Acheivement Tier(int id, int goal, int current, bool complete = false, bool received = false) => new()
    {
        id = id, title = "슬라임 수집가", description = "tier " + id, goal_value = goal, current_value = current, is_complete = complete, is_received = received,
        reward_items = [new Reward { item_code = "ruby", goods = 3, min_quantity = 5, max_quantity = 5 }],
    };

    /// <summary>
    /// The tiers end at 10, 50 and 100. Progress 30 is past 10 but short of 50, which names tier 2,
    /// while the count runs to the last goal: 30/100. Progress 150 passes every goal, so the last
    /// tier stays and the count is cut to 100. Progress 10 just meets the first goal and still
    /// names tier 1.
    /// </summary>
    [Theory]
    [InlineData(30, "tier 2 (30/100)")]
    [InlineData(150, "tier 3 (100/100)")]
    [InlineData(10, "tier 1 (10/100)")]
    public void An_achievement_names_the_tier_being_worked_on_with_the_progress_capped_at_the_last_goal(int progress, string shown)
    {
        var row = Row<AchievementList>();
        row.Setdata(new ComponentData.AchievementData { acheivements = [Tier(1, 10, progress), Tier(2, 50, progress), Tier(3, 100, progress)] });
        Assert.Equal(shown, row.achievementText!.Text);
    }

    [Fact]
    public void A_received_tier_is_shaded_a_complete_one_claims_by_a_tap_and_an_update_rebuilds_the_cells()
    {
        var row = Row<AchievementList>();
        var claimed = new List<int>();
        // One tier per state: received, complete but unclaimed, and unfinished. Actions pair with
        // tiers by position.
        var data = new ComponentData.AchievementData
        {
            acheivements = [Tier(1, 10, 60, complete: true, received: true), Tier(2, 50, 60, complete: true), Tier(3, 100, 60)],
            onClicks = [() => claimed.Add(1), () => claimed.Add(2), () => claimed.Add(3)],
        };
        row.Setdata(data);
        _rig.Host.Step();

        var cells = row.instantiatedRewards;
        Assert.Equal([true, false, false], cells.Select(c => c.shade!.ActiveSelf));
        _rig.Host.Click(cells[1].GameObject.Path + "/ImageContainer/ItemImage");
        Assert.Equal([2], claimed);
        Assert.Equal("cell_legendary", cells[1].imageContainer!.Sprite!.Name);
        Assert.Equal("cell_money", cells[2].imageContainer!.Sprite!.Name);

        // The record is changed in place and handed over again, with update set to ask for a
        // rebuild. The cells are then read from the row anew, since those held in the earlier
        // variable may have been replaced.
        data.acheivements[1].is_received = true;
        data.update = true;
        row.Setdata(data);
        Assert.Equal([true, true, false], row.instantiatedRewards.Select(c => c.shade!.ActiveSelf));
    }

    [Fact]
    public void A_notice_row_runs_only_its_last_click_action_and_keeps_its_title_label()
    {
        var row = Row<NotificationList>();
        var opened = new List<string>();

        row.Setdata(new ComponentData.NotificationData { topText = "점검 안내", dateText = "2026.12.30", mainText = "내일 점검해요", clickAction = () => opened.Add("first") });
        row.Setdata(new ComponentData.NotificationData { topText = "새 이벤트", dateText = "2026.12.31", mainText = "이벤트가 열렸어요", clickAction = () => opened.Add("second") });
        _rig.Host.Click(row.GameObject.Path + "/Container");

        Assert.Equal(["second"], opened);
        // This title is in neither record, so it has to come from the template and survive both
        // fills.
        Assert.Contains("공지", _rig.Host.Rendered.Texts);
        Assert.Contains("이벤트가 열렸어요", _rig.Host.Rendered.Texts);
    }
}

internal static class RowPaths
{
    /// <summary>
    /// Finds a descendant by name, so tests need not spell out the nesting. A name that is not
    /// found fails right here with a null reference.
    /// </summary>
    public static GameObject transform(this Component row, string name) => row.Transform.FindDeep(name)!.GameObject;
}
