/*
 * Lists five button icons and the methods that paint them. Entries pairs each name with a painter,
 * which receives the Picture to draw on. The painters hand their silhouettes to IconArt.Glyph,
 * either as filled shapes or as lines with a width. All but Plus then paint details over the
 * result, so the Glyph call has to stay first.
 */
using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// The glyphs of the children's profiles and the parents' page (a new player, the clock, change, remove and the
/// progress chart), white on the button colour like the other button glyphs.
/// </summary>
internal static class FamilyArt
{
    public static IEnumerable<ArtEntry> Entries =>
    [
        ArtEntry.Boxed("icon.plus", 128, Plus),
        ArtEntry.Boxed("icon.clock", 128, Clock),
        ArtEntry.Boxed("icon.pencil", 128, Pencil),
        ArtEntry.Boxed("icon.bin", 128, Bin),
        ArtEntry.Boxed("icon.chart", 128, Chart),
    ];

    /// <summary>
    /// Union merges the two bars, which cross between 40 and 60 on both axes, so Glyph gets one
    /// shape and not two overlapping ones.
    /// </summary>
    private static void Plus(Picture p)
        => IconArt.Glyph(p, [Union(VectorPath.RoundedRect(40, 14, 20, 72, 8), VectorPath.RoundedRect(14, 40, 72, 20, 8))], []);

    private static void Clock(Picture p)
    {
        IconArt.Glyph(p, [], [(VectorPath.Circle(50, 52, 32), 10), (VectorPath.Polyline(V(50, 32), V(50, 53), V(65, 62)), 9)]);
        p.Fill(VectorPath.Circle(50, 53, 4), Rgba.Hex("#FF8A3D"));
    }

    private static void Pencil(Picture p)
    {
        var body = VectorPath.RoundedPolygon([V(24, 64), V(64, 24), V(78, 38), V(38, 78)], 0.08f);
        var tip = VectorPath.RoundedPolygon([V(24, 64), V(38, 78), V(16, 86)], 0.15f);
        IconArt.Glyph(p, [body, tip], []);
        // The corners lie on the body's long sides, six units down from its end, so the band
        // follows the pencil's slant and must move with body.
        p.Fill(VectorPath.RoundedPolygon([V(58, 30), V(64, 24), V(78, 38), V(72, 44)], 0.1f), Rgba.Hex("#FF7AA8"));
        p.Fill(VectorPath.RoundedPolygon([V(19, 78), V(22, 81), V(16, 86)], 0.1f), Ink);
    }

    private static void Bin(Picture p)
    {
        var can = VectorPath.RoundedPolygon([V(24, 32), V(76, 32), V(70, 86), V(30, 86)], 0.1f);
        var lid = VectorPath.RoundedRect(16, 20, 68, 12, 5);
        var handle = VectorPath.RoundedRect(40, 12, 20, 10, 4);
        IconArt.Glyph(p, [can, lid, handle], []);
        var groove = Rgba.Hex("#2E2350").WithAlpha(0.35f);
        foreach (var x in new[] { 40f, 50f, 60f })
        {
            p.Outline(VectorPath.Line(x, 42, x, 76), new Stroke(4, groove));
        }
    }

    private static void Chart(Picture p)
    {
        // The bars stand on one base line, y = 84: 52 + 32, 34 + 50 and 16 + 68.
        IconArt.Glyph(p, [VectorPath.RoundedRect(16, 52, 18, 32, 5), VectorPath.RoundedRect(41, 34, 18, 50, 5), VectorPath.RoundedRect(66, 16, 18, 68, 5)], []);
        p.Fill(VectorPath.RoundedRect(66, 16, 18, 68, 5), Rgba.Hex("#FFD23F").WithAlpha(0.85f));
    }
}
