/*
 * Lays out children in a grid of equal cells. GetPreferred reports the size the grid wants, and
 * Arrange places the children in the rectangle it is given; both turn the constraint into column
 * and row counts, rounding up so that a partly filled line counts. ColumnsFor supplies the column
 * count for a known width, and Extent turns a count into a length.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Engine.Interface;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible = 0,
    FixedColumnCount = 1,
    FixedRowCount = 2,
}

public enum GridAxis
{
    /// <summary>Fill a row, then the next.</summary>
    Horizontal = 0,

    /// <summary>Fill a column, then the next.</summary>
    Vertical = 1,
}

/// <summary>Places children in cells of one size, row by row from the top left (or column by column), with spacing and padding.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridAxis StartAxis { get; set; }

    public GridConstraint Constraint { get; set; }

    /// <summary>
    /// Ignored when Flexible; values below 1 act as 1.
    /// </summary>
    public int ConstraintCount { get; set; } = 2;

    /// <summary>
    /// Cells keep their size, so the grid has no smaller minimum to offer.
    /// </summary>
    public override float GetMin(RectAxis axis) => GetPreferred(axis);

    /// <summary>
    /// A flexible grid asks for a roughly square width: 7 children want 3 columns. Its height
    /// depends on the rectangle's current width, so the width must be settled first. An empty grid
    /// still asks for one cell.
    /// </summary>
    public override float GetPreferred(RectAxis axis)
    {
        int n = Children.Count;
        if (axis == RectAxis.Horizontal)
        {
            int columns = Constraint switch
            {
                GridConstraint.FixedColumnCount => ConstraintCount,
                GridConstraint.FixedRowCount => (n + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount),
                _ => (int)MathF.Ceiling(MathF.Sqrt(n)),
            };
            return Padding.Horizontal + Extent(Math.Max(1, columns), CellSize.X, Spacing.X);
        }
        int rows = Constraint switch
        {
            GridConstraint.FixedRowCount => ConstraintCount,
            _ => (n + ColumnsFor(RectTransform.Rect.Width) - 1) / ColumnsFor(RectTransform.Rect.Width),
        };
        return Padding.Vertical + Extent(Math.Max(1, rows), CellSize.Y, Spacing.Y);
    }

    protected internal override void Arrange(Rect rect)
    {
        List<RectTransform> children = Children;
        int n = children.Count;
        if (n == 0) return;
        int columns, rows;
        if (Constraint == GridConstraint.FixedRowCount)
        {
            rows = Math.Max(1, ConstraintCount);
            columns = (n + rows - 1) / rows;
        }
        else
        {
            columns = ColumnsFor(rect.Width);
            rows = (n + columns - 1) / columns;
        }
        // Alignment counts only occupied cells: 3 children in room for 5 columns are aligned as a
        // block 3 wide.
        int usedColumns = Math.Min(columns, n), usedRows = Math.Min(rows, n);
        float width = Extent(usedColumns, CellSize.X, Spacing.X), height = Extent(usedRows, CellSize.Y, Spacing.Y);
        float left = Padding.Left + AlignOffset(RectAxis.Horizontal, rect.Width - Padding.Horizontal, width);
        float top = Padding.Top + AlignOffset(RectAxis.Vertical, rect.Height - Padding.Vertical, height);
        for (int i = 0; i < n; i++)
        {
            int column, row;
            if (StartAxis == GridAxis.Horizontal)
            {
                column = i % columns;
                row = i / columns;
            }
            else
            {
                row = i % rows;
                column = i / rows;
            }
            SetChildAlongAxis(children[i], RectAxis.Horizontal, left + column * (CellSize.X + Spacing.X), CellSize.X);
            SetChildAlongAxis(children[i], RectAxis.Vertical, top + row * (CellSize.Y + Spacing.Y), CellSize.Y);
        }
    }

    private int ColumnsFor(float width)
    {
        if (Constraint == GridConstraint.FixedColumnCount) return Math.Max(1, ConstraintCount);
        if (Constraint == GridConstraint.FixedRowCount) return Math.Max(1, (Children.Count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount));
        // Spacing is added once because the last column has none after it: width 320 with cells of
        // 100 and spacing 10 gives 330 / 110 = 3 columns, not 2. The 0.001 keeps float rounding
        // from losing an exact fit.
        float room = width - Padding.Horizontal + Spacing.X + 0.001f;
        return Math.Max(1, (int)MathF.Floor(room / (CellSize.X + Spacing.X)));
    }

    private static float Extent(int count, float cell, float spacing) => count * cell + Math.Max(0, count - 1) * spacing;
}
