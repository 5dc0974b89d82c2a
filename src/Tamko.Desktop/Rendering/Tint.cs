using Tamko.Platform.Rendering;
using RColor = Raylib_cs.Color;

namespace Tamko.Desktop.Rendering;

/// <summary>The game's float colours as raylib's bytes, straight or premultiplied by their opacity.</summary>
public static class Tint
{
    public static RColor Straight(Color c, float alpha = 1f)
        => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    /// <summary>For premultiplied textures: the colour channels scaled by the opacity too.</summary>
    public static RColor Premultiplied(Color c, float alpha = 1f)
    {
        float a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new RColor(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    /// <summary>A colour without its hue, a little lighter: the look of something switched off.</summary>
    public static Color Greyed(Color c)
    {
        float g = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        g = g * 0.75f + 0.12f;
        return new Color(g, g, g, c.A);
    }

    public static Color Shaded(Color c, float shade) => new(c.R * shade, c.G * shade, c.B * shade, c.A);

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
