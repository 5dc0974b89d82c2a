/*
 * Fills a run of pixels with one colour as premultiplied floats; the transform and position go
 * unused because the colour is the same everywhere.
 */
using System.Numerics;

namespace Tamko.Art;

public sealed class SolidPaint : Paint
{
    public SolidPaint(Rgba color) => Color = color;

    public Rgba Color { get; }

    internal override void Shade(in Matrix3x2 deviceToLocal, int y, int x0, int count, Span<float> rgba)
    {
        // Premultiplied once, before the loop: white at alpha 0.5 writes 0.5 four times.
        var a = Color.A;
        float r = Color.R * a, g = Color.G * a, b = Color.B * a;
        for (var i = 0; i < count; i++)
        {
            var o = i * 4;
            rgba[o] = r;
            rgba[o + 1] = g;
            rgba[o + 2] = b;
            rgba[o + 3] = a;
        }
    }
}
