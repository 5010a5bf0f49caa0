/*
 * Places children in equal cells, row by row, and reports the space the grid needs. Both jobs
 * share Columns for the column count and Span for the length of a run of cells. A flexible grid
 * takes its columns from the current width, so the width must be settled before the height is
 * asked for or the vertical axis is applied.
 */
using System.Numerics;

namespace Dayfarer.Engine.UI.Layout;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Cells of one size, filled left to right and wrapping downwards.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set { field = value; Changed(); } } = new(100, 100);
    public Vector2 Spacing { get; set { field = value; Changed(); } }
    public GridConstraint Constraint { get; set { field = value; Changed(); } }
    public int ConstraintCount { get; set { field = value; Changed(); } } = 2;

    public override LayoutInputs GetLayoutInputs(int axis)
    {
        var count = Children().Count;
        int cells;
        if (axis == 0)
        {
            cells = Constraint switch
            {
                GridConstraint.FixedColumnCount => ConstraintCount,
                GridConstraint.FixedRowCount => count == 0 ? 0 : (int)MathF.Ceiling(count / (float)Math.Max(1, ConstraintCount)),
                _ => (int)MathF.Ceiling(MathF.Sqrt(count)),
            };
            var min = Constraint == GridConstraint.Flexible ? Math.Min(1, count) : cells;
            return new LayoutInputs(Span(min, 0), Span(cells, 0), 0);
        }
        cells = count == 0 ? 0 : (int)MathF.Ceiling(count / (float)Columns(count));
        var height = Span(cells, 1);
        return new LayoutInputs(height, height, 0);
    }

    public override void ApplyLayout(int axis)
    {
        var children = Children();
        if (children.Count == 0) return;
        var columns = Columns(children.Count);
        var rows = (int)MathF.Ceiling(children.Count / (float)columns);
        var along = axis == 0 ? columns : rows;
        var block = Span(along, axis) - PaddingAlong(axis);
        // The alignment is a share of the free space: with 60 left over, 0.5 moves the block in by
        // 30.
        var start = PaddingStart(axis) + ((InnerSize(axis) - block) * AlignmentAlong(axis));
        var cell = CellSize.Get(axis);
        var step = cell + Spacing.Get(axis);
        for (var i = 0; i < children.Count; i++)
        {
            // With 3 columns, child 4 lands in column 1 of row 1, counting from 0.
            var index = axis == 0 ? i % columns : i / columns;
            SetChildAlongAxis(children[i], axis, start + (index * step), cell);
        }
    }

    private int Columns(int count)
    {
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return Math.Max(1, ConstraintCount);
            case GridConstraint.FixedRowCount:
                return Math.Max(1, (int)MathF.Ceiling(count / (float)Math.Max(1, ConstraintCount)));
            default:
                // The last column has no gap after it, so one spacing is added before dividing. An
                // inner width of 320 with cells of 100 and gaps of 10 gives 330 / 110 = 3.
                var width = Rect.Size.X - Padding.Horizontal + Spacing.X;
                // The small addition keeps a rounding error from losing a column that just fits.
                // At least one column remains however narrow the grid is, so callers can divide by
                // the result.
                return Math.Max(1, (int)MathF.Floor((width + 0.001f) / (CellSize.X + Spacing.X)));
        }
    }

    /// <summary>
    /// Three cells of 100 with gaps of 10 span 320 plus padding. Zero cells leave the padding
    /// alone, since the gap count stops at 0.
    /// </summary>
    private float Span(int cells, int axis) =>
        PaddingAlong(axis) + (cells * CellSize.Get(axis)) + (Math.Max(0, cells - 1) * Spacing.Get(axis));
}
