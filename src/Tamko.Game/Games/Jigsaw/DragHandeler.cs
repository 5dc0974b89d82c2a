using System.Numerics;
using Tamko.Game.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Physics;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Jigsaw;

/// <summary>
/// A jigsaw piece: follows the finger while dragged, sticks to its own place the moment it touches it,
/// and locks there when the finger lets go. Let go on another piece's place, it plays the wrong cue (no life is
/// lost) and stays; when that place's own piece arrives, the wrong one glides back to where it was picked up.
/// No piece comes to rest hidden under another, nor hides one: it slides aside just far enough to show.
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

    /// <summary>The child has let the piece go somewhere (so where it was picked up is known).</summary>
    private bool _letGo;

    protected override void OnEnabled() => myCanvas = World.Find("Canvas")?.Get<Canvas>();

    public void OnDragBegin(PointerEvent e)
    {
        Owner.Get<PieceGlide>()?.Stop();
        // The piece in the hand is drawn over the others, and stays so where it is let go.
        Owner.SetAsLastSibling();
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
        _letGo = true;
        if (!collisionOk && OnOtherPlace())
        {
            var cue = Owner.Get<WrongDropCue>();
            if (cue != null) cue.Enabled = true;
        }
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
        else
        {
            // Let go where it would hide another piece or lie hidden itself: it slides aside just far enough, or,
            // with no room near, goes back to where it was picked up.
            var others = OtherPieces();
            var spot = PieceRoom.FreeSpot(Owner, Owner.WorldPosition, others, AwayFromOwnPlace) ?? HomeSpot(others);
            if (spot != Owner.WorldPosition) GlideTo(spot);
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

        var cueSound = Owner.Get<WrongDropCue>()?.sound;
        var sound = Owner.GetAll<PlayAudio>().FirstOrDefault(p => p != cueSound);
        if (sound != null) sound.Enabled = true;

        // The piece sticks from this moment, and the place is its: a piece let go there wrongly makes room.
        MoveOntoPlace();
        SendAwayWrongPieces();
    }

    /// <summary>
    /// Every loose piece lying on this piece's place, or left showing too little now that this one is there, glides
    /// back to where it was picked up.
    /// </summary>
    private void SendAwayWrongPieces()
    {
        if (sourceObject == null) return;
        var others = OtherPieces();
        var everyone = new List<SceneObject>(others) { Owner };
        foreach (var other in others)
        {
            var handler = other.Get<DragHandeler>();
            if (handler is not { _letGo: true, collisionOk: false } || other == itemBeingDragged) continue;
            if (handler.Touches(sourceObject) || !PieceRoom.ShowsEnough(other, everyone)) handler.GlideBack();
        }
    }

    /// <summary>Glides to where the piece was picked up, or the nearest spot to it where it hides no piece.</summary>
    private void GlideBack() => GlideTo(HomeSpot(OtherPieces()));

    private Vector3 HomeSpot(List<SceneObject> others) => PieceRoom.FreeSpot(Owner, startPosition, others, AwayFromOwnPlace) ?? startPosition;

    private void GlideTo(Vector3 spot)
    {
        var glide = Owner.Get<PieceGlide>() ?? Owner.Add(new PieceGlide());
        glide.GlideTo(spot);
    }

    /// <summary>Whether the piece lies on a place of another piece (filled or not).</summary>
    private bool OnOtherPlace()
    {
        foreach (var other in OtherPieces())
        {
            var place = other.Get<DragHandeler>()?.sourceObject;
            if (place != null && place != sourceObject && Touches(place)) return true;
        }
        return false;
    }

    /// <summary>Whether the piece's contact box overlaps the place's, switched on or not.</summary>
    private bool Touches(SceneObject place)
    {
        var own = Owner.Get<BoxCollider>();
        var theirs = place.Get<BoxCollider>();
        return own != null && theirs != null && own.Overlaps(theirs);
    }

    /// <summary>A spot where the piece would not touch its own place unseen: only a drag puts it there.</summary>
    private bool AwayFromOwnPlace(Vector3 spot)
    {
        var own = Owner.Get<BoxCollider>();
        var place = sourceObject?.Get<BoxCollider>();
        if (own == null || place == null || !place.Enabled) return true;
        var offset = spot - Owner.WorldPosition;
        var (min, max) = own.WorldBounds();
        var (pmin, pmax) = place.WorldBounds();
        return min.X + offset.X > pmax.X || max.X + offset.X < pmin.X || min.Y + offset.Y > pmax.Y || max.Y + offset.Y < pmin.Y;
    }

    /// <summary>The other pieces on screen (pieces waiting out of sight do not count), placed ones included.</summary>
    private List<SceneObject> OtherPieces()
    {
        var pieces = new List<SceneObject>();
        foreach (var obj in World.AllObjects())
            if (obj != Owner && obj.ActiveInHierarchy && obj.Get<DragHandeler>() != null && PieceRoom.OnCanvas(obj)) pieces.Add(obj);
        return pieces;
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
