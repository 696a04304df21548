/*
 * Plays the collection book and its parts tab, comparing what the grids hold with the static
 * tables and the server's database. Server records are prepared before `OpenBook`, which goes
 * there from home, closes the first-visit help and returns once the collections are loaded. `Grid`
 * and `Tile` look their objects up again on each call, so they follow the screen as it changes.
 * Assertions use the grids' data for content and order, and the rendered texts and objects for
 * what the player sees.
 */
using Hatchery.Core.Hub;
using Hatchery.EndToEnd.Tests.Road;
using Hatchery.Engine.Objects;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.EndToEnd.Tests.Play;

/// <summary>The collection book played by clicking, against the real local server.</summary>
[Collection(RoadCollection.Name)]
public sealed class CollectionBookTests : IDisposable
{
    private readonly PlayRig _play = new();

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// The grid must be in the scene already, because a missing path fails here and does not come
    /// back as null.
    /// </summary>
    private ScrollGridview Grid(string name) => _play.Host.FindByPath("@UI_Root/" + name)!.GetComponent<ScrollGridview>()!;

    /// <summary>
    /// Finds the tile by its index among the items the grid is showing, so the index must be one
    /// that is on screen.
    /// </summary>
    private GameObject Tile(int index) => Grid("CollectionGridView").GridView.ShownItemByIndex(index)!.GameObject;

    /// <summary>
    /// Adds each card of the collection to the player's records. `OR IGNORE` skips cards already
    /// held, so it also works for a player who starts with some of them.
    /// </summary>
    private void CompleteCollection(int id)
    {
        var cards = Managers.StaticData.Collections![id].cards!;
        _play.ServerDb.Run(s =>
        {
            foreach (var card in cards)
                s.Execute("INSERT OR IGNORE INTO collected_cards (user_id, card_id, collected_at) VALUES ($u, $c, 0)", ("$u", _play.UserId), ("$c", card));
        });
    }

    /// <summary>Opens the book from home; the first visit shows the book's help, which the player closes.</summary>
    private void OpenBook()
    {
        // The help appears on a first visit only, so this suits a new player and can be called
        // once per test.
        _play.GoTo("Collection", "Collection");
        _play.RunUntil(() => _play.Host.FindByPath("@UI_Root/UI_PanelBigImageInfo") != null, "the book's help on the first visit");
        _play.Click("@UI_Root/UI_SmallPopup/PopupBackground/CloseButton");
        _play.Host.Step(2);
        Assert.Equal(0, Managers.UI.PopupCount);
        _play.RunUntil(() => Grid("CollectionGridView").ScrollDatas.Count > 0, "the collections");
    }

    private int Claims() => (int)_play.ServerDb.Run(s => s.Scalar<long>("SELECT COUNT(*) FROM collection_claims WHERE user_id = $u", ("$u", _play.UserId)));

    /// <summary>
    /// Sums what collection 1 pays in one kind of goods, taken from the static table. A kind it
    /// does not pay gives 0.
    /// </summary>
    private static int Goods(string code) =>
        Managers.StaticData.Collections![1].reward_items!.Where(r => r.Goods?.code == code).Sum(r => r.max_quantity);

    [Fact]
    public void A_complete_collection_pays_its_reward_once_doubled_by_a_ticket_and_its_tile_then_shows_it_received()
    {
        CompleteCollection(1);
        // One ticket pays for one doubling in place of an ad, and its count must be back at 0
        // afterwards.
        _play.SetWallet(w => w.AdBlockTicket = 1);
        var before = _play.Wallet();
        OpenBook();

        var first = (CollectionData)Grid("CollectionGridView").ScrollDatas[0];
        // Checks at once that the first entry is collection 1 and that all six of its cards count
        // as collected.
        Assert.Equal((1, 6, 6, true), (first.Id, first.CollectCardCount, first.TotalCardCount, first.IsCompleted));
        Assert.Contains("6/6", _play.Host.Rendered.Texts);
        Assert.True(Tile(0).Transform.Find("CompletedImage")!.GameObject.ActiveSelf);
        Assert.False(Tile(1).Transform.Find("CompletedImage")!.GameObject.ActiveSelf);

        var claim = Tile(0).Transform.Find("CompletedImage/GetButton")!.GameObject;
        // Clicks twice with no wait in between, so the second click comes before the first claim
        // is settled. There must still be one claim row and one popup.
        _play.Host.Click(claim);
        _play.Host.Click(claim);
        _play.RunUntil(() => _play.Idle() && _play.Host.World.FindByName(nameof(UI_PopupCollectionComplete), false) != null, "the reward popup");
        _play.Host.Step(2);

        Assert.Equal(1, Claims());
        Assert.Equal(1, Managers.UI.PopupCount);
        Assert.Contains("컬렉션 완료 보상", _play.Host.Rendered.Texts);
        var paid = _play.Wallet();
        Assert.Equal(before.Ruby + Goods("ruby"), paid.Ruby);
        Assert.Equal(before.Shilling + Goods("shilling"), paid.Shilling);

        _play.Click("@UI_Root/UI_PopupCollectionComplete/ContentContainer/ButtonRow/AdDoubleButton");
        var doubled = _play.Wallet();
        // Doubling pays the reward a second time on top of the first. Starting from 10 rubies with
        // a reward of 5, the wallet goes to 15 and then to 20.
        Assert.Equal(before.Ruby + 2 * Goods("ruby"), doubled.Ruby);
        Assert.Equal(0, doubled.AdBlockTicket);
        // The button may be either removed or inactive, so a missing object counts as hidden.
        Assert.False(_play.Host.World.FindByName("AdDoubleButton", false)?.ActiveInHierarchy ?? false);
        Assert.Contains(_play.Host.World.FindByName(nameof(UI_PopupCollectionComplete), false)!.GetComponentsInChildren<RewardItem>(),
            cell => cell.doubleText?.ActiveSelf == true);

        _play.Click("@UI_Root/UI_PopupCollectionComplete/ContentContainer/ButtonRow/ConfirmButton");
        _play.Host.Step(2);
        Assert.Equal(0, Managers.UI.PopupCount);
        // The completed mark that carried the claim button is gone once the reward has been
        // received.
        Assert.False(Tile(0).Transform.Find("CompletedImage")!.GameObject.ActiveSelf);
        Assert.Equal(1, Claims());
        // Confirming only closes the popup; the wallet stays as the doubling left it.
        Assert.Equal(doubled.Ruby, _play.Wallet().Ruby);
    }

