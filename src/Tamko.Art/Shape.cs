using System.Numerics;

namespace Tamko.Art;

/// <summary>
/// One drawable item: a path filled (non-zero winding) and/or outlined, placed by a transform from
/// shape coordinates to picture pixels, and faded by an opacity. The fill is drawn under the stroke. Inside a
/// <see cref="Tamko.Art.Clip"/>, only what lies within it is painted.
/// </summary>
public sealed record Shape(VectorPath Path, Paint? Fill, Stroke? Stroke, Matrix3x2 Transform, float Opacity = 1f, Clip? Clip = null);
