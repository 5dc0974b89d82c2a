using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;

namespace Tamko.Game.Games.Jigsaw;

/// <summary>
/// Makes an object a piece the child drags onto its place: a contact box at its centre, a moving body, the
/// snap sound and the drag handler. Jigsaw pieces and dragged answers are built the same way.
/// </summary>
public static class DraggablePiece
{
    /// <param name="contact">Size of the contact box; the piece snaps when it touches the place's box.</param>
    /// <param name="flyHome">Whether the piece goes to its place wherever it is let go.</param>
    public static DragHandeler Make(SceneObject piece, SceneObject place, Vector2 contact, bool flyHome = false)
    {
        piece.Add(new BoxCollider { Size = new Vector3(contact, 1) });
        piece.Add(new Body());
        var snap = piece.Add(new PlayAudio { clips = new[] { Sounds.Pop } });
        snap.Enabled = false;
        return piece.Add(new DragHandeler { sourceObject = place, gotoParentObject = flyHome });
    }
}
