using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// Clocks: a round face with hour and minute marks (the numbers are set on it as text, so they stay crisp), a
/// smaller face for answers with bolder hour marks only, the two hands, and a digital clock's body whose digits are text too. The hands are
/// drawn pointing at 12 in a tall box whose pivot is the clock's centre (<see cref="ClockGeometry"/>).
/// </summary>
internal static class ClockArt
{
    private static readonly Rgba Rim = Rgba.Hex("#FF6B6B");
    private static readonly Rgba Dial = Rgba.Hex("#FFFDF5");
    private static readonly Rgba HourBlue = Rgba.Hex("#2F6FE4");
    private static readonly Rgba MinuteRed = Rgba.Hex("#F0435A");

    public static IEnumerable<ArtEntry> Entries =>
    [
        ArtEntry.Boxed("clock.face", 400, p => Face(p, small: false)),
        ArtEntry.Boxed("clock.face.small", 200, p => Face(p, small: true)),
        new("clock.hand.minute", 40, 180, (w, h) => Hand(w, h, ClockGeometry.MinuteLength, MinuteRed, cap: true)),
        new("clock.hand.hour", 40, 120, (w, h) => Hand(w, h, ClockGeometry.HourLength, HourBlue, cap: false)),
        new("clock.digital", 800, 360, Digital),
    ];

    public static void Face(Picture p, bool small)
    {
        GroundShadow(p, 50, 97, 34, 3, 0.2f);
        p.Draw(VectorPath.Circle(50, 49, 47.5f), Sphere(50, 49, 47.5f, Rim), 3, Edge(Rim));
        p.Draw(VectorPath.Circle(50, 49, 40.5f), new RadialGradient(V(44, 42), 48, new GradientStop(0f, Rgba.White), new GradientStop(1f, Dial.Darker(0.04f))), 2.2f, Edge(Rim).WithAlpha(0.8f));
        for (int m = 0; m < 60; m++)
        {
            float a = m * MathF.PI / 30f;
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            bool hourMark = m % 5 == 0;
            if (!hourMark && small) continue;
            float inner = hourMark ? (small ? 32f : 33f) : 36.5f;
            var from = new Vector2(50, 49) + dir * inner;
            var to = new Vector2(50, 49) + dir * 38.5f;
            var colour = hourMark ? Ink : Ink.WithAlpha(0.45f);
            p.Outline(VectorPath.Line(from.X, from.Y, to.X, to.Y), new Stroke(hourMark ? (small ? 4.2f : 2.6f) : 1.1f, colour));
        }
        Shine(p, 30, 24, 14, 6, -0.5f, 0.55f);
    }

    /// <summary>A hand pointing up, its centre of turning a tail's length above the bottom of the box.</summary>
    public static Picture Hand(float w, float h, float length, Rgba colour, bool cap)
    {
        var p = new Picture();
        float unit = h / (length + ClockGeometry.Tail);
        float cx = w / 2, pivotY = h - ClockGeometry.Tail * unit;
        float line = Math.Max(1f, unit * 0.022f), capLine = Math.Max(1f, unit * 0.02f);
        // A narrow picture narrows the hand, so its outline stays inside.
        float half = Math.Min(w * 0.5f - line / 2, unit * (cap ? 0.068f : 0.095f));
        var hand = new VectorPath()
            .MoveTo(cx - half, h - unit * 0.02f)
            .LineTo(cx - half * 0.95f, pivotY)
            .LineTo(cx - half * 0.55f, unit * 0.08f)
            .QuadTo(cx, 0, cx + half * 0.55f, unit * 0.08f)
            .LineTo(cx + half * 0.95f, pivotY)
            .LineTo(cx + half, h - unit * 0.02f)
            .Close();
        p.Draw(hand, new LinearGradient(V(cx - half, 0), V(cx + half, 0), colour.Lighter(0.25f), colour.Darker(0.1f)), line, Edge(colour));
        if (cap)
        {
            float r = Math.Min(w * 0.5f - capLine / 2, unit * 0.1f);
            p.Draw(VectorPath.Circle(cx, pivotY, r), Sphere(cx, pivotY, r, Rgba.Hex("#FFC83D")), capLine, Edge(Rgba.Hex("#FFC83D")));
        }
        return p;
    }

    /// <summary>The digital clock: a sunny body with a dark screen where the digits shine.</summary>
    public static Picture Digital(float w, float h)
    {
        var p = new Picture();
        var body = Rgba.Hex("#FFB23E");
        float s = Math.Min(w, h);
        float line = s * 0.025f;
        p.Draw(VectorPath.RoundedRect(w * 0.14f, h * 0.86f, w * 0.1f, h * 0.12f, s * 0.03f), body.Darker(0.25f), line, Edge(body));
        p.Draw(VectorPath.RoundedRect(w * 0.76f, h * 0.86f, w * 0.1f, h * 0.12f, s * 0.03f), body.Darker(0.25f), line, Edge(body));
        p.Draw(VectorPath.RoundedRect(line, line, w - 2 * line, h * 0.9f - line, s * 0.16f), Soft(0, h * 0.9f, body), line * 1.4f, Edge(body));
        float inset = s * 0.09f;
        var screen = VectorPath.RoundedRect(inset, inset, w - 2 * inset, h * 0.9f - 2 * inset, s * 0.08f);
        p.Draw(screen, LinearGradient.Vertical(inset, h * 0.9f - inset, Rgba.Hex("#2A2F4A"), Rgba.Hex("#161A2C")), line, Edge(body).Darker(0.2f));
        p.Fill(VectorPath.RoundedRect(inset * 1.4f, inset * 1.3f, w - 2.8f * inset, (h * 0.9f - 2 * inset) * 0.28f, s * 0.05f), Rgba.White.WithAlpha(0.07f));
        Shine(p, w * 0.16f, h * 0.09f, w * 0.07f, h * 0.025f, 0f, 0.6f);
        return p;
    }
}
