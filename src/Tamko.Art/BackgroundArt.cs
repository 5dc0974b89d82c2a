/*
 * Paints the full-screen scenes and the level map's landscape strip as vector pictures, back to
 * front, so the order of the draw calls decides what covers what. Entries is the way in: the
 * scenes go through Build, which hands a fresh Picture to one draw method, while the map goes
 * through MapTile and MapTiles. Scenes place things by fractions of width and height but size most
 * of them by the shorter side, so shapes keep their proportions on any screen. The map works in
 * fixed layout units, with y negative going up the strip, and scales to the target once. Random
 * values are read in sequence from seeded generators, so adding, removing or reordering a read
 * moves whatever is placed after it.
 */
using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// Full-screen backgrounds, laid out from the target size so they fill any aspect. Scattered details
/// come from fixed seeds, so a background looks the same every time it is drawn.
/// </summary>
internal static class BackgroundArt
{
    /// <summary>
    /// The map entry draws tile 0 as its plain picture and also hands over MapTile itself, so a
    /// caller can ask for any tile of the strip by index.
    /// </summary>
    public static IEnumerable<ArtEntry> Entries =>
    [
        new("bg.meadow", 1920, 1080, (w, h) => Build(w, h, Meadow)),
        new("bg.sky", 1920, 1080, (w, h) => Build(w, h, Sky)),
        new("bg.sea", 1920, 1080, (w, h) => Build(w, h, Sea)),
        new("bg.space", 1920, 1080, (w, h) => Build(w, h, (p, pw, ph) => Space(p, pw, ph, behindScreens: true))),
        new("bg.candy", 1920, 1080, (w, h) => Build(w, h, Candy)),
        new("bg.map", (int)MapTileWidth, (int)MapTileHeight, (w, h) => MapTile(0, w, h)) { DrawTile = MapTile },
    ];

    /// <summary>
    /// The draw methods deliberately paint past the edges (hills end 10 units below the bottom, for
    /// example), so the result is passed through InBox with the target size.
    /// </summary>
    private static Picture Build(float w, float h, Action<Picture, float, float> draw)
    {
        var p = new Picture();
        draw(p, w, h);
        return InBox(w, h, p);
    }

    /// <summary>
    /// Order and length both matter: seeded picks index by the length, so adding a colour changes
    /// existing pictures, and the sea and candy scenes use i % 4, which reaches just the first
    /// four.
    /// </summary>
    private static readonly Rgba[] FlowerColors = new[] { "#FF6FA8", "#FFD23A", "#A66BFF", "#FF8A3D", "#FFFFFF", "#4FB6FF" }.Select(Rgba.Hex).ToArray();

    /// <summary>
    /// The rectangle reaches one unit past each edge so the border pixels are fully covered, while
    /// the gradient still runs exactly from 0 to h.
    /// </summary>
    public static void Fill(Picture p, float w, float h, params GradientStop[] stops) =>
        p.Fill(VectorPath.Rect(-1, -1, w + 2, h + 2), LinearGradient.Vertical(0, h, stops));

    /// <summary>A rolling hill line across the whole width, filled down to the bottom edge.</summary>
    public static VectorPath Hill(float w, float h, float baseY, float amplitude, int humps, float phase)
    {
        // Takes two steps per hump plus an end point, so 3 humps give 7 points. humps must be at
        // least 1, because zero would divide by zero below and give NaN coordinates.
        var points = new List<Vector2>();
        for (var i = 0; i <= humps * 2; i++)
        {
            // Runs from 5% left of the picture to 5% right of it, so the side edges of the outline
            // stay out of view. With w = 1920 and 3 humps, x goes from -96 to 2016 in steps of
            // 352.
            var x = -w * 0.05f + i * w * 1.1f / (humps * 2);
            // The sine is mapped to 0..1, so the line stays between baseY - amplitude and baseY.
            // Callers rely on that range to place gradients and to root plants in the ground.
            var y = baseY - amplitude * (0.5f + 0.5f * MathF.Sin(phase + i * 1.9f));
            points.Add(V(x, y));
        }

        var path = new VectorPath().MoveTo(-w * 0.05f, h + 10).LineTo(points[0].X, points[0].Y);
        // Inner points serve as control points and the curve passes through the midpoints between
        // them, so neighbouring pieces share a tangent and join without a corner. The last piece
        // already heads for the final point, so the straight line added after the loop continues
        // it smoothly.
        for (var i = 1; i < points.Count - 1; i++)
        {
            var mid = (points[i] + points[i + 1]) / 2;
            path.QuadTo(points[i].X, points[i].Y, mid.X, mid.Y);
        }

        return path.LineTo(points[^1].X, points[^1].Y).LineTo(w * 1.05f, h + 10).Close();
    }

