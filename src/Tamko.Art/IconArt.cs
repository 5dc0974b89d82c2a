/*
 * Draws the symbols for buttons, the lock, the pointing hand and the badge, in coordinates of a
 * 100 x 100 box. Entries ties a name and a size to a drawing method, and the button symbols hand
 * their shapes to Glyph, which paints the drop, the rim and the white face. Home and Map add
 * coloured details once Glyph is done, while Lock, Hand and Badge paint straight onto the picture.
 * Later paint covers earlier paint, so the order of calls inside a method decides what is seen.
 * Apart from one constant colour the methods share no state.
 */
using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// Icons. The button glyphs are white with a dark rim and a soft drop, so they read on any button
/// colour; the lock, the pointing hand and the game badge are drawn in colour.
/// </summary>
internal static class IconArt
{
    /// <summary>
    /// Partly transparent, so the rim takes on some of the button colour behind it and suits light
    /// and dark buttons alike.
    /// </summary>
    private static readonly Rgba GlyphRim = Rgba.Hex("#2E2350").WithAlpha(0.55f);

    /// <summary>
    /// Builds a new list on each read. The names are what sets one drawing apart from another:
    /// "hand.pointer" sits beside the counting hands of HandArt, which end in a digit, so the two
    /// sets do not clash.
    /// </summary>
    public static IEnumerable<ArtEntry> Entries =>
    [
        ArtEntry.Boxed("icon.pause", 128, p => Glyph(p, [VectorPath.RoundedRect(27, 22, 17, 56, 6), VectorPath.RoundedRect(56, 22, 17, 56, 6)], [])),
        ArtEntry.Boxed("icon.play", 128, p => Glyph(p, [VectorPath.RoundedPolygon([V(34, 19), V(82, 50), V(34, 81)], 0.3f)], [])),
        ArtEntry.Boxed("icon.retry", 128, Retry),
        ArtEntry.Boxed("icon.home", 128, Home),
        ArtEntry.Boxed("icon.map", 128, Map),
        ArtEntry.Boxed("icon.next", 128, p => Arrow(p, false)),
        ArtEntry.Boxed("icon.back", 128, p => Arrow(p, true)),
        ArtEntry.Boxed("icon.music", 128, Music),
        ArtEntry.Boxed("icon.sound", 128, Sound),
        ArtEntry.Boxed("icon.language", 128, Globe),
        ArtEntry.Boxed("icon.lock", 128, Lock),
        ArtEntry.Boxed("hand.pointer", 160, Hand),
        ArtEntry.Boxed("icon", 256, Badge),
    ];

    /// <summary>Draws filled shapes and thick lines as one white glyph: drop, rim, then face.</summary>
    internal static void Glyph(Picture p, VectorPath[] fills, (VectorPath Path, float Width)[] lines)
    {
        // Each pass runs over all shapes before the next pass begins. If a shape were finished on
        // its own, its rim would cut across the face of its neighbour; this way a note's head,
        // stem and beam merge into one outline. Either array may be empty, and its loops then do
        // nothing.
        var drop = Rgba.Hex("#1E1440").WithAlpha(0.28f);
        p.Group(Matrix3x2.CreateTranslation(0, 4), g =>
        {
            foreach (var f in fills)
            {
                // Filled and outlined in one colour, so the drop is as large as the shape with its
                // rim and not just the bare shape.
                g.Draw(f, drop, 6, drop);
            }

            foreach (var (path, width) in lines)
            {
                g.Outline(path, new Stroke(width + 6, drop));
            }
        });
        foreach (var f in fills)
        {
            // The stroke straddles the edge of the shape. The face covers its inner half
            // afterwards, so about 3 units stay visible outside.
            p.Outline(f, new Stroke(6, GlyphRim));
        }

        foreach (var (path, width) in lines)
        {
            p.Outline(path, new Stroke(width + 6, GlyphRim));
        }

        // One gradient for the whole glyph, set in box coordinates, so the shading runs on from
        // shape to shape instead of starting again in each.
        var face = LinearGradient.Vertical(15, 85, Rgba.White, Rgba.Hex("#EAF2FF"));
        foreach (var f in fills)
        {
            p.Fill(f, face);
        }

        foreach (var (path, width) in lines)
        {
            p.Outline(path, new Stroke(width, face));
        }
    }

