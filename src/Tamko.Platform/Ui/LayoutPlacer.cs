using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Platform.Ui;

/// <summary>Shared arithmetic of the layouts: where a block of children goes and how a child is put in a cell.</summary>
internal static class LayoutPlacer
{
    /// <summary>The top left corner of a block of the given size inside the owner's rectangle, in its local frame.</summary>
    public static Vector2 BlockTopLeft(UiRect rect, Padding pad, Vector2 block, LayoutAlign align)
    {
        var (min, max) = rect.LocalBounds();
        float innerW = max.X - min.X - pad.Left - pad.Right;
        float innerH = max.Y - min.Y - pad.Top - pad.Bottom;
        int col = (int)align % 3, row = (int)align / 3;
        float x = min.X + pad.Left + (innerW - block.X) * col / 2f;
        float y = max.Y - pad.Top - (innerH - block.Y) * row / 2f;
        return new Vector2(x, y);
    }

    /// <summary>Places a child so that its rectangle fills the cell whose top left corner is given.</summary>
    public static void PutInCell(SceneObject owner, SceneObject child, Vector2 topLeft, Vector2 cell, bool setSize)
    {
        if (child.Rect == null) child.Rect = new UiRect(cell.X, cell.Y);
        var r = child.Rect;
        if (setSize) r.Size = cell;
        r.Anchor = owner.Rect!.Pivot;
        var size = r.Size;
        child.LocalPosition = new Vector3(topLeft.X + r.Pivot.X * size.X, topLeft.Y - cell.Y + r.Pivot.Y * size.Y, child.LocalPosition.Z);
    }

    /// <summary>Fills <paramref name="into"/> (the layout's own list, so a frame allocates nothing) with the children a layout places.</summary>
    public static List<SceneObject> ActiveChildren(SceneObject owner, List<SceneObject> into)
    {
        into.Clear();
        var children = owner.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is { ActiveSelf: true, IsDestroyed: false } c) into.Add(c);
        return into;
    }
}