    public static void GreenHill(Picture p, float w, float h, float baseY, float amplitude, int humps, float phase, Rgba color)
    {
        // The highest the crest can reach, where the light end of the gradient starts. The dark
        // end lies a quarter of the height below baseY or at the bottom edge, whichever comes
        // first: for h = 1080, a baseY of 670 ends at 940, while 950 is held to 1080.
        var top = baseY - amplitude;
        p.Draw(
            Hill(w, h, baseY, amplitude, humps, phase),
            LinearGradient.Vertical(top, Math.Min(h, baseY + h * 0.25f), color.Lighter(0.2f), color.Darker(0.1f)),
            Math.Max(2f, Math.Min(w, h) * 0.004f),
            Edge(color).WithAlpha(0.5f));
    }

    /// <summary>
    /// Matrices apply left to right: the cloud's own point (80, 50) moves to the origin, is scaled
    /// there, and then lands on (cx, cy). A width of 320 gives a scale of 2.
    /// </summary>
    public static void CloudAt(Picture p, float cx, float cy, float width) =>
        p.Group(
            Matrix3x2.CreateTranslation(-80, -50) * Matrix3x2.CreateScale(width / 160f) * Matrix3x2.CreateTranslation(cx, cy),
            NatureArt.Cloud);

    public static void Meadow(Picture p, float w, float h)
    {
        // Sizes use the shorter side and positions use w and h, so a wider screen spreads the
        // scene out instead of stretching the sun, trees and flowers.
        var s = Math.Min(w, h);
        Fill(p, w, h, new GradientStop(0f, Rgba.Hex("#5EC4FF")), new GradientStop(0.6f, Rgba.Hex("#BDEBFF")), new GradientStop(1f, Rgba.Hex("#E6FAFF")));
        // Low on the left, rising behind the far hill: the top of the screen is for the buttons and bars
        // that the menus and the levels put there.
        p.Detail("sun", g => Place(g, NatureArt.Sun, w * 0.2f, h * 0.5f, s * 0.22f));
        CloudAt(p, w * 0.42f, h * 0.14f, s * 0.34f);
        CloudAt(p, w * 0.72f, h * 0.24f, s * 0.26f);
        CloudAt(p, w * 0.92f, h * 0.1f, s * 0.22f);
        GreenHill(p, w, h, h * 0.62f, h * 0.1f, 3, 0.4f, Rgba.Hex("#9EE07C"));
        // Shared by the trees and then the flowers: each tree takes one value, so changing the
        // number of trees also rearranges the flower beds.
        var random = new Random(11);
        for (var i = 0; i < 5; i++)
        {
            Place(p, NatureArt.Tree, w * (0.08f + i * 0.21f + (float)random.NextDouble() * 0.05f), h * 0.55f, s * 0.14f);
        }

        GreenHill(p, w, h, h * 0.74f, h * 0.08f, 2, 2.1f, Rgba.Hex("#72CF50"));
        Place(p, NatureArt.Bush, w * 0.2f, h * 0.7f, s * 0.14f);
        Place(p, NatureArt.Bush, w * 0.78f, h * 0.72f, s * 0.12f);
        GreenHill(p, w, h, h * 0.88f, h * 0.07f, 3, 4.2f, Rgba.Hex("#52BD3E"));
        // Grows with the aspect: 9 flowers on a square or portrait target, 16 at 1920 x 1080.
        // Since w / s is never below 1, the divisions by this count are safe from zero.
        var flowers = (int)(w / s * 9);
        for (var i = 0; i < flowers; i++)
        {
            // Two beds along the bottom edge, in the corners: the middle of the bottom is where the levels put
            // their answers and the menus their buttons.
            var along = ((i + 0.5f) / flowers + ((float)random.NextDouble() - 0.5f) / flowers * 0.6f) * 0.28f;
            // along runs from 0 to 0.28. The lower half is used as it is, and the upper half is
            // shifted to the right edge: 0.1 gives 0.1w, and 0.2 gives w - 0.08w = 0.92w, so the
            // beds cover the outer 14% on each side.
            var x = along < 0.14f ? along * w : w - (0.28f - along) * w;
            var y = h * (0.92f + (float)random.NextDouble() * 0.06f);
            var color = FlowerColors[random.Next(FlowerColors.Length)];
            var (size, turn) = (s * (0.06f + (float)random.NextDouble() * 0.03f), ((float)random.NextDouble() - 0.5f) * 0.4f);
            // The random values are read before this call and kept in variables local to the loop,
            // so each callback holds its own flower and the sequence does not depend on when, or
            // whether, the callback runs.
            p.Detail("flower", g => Place(g, f => NatureArt.Flower(f, color), x, y, size, turn));
        }
    }

