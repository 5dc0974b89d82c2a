using System.Numerics;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Tracing;

/// <summary>A hand on the screen of a painting game: strokes through world points with the pointer held down.</summary>
internal static class PaintHand
{
    public static Vector2 Screen(HeadlessRunner runner, Vector3 world) => runner.World.MainCamera!.WorldToScreen(world);

    /// <summary>
    /// Presses at the first point, moves through the others in <paramref name="steps"/> moves each (a frame per
    /// move) and lets go at the last: a frame later, or with <paramref name="releaseWithLastMove"/> in the frame
    /// of the last move, as a quick hand does.
    /// </summary>
    public static void Stroke(HeadlessRunner runner, IReadOnlyList<Vector3> points, int steps = 3, bool releaseWithLastMove = false)
    {
        var pointer = runner.World.Pointer;
        var at = Screen(runner, points[0]);
        pointer.Press(at);
        runner.Frames();
        for (int i = 1; i < points.Count; i++)
        {
            var to = Screen(runner, points[i]);
            for (int s = 1; s <= steps; s++)
            {
                pointer.Move(Vector2.Lerp(at, to, s / (float)steps));
                bool last = i == points.Count - 1 && s == steps;
                if (!(last && releaseWithLastMove)) runner.Frames();
            }
            at = to;
        }
        pointer.Release(at);
        runner.Frames();
    }
}
