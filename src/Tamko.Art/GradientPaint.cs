namespace Tamko.Art;

/// <summary>
/// Shared colour ramp of the gradients. The ramp is looked up in a premultiplied table so that
/// fading into transparency does not pass through dark, and so shading a pixel costs one lookup.
/// </summary>
public abstract class GradientPaint : Paint
{
    private const int RampSize = 256;
    private readonly float[] _ramp = new float[RampSize * 4];

    protected GradientPaint(IReadOnlyList<GradientStop> stops)
    {
        ArgumentNullException.ThrowIfNull(stops);
        if (stops.Count == 0)
        {
            throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        }

        Stops = stops.OrderBy(s => s.Offset).ToArray();
        for (var i = 0; i < RampSize; i++)
        {
            var c = ColorAt(i / (float)(RampSize - 1));
            _ramp[i * 4] = c.R * c.A;
            _ramp[i * 4 + 1] = c.G * c.A;
            _ramp[i * 4 + 2] = c.B * c.A;
            _ramp[i * 4 + 3] = c.A;
        }
    }

    public IReadOnlyList<GradientStop> Stops { get; }

    private Rgba ColorAt(float t)
    {
        if (t <= Stops[0].Offset)
        {
            return Stops[0].Color;
        }

        for (var i = 1; i < Stops.Count; i++)
        {
            var (a, b) = (Stops[i - 1], Stops[i]);
            if (t <= b.Offset)
            {
                var span = b.Offset - a.Offset;
                var f = span <= 0f ? 1f : (t - a.Offset) / span;
                // Interpolating premultiplied values keeps a fade to transparent free of grey.
                var pa = a.Color.A * (1 - f) + b.Color.A * f;
                if (pa <= 0f)
                {
                    return Rgba.Transparent;
                }

                return new Rgba(
                    (a.Color.R * a.Color.A * (1 - f) + b.Color.R * b.Color.A * f) / pa,
                    (a.Color.G * a.Color.A * (1 - f) + b.Color.G * b.Color.A * f) / pa,
                    (a.Color.B * a.Color.A * (1 - f) + b.Color.B * b.Color.A * f) / pa,
                    pa);
            }
        }

        return Stops[^1].Color;
    }

    protected void WriteRamp(float t, Span<float> rgba, int offset)
    {
        var index = (int)(Math.Clamp(t, 0f, 1f) * (RampSize - 1) + 0.5f) * 4;
        rgba[offset] = _ramp[index];
        rgba[offset + 1] = _ramp[index + 1];
        rgba[offset + 2] = _ramp[index + 2];
        rgba[offset + 3] = _ramp[index + 3];
    }
}
