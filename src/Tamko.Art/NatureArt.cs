/*
 * Builds five small nature pictures from vector shapes at fixed coordinates. Entries pairs a name
 * and a pixel size with the method that draws it; the cloud is fitted from a 160 x 100 design box,
 * while the others go through ArtEntry.Boxed and are laid out round x = 50. Each drawing method
 * only adds shapes to the Picture it is given and keeps no state, so it can also be called from a
 * larger scene. Later shapes cover earlier ones, so the order of calls is the stacking order.
 */
using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>Clouds, the sun, flowers, trees and bushes: used alone and in the backgrounds and scenes.</summary>
internal static class NatureArt
{
    /// <summary>
    /// The cloud's 320 x 200 keeps the 160 x 100 proportions of its design box. Flower needs a
    /// petal colour, so a lambda fixes the pink here.
    /// </summary>
    public static IEnumerable<ArtEntry> Entries =>
    [
        new("cloud", 320, 200, (w, h) => new Picture().Fit(0, 0, w, h, 160, 100, Cloud)),
        ArtEntry.Boxed("sun", 256, Sun),
        ArtEntry.Boxed("flower", 200, p => Flower(p, Rgba.Hex("#FF6FA8"))),
        ArtEntry.Boxed("tree", 256, Tree),
        ArtEntry.Boxed("bush", 200, Bush),
    ];

    /// <summary>A fluffy cloud in a 160x100 box.</summary>
    public static void Cloud(Picture p)
    {
        // Merged into one outline, so the edge runs round the whole cloud and not round each puff.
        // The rounded bar fills the gaps along the base, down to y = 88.
        var parts = Union(
            VectorPath.Circle(44, 60, 24),
            VectorPath.Circle(76, 44, 31),
            VectorPath.Circle(108, 52, 25),
            VectorPath.Circle(130, 68, 17),
            VectorPath.Circle(28, 72, 15),
            VectorPath.RoundedRect(24, 58, 114, 30, 15));
        // The shadow goes first: the cloud then hides all but the strip that the shift of 5 leaves
        // showing below.
        p.Group(Matrix3x2.CreateTranslation(0, 5), s => s.Fill(parts, Rgba.Hex("#6C8FC7").WithAlpha(0.18f)));
        Blob(p, parts, LinearGradient.Vertical(14, 90, Rgba.White, Rgba.Hex("#E1EEFF")), 2.5f, Rgba.Hex("#A9C3EA"));
        Shine(p, 70, 30, 16, 7, -0.2f, 0.9f);
    }

    public static void Sun(Picture p)
    {
        // Twelve rays, 30 degrees apart, long and short in turn: even ones have their tip at y =
        // 50 - 48 = 2, odd ones at y = 8, before turning about the centre.
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.PI / 6;
            var length = i % 2 == 0 ? 48f : 42f;
            Rotated(p, angle, 50, 50, g => g.Draw(
                VectorPath.RoundedPolygon([V(50 - 7, 22), V(50, 50 - length), V(50 + 7, 22)], 0.35f),
                Rgba.Hex("#FFB21E"),
                2.5f,
                Rgba.Hex("#E07B00")));
        }

