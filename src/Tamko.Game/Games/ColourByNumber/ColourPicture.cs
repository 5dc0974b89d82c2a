using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.ColourByNumber;

/// <summary>
/// A colour-by-number picture: its paints (paint k is colour number k + 1), the parts that come painted, and the
/// regions to paint, drawn in order (a later region lies over an earlier one).
/// </summary>
public sealed record ColourPicture(string Name, IReadOnlyList<Color> Paints, IReadOnlyList<PaintedPart> Fixed, IReadOnlyList<PaintRegion> Regions);
