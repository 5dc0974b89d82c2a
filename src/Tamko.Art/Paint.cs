using System.Numerics;

namespace Tamko.Art;

/// <summary>How the inside of a shape or a stroke is coloured. A plain colour converts to a paint.</summary>
public abstract class Paint
{
    public static implicit operator Paint(Rgba color) => new SolidPaint(color);

    /// <summary>
    /// Writes premultiplied RGBA for the centres of <paramref name="count"/> pixels of device row
    /// <paramref name="y"/> starting at column <paramref name="x0"/>.
    /// </summary>
    internal abstract void Shade(in Matrix3x2 deviceToLocal, int y, int x0, int count, Span<float> rgba);
}
