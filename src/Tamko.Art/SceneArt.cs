/*
 * Builds four scenes, farm, ocean, rocket and house, as lists of vector shapes that scale with the
 * size asked for. Entries pairs a name and a size with a function; that function goes through
 * Build, which makes an empty Picture, lets one scene method add its shapes and passes the result
 * through InBox. Shapes paint in the order they are added, so each scene runs from the background
 * to the foreground, and moving a call changes what hides what. Scenes place things by fractions
 * of the width and height but size them by the shorter side, so another aspect spreads them out
 * without stretching them. The smaller methods draw one object each at a given spot and keep no
 * state between calls.
 */
using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>Whole scenes for the jigsaw: busy, colourful pictures whose pieces each show something.</summary>
internal static class SceneArt
{
    /// <summary>
    /// Each read makes a new list. The scenes must work from the w and h they are handed, not from
    /// the 900 written here.
    /// </summary>
    public static IEnumerable<ArtEntry> Entries =>
    [
        new("picture.farm", 900, 900, (w, h) => Build(w, h, Farm)),
        new("picture.ocean", 900, 900, (w, h) => Build(w, h, Ocean)),
        new("picture.rocket", 900, 900, (w, h) => Build(w, h, Rocket)),
        new("picture.house", 900, 900, (w, h) => Build(w, h, House)),
    ];

    /// <summary>
    /// InBox comes last because scenes draw past the edges on purpose: the fence rails start 10
    /// pixels left of the picture and the garden path ends 2 pixels below it.
    /// </summary>
    private static Picture Build(float w, float h, Action<Picture, float, float> draw)
    {
        var p = new Picture();
        draw(p, w, h);
        return InBox(w, h, p);
    }

    private static void Farm(Picture p, float w, float h)
    {
        // The shorter side is the unit for sizes: at 900 x 900 the sun gets 216, and at 1200 x 900
        // it still gets 216 while its x moves from 756 to 1008.
        var s = Math.Min(w, h);
        BackgroundArt.Fill(p, w, h, new GradientStop(0f, Rgba.Hex("#5EC4FF")), new GradientStop(0.55f, Rgba.Hex("#CDEFFF")));
        Place(p, NatureArt.Sun, w * 0.84f, h * 0.14f, s * 0.24f);
        BackgroundArt.CloudAt(p, w * 0.25f, h * 0.12f, s * 0.3f);
        BackgroundArt.CloudAt(p, w * 0.58f, h * 0.2f, s * 0.22f);
        BackgroundArt.GreenHill(p, w, h, h * 0.55f, h * 0.08f, 2, 0.5f, Rgba.Hex("#9EE07C"));
        Barn(p, w * 0.3f, h * 0.58f, s * 0.42f);
        Place(p, NatureArt.Tree, w * 0.78f, h * 0.46f, s * 0.3f);
        // The near hill has to follow the barn and tree, so that it covers whatever of them
        // reaches down into it, and come before the fence and animals, which stand in front of it.
        BackgroundArt.GreenHill(p, w, h, h * 0.72f, h * 0.04f, 2, 2.5f, Rgba.Hex("#6BCB4C"));
        Fence(p, 0, w, h * 0.7f, s * 0.09f);
        Place(p, AnimalArt.Dog, w * 0.7f, h * 0.74f, s * 0.22f);
        Place(p, AnimalArt.Cat, w * 0.16f, h * 0.8f, s * 0.2f);
        Place(p, AnimalArt.Duck, w * 0.44f, h * 0.86f, s * 0.18f);
        Place(p, AnimalArt.Duck, w * 0.56f, h * 0.9f, s * 0.13f);
        // Each entry is a fraction of the width, a fraction of the height and a colour. Added
        // last, the flowers lie over everything else.
        foreach (var (x, y, c) in new[] { (0.08f, 0.95f, "#FF6FA8"), (0.9f, 0.92f, "#FFD23A"), (0.32f, 0.96f, "#A66BFF"), (0.8f, 0.98f, "#FF8A3D") })
        {
            Place(p, g => NatureArt.Flower(g, Rgba.Hex(c)), w * x, h * y, s * 0.1f);
        }
    }

