/*
 * Checks that recycling lists and grids make items just for the visible stretch of their content,
 * reuse them while scrolling, and size the content as if every item existed. Setup and SetupAcross
 * build a scroll view whose content holds inactive templates, and each test passes a callback that
 * takes an item by template name with NewItem and fills it through Fill. After a count change, a
 * jump or a drag, the tests mostly step the host so that layout and drawing catch up before they
 * read shown items, texts or screen rectangles. Expected numbers follow from item sizes, spacing
 * and the 600 × 400 view.
 */
using System.Numerics;
using Hatchery.Engine.Objects;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.UI;

public class RecyclingViewTests
{
    /// <summary>A 600 × 400 scroll view whose content holds inactive templates "Row" (100 high) and "Header" (200 high).</summary>
    private static (UiTestScene Scene, ScrollRect Scroll, T View) Setup<T>() where T : RecyclingView, new()
    {
        var scene = new UiTestScene();
        var view = UiTestScene.ImageOf(scene.Root, "List", new(600, 400));
        view.AddComponent<Mask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        var content = UiTestScene.Element(view.RectTransform, "Content", new(0, 0));
        // Anchored along the view's top edge with its pivot at the top, the content grows
        // downwards, so AnchoredPosition.Y equals the distance scrolled.
        content.AnchorMin = new(0, 1);
        content.AnchorMax = new(1, 1);
        content.Pivot = new(0.5f, 1);
        scroll.Content = content;
        foreach (var (name, height) in new[] { ("Row", 100f), ("Header", 200f) })
        {
            var template = UiTestScene.ImageOf(content, name, new(0, height));
            template.RectTransform.AnchorMin = new(0, 1);
            template.RectTransform.AnchorMax = new(1, 1);
            UiTestScene.Element(template.RectTransform, "Label").GameObject.AddComponent<Engine.UI.Text>();
            // Templates are inactive so that they are not drawn as rows themselves, but they stay
            // children of the content and must be subtracted when made items are counted.
            template.GameObject.SetActive(false);
        }
        var recycling = view.AddComponent<T>();
        scene.Host.Step();
        return (scene, scroll, recycling);
    }

    /// <summary>
    /// Binds an item to its text. IsInitHandlerCalled stays set on a reused item, so firstUses
    /// receives an item just once however often it is bound again, which lets a test tell new items
    /// from reused ones.
    /// </summary>
    private static RecyclingListItem Fill(RecyclingListItem item, string text, List<RecyclingListItem>? firstUses = null)
    {
        if (!item.IsInitHandlerCalled)
        {
            item.IsInitHandlerCalled = true;
            firstUses?.Add(item);
        }
        item.GetComponentInChildren<Engine.UI.Text>()!.Value = text;
        return item;
    }

    [Fact]
    public void A_list_destroyed_during_a_frame_with_its_scroll_rect_does_not_lay_itself_out_in_that_frame()
    {
        var (scene, scroll, list) = Setup<RecyclingListView>();
        using var _ = scene;
        list.InitListView(10, (view, index) => Fill(view.NewItem("Row"), "Row " + index));
        scene.Host.Step();

        // The destroyer sits on the root, outside the object it destroys, so its Update can remove
        // the scroll rect and the list together in the middle of a frame.
        scene.Root.GameObject.AddComponent<DestroyOnUpdate>().Target = scroll.GameObject;
        // The frame has to run to its end without an exception although the list is destroyed on
        // the way; the assertion after it confirms that the list went with its object.
        scene.Host.Step();

        Assert.True(list.IsDestroyed);
    }

    private sealed class DestroyOnUpdate : Behaviour
    {
        public GameObject? Target { get; set; }

        protected internal override void Update()
        {
            // The pattern skips a target that is null or already destroyed, so later frames do not
            // destroy it again.
            if (Target is { IsDestroyed: false } target) EngineObject.Destroy(target);
        }
    }

