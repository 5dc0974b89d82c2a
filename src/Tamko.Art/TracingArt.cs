using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// Tracing: the numbered spheres (white, to be tinted, with the number in ink), the guide of every way of
/// <see cref="TraceShapes"/> ("trace." and the shape's name) and the glowing ring that marks the sphere due next.
/// </summary>
internal static class TracingArt
{
    /// <summary>The highest number a sphere shows.</summary>
    public const int MostSpheres = 20;

    private static readonly Rgba GuideEdge = Rgba.Hex("#3B2A4A").WithAlpha(0.22f);
    private static readonly Rgba GuideLine = Rgba.Hex("#8C7BA8");

    public static IEnumerable<ArtEntry> Entries =>
        Enumerable.Range(1, MostSpheres).Select(n => ArtEntry.Boxed("trace.ball." + n, 128, p => Ball(p, n)))
            .Concat(TraceShapes.Names.Select(shape => new ArtEntry("trace." + shape, 600, 600, (w, h) => GuidePicture(w, h, shape))))
            .Concat(Enumerable.Range(0, 10).Select(d => ArtEntry.Boxed("number." + d, 300, p => BigNumber(p, d))))
            .Append(ArtEntry.Boxed("trace.ring", 160, Ring));

    /// <summary>A glossy white ball with its number, outlined, for a tint to colour.</summary>
    private static void Ball(Picture p, int number)
    {
        p.Draw(VectorPath.Circle(50, 50, 44), Sphere(50, 50, 44, Rgba.Hex("#F4F4F4")), 5, Rgba.Hex("#3B2A4A"));
        Shine(p, 36, 30, 12, 7, -0.5f, 0.7f);
        Number(p, number, 50, 53, 58, Ink, 11f);
    }

    /// <summary>A number drawn with the digits' own strokes, in a box <paramref name="height"/> high centred on (cx, cy).</summary>
    public static void Number(Picture p, int number, float cx, float cy, float height, Rgba ink, float width)
    {
        var digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Two digits stand side by side, each a little narrower than one digit alone.
        float squeeze = digits.Length == 1 ? 0.8f : 0.58f;
        float digitWidth = height * squeeze;
        float left = cx - digitWidth * digits.Length / 2f;
        for (int i = 0; i < digits.Length; i++)
        {
            var strokes = TraceShapes.Strokes("digit." + digits[i]);
            var m = Matrix3x2.CreateScale(digitWidth / 100f, height / 100f) * Matrix3x2.CreateTranslation(left + i * digitWidth, cy - height / 2f);
            foreach (var stroke in strokes)
            {
                var path = VectorPath.Polyline(stroke.Select(v => Vector2.Transform(v, m)).ToArray());
                p.Outline(path, new Stroke(width, ink));
            }
        }
    }

    /// <summary>A big digit to show beside its tracing: thick blue strokes with a white rim and a soft drop.</summary>
    private static void BigNumber(Picture p, int digit)
    {
        p.Group(Matrix3x2.CreateTranslation(0, 3), s => Number(s, digit, 50, 50, 86, Ink.WithAlpha(0.25f), 17f));
        Number(p, digit, 50, 50, 86, Rgba.White, 17f);
        Number(p, digit, 50, 50, 86, Rgba.Hex("#3A86FF"), 11f);
    }

    /// <summary>The guide of a way, its 100 x 100 box in the middle of the picture's wider span.</summary>
    private static Picture GuidePicture(float w, float h, string shape)
    {
        const float rim = (TraceShapes.GuideSpan - 100f) / 2f;
        return new Picture().Fit(0, 0, w, h, TraceShapes.GuideSpan, TraceShapes.GuideSpan, p =>
            p.Group(Matrix3x2.CreateTranslation(rim, rim), g => Guide(g, shape)));
    }

    /// <summary>A way to trace: a wide pale band with a soft edge and a dotted line along its middle.</summary>
    private static void Guide(Picture p, string shape)
    {
        foreach (var stroke in TraceShapes.Strokes(shape))
        {
            var path = VectorPath.Polyline(stroke.ToArray());
            p.Outline(path, new Stroke(25, GuideEdge));
            p.Outline(path, new Stroke(21, Rgba.White.WithAlpha(0.92f)));
            p.Outline(path, new Stroke(2.6f, GuideLine, 3.5f, 5f));
        }
    }

    /// <summary>A soft glowing ring, drawn round the sphere that is due.</summary>
    private static void Ring(Picture p)
    {
        p.Outline(VectorPath.Circle(50, 50, 40), new Stroke(14, Rgba.Hex("#FFF3A0").WithAlpha(0.45f)));
        p.Outline(VectorPath.Circle(50, 50, 40), new Stroke(6, Rgba.Hex("#FFD23F")));
        p.Outline(VectorPath.Circle(50, 50, 40), new Stroke(2, Rgba.White, 8, 8));
    }
}
