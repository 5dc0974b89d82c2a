/*
 * Paints a colour ramp along a straight line: the constructors and factories fix the axis and its
 * stops, and Shade maps device pixels back to shape space and hands their position on that axis to
 * WriteRamp.
 */
using System.Numerics;

namespace Tamko.Art;

/// <summary>Colour changes along the line from <see cref="From"/> to <see cref="To"/> (shape coordinates).</summary>
public sealed class LinearGradient : GradientPaint
{
    public LinearGradient(Vector2 from, Vector2 to, params GradientStop[] stops) : base(stops)
    {
        From = from;
        To = to;
    }

    public LinearGradient(Vector2 from, Vector2 to, Rgba start, Rgba end)
        : this(from, to, new GradientStop(0f, start), new GradientStop(1f, end))
    {
    }

    public Vector2 From { get; }

    public Vector2 To { get; }

    /// <summary>A top-to-bottom gradient between two heights.</summary>
    public static LinearGradient Vertical(float top, float bottom, Rgba upper, Rgba lower) =>
        new(new Vector2(0f, top), new Vector2(0f, bottom), upper, lower);

    /// <summary>A top-to-bottom gradient with stops.</summary>
    public static LinearGradient Vertical(float top, float bottom, params GradientStop[] stops) =>
        new(new Vector2(0f, top), new Vector2(0f, bottom), stops);

    internal override void Shade(in Matrix3x2 deviceToLocal, int y, int x0, int count, Span<float> rgba)
    {
        var d = To - From;
        var len2 = d.LengthSquared();
        // Dividing by the squared length makes t 0 at From and 1 at To: from (0, 0) to (0, 10), k
        // is (0, 0.1) and y = 5 gives 0.5. Nearly equal ends leave k at zero, so t stays 0 instead
        // of dividing by zero.
        var k = len2 <= 1e-12f ? Vector2.Zero : d / len2;
        var start = Vector2.Transform(new Vector2(x0 + 0.5f, y + 0.5f), deviceToLocal);
        // One pixel to the right moves the local point by the matrix's first row, so t grows by a
        // constant.
        var step = new Vector2(deviceToLocal.M11, deviceToLocal.M12);
        var t = Vector2.Dot(start - From, k);
        var dt = Vector2.Dot(step, k);
        for (var i = 0; i < count; i++)
        {
            WriteRamp(t, rgba, i * 4);
            t += dt;
        }
    }
}
