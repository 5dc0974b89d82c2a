using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Jigsaw;

/// <summary>
/// Keeps every dragged piece in sight: no piece may come to rest lying all but a sliver inside another piece's
/// box (nor wholly cover one). Boxes are the pieces' rectangles in canvas pixels, where a gliding piece is going.
/// </summary>
public static class PieceRoom
{
    /// <summary>The least part of a piece, as a fraction of its width or height, that must show beside another.</summary>
    public const float Reveal = 0.25f;

    /// <summary>How far apart, in canvas pixels, the spots tried around a wanted one are.</summary>
    public const float SearchStep = 4f;

    private static readonly Vector2[] Directions =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        Vector2.Normalize(new(1, 1)), Vector2.Normalize(new(-1, 1)), Vector2.Normalize(new(1, -1)), Vector2.Normalize(new(-1, -1)),
    ];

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

    /// <summary>Whether box <paramref name="a"/> lies inside box <paramref name="b"/> but for less than <see cref="Reveal"/> of it.</summary>
    public static bool Hides((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
    {
        var size = a.Max - a.Min;
        float outX = MathF.Max(0, b.Min.X - a.Min.X) + MathF.Max(0, a.Max.X - b.Max.X);
        float outY = MathF.Max(0, b.Min.Y - a.Min.Y) + MathF.Max(0, a.Max.Y - b.Max.Y);
        return outX < Reveal * size.X && outY < Reveal * size.Y;
    }

    /// <summary>Whether either of two boxes all but hides the other.</summary>
    public static bool Clash((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) => Hides(a, b) || Hides(b, a);

    /// <summary>Whether the piece's box is on the canvas at all (pieces waiting out of sight do not count).</summary>
    public static bool OnCanvas(SceneObject piece)
    {
        var (min, max) = Box(piece);
        return max.X > 0 && max.Y > 0 && min.X < ScreenInfo.CanvasWidth && min.Y < ScreenInfo.CanvasHeight;
    }

    /// <summary>
    /// The nearest spot to <paramref name="wanted"/> (the spot itself when it is free) where the piece clashes with
    /// none of <paramref name="others"/>, keeps its middle on the canvas and, when <paramref name="allowed"/> is
    /// given, is allowed. With no such spot near, the wanted one.
    /// </summary>
    public static Vector3 FreeSpot(SceneObject piece, Vector3 wanted, IReadOnlyList<SceneObject> others, Func<Vector3, bool>? allowed = null)
    {
        var size = BoxAt(piece, wanted);
        float reach = 2f * MathF.Max(size.Max.X - size.Min.X, size.Max.Y - size.Min.Y);
        for (float d = 0; d <= reach; d += SearchStep)
            foreach (var dir in Directions)
            {
                var spot = wanted + new Vector3(dir * d, 0);
                if (IsFree(piece, spot, others, allowed)) return spot;
                if (d == 0) break;
            }
        return wanted;
    }

    private static bool IsFree(SceneObject piece, Vector3 spot, IReadOnlyList<SceneObject> others, Func<Vector3, bool>? allowed)
    {
        if (spot.X < 0 || spot.Y < 0 || spot.X > ScreenInfo.CanvasWidth || spot.Y > ScreenInfo.CanvasHeight) return false;
        var box = BoxAt(piece, spot);
        foreach (var other in others)
            if (other != piece && Clash(box, Box(other))) return false;
        return allowed == null || allowed(spot);
    }
}
