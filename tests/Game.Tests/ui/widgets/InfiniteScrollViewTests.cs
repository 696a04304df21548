/*
 * Tests endless paging on a scroll area built from a small inline template. Build prepares the
 * texts, creates the list and its content and returns the paging component with its ScrollRect.
 * Most tests then call Init with a page callback and pass normalized positions straight to one of
 * the watchers, counting the requests. The last test scrolls with real wheel input instead, which
 * covers the path from the ScrollRect to the watcher.
 */
using System.Numerics;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Support;
using Hatchery.UI.Widgets;

namespace Hatchery.Game.Tests.UI.Widgets;

/// <summary>Endless paging over a scroll area: the watchers, the loading label and the end of the pages.</summary>
public sealed class InfiniteScrollViewTests : IDisposable
{
    /// <summary>
    /// Holds the text for the end of the pages, which a test later expects in the label.
    /// </summary>
    private readonly HeadlessHost _host = TestHosts.New(new MemoryStringTables()
        .Add("ko-KR", "ScrollViewCodeTable", ("SUCCESSLOADALL", "모두 불러왔어요.")));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The content is 3000 long on the scrolling axis, against a view of 600 by 400, so there is
    /// room to scroll. The horizontal flag swaps both the allowed axis and the long side.
    /// </summary>
    private (InfiniteScrollView Paging, ScrollRect Area) Build(bool horizontal = false)
    {
        var texts = false;
        Managers.Localization.Init(ok => texts = ok);
        // The texts have to be loaded before the list is built, as its label looks them up.
        _host.RunUntil(() => texts, 1);
        var go = ScreenTemplateLoader.Create().Load($"""
            <Object name="Canvas" canvas="UI">
              <Image name="List" color="#00000000" add="ScrollRect,InfiniteScrollView" size="600,400" horizontal="{(horizontal ? "true" : "false")}" vertical="{(horizontal ? "false" : "true")}" content="Content">
                <Object name="Content" anchor="top-left" pivot="0,1" size="{(horizontal ? "3000,400" : "600,3000")}"/>
              </Image>
            </Object>
            """, "paging.prefab").Instantiate();
        _host.Step();
        var list = go.Transform.Find("List")!.GameObject;
        var paging = list.GetComponent<InfiniteScrollView>()!;
        paging.bUseLoadingText = true;
        return (paging, list.GetComponent<ScrollRect>()!);
    }

    /// <summary>
    /// A vertical position of 0 is the bottom. The threshold of 0.1 is itself included, while 0.2
    /// is still too far away.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1)]
    [InlineData(0.1f, 1)]
    [InlineData(0.2f, 0)]
    public void Near_the_end_the_next_page_is_asked_for_with_the_loading_label(float y, int pages)
    {
        var (paging, _) = Build();
        var asked = 0;
        paging.Init(() => asked++, isAddNext: false, isRegacy: false, isReverse: false);

        paging.OnScroll(new Vector2(0, y));

        Assert.Equal(pages, asked);
        // The pattern also fails on a null label, so the case without a request passes whether the
        // label is hidden or was never made.
        Assert.Equal(pages == 1, paging.LoadingText is { GameObject.ActiveSelf: true, Value: "LOADING" });
    }

    [Fact]
    public void Every_change_past_the_threshold_asks_again_unless_the_owner_is_loading_and_none_after_the_last_page()
    {
        var (paging, _) = Build();
        var asked = 0;
        paging.Init(() => asked++, isAddNext: false, isRegacy: false, isReverse: false);

        paging.OnScroll(new Vector2(0, 0.05f));
        paging.OnScroll(new Vector2(0, 0.04f));
        paging.loadingStatus = Hatchery.Core.Define.API_LOADING.LOADING;
        paging.OnScroll(new Vector2(0, 0.03f));
        paging.OnScrollRegacy(new Vector2(0, 0.03f));
        paging.loadingStatus = Hatchery.Core.Define.API_LOADING.COMPLETE;
        paging.SetScrollEnd(InfiniteScrollView.EndKey);
        paging.OnScroll(new Vector2(0, 0.02f));

        // Five calls give three requests: the one after SetScrollEnd asks for nothing, and one of
        // the two made under LOADING is dropped.
        Assert.Equal(3, asked);
        Assert.Equal("모두 불러왔어요.", paging.LoadingText!.Value);
        Assert.True(paging.LoadingText.GameObject.ActiveSelf);
    }

    [Fact]
    public void Hiding_the_label_before_it_exists_makes_none_and_it_hangs_under_the_content_as_wide_as_the_view()
    {
        var (paging, area) = Build();

        // Hiding must not create the label as a side effect; it is made when first shown.
        paging.SetActiveLoadingText(false, "LOADING");
        Assert.Null(paging.LoadingText);
        paging.SetActiveLoadingText(true, "LOADING");

        var rect = paging.LoadingText!.RectTransform;
        Assert.Same(area.Content, rect.Parent);
        // The width of 600 is that of the view, not of the content, and the label is 300 high.
        Assert.Equal(new Vector2(600, 300), rect.SizeDelta);
        Assert.Equal((0.5f, 1f), (rect.AnchorMin.X, rect.Pivot.Y));
    }

    [Fact]
    public void The_reverse_watcher_grows_at_the_top_and_an_area_scrolling_sideways_pages_by_x()
    {
        var (paging, _) = Build(horizontal: true);
        var asked = 0;
        paging.Init(() => asked++, isAddNext: false, isRegacy: false, isReverse: true);

        paging.OnScrollReverse(new Vector2(0.95f, 0));
        // Here x is in the middle and y at its end, so a watcher reading y on a sideways area
        // would ask once too often. The calls at 0.95 and 0.05 account for the two requests.
        paging.OnScrollReverse(new Vector2(0.5f, 1));
        paging.OnScroll(new Vector2(0.05f, 1));

        Assert.Equal(2, asked);
    }

    [Fact]
    public void Pulling_past_the_top_refreshes_once_per_change_and_the_list_returns_to_its_top_after_the_frame()
    {
        var (paging, area) = Build();
        var refreshes = 0;
        paging.Init(() => { }, () => refreshes++);
        area.VerticalNormalizedPosition = 0.5f;

        // Positions above 1 lie past the top, so 1.05 and 1.02 refresh once each and 0.9 does not.
        paging.OnScrollWithRefresh(new Vector2(0, 1.05f));
        paging.OnScrollWithRefresh(new Vector2(0, 1.02f));
        paging.OnScrollWithRefresh(new Vector2(0, 0.9f));
        // The position is still 0.5 here because the return to the top waits for the frame;
        // checking before and after the step pins down that delay.
        Assert.Equal(0.5f, area.VerticalNormalizedPosition, 3);
        _host.Step();

        Assert.Equal(2, refreshes);
        Assert.Equal(1f, area.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_to_the_end_and_pages_there()
    {
        var (paging, area) = Build();
        var asked = 0;
        paging.Init(() => asked++, isAddNext: false, isRegacy: false, isReverse: false);
        // The wheel acts on what lies under the pointer, so it has to rest on the list first.
        _host.ScriptedInput.MovePointer(_host.ScreenPointOf("Canvas/List"));

        // Stops at the first request, and after 40 frames at the latest, so a list that never
        // pages fails the test instead of hanging it.
        for (var i = 0; i < 40 && asked == 0; i++)
        {
            _host.ScriptedInput.Scroll(-1);
            _host.Step();
        }

        Assert.True(asked > 0);
        Assert.True(area.VerticalNormalizedPosition < 0.1f);
    }
}
