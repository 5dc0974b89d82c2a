using System.Numerics;
using Tamko.Game.Scenes;

namespace Tamko.Game.Games.ColourByNumber;

/// <summary>
/// One region of a colour-by-number picture: an art-kit shape over <paramref name="Area"/> (picture pixels from
/// the picture's bottom left) that needs paint number <paramref name="Colour"/>. Its number sits at the middle, or
/// at <paramref name="Label"/> where another region covers the middle; <paramref name="Detail"/> is a picture
/// that appears on it once it is painted.
/// </summary>
public sealed record PaintRegion(string Shape, Area Area, int Colour, Vector2? Label = null, string? Detail = null)
{
    public Vector2 LabelAt => Label ?? Area.Centre;
}
