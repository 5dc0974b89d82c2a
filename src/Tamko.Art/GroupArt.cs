using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// Groups of one to five equal things on a round plate, placed like the dots of a dice so a small group is
/// seen at a glance, and the plus sign that joins two groups. Named "group.", the thing and the count.
/// </summary>
internal static class GroupArt
{
    public const int Largest = 5;

    private static readonly (string Name, Action<Picture> Draw)[] Things =
    [
        ("apple", ThingArt.Apple),
        ("strawberry", ThingArt.Strawberry),
        ("ball", ThingArt.Ball),
        ("duck", AnimalArt.Duck),
    ];

    public static IEnumerable<ArtEntry> Entries =>
        Things.SelectMany(thing => Enumerable.Range(1, Largest)
                .Select(n => ArtEntry.Boxed($"group.{thing.Name}.{n}", 200, p => Group(p, thing.Draw, n))))
            .Append(ArtEntry.Boxed("sign.plus", 120, Plus));

    /// <summary>Where the things of a group of n stand, in the 100 x 100 box: the dots of a dice.</summary>
    public static Vector2[] Spots(int n) => n switch
    {
        1 => [V(50, 50)],
        2 => [V(30, 30), V(70, 70)],
        3 => [V(26, 26), V(50, 50), V(74, 74)],
        4 => [V(30, 30), V(70, 30), V(30, 70), V(70, 70)],
        _ => [V(28, 28), V(72, 28), V(50, 50), V(28, 72), V(72, 72)],
    };

    /// <summary>The size of each thing, small enough that neighbours never touch.</summary>
    private static float ThingSize(int n) => n switch
    {
        1 => 64,
        2 => 44,
        3 => 34,
        4 => 38,
        _ => 32,
    };

    private static void Group(Picture p, Action<Picture> thing, int n)
    {
        var plate = Rgba.Hex("#FFFFFF");
        var rim = Rgba.Hex("#7FB8F0");
        p.Group(Matrix3x2.CreateTranslation(0, 2.5f), g => g.Fill(VectorPath.Circle(50, 50, 46), Rgba.Hex("#2A1840").WithAlpha(0.16f)));
        p.Draw(VectorPath.Circle(50, 50, 46), new RadialGradient(V(42, 38), 60, plate, Rgba.Hex("#E6F1FF")), 4, rim);
        p.Outline(VectorPath.Circle(50, 50, 39), new Stroke(2, rim.WithAlpha(0.45f)));
        float size = ThingSize(n);
        foreach (var spot in Spots(n))
        {
            Place(p, thing, spot.X, spot.Y, size);
        }
    }

    private static void Plus(Picture p)
    {
        var sun = Rgba.Hex("#FFD23F");
        p.Group(Matrix3x2.CreateTranslation(0, 3), g => g.Fill(VectorPath.Circle(50, 50, 40), Rgba.Hex("#2A1840").WithAlpha(0.18f)));
        p.Draw(VectorPath.Circle(50, 50, 40), Sphere(50, 50, 40, sun), 4, Rgba.Hex("#B07800"));
        var bars = Union(VectorPath.RoundedRect(24, 42, 52, 16, 8), VectorPath.RoundedRect(42, 24, 16, 52, 8));
        Blob(p, bars, Rgba.White, 3.5f, Rgba.Hex("#E8553A"));
        Shine(p, 38, 30, 12, 5, -0.4f, 0.6f);
    }
}
