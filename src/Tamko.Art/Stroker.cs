/*
 * Stroke walks the contours and gathers polygons into one list. A solid contour goes whole to
 * StrokeLine, while a dashed one is first cut by Dashes into open runs that each go through the
 * same method. StrokeLine cleans the points, then adds a quad per segment, AddJoin's filler at
 * corners and a Disc at open ends. Each piece passes through Oriented before it joins the list,
 * and the pieces overlap freely, so they need a non-zero fill. No state survives between calls.
 */
using System.Numerics;

namespace Tamko.Art;

/// <summary>
/// Turns device-space polylines into filled polygons covering a round-joined, round-capped stroke.
/// Every piece (segment quad, join fan, cap disc) is wound the same way, so filling them together with
/// the non-zero rule gives their union without computing an outline.
/// </summary>
internal static class Stroker
{
    /// <summary>
    /// Largest distance, in the contours' own units, allowed between a chord and the true circle.
    /// </summary>
    private const float ArcTolerance = 0.1f;

    /// <summary>
    /// Width, dash and gap must be in the same units as the contour points. A width of zero or less
    /// gives an empty list.
    /// </summary>
    public static List<Vector2[]> Stroke(List<FlatContour> contours, float width, float dash, float gap)
    {
        var pieces = new List<Vector2[]>();
        var half = width / 2f;
        if (half <= 0f)
        {
            return pieces;
        }

        foreach (var contour in contours)
        {
            // Both lengths must be positive; otherwise the line is solid. This also ensures that
            // the loop in Dashes moves forward on each pass.
            if (dash > 0f && gap > 0f)
            {
                foreach (var run in Dashes(contour, dash, gap))
                {
                    // Runs are open, so each gets round caps reaching half a width past its ends:
                    // dash 10, gap 6 and width 4 show as 14 on and 2 off.
                    StrokeLine(run, false, half, pieces);
                }
            }
            else
            {
                StrokeLine(contour.Points, contour.Closed, half, pieces);
            }
        }

        return pieces;
    }

    private static void StrokeLine(List<Vector2> raw, bool closed, float half, List<Vector2[]> pieces)
    {
        var points = WithoutRepeats(raw);
        // Drops a last point that repeats the first; otherwise the wrap-around segment would have
        // no length and normalizing it in AddJoin would give NaN.
        if (closed && points.Count > 2 && Vector2.DistanceSquared(points[0], points[^1]) < 1e-6f)
        {
            points.RemoveAt(points.Count - 1);
        }

        // A line that shrinks to one point still shows, as a round dot.
        if (points.Count == 1)
        {
            pieces.Add(Disc(points[0], half));
            return;
        }

        // Four closed points give four segments and four joins; four open points give three
        // segments, two joins and two caps.
        var segmentCount = closed ? points.Count : points.Count - 1;
        for (var i = 0; i < segmentCount; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            var n = Normal(b - a) * half;
            pieces.Add(Oriented([a + n, b + n, b - n, a - n]));
        }

        var first = closed ? 0 : 1;
        var lastJoin = closed ? points.Count : points.Count - 1;
        for (var i = first; i < lastJoin; i++)
        {
            var prev = points[(i + points.Count - 1) % points.Count];
            var p = points[i];
            var next = points[(i + 1) % points.Count];
            AddJoin(prev, p, next, half, pieces);
        }

        if (!closed)
        {
            pieces.Add(Disc(points[0], half));
            pieces.Add(Disc(points[^1], half));
        }
    }

