/*
 * Exercises the popups about slime parts and collection cards for a freshly signed-up guest whose
 * slime data has been initialised. OpenList shows the card list for one part, Settle waits out its
 * page animation, and Row reads the six part cells of a card in enum order, so that a cell can be
 * picked by its CardParts value. Expected pages and gray cells are worked out from the static card
 * table and the player's collected parts.
 */
using Hatchery.Core.UI.Screens;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;
using Hatchery.Services.Data;
using Hatchery.UI.Popups;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.Ui.Popups;

/// <summary>The card popup, the card list of one part and the part popup, for a new player of the real local server.</summary>
public sealed class CollectionCardPopupTests : IDisposable
{
    private readonly GameRig _rig = GameRig.Start();

    public CollectionCardPopupTests()
    {
        _rig.LoadScreens();
        _rig.SignUpGuest();
        var done = false;
        Managers.Game.PostSlimeInit(() => done = true);
        _rig.RunUntil(() => done);
        Managers.Game.IsNeedUpdateProfile = true;
        Managers.Game.IsNeedUpdateParts = true;
    }

    public void Dispose() => _rig.Dispose();

    private static S_Parts Part(int id) => Managers.StaticData.Parts![id];

    private UI_PopupCollectionCardList OpenList(int partId)
    {
        var list = Managers.UI.ShowPopupUI<UI_PopupCollectionCardList>(BasicItem.CardListPopup)!;
        list.SetData(new ItemData(Part(partId), null));
        _rig.RunUntilIdle();
        _rig.Host.Step();
        return list;
    }

    /// <summary>
    /// Waits until a card exists and has stopped moving. While CardItem is null the pattern does
    /// not match, so this suits only a part that has at least one card.
    /// </summary>
    private void Settle(UI_PopupCollectionCardList list) => _rig.RunUntil(() => list.CardItem is { IsAnimationPlaying: false });

    private static bool Interactable(UI_Popup popup, string button) => popup.Transform.Find("CollectionContainer/" + button)!.GetComponent<Button>()!.Interactable;

    /// <summary>
    /// Finds the cells by enum name, in the order of the enum's values. Callers index the result
    /// with (int)CardParts.Items, which works as long as those values run from 0 without gaps.
    /// </summary>
    private static List<BasicItem> Row(Engine.Objects.GameObject root) =>
        Enum.GetNames<CardParts.Items>().Select(n => root.Transform.FindDeep(n)!.GetComponent<BasicItem>()!).ToList();

