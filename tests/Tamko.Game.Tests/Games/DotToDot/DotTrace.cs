using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.DotToDot;

/// <summary>A finger held down and moved over dots: the dots' screen points, and strokes through them.</summary>
internal static class DotTrace
{
    /// <summary>Where the main camera shows a world object, in screen pixels.</summary>
    public static Vector2 Screen(HeadlessRunner runner, SceneObject obj) => runner.World.MainCamera!.WorldToScreen(obj.WorldPosition);

    public static Vector2 Dot(HeadlessRunner runner, int number) => Screen(runner, runner.Find($"Dot {number}"));

    /// <summary>
    /// Presses at the first point and moves through the others, <paramref name="steps"/> moves from one point to
    /// the next, one frame each; releases at the last point a frame later or, with
    /// <paramref name="releaseWithLastMove"/>, in the frame of the last move.
    /// </summary>
    public static void Stroke(HeadlessRunner runner, IReadOnlyList<Vector2> points, int steps = 4, bool releaseWithLastMove = false)
    {
        var pointer = runner.World.Pointer;
        pointer.Press(points[0]);
        runner.Frames();
        for (int p = 1; p < points.Count; p++)
            for (int s = 1; s <= steps; s++)
            {
                pointer.Move(Vector2.Lerp(points[p - 1], points[p], s / (float)steps));
                bool last = p == points.Count - 1 && s == steps;
                if (!last || !releaseWithLastMove) runner.Frames();
            }
        pointer.Release(points[^1]);
        runner.Frames();
    }
}
