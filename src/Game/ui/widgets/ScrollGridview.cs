/*
 * Feeds a recycling grid from ScrollDatas, whose positions are the grid's item indexes. Start
 * hands the grid the current count and the callback that fetches and binds a cell. Later changes
 * take two steps: OnLoadData or ClearData alters the records, and ListUpdate makes the grid show
 * them; ClearData makes that call itself, OnLoadData does not. An optional paging component on the
 * same object is picked up in Awake.
 */
using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>
/// Drives a recycling grid as <see cref="ScrollListview"/> drives a list; clearing a grid keeps its
/// scroll position.
/// </summary>
public sealed class ScrollGridview : Behaviour
{
    private RecyclingGridView? _gridView;
    private InfiniteScrollView? _infiniteScrollView;

    public List<object> ScrollDatas { get; private set; } = new();
    public string PrefabName { get; set; } = "";
    public bool bIsInitHandlerCalled { get; private set; }
    public bool bInitInfiniteOption { get; set; } = true;

    public RecyclingGridView GridView
    {
        get => _gridView ??= GetComponent<RecyclingGridView>()
            ?? throw new InvalidOperationException($"The grid on {GameObject.Path} needs a recycling grid view.");
        set => _gridView = value;
    }

    public InfiniteScrollView? InfiniteScrollView => _infiniteScrollView;

    protected override void Awake() => InitInfiniteScrollView();

    protected override void Start() => InitList();

    public void InitList()
    {
        // Start and an earlier direct call can both get here; only the first sets up the grid.
        // Records loaded before then are already in the count.
        if (bIsInitHandlerCalled) return;
        bIsInitHandlerCalled = true;
        GridView.InitGridView(ScrollDatas.Count, OnGetItemByIndex);
    }

    public void OnLoadData<T>(List<T> list)
    {
        if (bInitInfiniteOption && _infiniteScrollView != null) _infiniteScrollView.SetActiveLoadingText(false, InfiniteScrollView.LoadingKey);
        // Appends after the records already held, so a next page continues the list; replacing the
        // content needs ClearData first.
        foreach (var item in list) ScrollDatas.Add(item!);
    }

    public void ListUpdate()
    {
        // The count goes first, so the refresh asks for cells by the new length; after a shrink,
        // an old index would run past the end of ScrollDatas.
        GridView.SetListItemCount(ScrollDatas.Count, resetPosition: false);
        GridView.RefreshAllShownItems();
    }

    public void ClearData()
    {
        if (ScrollDatas.Count == 0) return;
        ScrollDatas.Clear();
        ListUpdate();
    }

    public RecyclingListItem? OnGetItemByIndex(RecyclingGridView view, int index, int row, int column)
    {
        var item = view.NewItem(PrefabName);
        if (!item.IsInitHandlerCalled) item.IsInitHandlerCalled = true;
        ScrollRows.Bind(item, ScrollDatas[index]);
        return item;
    }

    public void InitInfiniteScrollView()
    {
        // Read when Awake runs, so turning the option off later does not detach a paging component
        // already found.
        if (!bInitInfiniteOption || GetComponent<InfiniteScrollView>() is not { } paging) return;
        _infiniteScrollView = paging;
        paging.threshold = 0;
        paging.bUseLoadingText = true;
    }

    protected override void OnCloned(CloneMap map)
    {
        // A new list rather than Clear, which would also empty the source's records if both held
        // the same list. The cached components are dropped so that the clone looks up its own.
        ScrollDatas = new List<object>();
        _gridView = null;
        _infiniteScrollView = null;
        bIsInitHandlerCalled = false;
    }
}
