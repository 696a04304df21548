/*
 * Plays each kind of egg draw by clicking and compares the price and the new slime with the
 * server's records. A test sets the wallet first and then calls `Open`, which restarts the game so
 * that it knows that wallet. `DrawBy` runs a draw up to the hatched slime's popup, and `Confirm`
 * must follow it before the next draw. Refusals skip both helpers and check that nothing was spent
 * or added. The last tests cover the season's slime list and the odds page.
 */
using Hatchery.Core.Hub;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.Engine.UI;
using Hatchery.Server.Slimes;
using Hatchery.UI.Popups;
using Hatchery.UI.Scenes;
using Hatchery.UI.Widgets;

namespace Hatchery.EndToEnd.Tests.Play;

/// <summary>The egg draw played by clicking against the real local server: each draw kind, what it costs, and its refusals.</summary>
[Collection(RoadCollection.Name)]
public sealed class EggDrawTests : IDisposable
{
    private const string Screen = "@UI_Root/";

    private readonly PlayRig _play = new();

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// Looks the screen up on each use and takes the first one, so it works only while the draw
    /// screen is open.
    /// </summary>
    private UI_EggDraw Draw => _play.Host.World.FindObjectsOfType<UI_EggDraw>()[0];

    /// <summary>
    /// Counts on the server, not in the game, so a slime that only the client knows of would not
    /// pass.
    /// </summary>
    private int Slimes() => _play.ServerDb.Run(s => SlimeStore.HomeCount(s, _play.UserId));

    private bool Shown(string path) => _play.Host.FindByPath(Screen + path) != null;

    /// <summary>Opens the draw from home; a player who never drew a season egg first sees the first draw's picture.</summary>
    private void Open()
    {
        // The wallet the server holds now reaches the game with the start-up.
        _play.Restart();
        _play.GoTo("Draw", "EggDraw");
        _play.RunUntil(() => _play.Host.World.FindByName(nameof(UI_PopupOnlyImage), false) != null, "the first draw's picture");
        _play.Click("@UI_Root/UI_PopupOnlyImage/ImageContainer/CloseButton");
        _play.Host.Step(2);
        Assert.Equal(0, Managers.UI.PopupCount);
    }

    /// <summary>Clicks a draw button and runs the reveal up to the hatched slime's popup.</summary>
    private void DrawBy(string button)
    {
        // Waits for the hatched slime's popup, so it suits draws that succeed; a refused one would
        // never get there.
        _play.Click(Screen + button);
        _play.RunUntil(() => _play.Host.World.FindByName(nameof(UI_PopupSlimeLevelUp), false) != null, "the hatched slime");
        _play.Host.Step(2);
        Assert.Contains(Managers.Localization.GetString("부화완료!", "UITable"), _play.Host.Rendered.Texts);
    }

