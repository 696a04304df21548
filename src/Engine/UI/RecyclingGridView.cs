/*
 * Turns an item index into a row and column and supplies the grid's geometry to the base view,
 * which decides when to refresh. A refresh asks for ContentHeight, then VisibleRange, then runs
 * Fetch and Place for each index that needs an item. Items that stay in view are not placed again,
 * so after changing the cell size, spacing or columns call RefreshAllShownItems.
 */
namespace Hatchery.Engine.UI;

/// <summary>
/// A vertical grid of equal cells that makes only the rows the viewport shows, from named
/// templates, and reuses cells that scroll away. The item function gets the index, row and column.
/// </summary>
public sealed class RecyclingGridView : RecyclingView
{
    private Func<RecyclingGridView, int, int, int, RecyclingListItem?>? _itemFunction;

    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public int Columns { get; set; } = 1;
    public float PaddingTop { get; set; }
    public float PaddingLeft { get; set; }

    public void InitGridView(int count, Func<RecyclingGridView, int, int, int, RecyclingListItem?> onGetItemByRowColumn)
    {
        _itemFunction = onGetItemByRowColumn;
        Initialize(count);
    }

    private int ColumnCount => Math.Max(1, Columns);
    /// <summary>
    /// Rounds up so a part-filled last row counts: 7 items in 3 columns make 3 rows.
    /// </summary>
    private int RowCount => (ItemCount + ColumnCount - 1) / ColumnCount;

    protected override float ContentHeight() =>
        PaddingTop * 2 + RowCount * CellSize.Y + Math.Max(0, RowCount - 1) * Spacing.Y;

    /// <summary>
    /// With 100 high cells, 10 spacing, no padding and 3 columns, a band from 220 to 500 meets rows
    /// 2 to 4, so indexes 6 to 14, cut to 13 when there are 14 items. A row that only starts at the
    /// bottom edge is left out.
    /// </summary>
    protected override (int First, int Last) VisibleRange(float top, float bottom)
    {
        var rowStep = CellSize.Y + Spacing.Y;
        // Rows that do not advance cannot be divided into a band, so every item counts as visible.
        if (rowStep <= 0) return (0, ItemCount - 1);
        var firstRow = Math.Max(0, (int)MathF.Floor((top - PaddingTop) / rowStep));
        var lastRow = Math.Min(RowCount - 1, (int)MathF.Ceiling((bottom - PaddingTop) / rowStep) - 1);
        // A last index below the first is the empty range, which the refresh loops skip.
        if (lastRow < firstRow) return (0, -1);
        return (firstRow * ColumnCount, Math.Min(ItemCount - 1, lastRow * ColumnCount + ColumnCount - 1));
    }

    protected override RecyclingListItem? Fetch(int index)
    {
        var (row, column) = (index / ColumnCount, index % ColumnCount);
        var item = _itemFunction?.Invoke(this, index, row, column);
        if (item == null) return null;
        // Place reads the row and column, so they must be set before the item is returned.
        item.Row = row;
        item.Column = column;
        return item;
    }

    protected override void Place(RecyclingListItem item, int index)
    {
        var rect = item.RectTransform;
        // PlaceTopDown pins only the vertical anchors and pivot; the horizontal ones are pinned
        // left here so that x counts from the content's left edge.
        rect.AnchorMin = rect.AnchorMin with { X = 0 };
        rect.AnchorMax = rect.AnchorMax with { X = 0 };
        rect.Pivot = rect.Pivot with { X = 0 };
        var x = PaddingLeft + item.Column * (CellSize.X + Spacing.X);
        var y = PaddingTop + item.Row * (CellSize.Y + Spacing.Y);
        PlaceTopDown(item, x, y, CellSize);
    }
}
