/*
 * Runs the collection book scene: two tabs under one title, with grids filled from server replies
 * joined to the static tables. Init binds the widgets, caches the grids, shows the collections tab
 * and only then requests parts and collections, so the lists fill when the replies arrive.
 * Clicking a tile requests that collection's cards, and the reply makes OnClickCollection swap the
 * collection grid for the detail. PostCollection claims a reward and changes the same tile object
 * the grid was loaded with, so a list update is enough to show it. InitGridViews has to come after
 * the Bind calls and before any fill, because the fill methods read the cached grid fields.
 */
using System.Globalization;
using Hatchery.Core.UI.Widgets;
using Hatchery.Engine.UI;
using Hatchery.Services.Data;
using Hatchery.Services.Network;
using Hatchery.UI.Panels;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.UI.Scenes;

/// <summary>
/// The collection book. The collections tab lists every collection with its progress; a tile opens the collection's
/// detail (its gauge, its reward and its cards, collected first), and a complete collection's reward is claimed once.
/// The parts tab lists every part, owned first, by rating, filtered by part type.
/// </summary>
public sealed partial class UI_Collection : UI_TitledScene
{
    private const string LogTag = "UI_Collection";
    public const string BookHelp = "book";
    public const string RewardTitleKey = "컬렉션 완료 보상";

    public enum Headers { Shilling, Ruby }
    public enum TabButtons { AllButton, ColorButton, EyeButton, MouthButton, HeadButton, BodyButton, TailButton }
    public enum Buttons { CollectionTab, PartsTab, ReverseButton }
    public enum Texts { BookTitleText, GaugeText }
    public enum Sliders { DetailSlider }
    public enum GameObjects
    {
        Parts, Collections, CollectionDetail, PartContent, TabButtons, Rewards, PartTabScrollView, Book, CollectionGridView,
        CollectionDetailGridView, PartsGridView,
    }
    public enum GridViews { PartsGridView, CollectionGridView, CollectionDetailGridView }
    public enum HeaderSceneTitles { HeaderSceneTitle }
    public enum Dropdowns { SortDropdown }

    /// <summary>
    /// The grid fields stay null until InitGridViews has looked them up; the collection and detail
    /// fills return without effect while theirs is null.
    /// </summary>
    private ScrollGridview? _partsGridview;
    private ScrollGridview? _collectionGridview;
    private ScrollGridview? _collectionDetailGridview;
    private bool _isInit;

    public GameObject? partContainer { get; private set; }
    /// <summary>
    /// Holds the reward cells built for the detail last opened. DestroyRewardObjects empties it
    /// before the next detail builds its own.
    /// </summary>
    public List<GameObject> instantiatedRewards { get; private set; } = new();

    protected override string TitleKey => "도감";

    public override void Init()
    {
        // A second run would add the tab listeners again, so one click would fire twice, and would
        // repeat both requests.
        if (_isInit) return;
        _isInit = true;
        base.Init();
        GetComponentInChildren<UI_FullScreenBannerArea>()?.Init();
        Bind<HeaderMoney>(typeof(Headers));
        Bind<TavrinTabButton>(typeof(TabButtons));
        Bind<Button>(typeof(Buttons));
        // The same enum is bound for a second component type: the two tabs are used through
        // Button.OnClick, the reverse button through TavrinButton.SetAction.
        Bind<TavrinButton>(typeof(Buttons));
        Bind<Text>(typeof(Texts));
        Bind<Slider>(typeof(Sliders));
        Bind<RectTransform>(typeof(GameObjects));
        Bind<ScrollGridview>(typeof(GridViews));
        Bind<HeaderSceneTitle>(typeof(HeaderSceneTitles));
        Bind<Dropdown>(typeof(Dropdowns));
        Get<HeaderMoney>((int)Headers.Shilling)?.Init(Define.MoneyType.Shilling);
        Get<HeaderMoney>((int)Headers.Ruby)?.Init(Define.MoneyType.Ruby);
        // Needs the ScrollGridview binding made above, and must precede both requests below, whose
        // callbacks fill these grids.
        InitGridViews();
        GetButton((int)Buttons.CollectionTab)?.OnClick.AddListener(ChangeToCollectionTab);
        GetButton((int)Buttons.PartsTab)?.OnClick.AddListener(ChangeToPartsTab);
        InitPartTypeList();
        AddTabSelectEvent();
        SetDropdownData();
        Get<TavrinButton>((int)Buttons.ReverseButton)?.SetAction(ReverseSlimeListSortOrder);
        // Puts the panels into a known state before any data arrives. It also sends the tab's
        // analytics event, so opening the scene logs one without a click.
        ChangeToCollectionTab();
        partContainer = Rect(GameObjects.PartContent)?.GameObject;
        Managers.Game.GetCollectionParts(() =>
        {
            // The reply can arrive after the player has left the scene, when there are no widgets
            // left to fill.
            if (IsDestroyed) return;
            SetPartsGridData(Managers.Game.CollectedParts, _allParts);
            SetPartsTabButton();
        }, null);
        // A reply without data is passed on as an empty list, so the tiles still appear, built
        // from the static table alone.
        Managers.Game.GetCollection(() => SetCollectionGridData(Managers.Game._collection?.data ?? new List<Data.Collection>()), null);
        if (Get<HeaderSceneTitle>((int)HeaderSceneTitles.HeaderSceneTitle) is { } header)
        {
            header.SetInfoShow(true);
            header.SetInfoButtonAction(OnClickInfo);
        }
        if (Managers.RedDot.IsFirstTimeVisiting(Define.RedDotStatus.First_Collection))
        {
            OnClickInfo();
            // The visit is recorded as soon as the help has been requested, without waiting for
            // the panel to be closed.
            Managers.RedDot.VisitedScene(Define.RedDotStatus.First_Collection);
        }
    }

