using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Platform.Input;

/// <summary>
/// Tap, then tap: a piece can be put on its place without dragging. A tap on a draggable piece lifts it: it is
/// drawn a little larger with a glowing rim (<see cref="Look"/>, a rim of <see cref="GlowColour"/>) and follows no
/// pointer. A tap on a place then sends it there: it glides to the place's middle, and on arrival it is carried in
/// as a finger would (<see cref="PointerSystem.Carry"/>: a press on it, moves, the release with its contacts, the
/// drop and the drag end), so whatever the game does with a piece let go there happens, exactly as for a drag. A
/// tap on the lifted piece again, or anywhere that is neither a place nor another piece, puts it back; a tap on
/// another piece lifts that one instead. The keyboard's pick-up is the same lift (<see cref="FocusSystem.Carried"/>).
/// </summary>
public sealed class PieceLift
{
    /// <summary>How much larger a lifted piece is drawn.</summary>
    public const float Grow = 1.12f;

    /// <summary>Seconds a sent piece takes to glide to its place.</summary>
    public const float GlideSeconds = 0.3f;

    /// <summary>The width of a lifted piece's glowing rim, in canvas pixels.</summary>
    public const float GlowWidth = 10f;

    /// <summary>The colour of a lifted piece's glowing rim: a warm yellow that stands out on the pictures and on the tiles.</summary>
    public static readonly Color GlowColour = Color.Hex("#FFD21F");

    private readonly World _world;
    private readonly PointerSystem _pointer;

    // The piece's own rim while it glows: given back when it is put down.
    private Outline? _rim;
    private bool _rimAdded;
    private Color _rimColour;
    private float _rimDistance;
    private bool _rimWasOff;

    private Vector3 _from;
    private Vector3 _to;
    private float _t;

    internal PieceLift(World world, PointerSystem pointer)
    {
        _world = world;
        _pointer = pointer;
        world.Scenes.SceneLoaded += _ =>
        {
            Gliding = null;
            Hold(null);
        };
    }

    /// <summary>The piece lifted, waiting for a place; null when none is.</summary>
    public SceneObject? Lifted { get; private set; }

    /// <summary>The piece on its way to a place a tap chose; null when none is.</summary>
    public SceneObject? Gliding { get; private set; }

    /// <summary>
    /// Lifts a piece (putting down any other first). False, with nothing lifted, when it is no draggable piece on
    /// the screen.
    /// </summary>
    public bool Lift(SceneObject piece)
    {
        Arrive();
        if (!IsPiece(piece) || !piece.ActiveInHierarchy || piece.IsDestroyed) return false;
        Hold(piece);
        return true;
    }

    /// <summary>Puts the lifted piece down where it lies.</summary>
    public void PutBack() => Hold(null);

    /// <summary>Sends the lifted piece to a place: it glides to the place's middle and is let go there.</summary>
    public void SendTo(SceneObject place)
    {
        Arrive();
        if (Lifted is not { } piece) return;
        var to = FocusSystem.CentreOf(place);
        Hold(null);
        Gliding = piece;
        _from = piece.WorldPosition;
        // The piece's position is where a finger holds it: carried in, its position ends on the place's middle.
        _to = new Vector3(to, _from.Z);
        _t = 0f;
    }

    /// <summary>
    /// The piece (or nothing) held lifted, its rim glowing, without anything carried: the keyboard's pick-up and its
    /// putting back go through here.
    /// </summary>
    internal void Hold(SceneObject? piece)
    {
        if (piece == Lifted) return;
        // One piece in the hand at a time: one still on its way lands first.
        if (piece != null) Arrive();
        Dim();
        Lifted = piece;
        if (piece != null && IsPiece(piece)) Glow(piece);
    }