    private static void Barn(Picture p, float cx, float bottom, float size)
    {
        var red = Rgba.Hex("#E8383F");
        var rim = Rgba.Hex("#6E1418");
        var line = size * 0.018f;
        // X and Y map a unit square onto the barn: u runs 0 to 1 from left to right around cx, v
        // runs 0 at the top to 1 at the ground. With cx 270, bottom 522 and size 378, X(0.08) is
        // about 111 and Y(0.42) about 303, and a wall 0.58 of the size high ends exactly on the
        // ground.
        float X(float u) => cx + (u - 0.5f) * size;
        float Y(float v) => bottom - (1 - v) * size;
        GroundShadow(p, cx, bottom, size * 0.6f, size * 0.06f, 0.25f);
        p.Draw(VectorPath.Rect(X(0.08f), Y(0.42f), size * 0.84f, size * 0.58f), Soft(Y(0.4f), bottom, red), line, rim);
        // The eaves at v 0.44 lie below the wall's top at 0.42, so no sky shows between them, and
        // the roof reaches 0.06 past the wall on each side.
        p.Draw(VectorPath.RoundedPolygon([V(X(0.5f), Y(0.04f)), V(X(0.98f), Y(0.44f)), V(X(0.02f), Y(0.44f))], 0.08f), Soft(Y(0), Y(0.44f), Rgba.Hex("#9A5A3A")), line, rim);
        p.Draw(VectorPath.Circle(X(0.5f), Y(0.3f), size * 0.06f), Rgba.Hex("#FFF1C8"), line, rim);
        var door = VectorPath.Rect(X(0.33f), Y(0.6f), size * 0.34f, size * 0.4f);
        p.Draw(door, Soft(Y(0.6f), bottom, red.Darker(0.15f)), line, rim);
        // Each MoveTo starts a separate line, so the two diagonals are not joined to the door
        // frame or to each other, yet one stroke paints them all.
        var trim = new VectorPath()
            .Append(VectorPath.Rect(X(0.33f), Y(0.6f), size * 0.34f, size * 0.4f))
            .MoveTo(X(0.33f), Y(0.6f)).LineTo(X(0.67f), Y(1f))
            .MoveTo(X(0.67f), Y(0.6f)).LineTo(X(0.33f), Y(1f));
        p.Outline(trim, new Stroke(size * 0.03f, Rgba.White));
        // This retraces the wall's rectangle with a stroke of 0.025 against the dark rim's 0.018,
        // so white replaces the rim there. Coming after the roof, it also runs across the roof's
        // foot.
        p.Outline(VectorPath.Rect(X(0.08f), Y(0.42f), size * 0.84f, size * 0.58f), new Stroke(size * 0.025f, Rgba.White));
    }

    /// <summary>
    /// The y given is the ground under the posts, and height is measured up from it. The height
    /// must be above zero, because the loop steps by it.
    /// </summary>
    private static void Fence(Picture p, float x0, float x1, float y, float height)
    {
        var wood = Rgba.Hex("#F2E0C0");
        var rim = Rgba.Hex("#8A6A40");
        var line = height * 0.05f;
        // Rails run 10 pixels beyond both ends, which keeps their round ends out of sight when x0
        // and x1 are the picture's edges.
        p.Draw(VectorPath.RoundedRect(x0 - 10, y - height * 0.7f, x1 - x0 + 20, height * 0.14f, height * 0.07f), wood, line, rim);
        p.Draw(VectorPath.RoundedRect(x0 - 10, y - height * 0.35f, x1 - x0 + 20, height * 0.14f, height * 0.07f), wood, line, rim);
        // Posts are spaced by height, not by dividing the width evenly. For a height of 81 across
        // 900 pixels they stand at 24.3, 89.1 and so on to 866.7, 14 in all.
        for (var x = x0 + height * 0.3f; x < x1; x += height * 0.8f)
        {
            p.Draw(VectorPath.RoundedPolygon([V(x - height * 0.1f, y), V(x - height * 0.1f, y - height * 0.85f), V(x, y - height), V(x + height * 0.1f, y - height * 0.85f), V(x + height * 0.1f, y)], 0.15f), Soft(y - height, y, wood), line, rim);
        }
    }

