/*
 * Plays the level-up claim, the profile picture choice and the event popup through clicks, then
 * compares what the screen shows with what the server stored. A test gets its own PlayRig, whose
 * constructor already leaves a new guest at home. State that is set up by hand is written to the
 * server with SetWallet, followed by Restart so that the game loads it. Restart also replaces the
 * host, so widgets have to be looked up again afterwards.
 */
using Hatchery.Core.Hub;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.EndToEnd.Tests.Play;

/// <summary>The player's level, profile picture and the event popup, played by clicking against the real local server.</summary>
[Collection(RoadCollection.Name)]
public sealed class LevelProfileEventTests
{
    private const string LevelPanel = "@UI_Root/UI_PanelLevel/";

    private static string Text(PlayRig play, string name) =>
        play.Host.World.FindByName(name, false)!.GetComponent<Core.UI.Widgets.TavrinText>()!.Text;

    [Fact]
    public void The_level_up_is_claimed_from_the_server_s_experience_with_its_rewards()
    {
        using var play = new PlayRig();
        // Level 1 asks for 100 experience, so 150 pays for one level with 50 to spare: the label
        // first reads 100/100, capped at the need, and 50/200 once level 2 is claimed.
        play.SetWallet(w => w.Exp = 150);
        play.Restart();
        var before = play.Wallet();

        play.Click("@UI_Root/UserInfo");
        Assert.Equal("100/100", Text(play, "EXPTMP"));
        play.Click(LevelPanel + "LevelUpButton");
        play.RunUntil(() => play.Host.World.FindByName(nameof(UI_PopupLevelUp), false) != null, "the level-up popup");
        play.Host.Step(2);

        var after = play.Wallet();
        // Index 2 is the level just reached, so these are the rewards for going from 1 to 2.
        var rewards = Managers.StaticData.Levels![2].reward_items!;
        Assert.Equal(2, after.Level);
        // Entries without Goods match neither code and drop out; with no shilling entry the sum is
        // 0 and the balance must stay as it was.
        Assert.Equal(before.Shilling + rewards.Where(r => r.Goods?.code == "shilling").Sum(r => r.max_quantity), after.Shilling);
        Assert.Equal(before.Ruby + rewards.Where(r => r.Goods?.code == "ruby").Sum(r => r.max_quantity), after.Ruby);
        Assert.Contains("레벨 업!", play.Host.Rendered.Texts);

        play.Click("@UI_Root/UI_PopupLevelUp/ContentContainer/ConfirmButton");
        play.Host.Step(2);
        Assert.Null(play.Host.World.FindByName(nameof(UI_PopupLevelUp), false));
        Assert.Equal("2", Text(play, "LevelTMP"));
        Assert.Equal("50/200", Text(play, "EXPTMP"));
        // 50 of 200 is not enough for another level, so the badge must be off.
        Assert.False(Managers.RedDot.RedDotStatus[Core.Define.RedDotStatus.Main_LevelUP]);
        Assert.Equal(2, play.Wallet().Level);
    }

    [Fact]
    public void A_chosen_profile_picture_is_kept_by_the_server_and_shown_after_a_restart()
    {
        using var play = new PlayRig();

        play.Click("@UI_Root/ProfileItem");
        var grid = play.Host.FindByPath("@UI_Root/ProfileGridView")!.GetComponent<ScrollGridview>()!;
        play.RunUntil(() => grid.ScrollDatas.Count > 0, "the profile pictures");
        play.Host.Step(2);
        // Index 2 in the grid is expected to carry picture id 2, the number the asserts below look
        // for.
        play.Click(grid.GridView.ShownItemByIndex(2)!.GameObject);
        play.Click("@UI_Root/UI_PanelProfileSelect/ConfirmButton");
        play.Host.Step(2);

        Assert.Equal(0, Managers.UI.PopupCount);
        Assert.Equal(2, play.Wallet().ProfileCollectionCard);
        Assert.Equal(2, HomePicture(play).currentProfileId);

        play.Restart();
        Assert.Equal(2, HomePicture(play).currentProfileId);
        Assert.Equal(2, play.Wallet().ProfileCollectionCard);
    }

    /// <summary>
    /// Looks the widget up on each call, because one held across Restart would belong to the
    /// disposed game.
    /// </summary>
    private static ProfileItem HomePicture(PlayRig play) => play.Host.FindByPath("@UI_Root/ProfileItem")!.GetComponent<ProfileItem>()!;

    [Fact]
    public void An_event_hidden_for_today_stays_away_after_a_restart_while_the_other_shows_again()
    {
        using var play = new PlayRig(seedEvents: true);
        play.SetWallet(w => w.IsCompleteTutorial = true);
        play.Restart();

        var popup = WaitForEventPopup(play);
        var banners = Managers.Game.EventBanners.Select(b => b.id).ToList();
        Assert.Equal(2, banners.Count);
        Assert.Equal(banners[0], popup.Shown!.id);
        play.Click("@UI_Root/UI_PopupEvent/ImageContainer/ButtonRow/TodayStopButton");
        // Hiding the first banner moves the same popup on to the second; that one is just closed,
        // so it is the one that returns after the restart.
        Assert.Equal(banners[1], popup.Shown!.id);
        play.Click("@UI_Root/UI_PopupEvent/ImageContainer/ButtonRow/CloseButton");
        play.Host.Step(2);
        Assert.Null(play.Host.World.FindByName(nameof(UI_PopupEvent), false));

        play.Restart();
        popup = WaitForEventPopup(play);
        Assert.Equal(banners[1], popup.Shown!.id);
        Assert.Equal(2, play.ServerDb.Run(s => s.Scalar<long>("SELECT COUNT(*) FROM event_banners")));
        play.Click("@UI_Root/UI_PopupEvent/ImageContainer/ButtonRow/CloseButton");
        play.Host.Step(2);
        Assert.Equal(0, Managers.UI.PopupCount);
    }

    /// <summary>
    /// Waits for a banner in Shown, not just for the popup, since callers read Shown.id straight
    /// away.
    /// </summary>
    private static UI_PopupEvent WaitForEventPopup(PlayRig play)
    {
        play.RunUntil(() => play.Host.World.FindByName(nameof(UI_PopupEvent), false)?.GetComponent<UI_PopupEvent>() is { Shown: not null },
            "the event popup's first banner");
        play.Host.Step(2);
        return play.Host.World.FindByName(nameof(UI_PopupEvent), false)!.GetComponent<UI_PopupEvent>()!;
    }
}
