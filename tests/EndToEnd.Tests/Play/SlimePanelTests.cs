/*
 * Plays slime care, naming, pinning, the family tree and the garden through clicks, checking the
 * open panels against the slimes and wallet in the server's database. BredPlayer and YoungPlayer
 * write a prepared slime and wallet to the server and restart the game so that it loads them. From
 * there the helpers follow the player's path: OpenList, then OpenInfo on a row, then CareFrom and
 * SkipToResult for a care. Panels are found again through Panel after a step that may close or
 * replace them, and slimes are read afresh with ServerSlime.
 */
using Hatchery.Core.Hub;
using Hatchery.Core.UI.Widgets;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.Engine.Objects;
using Hatchery.Engine.UI;
using Hatchery.Server.Api;
using Hatchery.Server.Rules;
using Hatchery.Server.Slimes;
using Hatchery.UI.Panels;
using Hatchery.UI.Panels.Slimes;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;
using Microsoft.Extensions.DependencyInjection;

namespace Hatchery.EndToEnd.Tests.Play;

/// <summary>The slime list, the slime info panel and the garden, played by clicking against the real local server.</summary>
[Collection(RoadCollection.Name)]
public sealed class SlimePanelTests
{
    private const string Info = "@UI_Root/UI_PanelSlimeInfo/";

    /// <summary>
    /// Searches below the popup root and gives null when no such panel is there, which the waits
    /// use to tell that a panel has opened or closed.
    /// </summary>
    private static T? Panel<T>() where T : Behaviour => Managers.UI.PopupRoot.GetComponentInChildren<T>();

    /// <summary>
    /// Loads the slime from the database on each call, so a value kept from before a click can be
    /// compared with one read after it.
    /// </summary>
    private static Slime ServerSlime(PlayRig play, long id) => play.ServerDb.Run(s => SlimeStore.Get(s, play.UserId, id));

    private static List<Slime> ServerSlimes(PlayRig play) => play.ServerDb.Run(s => SlimeStore.List(s, play.UserId, SlimeStore.Owned));

    /// <summary>
    /// Keeps the order of the list, so index 0 is the top row. Ids are int in the game and long on
    /// the server, which is why the tests cast between them.
    /// </summary>
    private static List<int> Rows(UI_PanelSlimeList list) => list.Rows.Select(r => r.SlimeData!.id).ToList();

    private static GameObject Row(UI_PanelSlimeList list, int slimeId, string child)
    {
        // The position is worked out at the time of the call, because sorting, pinning or storing
        // a slime moves the rows. The slime must be in the list: a missing id gives -1, which is
        // no row.
        var index = Rows(list).IndexOf(slimeId);
        var row = list.GetComponentInChildren<ScrollListview>()!.ListView2.ShownItemByIndex(index)!;
        return row.GameObject.Transform.FindDeep(child)!.GameObject;
    }

    private static UI_PanelSlimeList OpenList(PlayRig play)
    {
        play.Click("@UI_Root/MySlime");
        // The panel can be there before its rows are, so the wait is for a first row; the player
        // must own at least one slime to get past it.
        play.RunUntil(() => Panel<UI_PanelSlimeList>()?.Rows.Any() == true, "the slime list");
        play.Host.Step();
        return Panel<UI_PanelSlimeList>()!;
    }

    private static UI_PanelSlimeInfo OpenInfo(PlayRig play, UI_PanelSlimeList list, int slimeId)
    {
        play.Click(Row(list, slimeId, "RightButton"));
        // Compares the id as well, so that a panel showing another slime does not end the wait.
        play.RunUntil(() => Panel<UI_PanelSlimeInfo>()?.SlimeData?.id == slimeId, "the slime's info");
        play.Host.Step();
        return Panel<UI_PanelSlimeInfo>()!;
    }

    private static void Rename(PlayRig play, string name)
    {
        play.Click(Info + "NameContainer/NameChangeButton");
        var naming = Panel<UI_PanelSlimeName>()!;
        play.Host.Click(naming.NameInput!.GameObject);
        // The field is emptied first so that the typed name does not mix with the text it already
        // holds.
        naming.NameInput.Value = "";
        play.Host.Type(name);
        play.Click(naming.Confirm!.GameObject);
        // Steps a fixed two frames and does not wait for the panel to close, because a refused
        // name leaves it open.
        play.Host.Step(2);
    }