    private static void Retry(Picture p)
    {
        // Angles are in radians and y points down, so growing angles turn clockwise. The start is
        // about -112 degrees, a little left of straight up, and the end is 198 degrees, left and
        // slightly up, which leaves the gap for the arrowhead.
        var start = -MathF.PI * 0.62f;
        var end = MathF.PI * 1.1f;
        // The head sits at the arc's start, near (40, 27). Taking a quarter turn off the angle
        // gives the tangent that points away from the arc, here left and slightly down.
        var head = Arrowhead(50 + 27 * MathF.Cos(start), 52 + 27 * MathF.Sin(start), start - MathF.PI / 2, 19);
        // The arc begins 0.25 radians after the head's position, so the thick line ends beneath
        // the head and does not stick out past its tip.
        Glyph(p, [head], [(VectorPath.Arc(50, 52, 27, start + 0.25f, end), 13)]);
    }

    /// <summary>
    /// The given point lies inside the head and is not its tip. The tip is pushed 0.6 of the size
    /// forward and the base lies 1.1 behind the tip; size is half the base's width. With size 19
    /// the tip is 11.4 ahead, the base 9.5 behind and 38 wide.
    /// </summary>
    private static VectorPath Arrowhead(float tipX, float tipY, float direction, float size)
    {
        var forward = new Vector2(MathF.Cos(direction), MathF.Sin(direction));
        // The forward vector turned by a quarter. Both have length one, so the factors below are
        // plain box units.
        var side = new Vector2(-forward.Y, forward.X);
        var tip = new Vector2(tipX, tipY) + forward * size * 0.6f;
        var baseCentre = tip - forward * size * 1.1f;
        return VectorPath.RoundedPolygon([tip, baseCentre + side * size, baseCentre - side * size], 0.2f);
    }

    private static void Home(Picture p)
    {
        var house = VectorPath.RoundedPolygon(
            [V(50, 14), V(88, 48), V(77, 48), V(77, 84), V(23, 84), V(23, 48), V(12, 48)], 0.16f);
        Glyph(p, [house], []);
        // The door must follow Glyph, whose face would otherwise paint over it. It ends at y 84,
        // level with the foot of the walls.
        p.Fill(VectorPath.RoundedRect(42, 60, 16, 24, 5), Rgba.Hex("#2E2350").WithAlpha(0.45f));
    }

    private static void Map(Picture p)
    {
        // Neighbouring panels share the edges at x 37 and x 63, and their slant alternates, which
        // makes the sheet look folded. Move a shared corner in both panels or a gap opens.
        VectorPath[] folds =
        [
            VectorPath.RoundedPolygon([V(12, 24), V(37, 16), V(37, 76), V(12, 84)], 0.08f),
            VectorPath.RoundedPolygon([V(37, 16), V(63, 24), V(63, 84), V(37, 76)], 0.08f),
            VectorPath.RoundedPolygon([V(63, 24), V(88, 16), V(88, 76), V(63, 84)], 0.08f),
        ];
        Glyph(p, folds, []);
        // Reuses the middle panel's own path, so the tint meets the folds exactly.
        p.Fill(folds[1], Rgba.Hex("#C9DCF5").WithAlpha(0.7f));
        p.Outline(
            new VectorPath().MoveTo(22, 70).QuadTo(34, 40, 50, 56).QuadTo(64, 70, 74, 40),
            new Stroke(3.5f, Rgba.Hex("#FF8A3D"), 5, 4));
        // The pin's point is at (74, 46) and the route ends at (74, 40), so the pin, painted
        // later, covers the end of the route.
        p.Draw(
            new VectorPath().MoveTo(74, 46).CubicTo(66, 36, 66, 26, 74, 24).CubicTo(82, 26, 82, 36, 74, 46).Close(),
            Rgba.Hex("#FF4D5E"),
            2.5f,
            Rgba.Hex("#9A1430"));
        p.Fill(VectorPath.Circle(74, 31, 3), Rgba.White);
    }

    private static void Arrow(Picture p, bool back)
    {
        var arrow = VectorPath.RoundedPolygon(
            [V(18, 40), V(50, 40), V(50, 20), V(84, 50), V(50, 80), V(50, 60), V(18, 60)], 0.14f);
        if (back)
        {
            // Mirrors the finished glyph about x 50, so the tip moves from 84 to 16. Only x is
            // flipped; the drop still falls downward and the face keeps its shading from top to
            // bottom.
            p.Group(Matrix3x2.CreateScale(-1, 1, new Vector2(50, 50)), g => Glyph(g, [arrow], []));
        }
        else
        {
            Glyph(p, [arrow], []);
        }
    }

