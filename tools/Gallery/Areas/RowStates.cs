/*
 * Stages the list rows for quests, mail and general use on a gallery board. Each state makes a
 * board with a box in it, then places row prefabs from top to bottom. Every row is stretched to
 * the box and filled from a data record, and a running y value sets the next row's place. The
 * records are made up here, except that the general rows show the player's own slimes.
 */
using Hatchery.Core.UI.Widgets;
using Hatchery.Services.Data;
using Hatchery.UI.Widgets;

namespace Hatchery.Gallery.Areas;

/// <summary>The quest, mail and general rows, each in the looks its record gives it.</summary>
public sealed class RowStates : IGalleryArea
{
    public IEnumerable<GalleryState> States() =>
    [
        new("rows/quests", Quests),
        new("rows/mail", Mail),
        new("rows/basic", Basic),
    ];

    /// <summary>
    /// Uses one amount for both minimum and maximum, so the reward is exact rather than a range.
    /// </summary>
    private static Reward Goods(string code, int goods, int amount) => new() { item_code = code, goods = goods, min_quantity = amount, max_quantity = amount };

    private static IEnumerator Quests(GalleryContext ctx)
    {
        var board = ctx.Board();
        var box = KitStates.Box(board, 0, 0, 1000, 1560);
        // One row for each stage of a quest: 1 of 3 is unfinished, 5 of 5 is complete but
        // unclaimed, and 7 of 5 is claimed with its count past the goal.
        var rows = new (int Current, int Goal, bool Complete, bool Received, string Button)[]
        {
            (1, 3, false, false, "수령"), (5, 5, true, false, "수령"), (7, 5, true, true, "수령완료"),
        };
        var y = 640f;
        foreach (var (current, goal, complete, received, label) in rows)
        {
            var row = ctx.Place("UI/Widgets/DailyList.prefab", 0, y, null, box).GetComponent<DailyList>()!;
            Stretch(row.GameObject, y);
            row.Setdata(new ComponentData.DailyData
            {
                topText = ctx.Say("슬라임 돌보기", "Care for slimes"), currentValueText = current.ToString(), totalValueText = goal.ToString(),
                isComplete = complete, isReceived = received, rewards = [Goods("shilling", 1, 200), Goods("ruby", 2, 5)],
                buttonData = new ComponentData.ButtonData(ctx.T(label), received ? Core.Define.ButtonColor.Gray : Core.Define.ButtonColor.Orange, null),
            });
            // Steps down one row: the quests sit at 640, 380 and 120, which leaves the achievement
            // row at -140.
            y -= 260;
        }
        var achievement = ctx.Place("UI/Widgets/AchievementList.prefab", 0, y, null, box).GetComponent<AchievementList>()!;
        Stretch(achievement.GameObject, y);
        // Builds one tier of the same achievement. Every tier shares the current value of 30, and
        // the ruby reward grows with the id: 10, 20 and 30.
        Acheivement Tier(int id, int goal, bool complete, bool received) => new()
        {
            id = id, title = ctx.Say("슬라임 수집가", "Slime Collector"), description = ctx.Say($"슬라임 {goal}마리 모으기", $"Collect {goal} slimes"),
            goal_value = goal, current_value = 30, is_complete = complete, is_received = received,
            reward_items = [Goods("ruby", 2, 10 * id)],
        };
        // Against a value of 30, the goals of 10, 30 and 100 give a claimed, a claimable and an
        // unfinished tier. There is one click handler per tier, in the same order, and all of them
        // do nothing.
        achievement.Setdata(new ComponentData.AchievementData { acheivements = [Tier(1, 10, true, true), Tier(2, 30, true, false), Tier(3, 100, false, false)], onClicks = [() => { }, () => { }, () => { }] });
        yield return null;
    }

