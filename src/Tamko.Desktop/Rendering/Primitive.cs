using System.Numerics;
using Raylib_cs;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// One draw call of a frame as it lands on the window: its box in window pixels (for a triangle, its corners
/// A, B and C; for a circle, the box around it), for a text the font, the letters and their pixel size, and for
/// a textured quad the size of the texture it reads, which texture that is (raylib's id, 0 if unknown) and, in
/// A, B and C, where its picture's top-left, top-right and bottom-left corners land (all three zero when only its
/// box is known), so a turned picture is drawn turned. <see cref="Clip"/> is the window's clipping rectangle the
/// call was drawn under, null for none.
/// </summary>
public readonly record struct Primitive(PrimitiveKind Kind, Rectangle Bounds, float Roundness = 0f, Font Font = default,
    string? Text = null, float FontSize = 0f, Vector2 A = default, Vector2 B = default, Vector2 C = default,
    int SourceWidth = 0, int SourceHeight = 0, uint TextureId = 0, Rectangle? Clip = null);
