using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// The pieces fractions are drawn with: pie sectors (white, so the game tints the coloured ones), squares of a
/// strip, the bars of a measuring cup and the cups themselves.
/// </summary>
internal static class FractionArt
{
    private static readonly Rgba PieceEdge = Rgba.Hex("#5B4A78");

    public static IEnumerable<ArtEntry> Entries =>
        Enumerable.Range(1, 12).Select(d => new ArtEntry("pie." + d, 320, 320, (w, h) => Sector(w, h, d)))
            .Concat(
            [
                new("fraction.square", 120, 120, Square),
                new("fraction.bar", 190, 19, Bar),
                new("cup.tall", 235, 420, TallCup),
                new("cup.small", 202, 200, SmallCup),
            ]);

    /// <summary>
    /// One of d equal slices of a circle filling the picture: from straight up, clockwise, 360/d degrees. d
    /// copies turned by 360/d each make the whole pie; each slice has its own rim, so the slices read apart.
    /// </summary>
    private static Picture Sector(float w, float h, int d)
    {
        var p = new Picture();
        float cx = w / 2, cy = h / 2;
        float line = Math.Max(1.5f, Math.Min(w, h) * 0.012f);
        float r = Math.Min(w, h) / 2 - line * 1.5f;
        var fill = Shade(cx, cy, r);
        if (d == 1)
        {
            p.Draw(VectorPath.Circle(cx, cy, r), fill, line, PieceEdge);
            return p;
        }
        float sweep = MathF.Tau / d;
        int steps = Math.Max(4, (int)MathF.Ceiling(sweep / (MathF.PI / 90)));
        var points = new List<Vector2> { V(cx, cy) };
        for (int i = 0; i <= steps; i++)
        {
            float a = -MathF.PI / 2 + sweep * i / steps;
            points.Add(V(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
        }
        p.Draw(VectorPath.Polygon(points.ToArray()), fill, line, PieceEdge);
        return p;
    }

    private static RadialGradient Shade(float cx, float cy, float r) =>
        new(V(cx - r * 0.2f, cy - r * 0.25f), r * 1.3f, Rgba.White, Rgba.Hex("#E9E4F2"));

    private static Picture Square(float w, float h)
    {
        var p = new Picture();
        float line = Math.Max(1.5f, Math.Min(w, h) * 0.05f);
        float inset = Math.Min(w, h) * 0.06f;
        p.Draw(VectorPath.RoundedRect(inset, inset, w - 2 * inset, h - 2 * inset, Math.Min(w, h) * 0.14f),
            LinearGradient.Vertical(0, h, Rgba.White, Rgba.Hex("#ECE7F4")), line, PieceEdge);
        return p;
    }

    private static Picture Bar(float w, float h)
    {
        var p = new Picture();
        float inset = Math.Min(w * 0.02f, h * 0.12f);
        p.Fill(VectorPath.RoundedRect(inset, inset, w - 2 * inset, h - 2 * inset, (h - 2 * inset) * 0.35f), Rgba.White);
        return p;
    }

    /// <summary>
    /// The measuring jug of a single fraction: its ten tenths are filled from 182 to 368 of its 420 units
    /// (counted from the bottom), between 36 and 223 of its 235 across; the handle is on the left.
    /// </summary>
    private static Picture TallCup(float w, float h)
    {
        float sx = w / 235f, sy = h / 420f;
        return Cup(w, h, x0: 36 * sx, x1: 223 * sx, bottom: h - 182 * sy, top: h - 368 * sy, sx, sy);
    }

    /// <summary>The small jug of a sum: tenths from 3 to 162 of its 200 units, 31 to 191 of its 202 across.</summary>
    private static Picture SmallCup(float w, float h)
    {
        float sx = w / 202f, sy = h / 200f;
        return Cup(w, h, x0: 31.5f * sx, x1: 191.5f * sx, bottom: h - 3 * sy, top: h - 162 * sy, sx, sy);
    }

    /// <summary>
    /// A glass jug around the area the tenths fill (picture coordinates, y down), ten marks up its side. The glass
    /// stands a little off that area where the picture has room, and its walls, handle and all stay inside the
    /// picture: a wall cut by the picture's edge would leave the jug open.
    /// </summary>
    private static Picture Cup(float w, float h, float x0, float x1, float bottom, float top, float sx, float sy)
    {
        var p = new Picture();
        float s = Math.Min(sx, sy);
        float line = Math.Max(2f, 5f * s);
        float pad = 12 * s;
        float rimTop = Math.Max(line, top - 26 * sy);
        float left = Math.Max(line / 2, x0 - pad), right = Math.Min(w - line / 2, x1 + pad);
        float floor = Math.Min(h - line / 2, bottom + pad);
        var glass = VectorPath.RoundedRect(left, rimTop, right - left, floor - rimTop, 12 * s);
        // The handle, left of the glass, bulging as far as the picture leaves room for its thick line (a cubic
        // reaches three quarters of the way to its control points).
        float hx = left, handleLine = line * 2.2f;
        float reach = Math.Min(34 * sx, Math.Max(0, hx - handleLine / 2) / 0.75f);
        var handle = new VectorPath().MoveTo(hx, rimTop + (floor - rimTop) * 0.2f)
            .CubicTo(hx - reach, rimTop + (floor - rimTop) * 0.2f, hx - reach, rimTop + (floor - rimTop) * 0.7f, hx, rimTop + (floor - rimTop) * 0.7f);
        p.Outline(handle, new Stroke(handleLine, Rgba.Hex("#8FC8F0")));
        p.Fill(glass, Rgba.Hex("#DFF3FF").WithAlpha(0.55f));
        p.Outline(glass, new Stroke(line, Rgba.Hex("#3E8FD6")));
        float tenth = (bottom - top) / 10f;
        for (int i = 1; i <= 10; i++)
        {
            float y = bottom - tenth * i;
            float length = i % 5 == 0 ? (x1 - x0) * 0.3f : (x1 - x0) * 0.16f;
            p.Outline(VectorPath.Line(right - length, y, right, y), new Stroke(line * 0.7f, Rgba.Hex("#3E8FD6")));
        }
        p.Fill(VectorPath.RoundedRect(x0 + (x1 - x0) * 0.08f, rimTop + line * 2, (x1 - x0) * 0.08f, (floor - rimTop) * 0.7f, 4 * s), Rgba.White.WithAlpha(0.55f));
        return p;
    }
}
