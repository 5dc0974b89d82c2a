/*
 * Supplies the art for free drawing through Entries, which pairs each name and size with a drawing
 * method. The paper is laid out in its own 1400 x 840 units and fitted to the requested size,
 * while the icons and the star use the 100 x 100 box. Shapes are built from back to front, so the
 * order of calls within a method decides what hides what.
 */
using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// Free drawing: the paper, the tool icons (brush, straight line, line from the star, sun rays, a new page) and
/// the star that straight lines start from.
/// </summary>
internal static class DrawingArt
{
    /// <summary>
    /// Shared by the tool icons so they look like one set; the paper and the start star have
    /// outline colours of their own.
    /// </summary>
    private static readonly Rgba Rim = Rgba.Hex("#2E2350");

    public static IEnumerable<ArtEntry> Entries =>
    [
        new ArtEntry("paper", 1400, 840, (w, h) => new Picture().Fit(0, 0, w, h, 1400, 840, Paper)),
        ArtEntry.Boxed("icon.brush", 128, Brush),
        ArtEntry.Boxed("icon.line", 128, Line),
        ArtEntry.Boxed("icon.starline", 128, StarLine),
        ArtEntry.Boxed("icon.rays", 128, Rays),
        ArtEntry.Boxed("icon.newpage", 128, NewPage),
        ArtEntry.Boxed("start.star", 160, StartStar),
    ];

    /// <summary>A sheet of drawing paper with a soft shadow and faint lines.</summary>
    private static void Paper(Picture p)
    {
        // The shadow is the sheet's own shape moved 8 right and 16 down, and must be drawn first.
        // It ends at 1394 and 834, just inside the 1400 x 840 page, so a larger offset would be
        // cut off.
        p.Fill(VectorPath.RoundedRect(14, 22, 1380, 812, 36), Rgba.Hex("#2B2D42").WithAlpha(0.18f));
        p.Draw(VectorPath.RoundedRect(6, 6, 1380, 812, 36), LinearGradient.Vertical(6, 818, Rgba.Hex("#FFFEF8"), Rgba.Hex("#FFF6E4")), 8, Rgba.Hex("#E8D9BC"));
        // Seven lines, 101 units apart, from y 107 to 713, divide the sheet into eight nearly
        // equal bands.
        for (int i = 1; i < 8; i++)
            p.Outline(VectorPath.Line(60, 6 + i * 101, 1330, 6 + i * 101), new Stroke(2, Rgba.Hex("#BFD9F2").WithAlpha(0.5f)));
    }

    private static void Brush(Picture p)
    {
        // The parts share corners: the handle ends at (52, 62) and (40, 50), where the metal band
        // begins, and the band ends where the bristles start. Move such points in both shapes or a
        // gap opens.
        var handle = new VectorPath().MoveTo(74, 10).LineTo(88, 24).LineTo(52, 62).LineTo(40, 50).Close();
        p.Draw(handle, Soft(10, 60, Rgba.Hex("#FFB347")), 4, Rim);
        p.Draw(VectorPath.RoundedPolygon([V(40, 50), V(52, 62), V(46, 68), V(34, 56)], 0.2f), Rgba.Hex("#D9D9E3"), 4, Rim);
        var tip = new VectorPath().MoveTo(34, 56).CubicTo(20, 60, 16, 76, 10, 90).CubicTo(26, 86, 42, 82, 46, 68).Close();
        p.Draw(tip, Rgba.Hex("#FF4D6D"), 4, Rim);
        Shine(p, 24, 74, 4, 7, 0.6f, 0.6f);
    }

    private static void Line(Picture p)
    {
        // A wide dark stroke under a narrower white one leaves a rim of (18 - 10) / 2 = 4 units,
        // equal to the outline of the end discs.
        p.Outline(VectorPath.Line(18, 78, 82, 22), new Stroke(18, Rim));
        p.Outline(VectorPath.Line(18, 78, 82, 22), new Stroke(10, Rgba.White));
        p.Draw(VectorPath.Circle(18, 78, 11), Rgba.Hex("#3BCEAC"), 4, Rim);
        p.Draw(VectorPath.Circle(82, 22, 11), Rgba.Hex("#3BCEAC"), 4, Rim);
    }

    private static void StarLine(Picture p)
    {
        // The line starts at the star's centre, so the star has to be drawn last to cover that
        // end.
        p.Outline(VectorPath.Line(30, 70, 84, 20), new Stroke(16, Rim));
        p.Outline(VectorPath.Line(30, 70, 84, 20), new Stroke(8, Rgba.White));
        p.Draw(VectorPath.Star(30, 70, 24, 11, 5, 0.25f), Rgba.Hex("#FFD23F"), 4, Rim);
    }

    private static void Rays(Picture p)
    {
        // Eight rays, 45 degrees apart, run from radius 24 to 44. They start just beyond the sun,
        // whose outline reaches 20 + 2 = 22, and the sun is drawn over them afterwards.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            var from = V(50 + 24 * MathF.Cos(a), 50 + 24 * MathF.Sin(a));
            var to = V(50 + 44 * MathF.Cos(a), 50 + 44 * MathF.Sin(a));
            p.Outline(VectorPath.Line(from.X, from.Y, to.X, to.Y), new Stroke(12, Rim));
            p.Outline(VectorPath.Line(from.X, from.Y, to.X, to.Y), new Stroke(6, Rgba.Hex("#FFE14D")));
        }
        p.Draw(VectorPath.Circle(50, 50, 20), Sphere(50, 50, 20, Rgba.Hex("#FFD23F")), 4, Rim);
    }

    private static void NewPage(Picture p)
    {
        // The outline cuts off the top right corner between (62, 10) and (78, 26); the grey
        // triangle drawn next fills the inner side of that cut as the folded corner.
        var sheet = new VectorPath().MoveTo(24, 10).LineTo(62, 10).LineTo(78, 26).LineTo(78, 90).LineTo(24, 90).Close();
        p.Draw(sheet, Rgba.White, 5, Rim);
        p.Draw(new VectorPath().MoveTo(62, 10).LineTo(62, 26).LineTo(78, 26).Close(), Rgba.Hex("#D9D9E3"), 4, Rim);
        // The plus is centred at (51, 58): x 51 is the middle of the sheet, and both bars are 32
        // long.
        p.Outline(VectorPath.Line(51, 42, 51, 74), new Stroke(8, Rgba.Hex("#3BCEAC")));
        p.Outline(VectorPath.Line(35, 58, 67, 58), new Stroke(8, Rgba.Hex("#3BCEAC")));
    }

    /// <summary>The golden star straight lines start from, with a soft glow.</summary>
    private static void StartStar(Picture p)
    {
        // The glow comes first and reaches 48 units, beyond the star's 40, so it shows around the
        // points.
        Spot(p, 50, 52, 48, 48, Rgba.Hex("#FFF3A0").WithAlpha(0.8f), 0f, 0.3f);
        p.Draw(VectorPath.Star(50, 53, 40, 18, 5, 0.25f), Sphere(50, 50, 40, Rgba.Hex("#FFC21A")), 4, Rgba.Hex("#A86A00"));
        Eye(p, 42, 50, 3.6f);
        Eye(p, 58, 50, 3.6f);
        Smile(p, 44, 56, 59, 3, 2.4f);
    }
}
