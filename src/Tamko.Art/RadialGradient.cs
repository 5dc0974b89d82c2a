/*
 * Colours pixels by their distance from a centre: Shade maps pixel centres into local space and
 * passes distance over radius to WriteRamp.
 */
using System.Numerics;

namespace Tamko.Art;

/// <summary>Colour changes from <see cref="Center"/> (offset 0) out to <see cref="Radius"/> (offset 1).</summary>
public sealed class RadialGradient : GradientPaint
{
    public RadialGradient(Vector2 center, float radius, params GradientStop[] stops) : base(stops)
    {
        Center = center;
        Radius = radius;
    }

    public RadialGradient(Vector2 center, float radius, Rgba inner, Rgba outer)
        : this(center, radius, new GradientStop(0f, inner), new GradientStop(1f, outer))
    {
    }

    public Vector2 Center { get; }

    public float Radius { get; }

    internal override void Shade(in Matrix3x2 deviceToLocal, int y, int x0, int count, Span<float> rgba)
    {
        // A radius of almost zero gives offset 0 everywhere instead of a division by zero.
        var inv = Radius <= 1e-6f ? 0f : 1f / Radius;
        var p = Vector2.Transform(new Vector2(x0 + 0.5f, y + 0.5f), deviceToLocal) - Center;
        // The mapping is affine, so one pixel to the right is a constant local step and needs no
        // new transform.
        var step = new Vector2(deviceToLocal.M11, deviceToLocal.M12);
        for (var i = 0; i < count; i++)
        {
            WriteRamp(p.Length() * inv, rgba, i * 4);
            p += step;
        }
    }
}
