using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// A balance in parts, so that its beam can tip: the stand, the beam that turns on its top, the two pans that
/// hang from its ends on strings, and a weight whose number is written on it as text.
/// </summary>
internal static class BalanceArt
{
    private static readonly Rgba Gold = Rgba.Hex("#FFC83D");
    private static readonly Rgba Stand = Rgba.Hex("#9B63F2");
    private static readonly Rgba Pan = Rgba.Hex("#58C7F3");
    private static readonly Rgba Iron = Rgba.Hex("#5B6C8F");

    public static IEnumerable<ArtEntry> Entries =>
    [
        new("balance.stand", 240, 560, (w, h) => AsDrawn(w, h, 240, 560, StandPicture)),
        new("balance.beam", 1000, 70, Beam),
        new("balance.pan", 520, 300, PanPicture),
        new("balance.weight", 240, 220, (w, h) => AsDrawn(w, h, 240, 220, Weight)),
    ];

    /// <summary>
    /// A part drawn at its own shape, as large as fits and centred: stretched far, its knob or handle would reach
    /// past the picture.
    /// </summary>
    private static Picture AsDrawn(float w, float h, float designW, float designH, Func<float, float, Picture> draw) =>
        new Picture().Fit(0, 0, w, h, designW, designH, p => p.Add(draw(designW, designH)));

    /// <summary>A foot, a pole and a knob at the top on which the beam turns.</summary>
    public static Picture StandPicture(float w, float h)
    {
        var p = new Picture();
        float line = w * 0.03f;
        var foot = new VectorPath().MoveTo(w * 0.12f, h - line).LineTo(w * 0.3f, h * 0.88f).LineTo(w * 0.7f, h * 0.88f).LineTo(w * 0.88f, h - line).Close();
        p.Draw(VectorPath.RoundedRect(w * 0.42f, w * 0.3f, w * 0.16f, h * 0.9f - w * 0.3f, w * 0.05f), new LinearGradient(V(w * 0.42f, 0), V(w * 0.58f, 0), Stand.Lighter(0.3f), Stand.Darker(0.1f)), line, Edge(Stand));
        p.Draw(foot, Soft(h * 0.88f, h, Stand), line, Edge(Stand));
        p.Draw(VectorPath.RoundedRect(w * 0.08f, h * 0.95f, w * 0.84f, h * 0.05f - line / 2, h * 0.02f), Stand.Darker(0.2f), line, Edge(Stand));
        float r = w * 0.2f;
        p.Draw(VectorPath.Circle(w / 2, r + line, r), Sphere(w / 2, r + line, r, Gold), line, Edge(Gold));
        Shine(p, w / 2 - r * 0.35f, r * 0.65f, r * 0.3f, r * 0.2f, -0.5f, 0.8f);
        return p;
    }

    /// <summary>The golden beam, with a ring at each end for the pans' strings.</summary>
    public static Picture Beam(float w, float h)
    {
        var p = new Picture();
        // The beam is as thick as the picture is high, unless the picture is too narrow for its rings.
        float t = Math.Min(h, w / 4), y = (h - t) / 2;
        float line = t * 0.09f;
        p.Draw(VectorPath.RoundedRect(line, y + t * 0.25f, w - 2 * line, t * 0.5f, t * 0.25f), Soft(y + t * 0.25f, y + t * 0.75f, Gold), line, Edge(Gold));
        p.Outline(VectorPath.Line(t * 0.5f, y + t * 0.38f, w - t * 0.5f, y + t * 0.38f), new Stroke(line * 0.8f, Rgba.White.WithAlpha(0.55f)));
        foreach (float x in new[] { t * 0.5f, w - t * 0.5f })
            p.Draw(VectorPath.Circle(x, y + t * 0.5f, t * 0.38f), Sphere(x, y + t * 0.5f, t * 0.38f, Gold.Darker(0.1f)), line, Edge(Gold));
        return p;
    }

    /// <summary>A bowl on two strings that meet at the top middle, where it hangs.</summary>
    public static Picture PanPicture(float w, float h)
    {
        var p = new Picture();
        float s = Math.Min(w, h);
        float line = s * 0.02f;
        float rim = h * 0.74f;
        var top = V(w / 2, line * 2);
        foreach (var end in new[] { V(w * 0.06f, rim), V(w * 0.94f, rim) })
            p.Outline(VectorPath.Line(top.X, top.Y, end.X, end.Y), new Stroke(line * 1.4f, Rgba.Hex("#6B5A7A")));
        p.Draw(VectorPath.Circle(top.X, top.Y + line, line * 2.2f), Gold, line, Edge(Gold));
        var bowl = new VectorPath().MoveTo(w * 0.03f, rim).CubicTo(w * 0.12f, h - line, w * 0.88f, h - line, w * 0.97f, rim).Close();
        p.Draw(bowl, LinearGradient.Vertical(rim, h, Pan.Lighter(0.3f), Pan.Darker(0.15f)), line * 1.5f, Edge(Pan));
        p.Draw(VectorPath.RoundedRect(w * 0.02f, rim - h * 0.03f, w * 0.96f, h * 0.06f, h * 0.03f), Pan.Lighter(0.15f), line * 1.5f, Edge(Pan));
        Shine(p, w * 0.3f, rim + h * 0.09f, w * 0.1f, h * 0.025f, 0f, 0.6f);
        return p;
    }

    /// <summary>An iron weight with a handle; the number goes on its front.</summary>
    public static Picture Weight(float w, float h)
    {
        var p = new Picture();
        float line = Math.Min(w, h) * 0.035f;
        p.Outline(VectorPath.Arc(w / 2, h * 0.3f, w * 0.18f, MathF.PI, MathF.Tau), new Stroke(w * 0.07f, Edge(Iron)));
        p.Outline(VectorPath.Arc(w / 2, h * 0.3f, w * 0.18f, MathF.PI, MathF.Tau), new Stroke(w * 0.045f, Iron.Lighter(0.2f)));
        var body = new VectorPath().MoveTo(w * 0.22f, h * 0.3f).LineTo(w * 0.78f, h * 0.3f).LineTo(w * 0.95f, h - line).LineTo(w * 0.05f, h - line).Close();
        p.Draw(body, LinearGradient.Vertical(h * 0.3f, h, Iron.Lighter(0.25f), Iron.Darker(0.15f)), line, Edge(Iron));
        p.Fill(VectorPath.RoundedRect(w * 0.24f, h * 0.45f, w * 0.52f, h * 0.38f, h * 0.06f), Rgba.White.WithAlpha(0.92f));
        Shine(p, w * 0.3f, h * 0.36f, w * 0.08f, h * 0.025f, 0f, 0.6f);
        return p;
    }
}
