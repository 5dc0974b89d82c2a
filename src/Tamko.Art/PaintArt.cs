using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// Colour by number: the shapes a picture is cut into, the paint pots and brush of the palette, the frame of the
/// finished picture and the faces that appear on a painted sun or head. The shapes and pots are drawn in white
/// and soft greys with a dark rim, so the game can tint them with any paint and they keep their shading; each
/// shape fills the rectangle it is shown in, whatever its aspect.
/// </summary>
internal static class PaintArt
{
    private static readonly Rgba Rim = Rgba.Hex("#3B2A4A");

    /// <summary>
    /// Each read builds a new list. In the lambdas i is the inset that Shape passes in; keeping
    /// points between i and w - i, and between i and h - i, leaves room for the rim inside the box.
    /// The heart's last four numbers are its design box, as Fitted expects.
    /// </summary>
    public static IEnumerable<ArtEntry> Entries =>
    [
        Shape("paint.rect", 200, 200, (w, h, i) => VectorPath.RoundedRect(i, i, w - 2 * i, h - 2 * i, Math.Min(w, h) * 0.12f)),
        Shape("paint.ellipse", 200, 200, (w, h, i) => VectorPath.Ellipse(w / 2, h / 2, w / 2 - i, h / 2 - i)),
        Shape("paint.triangle", 200, 160, (w, h, i) => VectorPath.RoundedPolygon([V(w / 2, i), V(w - i, h - i), V(i, h - i)], 0.12f)),
        Shape("paint.sail.left", 160, 200, (w, h, i) => VectorPath.RoundedPolygon([V(w - i, i), V(w - i, h - i), V(i, h - i)], 0.1f)),
        Shape("paint.sail.right", 160, 200, (w, h, i) => VectorPath.RoundedPolygon([V(i, i), V(w - i, h - i), V(i, h - i)], 0.1f)),
        Shape("paint.hull", 320, 120, (w, h, i) => VectorPath.RoundedPolygon([V(i, i), V(w - i, i), V(w * 0.84f, h - i), V(w * 0.16f, h - i)], 0.14f)),
        Shape("paint.fin.left", 120, 200, (w, h, i) => VectorPath.RoundedPolygon([V(w - i, i), V(w - i, h - i), V(i, h - i), V(i, h * 0.55f)], 0.2f)),
        Shape("paint.fin.right", 120, 200, (w, h, i) => VectorPath.RoundedPolygon([V(i, i), V(w - i, h * 0.55f), V(w - i, h - i), V(i, h - i)], 0.2f)),
        Shape("paint.hill", 600, 140, Hill),
        Shape("paint.sea", 600, 200, Sea),
        Shape("paint.star", 200, 200, (w, h, i) => Star(w, h, i)),
        Shape("paint.heart", 200, 200, (w, h, i) => Fitted(Heart(50, 52, 100), w, h, i, 6, 8, 94, 90)),
        Shape("paint.cloud", 320, 200, Cloud),
        Shape("paint.fish", 320, 180, Fish),
        Shape("paint.flame", 160, 180, Flame),
        new("paint.pot", 200, 200, (w, h) => new Picture().Fit(0, 0, w, h, 100, 100, Pot)),
        ArtEntry.Boxed("paint.brush", 200, Brush),
        new("paint.frame", 600, 500, Frame),
        ArtEntry.Boxed("face.smile", 160, SmileFace),
        ArtEntry.Boxed("face.eye", 120, BigEye),
    ];

    /// <summary>A tintable shape: the path, inset by the rim's width, filled white to light grey with a shine on it.</summary>
    private static ArtEntry Shape(string name, int width, int height, Func<float, float, float, VectorPath> path) =>
        new(name, width, height, (w, h) =>
        {
            var p = new Picture();
            var line = Math.Clamp(Math.Min(w, h) * 0.04f, 2.5f, 9f);
            var shape = path(w, h, line);
            p.Draw(shape, LinearGradient.Vertical(0, h, Rgba.White, Rgba.Hex("#DCDDE8")), line, Rim);
            // The shine lies on the shape only: where the shape does not reach its spot (a roof's corner, a sail),
            // it would shine on the paper.
            p.Clip(shape, g => Shine(g, w * 0.3f, h * 0.26f, w * 0.14f, h * 0.07f, -0.3f, 0.5f));
            return p;
        });

