/*
 * Draws the two sides of a memory card and a round dot as vector pictures. Entries ties each
 * drawing to its name and size. The card methods build a Picture from the width and height they
 * are given, scaling their details from the shorter side, while Dot draws with fixed coordinates
 * into a picture handed to it. Later shapes cover earlier ones, so the order of the calls is part
 * of each design.
 */
using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>Memory cards: the patterned back every card shows face down, the plain face, and the dots counted on faces and traced in dot-to-dot.</summary>
internal static class MemoryArt
{
    public static IEnumerable<ArtEntry> Entries =>
    [
        new("card.back", 230, 300, CardBack),
        new("card.face", 230, 300, CardFace),
        ArtEntry.Boxed("dot", 128, Dot),
    ];

    private static Picture CardBack(float w, float h)
    {
        var p = new Picture();
        var s = Math.Min(w, h);
        var r = s * 0.14f;
        var line = s * 0.035f;
        var depth = s * 0.04f;
        var purple = Rgba.Hex("#7B4DFF");
        // The shadow sits depth lower than the face and both are shortened by depth, so the
        // shadow's outline still ends at h - line / 2, inside the picture.
        p.Fill(VectorPath.RoundedRect(line / 2, line / 2 + depth, w - line, h - line - depth, r), Rgba.Hex("#2A1850").WithAlpha(0.35f));
        var face = VectorPath.RoundedRect(line / 2, line / 2, w - line, h - line - depth, r);
        p.Draw(face, LinearGradient.Vertical(0, h, Rgba.Hex("#A77BFF"), purple.Darker(0.1f)), line, Rgba.Hex("#3A1F7A"));
        var inset = s * 0.08f;
        var (iw, ih) = (w - 2 * inset, h - 2 * inset - depth);
        p.Outline(VectorPath.RoundedRect(inset, inset, iw, ih, r * 0.6f), new Stroke(line * 0.9f, Rgba.White.WithAlpha(0.85f), s * 0.05f, s * 0.035f));
        // Small stars in a diamond grid, the big one in the middle.
        var colours = new[] { "#FFD23A", "#FF7EB6", "#6FE0FF" };
        // Counts only the stars drawn, so skipped places do not break the cycle of three colours.
        var k = 0;
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                // Even rows shift by half a column. The extra sixteenth of iw evens the margins:
                // across iw, even rows run from 0.1875 to 0.9375 and odd rows from 0.0625 to
                // 0.8125.
                var x = inset + iw * (col + (row % 2 == 0 ? 0.5f : 0f)) / 4f + iw * 0.0625f;
                var y = inset + ih * (row + 0.5f) / 5f;
                // Keeps the middle free for the big star: its disc reaches 0.24 s plus about 0.01
                // s of outline, and a small star 0.045 s, together just under 0.3 s.
                if (x > inset + iw - s * 0.03f || Vector2.Distance(V(x, y), V(w / 2, h / 2 - depth / 2)) < s * 0.3f)
                {
                    continue;
                }

                p.Fill(VectorPath.Star(x, y, s * 0.045f, s * 0.02f, 5, 0.3f), Rgba.Hex(colours[k++ % 3]).WithAlpha(0.9f));
            }
        }

        // The face is shorter than the picture by depth, so its centre lies half of that above h /
        // 2.
        var (cx, cy) = (w / 2, h / 2 - depth / 2);
        var sun = Rgba.Hex("#FFD23A");
        p.Draw(VectorPath.Circle(cx, cy, s * 0.24f), Rgba.White.WithAlpha(0.22f), line * 0.6f, Rgba.White.WithAlpha(0.6f));
        p.Draw(VectorPath.Star(cx, cy, s * 0.2f, s * 0.09f, 5, 0.3f), Sphere(cx, cy, s * 0.2f, sun), line * 0.8f, Edge(sun));
        Shine(p, cx - s * 0.05f, cy - s * 0.07f, s * 0.04f, s * 0.025f, -0.5f, 0.9f);
        Shine(p, w * 0.3f, h * 0.08f, w * 0.2f, h * 0.025f, 0f, 0.45f);
        return p;
    }

    /// <summary>
    /// Repeats CardBack's fractions for corner, outline and depth, so both sides have the same
    /// silhouette; change them together.
    /// </summary>
    private static Picture CardFace(float w, float h)
    {
        var p = new Picture();
        var s = Math.Min(w, h);
        var r = s * 0.14f;
        var line = s * 0.035f;
        var depth = s * 0.04f;
        var border = Rgba.Hex("#FFB02E");
        p.Fill(VectorPath.RoundedRect(line / 2, line / 2 + depth, w - line, h - line - depth, r), Rgba.Hex("#5A3A10").WithAlpha(0.3f));
        p.Draw(VectorPath.RoundedRect(line / 2, line / 2, w - line, h - line - depth, r), Soft(0, h, border), line, Edge(border));
        var inset = s * 0.06f;
        // The outline ends at 0.035 s and this panel starts at 0.06 s, so a band of the border
        // colour 0.025 s wide shows, 5.75 units when s is 230.
        p.Fill(
            VectorPath.RoundedRect(inset, inset, w - 2 * inset, h - 2 * inset - depth, r * 0.7f),
            LinearGradient.Vertical(inset, h - inset, Rgba.White, Rgba.Hex("#FFF4DC")));
        Shine(p, w * 0.3f, h * 0.1f, w * 0.18f, h * 0.025f, 0f, 0.6f);
        return p;
    }

    /// <summary>A glossy coral ball with a white ring, easy to see and to aim at.</summary>
    private static void Dot(Picture p)
    {
        var coral = Rgba.Hex("#FF5A5F");
        p.Fill(VectorPath.Circle(50, 53, 44), Rgba.Hex("#5A1020").WithAlpha(0.25f));
        // White shows between this outline's inner edge at 42.5 and the coral ball's outer edge at
        // 37.5, a ring 5 units wide.
        p.Draw(VectorPath.Circle(50, 50, 44), Rgba.White, 3, Edge(coral));
        p.Draw(VectorPath.Circle(50, 50, 36), Sphere(50, 50, 36, coral), 3, Edge(coral));
        Shine(p, 38, 34, 12, 7, -0.5f, 0.75f);
    }
}
