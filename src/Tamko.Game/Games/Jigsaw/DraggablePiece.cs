using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Scenes;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;

namespace Tamko.Game.Games.Jigsaw;

/// <summary>
/// Makes an object a piece the child drags onto its place: a contact box at its centre, a moving body, the
/// snap sound, the wrong-place cue and the drag handler. Jigsaw pieces and dragged answers are built the same way.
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
        WrongCue(piece);
        return piece.Add(new DragHandeler { sourceObject = place, gotoParentObject = flyHome });
    }

    /// <summary>Gives a dragged piece the cue it plays when let go on a wrong place: the wrong sound and a shake.</summary>
    public static WrongDropCue WrongCue(SceneObject piece)
    {
        piece.Add(new Animator { Rules = { new AnimatorRule("wrong", MotionKind.Shake, 0.5f, 18f) } });
        var shake = piece.Add(new SetBoolParameter { parameterName = "wrong", Enabled = false });
        var sound = piece.Add(new PlayAudio { clips = new[] { Sounds.Wrong }, Enabled = false });
        return piece.Add(new WrongDropCue { sound = sound, shake = shake, Enabled = false });
    }
}