    [Fact]
    public void A_collection_s_detail_shows_its_collected_cards_first_and_back_returns_to_the_collections_then_home()
    {
        OpenBook();

        _play.Click(Tile(0));
        _play.RunUntil(() => Grid("CollectionDetailGridView").ScrollDatas.Count > 0, "the cards");
        _play.Host.Step(2);

        var cards = Grid("CollectionDetailGridView").ScrollDatas.Cast<CollectionDetailData>().ToList();
        // The new player holds cards 1 and 2 of the six, which also accounts for the "2/6" on
        // screen.
        Assert.Equal([1, 2, 3, 4, 5, 6], cards.Select(c => c.ID));
        Assert.Equal([true, true, false, false, false, false], cards.Select(c => c.IsCollected));
        Assert.Contains("2/6", _play.Host.Rendered.Texts);

        // The first back only swaps the grids inside the same scene. The second leaves the scene
        // for home.
        _play.Click("@UI_Root/HeaderSceneTitle/BackButton");
        Assert.True(_play.Host.FindByPath("@UI_Root/CollectionGridView") != null);
        Assert.Equal("Collection", _play.Rig.Scene);
        _play.Click("@UI_Root/HeaderSceneTitle/BackButton");
        _play.Rig.RunUntilScene("Home");
    }

    [Fact]
    public void The_parts_book_lists_every_part_the_server_s_own_first_filters_by_type_reverses_and_opens_a_part()
    {
        OpenBook();
        _play.Click("@UI_Root/PartsTab");
        _play.RunUntil(() => Grid("PartsGridView").ScrollDatas.Count > 0, "the parts");
        _play.Host.Step(2);

        var owned = _play.ServerDb.Run(s => s.List("SELECT part_id FROM collected_parts WHERE user_id = $u", r => r.GetInt32(0), ("$u", _play.UserId)));
        var cells = Grid("PartsGridView").ScrollDatas.Cast<ItemData>().ToList();
        Assert.Equal(Managers.StaticData.Parts!.Count, cells.Count);
        Assert.NotEmpty(owned);
        // The owned parts fill the first places. Both sides are sorted, so their order among
        // themselves is left open.
        Assert.Equal(owned.Order(), cells.Take(owned.Count).Select(c => c.PartsData!.id).Order());
        Assert.All(cells.Skip(owned.Count), c => Assert.True(c.IsGray));
        Assert.Contains(Managers.Localization.GetString("파츠 도감", "UITable"), _play.Host.Rendered.Texts);
        // Each cell draws its own part, not the bare skeleton a view shows before it is drawn.
        var drawn = Enumerable.Range(0, 6).Where(i => cells[i].PartsData!.parts_type != "color").ToList();
        // If the first six cells were all colour parts, the loop below would check nothing.
        Assert.NotEmpty(drawn);
        foreach (var i in drawn)
        {
            var view = Grid("PartsGridView").GridView.ShownItemByIndex(i)!.GetComponent<BasicItem>()!.slimeItem!;
            // The skin's name is made of the part's code and id, so code `horn` with id 12 would
            // give `horn-12`.
            Assert.Equal(cells[i].PartsData!.code + "-" + cells[i].PartsData!.id, view.SlimeGraphic!.UiSkeleton!.Player!.Skeleton.Skin!.Name);
        }

        _play.Click("@UI_Root/EyeButton");
        var eyes = Grid("PartsGridView").ScrollDatas.Cast<ItemData>().Select(c => c.PartsData!).ToList();
        Assert.All(eyes, p => Assert.Equal("eye", p.parts_type));
        // The filter must keep every eye part of the table, not merely show nothing but eyes.
        Assert.Equal(Managers.StaticData.Parts.Values.Count(p => p.parts_type == "eye"), eyes.Count);

        _play.Click("@UI_Root/ReverseButton");
        // Listed from lowest to highest, so a rating's position serves as its rank: rare is 1 and
        // celestial is 4.
        string[] ratings = ["common", "rare", "legendary", "arcane", "celestial", "mystic"];
        // Owned parts stand apart at the front, so only the grey cells are checked for the
        // reversed order.
        var reversed = Grid("PartsGridView").ScrollDatas.Cast<ItemData>().Where(c => c.IsGray).Select(c => Array.IndexOf(ratings, c.PartsData!.parts_rating)).ToList();
        Assert.Equal(reversed.OrderDescending(), reversed);
        // Equal ranks would count as sorted in either direction, so at least two different ratings
        // are needed.
        Assert.True(reversed.Distinct().Count() > 1);

        _play.Host.Step(2);
        _play.Click(Grid("PartsGridView").GridView.ShownItemByIndex(0)!.GameObject);
        _play.RunUntil(() => _play.Host.World.FindByName(nameof(UI_PopupParts), false) != null, "the part popup");
        Assert.Equal(1, Managers.UI.PopupCount);
    }
}