    /// <summary>A player past the tutorial with a slime bred from the first two, as the server would breed it.</summary>
    private static (PlayRig Play, long Bred) BredPlayer()
    {
        // The rig is handed to the caller still running, and the caller has to dispose it.
        var play = new PlayRig();
        var breeder = play.Rig.Server!.Services.GetRequiredService<SlimeBreeder>();
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var bred = play.ServerDb.Run(s =>
        {
            // Needs two owned slimes, which a new guest already has; they become the parents that
            // the family tree shows later.
            var owned = SlimeStore.List(s, play.UserId, SlimeStore.Owned);
            var child = breeder.Breed(owned[0], owned[1], now);
            child.Name = "아기";
            return SlimeStore.Add(s, play.UserId, SlimeStore.Owned, child).Id;
        });
        // No shillings and one ad-block ticket: the ticket can shorten the wait once, and after
        // that the price cannot be paid.
        play.SetWallet(w => (w.IsCompleteTutorial, w.Shilling, w.AdBlockTicket) = (true, 0, 1));
        play.Restart();
        return (play, bred);
    }

    /// <summary>A player past the tutorial with shillings and a slime just hatched (never cared for, or cared for a moment ago).</summary>
    private static (PlayRig Play, long Young) YoungPlayer(int shillings, int adBlockTickets, bool resting)
    {
        var play = new PlayRig();
        var breeder = play.Rig.Server!.Services.GetRequiredService<SlimeBreeder>();
        var stages = play.Rig.Server!.Services.GetRequiredService<GrowthStages>();
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var young = play.ServerDb.Run(s =>
        {
            var slime = breeder.OfEggRating(1, now);
            stages.Enter(slime, stages.Child1Id);
            (slime.Name, slime.HatchingAt, slime.Happiness, slime.HappinessUpdatedAt) = ("아기", now, HappinessRule.Max, now);
            // A resting slime was cared for at this very moment and has the full wait ahead of it;
            // otherwise the first care is open at once.
            if (resting) (slime.LastestCareAt, slime.CareTime) = (now, CareApi.CareSeconds);
            return SlimeStore.Add(s, play.UserId, SlimeStore.Owned, slime).Id;
        });
        // The wallet and the slime are written before the restart, since the running game has
        // already loaded its own state.
        play.SetWallet(w => (w.IsCompleteTutorial, w.Shilling, w.AdBlockTicket) = (true, shillings, adBlockTickets));
        play.Restart();
        return (play, young);
    }

    private static UI_PanelSlimeCare CareFrom(PlayRig play, long slimeId)
    {
        OpenInfo(play, OpenList(play), (int)slimeId);
        play.Click(Info + "ButtonRow/CareButton");
        return Panel<UI_PanelSlimeCare>()!;
    }

    private static UI_PanelSlimeCareComplete SkipToResult(PlayRig play)
    {
        // The skip button belongs to the care being performed, so the click has to wait until that
        // has begun.
        play.RunUntil(() => Panel<UI_PanelSlimeCare>()?.IsPerforming == true, "the care");
        play.Click("@UI_Root/UI_PanelSlimeCare/CarePerformContainer/CarePerformSkipButton");
        // The pattern asks for a panel that exists and has finished animating; a null panel does
        // not match, so the wait goes on until the result is complete.
        play.RunUntil(() => Panel<UI_PanelSlimeCareComplete>() is { IsAnimating: false }, "the care result");
        return Panel<UI_PanelSlimeCareComplete>()!;
    }

