/*
 * Walks the collection book through its tabs, cards and popups. The states build on one another:
 * Collections loads the list, Detail opens a collection from it, and Card opens a card from that;
 * Reward and Part extend Collections and Parts the same way. Each step waits for its data or popup
 * before the next one uses it. Changes to the player's cards are made in the server's database, so
 * the book shows what the server then counts.
 */
using Hatchery.UI.Popups;
using Hatchery.UI.Scenes;
using Hatchery.UI.Widgets;

namespace Hatchery.Gallery.Areas;

/// <summary>The collection book: the collections (none collected, some, one complete), its reward, a collection's cards, the parts, and the card and part popups.</summary>
public sealed class CollectionStates : IGalleryArea
{
    private const string Scene = "Collection";

    public IEnumerable<GalleryState> States() =>
    [
        new("book/help", Help, Scene: Scene),
        new("book/collections", ctx => Collections(ctx, null), Scene: Scene),
        new("book/complete", ctx => Collections(ctx, s => CompleteFirst(ctx, s)), Scene: Scene),
        new("book/complete-reward", Reward, Scene: Scene),
        new("book/detail", Detail, Scene: Scene),
        new("book/card", Card, Scene: Scene),
        new("book/parts", Parts, Scene: Scene),
        new("book/card-list", ctx => CardList(ctx, 302), Scene: Scene),
        new("book/part-alone", ctx => CardList(ctx, 209), Scene: Scene),
        new("book/part", Part, Scene: Scene),
        new("book/empty", ctx => Collections(ctx, s => s.Execute("DELETE FROM collected_cards WHERE user_id = $u", ("$u", ctx.UserId))), Scene: Scene),
    ];

    /// <summary>
    /// Looked up on each call and not kept; it throws when the book's scene is not open.
    /// </summary>
    private static UI_Collection Book(GalleryContext ctx) => ctx.Host.World.FindObjectsOfType<UI_Collection>()[0];

    private static ScrollGridview Grid(GalleryContext ctx, string name) => ctx.Host.World.FindByName(name, true)!.GetComponent<ScrollGridview>()!;

    /// <summary>
    /// Gives the player every card of collection 1, the same id Reward looks for. Cards already
    /// owned are ignored by the insert, so it can run more than once for one player.
    /// </summary>
    private static void CompleteFirst(GalleryContext ctx, Server.Storage.DbSession s)
    {
        foreach (var card in Managers.StaticData.Collections![1].cards!)
            s.Execute("INSERT OR IGNORE INTO collected_cards (user_id, card_id, collected_at) VALUES ($u, $c, 0)", ("$u", ctx.UserId), ("$c", card));
    }

    private static IEnumerator Help(GalleryContext ctx)
    {
        Book(ctx).OnClickInfo();
        yield return ctx.Wait(1f);
    }

    /// <summary>The collections tab as the server counts the player's cards after <paramref name="change"/>.</summary>
    private static IEnumerator Collections(GalleryContext ctx, Action<Server.Storage.DbSession>? change)
    {
        // The change has to come before the request below, or the server would answer with the old
        // count.
        if (change != null) ctx.Db.Run(change);
        var done = false;
        // Both callbacks end the wait, so a failed request does not hang the state. If no
        // collection data is held, the grid is given an empty list.
        Managers.Game.GetCollection(() => done = true, () => done = true);
        yield return ctx.WaitUntil(() => done, "the collections");
        Book(ctx).ChangeToCollectionTab();
        Book(ctx).SetCollectionGridData(Managers.Game._collection?.data ?? new List<Data.Collection>());
        yield return ctx.Wait(0.6f);
    }

    private static IEnumerator Reward(GalleryContext ctx)
    {
        yield return Collections(ctx, s => CompleteFirst(ctx, s));
        // The tile is picked from the grid's data by id, so it need not be scrolled into view.
        // First throws if the collection is absent.
        var tile = Grid(ctx, "CollectionGridView").ScrollDatas.Cast<CollectionData>().First(t => t.Id == 1);
        tile.GetReward?.Invoke();
        // Claiming runs through the tile's own callback, so the popup appears some time later; the
        // further second lets it settle.
        yield return ctx.WaitUntil(() => ctx.Host.World.FindByName(nameof(UI_PopupCollectionComplete), false) != null, "the reward popup");
        yield return ctx.Wait(1f);
    }

    private static IEnumerator Detail(GalleryContext ctx)
    {
        yield return Collections(ctx, null);
        Grid(ctx, "CollectionGridView").ScrollDatas.Cast<CollectionData>().First().OnClick?.Invoke();
        // The cards fill in after the click. Card takes the first of them straight after this
        // method, so it relies on this wait.
        yield return ctx.WaitUntil(() => Grid(ctx, "CollectionDetailGridView").ScrollDatas.Count > 0, "the cards");
        yield return ctx.Wait(0.8f);
    }

    private static IEnumerator Card(GalleryContext ctx)
    {
        yield return Detail(ctx);
        Grid(ctx, "CollectionDetailGridView").ScrollDatas.Cast<CollectionDetailData>().First().OnClick?.Invoke();
        yield return ctx.Wait(1f);
    }

    private static IEnumerator Parts(GalleryContext ctx)
    {
        Book(ctx).ChangeToPartsTab();
        // Part needs a filled grid, so the wait on the data comes before the pause that lets the
        // tiles appear.
        yield return ctx.WaitUntil(() => Grid(ctx, "PartsGridView").ScrollDatas.Count > 0, "the parts");
        yield return ctx.Wait(0.8f);
    }

    /// <summary>
    /// Opens the popup directly for a part id, without going through the parts tab. The id has to
    /// exist in the static data.
    /// </summary>
    private static IEnumerator CardList(GalleryContext ctx, int part)
    {
        var list = Managers.UI.ShowPopupUI<UI_PopupCollectionCardList>(BasicItem.CardListPopup)!;
        list.SetData(new ItemData(Managers.StaticData.Parts![part], null));
        yield return ctx.Wait(1.2f);
    }

    private static IEnumerator Part(GalleryContext ctx)
    {
        yield return Parts(ctx);
        // This presses the real button of the first tile, unlike the states that call a data
        // item's callback, so the tile has to be shown already. The pause at the end of Parts
        // gives it time.
        var first = Grid(ctx, "PartsGridView").GridView.ShownItemByIndex(0)!.GetComponent<BasicItem>()!;
        first.thisButton!.OnClick.Invoke();
        yield return ctx.Wait(1f);
    }
}