    private static void Ocean(Picture p, float w, float h)
    {
        var s = Math.Min(w, h);
        BackgroundArt.Sea(p, w, h);
        Place(p, AnimalArt.Fish, w * 0.3f, h * 0.3f, s * 0.3f);
        // The mirror line passes through the same x that Place is given, so the fish turns to face
        // the other way and stays where it is. Mirrored about 0 it would land left of the picture.
        p.Group(Matrix3x2.CreateScale(-1, 1, new Vector2(w * 0.72f, 0)), g => Place(g, AnimalArt.Fish, w * 0.72f, h * 0.5f, s * 0.26f));
        Place(p, AnimalArt.Fish, w * 0.55f, h * 0.2f, s * 0.16f, 0.2f);
        Starfish(p, w * 0.2f, h * 0.88f, s * 0.1f);
        Starfish(p, w * 0.78f, h * 0.9f, s * 0.08f);
        Shell(p, w * 0.5f, h * 0.92f, s * 0.06f);
        Jelly(p, w * 0.8f, h * 0.2f, s * 0.09f);
        Place(p, AnimalArt.Fish, w * 0.1f, h * 0.08f, s * 0.13f, -0.15f);
        Place(p, FigureArt.Turtle, w * 0.15f, h * 0.52f, s * 0.22f, -0.2f);
    }

    private static void Starfish(Picture p, float cx, float cy, float r)
    {
        var orange = Rgba.Hex("#FF7A4D");
        p.Draw(VectorPath.Star(cx, cy, r, r * 0.5f, 5, 0.5f), Sphere(cx, cy, r, orange), r * 0.07f, Edge(orange));
        for (var i = 0; i < 5; i++)
        {
            // Minus a quarter turn points straight up, as y runs down, and each step adds 72
            // degrees. With r at 90 the first dot sits 45 above the centre.
            var a = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
            p.Fill(VectorPath.Circle(cx + MathF.Cos(a) * r * 0.5f, cy + MathF.Sin(a) * r * 0.5f, r * 0.07f), Rgba.Hex("#FFE0C8"));
        }

        Eye(p, cx - r * 0.16f, cy - r * 0.05f, r * 0.09f);
        Eye(p, cx + r * 0.16f, cy - r * 0.05f, r * 0.09f);
        Smile(p, cx - r * 0.12f, cx + r * 0.12f, cy + r * 0.12f, r * 0.06f, r * 0.05f);
    }

    private static void Shell(Picture p, float cx, float cy, float r)
    {
        var pink = Rgba.Hex("#FFB3C8");
        // The cy given is the level of the shell's two lower corners, not its middle: the fan
        // rises 1.3 r above it. The lower edge sags only 0.15 r, as a quadratic curve goes halfway
        // to its control point.
        var shell = new VectorPath().MoveTo(cx - r, cy).QuadTo(cx - r, cy - r * 1.3f, cx, cy - r * 1.3f).QuadTo(cx + r, cy - r * 1.3f, cx + r, cy).QuadTo(cx, cy + r * 0.3f, cx - r, cy).Close();
        p.Draw(shell, Soft(cy - r * 1.3f, cy, pink), r * 0.1f, Edge(pink));
        var ribs = new VectorPath();
        foreach (var t in new[] { -0.55f, -0.2f, 0.2f, 0.55f })
        {
            // Outer ribs end lower than inner ones to stay under the curved rim: t = 0.55 ends
            // 0.88 r above cy, t = 0.2 ends 1.02 r above it.
            ribs.MoveTo(cx, cy - r * 0.05f).LineTo(cx + t * r * 1.2f, cy - r * 1.1f + MathF.Abs(t) * r * 0.4f);
        }

        p.Outline(ribs, new Stroke(r * 0.08f, Edge(pink).WithAlpha(0.6f)));
    }

    private static void Jelly(Picture p, float cx, float cy, float r)
    {
        var purple = Rgba.Hex("#C08CFF");
        var legs = new VectorPath();
        for (var i = 0; i < 4; i++)
        {
            var x = cx - r * 0.6f + i * r * 0.4f;
            legs.MoveTo(x, cy).CubicTo(x - r * 0.2f, cy + r * 0.6f, x + r * 0.2f, cy + r, x, cy + r * 1.5f);
        }

        // The same legs are stroked twice, dark and wide, then light and narrow, which leaves a
        // dark edge of 0.035 r on each side. The bell must come afterwards to cover the tops of
        // the legs.
        p.Outline(legs, new Stroke(r * 0.16f, Edge(purple)));
        p.Outline(legs, new Stroke(r * 0.09f, purple.Lighter(0.3f)));
        // With y down, the angles from half a turn to a full turn trace the upper half from left
        // to right, so the curve that follows runs back to the left corner along the underside.
        var bell = VectorPath.Arc(cx, cy, r, MathF.PI, 2 * MathF.PI).QuadTo(cx, cy + r * 0.3f, cx - r, cy).Close();
        p.Draw(bell, Sphere(cx, cy, r, purple), r * 0.07f, Edge(purple));
        Eye(p, cx - r * 0.3f, cy - r * 0.3f, r * 0.12f);
        Eye(p, cx + r * 0.3f, cy - r * 0.3f, r * 0.12f);
        Blush(p, cx - r * 0.5f, cy - r * 0.08f, r * 0.12f);
        Blush(p, cx + r * 0.5f, cy - r * 0.08f, r * 0.12f);
    }

