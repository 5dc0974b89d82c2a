using RColor = Raylib_cs.Color;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// One line of a label painted as a picture: the letters of a font file at its pixel size, in a colour, with an
/// outline of a width (in pixels, quarters kept) and colour baked around them. Colours are kept packed (RGBA
/// bytes), so that the request hashes and compares without boxing.
/// </summary>
public readonly record struct TextRequest(string File, int Size, string Text, uint Rgba, int OutlineQuarters, uint OutlineRgba)
{
    public float OutlinePixels => OutlineQuarters / 4f;

    public RColor Color => Unpack(Rgba);
    public RColor OutlineColor => Unpack(OutlineRgba);

    public static uint Pack(RColor c) => (uint)c.R << 24 | (uint)c.G << 16 | (uint)c.B << 8 | c.A;

    private static RColor Unpack(uint v) => new((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
}
