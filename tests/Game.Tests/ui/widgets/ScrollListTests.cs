/*
 * Runs the scrolling list, grid and header list on a headless host, with small templates written
 * as XML instead of the game's prefabs. Records go in through OnLoadData and become visible rows
 * after ListUpdate and a host step. The sizes are fixed, a 400-high view over rows of 100, so the
 * number of shown rows and the scroll offsets can be worked out by hand. Bound rows are read back
 * through the engine view or from the rendered texts.
 */
using System.Numerics;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.UI.Widgets;

/// <summary>The list, grid and header list over the engine's recycling views: filling, clearing and binding rows.</summary>
public sealed class ScrollListTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A row that shows its record and counts how often it was bound.</summary>
    public sealed class RecordRow : Behaviour, ScrollItem
    {
        /// <summary>
        /// Tells a row that merely exists from one that has been given a record, which the header
        /// test relies on.
        /// </summary>
        public int Binds { get; private set; }

        public void Setdata(object data)
        {
            Binds++;
            GetComponentInChildren<Text>()!.Value = data.ToString()!;
        }
    }

    /// <summary>
    /// The kind names the components added to the scroll rect, and extra sets their properties as
    /// attributes. Row and Header are inactive patterns that the lists find by name. At 100 high,
    /// four rows fill the 400-high view.
    /// </summary>
    private static string ListXml(string kind, string extra = "") => $"""
        <Object name="Canvas" canvas="UI">
          <ScrollRect name="List" size="600,400" horizontal="false" movementType="Clamped" content="Content" add="{kind},InfiniteScrollView" {extra}>
            <Object name="Content" anchor="top-stretch" pivot="0.5,1">
              <Image name="Row" anchor="top-stretch" height="100" active="false" add="RecordRow"><Text name="Label"/></Image>
              <Image name="Header" anchor="top-stretch" height="150" active="false" add="RecordRow"><Text name="Label"/></Image>
            </Object>
          </ScrollRect>
        </Object>
        """;

    private GameObject Build(string xml)
    {
        var loader = ScreenTemplateLoader.Create();
        // The row type has to be registered before loading, because the XML refers to it by name.
        loader.Register<RecordRow>();
        var go = loader.Load(xml, "list.prefab").Instantiate();
        // The step lets the new components wake before a test uses them.
        _host.Step();
        return go.Transform.Find("List")!.GameObject;
    }

    private ScrollListview List(string extra = "") =>
        Build(ListXml("RecyclingListView,ScrollListview", "ScrollListview.prefabName=\"Row\" " + extra)).GetComponent<ScrollListview>()!;

    /// <summary>
    /// Three columns of 100-high cells put 60 records on 20 lines, about 2000 high and well beyond
    /// the 400-high view.
    /// </summary>
    private ScrollGridview Grid() =>
        Build(ListXml("RecyclingGridView,ScrollGridview", "ScrollGridview.prefabName=\"Row\" RecyclingGridView.cellSize=\"100,100\" RecyclingGridView.columns=\"3\""))
            .GetComponent<ScrollGridview>()!;

    private List<string> Shown()
    {
        _host.Step();
        return _host.Rendered.Texts.ToList();
    }

    /// <summary>
    /// A row outside the view has no shown item, so asking for its text fails instead of returning
    /// something empty.
    /// </summary>
    private static Func<int, string> RowText(ScrollListview list) =>
        i => list.ListView2.ShownItemByIndex(i)!.GetComponentInChildren<Text>()!.Value;

    private static List<string> Rows(string prefix, int count) => Enumerable.Range(0, count).Select(i => prefix + i).ToList();

    [Fact]
    public void Two_loads_without_a_clear_show_both_in_order_and_only_the_visible_rows_are_bound()
    {
        var list = List();

        list.OnLoadData(Rows("a", 2));
        list.OnLoadData(Rows("b", 20));
        list.ListUpdate();

        _host.Step();
        Assert.Equal(["a0", "a1", "b0", "b1"], Enumerable.Range(0, 4).Select(RowText(list)));
        // There are 22 records, but 400 / 100 leaves room for four rows. The rendered texts are
        // counted as well, to catch rows that are drawn without being listed.
        Assert.Equal(4, list.ListView2.ShownItems.Count);
        Assert.Equal(4, _host.Rendered.Texts.Count());
    }

    [Fact]
    public void Clearing_an_empty_list_or_grid_moves_nothing()
    {
        var list = List();
        var grid = Grid();
        // An offset of 37 is neither the top nor a row boundary, so a reset or a snap to a row
        // would show.
        list.ListView2.ScrollRect.Content!.AnchoredPosition = new Vector2(0, 37);
        grid.GridView.ScrollRect.Content!.AnchoredPosition = new Vector2(0, 37);

        list.ClearData();
        grid.ClearData();

        Assert.Equal(37, list.ListView2.ScrollRect.Content.AnchoredPosition.Y);
        Assert.Equal(37, grid.GridView.ScrollRect.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void A_refilled_list_starts_at_its_top_while_a_refilled_grid_keeps_its_place()
    {
        var list = List();
        var grid = Grid();
        // Method pairs let one loop fill both widgets without a common type.
        foreach (var (datas, update) in new (Action<List<string>>, Action)[] { (list.OnLoadData, list.ListUpdate), (grid.OnLoadData, grid.ListUpdate) })
        {
            datas(Rows("r", 60));
            update();
        }
        _host.Step();
        list.ListView2.ScrollRect.VerticalNormalizedPosition = 0.5f;
        grid.GridView.ScrollRect.VerticalNormalizedPosition = 0.5f;
        _host.Step();

        list.ClearData();
        grid.ClearData();
        list.OnLoadData(Rows("r", 60));
        grid.OnLoadData(Rows("r", 60));
        list.ListUpdate();
        grid.ListUpdate();
        _host.Step();

        Assert.Equal(0, list.ListView2.ScrollRect.Content!.AnchoredPosition.Y);
        // Halfway down the grid is about (2000 - 400) / 2 = 800, so anything over 100 shows that
        // it did not go back to the top. The list, treated the same way, has to be at exactly 0.
        Assert.True(grid.GridView.ScrollRect.Content!.AnchoredPosition.Y > 100);
    }

    [Fact]
    public void Replacing_a_record_and_updating_redraws_that_row_where_the_list_stands()
    {
        var list = List();
        list.OnLoadData(Rows("r", 30));
        list.ListUpdate();
        list.ListView2.MovePanelToItemIndex(10);
        _host.Step();

        // The record is changed straight in the list's data, and nothing is redrawn until
        // ListUpdate. Row 11 spans 1100 to 1200, inside the view that starts at 10 × 100 = 1000,
        // and that offset has to stay.
        list.ScrollDatas[11] = "changed";
        list.ListUpdate();

        Assert.Contains("changed", Shown());
        Assert.Equal(1000, list.ListView2.ScrollRect.Content!.AnchoredPosition.Y);
    }

    [Fact]
    public void A_header_list_keeps_its_header_on_clear_and_binds_it_only_when_fetched_again()
    {
        var go = Build(ListXml("RecyclingListView,ScrollListHeaderview",
            "ScrollListHeaderview.prefabName=\"Row\" ScrollListHeaderview.headerPrefabName=\"Header\" ScrollListHeaderview.hasHeaderData=\"true\""));
        var list = go.GetComponent<ScrollListHeaderview>()!;
        // Made when the list woke, with its slot holding 0, but not bound.
        var header = list.ListView2.ShownItemByIndex(0)!.GetComponent<RecordRow>()!;
        Assert.Equal([0], list.ScrollDatas);
        Assert.Equal(0, header.Binds);

        // The header's record replaces the 0 in the first slot, and rows loaded afterwards follow
        // it.
        list.SetHeaderData("head");
        list.OnLoadData(Rows("r", 5));
        list.ListUpdate();
        Assert.Contains("head", Shown());

        list.ClearData();
        // Clearing drops the five rows but leaves the first slot, so the header remains as the one
        // shown item.
        Assert.Equal(["head"], list.ScrollDatas);
        Assert.Single(list.ListView2.ShownItems);
    }

    [Fact]
    public void The_lists_paging_asks_for_the_next_page_only_at_the_very_end_and_rows_arriving_hide_the_label()
    {
        var list = List();
        var paging = list.GetComponent<InfiniteScrollView>()!;
        var pages = 0;
        paging.Init(() => pages++, isAddNext: false, isRegacy: false, isReverse: false);
        list.OnLoadData(Rows("r", 30));
        list.ListUpdate();
        _host.Step();
        Assert.Equal(0f, paging.threshold);

        // Thirty rows leave 3000 - 400 = 2600 to scroll, so 0.05 is still 130 above the end. With
        // the threshold at 0 that must not ask for a page; position 0 is the very end.
        list.ListView2.ScrollRect.VerticalNormalizedPosition = 0.05f;
        _host.Step();
        Assert.Equal(0, pages);
        list.ListView2.ScrollRect.VerticalNormalizedPosition = 0f;
        _host.Step();
        Assert.Equal(1, pages);
        Assert.True(paging.LoadingText!.GameObject.ActiveSelf);

        // No ListUpdate follows, so loading the records is enough to hide the label.
        list.OnLoadData(Rows("s", 10));
        Assert.False(paging.LoadingText.GameObject.ActiveSelf);
    }
}
