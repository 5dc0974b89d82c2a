using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Jigsaw;

/// <summary>
/// Keeps every dragged piece in sight: no piece comes to rest where less than three quarters of it shows beside the
/// others, nor where it leaves less than that of one it lies on, so the number or the picture of each stays readable.
/// Boxes are the pieces' rectangles in canvas pixels, where a gliding piece is going.
/// </summary>
public static class PieceRoom
{
    /// <summary>The least share of a piece that must show beside the others: enough for the number in its middle to read.</summary>
    public const float Reveal = 0.75f;

    /// <summary>How far apart, in canvas pixels, the spots tried around a wanted one are.</summary>
    public const float SearchStep = 4f;

    /// <summary>Points a side of the grid on which the shown share of a box is counted.</summary>
    public const int Samples = 8;

    /// <summary>
    /// The ways a piece slides aside: straight, so what it still covers of another is a strip along one side, away
    /// from the number or the middle of the picture.
    /// </summary>
    private static readonly Vector2[] Directions = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>Where a piece shows, or comes to rest if it is gliding there, in canvas pixels.</summary>
    public static (Vector2 Min, Vector2 Max) Box(SceneObject piece)
        => BoxAt(piece, piece.Get<PieceGlide>() is { Enabled: true } glide ? glide.destination : piece.WorldPosition);

    /// <summary>The piece's box with its position (its pivot) at <paramref name="worldPosition"/>.</summary>
    public static (Vector2 Min, Vector2 Max) BoxAt(SceneObject piece, Vector3 worldPosition)
    {
        var (min, max) = piece.Rect?.LocalBounds() ?? (Vector2.Zero, Vector2.Zero);
        var scale = piece.LossyScale;
        var at = new Vector2(worldPosition.X, worldPosition.Y);
        return (at + min * new Vector2(scale.X, scale.Y), at + max * new Vector2(scale.X, scale.Y));
    }

    /// <summary>
    /// The share of box <paramref name="a"/> that none of the boxes <paramref name="over"/> covers, counted on a grid
    /// of <see cref="Samples"/> x <see cref="Samples"/> points.
    /// </summary>
    public static float Showing((Vector2 Min, Vector2 Max) a, IReadOnlyList<(Vector2 Min, Vector2 Max)> over)
    {
        int free = 0;
        var size = a.Max - a.Min;
        for (int i = 0; i < Samples; i++)
            for (int j = 0; j < Samples; j++)
            {
                var p = a.Min + size * new Vector2((i + 0.5f) / Samples, (j + 0.5f) / Samples);
                bool covered = false;
                foreach (var b in over)
                    if (p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y) { covered = true; break; }
                if (!covered) free++;
            }
        return free / (float)(Samples * Samples);
    }

    /// <summary>Whether at least <see cref="Reveal"/> of the piece shows beside the <paramref name="others"/> together.</summary>
    public static bool ShowsEnough(SceneObject piece, IReadOnlyList<SceneObject> others)
    {
        var boxes = new List<(Vector2 Min, Vector2 Max)>();
        foreach (var other in others)
            if (other != piece) boxes.Add(Box(other));
        return Showing(Box(piece), boxes) >= Reveal;
    }

    /// <summary>Whether the piece's box is on the canvas at all (pieces waiting out of sight do not count).</summary>
    public static bool OnCanvas(SceneObject piece)
    {
        var (min, max) = Box(piece);
        return max.X > 0 && max.Y > 0 && min.X < ScreenInfo.CanvasWidth && min.Y < ScreenInfo.CanvasHeight;
    }

    /// <summary>
    /// The nearest spot to <paramref name="wanted"/> (the spot itself when it is free) where enough of the piece
    /// shows beside <paramref name="others"/> and enough of each of them beside it, its middle stays on the canvas
    /// and, when <paramref name="allowed"/> is given, is allowed; null when there is no such spot within twice the
    /// piece's size.
    /// </summary>
    public static Vector3? FreeSpot(SceneObject piece, Vector3 wanted, IReadOnlyList<SceneObject> others, Func<Vector3, bool>? allowed = null)
    {
        var boxes = new List<(Vector2 Min, Vector2 Max)>();
        foreach (var other in others)
            if (other != piece) boxes.Add(Box(other));
        var size = BoxAt(piece, wanted);
        float reach = 2f * MathF.Max(size.Max.X - size.Min.X, size.Max.Y - size.Min.Y);
        for (float d = 0; d <= reach; d += SearchStep)
            foreach (var dir in Directions)
            {
                var spot = wanted + new Vector3(dir * d, 0);
                if (IsFree(piece, spot, boxes, allowed)) return spot;
                if (d == 0) break;
            }
        return null;
    }

    private static bool IsFree(SceneObject piece, Vector3 spot, List<(Vector2 Min, Vector2 Max)> others, Func<Vector3, bool>? allowed)
    {
        if (spot.X < 0 || spot.Y < 0 || spot.X > ScreenInfo.CanvasWidth || spot.Y > ScreenInfo.CanvasHeight) return false;
        var box = BoxAt(piece, spot);
        if (Showing(box, others) < Reveal) return false;
        for (int k = 0; k < others.Count; k++)
        {
            var other = others[k];
            if (!Overlap(box, other)) continue;
            // What shows of a piece it lies on, with this one there too.
            others[k] = box;
            float share = Showing(other, others);
            others[k] = other;
            if (share < Reveal) return false;
        }
        return allowed == null || allowed(spot);
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
        => a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y;
}