    [Fact]
    public void A_young_slime_cared_for_and_cared_for_again_at_the_servers_price_grows_and_hands_out_its_growth_rewards()
    {
        var (play, young) = YoungPlayer(shillings: 1000, adBlockTickets: 0, resting: false);
        using (play)
        {
            CareFrom(play, young);
            play.Click("@UI_Root/UI_PanelSlimeCare/CareSelectContainer/CareButtons/FeedButton");
            var first = SkipToResult(play);
            // The first care is free: experience goes from 0 to 10 and the 1000 shillings stay
            // untouched.
            Assert.Equal((10, 1000), (ServerSlime(play, young).GrowthExp, play.Wallet().Shilling));
            Assert.Null(Panel<UI_PopupSlimeLevelUp>());
            var again = first.Transform.FindDeep("OneMoreCareButton")!.GameObject;
            Assert.True(again.ActiveInHierarchy);
            // A care right after another costs close to 300 shillings; the range leaves room for
            // the price to fall while the cool-down runs during the test.
            Assert.InRange(first.OneMorePrice, 290, 300);

            play.Click(again);
            var grown = SkipToResult(play);
            var slime = ServerSlime(play, young);
            // The second care brings experience from 10 to 20, which is enough to enter the next
            // growth stage.
            Assert.Equal((20, "growth-02"), (slime.GrowthExp, Managers.StaticData.GrowthStages![slime.GrowthStage].code));
            // The wallet has both paid the price and received the stage reward, so the reward is
            // added back in. With a price of 295 the wallet holds 705 plus the reward, and the sum
            // gives 295 again.
            var charged = 1000 + SlimeGrowth.ShillingsPerStage - play.Wallet().Shilling;
            Assert.InRange(charged, 290, 300);
            // Makes sure the second result was read from its own panel and not from the one left
            // by the first care.
            Assert.NotSame(first, grown);

            play.RunUntil(() => Panel<UI_PopupSlimeLevelUp>() != null, "the growth result");
            play.Host.Step(2);
            Assert.Contains(UI_PanelSlimeCareComplete.GrowthTitle(Managers.Game.SlimeList[(int)young]), play.Host.Rendered.Texts);
            play.Click(Panel<UI_PopupSlimeLevelUp>()!.Transform.FindDeep("ConfirmButton")!.GameObject);
            // Confirming the growth result must close it and bring up the rewards, so both halves
            // are awaited before the next click.
            play.RunUntil(() => Panel<UI_PopupReward>() != null && Panel<UI_PopupSlimeLevelUp>() == null, "the growth rewards");
            play.Host.Step(2);
            Assert.Contains(Managers.Localization.GetString(UI_PanelSlimeCareComplete.RewardTitleKey, "UITable"), play.Host.Rendered.Texts);
            play.Click(Panel<UI_PopupReward>()!.Transform.FindDeep("ConfirmButton")!.GameObject);
            play.RunUntil(() => Panel<UI_PopupReward>() == null, "the rewards to close");
            // The care result stays open underneath while the growth and reward popups come and
            // go.
            Assert.NotNull(Panel<UI_PanelSlimeCareComplete>());
        }
    }

    [Fact]
    public void A_care_on_cool_down_shortened_by_an_ad_is_paid_for_at_the_shortened_price()
    {
        // The slime is still on cool-down, and the single ad-block ticket is what the ads button
        // will use up.
        var (play, young) = YoungPlayer(shillings: 1000, adBlockTickets: 1, resting: true);
        using (play)
        {
            CareFrom(play, young);
            play.Click("@UI_Root/UI_PanelSlimeCare/CareSelectContainer/CareButtons/FeedButton");
            // This panel appears although 1000 shillings would cover the price: it is the
            // cool-down that stops the care, and the panel offers to shorten it or pay.
            play.RunUntil(() => Panel<UI_PanelSlimeCareNoMoney>() != null, "the care shortage panel");
            Assert.InRange(Panel<UI_PanelSlimeCareNoMoney>()!.ShillingCost, 290, 300);

            play.Click("@UI_Root/UI_PanelSlimeCareNoMoney/ButtonRow/AdsButton");
            // Waits for both sides: the server has taken the ticket, and the game shows the button
            // that pays the rest.
            play.RunUntil(() => play.Wallet().AdBlockTicket == 0 && play.Host.FindByPath("@UI_Root/UI_PanelSlimeCareNoMoney/ButtonRow/MoneyButton") is { ActiveInHierarchy: true },
                "the shortened cool-down");
            var shortened = ServerSlime(play, young);
            // Shortening takes ShortenAllowance.Seconds off the wait and does not count as a care,
            // so experience is still 0.
            Assert.Equal((CareApi.CareSeconds - ShortenAllowance.Seconds, 0), (shortened.CareTime, shortened.GrowthExp));
            Assert.InRange(Panel<UI_PanelSlimeCareNoMoney>()!.ShillingCost, 140, 150);

            play.Click("@UI_Root/UI_PanelSlimeCareNoMoney/ButtonRow/MoneyButton");
            SkipToResult(play);
            var cared = ServerSlime(play, young);
            // The paid care gives the usual 10 experience and sets the wait back to its full
            // length, so the shortening does not carry over.
            Assert.Equal((10, CareApi.CareSeconds), (cared.GrowthExp, cared.CareTime));
            // No stage reward has to be added back here, because 10 experience does not reach the
            // next stage.
            Assert.InRange(1000 - play.Wallet().Shilling, 140, 150);
            Assert.Null(Panel<UI_PanelSlimeCareNoMoney>());
        }
    }