    [Fact]
    public void List_makes_only_visible_rows_and_reuses_them_while_scrolling()
    {
        var (scene, scroll, list) = Setup<RecyclingListView>();
        using var _ = scene;
        var asked = new List<int>();
        list.InitListView(100, (view, index) =>
        {
            asked.Add(index);
            return Fill(view.NewItem("Row"), "Row " + index);
        });
        scene.Host.Step();
        // Rows of 100 in a view of 400 fill it exactly with 0 to 3, while the content is still
        // sized for all the rows: 100 × 100 = 10,000. Order() is used because ShownItems need not
        // be sorted by index.
        Assert.Equal([0, 1, 2, 3], list.ShownItems.Select(i => i.ItemIndex).Order());
        Assert.Equal(10_000, scroll.Content!.Rect.Height);

        list.MovePanelToItemIndex(50);
        scene.Host.Step();
        Assert.Contains("Row 50", scene.Host.Rendered.Texts);
        Assert.DoesNotContain("Row 0", scene.Host.Rendered.Texts);
        // Row 96 starts at 9,600, which is also the furthest scroll, 10,000 - 400, so rows 96 to
        // 99 fill the view and the last one ends at its lower edge.
        list.MovePanelToItemIndex(96);
        scene.Host.Step();
        Assert.Equal(96, list.ShownItems.Min(i => i.ItemIndex));
        Assert.Equal(99, list.ShownItems.Max(i => i.ItemIndex));
        // Subtracts the Row template, leaving the items made over three positions. Four fill the
        // view and one spare is allowed; without reuse the count would be near twelve.
        var made = scroll.Content.Children.Count(c => c.GameObject.Name == "Row") - 1;
        Assert.InRange(made, 4, 5);
        Assert.Equal(
            UiTestScene.ScreenRect(list.ShownItemByIndex(99)!.RectTransform).YMax,
            UiTestScene.ScreenRect(scroll.GameObject.RectTransform!).YMax, 1);
    }

