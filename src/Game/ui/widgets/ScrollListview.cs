using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>
/// Drives a recycling list: holds the row records in display order, tells the view how many there are
/// and binds each row the view asks for through <see cref="ScrollItem"/>. Screens fill it by
/// <see cref="ClearData"/>, <see cref="OnLoadData{T}"/> and <see cref="ListUpdate"/>.
/// </summary>
public class ScrollListview : Behaviour
{
    private RecyclingListView? _listView;
    private InfiniteScrollView? _infiniteScrollView;

    public List<object> ScrollDatas { get; private set; } = new();
    /// <summary>The item template of the rows.</summary>
    public string PrefabName { get; set; } = "";
    public bool bIsInitHandlerCalled { get; protected set; }
    /// <summary>Use a paging component on the same object.</summary>
    public bool bInitInfiniteOption { get; set; } = true;

    public RecyclingListView ListView2
    {
        get => _listView ??= GetComponent<RecyclingListView>()
            ?? throw new InvalidOperationException($"The list on {GameObject.Path} needs a recycling list view.");
        set => _listView = value;
    }

    public InfiniteScrollView? infiniteScrollView => _infiniteScrollView ??= GetComponent<InfiniteScrollView>();

    protected override void Awake() => InitInfiniteScrollView();

    protected override void Start() => InitList();

    public void InitList()
    {
        if (bIsInitHandlerCalled) return;
        bIsInitHandlerCalled = true;
        ListView2.InitListView(ScrollDatas.Count, OnGetItemByIndex);
    }

    public void OnLoadData<T>(List<T> list)
    {
        if (bInitInfiniteOption && _infiniteScrollView != null) _infiniteScrollView.SetActiveLoadingText(false, InfiniteScrollView.LoadingKey);
        foreach (var item in list) ScrollDatas.Add(item!);
    }

    /// <summary>Shows exactly <see cref="ScrollDatas"/> where the list stands, binding every shown row again.</summary>
    public void ListUpdate()
    {
        ListView2.SetListItemCount(ScrollDatas.Count, resetPosition: false);
        ListView2.RefreshAllShownItems();
    }

    /// <summary>Empties the list and scrolls back to its top; an empty list is left alone.</summary>
    public virtual void ClearData()
    {
        if (ScrollDatas.Count == 0) return;
        ScrollDatas.Clear();
        ListView2.ResetPosition();
        ListUpdate();
    }

    public virtual RecyclingListItem? OnGetItemByIndex(RecyclingListView view, int index) => BindItem(view.NewItem(PrefabName), index);

    public void ForceInit() { }

    public void InitInfiniteScrollView()
    {
        if (!bInitInfiniteOption || GetComponent<InfiniteScrollView>() is not { } paging) return;
        _infiniteScrollView = paging;
        paging.threshold = 0;
        paging.bUseLoadingText = true;
    }

    protected RecyclingListItem BindItem(RecyclingListItem item, int index)
    {
        if (!item.IsInitHandlerCalled) item.IsInitHandlerCalled = true;
        ScrollRows.Bind(item, ScrollDatas[index]);
        return item;
    }

    protected override void OnCloned(CloneMap map)
    {
        ScrollDatas = new List<object>();
        _listView = null;
        _infiniteScrollView = null;
        bIsInitHandlerCalled = false;
    }
}