    /// <summary>
    /// Sends the scene's back action through the same path, so an open detail is left before the
    /// scene is.
    /// </summary>
    protected override void GoBack() => OnClickBack();

    public void InitGridViews()
    {
        _partsGridview = Get<ScrollGridview>((int)GridViews.PartsGridView);
        _collectionGridview = Get<ScrollGridview>((int)GridViews.CollectionGridView);
        _collectionDetailGridview = Get<ScrollGridview>((int)GridViews.CollectionDetailGridView);
        _partsGridview?.InitList();
        _collectionGridview?.InitList();
        _collectionDetailGridview?.InitList();
    }

    public void ChangeToCollectionTab()
    {
        Managers.Analytics.SendEvent("clicked_collection_book", "", "", true);
        SetTitleText(Managers.Localization.GetString("컬렉션 도감", "UITable"));
        SetTabSize(GetButton((int)Buttons.PartsTab), GetButton((int)Buttons.CollectionTab));
        Rect(GameObjects.Collections)?.GameObject.SetActive(true);
        // OnClickCollection hides this grid on its own while its Collections parent entry is left
        // alone, so returning from the detail must switch it on again.
        Rect(GameObjects.CollectionGridView)?.GameObject.SetActive(true);
        Rect(GameObjects.Parts)?.GameObject.SetActive(false);
        Rect(GameObjects.CollectionDetail)?.GameObject.SetActive(false);
    }

    public void ChangeToPartsTab()
    {
        Managers.Analytics.SendEvent("clicked_parts_book", "", "", true);
        SetTitleText(Managers.Localization.GetString("파츠 도감", "UITable"));
        SetTabSize(GetButton((int)Buttons.CollectionTab), GetButton((int)Buttons.PartsTab));
        Rect(GameObjects.Collections)?.GameObject.SetActive(false);
        Rect(GameObjects.Parts)?.GameObject.SetActive(true);
    }

    public void OnClickInfo()
    {
        var panel = Managers.UI.ShowSmallPanelPopup()?.SetData<UI_PanelBigImageInfo>("도감 설명", "", 130);
        panel?.SetData(BookHelp);
    }

    /// <summary>From the detail back to the collections; otherwise home.</summary>
    public void OnClickBack()
    {
        // The detail's own active flag decides. Returning goes through ChangeToCollectionTab,
        // which clears that flag, so the next back press loads the home scene.
        if (Rect(GameObjects.CollectionDetail) is { GameObject.ActiveSelf: true })
        {
            ChangeToCollectionTab();
            return;
        }
        Managers.Scene.LoadScene(HomeScene);
    }

    public void SetTitleText(string title)
    {
        if (GetText((int)Texts.BookTitleText) is { } text) text.Value = title;
    }

    /// <summary>The active tab stands taller than the other.</summary>
    public static void SetTabSize(Button? small, Button? big)
    {
        // Only the vertical size is set; the widths stay as laid out. Callers pass the inactive
        // tab first and the active one second.
        small?.GameObject.RectTransform?.SetSizeWithCurrentAnchors(horizontal: false, 91);
        big?.GameObject.RectTransform?.SetSizeWithCurrentAnchors(horizontal: false, 115);
    }