    private static void AddJoin(Vector2 prev, Vector2 p, Vector2 next, float half, List<Vector2[]> pieces)
    {
        var dIn = Vector2.Normalize(p - prev);
        var dOut = Vector2.Normalize(next - p);
        var cross = dIn.X * dOut.Y - dIn.Y * dOut.X;
        var dot = Vector2.Dot(dIn, dOut);
        // Signed turn from the incoming to the outgoing direction, within -PI..PI.
        var angle = MathF.Atan2(cross, dot);
        if (MathF.Abs(angle) < 1e-4f)
        {
            return;
        }

        // Beyond about 143 degrees the line nearly doubles back and the sign of cross becomes
        // unreliable, so a full disc covers either side.
        if (MathF.Abs(angle) > 2.5f)
        {
            pieces.Add(Disc(p, half));
            return;
        }

        // The gap opens on the side away from the turn; fill it with a fan around the corner point.
        var start = (cross > 0 ? -Normal(dIn) : Normal(dIn)) * half;
        // Turning the start offset by the whole angle lands it on the outgoing segment's outer
        // edge. Going right and then down, (0, -half) turns into (half, 0).
        var steps = ArcSteps(MathF.Abs(angle), half);
        var fan = new Vector2[steps + 2];
        fan[0] = p;
        for (var s = 0; s <= steps; s++)
        {
            var a = angle * s / steps;
            var (sin, cos) = MathF.SinCos(a);
            fan[s + 1] = p + new Vector2(start.X * cos - start.Y * sin, start.X * sin + start.Y * cos);
        }

        pieces.Add(Oriented(fan));
    }

    private static Vector2[] Disc(Vector2 c, float r)
    {
        // At least eight sides keep tiny discs from collapsing into a line or triangle.
        var steps = Math.Max(8, ArcSteps(2 * MathF.PI, r));
        var disc = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            var (sin, cos) = MathF.SinCos(2 * MathF.PI * i / steps);
            disc[i] = c + new Vector2(cos * r, sin * r);
        }

        return Oriented(disc);
    }

    /// <summary>
    /// A radius of 10 allows steps of about 0.283 radians, so a full circle takes 23 and a quarter
    /// turn 6.
    /// </summary>
    private static int ArcSteps(float angle, float radius)
    {
        // The chord of an arc step stays within the tolerance of the true circle.
        var maxStep = 2 * MathF.Acos(Math.Clamp(1 - ArcTolerance / Math.Max(radius, ArcTolerance), -1f, 1f));
        return Math.Clamp((int)MathF.Ceiling(angle / Math.Max(maxStep, 1e-3f)), 1, 256);
    }

    /// <summary>
    /// The pattern carries on across corners, because on and left outlive each segment. A line of
    /// 20 with dash 10 and gap 5 yields 0 to 10, then a shortened 15 to 20.
    /// </summary>
    private static IEnumerable<List<Vector2>> Dashes(FlatContour contour, float dash, float gap)
    {
        var points = new List<Vector2>(contour.Points);
        if (contour.Closed && points.Count > 1)
        {
            points.Add(points[0]);
        }

        var on = true;
        var left = dash;
        var run = new List<Vector2> { points[0] };
        for (var i = 1; i < points.Count; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            var length = Vector2.Distance(a, b);
            var at = 0f;
            while (length - at > left)
            {
                at += left;
                var cut = Vector2.Lerp(a, b, at / length);
                if (on)
                {
                    run.Add(cut);
                    yield return run;
                }

                // Starts a new list because the previous one may have been handed to the caller.
                run = [cut];
                on = !on;
                left = on ? dash : gap;
            }

            left -= length - at;
            if (on)
            {
                run.Add(b);
            }
        }

        // A single-point contour yields no dash, though a solid stroke draws it as a dot.
        if (on && run.Count > 1)
        {
            yield return run;
        }
    }

    /// <summary>
    /// Compares with the last kept point and drops those within 0.001 of it. The result is a new
    /// list, so StrokeLine can trim it without changing the contour.
    /// </summary>
    private static List<Vector2> WithoutRepeats(List<Vector2> points)
    {
        var result = new List<Vector2>(points.Count);
        foreach (var p in points)
        {
            if (result.Count == 0 || Vector2.DistanceSquared(result[^1], p) > 1e-6f)
            {
                result.Add(p);
            }
        }

        return result;
    }

    private static Vector2 Normal(Vector2 d)
    {
        var n = new Vector2(-d.Y, d.X);
        var length = n.Length();
        return length > 0f ? n / length : Vector2.Zero;
    }

    /// <summary>
    /// The sum is twice the signed area; a negative one reverses the caller's array in place.
    /// </summary>
    private static Vector2[] Oriented(Vector2[] polygon)
    {
        var area = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            area += a.X * b.Y - b.X * a.Y;
        }

        if (area < 0f)
        {
            Array.Reverse(polygon);
        }

        return polygon;
    }
}
