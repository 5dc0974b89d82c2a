/*
 * Lines up a scene object's active children along one axis when the layout pass calls ApplyLayout.
 * A first loop measures them for the block's length and thickness; a second moves a cursor along
 * the block and places each one. Children keep their own sizes, so layouts inside them have to run
 * first.
 */
using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Platform.Ui;

/// <summary>Places the active children in one row (left to right) or one column (top to bottom), in child order.</summary>
public sealed class LinearLayout : Behaviour, ILayoutPass
{
    public bool Vertical { get; set; }
    public float Spacing { get; set; }
    public Padding Padding { get; set; }
    public LayoutAlign ChildAlignment { get; set; } = LayoutAlign.MiddleCenter;

    /// <summary>Grow or shrink the own rectangle's height to hold the column.</summary>
    public bool FitHeight { get; set; }

    private readonly List<SceneObject> _placed = new();

    public void ApplyLayout()
    {
        if (Owner.Rect == null) return;
        var children = LayoutPlacer.ActiveChildren(Owner, _placed);
        if (children.Count == 0) return;
        // Spacing goes only between children, so three of them have two gaps.
        float along = Spacing * (children.Count - 1), across = float.MinValue;
        for (int i = 0; i < children.Count; i++)
        {
            var size = SizeOf(children[i]);
            along += Vertical ? size.Y : size.X;
            across = Math.Max(across, Vertical ? size.X : size.Y);
        }
        var block = Vertical ? new Vector2(across, along) : new Vector2(along, across);
        if (FitHeight && Vertical)
            Owner.Rect.Size = new Vector2(Owner.Rect.Width, along + Padding.Top + Padding.Bottom);
        var topLeft = LayoutPlacer.BlockTopLeft(Owner.Rect, Padding, block, ChildAlignment);
        int col = (int)ChildAlignment % 3;
        float cursor = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var s = SizeOf(children[i]);
            Vector2 cellTopLeft;
            // A child narrower than the widest is shifted by the alignment's column: 200 across, a
            // child of 120 and col 1 (centre) give 80 * 1 / 2 = 40.
            if (Vertical)
                cellTopLeft = topLeft + new Vector2((across - s.X) * col / 2f, -cursor);
            else
            {
                int row = (int)ChildAlignment / 3;
                cellTopLeft = topLeft + new Vector2(cursor, -(across - s.Y) * row / 2f);
            }
            LayoutPlacer.PutInCell(Owner, children[i], cellTopLeft, s, setSize: false);
            cursor += (Vertical ? s.Y : s.X) + Spacing;
        }
        children.Clear();
    }

    /// <summary>
    /// A child without a rectangle counts as zero-sized, yet a spacing still follows it.
    /// </summary>
    private static Vector2 SizeOf(SceneObject child) => child.Rect?.Size ?? Vector2.Zero;
}
