/*
 * Builds four animal pictures from vector shapes laid on a Picture in painter's order, so what is
 * added later covers what came before. Entries pairs each name with its drawing method, and that
 * method receives the picture and adds the whole animal to it. The drawing methods share no state
 * and do not call one another, so they can run in any order; what matters is the order of calls
 * inside each one. Coordinates have y growing downwards, with ears near 6 and feet near 94.
 */
using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>Countable animals in a 100x100 box: big heads, big eyes, round bodies.</summary>
internal static class AnimalArt
{
    /// <summary>
    /// The body is an expression, so every read builds a new collection.
    /// </summary>
    public static IEnumerable<ArtEntry> Entries =>
    [
        ArtEntry.Boxed("cat", 200, Cat),
        ArtEntry.Boxed("dog", 200, Dog),
        ArtEntry.Boxed("duck", 200, Duck),
        ArtEntry.Boxed("fish", 200, Fish),
    ];

    public static void Cat(Picture p)
    {
        GroundShadow(p, 50, 94, 30, 5);
        var fur = Rgba.Hex("#FFA445");
        var rim = Rgba.Hex("#8E4210");
        var light = Rgba.Hex("#FFE6C8");
        var furFill = new RadialGradient(V(40, 30), 80, fur.Lighter(0.3f), fur.Darker(0.15f));
        // The tail's root at (66, 86) lies inside the body ellipse, so the body drawn afterwards
        // hides where it begins.
        var tail = new VectorPath().MoveTo(66, 86).CubicTo(86, 88, 92, 70, 84, 58);
        // Two strokes along one path make an outlined tail: 15 wide in rim colour, then 8 wide in
        // fur, leaving (15 - 8) / 2 = 3.5 of rim on each side, the same width the body and head
        // are given.
        p.Outline(tail, new Stroke(15, rim));
        p.Outline(tail, new Stroke(8, fur));
        // Body and feet are merged before drawing so that no rim runs across the places where they
        // overlap.
        Blob(p, Union(VectorPath.Ellipse(50, 74, 23, 21), VectorPath.Ellipse(38, 91, 9, 5.5f), VectorPath.Ellipse(62, 91, 9, 5.5f)), furFill, 3.5f, rim);
        p.Fill(VectorPath.Ellipse(50, 76, 12, 13), light);
        // Both lower corners of each ear lie inside the head ellipse, so the union leaves no gap.
        // The right ear mirrors the left about x = 50 (24 becomes 76, 48 becomes 52); move them as
        // a pair.
        var head = Union(
            VectorPath.RoundedPolygon([V(24, 34), V(26, 6), V(48, 22)], 0.25f),
            VectorPath.RoundedPolygon([V(76, 34), V(74, 6), V(52, 22)], 0.25f),
            VectorPath.Ellipse(50, 40, 29, 25));
        Blob(p, head, furFill, 3.5f, rim);
        p.Fill(VectorPath.RoundedPolygon([V(30, 26), V(30.5f, 13), V(41, 21)], 0.3f), Rgba.Hex("#FF9BB5"));
        p.Fill(VectorPath.RoundedPolygon([V(70, 26), V(69.5f, 13), V(59, 21)], 0.3f), Rgba.Hex("#FF9BB5"));
        // The head's top edge is at 40 - 25 = 15, so stripes starting at y = 16 stay on the fur.
        foreach (var x in new[] { 44f, 50f, 56f })
        {
            p.Outline(VectorPath.Line(x, 16, x, 23), new Stroke(3, fur.Darker(0.25f)));
        }

        p.Fill(VectorPath.Ellipse(50, 50, 13, 9), light);
        Eye(p, 38, 38, 5.2f, 0.2f, 0.1f);
        Eye(p, 62, 38, 5.2f, 0.2f, 0.1f);
        p.Fill(VectorPath.RoundedPolygon([V(46, 45), V(54, 45), V(50, 50)], 0.35f), Rgba.Hex("#FF6F91"));
        p.Outline(new VectorPath().MoveTo(43, 52).QuadTo(46.5f, 56, 50, 51).QuadTo(53.5f, 56, 57, 52), new Stroke(2, Ink));
        var whiskers = new VectorPath()
            .MoveTo(34, 48).LineTo(18, 45).MoveTo(34, 52).LineTo(19, 54)
            .MoveTo(66, 48).LineTo(82, 45).MoveTo(66, 52).LineTo(81, 54);
        p.Outline(whiskers, new Stroke(1.6f, Ink.WithAlpha(0.7f)));
        Blush(p, 30, 50, 4.5f);
        Blush(p, 70, 50, 4.5f);
    }

