using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Plates;

/// <summary>An item that can be dragged over the canvas and dropped into a <see cref="Slot"/>.</summary>
public sealed class DragHandlerNew : Behaviour, IDragBeginHandler, IDragMoveHandler, IDragEndHandler
{
    /// <summary>The item being dragged now, if any; slots take it on a drop.</summary>
    public static SceneObject? itemBeingDragged;

    /// <summary>World position when the drag began.</summary>
    public Vector3 startPosition;

    /// <summary>Parent when the drag began; a different parent at the end means a slot took the item.</summary>
    public SceneObject? startParent;

    public Canvas? myCanvas;

    public void OnDragBegin(PointerEvent e)
    {
        itemBeingDragged = Owner;
        startPosition = Owner.WorldPosition;
        startParent = Owner.Parent;
        // The item itself would otherwise catch the drop meant for the slot under it.
        SetBlocksPointer(false);
    }

    public void OnDragMove(PointerEvent e)
    {
        if (myCanvas != null) Owner.WorldPosition = myCanvas.ScreenToCanvasPoint(e.ScreenPosition);
    }

    public void OnDragEnd(PointerEvent e)
    {
        itemBeingDragged = null;
        SetBlocksPointer(true);
        if (Owner.Parent != startParent) Owner.WorldPosition = startPosition;
    }

    private void SetBlocksPointer(bool blocks)
    {
        var group = Owner.Get<CanvasGroup>();
        if (group != null) group.BlocksPointer = blocks;
    }
}
