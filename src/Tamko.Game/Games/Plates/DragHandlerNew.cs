using System.Numerics;
using Tamko.Game.Games.Jigsaw;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Plates;

/// <summary>
/// An item that can be dragged over the canvas and dropped into a <see cref="Slot"/>. An item let go where it
/// would hide another or lie hidden itself (on a slot that already holds one) slides aside just far enough to
/// show; an item a slot takes makes any loose one hidden there glide back to where it was picked up.
/// </summary>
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
        Owner.Get<PieceGlide>()?.Stop();
        // The piece in the hand is drawn over the others, and stays so where it is let go.
        Owner.SetAsLastSibling();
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
        if (Owner.Parent?.Get<Slot>() != null)
        {
            // The slot's layout shows the item in its middle: whatever loose item lies hidden there makes room.
            if (Owner.Parent != startParent) MakeRoomAt(SlotMiddle(Owner.Parent));
            return;
        }
        // With no room near where it was let go, it goes back to where it was picked up.
        var others = OtherItems();
        var spot = PieceRoom.FreeSpot(Owner, Owner.WorldPosition, others) ?? PieceRoom.FreeSpot(Owner, startPosition, others) ?? startPosition;
        if (spot != Owner.WorldPosition) GlideTo(Owner, spot);
    }

    private void MakeRoomAt(Vector3 middle)
    {
        var others = OtherItems();
        // Where the item shows once the slot's layout has placed it.
        var here = Owner.WorldPosition;
        Owner.WorldPosition = middle;
        var everyone = new List<SceneObject>(others) { Owner };
        foreach (var other in others)
        {
            var item = other.Get<DragHandlerNew>();
            // Only an item once picked up knows where to go back to (an item never moved lies where the scene put it).
            if (item?.startParent == null || other.Parent?.Get<Slot>() != null || PieceRoom.ShowsEnough(other, everyone)) continue;
            GlideTo(other, PieceRoom.FreeSpot(other, item.startPosition, everyone) ?? item.startPosition);
        }
        Owner.WorldPosition = here;
    }

    /// <summary>Where an item sits in its slot: the middle of the slot's rectangle.</summary>
    private static Vector3 SlotMiddle(SceneObject slot)
    {
        var (min, max) = slot.Rect?.LocalBounds() ?? (Vector2.Zero, Vector2.Zero);
        return slot.TransformPoint(new Vector3((min + max) / 2, 0));
    }

    private static void GlideTo(SceneObject item, Vector3 spot)
    {
        var glide = item.Get<PieceGlide>() ?? item.Add(new PieceGlide());
        glide.GlideTo(spot);
    }

    /// <summary>The other items on screen, loose or in a slot.</summary>
    private List<SceneObject> OtherItems()
    {
        var items = new List<SceneObject>();
        foreach (var obj in World.AllObjects())
            if (obj != Owner && obj.ActiveInHierarchy && obj.Get<DragHandlerNew>() != null && PieceRoom.OnCanvas(obj)) items.Add(obj);
        return items;
    }

    private void SetBlocksPointer(bool blocks)
    {
        var group = Owner.Get<CanvasGroup>();
        if (group != null) group.BlocksPointer = blocks;
    }
}