    [Fact]
    public void A_part_of_four_cards_pages_through_them_in_table_order_and_each_end_locks_its_button()
    {
        var list = OpenList(302);
        Settle(list);

        // The expected pages are the cards that use part 302, kept in the table's own order. The
        // count of 4 below pins the data that the page steps rely on.
        var cards = Managers.StaticData.CollectionCards!.Values.Where(c => c.parts!.Contains(302)).Select(c => c.id).ToList();
        Assert.Equal(cards, list.Pages.Select(p => p.ID));
        Assert.Equal(4, cards.Count);
        Assert.Equal((false, true), (Interactable(list, "LeftButton"), Interactable(list, "RightButton")));

        // The second press falls into the running animation and must be ignored, so two presses
        // move the index only from 0 to 1. Each later press waits for Settle and counts, ending at
        // 3.
        list.OnClickRightButton();
        list.OnClickRightButton();
        Assert.Equal(1, list.CurrentCardIndex);
        Settle(list);
        list.OnClickRightButton();
        Settle(list);
        list.OnClickRightButton();
        Settle(list);

        Assert.Equal(3, list.CurrentCardIndex);
        Assert.Equal(cards[3], list.CardItem!.Card!.Data!.ID);
        Assert.Equal((true, false), (Interactable(list, "LeftButton"), Interactable(list, "RightButton")));
        Assert.True(list.Transform.Find("CollectionContainer")!.GameObject.ActiveSelf);
        Assert.False(list.Transform.Find("NoCollectionContainer")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_list_outlines_the_part_it_was_opened_for_on_every_page_and_the_card_popup_outlines_none()
    {
        var list = OpenList(302);
        Settle(list);
        // Looks at two pages, because the outline has to be set again for each new card. Part 302
        // belongs to the eyes, so only that cell may carry it.
        for (var page = 0; page < 2; page++)
        {
            var outlined = Row(list.CardItem!.GameObject).Where(c => c.smallNewStroke!.ActiveSelf).ToList();
            Assert.Equal(Row(list.CardItem.GameObject)[(int)CardParts.Items.EyesItem], Assert.Single(outlined));
            list.OnClickRightButton();
            Settle(list);
        }

        var card = Managers.StaticData.CollectionCards![1];
        var popup = Managers.UI.ShowPopupUI<UI_PopupCollectionCard>()!;
        // Opened from a card and not from a part, so no cell has a reason to be outlined.
        popup.SetData(CollectionDetailData.SlimeOf(card), card.Name!, "default", card.rating!, true, null);
        _rig.Host.Step();
        Assert.DoesNotContain(Row(popup.GameObject), c => c.smallNewStroke!.ActiveSelf);
    }

    [Fact]
    public void The_card_popup_grays_the_parts_the_player_has_not_collected()
    {
        // The collected parts have to arrive first, as both the choice of card and the expected
        // gray state read them.
        Managers.Game.GetCollectionParts(null, null);
        _rig.RunUntilIdle();
        // Picks a card with both a missing and a collected part, so the loop below meets gray and
        // coloured cells alike. First throws if the table has no such card.
        var card = Managers.StaticData.CollectionCards!.Values.First(c => c.parts!.Any(p => !Managers.Game.CollectedParts.Contains(p))
            && c.parts!.Any(p => Managers.Game.CollectedParts.Contains(p)));
        var popup = Managers.UI.ShowPopupUI<UI_PopupCollectionCard>()!;
        popup.SetData(CollectionDetailData.SlimeOf(card), card.Name!, "default", card.rating!, false, null);
        _rig.Host.Step();

        var row = Row(popup.GameObject);
        foreach (var id in card.parts!)
        {
            // Maps the part's type to its cell and uses that as the index into the row; a type
            // without a cell would throw here.
            var cell = row[(int)CardParts.CellOf(Part(id).PartsType)!.Value];
            Assert.Equal(!Managers.Game.CollectedParts.Contains(id), cell.backImage!.Gray);
        }
    }

    [Fact]
    public void A_part_no_card_uses_shows_alone_without_page_buttons()
    {
        var list = OpenList(209);
        // Steps a fixed number of frames, since Settle would wait for a card that this part does
        // not have.
        _rig.Host.Step(40);

        Assert.True(list.Transform.Find("NoCollectionContainer")!.GameObject.ActiveSelf);
        Assert.False(list.Transform.Find("CollectionContainer")!.GameObject.ActiveSelf);
        Assert.Empty(list.Pages);
        Assert.Contains(Managers.Localization.GetString("이 파츠를 쓰는 컬렉션이 없어요", "UITable"), _rig.Host.Rendered.Texts);

        list.Transform.Find("BackButton")!.GetComponent<Button>()!.OnClick.Invoke();
        _rig.Host.Step();
        Assert.Equal(0, Managers.UI.PopupCount);
    }

    [Fact]
    public void The_part_popup_shows_the_part_as_a_cell_that_is_no_button_and_closes_by_its_action()
    {
        // Declared before it is assigned so that the closing action can capture the variable; by
        // the time of the click it holds the popup.
        UI_Popup? popup = null;
        popup = Managers.UI.ShowPopupUI<UI_PopupParts>(BasicItem.PartsPopup);
        ((UI_PopupParts)popup!).SetData(new ItemData(Part(601), null) { showTip = false }, () => popup.ClosePopupUI(true));
        _rig.Host.Step();

        Assert.False(((UI_PopupParts)popup).Cell!.thisButton!.Interactable);
        Assert.True(((UI_PopupParts)popup).Cell!.colorImage!.GameObject.ActiveSelf);
        _rig.Host.Click(popup.Transform.Find("CloseButton")!.GameObject);
        _rig.Host.Step();
        Assert.Equal(0, Managers.UI.PopupCount);
    }
}