    private static void Music(Picture p)
    {
        // The second note is the first moved by (42, -10), and the beam rises by the same 10 over
        // the same 42. Change the heads, stems and beam together to keep them parallel.
        var beam = VectorPath.RoundedPolygon([V(38, 22), V(80, 12), V(80, 26), V(38, 36)], 0.12f);
        Glyph(
            p,
            [NoteHead(31, 73), NoteHead(73, 63), beam],
            [(VectorPath.Line(41, 70, 41, 28), 8), (VectorPath.Line(83, 60, 83, 18), 8)]);
    }

    /// <summary>
    /// The ellipse is built around the origin and the left matrix applies first, so it tilts about
    /// its own centre before it moves to its place. The other order would swing it around the
    /// corner of the box.
    /// </summary>
    private static VectorPath NoteHead(float cx, float cy) =>
        VectorPath.Ellipse(0, 0, 13, 10).Transformed(Matrix3x2.CreateRotation(-0.35f) * Matrix3x2.CreateTranslation(cx, cy));

    private static void Sound(Picture p)
    {
        var speaker = VectorPath.RoundedPolygon([V(14, 38), V(30, 38), V(50, 20), V(50, 80), V(30, 62), V(14, 62)], 0.12f);
        // Both waves share the centre (52, 50). With their rims they are 13 wide, so the inner one
        // ends at radius 20.5 and the outer begins at 21.5; wider strokes would make them run
        // together.
        Glyph(
            p,
            [speaker],
            [(VectorPath.Arc(52, 50, 14, -0.8f, 0.8f), 7), (VectorPath.Arc(52, 50, 28, -0.85f, 0.85f), 7)]);
    }

    /// <summary>A globe with its meridian and parallels: the languages.</summary>
    private static void Globe(Picture p)
    {
        // Half the chord of a circle of radius 33 at 15 from its centre: the root of 864, about
        // 29.4. The parallels at y 35 and 65 thus run from x 20.6 to 79.4 and end on the outer
        // ring.
        var parallel = MathF.Sqrt(33 * 33 - 15 * 15);
        Glyph(
            p,
            [],
            [
                (VectorPath.Circle(50, 50, 33), 7),
                (VectorPath.Ellipse(50, 50, 14, 33), 6),
                (VectorPath.Line(17, 50, 83, 50), 6),
                (VectorPath.Line(50 - parallel, 35, 50 + parallel, 35), 5),
                (VectorPath.Line(50 - parallel, 65, 50 + parallel, 65), 5),
            ]);
    }

    private static void Lock(Picture p)
    {
        GroundShadow(p, 50, 90, 30, 5, 0.22f);
        // The same path is stroked twice, 15 wide in dark and 8 wide in metal, which leaves a dark
        // edge of 3.5 on both sides. The two paths must stay equal.
        p.Outline(
            new VectorPath().MoveTo(32, 50).LineTo(32, 36).Append(VectorPath.Arc(50, 36, 18, MathF.PI, 2 * MathF.PI)).LineTo(68, 50),
            new Stroke(15, Rgba.Hex("#5B5670")));
        p.Outline(
            new VectorPath().MoveTo(32, 50).LineTo(32, 36).Append(VectorPath.Arc(50, 36, 18, MathF.PI, 2 * MathF.PI)).LineTo(68, 50),
            new Stroke(8, LinearGradient.Vertical(16, 50, Rgba.Hex("#F2F3F8"), Rgba.Hex("#A8ABBD"))));
        var gold = Rgba.Hex("#FFC42E");
        // Painted after the shackle, because the body's top at y 44 hides the legs, which end at y
        // 50.
        p.Draw(
            VectorPath.RoundedRect(18, 44, 64, 44, 12),
            LinearGradient.Vertical(44, 88, new GradientStop(0f, gold.Lighter(0.4f)), new GradientStop(0.5f, gold), new GradientStop(1f, Rgba.Hex("#E08A00"))),
            5,
            Rgba.Hex("#9A5A00"));
        p.Fill(VectorPath.RoundedRect(24, 49, 52, 9, 4.5f), Rgba.White.WithAlpha(0.45f));
        // The circle and the slot below overlap from y 66 and have one colour, so they read as a
        // single keyhole.
        p.Fill(VectorPath.Circle(50, 64, 6.5f), Rgba.Hex("#6B3E00"));
        p.Fill(VectorPath.RoundedPolygon([V(46, 66), V(54, 66), V(56, 79), V(44, 79)], 0.3f), Rgba.Hex("#6B3E00"));
    }