    /// <summary>
    /// A piece is something let go somewhere: an object with a drag end handler (the tracing pad, which only follows
    /// the finger, is none; nor is a slider or a scroll view).
    /// </summary>
    public static bool IsPiece(SceneObject obj)
    {
        // By index: it is asked every frame while a piece is lifted, and an enumerator would allocate.
        var behaviours = obj.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is { IsActiveAndEnabled: true } and IDragEndHandler and not ScrollView) return true;
        return false;
    }

    /// <summary>
    /// The drawn change that lifting makes to an object, over its own pose: a lifted piece larger about its middle;
    /// a gliding one on its way, shrinking back to its size as it lands. The identity for everything else.
    /// </summary>
    public Pose Look(SceneObject obj)
    {
        if (obj == Lifted) return IsPiece(obj) ? Grown(obj, Grow, Vector3.Zero) : Pose.Identity;
        if (obj != Gliding) return Pose.Identity;
        float u = Eased();
        var at = obj.InverseTransformPoint(Vector3.Lerp(_from, _to, u));
        return Grown(obj, Grow + (1f - Grow) * u, at with { Z = 0 });
    }

    /// <summary>Once a frame, before the pointer's input: the glide goes on, and a piece that has arrived is let go.</summary>
    internal void Step(float seconds)
    {
        // A piece that went away (the question changed) or was placed otherwise is lifted no more.
        if (Lifted is { } lifted && !(lifted.ActiveInHierarchy && !lifted.IsDestroyed && (IsPiece(lifted) || FocusSystem.IsDraggable(lifted)))) Hold(null);
        if (Gliding is { } gliding && (gliding.IsDestroyed || !gliding.ActiveInHierarchy)) Gliding = null;
        if (Gliding == null) return;
        _t += seconds;
        if (_t >= GlideSeconds) Arrive();
    }

    /// <summary>The gliding piece, if any, arrives at once and is let go on its place.</summary>
    internal void Arrive()
    {
        if (Gliding is not { } piece) return;
        Gliding = null;
        if (piece.IsDestroyed || !piece.ActiveInHierarchy || !IsPiece(piece)) return;
        // Its position is still where it was lifted: the carry from there is the drag the child did not have to make.
        _pointer.Carry(piece, new Vector2(_to.X, _to.Y));
    }

    /// <summary>
    /// A tap (a press let go before it became a drag) at a canvas point, on <paramref name="piece"/> when it was
    /// pressed on a draggable.
    /// </summary>
    internal void Tapped(SceneObject? piece, Vector2 canvas)
    {
        if (Lifted is not { } lifted)
        {
            if (piece != null) Lift(piece);
            return;
        }
        if (piece == lifted)
        {
            PutBack();
            return;
        }
        if (PlaceAt(canvas) is { } place)
        {
            SendTo(place);
            return;
        }
        if (piece == null || !Lift(piece)) PutBack();
    }

    /// <summary>
    /// The place under a canvas point that the lifted piece can be sent to, or null: an object that takes a drop or
    /// has a collider, switched on or not (a place already filled is still a place to a tap, and the game answers
    /// a piece let go there as it answers a drag), that is no piece and that the tap reaches there (nothing but
    /// pieces lies over it at that point). Of several, the one whose middle is nearest.
    /// </summary>
    public SceneObject? PlaceAt(Vector2 canvas)
    {
        if (Lifted is not { } lifted) return null;
        var hit = _pointer.HitTestCanvas(canvas);
        SceneObject? best = null;
        float nearest = float.MaxValue;
        _pointer.CanvasRoots(_roots);
        foreach (var root in _roots)
            foreach (var place in root.SelfAndDescendants())
            {
                if (!IsPlace(place, lifted)) continue;
                var (min, max) = FocusSystem.BoundsOf(place);
                if (canvas.X < min.X || canvas.X > max.X || canvas.Y < min.Y || canvas.Y > max.Y) continue;
                if (!(hit == null || FocusSystem.IsWithin(hit, place) || FocusSystem.IsWithin(place, hit) || FocusSystem.OnDraggable(hit))) continue;
                float d = Vector2.DistanceSquared(canvas, FocusSystem.CentreOf(place));
                if (d < nearest)
                {
                    nearest = d;
                    best = place;
                }
            }
        _roots.Clear();
        return best;
    }

    private readonly List<SceneObject> _roots = new();

    private static bool IsPlace(SceneObject obj, SceneObject lifted)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed || obj.Rect == null || FocusSystem.IsWithin(obj, lifted) || FocusSystem.IsDraggable(obj)) return false;
        foreach (var b in obj.Behaviours)
            if (b is Physics.Collider || (b is IDropHandler && b.IsActiveAndEnabled)) return true;
        return false;
    }

    private float Eased()
    {
        float u = Math.Clamp(_t / GlideSeconds, 0f, 1f);
        return 1f - (1f - u) * (1f - u);
    }

    /// <summary>A pose that scales the object about the middle of its rectangle and then moves it by <paramref name="offset"/>.</summary>
    private static Pose Grown(SceneObject obj, float scale, Vector3 offset)
    {
        var middle = Vector3.Zero;
        if (obj.Rect != null)
        {
            var (min, max) = obj.Rect.LocalBounds();
            middle = new Vector3((min + max) / 2f, 0);
        }
        return Pose.Identity with { Scale = new Vector3(scale, scale, 1), Offset = middle * (1f - scale) + offset };
    }

    private void Glow(SceneObject piece)
    {
        _rim = piece.Get<Outline>();
        _rimAdded = _rim == null;
        if (_rim == null) _rim = piece.Add(new Outline());
        else
        {
            _rimColour = _rim.Color;
            _rimDistance = _rim.Distance;
        }
        _rim.Color = GlowColour;
        _rim.Distance = GlowWidth;
        // A piece's own rim that was off (a piece that was once placed) glows all the same, and goes off again after.
        _rimWasOff = !_rim.Enabled;
        _rim.Enabled = true;
    }

    private void Dim()
    {
        if (_rim == null) return;
        var rim = _rim;
        _rim = null;
        if (_rimAdded)
        {
            if (rim.Owner is { } owner) owner.Remove(rim);
            return;
        }
        rim.Color = _rimColour;
        rim.Distance = _rimDistance;
        if (_rimWasOff) rim.Enabled = false;
    }
}