    /// <summary>One tile per collection of the table, with the server's progress where it reports some, most cards first.</summary>
    public void SetCollectionGridData(List<Data.Collection> collections)
    {
        if (_collectionGridview == null) return;
        var tiles = CollectionTiles(collections);
        foreach (var tile in tiles)
        {
            // Both actions capture the tile itself, so the detail and the claim work on the very
            // object held by the grid.
            var record = tile;
            // The click only sends the request; the detail opens when the cards arrive. Missing
            // card data becomes an empty list, which shows every card as uncollected.
            record.OnClick = () => Managers.Game.GetCollectionCard(record.Id,
                () => OnClickCollection(record, Managers.Game._collectionCard?.data ?? new List<CollectionCard>()), null);
            record.GetReward = () => PostCollection(record.Id.ToString(CultureInfo.InvariantCulture), record, null);
        }
        // The old rows are cleared before the new list is loaded, and the update comes last so
        // that it draws the new rows.
        _collectionGridview.ClearData();
        _collectionGridview.OnLoadData(tiles);
        _collectionGridview.ListUpdate();
    }

    /// <summary>The tiles of the static collections with the reply's counts, highest count first (equal counts in table order).</summary>
    public static List<CollectionData> CollectionTiles(IEnumerable<Data.Collection> collections)
    {
        // The static table decides which tiles exist. Without the table there are none, whatever
        // the server reports.
        var rows = Managers.StaticData.Collections?.Values.ToList() ?? new List<S_Collection>();
        var tiles = rows.Select(row => new CollectionData
        {
            Id = row.id, Name = row.Name ?? "", Code = row.code ?? "", TotalCardCount = row.cards?.Count ?? 0,
            Rewards = row.reward_items ?? new List<Reward>(),
        }).ToList();
        foreach (var entry in collections)
        {
            // An entry whose collection id is not in the static table is skipped rather than given
            // a tile without name or rewards.
            if (tiles.FirstOrDefault(t => t.Id == entry.collection) is not { } tile) continue;
            tile.CollectCardCount = entry.collect_cards_count;
            tile.TotalCardCount = entry.total_cards_count;
            // Complete means that the two server counts are equal: 12 of 12 is complete, 11 of 12
            // is not. The server's total has just replaced the static card count, so the gauge and
            // this flag agree.
            tile.IsCompleted = entry.collect_cards_count == entry.total_cards_count;
            tile.ReceivedReward = entry.is_received_reward;
        }
        // OrderByDescending is a stable sort: counts 3, 5, 3 come out as 5, 3, 3, with the two
        // threes still in their earlier order.
        return tiles.OrderByDescending(t => t.CollectCardCount).ToList();
    }

    public void OnClickCollection(CollectionData collectionData, List<CollectionCard> collectionCards)
    {
        Managers.Analytics.SendEvent("clicked_collectionDetail", "collection_code", collectionData.Code, true);
        // The last detail's cells must go first, or its rewards would stand beside the new ones.
        DestroyRewardObjects();
        Rect(GameObjects.CollectionGridView)?.GameObject.SetActive(false);
        Rect(GameObjects.CollectionDetail)?.GameObject.SetActive(true);
        if (Get<Slider>((int)Sliders.DetailSlider) is { } slider)
        {
            // The maximum is set before the value, so the value is never set against the previous
            // collection's maximum.
            slider.MaxValue = collectionData.TotalCardCount;
            slider.Value = collectionData.CollectCardCount;
        }
        // With 3 cards collected out of 12 the text reads "3/12".
        if (GetText((int)Texts.GaugeText) is { } gauge)
            gauge.Value = collectionData.CollectCardCount.ToString(CultureInfo.InvariantCulture) + "/" + collectionData.TotalCardCount.ToString(CultureInfo.InvariantCulture);
        if (Rect(GameObjects.Rewards) is { } rewards && rewards.Transform.ChildCount > 0)
        {
            // The first child serves as the template for each cell, so a container without
            // children shows no rewards. Each new cell is recorded so that it can be destroyed
            // later.
            var template = rewards.Transform.GetChild(0).GameObject;
            foreach (var reward in RewardOrder.ByGoods(collectionData.Rewards))
                instantiatedRewards.Add(RewardCells.Add(template, rewards.Transform, reward, reward.max_quantity).GameObject);
        }
        SetCollectionDetailGridData(collectionCards, collectionData.Id, collectionData.Code);
    }

