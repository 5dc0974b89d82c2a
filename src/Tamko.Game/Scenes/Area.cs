using System.Numerics;

namespace Tamko.Game.Scenes;

/// <summary>
/// A rectangle of the scene layout in canvas pixels: its centre, measured from the bottom left corner of the
/// parent's rectangle, and its size. Scene builders name their areas instead of passing four loose numbers.
/// </summary>
public readonly record struct Area(float X, float Y, float W, float H)
{
    public Vector2 Centre => new(X, Y);

    public Vector2 Size => new(W, H);

    /// <summary>A square of side <paramref name="size"/> centred on the point.</summary>
    public static Area Square(float x, float y, float size) => new(x, y, size, size);

    /// <summary>The same area moved by the offset.</summary>
    public Area Moved(float dx, float dy) => this with { X = X + dx, Y = Y + dy };

    /// <summary>An area of the same size centred elsewhere.</summary>
    public Area At(float x, float y) => this with { X = x, Y = y };
}
