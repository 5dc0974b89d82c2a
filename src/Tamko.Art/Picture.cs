using System.Numerics;

namespace Tamko.Art;

/// <summary>
/// A vector drawing in pixel units: an ordered list of shapes, painted first to last. Drawing calls
/// use the current transform and opacity, which <see cref="Group"/> changes for the calls inside it.
/// Group opacity multiplies into each shape (overlapping shapes inside a faded group show through each other), and
/// <see cref="Clip"/> keeps the shapes drawn inside it within a path.
/// </summary>
public sealed class Picture
{
    private readonly List<Shape> _shapes = [];
    private readonly List<(int First, int End, string What)> _details = [];
    private Matrix3x2 _transform = Matrix3x2.Identity;
    private float _opacity = 1f;
    private Clip? _clip;

    public IReadOnlyList<Shape> Shapes => _shapes;

    public Picture Fill(VectorPath path, Paint paint) => Draw(path, paint, null);

    public Picture Outline(VectorPath path, Stroke stroke) => Draw(path, null, stroke);

    public Picture Draw(VectorPath path, Paint? fill, Stroke? stroke)
    {
        ArgumentNullException.ThrowIfNull(path);
        _shapes.Add(new Shape(path, fill, stroke, _transform, _opacity, _clip));
        return this;
    }

    /// <summary>Fills and outlines with a stroke of the given width and colour.</summary>
    public Picture Draw(VectorPath path, Paint fill, float strokeWidth, Paint strokePaint) =>
        Draw(path, fill, new Stroke(strokeWidth, strokePaint));

    /// <summary>Adds a shape as it is, under the current transform and opacity.</summary>
    public Picture Add(Shape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        _shapes.Add(shape with
        {
            Transform = shape.Transform * _transform,
            Opacity = shape.Opacity * _opacity,
            Clip = shape.Clip is null ? _clip : shape.Clip.Placed(_transform, _clip),
        });
        return this;
    }

    /// <summary>Adds all shapes of another picture (and its details) under the current transform and opacity.</summary>
    public Picture Add(Picture other)
    {
        ArgumentNullException.ThrowIfNull(other);
        var offset = _shapes.Count;
        foreach (var shape in other._shapes)
        {
            Add(shape);
        }

        foreach (var (first, end, what) in other._details)
        {
            _details.Add((first + offset, end + offset, what));
        }

        return this;
    }

    /// <summary>
    /// Draws one eye-catching detail of a scene (the sun, a flower, a sparkle) and remembers it as such: the
    /// screens drawn over the picture keep their buttons and words off it (<see cref="Details"/>).
    /// </summary>
    public Picture Detail(string what, Action<Picture> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        var first = _shapes.Count;
        draw(this);
        _details.Add((first, _shapes.Count, what));
        return this;
    }

    /// <summary>The box (in picture pixels, y down) of each detail drawn with <see cref="Detail"/>, and what it is.</summary>
    public IEnumerable<(Vector2 Min, Vector2 Max, string What)> Details()
    {
        foreach (var (first, end, what) in _details)
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (var i = first; i < end; i++)
            {
                var shape = _shapes[i];
                var grow = (shape.Stroke?.Width ?? 0f) / 2f * MathF.Sqrt(MathF.Abs(shape.Transform.GetDeterminant()));
                foreach (var point in shape.Path.Points)
                {
                    var at = Vector2.Transform(point, shape.Transform);
                    min = Vector2.Min(min, at - new Vector2(grow));
                    max = Vector2.Max(max, at + new Vector2(grow));
                }
            }

            if (min.X <= max.X)
            {
                yield return (min, max, what);
            }
        }
    }

    /// <summary>
    /// Runs <paramref name="draw"/> with <paramref name="transform"/> applied before the current
    /// transform and the opacity multiplied in; both are restored afterwards.
    /// </summary>
    public Picture Group(Matrix3x2 transform, float opacity, Action<Picture> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        var (savedTransform, savedOpacity) = (_transform, _opacity);
        _transform = transform * _transform;
        _opacity *= opacity;
        try
        {
            draw(this);
        }
        finally
        {
            (_transform, _opacity) = (savedTransform, savedOpacity);
        }

        return this;
    }

    public Picture Group(Matrix3x2 transform, Action<Picture> draw) => Group(transform, 1f, draw);

    /// <summary>
    /// Runs <paramref name="draw"/> with what it draws kept inside <paramref name="path"/> (under the current
    /// transform, and inside any clip around this one): a shine stays on its shape, scenery stops at its box.
    /// </summary>
    public Picture Clip(VectorPath path, Action<Picture> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        var saved = _clip;
        _clip = new Clip(path, _transform, _clip);
        try
        {
            draw(this);
        }
        finally
        {
            _clip = saved;
        }

        return this;
    }

    /// <summary>Draws content designed in a box of <paramref name="designWidth"/> x <paramref name="designHeight"/>
    /// scaled uniformly to fit, centred, into the rectangle (x, y, w, h).</summary>
    public Picture Fit(float x, float y, float w, float h, float designWidth, float designHeight, Action<Picture> draw)
    {
        var scale = Math.Min(w / designWidth, h / designHeight);
        var offset = new Vector2(x + (w - designWidth * scale) / 2f, y + (h - designHeight * scale) / 2f);
        return Group(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(offset), draw);
    }
}