    private static void Rocket(Picture p, float w, float h)
    {
        var s = Math.Min(w, h);
        BackgroundArt.Space(p, w, h);
        Place(p, FigureArt.Moon, w * 0.12f, h * 0.15f, s * 0.2f);
        Place(p, FigureArt.ShootingStar, w * 0.36f, h * 0.08f, s * 0.13f);
        Place(p, FigureArt.Saucer, w * 0.13f, h * 0.5f, s * 0.22f, -0.15f);
        Place(p, FigureArt.Satellite, w * 0.86f, h * 0.56f, s * 0.2f, 0.4f);
        BackgroundArt.Planet(p, w * 0.62f, h * 0.9f, s * 0.05f, Rgba.Hex("#FF7AB8"), false);
        Place(p, FigureArt.StarFriend, w * 0.85f, h * 0.85f, s * 0.2f, -0.1f);
        var (cx, cy) = (w * 0.48f, h * 0.52f);
        var size = s * 0.62f;
        // The rocket is drawn upright and the group leans it about 26 degrees to the right around
        // its centre, face and shading included. Inside, u and v count from that centre, unlike
        // the barn's corner-based square: with size 558 the nose at v -0.46 is about 257 above it.
        p.Group(Matrix3x2.CreateRotation(0.45f, new Vector2(cx, cy)), g =>
        {
            float X(float u) => cx + u * size;
            float Y(float v) => cy + v * size;
            // Flame first, under the body.
            g.Fill(new VectorPath().MoveTo(X(-0.12f), Y(0.36f)).QuadTo(X(-0.1f), Y(0.62f), X(0), Y(0.74f)).QuadTo(X(0.1f), Y(0.62f), X(0.12f), Y(0.36f)).Close(), Rgba.Hex("#FF7A1F"));
            g.Fill(new VectorPath().MoveTo(X(-0.07f), Y(0.36f)).QuadTo(X(-0.06f), Y(0.54f), X(0), Y(0.62f)).QuadTo(X(0.06f), Y(0.54f), X(0.07f), Y(0.36f)).Close(), Rgba.Hex("#FFE14D"));
            var red = Rgba.Hex("#F2384A");
            var rim = Rgba.Hex("#5A1020");
            var line = size * 0.014f;
            // The side factor mirrors one fin to the other side. Fins come before the body, which
            // hides their inner edges at u 0.12.
            foreach (var side in new[] { -1f, 1f })
            {
                g.Draw(VectorPath.RoundedPolygon([V(X(side * 0.12f), Y(0.1f)), V(X(side * 0.28f), Y(0.34f)), V(X(side * 0.26f), Y(0.44f)), V(X(side * 0.12f), Y(0.34f))], 0.25f), Soft(Y(0.1f), Y(0.44f), red), line, rim);
            }

            var body = new VectorPath().MoveTo(X(0), Y(-0.46f))
                .CubicTo(X(0.16f), Y(-0.32f), X(0.19f), Y(-0.08f), X(0.16f), Y(0.36f))
                .LineTo(X(-0.16f), Y(0.36f))
                .CubicTo(X(-0.19f), Y(-0.08f), X(-0.16f), Y(-0.32f), X(0), Y(-0.46f))
                .Close();
            g.Draw(body, new LinearGradient(V(X(-0.18f), 0), V(X(0.18f), 0), new GradientStop(0f, Rgba.Hex("#FFFFFF")), new GradientStop(0.6f, Rgba.Hex("#E8ECF6")), new GradientStop(1f, Rgba.Hex("#AEB6CC"))), line, rim);
            // The cap shares the body's tip but is a little wider at its base, 0.15 against
            // roughly 0.13 for the body at that height, so it covers the body's rim there.
            var nose = new VectorPath().MoveTo(X(0), Y(-0.46f)).CubicTo(X(0.09f), Y(-0.38f), X(0.13f), Y(-0.3f), X(0.15f), Y(-0.24f)).LineTo(X(-0.15f), Y(-0.24f)).CubicTo(X(-0.13f), Y(-0.3f), X(-0.09f), Y(-0.38f), X(0), Y(-0.46f)).Close();
            g.Draw(nose, Soft(Y(-0.46f), Y(-0.24f), red), line, rim);
            g.Draw(VectorPath.RoundedRect(X(-0.17f), Y(0.28f), size * 0.34f, size * 0.09f, size * 0.03f), Soft(Y(0.28f), Y(0.37f), red), line, rim);
            g.Draw(VectorPath.Circle(X(0), Y(-0.08f), size * 0.09f), Rgba.Hex("#C9CFDE"), line, rim);
            g.Fill(VectorPath.Circle(X(0), Y(-0.08f), size * 0.065f), new RadialGradient(V(X(-0.02f), Y(-0.1f)), size * 0.08f, Rgba.Hex("#BFF0FF"), Rgba.Hex("#3FA8F5")));
            Eye(g, X(-0.025f), Y(-0.09f), size * 0.012f);
            Eye(g, X(0.025f), Y(-0.09f), size * 0.012f);
            Smile(g, X(-0.02f), X(0.02f), Y(-0.06f), size * 0.008f, size * 0.006f);
            Shine(g, X(-0.08f), Y(-0.05f), size * 0.025f, size * 0.12f, 0, 0.7f);
        });
        // The puffs are outside the group, so their offsets are plain picture directions, down and
        // to the left. As t goes from 0 to 1 they grow from 0.035 to 0.055 of s and fade from 0.55
        // to 0.43.
        for (var i = 0; i < 4; i++)
        {
            var t = i / 3f;
            p.Fill(VectorPath.Circle(cx - s * (0.26f + t * 0.12f), cy + s * (0.28f + t * 0.14f), s * (0.035f + t * 0.02f)), Rgba.White.WithAlpha(0.55f - t * 0.12f));
        }
    }