        // Must follow the rays: their base corners lie about 28.9 from the centre, so this disc of
        // radius 30 hides them.
        p.Draw(
            VectorPath.Circle(50, 50, 30),
            new RadialGradient(V(42, 40), 40, new GradientStop(0f, Rgba.Hex("#FFF6A0")), new GradientStop(0.5f, Rgba.Hex("#FFD93A")), new GradientStop(1f, Rgba.Hex("#FFA91A"))),
            3,
            Rgba.Hex("#E07B00"));
        Eye(p, 40, 46, 4.2f, 0, 0);
        Eye(p, 60, 46, 4.2f, 0, 0);
        Blush(p, 34, 57, 5);
        Blush(p, 66, 57, 5);
        Smile(p, 42, 58, 57, 4.5f, 3);
        Shine(p, 38, 30, 8, 4, -0.4f, 0.7f);
    }

    public static void Flower(Picture p, Rgba petal)
    {
        var green = Rgba.Hex("#4DBA3A");
        // The same curve twice, 9 wide and then 5, leaves a dark rim of 2 on each side. Its top at
        // y = 52 ends up under the lowest petal.
        p.Outline(new VectorPath().MoveTo(50, 52).QuadTo(46, 76, 50, 95), new Stroke(9, Edge(green)));
        p.Outline(new VectorPath().MoveTo(50, 52).QuadTo(46, 76, 50, 95), new Stroke(5, green));
        var leaf = new VectorPath().MoveTo(49, 82).CubicTo(56, 66, 70, 64, 78, 66).CubicTo(74, 76, 62, 84, 49, 82).Close();
        p.Draw(leaf, Soft(64, 84, green), 2.5f, Edge(green));
        // Each petal is drawn upright, from y = 4 to 34, and turned in steps of 60 degrees about
        // (50, 36), where the middle later covers the inner ends.
        for (var i = 0; i < 6; i++)
        {
            Rotated(p, i * MathF.PI / 3, 50, 36, g => g.Draw(
                VectorPath.Ellipse(50, 19, 11, 15),
                LinearGradient.Vertical(4, 34, petal.Lighter(0.35f), petal),
                2.5f,
                Edge(petal)));
        }

        var middle = Rgba.Hex("#FFD33A");
        p.Draw(VectorPath.Circle(50, 36, 13), Sphere(50, 36, 13, middle), 2.5f, Rgba.Hex("#C77A00"));
        Eye(p, 45.5f, 34, 2.2f);
        Eye(p, 54.5f, 34, 2.2f);
        Smile(p, 46, 54, 40, 1.8f, 1.6f);
    }

    public static void Tree(Picture p)
    {
        GroundShadow(p, 50, 93, 30, 5, 0.22f);
        var bark = Rgba.Hex("#9A5B2E");
        p.Draw(VectorPath.RoundedPolygon([V(43, 94), V(45, 56), V(55, 56), V(57, 94)], 0.2f), Soft(56, 94, bark), 2.5f, Edge(bark));
        var leaves = Rgba.Hex("#4FC14A");
        // Drawn after the trunk, whose top at y = 56 disappears behind the lowest circle, which
        // reaches y = 70.
        var crown = Union(
            VectorPath.Circle(50, 30, 22),
            VectorPath.Circle(31, 46, 18),
            VectorPath.Circle(69, 46, 18),
            VectorPath.Circle(50, 54, 16));
        Blob(p, crown, new RadialGradient(V(40, 26), 52, leaves.Lighter(0.3f), leaves.Darker(0.15f)), 2.5f, Edge(leaves));
        Shine(p, 42, 20, 9, 5, -0.4f, 0.45f);
        // Each spot lies wholly inside one of the crown's circles; keep that when moving the crown
        // or the fruit.
        foreach (var (x, y) in new[] { (36f, 42f), (60f, 34f), (56f, 56f), (28f, 54f) })
        {
            p.Draw(VectorPath.Circle(x, y, 3.8f), Sphere(x, y, 3.8f, Rgba.Hex("#FF4D5E")), 1.2f, Rgba.Hex("#9A1430"));
        }
    }

    public static void Bush(Picture p)
    {
        GroundShadow(p, 50, 86, 40, 6, 0.2f);
        var green = Rgba.Hex("#3FB548");
        var parts = Union(
            VectorPath.Circle(30, 66, 18),
            VectorPath.Circle(50, 56, 24),
            VectorPath.Circle(72, 64, 20),
            VectorPath.RoundedRect(14, 62, 74, 24, 12));
        Blob(p, parts, new RadialGradient(V(42, 44), 56, green.Lighter(0.3f), green.Darker(0.15f)), 2.5f, Edge(green));
        Shine(p, 44, 44, 10, 5, -0.3f, 0.4f);
        foreach (var (x, y, c) in new[] { (32f, 62f, "#FFFFFF"), (58f, 52f, "#FFE14D"), (70f, 70f, "#FFFFFF"), (46f, 72f, "#FF8FC0") })
        {
            var color = Rgba.Hex(c);
            for (var i = 0; i < 5; i++)
            {
                // Petals sit 72 degrees apart, 3.2 from the flower's centre, so a blossom reaches
                // 3.2 + 2.6 = 5.8 out.
                var a = i * MathF.PI * 2 / 5;
                p.Fill(VectorPath.Circle(x + 3.2f * MathF.Cos(a), y + 3.2f * MathF.Sin(a), 2.6f), color);
            }

            // Last, to cover the small gap of 0.6 that the petals leave round the centre.
            p.Fill(VectorPath.Circle(x, y, 1.8f), Rgba.Hex("#FFB020"));
        }
    }
}