    /// <summary>
    /// Drawn upright with the cuff on top and the finger pointing down, then scaled and turned as a
    /// whole. The fingertip at (39, 96) ends up near (29, 85).
    /// </summary>
    private static void Hand(Picture p)
    {
        var skin = Rgba.Hex("#FFD3AE");
        var rim = Rgba.Hex("#A5603A");
        var fill = LinearGradient.Vertical(10, 95, skin.Lighter(0.3f), Rgba.Hex("#F5B282"));
        var crease = new Stroke(2.5f, rim.WithAlpha(0.55f));
        // Tilted so the fingertip points down-left; shrunk so the tilted hand stays inside the box.
        p.Group(Matrix3x2.CreateScale(0.86f, new Vector2(50, 50)) * Matrix3x2.CreateRotation(0.32f, new Vector2(50, 50)), g =>
        {
            // The fist: three curled fingers stacked on the right of the palm.
            var fist = Union(
                VectorPath.RoundedRect(30, 24, 44, 42, 16),
                VectorPath.RoundedRect(58, 26, 22, 14, 7),
                VectorPath.RoundedRect(58, 38, 22, 14, 7),
                VectorPath.RoundedRect(56, 50, 20, 14, 7));
            Blob(g, fist, fill, 3.5f, rim);
            // The creases lie in the middle of the strips where the finger shapes overlap, y 38 to
            // 40 and 50 to 52. They bring back the division that joining the shapes took away.
            g.Outline(new VectorPath().MoveTo(62, 39).LineTo(78, 39).MoveTo(61, 51).LineTo(77, 51), crease);
            // The pointing finger runs down the left side.
            g.Draw(VectorPath.RoundedRect(30, 40, 18, 56, 9), fill, 3.5f, rim);
            g.Fill(VectorPath.RoundedRect(33.5f, 80, 11, 12, 5), Rgba.Hex("#FFEBDD"));
            g.Outline(new VectorPath().MoveTo(34, 62).LineTo(44, 62), crease);
            // The thumb lies across the curled fingers.
            g.Draw(VectorPath.RoundedRect(44, 36, 26, 12, 6), fill, 3, rim);
            // The sleeve cuff.
            var sleeve = Rgba.Hex("#3E9BF5");
            // The cuff comes last and reaches down to y 26, over the top of the fist at y 24, so
            // no gap shows at the wrist.
            g.Draw(VectorPath.RoundedRect(26, 6, 56, 20, 8), LinearGradient.Vertical(6, 26, sleeve.Lighter(0.35f), sleeve), 3.5f, Edge(sleeve));
            Shine(g, 40, 12, 8, 3, 0, 0.6f);
            Shine(g, 36, 52, 2.5f, 8, 0, 0.5f);
        });
    }

    private static void Badge(Picture p)
    {
        p.Draw(
            VectorPath.Circle(50, 50, 46),
            new RadialGradient(V(40, 34), 64, new GradientStop(0f, Rgba.Hex("#8FE3FF")), new GradientStop(0.5f, Rgba.Hex("#3FA8F5")), new GradientStop(1f, Rgba.Hex("#2166D0"))),
            4,
            Rgba.Hex("#15407F"));
        p.Outline(VectorPath.Circle(50, 50, 40), new Stroke(3, Rgba.White.WithAlpha(0.7f)));
        foreach (var (x, y, s) in new[] { (20f, 34f, 7f), (80f, 30f, 6f), (76f, 74f, 5f) })
        {
            p.Fill(VectorPath.Star(x, y, s, s * 0.5f, 5, 0.4f), Rgba.Hex("#FFE45C"));
        }

        var one = VectorPath.RoundedPolygon(
            [V(47, 14), V(66, 14), V(66, 72), V(76, 72), V(76, 88), V(30, 88), V(30, 72), V(42, 72), V(42, 38), V(31, 43), V(27, 29)], 0.22f);
        var orange = Rgba.Hex("#FF9A1F");
        // The drop goes down before the digit, from the same path, so the two stay in step when
        // the outline changes.
        p.Group(Matrix3x2.CreateTranslation(0, 3), g => g.Fill(one, Rgba.Hex("#0E2A5C").WithAlpha(0.3f)));
        p.Draw(one, LinearGradient.Vertical(14, 88, new GradientStop(0f, Rgba.Hex("#FFD34A")), new GradientStop(1f, orange)), 4.5f, Rgba.Hex("#8A3E00"));
        // The face must follow the digit, and it sits on the digit's stem, which runs from x 42 to
        // 66.
        Eye(p, 49, 42, 3.6f, 0.2f, 0.2f);
        Eye(p, 60, 42, 3.6f, 0.2f, 0.2f);
        Blush(p, 46, 52, 4);
        Blush(p, 64, 52, 4);
        Smile(p, 49, 60, 51, 3, 2.6f);
        Shine(p, 55, 21, 5, 3, 0, 0.8f);
    }
}
