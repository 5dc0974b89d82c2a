/*
 * Paints countable things as stacks of vector shapes on a Picture, where each call covers what was
 * painted before it, so the order of calls within a method is part of the drawing. The methods
 * keep no state between them: one picture comes in, and coordinates are fixed numbers with y
 * growing downwards. Entries pairs names with the drawing methods for the catalogue, while
 * TakenAwayArt and TopicArt call the same methods directly, so a changed shape shows in their
 * pictures too. Most drawings go from ground shadow to body, then details, then the shine on top.
 */
using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>Countable things: fruit, toys and a car, each in a 100x100 box with room for a soft shadow.</summary>
internal static class ThingArt
{
    /// <summary>
    /// Shared by Leaf and the strawberry's calyx and stalk, so a change here recolours the apple,
    /// orange, cherry and strawberry together.
    /// </summary>
    private static readonly Rgba LeafGreen = Rgba.Hex("#5CC63C");
    private static readonly Rgba Stem = Rgba.Hex("#7A4A21");

    /// <summary>
    /// The list is built anew on each read. TakenAwayArt spells out its own list of names, so a
    /// thing added here gets no taken-away form until it is added there as well. The methods are
    /// handed over as Action&lt;Picture&gt;; Balloon also needs a colour, so a lambda supplies it.
    /// </summary>
    public static IEnumerable<ArtEntry> Entries =>
    [
        ArtEntry.Boxed("apple", 200, Apple),
        ArtEntry.Boxed("banana", 200, Banana),
        ArtEntry.Boxed("strawberry", 200, Strawberry),
        ArtEntry.Boxed("orange", 200, Orange),
        ArtEntry.Boxed("cherry", 200, Cherry),
        ArtEntry.Boxed("ball", 200, Ball),
        ArtEntry.Boxed("car", 200, Car),
        ArtEntry.Boxed("teddy", 200, Teddy),
        ArtEntry.Boxed("balloon", 200, p => Balloon(p, Rgba.Hex("#FF4D6D"))),
    ];

    /// <summary>
    /// Draws a leaf whose stalk end is at (x, y) and whose size follows from length alone. The leaf
    /// is laid out flat, with its tip at (x + length, y), and the turn by angle about (x, y) keeps
    /// the stalk end where the caller put it.
    /// </summary>
    private static void Leaf(Picture p, float x, float y, float length, float angle)
    {
        Rotated(p, angle, x, y, g =>
        {
            // The upper edge bulges a little more than the lower one (0.42 and 0.36 of the length
            // against 0.36 twice), so the leaf is not quite symmetrical.
            var leaf = new VectorPath().MoveTo(x, y).CubicTo(x + length * 0.3f, y - length * 0.42f, x + length * 0.8f, y - length * 0.36f, x + length, y)
                .CubicTo(x + length * 0.7f, y + length * 0.36f, x + length * 0.3f, y + length * 0.36f, x, y).Close();
            g.Draw(leaf, Soft(y - length * 0.4f, y + length * 0.4f, LeafGreen), 2.5f, Edge(LeafGreen));
            // The vein runs from 15% to 75% of the length, so it stops short of both ends; for
            // length 20 that is from x + 3 to x + 15.
            g.Outline(VectorPath.Line(x + length * 0.15f, y, x + length * 0.75f, y), new Stroke(1.6f, Edge(LeafGreen).WithAlpha(0.6f)));
        });
    }

    public static void Apple(Picture p)
    {
        GroundShadow(p, 50, 92, 30, 5);
        var red = Rgba.Hex("#F2303A");
        // The outline is mirrored about x = 50 (12 with 88, 42 with 58), so a point moved on one
        // side needs its partner moved too. It dips at (50, 30) for the stem and at (50, 89)
        // underneath.
        var body = new VectorPath()
            .MoveTo(50, 30)
            .CubicTo(40, 20, 12, 20, 12, 50)
            .CubicTo(12, 74, 30, 94, 42, 92)
            .CubicTo(46, 91, 48, 89, 50, 89)
            .CubicTo(52, 89, 54, 91, 58, 92)
            .CubicTo(70, 94, 88, 74, 88, 50)
            .CubicTo(88, 20, 60, 20, 50, 30)
            .Close();
        p.Draw(body, new RadialGradient(V(38, 44), 60, new GradientStop(0f, Rgba.Hex("#FF7C7C")), new GradientStop(0.5f, red), new GradientStop(1f, Rgba.Hex("#A8101C"))), 4, Rgba.Hex("#7E0C16"));
        // The same curve is stroked twice, wide and dark, then narrow in the stem's colour, which
        // leaves a rim of (8 - 4.5) / 2 = 1.75 on each side. Both paths must stay identical or the
        // rim turns uneven. The stem starts at y = 32, just below the dip, so it must come after
        // the body.
        p.Outline(new VectorPath().MoveTo(50, 32).QuadTo(49, 20, 55, 10), new Stroke(8, Edge(Stem)));
        p.Outline(new VectorPath().MoveTo(50, 32).QuadTo(49, 20, 55, 10), new Stroke(4.5f, Stem));
        Leaf(p, 54, 20, 26, -0.45f);
        Shine(p, 29, 46, 6, 11, 0.35f, 0.85f);
        p.Fill(VectorPath.Circle(32, 64, 2.5f), Rgba.White.WithAlpha(0.6f));
    }

