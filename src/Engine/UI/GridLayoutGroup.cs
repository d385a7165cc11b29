/*
 * Measures and places equal-sized cells in a grid. Both passes take columns and rows from Shape,
 * which leaves the horizontal padding out of the width. Measuring uses the rectangle's current
 * width and placing the size passed in, so the row counts can differ when those widths do.
 */
using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>Lays its children out as cells of one size, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => Set(ref _constraint, value);
    }

    /// <summary>The number of columns (or rows) a fixed constraint keeps; at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => Set(ref _constraintCount, Math.Max(1, value));
    }

    protected override (LayoutSize Horizontal, LayoutSize Vertical) MeasureChildren()
    {
        int n = ChildCount;
        var (columns, rows) = Shape(RectTransform.Rect.Width);
        // A flexible grid prefers a roughly square shape: 10 children give ceil(3.16) = 4 columns.
        int preferredColumns = _constraint == GridConstraint.Flexible ? (int)MathF.Ceiling(MathF.Sqrt(n)) : columns;
        // Gaps lie only between cells, so c columns have c - 1; zero columns leave just the
        // padding.
        float Width(int c) => c <= 0 ? Padding.Horizontal : Padding.Horizontal + c * _cellSize.X + (c - 1) * _spacing.X;
        float Height(int r) => r <= 0 ? Padding.Vertical : Padding.Vertical + r * _cellSize.Y + (r - 1) * _spacing.Y;
        // A flexible grid can shrink to one column, so its minimum is one cell wide, or bare
        // padding without children.
        var horizontal = new LayoutSize(Width(_constraint == GridConstraint.Flexible ? Math.Min(1, n) : columns), Width(preferredColumns), 0);
        var vertical = new LayoutSize(Height(rows), Height(rows), 0);
        return (horizontal, vertical);
    }

    protected override void PlaceChildren(Vector2 size)
    {
        var (columns, rows) = Shape(size.X);
        // Zero columns would make the remainder and division below throw.
        if (columns == 0) return;
        float usedWidth = columns * _cellSize.X + (columns - 1) * _spacing.X;
        float usedHeight = rows * _cellSize.Y + (rows - 1) * _spacing.Y;
        // The alignment's fraction of the leftover width goes before the first column.
        float left = Padding.Left + (size.X - Padding.Horizontal - usedWidth) * ChildAlignment.Horizontal();
        float top = Padding.Top + (size.Y - Padding.Vertical - usedHeight) * ChildAlignment.FromTop();
        var children = Children;
        for (int i = 0; i < children.Length; i++)
        {
            // Fills row by row: with 3 columns, index 5 gives column 2, row 1.
            int column = i % columns, row = i / columns;
            Place(children[i], left + column * (_cellSize.X + _spacing.X), top + row * (_cellSize.Y + _spacing.Y),
                _cellSize.X, _cellSize.Y);
        }
    }

    private (int Columns, int Rows) Shape(float width) =>
        LayoutMath.GridShape(ChildCount, width - Padding.Horizontal, _cellSize.X, _spacing.X, _constraint, _constraintCount);
}
