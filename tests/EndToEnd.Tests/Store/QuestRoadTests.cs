/*
 * Drives the quest panel against the real server: progress is counted straight into the server's
 * database, then rewards are claimed by clicks, first the daily ones and then the achievements.
 * Balances are compared with one wallet read at the beginning, so the expected sums grow from
 * claim to claim and the order of the claims matters. Each claim closes its reward popup and
 * settles the requests before the wallet is read again.
 */
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.Server.Management;
using Hatchery.Server.Quests;
using Hatchery.UI.Panels;
using Hatchery.UI.Widgets;

namespace Hatchery.EndToEnd.Tests.Store;

[Collection(RoadCollection.Name)]
public sealed class QuestRoadTests : IDisposable
{
    private const string QuestPanel = HomeRoad.PopupRoot + "UI_TitlePopup/PanelArea/UI_PanelQuest/";
    private readonly HomeRoad _home = new();

    public void Dispose() => _home.Dispose();

    [Fact]
    public void Done_quests_light_the_quest_dot_and_are_claimed_one_by_one_with_the_clear_bonus_all_at_once_and_by_achievement_step()
    {
        var home = _home;
        // The day's play, counted by the server as its actions would: every daily quest done, four achievements' first steps.
        home.ServerWrite((s, user) =>
        {
            // Progress is counted for a game day, so the server's own notion of today is used to
            // make it land on the quests now shown.
            var today = new GameDay(TimeProvider.System).Today();
            foreach (var kind in new[] { QuestProgress.Care, QuestProgress.Care, QuestProgress.Care, QuestProgress.Hatch, QuestProgress.Exploration,
                         QuestProgress.Tournament, QuestProgress.Draw })
                QuestProgress.Count(s, user, kind, today);
        });
        // The counts bypassed the client, which has to ask the server before its dot can light.
        Managers.RedDot.UpdateMainQuest(false);
        home.Rig.RunUntil(() => home.ShowsDot("QuestRedDot"), "the quest red dot");
        var start = home.Wallet();

        var panel = home.Open<UI_PanelQuest>("Quest");
        Assert.Contains("슬라임 돌보기", home.Host.Rendered.Texts);
        // Care was counted three times above, which fills this quest exactly.
        Assert.Contains("3/3", home.Host.Rendered.Texts);
        Assert.Equal(6, panel.dailyCompletedQueue.Count);

        home.Host.Click(HomeRoad.Row<DailyList>(panel, "알 부화하기").Transform.FindDeep("GetButton")!.GameObject);
        Assert.Contains("퀘스트 완료 보상", home.CloseRewardPopup());
        home.Settle();
        Assert.Equal(start.Shilling + 300, home.Wallet().Shilling);
        home.Host.Step(2);
        Assert.Contains("수령완료", home.Host.Rendered.Texts);

        home.Rig.Click(QuestPanel + "Daily/ClearBox/GetClearButton");
        home.CloseRewardPopup();
        home.Settle();
        Assert.Equal(start.Ruby + 20, home.Wallet().Ruby);

        // One of the five 300 shilling quests is already claimed, so this adds the other four: 300
        // + 4 * 300 = 1500.
        home.Rig.Click(QuestPanel + "GetAllButton");
        home.CloseRewardPopup();
        home.Settle();
        Assert.Equal(start.Shilling + 5 * 300, home.Wallet().Shilling);
        Assert.Empty(panel.dailyCompletedQueue);
        Assert.False(panel.Transform.FindDeep("GetAllButton")!.GameObject.GetComponent<Engine.UI.Button>()!.Interactable);

        home.Rig.Click(QuestPanel + "TabContainer/Tab_2");
        home.Host.Step(2);
        var hatch = HomeRoad.Row<AchievementList>(panel, "알 부화하기");
        home.Host.Click(hatch.instantiatedRewards[0].imageButton!.GameObject);
        Assert.Contains("업적 완료 보상", home.CloseRewardPopup());
        home.Settle();
        // Only the clicked step paid. The earlier claim of all daily rewards left the achievements
        // alone.
        Assert.Equal(start.Ruby + 20 + 10, home.Wallet().Ruby);

        home.Rig.Click(QuestPanel + "GetAllButton");
        home.CloseRewardPopup();
        home.Settle();
        // Three steps were left at 10 rubies each: 20 for the clear bonus, 10 for hatching and 30
        // now make 60.
        Assert.Equal(start.Ruby + 20 + 4 * 10, home.Wallet().Ruby);
        Assert.Empty(panel.achievementCompletedQueue);

        // Closing the panel asks the server again: nothing waits any more.
        home.Rig.Click(HomeRoad.PopupRoot + "UI_TitlePopup/PopupBackground/CloseButton");
        home.Settle();
        home.Rig.RunUntil(() => !home.ShowsDot("QuestRedDot"), "the quest red dot to clear");
        Assert.False(home.RedDot(Define.RedDotStatus.Main_Quest));
    }
}