    public static void Banana(Picture p)
    {
        GroundShadow(p, 52, 84, 34, 5);
        var yellow = Rgba.Hex("#FFD83A");
        // Close draws a straight edge from (30, 28) to (14, 30), a blunt upper end that the brown
        // stub drawn later covers.
        var body = new VectorPath()
            .MoveTo(14, 30)
            .CubicTo(10, 66, 40, 90, 72, 82)
            .CubicTo(82, 79, 89, 72, 93, 62)
            .CubicTo(86, 62, 80, 60, 72, 58)
            .CubicTo(50, 56, 36, 46, 30, 28)
            .Close();
        p.Draw(body, new LinearGradient(V(30, 36), V(40, 84), yellow.Lighter(0.35f), Rgba.Hex("#F5BC00")), 4, Rgba.Hex("#9A6B00"));
        p.Outline(new VectorPath().MoveTo(24, 44).CubicTo(32, 62, 50, 70, 70, 70), new Stroke(2.5f, Rgba.Hex("#C99500").WithAlpha(0.6f)));
        p.Outline(new VectorPath().MoveTo(19, 44).CubicTo(22, 60, 32, 70, 44, 76), new Stroke(4.5f, Rgba.White.WithAlpha(0.6f)));
        // The stub spans x 16 to 28 and y 18 to 32, so it overlaps the body's blunt end and has to
        // be painted after it.
        p.Draw(VectorPath.RoundedRect(16, 18, 12, 14, 4), Soft(18, 32, Rgba.Hex("#8A6A2A")), 3, Rgba.Hex("#4A3410"));
        p.Fill(VectorPath.Circle(92, 63, 3), Rgba.Hex("#4A3410"));
    }

    public static void Strawberry(Picture p)
    {
        GroundShadow(p, 50, 93, 26, 4.5f);
        var berry = new VectorPath()
            .MoveTo(50, 92)
            .CubicTo(28, 86, 12, 58, 16, 40)
            .CubicTo(20, 26, 38, 24, 50, 28)
            .CubicTo(62, 24, 80, 26, 84, 40)
            .CubicTo(88, 58, 72, 86, 50, 92)
            .Close();
        p.Draw(berry, new RadialGradient(V(40, 42), 58, new GradientStop(0f, Rgba.Hex("#FF6E6E")), new GradientStop(0.55f, Rgba.Hex("#F02438")), new GradientStop(1f, Rgba.Hex("#A80F22"))), 4, Rgba.Hex("#7A0A18"));
        // The seeds are centres in rows that narrow towards the tip. They are placed by hand, so a
        // change to the berry's outline means checking that they still lie inside it.
        foreach (var (x, y) in new[] { (32f, 44f), (50f, 42f), (68f, 44f), (26f, 56f), (42f, 56f), (58f, 56f), (74f, 56f), (34f, 68f), (50f, 70f), (66f, 68f), (42f, 81f), (58f, 81f) })
        {
            p.Fill(VectorPath.Ellipse(x, y, 1.8f, 2.8f), Rgba.Hex("#FFE48A"));
        }

        // Widens and flattens the star about its own centre. Without that centre the scaling would
        // work from the origin and move (50, 28) to (60, 17.36), off the top of the berry.
        var calyx = VectorPath.Star(50, 28, 20, 8, 5, 0.35f).Transformed(Matrix3x2.CreateScale(1.2f, 0.62f, new Vector2(50, 28)));
        p.Draw(calyx, Soft(14, 40, LeafGreen), 2.5f, Edge(LeafGreen));
        p.Outline(new VectorPath().MoveTo(50, 24).QuadTo(50, 14, 56, 10), new Stroke(5, Edge(LeafGreen)));
        p.Outline(new VectorPath().MoveTo(50, 24).QuadTo(50, 14, 56, 10), new Stroke(2.5f, LeafGreen));
        Shine(p, 30, 48, 5, 9, 0.4f, 0.8f);
    }

