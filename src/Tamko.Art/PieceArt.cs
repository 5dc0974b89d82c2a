/*
 * Draws countable pieces and the marks used to divide them. Apart from CutLine, the methods add
 * shapes to the picture they are given, in coordinates of about 0 to 100, and are wrapped by
 * ArtEntry.Boxed. CutLine builds its own picture from the real width and height, so its line
 * follows a stretched box. Within each method later shapes cover earlier ones, so the order of the
 * calls is part of the drawing.
 */
using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// Things that are cut into equal groups (a chocolate bar's squares, toy bricks, cake), the cut mark put after
/// a group (a dashed cut line and the scissors above it), and the bubble that holds a question mark.
/// </summary>
internal static class PieceArt
{
    public static IEnumerable<ArtEntry> Entries =>
    [
        ArtEntry.Boxed("piece.chocolate", 160, Chocolate),
        ArtEntry.Boxed("piece.brick", 160, Brick),
        ArtEntry.Boxed("piece.cake", 160, Cake),
        new("cut.line", 24, 240, (w, h) => CutLine(w, h)),
        ArtEntry.Boxed("cut.scissors", 120, Scissors),
        ArtEntry.Boxed("tag.question", 140, Bubble),
    ];

    private static void Chocolate(Picture p)
    {
        var brown = Rgba.Hex("#7A4322");
        p.Draw(VectorPath.RoundedRect(6, 6, 88, 88, 10), Soft(6, 94, brown), 4, Rgba.Hex("#3E1E0C"));
        p.Fill(VectorPath.RoundedRect(16, 16, 68, 68, 8), LinearGradient.Vertical(16, 84, brown.Lighter(0.22f), brown.Darker(0.05f)));
        p.Outline(VectorPath.RoundedRect(16, 16, 68, 68, 8), new Stroke(2.5f, Rgba.Hex("#3E1E0C").WithAlpha(0.45f)));
        Shine(p, 36, 26, 14, 4, -0.2f, 0.45f);
    }

    /// <summary>
    /// Four studs stand symmetrically about the centre, 19 units from it along each axis.
    /// </summary>
    private static void Brick(Picture p)
    {
        var blue = Rgba.Hex("#3A86FF");
        var rim = Rgba.Hex("#123E8A");
        p.Draw(VectorPath.RoundedRect(6, 6, 88, 88, 12), Soft(6, 94, blue), 4, rim);
        foreach (var (x, y) in new[] { (31f, 31f), (69f, 31f), (31f, 69f), (69f, 69f) })
        {
            // The same circle moved 2.5 units down goes first, so the stud covers all but a thin
            // crescent of shadow beneath it.
            p.Group(Matrix3x2.CreateTranslation(0, 2.5f), g => g.Fill(VectorPath.Circle(x, y, 12), rim.WithAlpha(0.35f)));
            p.Draw(VectorPath.Circle(x, y, 12), Sphere(x, y, 12, blue.Lighter(0.1f)), 2.5f, rim);
        }

        Shine(p, 30, 14, 16, 3, 0, 0.5f);
    }

