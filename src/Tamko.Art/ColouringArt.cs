/*
 * Turns a table of pictures and their regions into named art entries, each region drawn on a
 * picture of its own. Entries flattens the table into names such as colour.fish.tail and appends
 * the apple's stem, the paint blob and the brush stamp. The table holds delegates, so nothing is
 * drawn while it is built. Region actions use fixed coordinates in one shared box and paint
 * through Region, which is why the pictures line up when stacked in array order.
 */
using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// Colouring: pictures cut into regions ("colour.house.roof"...), each region a white shape with an ink outline
/// in the picture's 100 x 100 box, so that regions laid over each other make the whole picture and a tint gives
/// each its paint; the paint blob of the palette, the brush's stamp and the parts of pictures that keep their
/// own colours (the apple's leaf).
/// </summary>
internal static class ColouringArt
{
    private static readonly Rgba Outline = Rgba.Hex("#3B2A4A");

    /// <summary>The regions of each picture, in drawing order (later ones lie on top).</summary>
    public static readonly IReadOnlyDictionary<string, (string Region, Action<Picture> Draw)[]> Pictures =
        new Dictionary<string, (string, Action<Picture>)[]>(StringComparer.Ordinal)
        {
            // The overlaps hide the seams: the wall reaches down to y 44 + 42 = 86 over grass that
            // starts at 80, and the roof's foot at 50 covers the wall's top at 44. Moving one
            // region means checking its neighbours.
            ["house"] =
            [
                ("grass", p => Region(p, VectorPath.RoundedRect(2, 80, 96, 18, 6))),
                ("sun", p => Region(p, VectorPath.Circle(82, 17, 12))),
                ("wall", p => Region(p, VectorPath.Rect(18, 44, 64, 42))),
                ("roof", p => Region(p, VectorPath.RoundedPolygon([V(8, 50), V(50, 12), V(92, 50)], 0.08f))),
                ("door", p => { Region(p, VectorPath.RoundedRect(41, 58, 18, 28, 8)); p.Fill(VectorPath.Circle(54, 73, 1.6f), Outline); }),
                ("windows", p => { Window(p, 22, 54); Window(p, 62, 54); }),
            ],
            ["fish"] =
            [
                ("weed", p => Region(p, Sketch.Union(Blade(12, 98, 10), Blade(26, 98, 8)))),
                ("bubbles", p => Region(p, Sketch.Union(VectorPath.Circle(80, 19, 8), VectorPath.Circle(90, 37, 6), VectorPath.Circle(68, 8, 4.5f)))),
                ("tail", p => Region(p, VectorPath.RoundedPolygon([V(4, 30), V(34, 52), V(4, 74)], 0.2f))),
                ("fin", p => Region(p, VectorPath.RoundedPolygon([V(36, 38), V(48, 16), V(70, 36)], 0.25f))),
                ("body", p =>
                {
                    // The ellipse spans x 24 to 88 and y 32 to 72, which covers the tail's tip at
                    // (34, 52) and the fin's foot, so the body has to come after both.
                    Region(p, VectorPath.Ellipse(56, 52, 32, 20));
                    Eye(p, 74, 47, 4.2f, 0.6f, -0.2f);
                    p.Outline(new VectorPath().MoveTo(80, 58).QuadTo(84, 61, 87, 57), new Stroke(1.8f, Outline));
                }),
            ],
            ["flower"] =
            [
                ("pot", p => Region(p, Sketch.Union(VectorPath.RoundedPolygon([V(32, 76), V(68, 76), V(63, 98), V(37, 98)], 0.1f),
                    VectorPath.RoundedRect(28, 70, 44, 10, 4)))),
                ("leaves", p => Region(p, Sketch.Union(VectorPath.RoundedRect(47, 44, 6, 28, 3),
                    Leaf(50, 62, -1), Leaf(50, 56, 1)))),
                ("petals", p => Region(p, Sketch.Union(Enumerable.Range(0, 6).Select(i =>
                {
                    float a = i * MathF.Tau / 6 - MathF.PI / 2;
                    // The ellipse turns about the origin first and moves second; the other order
                    // would swing it round the box's corner. For i = 0 the angle is -90 degrees,
                    // so the turn is zero and the centre is (50, 15), straight up. Petals reach in
                    // to 16 - 11.5 = 4.5 from the flower's centre, where the middle, of radius 10,
                    // hides their ends.
                    return VectorPath.Ellipse(0, 0, 9, 11.5f).Transformed(Matrix3x2.CreateRotation(a + MathF.PI / 2) * Matrix3x2.CreateTranslation(50 + 16 * MathF.Cos(a), 31 + 16 * MathF.Sin(a)));
                }).ToArray()))),
                ("middle", p => Region(p, VectorPath.Circle(50, 31, 10))),
            ],
            ["rocket"] =
            [
                ("flame", p => Region(p, new VectorPath().MoveTo(35, 76).QuadTo(50, 118, 65, 76).QuadTo(50, 84, 35, 76).Close())),
                ("fins", p => Region(p, Sketch.Union(VectorPath.RoundedPolygon([V(36, 56), V(20, 82), V(36, 78)], 0.2f),
                    VectorPath.RoundedPolygon([V(64, 56), V(80, 82), V(64, 78)], 0.2f)))),
                ("body", p => Region(p, VectorPath.RoundedRect(34, 26, 32, 56, 10))),
                ("nose", p => Region(p, new VectorPath().MoveTo(34, 30).QuadTo(36, 10, 50, 3).QuadTo(64, 10, 66, 30).Close())),
                ("window", p => { Region(p, VectorPath.Circle(50, 46, 10)); Shine(p, 46, 42, 3, 2, -0.5f, 0.6f); }),
            ],
            ["apple"] =
            [
                ("body", p => Region(p, new VectorPath().MoveTo(50, 30).CubicTo(40, 20, 10, 20, 10, 52).CubicTo(10, 76, 30, 96, 42, 94)
                    .CubicTo(46, 93, 48, 91, 50, 91).CubicTo(52, 91, 54, 93, 58, 94).CubicTo(70, 96, 90, 76, 90, 52)
                    .CubicTo(90, 20, 60, 20, 50, 30).Close())),
            ],
        };

