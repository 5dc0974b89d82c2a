using System.Numerics;

namespace Tamko.Art;

/// <summary>
/// The ways a child traces: the digits 0 to 9 as they are written (one stroke each, from where the pen goes
/// down) and a few shapes, in a 100 x 100 box with y down. Numbered spheres lie along each way at even steps,
/// the first where the pen goes down. A closed shape has no sphere where it closes: its last sphere lies a step
/// before the first, so the way ends as the circle comes round; so does a way that comes back to where it began.
/// </summary>
public static class TraceShapes
{
    /// <summary>A sphere's radius in design units: a board 100 units high shows spheres of this radius.</summary>
    public const float SphereRadius = 7.5f;

    /// <summary>Spheres lie at least this far apart (centre to centre), so no two overlap.</summary>
    public const float LeastSpacing = 2 * SphereRadius + 1f;

    /// <summary>
    /// The side of a way's guide picture ("trace." and the shape's name) in design units: the 100 x 100 box with a
    /// rim round it, as the guide's wide band reaches past the box where a way runs near its edge. A board that
    /// shows the box n units across shows the guide n * GuideSpan / 100 across, on the same centre.
    /// </summary>
    public const float GuideSpan = 112f;

    private static readonly Dictionary<string, (Vector2[][] Strokes, int Spheres, bool Closed)> Shapes = new(StringComparer.Ordinal)
    {
        ["digit.0"] = ([Arc(50, 50, 28, 38, -MathF.PI / 2, -MathF.PI / 2 - MathF.Tau)], 10, true),
        ["digit.1"] = ([Join(Line(34, 28, 54, 12), Line(54, 12, 54, 88))], 6, false),
        ["digit.2"] = ([Join(Arc(50, 34, 23, 22, -MathF.PI + 0.45f, 0.75f), Line(66.8f, 49.0f, 24, 88), Line(24, 88, 78, 88))], 9, false),
        ["digit.3"] = ([Join(Arc(48, 30, 20, 17, -2.6f, MathF.PI / 2), Arc(48, 67, 23, 20, -MathF.PI / 2, 2.6f))], 9, false),
        ["digit.4"] = ([Join(Line(60, 88, 60, 12), Line(60, 12, 18, 64), Line(18, 64, 84, 64))], 10, false),
        ["digit.5"] = ([Join(Line(74, 12, 34, 12), Line(34, 12, 31, 44), Arc(50, 64, 24, 22, -2.3f, 2.55f))], 10, false),
        ["digit.6"] = ([Join(Bezier(V(66, 12), V(22, 30), V(27, 66)), Arc(50, 66, 23, 22, MathF.PI, -MathF.PI + 1.2f))], 9, false),
        ["digit.7"] = ([Join(Line(22, 12, 78, 12), Line(78, 12, 42, 88))], 7, false),
        ["digit.8"] = ([Join(Arc(50, 30, 18, 18, -MathF.PI / 2, -3 * MathF.PI / 2), Arc(50, 69, 21, 21, -MathF.PI / 2, 3 * MathF.PI / 2),
            Arc(50, 30, 18, 18, MathF.PI / 2, -MathF.PI / 2))], 12, false),
        ["digit.9"] = ([Join(Arc(50, 31, 20, 19, -0.5f, -MathF.Tau), Line(70, 31, 66, 88))], 9, false),
        ["shape.circle"] = ([Arc(50, 50, 38, 38, -MathF.PI / 2, 3 * MathF.PI / 2)], 10, true),
        ["shape.square"] = ([Polygon(V(14, 14), V(86, 14), V(86, 86), V(14, 86))], 8, true),
        ["shape.triangle"] = ([Polygon(V(50, 10), V(88, 84), V(12, 84))], 6, true),
        ["shape.star"] = ([Polygon(StarCorners())], 10, true),
        ["shape.heart"] = ([HeartCurve()], 10, true),
    };

    public static IReadOnlyList<string> Names { get; } = Shapes.Keys.ToArray();

    public static bool Has(string shape) => shape is not null && Shapes.ContainsKey(shape);

    /// <summary>The strokes of a way, each a polyline in the 100 x 100 box, in the order they are traced.</summary>
    public static IReadOnlyList<IReadOnlyList<Vector2>> Strokes(string shape) => Find(shape).Strokes;

    /// <summary>The spheres' centres in the order they are passed, at even steps along the way.</summary>
    public static IReadOnlyList<Vector2> Spheres(string shape)
    {
        var (strokes, count, closed) = Find(shape);
        return Sample(strokes.SelectMany(s => s).ToArray(), count, closed);
    }

    private static (Vector2[][] Strokes, int Spheres, bool Closed) Find(string shape) =>
        shape is not null && Shapes.TryGetValue(shape, out var s) ? s : throw new ArgumentException($"There is no trace shape named '{shape}'.", nameof(shape));

