using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// Counting hands: an open palm in a blue sleeve showing 0 to 5 raised fingers, the way children count on their
/// hands (index first, then middle, ring, little finger, and the thumb last). Folded fingers show only as
/// knuckles, so the raised ones stand out clearly.
/// </summary>
internal static class HandArt
{
    private static readonly Rgba Skin = Rgba.Hex("#FFCFA0");
    private static readonly Rgba SkinEdge = Rgba.Hex("#B9774A");
    private static readonly Rgba Sleeve = Rgba.Hex("#3E9BF5");

    /// <summary>The four fingers, left to right: centre x, width, and the tip's y when raised.</summary>
    private static readonly (float X, float W, float Tip)[] Fingers =
    [
        (35f, 11.5f, 13f),
        (47.5f, 12f, 7f),
        (60f, 11.5f, 11f),
        (71.5f, 10.5f, 22f),
    ];

    private const float PalmTop = 47f;

    public static IEnumerable<ArtEntry> Entries =>
        Enumerable.Range(0, 6).Select(n => ArtEntry.Boxed("hand." + n, 300, p => Hand(p, n)));

    public static void Hand(Picture p, int raised)
    {
        GroundShadow(p, 50, 96, 30, 3.5f, 0.18f);
        bool thumbUp = raised >= 5;

        var parts = new VectorPath();
        parts.Append(VectorPath.RoundedRect(27, PalmTop, 52, 48, 15));
        for (int f = 0; f < Fingers.Length; f++)
        {
            var (x, w, tip) = Fingers[f];
            float top = f < raised ? tip : PalmTop - 7;
            parts.Append(VectorPath.RoundedRect(x - w / 2, top, w, PalmTop + 12 - top, w / 2));
        }
        if (thumbUp) parts.Append(Thumb(raised: true));
        Blob(p, parts, Soft(10, 92, Skin), 3.2f, SkinEdge);

        // Nails and the lines between folded knuckles, so each finger can be told apart and counted.
        for (int f = 0; f < Fingers.Length; f++)
        {
            var (x, w, tip) = Fingers[f];
            if (f < raised)
            {
                p.Fill(VectorPath.RoundedRect(x - w * 0.3f, tip + 2.2f, w * 0.6f, 6.5f, w * 0.28f), Rgba.Hex("#FFE6D1"));
            }
            else
            {
                p.Outline(VectorPath.Arc(x, PalmTop - 1.5f, w * 0.3f, MathF.PI * 1.1f, MathF.PI * 1.9f), new Stroke(1.6f, SkinEdge.WithAlpha(0.55f)));
            }
            if (f > 0)
            {
                float between = (Fingers[f - 1].X + Fingers[f - 1].W / 2 + x - w / 2) / 2;
                float from = Math.Max(f - 1 < raised ? Fingers[f - 1].Tip : PalmTop - 7, f < raised ? tip : PalmTop - 7) + 6;
                if (f - 1 >= raised && f >= raised) from = PalmTop - 4;
                p.Outline(VectorPath.Line(between, from, between, PalmTop + 4), new Stroke(2f, SkinEdge.WithAlpha(0.6f)));
            }
        }
        if (!thumbUp) Blob(p, Thumb(raised: false), Soft(62, 80, Skin.Darker(0.03f)), 3f, SkinEdge);
        else p.Fill(VectorPath.Ellipse(14.5f, 42, 3.4f, 2.8f), Rgba.Hex("#FFE6D1"));

        // Palm lines and the sleeve.
        p.Outline(new VectorPath().MoveTo(40, 78).QuadTo(52, 82, 66, 74), new Stroke(1.6f, SkinEdge.WithAlpha(0.35f)));
        Shine(p, 42, 62, 10, 6, 0f, 0.35f);
        p.Draw(VectorPath.RoundedRect(24, 86, 58, 12, 5), Soft(86, 98, Sleeve), 3f, Edge(Sleeve));
        p.Outline(VectorPath.Line(29, 89.5f, 77, 89.5f), new Stroke(2f, Rgba.White.WithAlpha(0.55f)));
    }

    /// <summary>The thumb: standing out to the left when raised, folded across the palm otherwise.</summary>
    private static VectorPath Thumb(bool raised)
    {
        if (!raised) return VectorPath.RoundedRect(24, 62, 30, 13, 6.5f);
        var rotation = Matrix3x2.CreateRotation(-0.62f, new Vector2(30, 72));
        return VectorPath.RoundedRect(23.5f, 34, 13, 42, 6.5f).Transformed(rotation);
    }
}