    public static void Dog(Picture p)
    {
        GroundShadow(p, 50, 94, 30, 5);
        var fur = Rgba.Hex("#F0BE7E");
        var rim = Rgba.Hex("#7A4A22");
        var ear = Rgba.Hex("#8E5A32");
        var furFill = new RadialGradient(V(40, 30), 80, fur.Lighter(0.3f), fur.Darker(0.15f));
        Blob(p, Union(VectorPath.Ellipse(50, 76, 22, 19), VectorPath.Ellipse(38, 91, 9, 5.5f), VectorPath.Ellipse(62, 91, 9, 5.5f)), furFill, 3.5f, rim);
        p.Fill(VectorPath.Ellipse(50, 78, 11, 12), Rgba.Hex("#FFF4E4"));
        var collar = Rgba.Hex("#E8304A");
        // The collar must come after the body and before the head, whose lower edge at 36 + 25 =
        // 61 then overlaps the collar's top at 58.
        p.Draw(VectorPath.RoundedRect(32, 58, 36, 8, 4), collar, 2, Edge(collar));
        p.Draw(VectorPath.Circle(50, 68, 4), Sphere(50, 68, 4, Rgba.Hex("#FFD23A")), 1.5f, Rgba.Hex("#9A6B00"));
        Blob(p, VectorPath.Ellipse(50, 36, 27, 25), furFill, 3.5f, rim);
        p.Fill(VectorPath.Ellipse(62, 30, 9, 8), fur.Darker(0.18f));
        // The ears are centred on the head's left and right edges, 50 - 27 = 23 and 50 + 27 = 77,
        // and take opposite angles to stay mirror images. Coming after the head, they cover its
        // rim there.
        foreach (var (x, a) in new[] { (23f, 0.35f), (77f, -0.35f) })
        {
            Rotated(p, a, x, 34, g => g.Draw(VectorPath.Ellipse(x, 36, 9, 19), Soft(18, 54, ear), 3, rim));
        }

        p.Fill(VectorPath.Ellipse(50, 48, 14, 10), Rgba.Hex("#FFF4E4"));
        Eye(p, 40, 33, 4.8f, 0.1f, 0.2f);
        Eye(p, 60, 33, 4.8f, 0.1f, 0.2f);
        p.Draw(VectorPath.Ellipse(50, 43.5f, 6, 4.2f), Ink, 1, Ink);
        p.Fill(VectorPath.Ellipse(48.5f, 42.5f, 2, 1.2f), Rgba.White.WithAlpha(0.7f));
        p.Draw(VectorPath.RoundedRect(46, 50, 8, 9, 4), Rgba.Hex("#FF6F91"), 1.5f, Rgba.Hex("#B03050"));
        p.Outline(new VectorPath().MoveTo(42, 48).QuadTo(46, 53, 50, 48).QuadTo(54, 53, 58, 48), new Stroke(2, Ink));
        Blush(p, 32, 46, 4.5f);
        Blush(p, 68, 46, 4.5f);
    }

