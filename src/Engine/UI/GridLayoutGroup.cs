/*
 * Sizes and places a group's active children as a uniform grid. Both the preferred size and the
 * arranging pass take their column and row counts from Shape and turn them into lengths with
 * Extent, so the two agree for the same rectangle and children. Arranging overwrites each child's
 * own size with the cell size.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Children in cells of one size, filled row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 2;

    public override Vector2 PreferredSize
    {
        get
        {
            var (cols, rows) = Shape(LayoutChildren().Count);
            return new Vector2(Extent(cols, CellSize.X, Spacing.X) + Padding.Horizontal, Extent(rows, CellSize.Y, Spacing.Y) + Padding.Vertical);
        }
    }

    public override void Arrange()
    {
        // Copied because LayoutChildren refills one shared list on each call.
        var kids = LayoutChildren().ToArray();
        var (cols, rows) = Shape(kids.Length);
        var rect = RectTransform.Rect;
        var inner = new Vector2(rect.Width - Padding.Horizontal, rect.Height - Padding.Vertical);
        var x0 = Padding.Left + (inner.X - Extent(cols, CellSize.X, Spacing.X)) * ChildAlignment.Horizontal();
        // Offsets run downwards, hence the inverted vertical factor; a grid taller than the padded
        // area makes the spare height negative.
        var y0 = Padding.Top + (inner.Y - Extent(rows, CellSize.Y, Spacing.Y)) * (1 - ChildAlignment.Vertical());
        for (var i = 0; i < kids.Length; i++)
        {
            var col = i % cols;
            var row = i / cols;
            Place(kids[i], x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }

    private (int Cols, int Rows) Shape(int n)
    {
        // Without this, the cap below would make cols 0 and the row division would throw.
        if (n == 0) return (1, 0);
        int cols;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount: cols = Math.Max(1, ConstraintCount); break;
            // Rounds up: 7 children in 3 rows need 3 columns, but 4 children give 2 columns and
            // fill only 2 rows.
            case GridConstraint.FixedRowCount: cols = (n + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount); break;
            default:
                var width = RectTransform.Rect.Width - Padding.Horizontal;
                // The last column needs no trailing gap, so one spacing is added: width 320, cell
                // 100, spacing 10 gives 330 / 110 = 3.
                cols = Math.Max(1, (int)MathF.Floor((width + Spacing.X) / MathF.Max(1e-3f, CellSize.X + Spacing.X)));
                break;
        }
        cols = Math.Min(cols, n);
        return (cols, (n + cols - 1) / cols);
    }

    private static float Extent(int count, float cell, float spacing) => count <= 0 ? 0 : count * cell + (count - 1) * spacing;
}
