/*
 * Makes two entries for each name in DotPictures: the half picture, which is Details alone, and
 * the full one, where Full fills and outlines the dots' polygon and then calls the same Details.
 * Since both go through Details in the same box, the small drawings stay put when the finished
 * picture replaces the partial one. The shapes that follow the dots, such as the house's door,
 * repeat their coordinates by hand and must move with them.
 */
using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// The dot-to-dot drawings, each in a 100x100 box: the partial drawing the child joins the dots on (the details,
/// no outline) and the finished picture (filled, outlined along the dots, the same details on top).
/// </summary>
internal static class DotArt
{
    /// <summary>
    /// Takes precedence over the Ink that the static import of Sketch brings in.
    /// </summary>
    private static readonly Rgba Ink = Rgba.Hex("#2B2D42");

    public static IEnumerable<ArtEntry> Entries => DotPictures.Names.SelectMany(name => new[]
    {
        ArtEntry.Boxed($"dots.{name}.half", 400, p => Details(p, name)),
        ArtEntry.Boxed($"dots.{name}.full", 400, p => Full(p, name)),
    });

    /// <summary>
    /// Keeps the joining order, which is also the order of the polygon's corners. Dots throws an
    /// ArgumentException for a name it doesn't know.
    /// </summary>
    private static Vector2[] Points(string name) => DotPictures.Dots(name).ToArray();

    private static void Full(Picture p, string name)
    {
        // The heart has no case of its own here or in Details, so a new name needs a case in both
        // or it is drawn as a heart.
        var (fill, rounding) = name switch
        {
            "star" => (Rgba.Hex("#FFD23A"), 0.12f),
            "house" => (Rgba.Hex("#FF8A5B"), 0f),
            "fish" => (Rgba.Hex("#3EC1F3"), 0.35f),
            _ => (Rgba.Hex("#FF4D6D"), 0.5f),
        };
        var outline = VectorPath.RoundedPolygon(Points(name), rounding);
        p.Draw(outline, new RadialGradient(V(40, 38), 70, new GradientStop(0f, fill.Lighter(0.35f)), new GradientStop(0.6f, fill), new GradientStop(1f, fill.Darker(0.15f))), 2.4f, Ink);
        if (name == "house")
        {
            // The roof over the walls, and the door the outline leaves open.
            p.Draw(VectorPath.Polygon(V(12, 50), V(50, 12), V(88, 50)), Soft(12, 50, Rgba.Hex("#E8383F")), 2.4f, Ink);
            // Fills the notch between the dots (38, 64), (62, 64), (62, 94) and (38, 94) exactly:
            // 38 + 24 = 62 and 64 + 30 = 94.
            p.Draw(VectorPath.Rect(38, 64, 24, 30), Soft(64, 94, Rgba.Hex("#8A5A3A")), 2.4f, Ink);
            p.Fill(VectorPath.Circle(57, 80, 1.6f), Rgba.Hex("#FFD23A"));
        }

        // Comes before the details so that eyes and windows lie over the shine.
        Shine(p, 34, 30, 10, 5, -0.4f, 0.6f);
        Details(p, name);
    }

    /// <summary>
    /// Whatever is drawn here also shows before the dots are joined, so it must not give the
    /// outline away.
    /// </summary>
    private static void Details(Picture p, string name)
    {
        switch (name)
        {
            case "star": StarDetails(p); break;
            case "house": HouseDetails(p); break;
            case "fish": FishDetails(p); break;
            default: HeartDetails(p); break;
        }
    }

    private static void Sparkle(Picture p, float x, float y, float r, string colour) =>
        p.Fill(VectorPath.Star(x, y, r, r * 0.35f, 4, 0.2f), Rgba.Hex(colour));

    private static void StarDetails(Picture p)
    {
        Eye(p, 43, 52, 3.4f);
        Eye(p, 57, 52, 3.4f);
        Blush(p, 38, 60, 3.5f);
        Blush(p, 62, 60, 3.5f);
        Smile(p, 44, 56, 60, 3, 1.8f);
        // A sleepy moon and a little planet keep the star company in the corners.
        var moon = Rgba.Hex("#FFE27A");
        // The first curve is the hollow side, at about x 79 halfway down; the other two return
        // through (72, 16), which leaves a crescent some 7 units thick.
        p.Draw(new VectorPath().MoveTo(90, 4).CubicTo(78, 4, 74, 22, 86, 28).CubicTo(80, 30, 72, 24, 72, 16).CubicTo(72, 8, 80, 2, 90, 4).Close(), moon, 1.2f, Edge(moon));
        BackgroundArt.Planet(p, 11, 74, 6.5f, Rgba.Hex("#7FD6FF"), true);
        Sparkle(p, 8, 10, 5, "#FFB02E");
        Sparkle(p, 94, 70, 4.5f, "#FF7EB6");
        Sparkle(p, 90, 94, 5, "#6FA8FF");
        Sparkle(p, 50, 96, 4, "#4CC73A");
        Sparkle(p, 22, 8, 3.5f, "#A66BFF");
    }