    /// <summary>A path designed in the box (x0, y0)-(x1, y1), stretched to fill w x h inside the inset.</summary>
    private static VectorPath Fitted(VectorPath design, float w, float h, float inset, float x0, float y0, float x1, float y1)
    {
        // With row vectors the leftmost matrix applies first: (x0, y0) moves to the origin, each
        // axis is scaled on its own, then the inset is added. For the heart at 200 x 200 with
        // inset 8, x scales by 184 / 88, so x = 94 lands on 192. The design box needs a width and
        // height above zero.
        var m = Matrix3x2.CreateTranslation(-x0, -y0)
            * Matrix3x2.CreateScale((w - 2 * inset) / (x1 - x0), (h - 2 * inset) / (y1 - y0))
            * Matrix3x2.CreateTranslation(inset, inset);
        return design.Transformed(m);
    }

    /// <summary>
    /// Tips and notches alternate around an ellipse that follows the aspect of the box. At 200 x
    /// 200 with inset 8, before rounding, the top tip is at y = 13.4 and the two lowest are near y
    /// = 188.
    /// </summary>
    private static VectorPath Star(float w, float h, float i)
    {
        var corners = new Vector2[10];
        float rx = w / 2 - i, ry = h / 2 - i;
        for (var k = 0; k < corners.Length; k++)
        {
            // Starts straight up, since y grows downwards, and goes 36 degrees further clockwise
            // with each corner.
            var angle = -MathF.PI / 2 + k * MathF.PI / 5;
            var r = k % 2 == 0 ? 1f : 0.46f;
            // The lowest tips reach the bottom edge: the star sits a little low in its box.
            corners[k] = V(w / 2 + rx * r * MathF.Cos(angle), h * 0.55f + ry * 1.05f * r * MathF.Sin(angle));
        }

        return VectorPath.RoundedPolygon(corners, 0.25f);
    }

    /// <summary>
    /// Humps joined end to end form the top edge; the last one ends at w - i, so the right side
    /// drops straight from there.
    /// </summary>
    private static VectorPath Hill(float w, float h, float i)
    {
        var path = new VectorPath().MoveTo(i, h * 0.38f);
        const int humps = 3;
        var step = (w - 2 * i) / humps;
        for (var k = 0; k < humps; k++)
        {
            var x = i + k * step;
            var top = k % 2 == 0 ? h * 0.04f + i : h * 0.16f + i;
            // A quadratic curve goes just halfway from its chord to its control point, so the
            // control is lifted by 0.2h and may lie above the box. At 600 x 140 with i = 5.6 the
            // first control is at y = -16.8, yet the middle of the curve is at about 15.4.
            path.QuadTo(x + step / 2, top - h * 0.2f, x + step, h * (k % 2 == 0 ? 0.3f : 0.38f));
        }

        return path.LineTo(w - i, h - i).LineTo(i, h - i).Close();
    }

    private static VectorPath Sea(float w, float h, float i)
    {
        var path = new VectorPath().MoveTo(i, h * 0.22f);
        // The count follows the aspect, so waves keep similar proportions when the box is
        // stretched: 600 x 200 gives 7.5, rounded to 8, while a square box falls back to 3.
        var waves = Math.Max(3, (int)MathF.Round(w / h * 2.5f));
        var step = (w - 2 * i) / waves;
        for (var k = 0; k < waves; k++)
        {
            var x = i + k * step;
            // Neighbouring waves meet in a point at 0.22h. At 600 x 200 with i = 8 they meet at y
            // = 44, the control is at -8 and the crest halfway between, at 18.
            path.QuadTo(x + step / 2, i - h * 0.08f, x + step, h * 0.22f);
        }

        return path.LineTo(w - i, h - i).LineTo(i, h - i).Close();
    }