    /// <summary>
    /// A region added to Pictures gets its entry without a change here. The stem stays out of that
    /// table because it keeps its own colours, while the table's regions are white for tinting.
    /// </summary>
    public static IEnumerable<ArtEntry> Entries =>
        Pictures.SelectMany(picture => picture.Value.Select(r => ArtEntry.Boxed($"colour.{picture.Key}.{r.Region}", 400, r.Draw)))
            .Append(ArtEntry.Boxed("colour.apple.stem", 400, AppleStem))
            .Append(ArtEntry.Boxed("paint.blob", 160, Blob))
            .Append(ArtEntry.Boxed("brush.stamp", 64, Stamp));

    /// <summary>A region: white, a little greyer towards its foot so a tint shows it round, with an ink outline.</summary>
    private static void Region(Picture p, VectorPath shape)
        => p.Draw(shape, LinearGradient.Vertical(0, 100, Rgba.White, Rgba.Hex("#E4E4EA")), 2.6f, Outline);

    /// <summary>
    /// Takes the window's top left corner. The pane goes first, since its fill would cover the
    /// bars.
    /// </summary>
    private static void Window(Picture p, float x, float y)
    {
        Region(p, VectorPath.RoundedRect(x, y, 16, 16, 2));
        p.Outline(VectorPath.Line(x + 8, y, x + 8, y + 16), new Stroke(1.8f, Outline));
        p.Outline(VectorPath.Line(x, y + 8, x + 16, y + 8), new Stroke(1.8f, Outline));
    }

