using System.Numerics;

namespace Tamko.Art;

/// <summary>
/// The taken-away form of the countable things: the same picture faded, with a bold red cross over it, so
/// a child still sees and counts it but knows it is gone. Named "gone." and the thing's name.
/// </summary>
internal static class TakenAwayArt
{
    /// <summary>The things that have a taken-away form, with how each is drawn.</summary>
    public static readonly IReadOnlyList<(string Name, Action<Picture> Draw)> Things =
    [
        ("apple", ThingArt.Apple),
        ("banana", ThingArt.Banana),
        ("strawberry", ThingArt.Strawberry),
        ("orange", ThingArt.Orange),
        ("cherry", ThingArt.Cherry),
        ("ball", ThingArt.Ball),
        ("car", ThingArt.Car),
        ("teddy", ThingArt.Teddy),
        ("duck", AnimalArt.Duck),
        ("fish", AnimalArt.Fish),
    ];

    public static IEnumerable<ArtEntry> Entries =>
        Things.Select(thing => ArtEntry.Boxed("gone." + thing.Name, 200, p => TakenAway(p, thing.Draw)));

    private static void TakenAway(Picture p, Action<Picture> thing)
    {
        p.Group(Matrix3x2.Identity, 0.5f, thing);
        var cross = new VectorPath().MoveTo(26, 26).LineTo(74, 74).MoveTo(74, 26).LineTo(26, 74);
        p.Outline(cross, new Stroke(13, Rgba.White.WithAlpha(0.9f)));
        p.Outline(cross, new Stroke(8, Rgba.Hex("#E8283C")));
    }
}
