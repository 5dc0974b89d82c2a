using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// Pictures for patterns: friendly shapes that differ in outline as well as in colour, so a child who does not
/// tell red from green still tells the circle from the star. Each has a glossy fill, a dark edge and a little face.
/// </summary>
internal static class ShapeArt
{
    public static IEnumerable<ArtEntry> Entries =>
    [
        ArtEntry.Boxed("shape.circle", 240, p => Shape(p, VectorPath.Circle(50, 50, 38), Rgba.Hex("#F2303A"), 50)),
        ArtEntry.Boxed("shape.square", 240, p => Shape(p, VectorPath.RoundedRect(14, 14, 72, 72, 10), Rgba.Hex("#2F7DEB"), 52)),
        ArtEntry.Boxed("shape.triangle", 240, p => Shape(p, VectorPath.RoundedPolygon([V(50, 9), V(92, 86), V(8, 86)], 0.12f), Rgba.Hex("#F5C400"), 62)),
        ArtEntry.Boxed("shape.star", 240, p => Shape(p, VectorPath.Star(50, 53, 44, 20, 5, 0.25f), Rgba.Hex("#3DBE29"), 56)),
        ArtEntry.Boxed("shape.heart", 240, p => Shape(p, Heart(50, 52, 86), Rgba.Hex("#F0489A"), 46)),
        ArtEntry.Boxed("shape.diamond", 240, p => Shape(p, VectorPath.RoundedPolygon([V(50, 6), V(88, 50), V(50, 94), V(12, 50)], 0.1f), Rgba.Hex("#FF8A00"), 50)),
        ArtEntry.Boxed("shape.hexagon", 240, p => Shape(p, Polygon(6, 40, 0f), Rgba.Hex("#8A4DF0"), 50)),
        ArtEntry.Boxed("shape.moon", 240, Moon),
        ArtEntry.Boxed("shape.cloud", 240, p => Shape(p, CloudPath(), Rgba.Hex("#58C7F3"), 58)),
    ];

    /// <summary>A regular polygon of <paramref name="sides"/> around the middle, slightly rounded.</summary>
    private static VectorPath Polygon(int sides, float radius, float turn)
    {
        var corners = Enumerable.Range(0, sides)
            .Select(i => turn + i * MathF.Tau / sides)
            .Select(a => V(50 + radius * MathF.Cos(a), 50 + radius * MathF.Sin(a)))
            .ToList();
        return VectorPath.RoundedPolygon(corners, 0.12f);
    }

    private static VectorPath CloudPath() => Union(
        VectorPath.Circle(32, 56, 20), VectorPath.Circle(52, 42, 24), VectorPath.Circle(70, 56, 19), VectorPath.RoundedRect(20, 52, 62, 26, 13));

    private static void Shape(Picture p, VectorPath outline, Rgba colour, float faceY)
    {
        GroundShadow(p, 50, 95, 30, 3.5f, 0.2f);
        Blob(p, outline, new RadialGradient(V(38, 30), 70, new GradientStop(0f, colour.Lighter(0.4f)), new GradientStop(0.6f, colour), new GradientStop(1f, colour.Darker(0.2f))), 3.5f, Edge(colour));
        Shine(p, 36, 30, 9, 5, -0.6f, 0.7f);
        Face(p, 50, faceY);
    }

    private static void Face(Picture p, float cx, float cy)
    {
        Eye(p, cx - 9, cy, 3.6f);
        Eye(p, cx + 9, cy, 3.6f);
        Smile(p, cx - 6, cx + 6, cy + 7, 2.6f, 2.4f);
        Blush(p, cx - 16, cy + 6, 4);
        Blush(p, cx + 16, cy + 6, 4);
    }

    private static void Moon(Picture p)
    {
        GroundShadow(p, 50, 95, 28, 3.5f, 0.2f);
        var colour = Rgba.Hex("#16B5A6");
        // A crescent: the big disc with a disc cut out of its right side, drawn as one outline.
        var crescent = new VectorPath()
            .MoveTo(62, 12)
            .CubicTo(24, 10, 6, 46, 18, 70)
            .CubicTo(30, 92, 62, 98, 80, 80)
            .CubicTo(52, 84, 36, 62, 40, 42)
            .CubicTo(43, 28, 52, 17, 62, 12)
            .Close();
        Blob(p, crescent, new RadialGradient(V(30, 34), 70, new GradientStop(0f, colour.Lighter(0.4f)), new GradientStop(0.6f, colour), new GradientStop(1f, colour.Darker(0.2f))), 3.5f, Edge(colour));
        Shine(p, 28, 38, 5, 9, 0.4f, 0.6f);
        Eye(p, 26, 56, 3.2f);
        Smile(p, 22, 32, 64, 2.2f, 2.2f);
        Blush(p, 22, 71, 3.5f);
    }
}
