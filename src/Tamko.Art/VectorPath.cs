using System.Numerics;

namespace Tamko.Art;

/// <summary>
/// Outline geometry: one or more contours of lines and quadratic/cubic béziers, open or closed.
/// Built fluently; the factory methods give the common shapes.
/// </summary>
public sealed class VectorPath
{
    // Circle arcs as cubic béziers: the control distance that keeps the quarter arc within 0.03% of round.
    private const float Kappa = 0.5522848f;

    private readonly List<PathVerb> _verbs = [];
    private readonly List<Vector2> _points = [];

    internal IReadOnlyList<PathVerb> Verbs => _verbs;

    internal IReadOnlyList<Vector2> Points => _points;

    public VectorPath MoveTo(float x, float y)
    {
        _verbs.Add(PathVerb.Move);
        _points.Add(new Vector2(x, y));
        return this;
    }

    public VectorPath LineTo(float x, float y)
    {
        EnsureStarted();
        _verbs.Add(PathVerb.Line);
        _points.Add(new Vector2(x, y));
        return this;
    }

    public VectorPath QuadTo(float cx, float cy, float x, float y)
    {
        EnsureStarted();
        _verbs.Add(PathVerb.Quad);
        _points.Add(new Vector2(cx, cy));
        _points.Add(new Vector2(x, y));
        return this;
    }