    public static void Orange(Picture p)
    {
        GroundShadow(p, 50, 92, 30, 5);
        var orange = Rgba.Hex("#FF9A1A");
        // The circle reaches from y = 20 to y = 92; the nub at y = 21 and the leaf at y = 20 are
        // set to that top edge and must move with it.
        p.Draw(VectorPath.Circle(50, 56, 36), new RadialGradient(V(38, 42), 58, new GradientStop(0f, Rgba.Hex("#FFC660")), new GradientStop(0.5f, orange), new GradientStop(1f, Rgba.Hex("#D46A00"))), 4, Rgba.Hex("#8E4400"));
        foreach (var (x, y) in new[] { (60f, 44f), (66f, 60f), (54f, 72f), (40f, 66f), (72f, 48f), (46f, 82f), (70f, 74f) })
        {
            p.Fill(VectorPath.Circle(x, y, 1.3f), Rgba.Hex("#C96400").WithAlpha(0.6f));
        }

        p.Fill(VectorPath.Circle(50, 21, 3.5f), Rgba.Hex("#6E8A2A"));
        Leaf(p, 51, 20, 24, -0.3f);
        Shine(p, 35, 42, 7, 10, 0.6f, 0.85f);
    }

    public static void Cherry(Picture p)
    {
        GroundShadow(p, 50, 92, 34, 5);
        var stemColor = Rgba.Hex("#5E9E2E");
        // Both stems are parts of one path that meet at (60, 14). The dark stroke is therefore
        // laid for both before the green one, and neither rim cuts across the other stem where
        // they join.
        var stems = new VectorPath().MoveTo(32, 66).CubicTo(36, 44, 50, 26, 60, 14).MoveTo(68, 70).CubicTo(66, 48, 62, 30, 60, 14);
        p.Outline(stems, new Stroke(6.5f, Edge(stemColor)));
        p.Outline(stems, new Stroke(3.5f, stemColor));
        Leaf(p, 60, 15, 24, 0.15f);
        // The fruits come after the stems and hide their lower ends, which lie 4 units above each
        // circle's centre. Gradient and shine are offset from the centre, so both cherries are lit
        // alike.
        foreach (var (x, y) in new[] { (32f, 70f), (68f, 74f) })
        {
            p.Draw(VectorPath.Circle(x, y, 17), new RadialGradient(V(x - 6, y - 6), 26, new GradientStop(0f, Rgba.Hex("#FF6A78")), new GradientStop(0.5f, Rgba.Hex("#E0142E")), new GradientStop(1f, Rgba.Hex("#8E0A1E"))), 3.5f, Rgba.Hex("#6A0614"));
            Shine(p, x - 6, y - 6, 4.5f, 3, -0.6f, 0.9f);
        }
    }

