using Tamko.Art;

namespace Tamko.Desktop.Rendering;

/// <summary>A painted line of text (premultiplied) and where in it the pen started: the top left of the line as raylib draws text.</summary>
public sealed record TextPicture(RgbaImage Image, int OriginX, int OriginY);