    private void Confirm()
    {
        _play.Click("@UI_Root/UI_PopupSlimeLevelUp/BottomContainer/ConfirmButton");
        // The popup closes before the screen is usable again, so this waits for the end of the
        // reveal and of any loading screen. The alpha check then shows that the faded controls are
        // fully visible.
        _play.RunUntil(() => !Draw.IsRevealing && Managers.UI.LoadingUI == null, "the screen restored");
        Assert.Equal(0, Managers.UI.PopupCount);
        Assert.Equal(1f, _play.Host.World.FindByName("UIContainer", false)!.GetComponent<CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// Runs once per row. From 1000 rubies the normal draw must leave 900 and the premium draw 700.
    /// </summary>
    [Theory]
    [InlineData("NormalTabButton", "NormalDrawContainer/NormalDrawButton", 100)]
    [InlineData("PremiumTabButton", "PremiumDrawContainer/PremiumDrawButton", 300)]
    public void A_draw_for_rubies_hatches_a_slime_the_server_keeps_and_charges(string tab, string button, int price)
    {
        _play.SetWallet(w => w.Ruby = 1000);
        Open();
        var slimes = Slimes();
        var known = Managers.Game.SlimeList.Count;

        _play.Click(Screen + "TabContainer/" + tab);
        Assert.Equal("basic", Draw.DoorSkin);
        DrawBy(button);

        Assert.Equal(1000 - price, _play.Wallet().Ruby);
        Assert.Equal(slimes + 1, Slimes());
        Assert.Equal(known + 1, Managers.Game.SlimeList.Count);
        Confirm();
        // Checked again after confirming, since closing the popup must not charge a second time.
        Assert.Equal(1000 - price, _play.Wallet().Ruby);
    }

    [Fact]
    public void The_season_draw_takes_jewels_while_they_cover_the_price_then_rubies_and_its_slime_is_a_card_of_the_season()
    {
        // Enough for one draw of each kind: the first takes the 30 jewels and leaves the rubies,
        // the second takes the 300 rubies.
        _play.SetWallet(w => (w.SlimeJewel, w.Ruby) = (30, 300));
        Open();
        var offer = Managers.Game.SeasonEggPickingProduct!;
        // The dot invites to a first season draw and must be gone once one has been made.
        Assert.True(Shown("SeasonRedDot/Dot"));

        _play.Click(Screen + "TabContainer/SeasonTabButton");
        _play.Host.Step(30);
        Assert.Equal("forest", Draw.DoorSkin);
        Assert.Equal(3, Draw.SeasonSlimes.Count);
        Assert.True(Shown("SeasonDrawButton"));
        Assert.False(Shown("SeasonDrawRubyButton"));
        Assert.Contains("30/30", _play.Host.Rendered.Texts);

        DrawBy("SeasonDrawContainer/SeasonDrawButton");
        var wallet = _play.Wallet();
        Assert.Equal((0, 300, true), (wallet.SlimeJewel, wallet.Ruby, wallet.IsCompleteSpecialEggPicking));
        // The slime just drawn is taken to be the one with the highest id.
        var slime = _play.ServerDb.Run(s => SlimeStore.List(s, _play.UserId, SlimeStore.Owned)).OrderBy(s => s.Id).Last();
        var cards = offer.Collection!.CollectionCards.Select(c => c.PartsString);
        // Joins the sorted parts with commas to match the cards' own format: parts 3 and 17 give
        // "3,17", which must equal one card in full.
        Assert.Contains(string.Join(",", slime.Parts.Sorted()), cards);
        Confirm();

        Assert.False(Shown("SeasonRedDot/Dot"));
        // With no jewels left, the screen offers the ruby button and its price instead.
        Assert.True(Shown("SeasonDrawRubyButton"));
        Assert.Contains(offer.second_price.ToString(System.Globalization.CultureInfo.InvariantCulture), _play.Host.Rendered.Texts);
        DrawBy("SeasonDrawContainer/SeasonDrawRubyButton");
        Assert.Equal((0, 0), (_play.Wallet().SlimeJewel, _play.Wallet().Ruby));
        Confirm();
    }

    [Fact]
    public void A_draw_without_the_rubies_opens_the_no_money_panel_and_a_full_yard_says_so_and_neither_changes_the_server()
    {
        // One ruby short of the normal draw's price of 100, which tests the limit itself.
        _play.SetWallet(w => w.Ruby = 99);
        Open();
        var slimes = Slimes();

        _play.Click(Screen + "NormalDrawContainer/NormalDrawButton");
        _play.RunUntil(() => _play.Host.FindByPath("@UI_Root/UI_PanelNoMoney") != null, "the no-money panel");
        Assert.Equal((99, slimes), (_play.Wallet().Ruby, Slimes()));
        Assert.False(Draw.IsRevealing);
        Managers.UI.CloseAllPopupUI();
        // The next click has to wait until the closing panel's overlay is gone.
        _play.RunUntil(() => _play.Host.World.FindByName("UI_LoadingAlpha", false) == null, "the panel closed");

        // Sets the slots to the number of slimes already there, so the yard is full. With 1000
        // rubies, money cannot be the reason for this refusal.
        _play.SetWallet(w => (w.Ruby, w.BreedingSlot) = (1000, slimes));
        _play.Click(Screen + "NormalDrawContainer/NormalDrawButton");
        _play.Host.Step(5);
        Assert.Contains(Managers.Localization.GetError("E030000004"), _play.Host.Rendered.Texts);
        Assert.Equal((1000, slimes), (_play.Wallet().Ruby, Slimes()));
        Assert.False(Draw.IsRevealing);
        Assert.Equal(0, Managers.UI.PopupCount);
    }

    [Fact]
    public void The_season_s_slimes_are_its_cards_in_table_order_and_a_tap_shows_the_card_collected_or_not()
    {
        Open();
        var offer = Managers.Game.SeasonEggPickingProduct!;
        var cards = offer.Collection!.CollectionCards;
        // Marks only the second card as collected, so the loop below meets one card of each state.
        _play.ServerDb.Run(s => s.Execute("INSERT INTO collected_cards (user_id, card_id, collected_at) VALUES ($u, $c, 0)", ("$u", _play.UserId), ("$c", cards[1].id)));
        // The row above went straight into the database, so the game is flagged to update its
        // profile before the list is opened.
        Managers.Game.IsNeedUpdateProfile = true;

        _play.Click(Screen + "TabContainer/SeasonTabButton");
        _play.Click(Screen + "SlimeListButton");
        var grid = _play.Host.FindByPath("@UI_Root/UI_PanelSlimeGrid")!.GetComponentInChildren<ScrollGridview>()!;
        _play.RunUntil(() => grid.ScrollDatas.Count > 0, "the season's slimes");
        _play.Host.Step(2);
        var cells = grid.ScrollDatas.Cast<ItemData>().ToList();
        // Compared without sorting, because the order of the cards is part of what is tested.
        Assert.Equal(cards.Select(c => c.id), cells.Select(c => c.SlimeData!.id));
        Assert.All(cells, c => Assert.Equal(0, c.Number));
        Assert.Equal(cards.Select(c => c.PartsRating), cells.Select(c => c.Rating));
        Assert.Contains(Managers.Localization.GetString("이번 시즌 슬라임", "PopupHeader"), _play.Host.Rendered.Texts);

        foreach (var (index, collected) in new[] { (1, true), (0, false) })
        {
            _play.Click(grid.GridView.ShownItemByIndex(index)!.GameObject);
            _play.RunUntil(() => _play.Host.World.FindByName(nameof(UI_PopupCollectionCard), false) != null, "the card");
            var popup = _play.Host.World.FindObjectsOfType<UI_PopupCollectionCard>()[0];
            Assert.Equal((cards[index].id, collected), (popup.Card!.Data!.Slime.id, popup.Card.Data.IsCollected));
            // The card covers the middle of the popup's close area, so the area's action is run as a tap beside the card would.
            popup.Transform.Find("CloseButton")!.GetComponent<Button>()!.OnClick.Invoke();
            // The next round searches for a popup of the same name, so this one must be gone or it
            // would be found again.
            _play.RunUntil(() => _play.Host.World.FindByName(nameof(UI_PopupCollectionCard), false) == null, "the card closed");
        }
    }

    [Fact]
    public async Task The_odds_button_opens_the_server_s_odds_page_in_the_player_s_language()
    {
        Open();

        _play.Click(Screen + "ProbButton");

        // Exactly one page may have been opened by the click.
        var page = Assert.Single(_play.Host.OpenedUrls.Opened);
        Assert.Equal(new Uri(_play.Rig.Server!.BaseAddress, "guide/eggdraw/ko-KR/"), page);
        using var http = new HttpClient();
        // Fetches the page from the running server, so the address has to lead to real content and
        // not merely look right.
        var html = await http.GetStringAsync(page);
        Assert.Contains("뽑기 확률 안내", html);
    }
}