    /// <summary>
    /// The last four numbers frame the outline, not its control points, some of which lie outside
    /// (y = 12 against a top of 20). They are typed in rather than measured, so a changed curve
    /// needs a matching change to them.
    /// </summary>
    private static VectorPath Cloud(float w, float h, float i) => Fitted(
        new VectorPath()
            .MoveTo(24, 88)
            .CubicTo(6, 88, 4, 64, 22, 60)
            .CubicTo(20, 36, 50, 26, 62, 42)
            .CubicTo(70, 14, 112, 12, 116, 40)
            .CubicTo(136, 30, 158, 50, 146, 70)
            .CubicTo(158, 80, 150, 90, 138, 88)
            .Close(),
        w, h, i, 6, 20, 154, 88);

    /// <summary>
    /// Starts and ends at the nose (4, 50) on the left, running along the back, round the tail and
    /// home along the belly.
    /// </summary>
    private static VectorPath Fish(float w, float h, float i) => Fitted(
        new VectorPath()
            .MoveTo(4, 50)
            .CubicTo(14, 22, 48, 10, 78, 20)
            .CubicTo(92, 26, 102, 36, 108, 42)
            .LineTo(138, 18)
            .QuadTo(144, 16, 142, 24)
            .LineTo(132, 50)
            .LineTo(142, 76)
            .QuadTo(144, 84, 138, 82)
            .LineTo(108, 58)
            .CubicTo(102, 64, 92, 74, 78, 80)
            .CubicTo(48, 90, 14, 78, 4, 50)
            .Close(),
        w, h, i, 4, 14, 144, 86);

    private static VectorPath Flame(float w, float h, float i) => Fitted(
        new VectorPath()
            .MoveTo(50, 98)
            .CubicTo(30, 80, 10, 60, 14, 34)
            .CubicTo(16, 16, 30, 4, 50, 4)
            .CubicTo(70, 4, 84, 16, 86, 34)
            .CubicTo(90, 60, 70, 80, 50, 98)
            .Close(),
        w, h, i, 13.4f, 4, 86.6f, 98);

    /// <summary>A paint pot brimming with paint that runs down its side; all white, for tinting.</summary>
    private static void Pot(Picture p)
    {
        GroundShadow(p, 50, 94, 34, 5, 0.3f);
        var body = new VectorPath().MoveTo(16, 36).LineTo(84, 36).LineTo(80, 86).QuadTo(79, 92, 72, 92).LineTo(28, 92).QuadTo(21, 92, 20, 86).Close();
        // Runs sideways, with white at 35% of the width and grey towards both sides, which makes
        // the flat body look round.
        p.Draw(body, new LinearGradient(V(16, 0), V(84, 0), new GradientStop(0f, Rgba.Hex("#E6E7EF")), new GradientStop(0.35f, Rgba.White), new GradientStop(1f, Rgba.Hex("#C9CAD8"))), 4, Rim);
        p.Fill(VectorPath.RoundedRect(24, 52, 52, 20, 8), Rgba.Hex("#F4F4F8").WithAlpha(0.8f));
        // The lip is drawn after the body to cover its straight top edge, and the darker ellipse
        // after it forms the opening.
        p.Draw(VectorPath.Ellipse(50, 34, 38, 11), LinearGradient.Vertical(22, 46, Rgba.White, Rgba.Hex("#D6D7E3")), 4, Rim);
        p.Fill(VectorPath.Ellipse(50, 34, 30, 7), Rgba.Hex("#BEBFD0"));
        // Drawn after the lip and the label, because it starts on the lip at y = 40 and runs down
        // across both.
        var drip = new VectorPath().MoveTo(26, 40).QuadTo(26, 58, 30, 60).QuadTo(35, 60, 35, 46).QuadTo(40, 52, 44, 44).Close();
        p.Draw(drip, Rgba.Hex("#C4C5D4"), 2.5f, Rim.WithAlpha(0.6f));
        Shine(p, 30, 70, 4, 12, 0.1f, 0.8f);
        Shine(p, 40, 31, 10, 3, 0f, 0.7f);
    }