    public static void Sky(Picture p, float w, float h)
    {
        var s = Math.Min(w, h);
        Fill(p, w, h, new GradientStop(0f, Rgba.Hex("#4FAEF5")), new GradientStop(0.55f, Rgba.Hex("#9BD8FF")), new GradientStop(1f, Rgba.Hex("#E3F6FF")));
        // A soft rainbow low on the right.
        var bands = new[] { "#FF5A6E", "#FFA53A", "#FFE14D", "#6BD64A", "#4FB6FF", "#A66BFF" };
        // Each band's radius is 0.045s smaller than the last while its stroke is 0.047s wide, so
        // neighbours overlap slightly and no sky shows between them. The centre lies below the
        // bottom edge, so the feet of the arcs are out of view.
        for (var i = 0; i < bands.Length; i++)
        {
            p.Group(Matrix3x2.Identity, 0.35f, g => g.Outline(
                VectorPath.Arc(w * 0.78f, h * 1.05f, s * (0.62f - i * 0.045f), MathF.PI, 2 * MathF.PI),
                new Stroke(s * 0.047f, Rgba.Hex(bands[i]))));
        }

        var random = new Random(5);
        var count = (int)(w / s * 7);
        for (var i = 0; i < count; i++)
        {
            // Each cloud gets its own slot of width w / count and may shift by up to half a slot
            // either way, which spreads the clouds unevenly without leaving a large part of the
            // sky empty.
            var x = (i + 0.5f) / count * w + ((float)random.NextDouble() - 0.5f) * w / count;
            var y = h * (0.12f + (float)random.NextDouble() * 0.75f);
            var size = s * (0.18f + (float)random.NextDouble() * 0.2f);
            CloudAt(p, x, y, size);
        }

        // Small double arcs like distant birds, with every second one 0.07h lower so they do not
        // form a straight row.
        for (var i = 0; i < 4; i++)
        {
            var x = w * (0.15f + i * 0.09f);
            var y = h * (0.2f + (i % 2) * 0.07f);
            var b = s * 0.02f;
            p.Outline(new VectorPath().MoveTo(x - b, y - b * 0.4f).QuadTo(x - b * 0.5f, y - b, x, y).QuadTo(x + b * 0.5f, y - b, x + b, y - b * 0.4f), new Stroke(s * 0.006f, Rgba.Hex("#3A4A7A").WithAlpha(0.6f)));
        }
    }