    /// <summary>
    /// The height is fixed at 46 whatever the width: Blade(12, 98, 10) rises from (7, 98) to its
    /// tip at (12, 52) and comes down to (17, 98).
    /// </summary>
    private static VectorPath Blade(float x, float bottom, float width)
        => new VectorPath().MoveTo(x - width / 2, bottom).CubicTo(x - width, bottom - 20, x + width, bottom - 30, x, bottom - 46)
            .CubicTo(x + width * 1.6f, bottom - 30, x + width * 0.2f, bottom - 18, x + width / 2, bottom).Close();

    /// <summary>
    /// The side, -1 for left or 1 for right, mirrors the leaf about its stalk: Leaf(50, 62, -1) has
    /// its tip at (22, 58).
    /// </summary>
    private static VectorPath Leaf(float x, float y, float side)
        => new VectorPath().MoveTo(x, y).CubicTo(x + side * 8, y - 14, x + side * 24, y - 12, x + side * 28, y - 4)
            .CubicTo(x + side * 22, y + 6, x + side * 8, y + 6, x, y).Close();

    /// <summary>The apple's stem and leaf, in their own colours, laid over the apple's body.</summary>
    private static void AppleStem(Picture p)
    {
        var stem = Rgba.Hex("#7A4A21");
        // The same curve is stroked wide and dark, then narrow and brown, leaving (8 - 4.5) / 2 =
        // 1.75 units of edge on each side, so both lines need the same points. It starts 2 units
        // below the dip in the apple's top, which lies at (50, 30).
        p.Outline(new VectorPath().MoveTo(50, 32).QuadTo(49, 20, 55, 8), new Stroke(8, Edge(stem)));
        p.Outline(new VectorPath().MoveTo(50, 32).QuadTo(49, 20, 55, 8), new Stroke(4.5f, stem));
        var green = Rgba.Hex("#5CC63C");
        var leaf = new VectorPath().MoveTo(55, 18).CubicTo(62, 6, 76, 4, 84, 10).CubicTo(78, 20, 64, 24, 55, 18).Close();
        p.Draw(leaf, Soft(6, 22, green), 2.5f, Edge(green));
    }

    /// <summary>A splash of paint: white, to take the palette colour, with a dark rim and a shine.</summary>
    private static void Blob(Picture p)
    {
        var splash = new VectorPath();
        const int lobes = 9;
        // Tips and dips alternate every 20 degrees. The loop includes 18 so that the last curve
        // lands back on the first point: 18 is even like 0, which gives the same radius of 42.
        for (int i = 0; i <= lobes * 2; i++)
        {
            float a = i * MathF.PI / lobes;
            float r = i % 2 == 0 ? 42f : 36f;
            var pt = V(50 + r * MathF.Cos(a), 52 + r * MathF.Sin(a));
            if (i == 0) splash.MoveTo(pt.X, pt.Y);
            else
            {
                float mid = a - MathF.PI / lobes / 2;
                // The control point stays at 36 on the way out to a tip and swells to 44 on the
                // way down to a dip, so each lobe leans to one side.
                float rm = i % 2 == 0 ? 36f : 44f;
                splash.QuadTo(50 + rm * MathF.Cos(mid), 52 + rm * MathF.Sin(mid), pt.X, pt.Y);
            }
        }
        splash.Close();
        p.Draw(splash, Sphere(50, 52, 42, Rgba.White), 4.5f, Rgba.Hex("#2B2D42"));
        Shine(p, 36, 36, 10, 6, -0.6f, 0.55f);
    }

    /// <summary>The brush's stamp: a round dab of white, soft at its very rim.</summary>
    private static void Stamp(Picture p)
        => p.Fill(VectorPath.Circle(50, 50, 48), new RadialGradient(V(50, 50), 48,
            new GradientStop(0f, Rgba.White), new GradientStop(0.86f, Rgba.White), new GradientStop(1f, Rgba.White.WithAlpha(0f))));
}
