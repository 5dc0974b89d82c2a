using System.Numerics;

namespace Tamko.Art;

/// <summary>A path contour flattened to device-space points.</summary>
internal sealed record FlatContour(List<Vector2> Points, bool Closed);