    [Fact]
    public void The_list_from_home_sorts_pins_and_opens_a_slime_that_is_renamed_cared_for_and_shows_its_family()
    {
        var (play, bred) = BredPlayer();
        using (play)
        {
            var list = OpenList(play);
            // Both sides are sorted by id, so this checks which slimes are listed and leaves their
            // order to the steps below.
            Assert.Equal(ServerSlimes(play).Select(s => (int)s.Id).Order(), Rows(list).Order());

            play.Click("@UI_Root/SortDropdown");
            // The options are found by the start of their object name; Single fails the test if no
            // button or more than one matches.
            play.Click(play.Host.World.FindObjectsOfType<Button>().Single(b => b.GameObject.Name.StartsWith("Item 1:", StringComparison.Ordinal)).GameObject);
            Assert.Equal(1, list.SortKey);
            var byName = list.Rows.Select(r => r.topText).ToList();
            Assert.Equal(byName.Order(StringComparer.CurrentCultureIgnoreCase), byName);

            // There are at least three slimes, the two parents and their child, so a pin on the
            // last row has to move it visibly to the top.
            var last = Rows(list)[^1];
            play.Click(Row(list, last, "StarButton"));
            Assert.True(ServerSlime(play, last).IsPinned);
            Assert.Equal(last, Rows(list)[0]);

            OpenInfo(play, list, (int)bred);
            // This name is one the server refuses, so the panel must stay open with the message
            // and the stored name must not change.
            Rename(play, "관리자");
            Assert.NotNull(Panel<UI_PanelSlimeName>());
            play.RunUntil(() => play.Host.Rendered.Texts.Contains(Managers.Localization.GetError(MessageCodes.NameRefused)), "the refusal's message");
            Assert.Equal("아기", ServerSlime(play, bred).Name);
            // Typed by hand because Rename begins with the button that opens the panel, and the
            // refusal has left the panel open.
            var field = Panel<UI_PanelSlimeName>()!.NameInput!;
            play.Host.Click(field.GameObject);
            field.Value = "";
            play.Host.Type("말랑이");
            play.Click(Panel<UI_PanelSlimeName>()!.Confirm!.GameObject);
            play.RunUntil(() => Panel<UI_PanelSlimeName>() == null, "the naming to close");
            Assert.Equal("말랑이", ServerSlime(play, bred).Name);
            play.Host.Step();
            // The list stayed open behind the info panel, and its row must take over the new name
            // without being opened again.
            Assert.Equal("말랑이", list.Rows.Single(r => r.SlimeData!.id == bred).topText);

            play.Click(Info + "Gauges/GenogramButton");
            var tree = Panel<UI_PanelGenogram>()!;
            Assert.True(tree.Transform.FindDeep("MatingContainerTwoParent")!.GameObject.ActiveSelf);
            var parents = ServerSlime(play, bred).Parents.Select(p => p.Name).ToList();
            // The order counts: the first stored parent belongs on the left and the second on the
            // right.
            Assert.Equal(parents, new[] { "LeftNameText", "RightNameText" }.Select(n => tree.Transform.FindDeep(n)!.GameObject.GetComponent<TavrinText>()!.Text));
            tree.ThisPopup!.ClosePopupUI(false);
            play.Host.Step();

            play.Click(Info + "ButtonRow/CareButton");
            play.Click("@UI_Root/UI_PanelSlimeCare/CareSelectContainer/CareButtons/FeedButton");
            play.RunUntil(() => Panel<UI_PanelSlimeCare>()?.IsPerforming == true, "the care");
            // The experience is already stored while the care is still being performed, so
            // skipping only cuts the showing short.
            Assert.Equal(10, ServerSlime(play, bred).GrowthExp);
            play.Click("@UI_Root/UI_PanelSlimeCare/CarePerformContainer/CarePerformSkipButton");
            play.RunUntil(() => Panel<UI_PanelSlimeCareComplete>() != null, "the care result");

            // On cool-down: an ad-block ticket shortens the wait, then the price the wallet cannot pay leads to the store.
            Managers.UI.CloseAllPopupUI();
            play.Host.Step();
            // The earlier list was closed with the other popups, so the way to the slime starts
            // again from home.
            OpenInfo(play, OpenList(play), (int)bred);
            play.Click(Info + "ButtonRow/CareButton");
            play.Click("@UI_Root/UI_PanelSlimeCare/CareSelectContainer/CareButtons/FeedButton");
            play.RunUntil(() => Panel<UI_PanelSlimeCareNoMoney>() != null, "the care shortage panel");
            var before = ServerSlime(play, bred).CareShorten;
            play.Click("@UI_Root/UI_PanelSlimeCareNoMoney/ButtonRow/AdsButton");
            play.RunUntil(() => play.Wallet().AdBlockTicket == 0 && play.Host.FindByPath("@UI_Root/UI_PanelSlimeCareNoMoney/ButtonRow/MoneyButton") is { ActiveInHierarchy: true },
                "the shortened cool-down");
            // Used must have changed, which shows that the server counted the shortening, while
            // the experience below stays at 10.
            Assert.NotEqual(before.Used, ServerSlime(play, bred).CareShorten.Used);
            Assert.Equal(10, ServerSlime(play, bred).GrowthExp);

            // The care's rewards may have paid in some shillings: the server's wallet is emptied again.
            play.SetWallet(w => w.Shilling = 0);
            // With 0 shillings the care cannot be paid, so the no-money message comes up and the
            // experience stays where it was.
            play.Click("@UI_Root/UI_PanelSlimeCareNoMoney/ButtonRow/MoneyButton");
            play.RunUntil(() => Panel<UI_PanelNoMoney>() != null, "the no-money message");
            Assert.Equal(10, ServerSlime(play, bred).GrowthExp);
            play.Click(Panel<UI_PanelNoMoney>()!.Transform.FindDeep("Button")!.GameObject);
            play.RunUntil(() => Panel<UI_PanelStore>() != null, "the store");
        }
    }