    [Fact]
    public void Count_changes_keep_the_position_unless_reset_and_refresh_binds_shown_items_again()
    {
        var (scene, scroll, list) = Setup<RecyclingListView>();
        using var _ = scene;
        var version = "a";
        // The callback reads version each time it runs, so changing the variable alters nothing on
        // screen until the shown items are bound again.
        list.InitListView(20, (view, index) => Fill(view.NewItem("Row"), $"{version}{index}"));
        list.MovePanelToItemIndex(10);
        scene.Host.Step();
        list.SetListItemCount(30);
        // Row 10 starts at 10 × 100 = 1000, within the furthest scroll of 2000 - 400 = 1600. The
        // place must hold straight after the count changes, before another frame runs.
        Assert.Equal(1000, scroll.Content!.AnchoredPosition.Y, 1);
        version = "b";
        list.RefreshAllShownItems();
        scene.Host.Step();
        Assert.Contains("b10", scene.Host.Rendered.Texts);
        // Three rows are 300 high, less than the view, so there is nothing to scroll and all three
        // show from the top.
        list.SetListItemCount(3, resetPosition: true);
        scene.Host.Step();
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y, 1);
        Assert.Equal([0, 1, 2], list.ShownItems.Select(i => i.ItemIndex).Order());
    }

    [Fact]
    public void A_header_template_takes_its_own_height_and_first_use_is_marked_once()
    {
        var (scene, scroll, list) = Setup<RecyclingListView>();
        using var _ = scene;
        var firstUses = new List<RecyclingListItem>();
        list.InitListView(10, (view, index) =>
            Fill(view.NewItem(index == 0 ? "Header" : "Row"), index == 0 ? "Header" : "Row " + index, firstUses));
        scene.Host.Step();
        var row1 = UiTestScene.ScreenRect(list.ShownItemByIndex(1)!.RectTransform);
        var header = UiTestScene.ScreenRect(list.ShownItemByIndex(0)!.RectTransform);
        Assert.Equal(200, header.Height, 1);
        // Row 1 must start where the 200-high header ends, so offsets come from each item's own
        // height and not from one common row height.
        Assert.Equal(header.YMax, row1.Y, 1);
        Assert.Equal(200 + 9 * 100, scroll.Content!.Rect.Height, 1);
        var made = firstUses.Count;
        list.RefreshAllShownItems();
        list.MovePanelToItemIndex(3);
        // An item marked as new twice would appear twice in the list and make the distinct count
        // smaller than the full count.
        Assert.Equal(firstUses.Distinct().Count(), firstUses.Count);
        // At the top the header and rows 1 and 2 fill the view. Row 3 starts at 200 + 2 × 100 =
        // 400, and from there rows 3 to 6 fill it, so with two rows at hand at most two more are
        // needed.
        Assert.True(firstUses.Count <= made + 2, "items are reused, not made afresh");
    }

    [Fact]
    public void Grid_gives_row_and_column_and_shows_only_visible_rows()
    {
        var (scene, scroll, grid) = Setup<RecyclingGridView>();
        using var _ = scene;
        // The cell size replaces the template's own 100 height and stretched width, as the last
        // assertion of the test checks.
        grid.CellSize = new Vector2(180, 120);
        grid.Spacing = new Vector2(10, 20);
        grid.Columns = 3;
        var cells = new List<(int Index, int Row, int Column)>();
        grid.InitGridView(30, (view, index, row, column) =>
        {
            cells.Add((index, row, column));
            return Fill(view.NewItem("Row"), $"{row},{column}");
        });
        scene.Host.Step();
        // Rows repeat every 120 + 20 = 140, so rows 0 to 2 cover 0..400 and row 3 would start at
        // 420, outside the view: 3 rows × 3 columns = 9 cells.
        Assert.Equal(9, grid.ShownItems.Count);
        // Index 5 in three columns is row 5 / 3 = 1 and column 5 % 3 = 2.
        Assert.Contains((5, 1, 2), cells);
        Assert.Equal(10 * 120 + 9 * 20, scroll.Content!.Rect.Height, 1);
        var cell = UiTestScene.ScreenRect(grid.ShownItemByIndex(4)!.RectTransform);
        var origin = UiTestScene.ScreenRect(scroll.Content);
        // Index 4 is row 1, column 1, so it lies one step across, 180 + 10 = 190, and one step
        // down, 120 + 20 = 140, from the content's corner.
        Assert.Equal(origin.X + 190, cell.X, 1);
        Assert.Equal(origin.Y + 140, cell.Y, 1);
        Assert.Equal(new Vector2(180, 120), cell.Size);
    }

    /// <summary>A 600 × 400 view that scrolls across; its content holds templates "Card" (150 wide) and "Wide" (300 wide), 300 high.</summary>
    private static (UiTestScene Scene, ScrollRect Scroll, RecyclingListView List) SetupAcross()
    {
        var scene = new UiTestScene();
        var view = UiTestScene.ImageOf(scene.Root, "Cards", new(600, 400));
        view.AddComponent<Mask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        scroll.MovementType = MovementType.Clamped;
        // Without inertia the content stays where a drag leaves it, so positions measured after
        // release do not drift between frames.
        scroll.Inertia = false;
        var content = UiTestScene.Element(view.RectTransform, "Content", new(0, 0));
        // The content hangs on the view's left edge and stretches over its height, so the list has
        // just its width to set.
        content.AnchorMin = new(0, 0);
        content.AnchorMax = new(0, 1);
        scroll.Content = content;
        foreach (var (name, width) in new[] { ("Card", 150f), ("Wide", 300f) })
        {
            var template = UiTestScene.ImageOf(content, name, new(width, 300), position: new(0, -20));
            UiTestScene.Element(template.RectTransform, "Label").GameObject.AddComponent<Engine.UI.Text>();
            template.GameObject.SetActive(false);
        }
        var list = view.AddComponent<RecyclingListView>();
        list.Arrangement = ListArrangement.LeftToRight;
        list.PaddingLeft = 10;
        list.ItemSpacing = 10;
        scene.Host.Step();
        return (scene, scroll, list);
    }

    [Fact]
    public void A_list_across_makes_only_the_cards_in_view_left_to_right_and_reuses_them()
    {
        var (scene, scroll, list) = SetupAcross();
        using var _ = scene;
        list.InitListView(100, (view, index) => Fill(view.NewItem(index == 2 ? "Wide" : "Card"), "Card " + index));
        scene.Host.Step();

        // 10 + 150 + 10 + 150 + 10 + 300 = 630 reaches past the 600-wide view: the third card shows, the fourth does not.
        Assert.Equal([0, 1, 2], list.ShownItems.Select(i => i.ItemIndex).Order());
        // Left padding, 99 cards of 150, the one wide card of 300 and 99 gaps of 10 make 16,150;
        // no gap follows the last card.
        Assert.Equal(10 + 99 * 150 + 300 + 99 * 10, scroll.Content!.Rect.Width, 1);
        var view = UiTestScene.ScreenRect(scroll.GameObject.RectTransform!);
        var first = UiTestScene.ScreenRect(list.ShownItemByIndex(0)!.RectTransform);
        var second = UiTestScene.ScreenRect(list.ShownItemByIndex(1)!.RectTransform);
        var wide = UiTestScene.ScreenRect(list.ShownItemByIndex(2)!.RectTransform);
        Assert.Equal(view.X + 10, first.X, 1);
        Assert.Equal(first.XMax + 10, second.X, 1);
        Assert.Equal(300, wide.Width, 1);
        Assert.Equal(300, first.Height, 1);
        Assert.Equal(view.Center.Y + 20, first.Center.Y, 1);   // the template's own vertical place

        list.MovePanelToItemIndex(50);
        scene.Host.Step();
        // Card 50 lands flush with the view's left edge, so the jump goes to the card itself and
        // not to the gap before it.
        Assert.Equal(view.X, UiTestScene.ScreenRect(list.ShownItemByIndex(50)!.RectTransform).X, 1);
        Assert.Contains("Card 50", scene.Host.Rendered.Texts);
        Assert.DoesNotContain("Card 0", scene.Host.Rendered.Texts);
        list.MovePanelToItemIndex(99);
        scene.Host.Step();
        // Card 99 cannot reach the left edge because the content ends first; clamping leaves its
        // right edge on the view's right edge.
        Assert.Equal(view.XMax, UiTestScene.ScreenRect(list.ShownItemByIndex(99)!.RectTransform).XMax, 1);
        // One child is the template. Cards repeat every 160, so a 600-wide view touches at most
        // five at once, and the range leaves room for one spare.
        Assert.InRange(scroll.Content.Children.Count(c => c.GameObject.Name == "Card") - 1, 4, 6);
    }

    [Fact]
    public void A_list_across_scrolls_by_drag_and_wheel_and_count_changes_keep_its_place()
    {
        var (scene, scroll, list) = SetupAcross();
        using var _ = scene;
        list.InitListView(40, (view, index) => Fill(view.NewItem("Card"), "Card " + index));
        scene.Host.Step();

        // Dragging left (less the few pixels before a press becomes a drag) brings later cards into view.
        scene.Host.DragAt(new Vector2(700, 960), new Vector2(-320, 0));
        scene.Host.Step();
        // Scrolling right moves the content left, so its X is negative and is turned round to give
        // a distance.
        var scrolled = -scroll.Content!.AnchoredPosition.X;
        Assert.InRange(scrolled, 250, 320);
        // Takes off the padding and divides by the 160 step. With 310 scrolled, (310 - 10) / 160
        // gives card 1 and (310 + 600 - 10) / 160 gives card 5. Over the whole accepted range
        // 250..320 both view edges fall on cards, not in gaps, so the division holds.
        Assert.Equal((int)((scrolled - 10) / 160), list.ShownItems.Min(i => i.ItemIndex));
        Assert.Equal((int)((scrolled + 600 - 10) / 160), list.ShownItems.Max(i => i.ItemIndex));
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y, 1);

        // The wheel turned towards the player moves on to the right, as it moves down a list.
        scene.Host.ScriptedInput.MovePointer(new Vector2(540, 960));
        scene.Host.ScriptedInput.Scroll(-1);
        scene.Host.Step();
        // One notch is worth 100 pixels, added to wherever the drag ended.
        Assert.Equal(-(scrolled + 100), scroll.Content.AnchoredPosition.X, 1);

        list.SetListItemCount(60);
        scene.Host.Step();
        Assert.Equal(-(scrolled + 100), scroll.Content.AnchoredPosition.X, 1);
        // Two cards need 10 + 150 + 10 + 150 = 320 of the 600 pixels, so after the reset both show
        // and the content rests at 0.
        list.SetListItemCount(2, resetPosition: true);
        scene.Host.Step();
        Assert.Equal(0, scroll.Content.AnchoredPosition.X, 1);
        Assert.Equal([0, 1], list.ShownItems.Select(i => i.ItemIndex).Order());
    }
}
