using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games;

/// <summary>
/// The drag games as the child sees them: the pieces on screen, their boxes, the numbers on them, and the checks
/// every drag game shares (no piece hidden by another, the wrong cue, no life lost).
/// </summary>
internal static class DragScreen
{
    /// <summary>Long enough for any glide to end.</summary>
    public const double Settle = 0.6;

    /// <summary>Every piece a child could see or drag: active, on the canvas, with a drag handler (placed ones too).</summary>
    public static List<SceneObject> Pieces(World world)
        => world.AllObjects()
            .Where(o => o.ActiveInHierarchy && (o.Get<DragHandeler>() != null || o.Get<DragHandlerNew>() != null) && o.Rect != null)
            .Where(o => { var (min, max) = Box(o); return max.X > 0 && max.Y > 0 && min.X < ScreenInfo.CanvasWidth && min.Y < ScreenInfo.CanvasHeight; })
            .ToList();

    /// <summary>The pieces a finger can pick up now: their handler is on, and some part of them shows to the pointer.</summary>
    public static List<SceneObject> Loose(World world)
        => Pieces(world).Where(p => (p.Get<DragHandeler>()?.Enabled ?? p.Get<DragHandlerNew>()!.Enabled) && GrabPoint(world, p) != null).ToList();

    /// <summary>A point where the pointer finds the object (its middle if it can), or null when none of it shows.</summary>
    public static Vector2? GrabPoint(World world, SceneObject piece)
    {
        var (min, max) = Box(piece);
        var middle = (min + max) / 2;
        var points = new List<Vector2> { middle };
        for (int i = 1; i < 8; i++)
            for (int j = 1; j < 8; j++)
                points.Add(min + (max - min) * new Vector2(i / 8f, j / 8f));
        foreach (var point in points.OrderBy(p => Vector2.Distance(p, middle)))
            for (var hit = world.Pointer.HitTestCanvas(point); hit != null; hit = hit.Parent)
                if (hit == piece) return point;
        return null;
    }

    /// <summary>An object's rectangle in canvas pixels, from its four corners as drawn.</summary>
    public static (Vector2 Min, Vector2 Max) Box(SceneObject obj)
    {
        var (lo, hi) = obj.Rect!.LocalBounds();
        var corners = new[] { lo, hi, new Vector2(lo.X, hi.Y), new Vector2(hi.X, lo.Y) }
            .Select(c => obj.TransformPoint(new Vector3(c, 0))).ToArray();
        return (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    public static Vector2 Middle(SceneObject obj)
    {
        var (min, max) = Box(obj);
        return (min + max) / 2;
    }

    /// <summary>Whether box <paramref name="inner"/> lies wholly inside box <paramref name="outer"/>.</summary>
    public static bool Covers((Vector2 Min, Vector2 Max) outer, (Vector2 Min, Vector2 Max) inner)
        => outer.Min.X <= inner.Min.X && outer.Min.Y <= inner.Min.Y && outer.Max.X >= inner.Max.X && outer.Max.Y >= inner.Max.Y;

    /// <summary>Fails when any piece on screen lies wholly under another's box, or under the boxes of others together.</summary>
    public static void AssertNoneHidden(World world, string when)
    {
        var pieces = Pieces(world);
        foreach (var a in pieces)
        {
            var others = pieces.Where(b => b != a).ToList();
            foreach (var b in others)
                if (Covers(Box(b), Box(a)))
                    Assert.Fail($"{when}: \"{a.Path}\" at {Middle(a)} is hidden under \"{b.Path}\" at {Middle(b)}");
            var (min, max) = Box(a);
            bool shows = false;
            for (int i = 0; i < 16 && !shows; i++)
                for (int j = 0; j < 16 && !shows; j++)
                {
                    var p = min + (max - min) * new Vector2((i + 0.5f) / 16, (j + 0.5f) / 16);
                    shows = !others.Any(b => Covers(Box(b), (p, p)));
                }
            Assert.True(shows, $"{when}: \"{a.Path}\" at {Middle(a)} is hidden under the pieces around it");
        }
    }

    /// <summary>
    /// A tap on a part of the piece that shows (a press and release in one frame): it lifts, larger and glowing, and
    /// stays where it lies; then a tap at a canvas point, the release coming a frame later with a small wobble, as an
    /// unsteady finger makes it. Returns once anything sent gliding has landed, and whether it glided.
    /// </summary>
    public static bool TapTo(HeadlessRunner runner, SceneObject piece, Vector2 canvasPoint)
    {
        var world = runner.World;
        var lift = world.Pointer.Lift;
        var grab = GrabPoint(world, piece) ?? throw new InvalidOperationException($"no part of \"{piece.Path}\" shows to the pointer");
        var lay = Middle(piece);
        runner.Tap(world.CanvasToScreen(grab));
        Assert.Same(piece, lift.Lifted);
        Assert.True(lift.Look(piece).Scale.X > 1f, "a lifted piece is drawn larger");
        Assert.True(Vector2.Distance(lay, Middle(piece)) < 0.5f, $"a lifted piece moved from {lay} to {Middle(piece)}");

        var to = world.CanvasToScreen(canvasPoint);
        world.Pointer.Press(to);
        runner.Frames();
        world.Pointer.Move(to + new Vector2(3, -2));
        world.Pointer.Release(to + new Vector2(3, -2));
        runner.Frames();
        bool glided = lift.Gliding == piece;
        for (int i = 0; i < 60 && lift.Gliding != null; i++) runner.Frames();
        Assert.Null(lift.Gliding);
        return glided;
    }

    /// <summary>
    /// Drags a piece by a part of it that shows (the piece's middle follows the finger) to a point of the canvas, and
    /// waits until every glide has ended; or, by <see cref="Hand.Taps"/>, taps it and then that point.
    /// </summary>
    public static void DragTo(HeadlessRunner runner, SceneObject piece, Vector2 canvasPoint, bool releaseWithLastMove = false, Hand hand = Hand.Drags)
    {
        if (hand == Hand.Taps)
        {
            TapTo(runner, piece, canvasPoint);
            runner.Seconds(Settle);
            return;
        }
        var grab = GrabPoint(runner.World, piece) ?? throw new InvalidOperationException($"no part of \"{piece.Path}\" shows to the pointer");
        runner.Drag(runner.World.CanvasToScreen(grab), runner.World.CanvasToScreen(canvasPoint), releaseWithLastMove: releaseWithLastMove);
        runner.Seconds(Settle);
    }

    /// <summary>The number a tile shows, or null.</summary>
    public static int? Number(SceneObject tile)
        => int.TryParse(tile.GetInChildren<Label>(includeInactive: true)?.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : null;

    /// <summary>How many times the wrong sound has started.</summary>
    public static int WrongSounds(HeadlessRunner runner) => runner.Audio!.Starts.Count(s => s.Clip == "wrong");

    /// <summary>Steps a few frames and tells whether the piece shook meanwhile (its drawn pose moved sideways).</summary>
    public static bool Shakes(HeadlessRunner runner, SceneObject piece)
    {
        bool moved = false;
        for (int i = 0; i < 10; i++)
        {
            runner.Frames();
            moved |= MathF.Abs(piece.Pose.Offset.X) > 1f && piece.Get<Animator>()!.GetBool("wrong");
        }
        return moved;
    }

    /// <summary>Lives and mistakes now, to compare after a wrong drop.</summary>
    public static (int Lives, int Mistakes) Lives() => (QuestionLoader01.answerCount, QuestionLoader01.mistake);
}