    /// <summary>
    /// Spheres about <paramref name="count"/>, evenly along a polyline from its start: each the first point a step
    /// on from the last that stays clear of every sphere before it and of the way already gone, where the way
    /// crosses or comes back to itself, so following the way never brushes a sphere out of turn. An open way ends
    /// on a sphere; a closed one ends where the way meets its start.
    /// </summary>
    private static Vector2[] Sample(Vector2[] way, int count, bool closed)
    {
        var lengths = new float[way.Length];
        for (int i = 1; i < way.Length; i++) lengths[i] = lengths[i - 1] + Vector2.Distance(way[i - 1], way[i]);
        float total = lengths[^1];
        float step = total / (closed ? count : count - 1);
        var placed = new List<(Vector2 P, float Arc)> { (way[0], 0f) };
        bool Clear(Vector2 p, float arc)
        {
            foreach (var (q, _) in placed)
                if (Vector2.Distance(p, q) < LeastSpacing) return false;
            // The way already gone must not pass over the sphere: its number would come up out of turn.
            for (int i = 0; i < way.Length && lengths[i] < arc - 3 * LeastSpacing; i++)
                if (Vector2.Distance(way[i], p) < SphereRadius * 1.4f) return false;
            return true;
        }
        // Each sphere a step on from the one before, or as little further as it takes to be clear.
        for (float arc = step; arc <= total + 1e-3f;)
        {
            var p = At(way, lengths, Math.Min(arc, total));
            if (Clear(p, arc))
            {
                placed.Add((p, arc));
                arc += step;
            }
            else
            {
                arc += 0.5f;
            }
        }
        if (!closed && total - placed[^1].Arc > 1f)
        {
            // The way ends on a sphere where the end is clear: it takes the last one's place if both do not fit.
            var last = placed[^1];
            if (!Clear(way[^1], total)) placed.RemoveAt(placed.Count - 1);
            placed.Add(Clear(way[^1], total) ? (way[^1], total) : last);
        }
        return placed.Select(p => p.P).ToArray();
    }

    private static Vector2 At(Vector2[] way, float[] lengths, float at)
    {
        int i = Array.BinarySearch(lengths, at);
        if (i >= 0) return way[i];
        i = ~i;
        if (i >= way.Length) return way[^1];
        float t = (at - lengths[i - 1]) / Math.Max(1e-6f, lengths[i] - lengths[i - 1]);
        return Vector2.Lerp(way[i - 1], way[i], t);
    }

    private static Vector2 V(float x, float y) => new(x, y);

    private static Vector2[] Line(float x0, float y0, float x1, float y1)
    {
        int n = Math.Max(2, (int)(Vector2.Distance(V(x0, y0), V(x1, y1)) / 2f));
        return Enumerable.Range(0, n + 1).Select(i => Vector2.Lerp(V(x0, y0), V(x1, y1), i / (float)n)).ToArray();
    }

    /// <summary>An elliptic arc from angle <paramref name="a0"/> to <paramref name="a1"/> (radians; y down, so growing angles turn clockwise).</summary>
    private static Vector2[] Arc(float cx, float cy, float rx, float ry, float a0, float a1)
    {
        int n = Math.Max(8, (int)(MathF.Abs(a1 - a0) * Math.Max(rx, ry) / 2f));
        return Enumerable.Range(0, n + 1).Select(i =>
        {
            float a = a0 + (a1 - a0) * i / n;
            return V(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }).ToArray();
    }

    private static Vector2[] Bezier(Vector2 p0, Vector2 c, Vector2 p1)
    {
        const int n = 30;
        return Enumerable.Range(0, n + 1).Select(i =>
        {
            float t = i / (float)n;
            return (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * c + t * t * p1;
        }).ToArray();
    }

    private static Vector2[] Join(params Vector2[][] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>A closed polygon traced from its first corner round to it again.</summary>
    private static Vector2[] Polygon(params Vector2[] corners)
        => Join(corners.Select((c, i) => Line(c.X, c.Y, corners[(i + 1) % corners.Length].X, corners[(i + 1) % corners.Length].Y)).ToArray());

    private static Vector2[] StarCorners() => Enumerable.Range(0, 10).Select(i =>
    {
        float a = -MathF.PI / 2 + i * MathF.PI / 5;
        float r = i % 2 == 0 ? 42f : 19f;
        return V(50 + r * MathF.Cos(a), 53 + r * MathF.Sin(a));
    }).ToArray();

    /// <summary>A heart from its top dip, round the left lobe, down to the point and up the right lobe.</summary>
    private static Vector2[] HeartCurve()
    {
        const int n = 120;
        return Enumerable.Range(0, n + 1).Select(i =>
        {
            // The classic heart curve, started at its dip (t = 0) and turned so the left lobe comes first.
            float t = -MathF.Tau * i / n;
            float x = 16 * MathF.Pow(MathF.Sin(t), 3);
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            return V(50 + x * 2.4f, 46 - y * 2.4f);
        }).ToArray();
    }
}