    public static void Duck(Picture p)
    {
        GroundShadow(p, 48, 92, 34, 5);
        var yellow = Rgba.Hex("#FFD93A");
        var rim = Rgba.Hex("#A86A00");
        var beak = Rgba.Hex("#FF8A1F");
        var feathers = new RadialGradient(V(44, 40), 70, yellow.Lighter(0.4f), Rgba.Hex("#F5B800"));
        // The outline starts at the tail tip, follows the back to the breast and returns under the
        // belly to (10, 50).
        var body = new VectorPath()
            .MoveTo(10, 50)
            .CubicTo(20, 56, 30, 54, 40, 54)
            .CubicTo(60, 52, 82, 58, 82, 72)
            .CubicTo(82, 86, 66, 90, 48, 90)
            .CubicTo(26, 90, 12, 80, 10, 50)
            .Close();
        Blob(p, Union(body, VectorPath.Circle(62, 36, 19)), feathers, 3.5f, rim);
        p.Draw(
            new VectorPath().MoveTo(30, 66).CubicTo(40, 60, 58, 62, 62, 70).CubicTo(56, 80, 40, 80, 30, 66).Close(),
            Soft(60, 80, Rgba.Hex("#FFC72A")),
            2.5f,
            rim);
        // The beak starts at x = 76, inside the head circle that reaches 62 + 19 = 81, so it
        // covers the head's rim at the join.
        p.Draw(
            new VectorPath().MoveTo(76, 36).CubicTo(84, 32, 94, 34, 95, 40).CubicTo(94, 46, 84, 46, 76, 44).Close(),
            Soft(32, 46, beak),
            2.5f,
            Edge(beak));
        p.Outline(VectorPath.Line(79, 41, 93, 40.5f), new Stroke(1.5f, Edge(beak)));
        Eye(p, 66, 30, 4.2f, 0.4f, 0);
        Blush(p, 66, 41, 4);
        p.Outline(new VectorPath().MoveTo(60, 18).QuadTo(58, 10, 64, 12), new Stroke(4, rim));
        Shine(p, 54, 26, 6, 3.5f, -0.5f, 0.7f);
    }

    public static void Fish(Picture p)
    {
        var orange = Rgba.Hex("#FF8A24");
        var rim = Rgba.Hex("#9A3A00");
        var scales = new RadialGradient(V(50, 40), 60, orange.Lighter(0.35f), orange.Darker(0.12f));
        // Tail and fins go first because their bases reach into the body ellipse, which then
        // covers them. The tail's front corner is at x = 22 and the body begins at 52 - 34 = 18.
        p.Draw(VectorPath.RoundedPolygon([V(22, 52), V(4, 34), V(8, 52), V(4, 70)], 0.3f), Soft(30, 74, orange), 3.5f, rim);
        p.Draw(VectorPath.RoundedPolygon([V(36, 32), V(50, 16), V(62, 30)], 0.35f), Soft(16, 32, orange), 3, rim);
        p.Draw(VectorPath.RoundedPolygon([V(42, 70), V(50, 84), V(58, 70)], 0.35f), Soft(68, 84, orange), 3, rim);
        var body = VectorPath.Ellipse(52, 52, 34, 24);
        p.Draw(body, scales, 3.5f, rim);
        // White bands end on the body's rim, so they are cut to the ellipse height at each edge.
        static float Half(float x) => 24 * MathF.Sqrt(Math.Max(0f, 1 - (x - 52) * (x - 52) / (34f * 34f)));
        // Each band is 8 wide, from x - 5 to x + 3. For x = 38 the edges are 33 and 41, where Half
        // gives about 19.9 and 22.7, so the upper corners sit near y = 32.1 and 29.3. The control
        // points 6 to the right bow both sides by 3 at mid-height.
        foreach (var x in new[] { 38f, 60f })
        {
            var (left, right) = (x - 5, x + 3);
            p.Fill(
                new VectorPath().MoveTo(left, 52 - Half(left)).LineTo(right, 52 - Half(right))
                    .QuadTo(right + 6, 52, right, 52 + Half(right)).LineTo(left, 52 + Half(left))
                    .QuadTo(left + 6, 52, left, 52 - Half(left)).Close(),
                Rgba.White);
        }

        // The bands have just covered the inner half of the rim where they meet it, so the rim is
        // stroked again. It also hides the slivers between their straight ends and the curved
        // body.
        p.Outline(body, new Stroke(3.5f, rim));
        Eye(p, 72, 46, 6, 0.3f, 0);
        Smile(p, 72, 82, 60, 2.5f, 2.2f);
        Blush(p, 70, 58, 4);
        Shine(p, 56, 38, 10, 4, -0.15f, 0.6f);
        foreach (var (x, y, r) in new[] { (88f, 28f, 4f), (93f, 17f, 2.8f), (85f, 10f, 2f) })
        {
            p.Draw(VectorPath.Circle(x, y, r), Rgba.Hex("#CFF3FF").WithAlpha(0.5f), 1.4f, Rgba.Hex("#4AA8D8"));
        }
    }
}