    public void SetCollectionDetailGridData(List<CollectionCard> collectionData, int collectionId, string collectionCode)
    {
        if (_collectionDetailGridview == null) return;
        _collectionDetailGridview.ClearData();
        var cards = CollectionCards(collectionData, collectionId).Select(c =>
        {
            // The card's click action captures this record, which already carries all that the
            // card popup shows, so opening the popup needs no further request.
            var record = new CollectionDetailData
            {
                ID = c.Card.id, IsCollected = c.Collected, Name = c.Card.Name ?? "", Rating = c.Card.rating ?? "",
                CollectionCode = collectionCode, Slime = CollectionDetailData.SlimeOf(c.Card), ShowItemRating = false,
            };
            record.OnClick = () => OnClickCollectionCard(record);
            return record;
        }).ToList();
        _collectionDetailGridview.OnLoadData(cards);
        _collectionDetailGridview.ListUpdate();
    }

    /// <summary>The collection's cards in card-table order, every card the reply lists counted as collected and moved to the front.</summary>
    public static List<(S_CollectionCard Card, bool Collected)> CollectionCards(IEnumerable<CollectionCard> collected, int collectionId)
    {
        // An id missing from the static table gives an empty member list, and so an empty grid.
        var members = Managers.StaticData.Collections?.GetValueOrDefault(collectionId)?.cards ?? new List<int>();
        // Filtering the card table, rather than walking the member ids, is what gives the result
        // the table's order.
        var table = Managers.StaticData.CollectionCards?.Values.Where(c => members.Contains(c.id)).ToList() ?? new List<S_CollectionCard>();
        // The set makes repeated ids in the reply harmless. Ids outside this collection have no
        // effect, since only member cards are tested against it.
        var owned = collected.Select(c => c.card).ToHashSet();
        // Two passes over the same list keep the order within each group: cards 1, 2, 3, 4 with
        // only 3 collected become 3, 1, 2, 4.
        return table.Where(c => owned.Contains(c.id)).Select(c => (c, true))
            .Concat(table.Where(c => !owned.Contains(c.id)).Select(c => (c, false))).ToList();
    }

    public void OnClickCollectionCard(CollectionDetailData itemData)
    {
        var popup = Managers.UI.ShowPopupUI<UI_PopupCollectionCard>();
        // The arguments are evaluated only when a popup was created, so the closing action always
        // has one to close.
        popup?.SetData(itemData.Slime, itemData.Name, itemData.CollectionCode, itemData.Rating, itemData.IsCollected, () => popup.ClosePopupUI(true));
    }

    /// <summary>Claims a complete collection's reward; the reward popup's confirm marks the tile received.</summary>
    public void PostCollection(string collection_id, CollectionData collectionData, Action? callback)
    {
        // The packet is only queued here; the outcome arrives later in one of the two callbacks.
        var packet = new Packet(Define.HTTP_TYPE.Post, "/v1/item/collection/" + collection_id + "/");
        packet.SetCallback(text =>
        {
            Log.Info(LogTag, "PostCollection Succeed: " + text);
            Managers.Analytics.SendEvent("clicked_getReward_collection", "collection_code", collectionData.Code, true);
            // An unreadable reply leaves this null. The popup still opens, with null for both
            // rewards.
            var reward = DataJson.TryParse<CollectionRewardPacket>(text)?.data;
            var popup = Managers.UI.ShowPopupUI<UI_PopupCollectionComplete>();
            popup?.SetData(Managers.Localization.GetString(RewardTitleKey, "UITable"), collectionData.Code, collectionData.IsCompleted, () =>
            {
                // The flag changes on confirm, not on the reply, so the tile keeps its earlier
                // state while the popup is open. The update then redraws it from the changed
                // object.
                collectionData.ReceivedReward = true;
                _collectionGridview?.ListUpdate();
                popup.ClosePopupUI(true);
            }, reward?.reward, reward?.double_reward);
        }, text =>
        {
            Log.Info(LogTag, "PostCollection Fail: " + text);
            // The callback runs on failure only; a successful claim ends in the popup instead.
            callback?.Invoke();
        });
        Managers.PacketManager.AddPacket(packet);
    }

    public void DestroyRewardObjects()
    {
        foreach (var go in instantiatedRewards) Managers.Resource.Destroy(go);
        // Clearing the list keeps a later call from destroying the same objects a second time.
        instantiatedRewards.Clear();
    }

    private RectTransform? Rect(GameObjects member) => Get<RectTransform>((int)member);

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        // A clone gets its own list, so clearing its rewards cannot destroy the cells of the
        // screen it was copied from. Resetting the flag below lets its own Init run.
        instantiatedRewards = new List<GameObject>();
        _isInit = false;
    }
}