    public static void Sea(Picture p, float w, float h)
    {
        var s = Math.Min(w, h);
        Fill(p, w, h, new GradientStop(0f, Rgba.Hex("#7BE6FA")), new GradientStop(0.45f, Rgba.Hex("#2FA8E0")), new GradientStop(1f, Rgba.Hex("#15609E")));
        // Slanted shafts of light that fade to full transparency at 0.85h, exactly where the
        // polygons end, so no lower edge is visible.
        for (var i = 0; i < 6; i++)
        {
            var x = w * (0.08f + i * 0.18f);
            p.Fill(
                VectorPath.Polygon(V(x, -1), V(x + w * 0.06f, -1), V(x + w * 0.14f, h * 0.85f), V(x + w * 0.02f, h * 0.85f)),
                LinearGradient.Vertical(0, h * 0.85f, Rgba.White.WithAlpha(0.22f), Rgba.White.WithAlpha(0f)));
        }

        // Read by the fish, then the plants, then the bubbles. A seaweed takes two values and a
        // coral one, so changing the plants also moves the bubbles.
        var random = new Random(3);
        for (var i = 0; i < 4; i++)
        {
            var x = w * (0.1f + i * 0.26f) + (float)random.NextDouble() * w * 0.05f;
            var y = h * (0.2f + (float)random.NextDouble() * 0.4f);
            FarFish(p, x, y, s * (0.05f + (float)random.NextDouble() * 0.03f), i % 2 == 0);
        }

        var sand = Rgba.Hex("#F7D68C");
        p.Draw(Hill(w, h, h * 0.9f, h * 0.07f, 3, 1.2f), LinearGradient.Vertical(h * 0.82f, h, sand.Lighter(0.25f), sand.Darker(0.1f)), s * 0.005f, Edge(sand).WithAlpha(0.5f));
        var plants = (int)(w / s * 6);
        for (var i = 0; i < plants; i++)
        {
            var x = (i + 0.3f + (float)random.NextDouble() * 0.4f) / plants * w;
            if (i % 2 == 0)
            {
                // The roots sit at 0.93h, below the lowest the sand line can dip (0.9h), so plants
                // start inside the sand wherever they stand.
                Seaweed(p, x, h * 0.93f, s * (0.2f + (float)random.NextDouble() * 0.12f), s * 0.024f);
            }
            else
            {
                // i is odd here, so i % 4 is 1 or 3 and the corals alternate between the second
                // and fourth flower colours.
                Coral(p, x, h * 0.93f, s * 0.12f, FlowerColors[i % 4]);
            }
        }

        // The count is fixed whatever the width, and centres stay above 0.8h, clear of the sand,
        // whose crest reaches 0.83h at most.
        for (var i = 0; i < 22; i++)
        {
            var x = (float)random.NextDouble() * w;
            var y = (float)random.NextDouble() * h * 0.8f;
            var r = s * (0.006f + (float)random.NextDouble() * 0.012f);
            p.Draw(VectorPath.Circle(x, y, r), Rgba.White.WithAlpha(0.18f), r * 0.3f, Rgba.White.WithAlpha(0.7f));
            p.Fill(VectorPath.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.25f), Rgba.White.WithAlpha(0.8f));
        }
    }

    /// <summary>A distant fish: a plain translucent silhouette, so it stays behind the game.</summary>
    private static void FarFish(Picture p, float x, float y, float size, bool facingLeft)
    {
        // Body and tail are merged into one outline because the fill is translucent: drawn
        // separately, their overlap would show as a darker patch.
        var shape = Union(
            VectorPath.Ellipse(0, 0, size, size * 0.55f),
            VectorPath.RoundedPolygon([V(-size * 0.8f, 0), V(-size * 1.5f, -size * 0.5f), V(-size * 1.5f, size * 0.5f)], 0.3f));
        // The fish is built around the origin facing right, so it must be mirrored before it is
        // moved; the other way round, the mirroring would send it to -x.
        var m = Matrix3x2.CreateScale(facingLeft ? -1 : 1, 1) * Matrix3x2.CreateTranslation(x, y);
        p.Fill(shape.Transformed(m), Rgba.Hex("#0E4A86").WithAlpha(0.28f));
    }

    public static void Seaweed(Picture p, float x, float bottom, float height, float width)
    {
        var green = Rgba.Hex("#3FBF6A");
        var path = new VectorPath().MoveTo(x, bottom)
            .CubicTo(x - width * 2, bottom - height * 0.3f, x + width * 2, bottom - height * 0.6f, x, bottom - height);
        // The same path is stroked twice, wide in the edge colour and then narrower on top, which
        // leaves a rim of a quarter of width on each side.
        p.Outline(path, new Stroke(width * 1.5f, Edge(green)));
        p.Outline(path, new Stroke(width, LinearGradient.Vertical(bottom - height, bottom, green.Lighter(0.3f), green)));
    }

    public static void Coral(Picture p, float x, float bottom, float size, Rgba color)
    {
        // The stem and both side branches form one path, so the edge stroke of all three lies
        // under the fill stroke of all three and no rim lines cross the joints.
        var branches = new VectorPath()
            .MoveTo(x, bottom).LineTo(x, bottom - size * 0.6f)
            .MoveTo(x, bottom - size * 0.3f).QuadTo(x - size * 0.35f, bottom - size * 0.35f, x - size * 0.35f, bottom - size * 0.8f)
            .MoveTo(x, bottom - size * 0.4f).QuadTo(x + size * 0.35f, bottom - size * 0.4f, x + size * 0.32f, bottom - size * 0.95f);
        p.Outline(branches, new Stroke(size * 0.2f, Edge(color)));
        p.Outline(branches, new Stroke(size * 0.13f, color.Lighter(0.1f)));
    }

    /// <param name="behindScreens">
    /// Behind the game's screens: the sparkles keep to the sides below the top and the planets out of the middle
    /// and the top, where the screens put their titles, bars, questions and answers. A picture of space (the
    /// jigsaw's rocket) has them anywhere.
    /// </param>
    public static void Space(Picture p, float w, float h, bool behindScreens = false)
    {
        var s = Math.Min(w, h);
        Fill(p, w, h, new GradientStop(0f, Rgba.Hex("#141040")), new GradientStop(0.6f, Rgba.Hex("#2F1C66")), new GradientStop(1f, Rgba.Hex("#54288A")));
        Spot(p, w * 0.3f, h * 0.4f, s * 0.5f, s * 0.3f, Rgba.Hex("#FF6FD8").WithAlpha(0.18f), 0.3f);
        Spot(p, w * 0.75f, h * 0.7f, s * 0.55f, s * 0.3f, Rgba.Hex("#4FC8FF").WithAlpha(0.16f), -0.4f);
        var random = new Random(8);
        // Scales with the area measured in squares of the shorter side, keeping the density even:
        // 120 dots on a square, 213 at 1920 x 1080.
        var dots = (int)(w * h / (s * s) * 120);
        for (var i = 0; i < dots; i++)
        {
            var r = s * (0.0015f + (float)random.NextDouble() * 0.003f);
            p.Fill(VectorPath.Circle((float)random.NextDouble() * w, (float)random.NextDouble() * h, r), Rgba.White.WithAlpha(0.4f + (float)random.NextDouble() * 0.6f));
        }

        var stars = (int)(w / s * 8);
        for (var i = 0; i < stars; i++)
        {
            var across = (float)random.NextDouble();
            var down = (float)random.NextDouble();
            // Behind the screens, the lower half of the range goes to the left 15% of the width
            // and the upper half to the right 15%: 0.4 gives 0.12w, and 0.8 gives 0.94w. Both
            // modes read the same random values, so only the positions differ.
            var x = !behindScreens ? across * w : across < 0.5f ? across * 0.3f * w : w - (1f - across) * 0.3f * w;
            var y = behindScreens ? h * (0.25f + 0.75f * down) : down * h;
            var r = s * (0.012f + (float)random.NextDouble() * 0.012f);
            p.Detail("sparkle", g =>
            {
                Spot(g, x, y, r * 2.5f, r * 2.5f, Rgba.Hex("#FFF3A0").WithAlpha(0.35f));
                g.Fill(VectorPath.Star(x, y, r, r * 0.45f, 4, 0.3f), Rgba.Hex("#FFF6C0"));
            });
        }

        p.Detail("planet", g => Planet(g, w * 0.84f, h * (behindScreens ? 0.42f : 0.26f), s * 0.13f, Rgba.Hex("#FF9A4A"), true));
        p.Detail("planet", g => Planet(g, w * (behindScreens ? 0.06f : 0.12f), h * (behindScreens ? 0.6f : 0.78f), s * 0.09f, Rgba.Hex("#5FD0FF"), false));
        p.Detail("planet", g => Planet(g, w * (behindScreens ? 0.05f : 0.58f), h * (behindScreens ? 0.45f : 0.14f), s * 0.04f, Rgba.Hex("#B98CFF"), false));
    }

    public static void Planet(Picture p, float cx, float cy, float r, Rgba color, bool ring)
    {
        var ringColor = Rgba.Hex("#FFE08A");
        // Flattens the ring's circle about the planet's centre first and then turns it. Turning
        // first would have no effect on a circle's shape and leave the ring level.
        var tilt = Matrix3x2.CreateScale(1f, 0.32f, new Vector2(cx, cy)) * Matrix3x2.CreateRotation(-0.3f, new Vector2(cx, cy));
        if (ring)
        {
            // The far half of the ring goes down before the ball, which hides its middle, and the
            // near half is drawn after the ball at the end. Together they make the ring seem to
            // pass around the planet.
            p.Group(tilt, g => g.Outline(VectorPath.Arc(cx, cy, r * 1.6f, MathF.PI, 2 * MathF.PI), new Stroke(r * 0.5f, ringColor.WithAlpha(0.9f))));
        }

        p.Draw(VectorPath.Circle(cx, cy, r), Sphere(cx, cy, r, color), r * 0.06f, Edge(color));
        p.Fill(VectorPath.Ellipse(cx - r * 0.1f, cy + r * 0.2f, r * 0.85f, r * 0.16f), color.Darker(0.15f).WithAlpha(0.6f));
        p.Fill(VectorPath.Circle(cx + r * 0.35f, cy - r * 0.3f, r * 0.16f), color.Darker(0.2f).WithAlpha(0.6f));
        Shine(p, cx - r * 0.4f, cy - r * 0.45f, r * 0.28f, r * 0.16f, -0.6f, 0.7f);
        if (ring)
        {
            p.Group(tilt, g => g.Outline(VectorPath.Arc(cx, cy, r * 1.6f, 0, MathF.PI), new Stroke(r * 0.5f, ringColor)));
        }
    }

    public static void Candy(Picture p, float w, float h)
    {
        var s = Math.Min(w, h);
        Fill(p, w, h, new GradientStop(0f, Rgba.Hex("#FFB8DC")), new GradientStop(0.6f, Rgba.Hex("#F1C8FF")), new GradientStop(1f, Rgba.Hex("#D9C2FF")));
        var step = s * 0.12f;
        for (var y = step / 2; y < h * 0.7f; y += step)
        {
            // Every second row is shifted by half a step. Because y starts at half a step, y /
            // step is about 0.5, 1.5, 2.5 and so on, well away from the whole numbers where
            // accumulated rounding could flip the test.
            for (var x = (y / step % 2 < 1 ? 0 : step / 2); x < w + step; x += step)
            {
                p.Fill(VectorPath.Circle(x, y, s * 0.012f), Rgba.White.WithAlpha(0.35f));
            }
        }

        CloudAt(p, w * 0.2f, h * 0.16f, s * 0.3f);
        CloudAt(p, w * 0.75f, h * 0.12f, s * 0.24f);
        var random = new Random(4);
        var pops = (int)(w / s * 4) + 1;
        for (var i = 0; i < pops; i++)
        {
            var x = (i + 0.5f) / pops * w;
            // The stick is drawn down to the bottom edge, and the hills painted afterwards cover
            // its lower part, so the lollipops seem to stand behind them.
            Lollipop(p, x, h * (0.58f + (i % 2) * 0.06f), s * (0.09f + (float)random.NextDouble() * 0.03f), FlowerColors[i % 4], h);
        }

        var pinkHill = Rgba.Hex("#FF8CC6");
        p.Draw(Hill(w, h, h * 0.8f, h * 0.08f, 3, 0.8f), LinearGradient.Vertical(h * 0.7f, h, pinkHill.Lighter(0.25f), pinkHill), s * 0.005f, Edge(pinkHill).WithAlpha(0.5f));
        var mint = Rgba.Hex("#7FE0C8");
        p.Draw(Hill(w, h, h * 0.92f, h * 0.06f, 4, 2.6f), LinearGradient.Vertical(h * 0.84f, h, mint.Lighter(0.25f), mint), s * 0.005f, Edge(mint).WithAlpha(0.5f));
        for (var i = 0; i < (int)(w / s * 30); i++)
        {
            var x = (float)random.NextDouble() * w;
            var y = h * (0.84f + (float)random.NextDouble() * 0.15f);
            // Half a turn is enough for any direction, since a sprinkle is a line centred on its
            // point and looks the same from either end.
            var a = (float)random.NextDouble() * MathF.PI;
            var l = s * 0.012f;
            p.Outline(VectorPath.Line(x - MathF.Cos(a) * l, y - MathF.Sin(a) * l, x + MathF.Cos(a) * l, y + MathF.Sin(a) * l), new Stroke(s * 0.008f, FlowerColors[i % FlowerColors.Length]));
        }
    }

    public static void Lollipop(Picture p, float x, float y, float r, Rgba color, float bottom)
    {
        p.Outline(VectorPath.Line(x, y, x, bottom), new Stroke(r * 0.26f, Rgba.Hex("#C9A0C0")));
        p.Outline(VectorPath.Line(x, y, x, bottom), new Stroke(r * 0.16f, Rgba.White));
        p.Draw(VectorPath.Circle(x, y, r), Sphere(x, y, r, color), r * 0.08f, Edge(color));
        var swirl = new VectorPath().MoveTo(x, y);
        // A spiral of 40 straight pieces over two and a half turns, 22.5 degrees each, whose
        // radius grows evenly from 0 to 0.85r so that it stays inside the rim.
        for (var i = 1; i <= 40; i++)
        {
            var t = i / 40f;
            var a = t * MathF.PI * 5;
            swirl.LineTo(x + MathF.Cos(a) * r * 0.85f * t, y + MathF.Sin(a) * r * 0.85f * t);
        }

        p.Outline(swirl, new Stroke(r * 0.14f, Rgba.White.WithAlpha(0.85f)));
        Shine(p, x - r * 0.4f, y - r * 0.45f, r * 0.25f, r * 0.14f, -0.6f, 0.8f);
    }

    /// <summary>Width and height of one tile of the map's landscape, in the units the landscape is laid out in.</summary>
    public const float MapTileWidth = 1920f;
    public const float MapTileHeight = 300f;

    /// <summary>
    /// Height of one stretch of landscape: five tiles, so each land (<see cref="ArtKit.MapLandTiles"/> tiles) is
    /// made of whole stretches. In the meadow, meadow, wood, pond and hills follow one another.
    /// </summary>
    private const float MapStretch = 5 * MapTileHeight;

    /// <summary>How far the scenery of a stretch may reach past its ends (the largest pond, tree or hill).</summary>
    private const float MapReach = 420f;

    /// <summary>
    /// One tile of the level map's landscape: an endless strip going up, tile 0 at the bottom, tile n + 1 above
    /// tile n. The scenery belongs to stretches several tiles high, each laid out from its own seed, and a tile
    /// draws every stretch that reaches into it, so neighbouring tiles fit together and a tile costs the same
    /// however far up the strip it is. The scenery keeps to the sides so the middle stays free for the path.
    /// </summary>
    public static Picture MapTile(int tile, float w, float h) => InBox(w, h, MapTiles(tile, 1, w, h));

    /// <summary><paramref name="count"/> tiles from <paramref name="first"/> up, drawn as one picture of w x h.</summary>
    internal static Picture MapTiles(int first, int count, float w, float h)
    {
        var p = new Picture();
        // Layout units: x from 0 to the tile width, y downward with the strip's bottom edge at 0.
        var top = -(first + count) * MapTileHeight;
        // Up is negative, so top is the smaller number: tile 2 alone spans -900 to -600. count
        // must be at least 1, or the height that the scale divides by is zero.
        var bottom = -first * MapTileHeight;
        p.Group(Matrix3x2.CreateTranslation(0, -top) * Matrix3x2.CreateScale(w / MapTileWidth, h / (bottom - top)), g =>
        {
            // Drawn per tile, so a tile's grass is the same whether it is drawn alone or with its neighbours.
            for (var t = first; t < first + count; t++)
            {
                var (y0, y1) = (-(t + 1) * MapTileHeight, -t * MapTileHeight);
                // Each tile's rectangle overlaps its neighbours by a unit to hide the seam, and
                // the colours meet because both tiles ask MapGrass for the same shared height.
                g.Fill(VectorPath.Rect(-1, y0 - 1, MapTileWidth + 2, MapTileHeight + 2), LinearGradient.Vertical(y0, y1, MapGrass(y0), MapGrass(y1)));
            }

            // Picks the stretches whose scenery, extended by MapReach, can touch these tiles. For
            // tile 0 that is -1 to 0, and for tile 4 it is 0 to 1. Floor is needed because a plain
            // cast would round -0.28 to 0 and drop the stretch below. Scenery reaching further
            // than MapReach would be cut off at a tile's edge.
            var lowest = (int)MathF.Floor(-(bottom + MapReach) / MapStretch);
            var highest = (int)MathF.Floor(-(top - MapReach) / MapStretch);
            // Stretches higher up first, so scenery further down overlaps what lies above it.
            for (var k = highest; k >= lowest; k--)
            {
                MapPatches(g, k);
            }

            // A second pass, so the ground patches of one stretch cannot paint over the scenery of
            // the stretch next to it.
            for (var k = highest; k >= lowest; k--)
            {
                MapStretchScenery(g, k);
            }
        });
        return p;
    }

    /// <summary>The ground colour at a height of the strip (y upward negative): its land's, shifting slowly.</summary>
    private static Rgba MapGrass(float y) => LandArt.Ground(-y);

    /// <summary>The land a stretch belongs to.</summary>
    private static int LandOf(int stretch) => LandArt.LandAt((stretch + 0.5f) * MapStretch);

    /// <summary>
    /// The seed depends on nothing but the stretch and the purpose, which is why two tiles that
    /// share a stretch draw it identically. Separate purposes keep patches and scenery independent,
    /// so changing one leaves the other in place. Overflow for large stretches simply wraps.
    /// </summary>
    private static Random StretchRandom(int stretch, int purpose) => new(unchecked(21 + stretch * 7919 + purpose * 104729));

    /// <summary>Soft lighter patches that break up the grass of a stretch.</summary>
    private static void MapPatches(Picture p, int stretch)
    {
        var (top, bottom) = StretchBounds(stretch);
        var random = StretchRandom(stretch, 0);
        for (var i = 0; i < 5; i++)
        {
            var x = (float)random.NextDouble() * MapTileWidth;
            var y = top + (float)random.NextDouble() * (bottom - top);
            Spot(p, x, y, MapTileWidth * 0.3f, MapTileWidth * 0.16f, LandArt.Patch(LandOf(stretch)).WithAlpha(0.35f), 0f, 0.4f);
        }
    }

    /// <summary>
    /// Stretch 0 spans -1500 to 0 and stretch 1 spans -3000 to -1500.
    /// </summary>
    private static (float Top, float Bottom) StretchBounds(int stretch) => (-(stretch + 1) * MapStretch, -stretch * MapStretch);

    private static void MapStretchScenery(Picture p, int stretch)
    {
        var (top, bottom) = StretchBounds(stretch);
        var random = StretchRandom(stretch, 1);
        // Sizes are measured against the tile width as well, not the much smaller tile height.
        const float w = MapTileWidth, s = MapTileWidth;
        var land = LandOf(stretch);
        // Land 0 is drawn by the code below; other lands hand their bounds and the same generator
        // to LandArt and get no grass tufts from here.
        if (land != 0)
        {
            LandArt.MapScenery(p, land, top, bottom, random);
            return;
        }

        // The remainder keeps the sign of a negative stretch, so 4 is added to bring it into 0..3:
        // -1 becomes 3 and -2 becomes 2, which continues the cycle below the strip's start.
        switch (((stretch % 4) + 4) % 4)
        {
            case 0:
                MapMeadow(p, w, top, bottom, s, random);
                break;
            case 1:
                MapForest(p, w, top, bottom, s, random);
                break;
            case 2:
                MapPond(p, w, top, bottom, s, random);
                break;
            default:
                MapHills(p, w, top, bottom, s, random);
                break;
        }

        for (var i = 0; i < 12; i++)
        {
            var x = (float)random.NextDouble() * w;
            var y = top + (float)random.NextDouble() * (bottom - top);
            GrassTuft(p, x, y, s * 0.025f);
        }
    }

    /// <summary>
    /// Picks the left band (0.04w to 0.24w) or the right one (0.76w to 0.96w) with equal chance,
    /// leaving the middle free. Each call reads two random values, whichever side it picks.
    /// </summary>
    private static float Side(Random random, float w) =>
        random.Next(2) == 0 ? w * (0.04f + (float)random.NextDouble() * 0.2f) : w * (0.76f + (float)random.NextDouble() * 0.2f);

    private static void MapMeadow(Picture p, float w, float top, float bottom, float s, Random random)
    {
        for (var i = 0; i < 22; i++)
        {
            var color = FlowerColors[random.Next(FlowerColors.Length)];
            var (x, y, size) = (Side(random, w), top + (float)random.NextDouble() * (bottom - top), s * (0.06f + (float)random.NextDouble() * 0.04f));
            p.Detail("flower", g => Place(g, f => NatureArt.Flower(f, color), x, y, size));
        }

        Place(p, NatureArt.Bush, w * 0.12f, top + (bottom - top) * 0.3f, s * 0.16f);
        Place(p, NatureArt.Bush, w * 0.88f, top + (bottom - top) * 0.75f, s * 0.15f);
    }

    private static void MapForest(Picture p, float w, float top, float bottom, float s, Random random)
    {
        var trees = new List<Vector2>();
        for (var i = 0; i < 14; i++)
        {
            trees.Add(V(Side(random, w), top + (float)random.NextDouble() * (bottom - top)));
        }

        // Trees further down overlap those above them.
        foreach (var t in trees.OrderBy(t => t.Y))
        {
            // Sizes are read in sorted order, after all the positions, so a change to the sorting
            // would also give the trees different sizes.
            Place(p, NatureArt.Tree, t.X, t.Y, s * (0.16f + (float)random.NextDouble() * 0.08f));
        }

        Place(p, NatureArt.Bush, w * 0.5f + (random.Next(2) == 0 ? -1 : 1) * w * 0.2f, (top + bottom) / 2, s * 0.12f);
    }

    private static void MapPond(Picture p, float w, float top, float bottom, float s, Random random)
    {
        var left = random.Next(2) == 0;
        var cx = left ? w * 0.14f : w * 0.86f;
        var cy = (top + bottom) / 2;
        var water = Rgba.Hex("#4FC3F7");
        // The larger sandy ellipse lies under the water and shows as a shore around it, 0.02w wide
        // at the sides and 0.03s above and below.
        p.Draw(VectorPath.Ellipse(cx, cy, w * 0.16f, s * 0.2f), Rgba.Hex("#F7E1A0"), s * 0.006f, Rgba.Hex("#C9A25A"));
        p.Fill(VectorPath.Ellipse(cx, cy, w * 0.14f, s * 0.17f), new RadialGradient(V(cx, cy), w * 0.14f, water.Lighter(0.3f), water.Darker(0.1f)));
        Shine(p, cx - w * 0.05f, cy - s * 0.08f, w * 0.04f, s * 0.02f, 0, 0.5f);
        for (var i = 0; i < 3; i++)
        {
            // Pads shift by at most 0.08w across and 0.09s down from the centre, which keeps their
            // centres within the water's 0.14w by 0.17s ellipse even at the extremes.
            var x = cx + ((float)random.NextDouble() - 0.5f) * w * 0.16f;
            var y = cy + ((float)random.NextDouble() - 0.5f) * s * 0.18f;
            var pad = Rgba.Hex("#4DB83A");
            p.Draw(VectorPath.Ellipse(x, y, s * 0.035f, s * 0.024f), pad, s * 0.003f, Edge(pad));
        }

        Place(p, AnimalArt.Duck, cx + w * 0.03f, cy + s * 0.04f, s * 0.12f);
        Place(p, NatureArt.Bush, left ? w * 0.9f : w * 0.1f, cy, s * 0.14f);
    }

    private static void MapHills(Picture p, float w, float top, float bottom, float s, Random random)
    {
        // The left hill sits lower in the stretch than the right one, so the two do not face each
        // other across the path. Each has its tree on the side towards the middle, at 0.18w and
        // 0.82w.
        foreach (var right in new[] { false, true })
        {
            var cx = right ? w * 0.9f : w * 0.1f;
            var cy = top + (bottom - top) * (right ? 0.35f : 0.7f);
            var hill = Rgba.Hex("#6FCF4F");
            p.Draw(VectorPath.Ellipse(cx, cy, w * 0.18f, s * 0.12f), Soft(cy - s * 0.12f, cy + s * 0.12f, hill), s * 0.005f, Edge(hill).WithAlpha(0.5f));
            var rock = Rgba.Hex("#B8B4CC");
            p.Draw(VectorPath.RoundedPolygon([V(cx - s * 0.05f, cy), V(cx, cy - s * 0.07f), V(cx + s * 0.06f, cy)], 0.3f), Soft(cy - s * 0.07f, cy, rock), s * 0.004f, Edge(rock));
            Place(p, NatureArt.Tree, cx + (right ? -1 : 1) * w * 0.08f, cy - s * 0.02f, s * 0.16f);
        }

        for (var i = 0; i < 6; i++)
        {
            var color = FlowerColors[random.Next(FlowerColors.Length)];
            var (x, y) = (Side(random, w), top + (float)random.NextDouble() * (bottom - top));
            p.Detail("flower", g => Place(g, f => NatureArt.Flower(f, color), x, y, s * 0.06f));
        }
    }

    private static void GrassTuft(Picture p, float x, float y, float size)
    {
        // y is the ground line: the outer blades bend away from the centre and the middle one
        // stands a fifth taller. All three share one path and one stroke.
        var blades = new VectorPath()
            .MoveTo(x - size * 0.5f, y).QuadTo(x - size * 0.6f, y - size * 0.6f, x - size * 0.9f, y - size)
            .MoveTo(x, y).LineTo(x, y - size * 1.2f)
            .MoveTo(x + size * 0.5f, y).QuadTo(x + size * 0.6f, y - size * 0.6f, x + size * 0.9f, y - size);
        p.Outline(blades, new Stroke(size * 0.22f, Rgba.Hex("#3E9E32")));
    }
}
