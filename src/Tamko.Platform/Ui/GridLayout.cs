/*
 * Arranges a scene object's active children in equal cells when the end-of-frame layout pass calls
 * ApplyLayout. The column count is settled first, and the rows and the size of the whole block
 * follow from it. LayoutPlacer then aligns that block in the owner's rectangle and resizes each
 * child to its cell.
 */
using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Platform.Ui;

/// <summary>Places the active children in a grid of equal cells, in child order, row by row from the top left.</summary>
public sealed class GridLayout : Behaviour, ILayoutPass
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public Padding Padding { get; set; }
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;
    public int ConstraintCount { get; set; } = 1;
    public LayoutAlign ChildAlignment { get; set; } = LayoutAlign.UpperLeft;

    /// <summary>Grow or shrink the own rectangle's height to hold all rows (a scroll view's content).</summary>
    public bool FitHeight { get; set; }

    private readonly List<SceneObject> _placed = new();

    public void ApplyLayout()
    {
        if (Owner.Rect == null) return;
        var children = LayoutPlacer.ActiveChildren(Owner, _placed);
        int n = children.Count;
        if (n == 0) return;
        float innerW = Owner.Rect.Width - Padding.Left - Padding.Right;
        // FixedRows rounds up, so 7 children in 3 rows need (7 + 2) / 3 = 3 columns. Flexible adds
        // one spacing to the width because the last column has none after it: 320 wide with cells
        // of 100 and spacing 10 gives 330 / 110 = 3.
        int cols = Constraint switch
        {
            GridConstraint.FixedColumns => Math.Max(1, ConstraintCount),
            GridConstraint.FixedRows => Math.Max(1, (n + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount)),
            _ => Math.Max(1, (int)((innerW + Spacing.X) / (CellSize.X + Spacing.X))),
        };
        int rows = (n + cols - 1) / cols;
        var block = new Vector2(Math.Min(cols, n) * CellSize.X + (Math.Min(cols, n) - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        // Must come before BlockTopLeft, which aligns against the rectangle's current bounds.
        if (FitHeight)
            Owner.Rect.Size = new Vector2(Owner.Rect.Width, block.Y + Padding.Top + Padding.Bottom);
        var topLeft = LayoutPlacer.BlockTopLeft(Owner.Rect, Padding, block, ChildAlignment);
        for (int i = 0; i < n; i++)
        {
            int c = i % cols, r = i / cols;
            var cellTopLeft = topLeft + new Vector2(c * (CellSize.X + Spacing.X), -r * (CellSize.Y + Spacing.Y));
            LayoutPlacer.PutInCell(Owner, children[i], cellTopLeft, CellSize, setSize: true);
        }
        children.Clear();
    }
}