    [Fact]
    public void Slimes_move_to_the_garden_up_to_its_capacity_and_back_home()
    {
        using var play = new PlayRig();
        // The garden is open with a single place, so the first slime fits and the second must be
        // turned away.
        play.SetWallet(w => (w.IsCompleteTutorial, w.IsOpenStorage, w.StorageSlot) = (true, true, 1));
        play.Restart();
        var home = ServerSlimes(play).Select(s => (int)s.Id).ToList();

        var list = OpenList(play);
        OpenInfo(play, list, home[0]);
        play.Click(Info + "ButtonRow/SaveButton");
        // A move that succeeds closes the info panel by itself, and the open list drops the row.
        play.RunUntil(() => Panel<UI_PanelSlimeInfo>() == null, "the kept slime's info to close");
        Assert.True(ServerSlime(play, home[0]).IsStored);
        Assert.DoesNotContain(home[0], Rows(list));

        OpenInfo(play, list, home[1]);
        play.Click(Info + "ButtonRow/SaveButton");
        // Two plain steps and no wait for closing, because with 1 of 1 places taken the panel has
        // to stay open and the slime at home.
        play.Host.Step(2);
        Assert.NotNull(Panel<UI_PanelSlimeInfo>());
        Assert.False(ServerSlime(play, home[1]).IsStored);
        // The popups are closed before GoTo, which needs to reach a button on the home screen.
        Managers.UI.CloseAllPopupUI();
        play.Host.Step();

        play.GoTo("Locker", Game.Scenes.GardenSceneLayout.SceneName);
        Managers.UI.CloseAllPopupUI();
        play.Host.Step();
        play.Click("@UI_Root/UI_Garden/SafeArea/MySlime");
        play.RunUntil(() => Panel<UI_PanelSlimeList>()?.Rows.Any() == true, "the garden's list");
        var garden = Panel<UI_PanelSlimeList>()!;
        Assert.Equal(home[0], Rows(garden)[0]);
        Assert.Equal("blue", garden.Rows.First().color);

        OpenInfo(play, garden, home[0]);
        // The same button works both ways: for a slime in the garden it brings the slime back
        // home.
        play.Click(Info + "ButtonRow/SaveButton");
        play.RunUntil(() => Panel<UI_PanelSlimeInfo>() == null, "the taken-out slime's info to close");
        Assert.False(ServerSlime(play, home[0]).IsStored);
        // The game's own garden list has to be empty too, not just the server's record changed.
        Assert.Empty(Managers.Game.GardenSlimeList);
    }
}