    /// <summary>
    /// Builds the ball from unoutlined layers: a red disc, a yellow right side, a white band and a
    /// blue strip, then shading and one outline over them all.
    /// </summary>
    public static void Ball(Picture p)
    {
        GroundShadow(p, 50, 92, 30, 5);
        const float r = 38;
        var (cx, cy) = (50f, 52f);
        p.Fill(VectorPath.Circle(cx, cy, r), Rgba.Hex("#FF3B4E"));
        // Goes from the top round the right side to the bottom, then back up along a curve. A
        // quadratic curve reaches half its control offset, so that edge passes x = 50 + 13 = 63.
        // It is the same curve as the white band's right edge, and the two offsets of 26 must
        // change together or red shows between them.
        var right = VectorPath.Arc(cx, cy, r, -MathF.PI / 2, MathF.PI / 2).QuadTo(cx + 26, cy, cx, cy - r).Close();
        p.Fill(right, Rgba.Hex("#FFD23A"));
        var band = new VectorPath().MoveTo(cx, cy - r).QuadTo(cx - 26, cy, cx, cy + r).QuadTo(cx + 26, cy, cx, cy - r).Close();
        p.Fill(band, Rgba.White);
        // With control offsets of 10 the strip is 10 wide at the middle (x 45 to 55), inside the
        // white band's 26 (x 37 to 63); all edges meet at the top and bottom points.
        var middle = new VectorPath().MoveTo(cx, cy - r).QuadTo(cx - 10, cy, cx, cy + r).QuadTo(cx + 10, cy, cx, cy - r).Close();
        p.Fill(middle, Rgba.Hex("#3E9BF5"));
        // Shades over the finished colours: faint white at the upper left, fully clear halfway out
        // and dark towards the far edge, so the layers below show through.
        p.Fill(VectorPath.Circle(cx, cy, r), new RadialGradient(V(cx - 12, cy - 14), r * 1.6f, new GradientStop(0f, Rgba.White.WithAlpha(0.3f)), new GradientStop(0.5f, Rgba.White.WithAlpha(0f)), new GradientStop(1f, Rgba.Hex("#3A1030").WithAlpha(0.35f))));
        p.Outline(VectorPath.Circle(cx, cy, r), new Stroke(4, Rgba.Hex("#5A1A3A")));
        Shine(p, cx - 17, cy - 18, 9, 6, -0.7f, 0.9f);
    }

    public static void Car(Picture p)
    {
        GroundShadow(p, 50, 84, 40, 5);
        var red = Rgba.Hex("#F23A4A");
        var body = new VectorPath()
            .MoveTo(12, 72)
            .LineTo(10, 60)
            .CubicTo(10, 52, 16, 50, 24, 49)
            .LineTo(30, 34)
            .CubicTo(32, 28, 36, 26, 42, 26)
            .LineTo(62, 26)
            .CubicTo(68, 26, 72, 28, 76, 34)
            .LineTo(84, 48)
            .CubicTo(90, 50, 92, 54, 92, 60)
            .LineTo(90, 72)
            .Close();
        p.Draw(body, new LinearGradient(V(0, 26), V(0, 76), red.Lighter(0.3f), red.Darker(0.15f)), 4, Rgba.Hex("#7E0E1C"));
        // One gradient serves both windows, and its range of 30 to 48 covers their height of 32 to
        // 48, so the two panes shade alike.
        var glass = LinearGradient.Vertical(30, 48, Rgba.Hex("#E4F7FF"), Rgba.Hex("#8FD3F5"));
        p.Draw(VectorPath.RoundedPolygon([V(33, 48), V(38, 32), V(50, 32), V(50, 48)], 0.2f), glass, 2.5f, Rgba.Hex("#2D5A7A"));
        p.Draw(VectorPath.RoundedPolygon([V(55, 48), V(55, 32), V(66, 32), V(76, 48)], 0.2f), glass, 2.5f, Rgba.Hex("#2D5A7A"));
        p.Fill(VectorPath.RoundedRect(14, 52, 76, 4, 2), Rgba.White.WithAlpha(0.45f));
        p.Draw(VectorPath.Ellipse(87, 58, 3.5f, 4.5f), Rgba.Hex("#FFF08A"), 1.5f, Rgba.Hex("#9A6B00"));
        p.Fill(VectorPath.RoundedRect(47, 54, 8, 3, 1.5f), Rgba.Hex("#7E0E1C").WithAlpha(0.7f));
        // The wheels come after the body and cover its flat lower edge at y = 72; no arches are
        // cut out of the body.
        foreach (var x in new[] { 30f, 72f })
        {
            p.Draw(VectorPath.Circle(x, 74, 12), Rgba.Hex("#3A3548"), 3, Rgba.Hex("#1E1A2A"));
            p.Draw(VectorPath.Circle(x, 74, 5.5f), Sphere(x, 74, 5.5f, Rgba.Hex("#D9DCE6")), 1.5f, Rgba.Hex("#1E1A2A"));
        }

        Shine(p, 46, 30, 10, 2.5f, 0, 0.7f);
    }