    public VectorPath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        EnsureStarted();
        _verbs.Add(PathVerb.Cubic);
        _points.Add(new Vector2(c1x, c1y));
        _points.Add(new Vector2(c2x, c2y));
        _points.Add(new Vector2(x, y));
        return this;
    }

    public VectorPath Close()
    {
        if (_verbs.Count > 0 && _verbs[^1] != PathVerb.Close)
        {
            _verbs.Add(PathVerb.Close);
        }

        return this;
    }

    /// <summary>Adds the contours of another path (used to build shapes with holes or several parts).</summary>
    public VectorPath Append(VectorPath other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _verbs.AddRange(other._verbs);
        _points.AddRange(other._points);
        return this;
    }

    /// <summary>A copy with every point moved by <paramref name="transform"/>.</summary>
    public VectorPath Transformed(Matrix3x2 transform)
    {
        var copy = new VectorPath();
        copy._verbs.AddRange(_verbs);
        copy._points.AddRange(_points.Select(p => Vector2.Transform(p, transform)));
        return copy;
    }

    public static VectorPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static VectorPath Ellipse(float cx, float cy, float rx, float ry)
    {
        float kx = rx * Kappa, ky = ry * Kappa;
        return new VectorPath()
            .MoveTo(cx + rx, cy)
            .CubicTo(cx + rx, cy + ky, cx + kx, cy + ry, cx, cy + ry)
            .CubicTo(cx - kx, cy + ry, cx - rx, cy + ky, cx - rx, cy)
            .CubicTo(cx - rx, cy - ky, cx - kx, cy - ry, cx, cy - ry)
            .CubicTo(cx + kx, cy - ry, cx + rx, cy - ky, cx + rx, cy)
            .Close();
    }

    public static VectorPath Rect(float x, float y, float w, float h) =>
        new VectorPath().MoveTo(x, y).LineTo(x + w, y).LineTo(x + w, y + h).LineTo(x, y + h).Close();

    /// <summary>A rectangle with circular corners; the radius is limited to half the shorter side.</summary>
    public static VectorPath RoundedRect(float x, float y, float w, float h, float radius)
    {
        var r = Math.Clamp(radius, 0f, Math.Min(w, h) / 2f);
        if (r <= 0f)
        {
            return Rect(x, y, w, h);
        }

        var k = r * (1 - Kappa);
        float right = x + w, bottom = y + h;
        return new VectorPath()
            .MoveTo(x + r, y)
            .LineTo(right - r, y)
            .CubicTo(right - k, y, right, y + k, right, y + r)
            .LineTo(right, bottom - r)
            .CubicTo(right, bottom - k, right - k, bottom, right - r, bottom)
            .LineTo(x + r, bottom)
            .CubicTo(x + k, bottom, x, bottom - k, x, bottom - r)
            .LineTo(x, y + r)
            .CubicTo(x, y + k, x + k, y, x + r, y)
            .Close();
    }

    /// <summary>A closed polygon through the given points.</summary>
    public static VectorPath Polygon(params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var path = new VectorPath();
        for (var i = 0; i < points.Length; i++)
        {
            if (i == 0)
            {
                path.MoveTo(points[i].X, points[i].Y);
            }
            else
            {
                path.LineTo(points[i].X, points[i].Y);
            }
        }

        return path.Close();
    }

    /// <summary>An open polyline through the given points (for strokes).</summary>
    public static VectorPath Polyline(params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var path = new VectorPath();
        for (var i = 0; i < points.Length; i++)
        {
            if (i == 0)
            {
                path.MoveTo(points[i].X, points[i].Y);
            }
            else
            {
                path.LineTo(points[i].X, points[i].Y);
            }
        }

        return path;
    }

    /// <summary>
    /// An open circular arc from <paramref name="startAngle"/> to <paramref name="endAngle"/> (radians,
    /// clockwise on screen from the +x axis), made of cubic pieces of at most a quarter turn.
    /// </summary>
    public static VectorPath Arc(float cx, float cy, float r, float startAngle, float endAngle)
    {
        var pieces = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(endAngle - startAngle) / (MathF.PI / 2)));
        var step = (endAngle - startAngle) / pieces;
        var k = 4f / 3f * MathF.Tan(step / 4);
        var path = new VectorPath().MoveTo(cx + r * MathF.Cos(startAngle), cy + r * MathF.Sin(startAngle));
        for (var i = 0; i < pieces; i++)
        {
            var a0 = startAngle + i * step;
            var a1 = a0 + step;
            var (s0, c0) = MathF.SinCos(a0);
            var (s1, c1) = MathF.SinCos(a1);
            path.CubicTo(
                cx + r * (c0 - k * s0), cy + r * (s0 + k * c0),
                cx + r * (c1 + k * s1), cy + r * (s1 - k * c1),
                cx + r * c1, cy + r * s1);
        }

        return path;
    }

    /// <summary>A straight open segment.</summary>
    public static VectorPath Line(float x0, float y0, float x1, float y1) => new VectorPath().MoveTo(x0, y0).LineTo(x1, y1);

    /// <summary>
    /// A star with <paramref name="points"/> tips, first tip straight up. Tips and inner corners are
    /// rounded by <paramref name="rounding"/> (0 = sharp, 1 = very soft) using quadratic curves.
    /// </summary>
    public static VectorPath Star(float cx, float cy, float outer, float inner, int points = 5, float rounding = 0.3f)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = -MathF.PI / 2 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle));
        }

        return RoundedPolygon(corners, rounding);
    }

    /// <summary>
    /// A closed polygon whose corners are replaced by quadratic curves; <paramref name="rounding"/> is the
    /// share (0..1) of each side's half that the curve takes.
    /// </summary>
    public static VectorPath RoundedPolygon(IReadOnlyList<Vector2> corners, float rounding)
    {
        ArgumentNullException.ThrowIfNull(corners);
        var t = Math.Clamp(rounding, 0f, 1f) * 0.5f;
        var path = new VectorPath();
        var n = corners.Count;
        for (var i = 0; i < n; i++)
        {
            var prev = corners[(i + n - 1) % n];
            var corner = corners[i];
            var next = corners[(i + 1) % n];
            var enter = Vector2.Lerp(corner, prev, t);
            var leave = Vector2.Lerp(corner, next, t);
            if (i == 0)
            {
                path.MoveTo(enter.X, enter.Y);
            }
            else
            {
                path.LineTo(enter.X, enter.Y);
            }

            path.QuadTo(corner.X, corner.Y, leave.X, leave.Y);
        }

        return path.Close();
    }

    private void EnsureStarted()
    {
        if (_verbs.Count == 0 || _verbs[^1] == PathVerb.Close)
        {
            // Drawing on after a close (or from nothing) continues from the last point, like most vector APIs.
            var start = _points.Count > 0 ? LastMovePoint() : Vector2.Zero;
            _verbs.Add(PathVerb.Move);
            _points.Add(start);
        }
    }

    private Vector2 LastMovePoint()
    {
        var pointIndex = 0;
        var lastMove = Vector2.Zero;
        foreach (var verb in _verbs)
        {
            switch (verb)
            {
                case PathVerb.Move:
                    lastMove = _points[pointIndex++];
                    break;
                case PathVerb.Line:
                    pointIndex += 1;
                    break;
                case PathVerb.Quad:
                    pointIndex += 2;
                    break;
                case PathVerb.Cubic:
                    pointIndex += 3;
                    break;
            }
        }

        return lastMove;
    }
}
