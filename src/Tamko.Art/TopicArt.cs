using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// The pictures of the topic menu, one per topic, so a child who cannot read yet finds the topic: two things
/// with the topic's sign between them for the sums, two jigsaw pieces, and an abacus for counting.
/// Designed in a 200 x 100 box.
/// </summary>
internal static class TopicArt
{
    public static IEnumerable<ArtEntry> Entries =>
    [
        Wide("topic.addition", p => Sum(p, ThingArt.Apple, Rgba.Hex("#3FAE2E"), Plus)),
        Wide("topic.subtraction", p => Sum(p, g => ThingArt.Balloon(g, Rgba.Hex("#FF4D6D")), Rgba.Hex("#2F86E0"), Minus)),
        Wide("topic.multiplication", p => Sum(p, ThingArt.Strawberry, Rgba.Hex("#F08010"), Times)),
        Wide("topic.division", Division),
        Wide("topic.jigsaw", Jigsaw),
        Wide("topic.count", Abacus),
    ];

    private static ArtEntry Wide(string name, Action<Picture> draw) =>
        new(name, 400, 200, (w, h) => new Picture().Fit(0, 0, w, h, 200, 100, draw));

    /// <summary>Thing, sign, thing.</summary>
    private static void Sum(Picture p, Action<Picture> thing, Rgba badge, Action<Picture, float, float, float, Stroke> sign)
    {
        Place(p, thing, 38, 52, 76);
        Place(p, thing, 162, 52, 76);
        SignBadge(p, 100, 50, 30, badge, sign);
    }

    /// <summary>A white badge with the sign on it in the topic's colour, drawn twice: a dark rim, then the colour.</summary>
    private static void SignBadge(Picture p, float cx, float cy, float r, Rgba color, Action<Picture, float, float, float, Stroke> sign)
    {
        GroundShadow(p, cx, cy + r + 4, r * 0.8f, 4, 0.2f);
        p.Draw(VectorPath.Circle(cx, cy, r), Sphere(cx, cy, r, Rgba.Hex("#F4F6FB")), 3.5f, Edge(color));
        sign(p, cx, cy, r, new Stroke(r * 0.3f, Edge(color)));
        sign(p, cx, cy, r, new Stroke(r * 0.2f, color));
        Shine(p, cx - r * 0.4f, cy - r * 0.5f, r * 0.3f, r * 0.16f, -0.6f, 0.6f);
    }

    private static void Plus(Picture p, float cx, float cy, float r, Stroke stroke) =>
        p.Outline(new VectorPath().MoveTo(cx - r * 0.5f, cy).LineTo(cx + r * 0.5f, cy).MoveTo(cx, cy - r * 0.5f).LineTo(cx, cy + r * 0.5f), stroke);

    private static void Minus(Picture p, float cx, float cy, float r, Stroke stroke) =>
        p.Outline(VectorPath.Line(cx - r * 0.5f, cy, cx + r * 0.5f, cy), stroke);

    private static void Times(Picture p, float cx, float cy, float r, Stroke stroke)
    {
        var d = r * 0.38f;
        p.Outline(new VectorPath().MoveTo(cx - d, cy - d).LineTo(cx + d, cy + d).MoveTo(cx + d, cy - d).LineTo(cx - d, cy + d), stroke);
    }

    private static void Divide(Picture p, float cx, float cy, float r, Stroke stroke)
    {
        p.Outline(VectorPath.Line(cx - r * 0.5f, cy, cx + r * 0.5f, cy), stroke);
        // The dots are strokes of zero length, so they get the same rim as the bar.
        p.Outline(new VectorPath().MoveTo(cx, cy - r * 0.45f).LineTo(cx, cy - r * 0.45f).MoveTo(cx, cy + r * 0.45f).LineTo(cx, cy + r * 0.45f), stroke);
    }

    /// <summary>A pizza cut in four with one slice pulled out, and the division sign.</summary>
    private static void Division(Picture p)
    {
        var (cx, cy, r) = (58f, 49f, 40f);
        GroundShadow(p, cx, cy + r + 2, r, 5, 0.2f);
        Slice(p, cx, cy, r, 0.5f * MathF.PI, 2 * MathF.PI, Vector2.Zero);
        Slice(p, cx, cy, r, 0, 0.5f * MathF.PI, new Vector2(9, 9));
        SignBadge(p, 160, 50, 30, Rgba.Hex("#7A48D8"), Divide);
    }

