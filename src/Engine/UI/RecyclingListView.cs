namespace Hatchery.Engine.UI;

/// <summary>
/// A list that makes only the items the viewport shows, from named templates, and reuses those
/// that scroll away. The item function is asked for the item of each index that comes into view;
/// items keep the height (across: the width) of their template, stacked with <see cref="ItemSpacing"/>
/// from the top down, or from the left across with <see cref="Arrangement"/> LeftToRight.
/// </summary>
public sealed class RecyclingListView : RecyclingView
{
    private List<float> _heights = new();
    private Func<RecyclingListView, int, RecyclingListItem?>? _itemFunction;

    public ListArrangement Arrangement { get; set; }
    public float ItemSpacing { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }
    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }

    protected override bool Horizontal => Arrangement == ListArrangement.LeftToRight;

    private float PaddingStart => Horizontal ? PaddingLeft : PaddingTop;
    private float PaddingEnd => Horizontal ? PaddingRight : PaddingBottom;

    public void InitListView(int count, Func<RecyclingListView, int, RecyclingListItem?> onGetItemByIndex)
    {
        _itemFunction = onGetItemByIndex;
        Initialize(count);
    }

    /// <summary>Scrolls so the item at <paramref name="index"/> is at the top, or the left edge (less <paramref name="offset"/>).</summary>
    public void MovePanelToItemIndex(int index, float offset = 0)
    {
        ScrollRect.StopMovement();
        var y = PaddingStart;
        for (var i = 0; i < Math.Clamp(index, 0, ItemCount); i++) y += HeightOf(i) + ItemSpacing;
        var max = MathF.Max(0, ContentHeight() - ViewLength);
        ScrolledTo = Math.Clamp(y - offset, 0, max);
        RefreshAllShownItems();
    }

    private float _lastHeight = 100;

    /// <summary>Rows not yet made are taken to be as long along the axis as the last one made.</summary>
    private float DefaultHeight => _lastHeight;

    private float HeightOf(int index) => index < _heights.Count && _heights[index] > 0 ? _heights[index] : DefaultHeight;

    protected override float ContentHeight()
    {
        var h = PaddingStart + PaddingEnd;
        for (var i = 0; i < ItemCount; i++) h += HeightOf(i) + (i > 0 ? ItemSpacing : 0);
        return h;
    }

    protected override (int First, int Last) VisibleRange(float top, float bottom)
    {
        int first = -1, last = -1;
        var y = PaddingStart;
        for (var i = 0; i < ItemCount; i++)
        {
            var h = HeightOf(i);
            if (y + h > top && y < bottom)
            {
                if (first < 0) first = i;
                last = i;
            }
            else if (y > bottom) break;
            y += h + ItemSpacing;
        }
        return first < 0 ? (0, -1) : (first, last);
    }

    protected override RecyclingListItem? Fetch(int index)
    {
        var item = _itemFunction?.Invoke(this, index);
        if (item == null) return null;
        while (_heights.Count <= index) _heights.Add(0);
        var rect = item.RectTransform.Rect;
        _heights[index] = Horizontal ? rect.Width : rect.Height;
        if (_heights[index] > 0) _lastHeight = _heights[index];
        return item;
    }

    protected internal override void OnCloned(Objects.CloneMap map)
    {
        base.OnCloned(map);
        _heights = new List<float>();
        _itemFunction = null;
    }

    protected override void Place(RecyclingListItem item, int index)
    {
        var y = PaddingStart;
        for (var i = 0; i < index; i++) y += HeightOf(i) + ItemSpacing;
        if (Horizontal) PlaceLeftToRight(item, y);
        else PlaceTopDown(item, item.RectTransform.AnchoredPosition.X, y, null);
    }
}
