/*
 * Converts a path's verbs and points into lists of points that straight edges can join. Flatten
 * walks the verbs once, with pointIndex as the cursor into the points: Move and Line take one
 * point, Quad two, Cubic three and Close none. SegmentCount limits how finely a curve is cut, and
 * Finish stores each completed contour.
 */
using System.Numerics;

namespace Tamko.Art;

/// <summary>Turns a path into device-space polylines, splitting curves finely enough for the tolerance.</summary>
internal static class Flattener
{
    // Maximum distance in pixels between a curve and its flattened chords: below what supersampling can show.
    private const float Tolerance = 0.12f;
    /// <summary>
    /// Caps the points one curve can add. A quadratic reaches the cap at a second difference of
    /// about 125,800 pixels (512 * 512 * 0.48).
    /// </summary>
    private const int MaxSegments = 512;

    /// <summary>
    /// Points are transformed before curves are split, so the tolerance holds in device pixels and
    /// enlarged paths get more segments. A Move must come before any drawing verb, also after a
    /// Close, which leaves no current contour.
    /// </summary>
    public static List<FlatContour> Flatten(VectorPath path, Matrix3x2 transform)
    {
        var contours = new List<FlatContour>();
        List<Vector2>? current = null;
        var last = Vector2.Zero;
        var pointIndex = 0;
        var points = path.Points;

        foreach (var verb in path.Verbs)
        {
            switch (verb)
            {
                case PathVerb.Move:
                    Finish(contours, current, false);
                    last = Vector2.Transform(points[pointIndex++], transform);
                    current = [last];
                    break;
                case PathVerb.Line:
                    last = Vector2.Transform(points[pointIndex++], transform);
                    current!.Add(last);
                    break;
                case PathVerb.Quad:
                    {
                        var c = Vector2.Transform(points[pointIndex++], transform);
                        var end = Vector2.Transform(points[pointIndex++], transform);
                        // Wang's formula for degree 2: n = sqrt(|p0 - 2c + p1| / (4 tol)).
                        var n = SegmentCount(MathF.Sqrt((last - 2 * c + end).Length() / (4 * Tolerance)));
                        // Starts at 1 because the curve's start is already in the list. From (0,
                        // 0) over (50, 100) to (100, 0) the difference is 200, so sqrt(200 / 0.48)
                        // = 20.4 gives 21 segments.
                        for (var i = 1; i <= n; i++)
                        {
                            var t = i / (float)n;
                            var u = 1 - t;
                            current!.Add(u * u * last + 2 * u * t * c + t * t * end);
                        }

                        // Updated only after the loop, which still needs the old start point.
                        last = end;
                        break;
                    }
                case PathVerb.Cubic:
                    {
                        var c1 = Vector2.Transform(points[pointIndex++], transform);
                        var c2 = Vector2.Transform(points[pointIndex++], transform);
                        var end = Vector2.Transform(points[pointIndex++], transform);
                        // Wang's formula for degree 3: n = sqrt(3/4 * max second difference / tol).
                        var dd = Math.Max((last - 2 * c1 + c2).Length(), (c1 - 2 * c2 + end).Length());
                        var n = SegmentCount(MathF.Sqrt(0.75f * dd / Tolerance));
                        for (var i = 1; i <= n; i++)
                        {
                            var t = i / (float)n;
                            var u = 1 - t;
                            current!.Add(u * u * u * last + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * end);
                        }

                        last = end;
                        break;
                    }
                case PathVerb.Close:
                    Finish(contours, current, true);
                    // Keeps the next Move or the final Finish from adding this contour twice.
                    current = null;
                    break;
            }
        }

        Finish(contours, current, false);
        return contours;
    }

    /// <summary>
    /// A straight curve estimates 0 and still needs one segment to reach its end. NaN and infinity
    /// are caught before the cast to int, which has no defined result for them.
    /// </summary>
    private static int SegmentCount(float estimate) =>
        float.IsFinite(estimate) ? Math.Clamp((int)MathF.Ceiling(estimate), 1, MaxSegments) : 1;

    private static void Finish(List<FlatContour> contours, List<Vector2>? points, bool closed)
    {
        if (points is not { Count: > 0 })
        {
            return;
        }

        // A closed contour implies the edge back to its start, so an end point within 0.0001
        // pixels of it would only add an empty edge.
        if (closed && points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) < 1e-8f)
        {
            points.RemoveAt(points.Count - 1);
        }

        contours.Add(new FlatContour(points, closed));
    }
}