    private static IEnumerator Mail(GalleryContext ctx)
    {
        var board = ctx.Board();
        var box = KitStates.Box(board, 0, 0, 1000, 1560);
        var y = 640f;
        // The unclaimed mail comes first, with type 800, and the claimed one second, with type
        // 200, so the two rows also differ in title.
        foreach (var received in new[] { false, true })
        {
            var row = ctx.Place("UI/Widgets/RewardList.prefab", 0, y, null, box).GetComponent<RewardList>()!;
            Stretch(row.GameObject, y);
            row.Setdata(new ComponentData.RewardData
            {
                topText = RewardMail.GetNameFromType(received ? 200 : 800), dateText = "2026.12.30", rewardText = ctx.Say("30일 후 사라져요", "Expires in 30 days"),
                isReceived = received, rewardList = [Goods("shilling", 1, 500), Goods("ruby", 2, 30), Goods("ad-block-ticket", 6, 2)],
                buttonData = new ComponentData.ButtonData(ctx.T("수령"), null),
            });
            y -= 260;
        }
        foreach (var (title, text) in new[] { (ctx.Say("점검 안내", "Maintenance"), ctx.Say("내일 오전 10시부터 점검해요.", "We're down for maintenance tomorrow at 10 am.")),
                     (ctx.Say("새 이벤트", "New event"), ctx.Say("겨울 알 뽑기가 열렸어요!", "The winter egg draw is open!")) })
        {
            var row = ctx.Place("UI/Widgets/NotificationList.prefab", 0, y, null, box).GetComponent<NotificationList>()!;
            Stretch(row.GameObject, y);
            row.Setdata(new ComponentData.NotificationData { topText = title, dateText = "2026.12.30", mainText = text });
            // Notices step by 230 where mail rows step by 260. After mail at 640 and 380, they sit
            // at 120 and -110.
            y -= 230;
        }
        yield return null;
    }

    /// <summary>The general row: slimes at home, in the garden, exploring and both, pinned or not, and a tournament opponent with its profile picture.</summary>
    private static IEnumerator Basic(GalleryContext ctx)
    {
        var board = ctx.Board();
        var box = KitStates.Box(board, 0, 0, 1000, 1560);
        var slimes = Managers.Game.SlimeList.Values.ToList();
        var care = ctx.Say("돌보기", "Care");
        var rows = new (string? Status, bool Pinned, bool RedDot, string Button, Core.Define.ButtonColor Color)[]
        {
            (null, true, true, care, Core.Define.ButtonColor.Orange), ("blue", false, false, ctx.Say("데려오기", "Bring home"), Core.Define.ButtonColor.Blue),
            ("green", false, false, care, Core.Define.ButtonColor.Gray), ("both", true, false, care, Core.Define.ButtonColor.Green),
        };
        var y = 640f;
        // Without any slimes the loop is skipped, which also keeps the modulo below from dividing
        // by zero. The opponent row then moves up to 640; after four slime rows it sits at -400.
        for (var i = 0; i < rows.Length && slimes.Count > 0; i++)
        {
            var (status, pinned, redDot, button, color) = rows[i];
            // Wraps round when there are fewer than four slimes: with three, the fourth row shows
            // the first slime again.
            var slime = slimes[i % slimes.Count];
            // Writes to the player's own slime, not to the row's record, so the pin outlasts the
            // row. It must be set before Setdata, which receives the slime.
            slime.is_pinned = pinned;
            var row = ctx.Place("UI/Widgets/ListBasic.prefab", 0, y, null, box).GetComponent<ListBasic>()!;
            Stretch(row.GameObject, y);
            row.Setdata(new ComponentData.ListData
            {
                topText = slime.name, bottomText = slime.SlimeLevelName, extraText = "1,250", color = status, isShowRedDot = redDot, SlimeData = slime,
                buttonData = new ComponentData.ButtonData(button, color, null),
            });
            y -= 260;
        }
        // A tournament opponent: the nickname, its team score and its profile picture, filled as the lobby fills it.
        var opponent = ctx.Place("UI/Widgets/ListBasic.prefab", 0, y, null, box).GetComponent<ListBasic>()!;
        Stretch(opponent.GameObject, y);
        opponent.Setdata(new ComponentData.ListData { topText = ctx.Say("말랑공주", "SlimeQueen"), extraText = "1530" });
        // These calls come after Setdata and adjust what this record leaves unset: picture, price,
        // star and button text.
        opponent.SetProfileImageFromId(null);
        opponent.SetIsPay(false);
        opponent.SetStarButtonShow(false);
        // The lobby's own row template carries the button's text.
        opponent.SetButtonText(ctx.T("대결하기"));
        yield return null;
    }

    /// <summary>Rows are as wide as the list they sit in.</summary>
    private static void Stretch(GameObject row, float y)
    {
        // Anchors the row to the left and right edges at mid-height, so y counts from the parent's
        // middle. With such anchors the width is the parent's plus SizeDelta.X: a parent 1000 wide
        // gives a row of 980. The prefab's height is kept.
        var rect = row.RectTransform!;
        rect.AnchorMin = new System.Numerics.Vector2(0, 0.5f);
        rect.AnchorMax = new System.Numerics.Vector2(1, 0.5f);
        rect.SizeDelta = rect.SizeDelta with { X = -20 };
        rect.AnchoredPosition = new System.Numerics.Vector2(0, y);
    }
}
