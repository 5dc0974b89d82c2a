/*
 * Checks the shapes that are traced by following strokes past numbered spheres, on a box of 100 by
 * 100. One test looks at where the spheres lie, and another walks along the strokes to see in
 * which order they are touched.
 */
using System.Numerics;
using Tamko.Art;

namespace Tamko.Art.Tests;

public sealed class TraceShapesTests
{
    public static TheoryData<string> Shapes => new(TraceShapes.Names);

    [Fact]
    public void There_are_the_ten_digits_and_at_least_four_shapes()
    {
        for (int d = 0; d <= 9; d++) Assert.True(TraceShapes.Has("digit." + d), $"digit {d} has no way to trace");
        Assert.True(TraceShapes.Names.Count(n => n.StartsWith("shape.", StringComparison.Ordinal)) >= 4);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Spheres_lie_on_the_box_apart_from_each_other_and_start_where_the_way_starts(string shape)
    {
        var spheres = TraceShapes.Spheres(shape);
        Assert.InRange(spheres.Count, 5, 16);
        Assert.Equal(TraceShapes.Strokes(shape)[0][0], spheres[0]);
        foreach (var s in spheres)
        {
            // Keeping the centre one radius away from each side keeps the whole sphere inside the
            // box.
            Assert.InRange(s.X, TraceShapes.SphereRadius, 100 - TraceShapes.SphereRadius);
            Assert.InRange(s.Y, TraceShapes.SphereRadius, 100 - TraceShapes.SphereRadius);
        }
        for (int i = 0; i < spheres.Count; i++)
            for (int j = i + 1; j < spheres.Count; j++)
                Assert.True(Vector2.Distance(spheres[i], spheres[j]) >= TraceShapes.LeastSpacing,
                    $"{shape}: spheres {i + 1} and {j + 1} are {Vector2.Distance(spheres[i], spheres[j]):0.0} apart");
    }

    /// <summary>A child who follows the way passes the spheres in their order and never touches one that is more than two numbers ahead.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Following_the_way_reaches_every_sphere_in_order_and_never_one_far_ahead(string shape)
    {
        var spheres = TraceShapes.Spheres(shape);
        // Strokes are joined end to end, so the jump from one stroke to the next is tested like a
        // drawn line.
        var way = TraceShapes.Strokes(shape).SelectMany(s => s).ToList();
        int expected = 0; // index of the sphere due next
        for (int i = 0; i < way.Count; i++)
        {
            // The first point is paired with itself, giving a segment of no length that can still
            // touch the first sphere.
            var from = way[Math.Max(0, i - 1)];
            var to = way[i];
            for (int k = 0; k < spheres.Count; k++)
            {
                // Spheres already passed may be touched again. As k rises while expected moves on,
                // one long segment can collect several spheres in turn.
                if (k < expected || !Near(from, to, spheres[k])) continue;
                // With index 4 due, touching 5 or 6 is allowed but does not count as reached;
                // touching 7 fails.
                if (k == expected) expected++;
                else Assert.True(k <= expected + 2, $"{shape}: following the way touches sphere {k + 1} while sphere {expected + 1} is due");
            }
        }
        Assert.Equal(spheres.Count, expected);
    }

    /// <summary>
    /// Finds the point of the segment nearest to c by projecting c onto it and clamping to the
    /// ends, then compares the distance with the sphere's radius. A segment of no length uses t =
    /// 0, which avoids dividing by zero.
    /// </summary>
    private static bool Near(Vector2 a, Vector2 b, Vector2 c)
    {
        var ab = b - a;
        float t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(c - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(a + ab * t, c) <= TraceShapes.SphereRadius;
    }
}