    public static void Teddy(Picture p)
    {
        GroundShadow(p, 50, 94, 30, 5);
        var fur = Rgba.Hex("#C8844A");
        var light = Rgba.Hex("#F2CFA0");
        var rim = Rgba.Hex("#6A3A18");
        // Body and head share this gradient, centred near the head at (42, 30), so the fur darkens
        // steadily down to the feet instead of starting afresh at the neck.
        var furFill = new RadialGradient(V(42, 30), 80, fur.Lighter(0.25f), fur.Darker(0.2f));
        // Body and limbs as one blob so the outline runs around the whole bear.
        var body = Union(
            VectorPath.Ellipse(50, 70, 22, 22),
            VectorPath.Ellipse(26, 64, 9, 13).Transformed(Matrix3x2.CreateRotation(0.6f, new Vector2(26, 64))),
            VectorPath.Ellipse(74, 64, 9, 13).Transformed(Matrix3x2.CreateRotation(-0.6f, new Vector2(74, 64))),
            VectorPath.Ellipse(36, 88, 11, 8),
            VectorPath.Ellipse(64, 88, 11, 8));
        Blob(p, body, furFill, 3.5f, rim);
        p.Fill(VectorPath.Ellipse(50, 72, 12, 13), light);
        p.Fill(VectorPath.Ellipse(36, 89, 6, 4.5f), light);
        p.Fill(VectorPath.Ellipse(64, 89, 6, 4.5f), light);
        // Each ear's centre is about 28.4 from the head's centre, less than the radii 24 + 10, so
        // the circles overlap and merge into one outline.
        var head = Union(VectorPath.Circle(28, 18, 10), VectorPath.Circle(72, 18, 10), VectorPath.Circle(50, 36, 24));
        // The head must follow the body: its chin reaches y = 60 while the body starts at y = 48,
        // and the overlap hides the body's upper outline.
        Blob(p, head, furFill, 3.5f, rim);
        p.Fill(VectorPath.Circle(28, 18, 5), light);
        p.Fill(VectorPath.Circle(72, 18, 5), light);
        p.Fill(VectorPath.Ellipse(50, 44, 11, 8.5f), light);
        Eye(p, 40, 32, 3.8f);
        Eye(p, 60, 32, 3.8f);
        p.Fill(VectorPath.Ellipse(50, 40.5f, 4.5f, 3.2f), Ink);
        p.Outline(new VectorPath().MoveTo(50, 43).LineTo(50, 46).MoveTo(45, 46).QuadTo(50, 51, 55, 46), new Stroke(2, Ink));
        Blush(p, 33, 42, 4.5f);
        Blush(p, 67, 42, 4.5f);
        // A red bow tie.
        var bow = Rgba.Hex("#FF4D6D");
        // The bow spans y 52 to 64, across the chin at y = 60, so it is drawn after the head; its
        // knot then covers the point where both wings meet.
        p.Draw(VectorPath.RoundedPolygon([V(50, 58), V(38, 52), V(38, 64)], 0.25f), bow, 2, Edge(bow));
        p.Draw(VectorPath.RoundedPolygon([V(50, 58), V(62, 52), V(62, 64)], 0.25f), bow, 2, Edge(bow));
        p.Draw(VectorPath.Circle(50, 58, 3.5f), bow.Lighter(0.2f), 2, Edge(bow));
        Shine(p, 40, 20, 8, 4, -0.3f, 0.4f);
    }

    /// <summary>
    /// Edge, shading and knot are all derived from color, so a caller picks just one colour. It is
    /// the one drawing here without a ground shadow.
    /// </summary>
    public static void Balloon(Picture p, Rgba color)
    {
        // The string goes first, so that the knot, which spans y 70 to 78, covers its upper end at
        // y = 74.
        p.Outline(new VectorPath().MoveTo(50, 74).CubicTo(42, 82, 58, 88, 50, 98), new Stroke(2, Rgba.Hex("#6A6480")));
        var body = new VectorPath()
            .MoveTo(50, 72)
            .CubicTo(30, 66, 18, 48, 18, 34)
            .CubicTo(18, 16, 32, 4, 50, 4)
            .CubicTo(68, 4, 82, 16, 82, 34)
            .CubicTo(82, 48, 70, 66, 50, 72)
            .Close();
        p.Draw(body, new RadialGradient(V(38, 24), 60, new GradientStop(0f, color.Lighter(0.45f)), new GradientStop(0.5f, color), new GradientStop(1f, color.Darker(0.3f))), 3.5f, Edge(color));
        p.Draw(VectorPath.RoundedPolygon([V(50, 70), V(56, 78), V(44, 78)], 0.3f), color.Darker(0.1f), 2.5f, Edge(color));
        Shine(p, 34, 24, 6, 11, 0.45f, 0.9f);
        p.Fill(VectorPath.Circle(37, 44, 2.2f), Rgba.White.WithAlpha(0.6f));
    }
}
