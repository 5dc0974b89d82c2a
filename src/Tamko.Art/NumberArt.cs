using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// Pictures of the numbers 1 to 9: cards with that many shiny dots, laid out as on dice and counting frames so
/// the number can be seen at a glance, each number in its own colour; a card with a question mark; and a wedge
/// that grows from thin to thick, showing which way the numbers of a row grow.
/// </summary>
internal static class NumberArt
{
    private static readonly Rgba[] Colours =
    [
        Rgba.Hex("#F2303A"), Rgba.Hex("#FF8A00"), Rgba.Hex("#F5C400"), Rgba.Hex("#3DBE29"), Rgba.Hex("#16B5A6"),
        Rgba.Hex("#2F7DEB"), Rgba.Hex("#8A4DF0"), Rgba.Hex("#F0489A"), Rgba.Hex("#9A5B2E"),
    ];

    private static readonly Rgba Card = Rgba.Hex("#FFFCF2");
    private static readonly Rgba Question = Rgba.Hex("#5B4B8A");

    /// <summary>Where the dots of each number sit on a 3 x 3 grid (column, row).</summary>
    private static readonly (int C, int R)[][] Layouts =
    [
        [(1, 1)],
        [(0, 0), (2, 2)],
        [(0, 0), (1, 1), (2, 2)],
        [(0, 0), (2, 0), (0, 2), (2, 2)],
        [(0, 0), (2, 0), (1, 1), (0, 2), (2, 2)],
        [(0, 0), (2, 0), (0, 1), (2, 1), (0, 2), (2, 2)],
        [(0, 0), (1, 0), (2, 0), (1, 1), (0, 2), (1, 2), (2, 2)],
        [(0, 0), (1, 0), (2, 0), (0, 1), (2, 1), (0, 2), (1, 2), (2, 2)],
        [(0, 0), (1, 0), (2, 0), (0, 1), (1, 1), (2, 1), (0, 2), (1, 2), (2, 2)],
    ];

    public static IEnumerable<ArtEntry> Entries =>
        Enumerable.Range(1, 9).Select(n => ArtEntry.Boxed("dots." + n, 300, p => Dots(p, n)))
            .Append(ArtEntry.Boxed("dots.question", 300, QuestionCard))
            .Append(new ArtEntry("order.wedge", 1200, 160, Wedge));

    private static void CardBack(Picture p, Rgba edge)
    {
        GroundShadow(p, 50, 95, 40, 3.5f, 0.2f);
        p.Draw(VectorPath.RoundedRect(6, 5, 88, 88, 16), edge.Lighter(0.1f), 3, Edge(edge));
        p.Draw(VectorPath.RoundedRect(11.5f, 10.5f, 77, 77, 11), LinearGradient.Vertical(10, 88, Rgba.White, Card.Darker(0.03f)), 1.5f, Edge(edge).WithAlpha(0.5f));
    }

    public static void Dots(Picture p, int n)
    {
        var colour = Colours[n - 1];
        CardBack(p, colour);
        float r = n <= 6 ? 9.5f : 8f;
        foreach (var (c, row) in Layouts[n - 1])
        {
            float x = 28 + c * 22, y = 27 + row * 22;
            p.Draw(VectorPath.Circle(x, y, r), Sphere(x, y, r, colour), 1.8f, Edge(colour));
            Shine(p, x - r * 0.35f, y - r * 0.4f, r * 0.35f, r * 0.25f, -0.5f, 0.75f);
        }
    }

    /// <summary>The missing place: a card with a dashed edge and a big question mark.</summary>
    public static void QuestionCard(Picture p)
    {
        GroundShadow(p, 50, 95, 40, 3.5f, 0.2f);
        p.Fill(VectorPath.RoundedRect(6, 5, 88, 88, 16), Rgba.White.WithAlpha(0.92f));
        p.Outline(VectorPath.RoundedRect(8, 7, 84, 84, 14), new Stroke(4, Question, 9, 6));
        var hook = VectorPath.Arc(50, 37, 13, MathF.PI * 1.05f, MathF.PI * 2.3f);
        hook.QuadTo(50, 50, 50, 58);
        p.Outline(hook, new Stroke(14, Edge(Question)));
        p.Outline(hook, new Stroke(10, Question.Lighter(0.15f)));
        p.Draw(VectorPath.Circle(50, 73, 6.5f), Sphere(50, 73, 6.5f, Question.Lighter(0.15f)), 2, Edge(Question));
    }

    /// <summary>A long arrow that widens from its thin left end to its head on the right.</summary>
    public static Picture Wedge(float w, float h)
    {
        var p = new Picture();
        float line = h * 0.05f;
        float head = Math.Min(w * 0.14f, h * 1.1f);
        float mid = h / 2;
        var shape = new VectorPath()
            .MoveTo(line * 2, mid - h * 0.04f)
            .LineTo(w - head, mid - h * 0.26f)
            .LineTo(w - head, mid - h * 0.46f)
            .LineTo(w - line * 2, mid)
            .LineTo(w - head, mid + h * 0.46f)
            .LineTo(w - head, mid + h * 0.26f)
            .LineTo(line * 2, mid + h * 0.04f)
            .Close();
        var start = Rgba.Hex("#FFE27A");
        var end = Rgba.Hex("#FF7A2F");
        p.Draw(shape, new LinearGradient(V(0, mid), V(w, mid), start, end), line, Edge(end));
        p.Outline(VectorPath.Line(w * 0.08f, mid - h * 0.06f, w - head * 1.3f, mid - h * 0.17f), new Stroke(line * 0.9f, Rgba.White.WithAlpha(0.5f)));
        return p;
    }
}