    private static void HouseDetails(Picture p)
    {
        var glass = LinearGradient.Vertical(56, 70, Rgba.Hex("#E4F7FF"), Rgba.Hex("#8FD3F5"));
        // The windows span 18 to 30 and 70 to 82, each 6 units in from its wall (12 and 88) and 8
        // from the door.
        foreach (var x in new[] { 18f, 70f })
        {
            p.Draw(VectorPath.RoundedRect(x, 58, 12, 12, 1.5f), glass, 1.6f, Ink);
            p.Outline(new VectorPath().MoveTo(x + 6, 58).LineTo(x + 6, 70).MoveTo(x, 64).LineTo(x + 12, 64), new Stroke(1.2f, Ink));
        }

        p.Draw(VectorPath.Circle(50, 38, 5), glass, 1.6f, Ink);
        var brick = Rgba.Hex("#C0584A");
        p.Draw(VectorPath.Rect(68, 14, 8, 14), Soft(14, 28, brick), 1.6f, Ink);
        foreach (var (x, y, r) in new[] { (74f, 9f, 3f), (79f, 4f, 2.4f) })
        {
            p.Fill(VectorPath.Circle(x, y, r), Rgba.Hex("#D8E2F0"));
        }

        Place(p, NatureArt.Sun, 12, 12, 20);
        foreach (var (x, c) in new[] { (4f, "#FF6FA8"), (96f, "#FFD23A") })
        {
            Place(p, g => NatureArt.Flower(g, Rgba.Hex(c)), x, 92, 10);
        }
    }

    private static void FishDetails(Picture p)
    {
        // The white goes under the eye, on the left because the fish swims that way: its mouth is
        // the dot at (10, 50) and its tail lies at x 84 to 90.
        p.Draw(VectorPath.Circle(24, 45, 5.5f), Rgba.White, 1.4f, Ink);
        Eye(p, 25, 46, 3.2f, 0.3f, 0);
        Smile(p, 14, 22, 57, 2, 1.6f);
        var fin = new VectorPath().MoveTo(44, 50).QuadTo(52, 40, 60, 48).QuadTo(52, 60, 44, 50).Close();
        p.Draw(fin, Rgba.Hex("#FFB02E"), 1.6f, Ink);
        var scales = new VectorPath();
        foreach (var (x, y) in new[] { (38f, 36f), (48f, 32f), (38f, 64f), (48f, 66f), (60f, 38f), (60f, 62f) })
        {
            scales.Append(VectorPath.Arc(x, y, 4, 0.2f, MathF.PI - 0.2f));
        }

        p.Outline(scales, new Stroke(1.2f, Ink.WithAlpha(0.6f)));
        foreach (var (x, y, r) in new[] { (6f, 22f, 3f), (10f, 12f, 2.2f), (4f, 5f, 1.6f) })
        {
            p.Draw(VectorPath.Circle(x, y, r), Rgba.Hex("#E4F7FF").WithAlpha(0.6f), 0.8f, Rgba.Hex("#3E9BF5"));
        }

        foreach (var x in new[] { 30f, 66f })
        {
            // Two curves bend opposite ways, to x - 2 and x + 2, as a quadratic curve goes half
            // way to its control point. The weed stops at y 81, below the fish's lowest dot at 76.
            p.Outline(new VectorPath().MoveTo(x, 98).QuadTo(x - 4, 93, x, 89).QuadTo(x + 4, 85, x, 81), new Stroke(2.2f, Rgba.Hex("#4CC73A")));
        }
    }

    private static void HeartDetails(Picture p)
    {
        Eye(p, 40, 42, 3.6f);
        Eye(p, 60, 42, 3.6f);
        Blush(p, 33, 51, 4);
        Blush(p, 67, 51, 4);
        Smile(p, 42, 58, 52, 3.5f, 1.8f);
        foreach (var (x, y, size, c) in new[] { (8f, 80f, 10f, "#FF7EB6"), (92f, 84f, 9f, "#A66BFF"), (94f, 4f, 7f, "#FFB02E") })
        {
            p.Draw(Heart(x, y, size), Rgba.Hex(c), 0.8f, Edge(Rgba.Hex(c)));
        }

        foreach (var (x, c) in new[] { (24f, "#FFD23A"), (76f, "#FF6FA8") })
        {
            Place(p, g => NatureArt.Flower(g, Rgba.Hex(c)), x, 95, 10);
        }

        Sparkle(p, 6, 6, 4.5f, "#FFD23A");
        // Sits above the notch between the heart's lobes, whose dot is at (50, 26).
        Sparkle(p, 50, 4, 3.5f, "#6FA8FF");
    }
}