    /// <summary>A painter's brush with a rainbow tip, leaning to the right.</summary>
    private static void Brush(Picture p)
    {
        // The brush is drawn upright, tip down, and the whole group is turned by 0.7 radians
        // (about 40 degrees) around the middle.
        Rotated(p, 0.7f, 50, 50, g =>
        {
            var wood = Rgba.Hex("#E0913A");
            g.Draw(VectorPath.RoundedRect(43, 6, 14, 52, 7), Soft(6, 58, wood), 3, Edge(wood));
            Shine(g, 47, 28, 2, 14, 0f, 0.7f);
            var metal = Rgba.Hex("#C9D2E3");
            g.Draw(VectorPath.RoundedRect(40, 54, 20, 14, 3), LinearGradient.Vertical(54, 68, Rgba.White, metal), 3, Rgba.Hex("#5B6478"));
            var tip = new VectorPath().MoveTo(40, 68).LineTo(60, 68).CubicTo(62, 80, 56, 92, 50, 98).CubicTo(44, 92, 38, 80, 40, 68).Close();
            g.Draw(tip, LinearGradient.Vertical(68, 98, new GradientStop(0f, Rgba.Hex("#FFD23A")), new GradientStop(0.5f, Rgba.Hex("#FF5A7A")), new GradientStop(1f, Rgba.Hex("#8A4DFF"))), 3, Rim);
        });
        // These drops lie outside the rotated group, so they are placed in plain box coordinates,
        // near where the turned tip ends up.
        p.Fill(VectorPath.Circle(20, 80, 6), Rgba.Hex("#3E9BF5"));
        p.Fill(VectorPath.Circle(30, 90, 4), Rgba.Hex("#4CC73A"));
        p.Fill(VectorPath.Circle(14, 64, 3.5f), Rgba.Hex("#FF5A7A"));
    }

    /// <summary>A golden frame, open in the middle, with a bright gem in each corner.</summary>
    private static Picture Frame(float w, float h)
    {
        var p = new Picture();
        var s = Math.Min(w, h);
        var band = s * 0.045f;
        var gold = Rgba.Hex("#FFC83D");
        // The dark rim round the band reaches the picture's edge, and no further; the band stays a narrow ring, so
        // what it is laid around is seen whole.
        var rim = band * 1.15f;
        var outer = VectorPath.RoundedRect(rim / 2, rim / 2, w - rim, h - rim, band * 0.9f);
        p.Outline(outer, new Stroke(rim, Rgba.Hex("#8A5A00")));
        p.Outline(outer, new Stroke(band, LinearGradient.Vertical(0, h, gold.Lighter(0.4f), Rgba.Hex("#E89A00"))));
        p.Outline(outer, new Stroke(band * 0.18f, Rgba.White.WithAlpha(0.55f), band * 0.5f, band * 0.7f));
        var gems = new[] { "#FF5A7A", "#3E9BF5", "#4CC73A", "#A66BFF" };
        // The gems sit on the corners, as small as the band is wide, so they are not cut and reach no further in.
        var g = band * 0.65f;
        var corners = new[] { V(g, g), V(w - g, g), V(w - g, h - g), V(g, h - g) };
        for (var k = 0; k < 4; k++)
        {
            var c = corners[k];
            var gem = Rgba.Hex(gems[k]);
            p.Draw(VectorPath.Star(c.X, c.Y, band * 0.6f, band * 0.28f, 5, 0.3f), Sphere(c.X, c.Y, band * 0.6f, gem), band * 0.08f, Edge(gem));
        }

        return p;
    }

    /// <summary>Eyes, cheeks and a smile on nothing: laid over a painted sun or head.</summary>
    private static void SmileFace(Picture p)
    {
        // Eyes and cheeks sit in pairs mirrored about x = 50; no head is filled behind them.
        Eye(p, 34, 40, 8);
        Eye(p, 66, 40, 8);
        Blush(p, 24, 60, 8);
        Blush(p, 76, 60, 8);
        Smile(p, 34, 66, 60, 8, 5);
    }

    private static void BigEye(Picture p)
    {
        p.Draw(VectorPath.Circle(50, 50, 40), Rgba.White, 5, Rim);
        // Set 4 units right of and below the centre of the white.
        Eye(p, 54, 54, 22, 0.4f, 0.2f);
    }
}
