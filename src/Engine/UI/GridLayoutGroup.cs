/*
 * Works out how many equal cells fit per row and column, reports the size they need, and then
 * places the children. The horizontal pass reports widths from column counts alone. The vertical
 * calculation can then read the final width to find how many rows a flexible grid takes.
 * SetLayoutHorizontal gives children their anchors and size, and SetLayoutVertical positions them
 * on both axes, because wrapping depends on width and height together. The calculation and the
 * placement derive the counts separately, so a change to the rounding in one has to be matched in
 * the other.
 */
namespace Hatchery.Engine.UI;

/// <summary>Places children in cells of one size, row by row (or column by column).</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridCorner _startCorner;
    private GridAxis _startAxis;
    private GridConstraint _constraint;
    /// <summary>
    /// Read only under a fixed constraint, where values below 1 count as 1, which also keeps the
    /// divisions by it valid.
    /// </summary>
    private int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set => LayoutRebuilder.SetInput(this, ref _cellSize, value); }
    public Vector2 Spacing { get => _spacing; set => LayoutRebuilder.SetInput(this, ref _spacing, value); }
    public GridCorner StartCorner { get => _startCorner; set => LayoutRebuilder.SetInput(this, ref _startCorner, value); }
    public GridAxis StartAxis { get => _startAxis; set => LayoutRebuilder.SetInput(this, ref _startAxis, value); }
    public GridConstraint Constraint { get => _constraint; set => LayoutRebuilder.SetInput(this, ref _constraint, value); }
    public int ConstraintCount { get => _constraintCount; set => LayoutRebuilder.SetInput(this, ref _constraintCount, value); }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var n = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = Math.Max(1, ConstraintCount);
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up to whole columns: 7 children in 3 rows give 2.333, so 3. Taking off
                // 0.001 keeps a rounding error just above a whole number from adding a column.
                minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)Math.Max(1, ConstraintCount) - 0.001f);
                break;
            default:
                minColumns = 1;
                // Prefers a block close to square: 10 children have a root of 3.16, so 4 columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                break;
        }
        // Each column adds a cell and a gap, and the gap after the last is taken off. With padding
        // 20, cells of 100 and spacing 10, three columns need 20 + 330 - 10 = 340. The -1 leaves
        // flexible width unstated.
        SetLayoutInputForAxis(
            Padding.Horizontal + (CellSize.X + Spacing.X) * minColumns - Spacing.X,
            Padding.Horizontal + (CellSize.X + Spacing.X) * preferredColumns - Spacing.X, -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var n = RectChildren.Count;
        int rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                rows = (int)MathF.Ceiling(n / (float)Math.Max(1, ConstraintCount) - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                rows = Math.Max(1, ConstraintCount);
                break;
            default:
                var width = RectTransform.Rect.Width;
                // Spacing is added because the last cell needs no gap after it: (340 - 20 + 10) /
                // 110 = 3 cells. The 0.001 keeps an exact fit from being floored to 2.
                var perRow = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                rows = (int)MathF.Ceiling(n / (float)perRow);
                break;
        }
        var space = Padding.Vertical + (CellSize.Y + Spacing.Y) * rows - Spacing.Y;
        SetLayoutInputForAxis(space, space, -1, 1);
    }

    public override void SetLayoutHorizontal()
    {
        // Sizes only; positions need both axes and are set in the vertical pass.
        var corner = new Vector2(0, 1);
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // Values are compared first, so children already set up are not written again.
            if (child.AnchorMin != corner) child.AnchorMin = corner;
            if (child.AnchorMax != corner) child.AnchorMax = corner;
            if (child.SizeDelta != CellSize) child.SizeDelta = CellSize;
        }
    }

    public override void SetLayoutVertical()
    {
        var children = RectChildren;
        var n = children.Count;
        // Needed before the clamps below, since Math.Clamp throws when its upper bound, here n, is
        // less than 1.
        if (n == 0) return;
        var rect = RectTransform.Rect;
        int countX = 1, countY = 1;
        if (Constraint == GridConstraint.FixedColumnCount)
        {
            countX = Math.Max(1, ConstraintCount);
            // Integer division rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
            countY = (n + countX - 1) / countX;
        }
        else if (Constraint == GridConstraint.FixedRowCount)
        {
            countY = Math.Max(1, ConstraintCount);
            countX = (n + countY - 1) / countY;
        }
        else
        {
            // A cell plus spacing of zero or less cannot be divided by, so the count is unlimited
            // here and cut to the number of children below.
            countX = CellSize.X + Spacing.X <= 0 ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((rect.Width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
            countY = CellSize.Y + Spacing.Y <= 0 ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((rect.Height - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
        }

        int perMainAxis, actualX, actualY;
        if (StartAxis == GridAxis.Horizontal)
        {
            // perMainAxis is where the line wraps, while the actual counts measure the block to
            // align: 3 children where 4 fit across make a block 3 wide.
            perMainAxis = countX;
            actualX = Math.Clamp(countX, 1, n);
            actualY = Math.Clamp(countY, 1, (int)MathF.Ceiling(n / (float)perMainAxis));
        }
        else
        {
            perMainAxis = countY;
            actualY = Math.Clamp(countY, 1, n);
            actualX = Math.Clamp(countX, 1, (int)MathF.Ceiling(n / (float)perMainAxis));
        }
        // The block has one gap fewer than it has cells, and its size is passed without padding.
        var startX = StartOffset(0, actualX * CellSize.X + (actualX - 1) * Spacing.X);
        var startY = StartOffset(1, actualY * CellSize.Y + (actualY - 1) * Spacing.Y);
        // The remainder mirrors columns and the quotient mirrors rows, so the numeric order of
        // GridCorner matters; a value of 3 mirrors both.
        var cornerX = (int)StartCorner % 2;
        var cornerY = (int)StartCorner / 2;
        for (var i = 0; i < n; i++)
        {
            int x, y;
            // With 3 per line, child 5 lands at x 2, y 1 when filling rows, and at x 1, y 2 when
            // filling columns.
            if (StartAxis == GridAxis.Horizontal) { x = i % perMainAxis; y = i / perMainAxis; }
            else { x = i / perMainAxis; y = i % perMainAxis; }
            if (cornerX == 1) x = actualX - 1 - x;
            if (cornerY == 1) y = actualY - 1 - y;
            SetChildAlongAxis(children[i], 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChildAlongAxis(children[i], 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }
}