    private static void Cake(Picture p)
    {
        var sponge = Rgba.Hex("#FFD08A");
        var cream = Rgba.Hex("#FFF6F0");
        var jam = Rgba.Hex("#FF5C7A");
        var rim = Rgba.Hex("#9A5A22");
        p.Draw(VectorPath.RoundedRect(8, 24, 84, 68, 10), Soft(24, 92, sponge), 4, rim);
        // Kept 2 units inside the body on each side, so the jam does not paint over the rim, which
        // is 4 wide.
        p.Fill(VectorPath.Rect(10, 54, 80, 9), jam);
        // The lower edge runs back from right to left in seven scallops of 12 units, together the
        // full 84. Their controls at y = 48 make each dip to y = 44.
        var icing = new VectorPath().MoveTo(8, 40).LineTo(8, 30).QuadTo(8, 20, 18, 20).LineTo(82, 20).QuadTo(92, 20, 92, 30).LineTo(92, 40)
            .QuadTo(86, 48, 80, 40).QuadTo(74, 48, 68, 40).QuadTo(62, 48, 56, 40).QuadTo(50, 48, 44, 40).QuadTo(38, 48, 32, 40).QuadTo(26, 48, 20, 40).QuadTo(14, 48, 8, 40).Close();
        p.Draw(icing, cream, 3, Rgba.Hex("#C9A8A0"));
        // Comes after the icing because its lower edge, y = 22, overlaps the icing's top at y =
        // 20.
        p.Draw(VectorPath.Circle(50, 14, 8), Sphere(50, 14, 8, Rgba.Hex("#E8283C")), 2.5f, Rgba.Hex("#7E0C16"));
        Shine(p, 30, 26, 12, 3, 0, 0.7f);
    }

    /// <summary>A red dashed line down the middle of its box on a white band, so it reads on any colour.</summary>
    private static Picture CutLine(float w, float h)
    {
        var p = new Picture();
        // At least 4 and otherwise 5% of the height, but no more than 70% of the box width: 24 x
        // 240 gives 12, with dashes of 19.2 and gaps of 13.2. The line also stops this far from
        // either end.
        var width = Math.Min(w * 0.7f, Math.Max(4, h * 0.05f));
        var line = VectorPath.Line(w / 2, width, w / 2, h - width);
        // The solid white band goes first and is 5 wider, so it shows 2.5 on each side of the
        // dashes and through their gaps.
        p.Outline(line, new Stroke(width + 5, Rgba.White.WithAlpha(0.85f)));
        p.Outline(line, new Stroke(width, Rgba.Hex("#E8283C"), width * 1.6f, width * 1.1f));
        return p;
    }

    private static void Scissors(Picture p)
    {
        var steel = Rgba.Hex("#D9DEEA");
        var rim = Rgba.Hex("#4A5068");
        var handle = Rgba.Hex("#FF6B6B");
        // Points down: blades on the bottom, finger loops on top.
        foreach (var a in new[] { -0.32f, 0.32f })
        {
            // Both halves are the same upright drawing turned opposite ways around (50, 50), so
            // they cross there.
            Rotated(p, a, 50, 50, g =>
            {
                g.Draw(VectorPath.RoundedPolygon([V(44, 44), V(56, 44), V(54, 84), V(50, 96), V(46, 84)], 0.3f), Soft(44, 96, steel), 2.5f, rim);
                g.Draw(VectorPath.Ellipse(50, 24, 12, 15), handle, 4, Edge(handle));
                // The finger hole is white paint, not an opening, so it stays white on any
                // background.
                g.Fill(VectorPath.Ellipse(50, 24, 6, 8.5f), Rgba.White);
            });
        }

        // Drawn after the loop so that the screw lies over both halves, on the point they turn
        // around.
        p.Draw(VectorPath.Circle(50, 50, 4.5f), Sphere(50, 50, 4.5f, Rgba.Hex("#FFD23F")), 2, rim);
    }

    private static void Bubble(Picture p)
    {
        var rim = Rgba.Hex("#3A86FF");
        // The circle and its tail, pointing to the lower left, become one path that serves both
        // the shadow and the body. No question mark is drawn here.
        var bubble = Union(VectorPath.Circle(52, 46, 38), VectorPath.RoundedPolygon([V(14, 88), V(24, 60), V(40, 74)], 0.2f));
        p.Group(Matrix3x2.CreateTranslation(0, 3), g => g.Fill(bubble, Rgba.Hex("#2A1840").WithAlpha(0.16f)));
        Blob(p, bubble, new RadialGradient(V(42, 34), 60, Rgba.White, Rgba.Hex("#E3EEFF")), 4, rim);
        Shine(p, 36, 24, 12, 5, -0.5f, 0.7f);
    }
}
