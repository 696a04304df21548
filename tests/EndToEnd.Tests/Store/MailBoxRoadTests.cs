/*
 * Plays a new player's mail box from end to end: the operator puts mails and a notice into the
 * server's database, clicks in the headless game claim them, and the outcome is checked on the
 * screen and in the server's own state. HomeRoad supplies the running game, the operator verbs and
 * the wallet reads. The steps build on each other, since a claim changes the count and balance the
 * next one starts from. Clicks only start requests, so Settle comes before the server is read.
 */
using Hatchery.Core;
using Hatchery.Core.Hub;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.UI.Panels;
using Hatchery.UI.Widgets;

namespace Hatchery.EndToEnd.Tests.Store;

/// <summary>
/// Classes of one xUnit collection do not run in parallel, which matters because the game is
/// reached through the static Managers.
/// </summary>
[Collection(RoadCollection.Name)]
public sealed class MailBoxRoadTests : IDisposable
{
    private const string MailBox = HomeRoad.PopupRoot + "UI_TitlePopup/PanelArea/UI_PanelMailBox/";
    private readonly HomeRoad _home = new();

    public void Dispose() => _home.Dispose();

    [Fact]
    public void Operator_mail_lights_the_mail_dot_and_is_claimed_one_by_one_then_all_at_once_and_a_new_notice_lights_it_again()
    {
        var home = _home;
        home.Operator("mail", "--to", HomeRoad.Nickname, "--title", "점검 보상", "--type", "200", "--reward", "ruby:50");
        home.Operator("mail", "--to", HomeRoad.Nickname, "--title", "이벤트 보상입니다 여름 맞이 특별 선물 상자", "--type", "400", "--reward", "shilling:700");
        home.Operator("notice", "--title", "점검 안내", "--caption", "오늘 밤 점검이 있어요.", "--url", "https://example.org/notice");
        // The operator writes to the database beside the game, so the client knows nothing of it
        // until UpdateMainMail asks.
        Assert.False(home.RedDot(Define.RedDotStatus.Main_Mail));
        Managers.RedDot.UpdateMainMail();
        home.Rig.RunUntil(() => home.ShowsDot("MailRedDot"), "the mail red dot");

        var panel = home.Open<UI_PanelMailBox>("Mail");
        var shown = home.Host.Rendered.Texts.ToList();
        Assert.Contains("점검 보상", shown);
        Assert.Contains("이벤트 보상", shown);
        // The long title is cut to its first 20 characters, spaces counted.
        Assert.Contains("이벤트 보상입니다 여름 맞이 특별 선", shown);
        Assert.Contains("보상 우편은 30일 동안 보관돼요.", shown);
        // Three items were sent, but the notice does not count as a reward mail.
        Assert.Equal(2, panel.rewardMailCount);
        var rubies = home.Wallet().Ruby;

        var first = HomeRoad.Row<RewardList>(panel, "점검 보상");
        home.Host.Click(first.Transform.FindDeep("GetButton")!.GameObject);
        var popup = home.CloseRewardPopup();
        Assert.Contains("우편 보상", popup);
        home.Settle();
        Assert.Equal(1, home.WaitingMails());
        Assert.Equal(rubies + 50, home.Wallet().Ruby);
        Assert.Equal(1, panel.rewardMailCount);

        var shillings = home.Wallet().Shilling;
        // The bottom button claims whatever is left, here just the mail with 700 shillings.
        home.Rig.Click(MailBox + "BottomBar/GetButton");
        home.CloseRewardPopup();
        home.Settle();
        Assert.Equal(0, home.WaitingMails());
        Assert.Equal(shillings + 700, home.Wallet().Shilling);
        home.Host.Step(2);
        // Today's mail-box ad is still on offer, so the box tells how long mail is kept rather than that it is empty.
        Assert.True(home.Shows(MailBox + "Reward/AdContainer/AdButton"));
        Assert.Contains("보상 우편은 30일 동안 보관돼요.", home.Host.Rendered.Texts);
        Assert.False(panel.Transform.FindDeep("BottomBar")!.FindDeep("GetButton")!.GameObject.GetComponent<Engine.UI.Button>()!.Interactable);

        home.Rig.Click(MailBox + "TabContainer/Tab_2");
        home.Host.Step(2);
        Assert.Contains("점검 안내", home.Host.Rendered.Texts);
        Assert.Contains("오늘 밤 점검이 있어요.", home.Host.Rendered.Texts);
        var notice = panel.GetComponentsInChildren<NotificationList>().First(r => r.GameObject.ActiveInHierarchy);
        home.Host.Click(notice.Transform.FindDeep("Container")!.GameObject);
        Assert.Contains(new Uri("https://example.org/notice"), home.Host.OpenedUrls.Opened);

        // Closing the box fetches the mail again: nothing waits and the notice was seen.
        home.Rig.Click(HomeRoad.PopupRoot + "UI_TitlePopup/PopupBackground/CloseButton");
        home.Settle();
        home.Rig.RunUntil(() => !home.ShowsDot("MailRedDot"), "the mail red dot to clear");

        // No reward mail waits by now, so only the unseen notice can light the dot.
        home.Operator("notice", "--title", "새 이벤트");
        Managers.RedDot.UpdateMainMail();
        home.Rig.RunUntil(() => home.ShowsDot("MailRedDot"), "the mail red dot for the new notice");
    }
}
