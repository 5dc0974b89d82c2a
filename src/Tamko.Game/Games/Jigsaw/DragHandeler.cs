using System.Numerics;
using Tamko.Game.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Physics;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Jigsaw;

/// <summary>
/// A jigsaw piece: follows the finger while dragged, sticks to its own place the moment it touches it,
/// and locks there when the finger lets go.
/// </summary>
public sealed class DragHandeler : Behaviour, IDragBeginHandler, IDragMoveHandler, IDragEndHandler, IContactHandler
{
    /// <summary>The piece's place on the board (with a box collider and an image).</summary>
    public SceneObject? sourceObject;

    /// <summary>The piece being dragged now, if any; shared by all pieces.</summary>
    public static SceneObject? itemBeingDragged;

    /// <summary>World position when the drag began.</summary>
    public Vector3 startPosition;

    /// <summary>The piece has touched its place.</summary>
    public bool collisionOk;

    /// <summary>The piece is on its place and locked.</summary>
    public bool jigsawPartOk;

    /// <summary>Snap onto the place at the end of any drag, touched or not.</summary>
    public bool gotoParentObject;

    public Canvas? myCanvas;

    protected override void OnEnabled() => myCanvas = World.Find("Canvas")?.Get<Canvas>();

    public void OnDragBegin(PointerEvent e)
    {
        itemBeingDragged = Owner;
        startPosition = Owner.WorldPosition;
    }

    public void OnDragMove(PointerEvent e)
    {
        if (myCanvas != null) Owner.WorldPosition = myCanvas.ScreenToCanvasPoint(e.ScreenPosition);
        // Once touched, the piece stays on its place however the finger moves on.
        if (collisionOk) MoveOntoPlace();
    }

    public void OnDragEnd(PointerEvent e)
    {
        itemBeingDragged = null;
        if (gotoParentObject)
        {
            MoveOntoPlace();
            // Snapped without touching: it lands as a touching piece does, with its sound, out of the game.
            if (!collisionOk) TouchPlace();
        }
        if (collisionOk)
        {
            MoveOntoPlace();
            jigsawPartOk = true;
            Enabled = false;
        }
    }

    public void OnContactBegin(Contact contact)
    {
        if (sourceObject == null || contact.OtherObject != sourceObject) return;
        TouchPlace();
    }

    /// <summary>The piece has reached its place: it sticks there, and neither it nor the place takes the pointer again.</summary>
    private void TouchPlace()
    {
        collisionOk = true;

        // Neither the piece nor its place may catch the finger any more: the next touch goes to loose pieces.
        SwitchOff(Owner.Get<BoxCollider>());
        var image = Owner.Get<Image>();
        if (image != null) image.PointerTarget = false;
        var label = Owner.GetInChildren<Label>(includeInactive: true);
        if (label != null) label.PointerTarget = false;

        if (sourceObject != null)
        {
            SwitchOff(sourceObject.Get<BoxCollider>());
            var placeImage = sourceObject.Get<Image>();
            if (placeImage != null) placeImage.PointerTarget = false;
        }

        SwitchOff(Owner.Get<Outline>());

        var sound = Owner.Get<PlayAudio>();
        if (sound != null) sound.Enabled = true;
    }

    private void MoveOntoPlace()
    {
        if (sourceObject != null) Owner.WorldPosition = sourceObject.WorldPosition;
    }

    private static void SwitchOff(Behaviour? behaviour)
    {
        if (behaviour != null) behaviour.Enabled = false;
    }
}