    private static void Slice(Picture p, float cx, float cy, float r, float from, float to, Vector2 shift)
    {
        var centre = new Vector2(cx, cy) + shift;
        VectorPath Wedge(float radius)
        {
            var corners = new List<Vector2> { centre };
            const int steps = 24;
            for (var i = 0; i <= steps; i++)
            {
                var a = from + (to - from) * i / steps;
                corners.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }

            return VectorPath.Polygon([.. corners]);
        }

        var crust = Rgba.Hex("#E8A04A");
        p.Draw(Wedge(r), crust, 3, Rgba.Hex("#8A4A10"));
        p.Fill(Wedge(r * 0.84f), Sphere(centre.X, centre.Y, r, Rgba.Hex("#FFD23A")));
        var pepperoni = Rgba.Hex("#E0303A");
        // Three slices of sausage on every quarter, at the same places within it.
        var quarters = (int)MathF.Round((to - from) / (MathF.PI / 2));
        for (var q = 0; q < quarters; q++)
        {
            foreach (var (u, v) in new[] { (0.5f, 0.3f), (0.25f, 0.65f), (0.72f, 0.62f) })
            {
                var angle = from + (q + u) * MathF.PI / 2;
                var spot = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r * v;
                p.Draw(VectorPath.Circle(spot.X, spot.Y, r * 0.11f), pepperoni, 1.5f, Edge(pepperoni));
            }
        }
    }

    /// <summary>Two jigsaw pieces fitting into each other.</summary>
    private static void Jigsaw(Picture p)
    {
        GroundShadow(p, 100, 92, 70, 5, 0.2f);
        Rotated(p, 0.08f, 128, 50, g => Piece(g, 128, 50, Rgba.Hex("#FFD23A"), knobRight: false));
        Rotated(p, -0.06f, 72, 50, g => Piece(g, 72, 50, Rgba.Hex("#3E9BF5"), knobRight: true));
    }

    private static void Piece(Picture p, float cx, float cy, Rgba color, bool knobRight)
    {
        const float half = 28;
        var knob = half * 0.38f;
        var parts = Union(
            VectorPath.RoundedRect(cx - half, cy - half, half * 2, half * 2, 6),
            VectorPath.Circle(cx, cy - half - knob * 0.55f, knob),
            knobRight ? VectorPath.Circle(cx + half + knob * 0.55f, cy, knob) : VectorPath.Circle(cx, cy + half + knob * 0.55f, knob));
        Blob(p, parts, Sphere(cx, cy, half * 1.3f, color), 3.5f, Edge(color));
        Shine(p, cx - half * 0.45f, cy - half * 0.45f, half * 0.3f, half * 0.16f, -0.6f, 0.6f);
    }

    /// <summary>A wooden abacus with beads pushed to both sides.</summary>
    private static void Abacus(Picture p)
    {
        var wood = Rgba.Hex("#B8743A");
        var rim = Rgba.Hex("#5A3210");
        GroundShadow(p, 100, 94, 80, 5, 0.2f);
        p.Draw(VectorPath.RoundedRect(18, 8, 164, 84, 10), Soft(8, 92, wood), 3.5f, rim);
        p.Fill(VectorPath.RoundedRect(28, 18, 144, 64, 6), Rgba.Hex("#FFF4DC"));
        string[] colors = ["#FF4D6D", "#3E9BF5", "#4CC73A"];
        int[] left = [3, 1, 2];
        for (var row = 0; row < 3; row++)
        {
            var y = 30 + row * 20f;
            p.Outline(VectorPath.Line(28, y, 172, y), new Stroke(2.5f, Rgba.Hex("#8E97B0")));
            var bead = Rgba.Hex(colors[row]);
            for (var i = 0; i < 5; i++)
            {
                var x = i < left[row] ? 38 + i * 15f : 162 - (4 - i) * 15f;
                p.Draw(VectorPath.Ellipse(x, y, 7.5f, 8.5f), Sphere(x, y, 8, bead), 2, Edge(bead));
            }
        }
    }
}
