using Hatchery.Engine.UI;

namespace Hatchery.UI.Widgets;

/// <summary>
/// A list whose element 0 is shown by its own header template; the rows follow from element 1 and
/// clearing keeps the header.
/// </summary>
public sealed class ScrollListHeaderview : ScrollListview
{
    public string HeaderPrefabName { get; set; } = "";
    /// <summary>The header shows element 0 (bound when the header item is fetched again).</summary>
    public bool hasHeaderData { get; set; }

    public void SetHeaderData<T>(T data)
    {
        if (ScrollDatas.Count > 0) ScrollDatas[0] = data!;
        else ScrollDatas.Add(data!);
    }

    protected override void Start()
    {
        SetHeaderData(0);
        if (bIsInitHandlerCalled) return;
        ListView2.InitListView(ScrollDatas.Count, OnGetItemByIndex);
        bIsInitHandlerCalled = true;
    }

    public override RecyclingListItem? OnGetItemByIndex(RecyclingListView view, int index)
    {
        if (index != 0 || string.IsNullOrEmpty(HeaderPrefabName)) return base.OnGetItemByIndex(view, index);
        var item = view.NewItem(HeaderPrefabName);
        if (!item.IsInitHandlerCalled) item.IsInitHandlerCalled = true;
        else if (hasHeaderData) ScrollRows.Bind(item, ScrollDatas[0]);
        return item;
    }

    public override void ClearData()
    {
        if (ScrollDatas.Count == 0) return;
        if (ScrollDatas.Count > 1)
        {
            var header = ScrollDatas[0];
            ScrollDatas.Clear();
            ScrollDatas.Add(header);
        }
        ListView2.ResetPosition();
        ListUpdate();
    }
}