    private static void House(Picture p, float w, float h)
    {
        var s = Math.Min(w, h);
        BackgroundArt.Fill(p, w, h, new GradientStop(0f, Rgba.Hex("#5EC4FF")), new GradientStop(0.6f, Rgba.Hex("#D2F2FF")));
        Place(p, NatureArt.Sun, w * 0.14f, h * 0.13f, s * 0.22f);
        BackgroundArt.CloudAt(p, w * 0.62f, h * 0.1f, s * 0.26f);
        Place(p, g => FigureArt.Bird(g, Rgba.Hex("#4FB6FF")), w * 0.37f, h * 0.1f, s * 0.11f);
        Place(p, g => FigureArt.Bird(g, Rgba.Hex("#FF8A3D")), w * 0.9f, h * 0.06f, s * 0.09f, 0.1f);
        Place(p, FigureArt.Kite, w * 0.12f, h * 0.38f, s * 0.17f, -0.25f);
        BackgroundArt.GreenHill(p, w, h, h * 0.62f, h * 0.05f, 2, 1.1f, Rgba.Hex("#7FD65A"));
        var (cx, bottom, size) = (w * 0.46f, h * 0.72f, s * 0.5f);
        // The same unit square as the barn's: at 900 x 900 the size is 450, so v 0 is at 198 and v
        // 1 on the ground at 648. Values outside 0 to 1 are allowed, as for the eaves and the
        // smoke.
        float X(float u) => cx + (u - 0.5f) * size;
        float Y(float v) => bottom - (1 - v) * size;
        var line = size * 0.016f;
        var rim = Rgba.Hex("#5A2A10");
        GroundShadow(p, cx, bottom, size * 0.62f, size * 0.05f, 0.25f);
        // The chimney must precede the roof, which hides its foot: the slope passes v 0.16 and
        // 0.26 at the chimney's two sides, both above its lower end at 0.30.
        p.Draw(VectorPath.Rect(X(0.66f), Y(0.06f), size * 0.12f, size * 0.24f), Soft(Y(0.06f), Y(0.3f), Rgba.Hex("#C0584A")), line, rim);
        BackgroundArt.CloudAt(p, X(0.76f), Y(-0.04f), size * 0.16f);
        p.Draw(VectorPath.Rect(X(0.1f), Y(0.42f), size * 0.8f, size * 0.58f), Soft(Y(0.42f), bottom, Rgba.Hex("#FFD66B")), line, rim);
        p.Draw(VectorPath.RoundedPolygon([V(X(0.5f), Y(0.02f)), V(X(1.02f), Y(0.46f)), V(X(-0.02f), Y(0.46f))], 0.08f), Soft(Y(0.02f), Y(0.46f), Rgba.Hex("#F0454F")), line, rim);
        var door = Rgba.Hex("#3E9BF5");
        // The arch is centred at v 0.7 with radius 0.1, so its top is at 0.6, where the shading
        // starts, and its ends meet the door's sides at u 0.4 and 0.6.
        p.Draw(VectorPath.Arc(X(0.5f), Y(0.7f), size * 0.1f, MathF.PI, 2 * MathF.PI).LineTo(X(0.6f), bottom).LineTo(X(0.4f), bottom).Close(), Soft(Y(0.6f), bottom, door), line, Edge(door));
        p.Fill(VectorPath.Circle(X(0.56f), Y(0.82f), size * 0.014f), Rgba.Hex("#FFD23A"));
        // These are left edges. With a width of 0.18 the windows cover 0.16 to 0.34 and 0.66 to
        // 0.84, which mirror each other about the door.
        foreach (var u in new[] { 0.16f, 0.66f })
        {
            p.Draw(VectorPath.RoundedRect(X(u), Y(0.54f), size * 0.18f, size * 0.16f, size * 0.02f), LinearGradient.Vertical(Y(0.54f), Y(0.7f), Rgba.Hex("#E4F7FF"), Rgba.Hex("#8FD3F5")), line, rim);
            p.Outline(new VectorPath().MoveTo(X(u + 0.09f), Y(0.54f)).LineTo(X(u + 0.09f), Y(0.7f)).MoveTo(X(u), Y(0.62f)).LineTo(X(u + 0.18f), Y(0.62f)), new Stroke(line, rim));
            p.Draw(VectorPath.RoundedRect(X(u - 0.02f), Y(0.7f), size * 0.22f, size * 0.04f, size * 0.02f), Rgba.Hex("#FF8FC0"), line * 0.8f, rim);
        }

        p.Draw(VectorPath.Circle(X(0.5f), Y(0.3f), size * 0.06f), LinearGradient.Vertical(Y(0.24f), Y(0.36f), Rgba.Hex("#E4F7FF"), Rgba.Hex("#8FD3F5")), line, rim);
        var path = Rgba.Hex("#F7E1A0");
        // The top is tied to the house and the lower end to the picture, so the path meets the
        // door at any aspect: at 900 x 900 it widens from 378-450 to 252-522. Ending below the
        // picture leaves no strip of grass under it.
        p.Draw(new VectorPath().MoveTo(X(0.42f), bottom).CubicTo(X(0.4f), h * 0.82f, w * 0.3f, h * 0.9f, w * 0.28f, h + 2).LineTo(w * 0.58f, h + 2).CubicTo(w * 0.56f, h * 0.9f, X(0.62f), h * 0.82f, X(0.58f), bottom).Close(), Soft(bottom, h, path), line * 0.7f, Edge(path).WithAlpha(0.5f));
        Place(p, NatureArt.Tree, w * 0.85f, h * 0.6f, s * 0.34f);
        Place(p, NatureArt.Bush, w * 0.1f, h * 0.72f, s * 0.2f);
        Place(p, g => ThingArt.Balloon(g, Rgba.Hex("#A66BFF")), w * 0.86f, h * 0.24f, s * 0.16f, 0.15f);
        foreach (var (x, y, c) in new[] { (0.1f, 0.9f, "#FF6FA8"), (0.2f, 0.96f, "#FFD23A"), (0.72f, 0.9f, "#A66BFF"), (0.86f, 0.95f, "#FF8A3D"), (0.94f, 0.86f, "#FFFFFF") })
        {
            Place(p, g => NatureArt.Flower(g, Rgba.Hex(c)), w * x, h * y, s * 0.11f);
        }

        // The ball and cat come last so that the path, flowers and hill cannot cover them.
        Place(p, ThingArt.Ball, w * 0.66f, h * 0.86f, s * 0.1f);
        Place(p, AnimalArt.Cat, w * 0.37f, h * 0.87f, s * 0.15f);
    }
}
