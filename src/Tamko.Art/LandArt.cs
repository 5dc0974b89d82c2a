/*
 * Draws the six lands from tables indexed by one land number, 0 to 5, so a land's name, ground,
 * sky and hills sit at the same position in each table. Entries offers the full-screen views, made
 * by Vista, along with a ribbon, a topic card and a white button. The map uses Ground and Patch
 * for colours and MapScenery for the things beside the path. Vista and MapScenery both choose
 * small drawings such as Palm or Pine, made in a 100x100 box, and hand them to Place with a
 * position and size. Vista seeds its own Random, while MapScenery draws from the caller's, so the
 * order of random calls decides both layouts.
 */
using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// The six lands the map passes through, one after another going up: the flower meadow, the beach, the forest,
/// the snow, the sweet land and the starry land. Each has its ground colours and its own things standing about,
/// used twice: for the land's stretch of the map's landscape and for a full-screen view of the land.
/// </summary>
internal static class LandArt
{
    /// <summary>
    /// Must match the number of rows in Names, Grounds, Skies and Hills: Entries counts up to it
    /// and LandAt wraps by it, so a larger value would index past the tables. A new land also needs
    /// its own cases in MapScenery and VistaThing, whose last branches otherwise draw the starry
    /// land.
    /// </summary>
    public const int Count = 6;

    /// <summary>
    /// The position is the land number, and the text becomes part of the entry's name: land 3 is
    /// listed as "bg.land.snow". Reordering this table alone would pair a name with another land's
    /// colours.
    /// </summary>
    public static readonly string[] Names = ["meadow", "beach", "forest", "snow", "sweets", "stars"];

    /// <summary>
    /// Built anew on each read. The pictures are not drawn here: each entry only holds a function
    /// that draws for the width and height it is given.
    /// </summary>
    public static IEnumerable<ArtEntry> Entries =>
        Enumerable.Range(0, Count)
            .Select(land => new ArtEntry("bg.land." + Names[land], 1920, 1080, (w, h) => InBox(w, h, Vista(land, w, h))))
            .Append(new ArtEntry("topic.fractions", 400, 200, (w, h) => new Picture().Fit(0, 0, w, h, 200, 100, FractionsAndTime)))
            .Append(new ArtEntry("ribbon", 900, 220, Ribbon))
            // White, for a tint to colour: the map's level buttons take their section's colour.
            .Append(new ArtEntry("button.round.white", 160, 160, (w, h) => UiArt.RoundButton(w, h, Rgba.White)));

    /// <summary>
    /// The order matters. Lollipops, balloons and VistaThing pick from the first four only, which
    /// keeps white and blue, the last two, out of their choice; the planet on the map picks from
    /// all six.
    /// </summary>
    private static readonly Rgba[] FlowerColors = new[] { "#FF6FA8", "#FFD23A", "#A66BFF", "#FF8A3D", "#FFFFFF", "#4FB6FF" }.Select(Rgba.Hex).ToArray();

    /// <summary>The ground of each land on the map: its lighter and its darker shade.</summary>
    private static readonly (Rgba Light, Rgba Dark)[] Grounds =
    [
        (Rgba.Hex("#8FDA6A"), Rgba.Hex("#5DBF45")),
        (Rgba.Hex("#FCEBB8"), Rgba.Hex("#F4D38A")),
        (Rgba.Hex("#6CCB5A"), Rgba.Hex("#43A84A")),
        (Rgba.Hex("#F7FBFF"), Rgba.Hex("#D2E7FA")),
        (Rgba.Hex("#FFCDE8"), Rgba.Hex("#F6A9D4")),
        (Rgba.Hex("#9C8BEA"), Rgba.Hex("#7763D8")),
    ];

    /// <summary>
    /// Held as text and parsed by Vista each time a view is drawn; the first colour is at the top
    /// of the picture, the second at the bottom.
    /// </summary>
    private static readonly (string Top, string Bottom)[] Skies =
    [
        ("#5EC4FF", "#E6FAFF"), ("#36B6F5", "#FFF4C9"), ("#6CC4FF", "#E2F8DA"),
        ("#8CC8F5", "#F4FAFF"), ("#FFB0DA", "#E2CCFF"), ("#1E1760", "#6F45BE"),
    ];

    /// <summary>The hills of each land's view, far to near.</summary>
    private static readonly string[][] Hills =
    [
        ["#9EE07C", "#72CF50", "#52BD3E"],
        ["#39B8F0", "#FCE3A2", "#F6D283"],
        ["#5DBE62", "#45AA4F", "#349A40"],
        ["#DCEBFA", "#EEF6FF", "#FFFFFF"],
        ["#FF8CC6", "#7FE0C8", "#FFB3DE"],
        ["#6A4FC8", "#7D62D8", "#9178E6"],
    ];

    /// <summary>The land of a tile of the map: each land lasts <see cref="ArtKit.MapLandTiles"/> tiles, then the next begins.</summary>
    public static int LandAt(float height) => height < 0 ? 0 : (int)(height / (ArtKit.MapLandTiles * BackgroundArt.MapTileHeight)) % Count;

    /// <summary>
    /// The ground colour of the map at a height above its bottom edge: it shifts slowly between the land's two
    /// shades, and blends into the next land's over the last and first tile of the two.
    /// </summary>
    public static Rgba Ground(float height)
    {
        // Height of one land's whole stretch, in the same units as the height passed in.
        var length = ArtKit.MapLandTiles * BackgroundArt.MapTileHeight;
        var blend = BackgroundArt.MapTileHeight;
        // The border between lands nearest to this height, which may lie above or below it. With a
        // length of 1000, both 900 and 1100 give 1000, so one formula serves both sides of the
        // border.
        var start = MathF.Round(height / length) * length;
        var own = Shade(LandAt(height), height);
        // The bottom of the map has no land beneath it to blend with, so a border at 0 is skipped;
        // that also covers negative heights, which LandAt counts as land 0.
        if (start <= 0 || MathF.Abs(height - start) >= blend) return own;
        // Runs from 0 one tile below the border, through 0.5 on it, to 1 one tile above, so the
        // colour meets each land's own shade at both ends without a jump.
        var t = (height - start + blend) / (2 * blend);
        // Smoothstep: flattens the start and end of the blend, so no visible edge shows where it
        // begins. For example 0.25 becomes 0.156, while 0.5 stays 0.5.
        t = t * t * (3 - 2 * t);
        // One unit below the border is still the lower land, and the border itself already belongs
        // to the upper one. Both shades are taken at the same height, so they are at the same
        // point of their light and dark wave.
        return Rgba.Lerp(Shade(LandAt(start - 1), height), Shade(LandAt(start), height), t);
    }

    /// <summary>The colour of the soft light patches on a land's ground.</summary>
    public static Rgba Patch(int land) => land == 0 ? Rgba.Hex("#C8F29A") : Grounds[land].Light.Lighter(0.45f);

    /// <summary>
    /// The sine swings the mix between 0 (light) and 1 (dark). It starts halfway at height 0, is
    /// lightest near 4084 and darkest near 12252, and repeats about every 16336 units, independent
    /// of where lands begin.
    /// </summary>
    private static Rgba Shade(int land, float height) =>
        Rgba.Lerp(Grounds[land].Light, Grounds[land].Dark, 0.5f + 0.5f * MathF.Sin(-height / 2600f));

    /// <summary>
    /// What stands in one stretch of the map (top and bottom in layout units, y downward) of a land other than
    /// the meadow, kept to the sides so the middle stays free for the path.
    /// </summary>
    public static void MapScenery(Picture p, int land, float top, float bottom, Random random)
    {
        // Equal values with two roles: w places things across the map, s sizes them. Sizes
        // therefore follow the tile's width, not the height of the stretch.
        const float w = BackgroundArt.MapTileWidth, s = BackgroundArt.MapTileWidth;
        float Y() => top + (float)random.NextDouble() * (bottom - top);
        // Gives 4 to 24 % or 76 to 96 % of the width, leaving the middle to the path. It takes two
        // random numbers per call, so adding or moving a call changes everything placed after it.
        float Side() => random.Next(2) == 0 ? w * (0.04f + (float)random.NextDouble() * 0.2f) : w * (0.76f + (float)random.NextDouble() * 0.2f);
        // Things are gathered here and drawn after the switch, sorted by height. Whatever a case
        // draws directly, such as the lagoon, the pond or the sparkles, therefore lies beneath
        // them.
        var things = new List<(Vector2 At, float Size, Action<Picture> Art)>();
        switch (land)
        {
            case 1:
                // The lagoon may run off the tile's side: centred at 13 % with a sand rim 16.8 %
                // wide to each side, it reaches almost 4 % past the left edge.
                Lagoon(p, random.Next(2) == 0 ? w * 0.13f : w * 0.87f, (top + bottom) / 2, w * 0.15f, s * 0.14f);
                for (var i = 0; i < 4; i++) things.Add((V(Side(), Y()), s * (0.15f + (float)random.NextDouble() * 0.05f), Palm));
                for (var i = 0; i < 5; i++) things.Add((V(Side(), Y()), s * 0.05f, Shell));
                for (var i = 0; i < 4; i++) things.Add((V(Side(), Y()), s * 0.06f, Starfish));
                things.Add((V(Side(), Y()), s * 0.07f, ThingArt.Ball));
                break;
            case 2:
                for (var i = 0; i < 8; i++) things.Add((V(Side(), Y()), s * (0.15f + (float)random.NextDouble() * 0.07f), g => Pine(g, false)));
                for (var i = 0; i < 4; i++) things.Add((V(Side(), Y()), s * 0.17f, NatureArt.Tree));
                for (var i = 0; i < 6; i++) things.Add((V(Side(), Y()), s * 0.06f, Mushroom));
                break;
            case 3:
                // Unlike the lagoon, the pond fits inside the tile: centred at 14 % and reaching
                // 13 % to each side, it spans 1 to 27 % of the width.
                IcePond(p, random.Next(2) == 0 ? w * 0.14f : w * 0.86f, (top + bottom) / 2, w * 0.13f, s * 0.12f);
                for (var i = 0; i < 10; i++) things.Add((V(Side(), Y()), s * (0.14f + (float)random.NextDouble() * 0.06f), g => Pine(g, true)));
                for (var i = 0; i < 2; i++) things.Add((V(Side(), Y()), s * 0.12f, Snowman));
                break;
            case 4:
                for (var i = 0; i < 6; i++)
                {
                    // Declared inside the loop so that each lambda keeps its own colour; a
                    // variable shared by the loop would give all the lollipops the last one
                    // chosen.
                    var color = FlowerColors[random.Next(4)];
                    things.Add((V(Side(), Y()), s * 0.14f, g => Lollipop(g, color)));
                }

                for (var i = 0; i < 4; i++) things.Add((V(Side(), Y()), s * 0.09f, Cupcake));
                for (var i = 0; i < 3; i++)
                {
                    var color = FlowerColors[random.Next(FlowerColors.Length - 2)];
                    things.Add((V(Side(), Y()), s * 0.08f, g => ThingArt.Balloon(g, color)));
                }

                break;
            // Takes land 5, but also any number without a case, 0 included, so a caller must keep
            // the meadow away from this method.
            default:
                for (var i = 0; i < 16; i++)
                {
                    var (x, y, r) = (Side(), Y(), s * (0.008f + (float)random.NextDouble() * 0.01f));
                    p.Detail("sparkle", g =>
                    {
                        Spot(g, x, y, r * 2.8f, r * 2.8f, Rgba.Hex("#FFF3A0").WithAlpha(0.4f));
                        g.Fill(VectorPath.Star(x, y, r, r * 0.45f, 4, 0.3f), Rgba.Hex("#FFF6C0"));
                    });
                }

                for (var i = 0; i < 3; i++) things.Add((V(Side(), Y()), s * 0.07f, Crater));
                var planet = FlowerColors[random.Next(FlowerColors.Length)];
                // The last argument is chosen when the lambda runs, not when it is added to the
                // list. That random number is therefore taken after the moon's position below, and
                // again each time the lambda is run.
                things.Add((V(Side(), Y()), s * 0.13f, g => BackgroundArt.Planet(g, 50, 50, 30, planet, random.Next(2) == 0)));
                things.Add((V(Side(), Y()), s * 0.11f, Moon));
                break;
        }

        // Things further down overlap those above them.
        foreach (var (at, size, art) in things.OrderBy(t => t.At.Y))
        {
            Place(p, art, at.X, at.Y, size);
        }
    }

    /// <summary>A full-screen view of a land: its sky, three hills and its things standing on them.</summary>
    public static Picture Vista(int land, float w, float h)
    {
        var p = new Picture();
        // The shorter side sets the size of things, so they keep their proportions in wide and
        // tall pictures, while positions use w and h.
        var s = Math.Min(w, h);
        // A fixed seed for each land gives the same view on each drawing, with a different scatter
        // from land to land.
        var random = new Random(31 + land);
        BackgroundArt.Fill(p, w, h, new GradientStop(0f, Rgba.Hex(Skies[land].Top)), new GradientStop(1f, Rgba.Hex(Skies[land].Bottom)));
        if (land == 5)
        {
            // A wider picture gets more stars, keeping their density: 1920 x 1080 gives 106, and a
            // square or tall one gives 60. They stay in the upper 60 %.
            for (var i = 0; i < (int)(w / s * 60); i++)
            {
                var r = s * (0.002f + (float)random.NextDouble() * 0.004f);
                p.Fill(VectorPath.Circle((float)random.NextDouble() * w, (float)random.NextDouble() * h * 0.6f, r), Rgba.White.WithAlpha(0.5f + (float)random.NextDouble() * 0.5f));
            }

            Place(p, Moon, w * 0.9f, h * 0.2f, s * 0.26f);
            BackgroundArt.Planet(p, w * 0.1f, h * 0.32f, s * 0.07f, Rgba.Hex("#FF9A4A"), true);
        }
        else
        {
            p.Detail("sun", g => Place(g, NatureArt.Sun, w * 0.92f - s * 0.04f, s * 0.15f, s * 0.24f));
            BackgroundArt.CloudAt(p, w * 0.2f, h * 0.2f, s * 0.26f);
            BackgroundArt.CloudAt(p, w * 0.62f, h * 0.12f, s * 0.3f);
        }

        if (land == 3)
        {
            // Snowflakes, 44 of them at 1920 x 1080. They are drawn before the hills, so the hills
            // paint over those that fall low.
            for (var i = 0; i < (int)(w / s * 25); i++)
            {
                var r = s * (0.004f + (float)random.NextDouble() * 0.006f);
                p.Fill(VectorPath.Circle((float)random.NextDouble() * w, (float)random.NextDouble() * h * 0.7f, r), Rgba.White.WithAlpha(0.85f));
            }
        }

        // Base height of each layer as a share of the picture, far to near, matching the order of
        // Hills. Drawing in this order lets each nearer hill cover the feet of what stands behind
        // it.
        float[] lines = [0.6f, 0.74f, 0.88f];
        for (var layer = 0; layer < 3; layer++)
        {
            var color = Rgba.Hex(Hills[land][layer]);
            var baseY = h * lines[layer];
            // Only the beach's farthest layer is water. Its rectangle starts at half the height
            // and runs past the bottom and both sides, so no gap shows at the edges; the nearer
            // sand then covers its lower part.
            if (land == 1 && layer == 0)
            {
                // The sea: flat, with a few white crests.
                p.Fill(VectorPath.Rect(-1, baseY - h * 0.1f, w + 2, h), LinearGradient.Vertical(baseY - h * 0.1f, baseY + h * 0.1f, color.Lighter(0.15f), color.Darker(0.1f)));
                // Nine crests evenly spread across the width, stepping through three rows at 53,
                // 56 and 59 % of the height so that they do not form one line.
                for (var i = 0; i < 9; i++)
                {
                    var x = (i + 0.5f) / 9 * w;
                    var y = baseY - h * 0.07f + (i % 3) * h * 0.03f;
                    p.Outline(new VectorPath().MoveTo(x - s * 0.03f, y).QuadTo(x, y - s * 0.02f, x + s * 0.03f, y), new Stroke(s * 0.006f, Rgba.White.WithAlpha(0.8f)));
                }
            }
            else
            {
                // The layer number varies the shape: the layers get 3, 2, 3 and 0.4, 2.3, 4.2, so
                // no two hills of a view are made from the same values.
                BackgroundArt.GreenHill(p, w, h, baseY, h * 0.08f, 3 - layer % 2, 0.4f + layer * 1.9f, color);
            }

            // At 1920 x 1080 this gives 5 things on the far layers and 8 on the near one. As w is
            // never less than s, the count is at least 3, and dividing by it is fine.
            var count = (int)(w / s * (layer == 2 ? 5 : 3));
            for (var i = 0; i < count; i++)
            {
                // The middle of the thing's own column, moved by up to a quarter of the column's
                // width either way, so things look scattered but never swap places or share a
                // column.
                var x = (i + 0.5f) / count * w + ((float)random.NextDouble() - 0.5f) * w / count * 0.5f;
                // The near hill keeps its middle free for what the page puts there.
                if (layer == 2 && Math.Abs(x - w / 2) < w * 0.22f) continue;
                // Grows from 10 to 14 to 18 % of the shorter side towards the viewer, for depth.
                // Of the 8 near columns at 1920 x 1080, the middle four have been skipped by now,
                // leaving two on each side.
                var size = s * (0.1f + layer * 0.04f);
                Place(p, VistaThing(land, layer, i), x, baseY - size * 0.3f, size);
            }
        }

        return p;
    }

    /// <summary>
    /// Picks by position instead of at random: the kind repeats every 3 steps and the colour every
    /// 4, so a pairing returns after 12. Adding the layer shifts the start, so the hills do not all
    /// begin with the same thing. For each land the last arm takes the remaining kinds, which makes
    /// two of three things in the snow pines.
    /// </summary>
    private static Action<Picture> VistaThing(int land, int layer, int i)
    {
        var color = FlowerColors[(i + layer) % 4];
        return (land, (i + layer) % 3) switch
        {
            (0, 0) => NatureArt.Tree,
            (0, 1) => NatureArt.Bush,
            (0, _) => g => NatureArt.Flower(g, color),
            (1, 0) => Palm,
            (1, 1) => Starfish,
            (1, _) => Shell,
            (2, 1) => Mushroom,
            (2, 2) => NatureArt.Tree,
            (2, _) => g => Pine(g, false),
            (3, 1) => Snowman,
            (3, _) => g => Pine(g, true),
            (4, 0) => g => Lollipop(g, color),
            (4, 1) => Cupcake,
            (4, _) => g => ThingArt.Balloon(g, color),
            (_, 0) => Crater,
            (_, 1) => g => BackgroundArt.Planet(g, 50, 50, 28, color, i % 2 == 0),
            _ => g => StarThing(g, color),
        };
    }

    private static void Lagoon(Picture p, float cx, float cy, float rx, float ry)
    {
        var water = Rgba.Hex("#38C8E8");
        // The sand is a slightly larger ellipse drawn first; the water then covers all but its
        // rim.
        p.Draw(VectorPath.Ellipse(cx, cy, rx * 1.12f, ry * 1.16f), Rgba.Hex("#FFF3CC"), ry * 0.04f, Rgba.Hex("#E8C77A"));
        p.Fill(VectorPath.Ellipse(cx, cy, rx, ry), new RadialGradient(V(cx, cy), rx, water.Lighter(0.35f), water.Darker(0.1f)));
        Shine(p, cx - rx * 0.35f, cy - ry * 0.45f, rx * 0.25f, ry * 0.12f, 0, 0.55f);
    }

    private static void IcePond(Picture p, float cx, float cy, float rx, float ry)
    {
        var ice = Rgba.Hex("#A8DCF5");
        p.Draw(VectorPath.Ellipse(cx, cy, rx, ry), new RadialGradient(V(cx - rx * 0.3f, cy - ry * 0.3f), rx * 1.3f, ice.Lighter(0.5f), ice), ry * 0.04f, Rgba.Hex("#7FB6DA"));
        p.Outline(new VectorPath().MoveTo(cx - rx * 0.5f, cy - ry * 0.1f).LineTo(cx - rx * 0.1f, cy + ry * 0.2f).LineTo(cx + rx * 0.3f, cy), new Stroke(ry * 0.03f, Rgba.White.WithAlpha(0.9f)));
    }

    /// <summary>A palm tree with coconuts, in a 100x100 box.</summary>
    public static void Palm(Picture p)
    {
        GroundShadow(p, 50, 94, 26, 5, 0.22f);
        var bark = Rgba.Hex("#B07A42");
        var trunk = new VectorPath().MoveTo(44, 95).QuadTo(40, 60, 54, 30).LineTo(62, 32).QuadTo(50, 60, 56, 95).Close();
        p.Draw(trunk, Soft(30, 95, bark), 2.5f, Edge(bark));
        // Five bark rings. Their ends shift right as y gets smaller, from about x 45 at y 84 to
        // about x 50 at y 44, to follow the leaning trunk.
        for (var y = 44; y < 92; y += 10)
        {
            p.Outline(VectorPath.Line(44 + (92 - y) * 0.12f, y, 54 + (92 - y) * 0.1f, y - 2), new Stroke(1.6f, Edge(bark).WithAlpha(0.6f)));
        }

        var leaf = Rgba.Hex("#3DBB4A");
        // One leaf, drawn from the crown at (58, 30) out to the right, is repeated at five angles
        // around that point. The leaves come after the trunk to cover its cut top, and the nuts
        // come last to hang in front.
        foreach (var angle in new[] { -2.7f, -2.0f, -1.2f, -0.5f, 0.2f })
        {
            Rotated(p, angle, 58, 30, g => g.Draw(
                new VectorPath().MoveTo(58, 30).QuadTo(74, 18, 94, 28).QuadTo(76, 30, 58, 34).Close(),
                Soft(18, 34, leaf), 2.2f, Edge(leaf)));
        }

        var nut = Rgba.Hex("#7A4A24");
        foreach (var (x, y) in new[] { (54f, 35f), (62f, 37f) })
        {
            p.Draw(VectorPath.Circle(x, y, 4.5f), Sphere(x, y, 4.5f, nut), 1.2f, Edge(nut));
        }
    }

    /// <summary>A pink scallop shell.</summary>
    public static void Shell(Picture p)
    {
        var pink = Rgba.Hex("#FF9EC0");
        var fan = new VectorPath().MoveTo(50, 86).CubicTo(14, 70, 12, 30, 50, 16).CubicTo(88, 30, 86, 70, 50, 86).Close();
        p.Draw(fan, Soft(16, 86, pink), 3, Edge(pink));
        // Ribs fan out from the base, the outer ones ending lower to follow the rounded rim: y 24
        // at the middle but 33.6 at x 26 and 74. The base plate drawn next hides where they meet.
        foreach (var x in new[] { 26f, 38f, 50f, 62f, 74f })
        {
            p.Outline(new VectorPath().MoveTo(50, 84).QuadTo((x + 50) / 2, 50, x, 24 + MathF.Abs(x - 50) * 0.4f), new Stroke(2.2f, Edge(pink).WithAlpha(0.6f)));
        }

        p.Draw(VectorPath.RoundedRect(40, 80, 20, 10, 4), pink.Darker(0.1f), 2, Edge(pink));
        Shine(p, 40, 32, 8, 4, -0.4f, 0.6f);
    }

    /// <summary>A smiling orange starfish.</summary>
    public static void Starfish(Picture p)
    {
        var orange = Rgba.Hex("#FF8A3D");
        p.Draw(VectorPath.Star(50, 54, 44, 20, 5, 0.5f), Sphere(50, 54, 40, orange), 3, Edge(orange));
        Eye(p, 43, 50, 3.5f);
        Eye(p, 57, 50, 3.5f);
        Smile(p, 44, 56, 59, 2.5f, 2);
    }

    /// <summary>A fir tree, with snow on its branches for the snowy land.</summary>
    public static void Pine(Picture p, bool snowy)
    {
        GroundShadow(p, 50, 94, 26, 5, 0.22f);
        var bark = Rgba.Hex("#8A5A30");
        p.Draw(VectorPath.RoundedRect(45, 78, 10, 17, 2), Soft(78, 95, bark), 2, Edge(bark));
        var green = Rgba.Hex(snowy ? "#2E9E6A" : "#2FA84F");
        // From the top down, each tier is wider and starts above the end of the one before: 6 to
        // 44, 26 to 62, 46 to 80. Drawing downward lays each tier over the lower edge of the one
        // above.
        for (var layer = 0; layer < 3; layer++)
        {
            float top = 6 + layer * 20, bottom = 44 + layer * 18, half = 20 + layer * 8;
            var tier = VectorPath.RoundedPolygon([V(50, top), V(50 + half, bottom), V(50 - half, bottom)], 0.2f);
            p.Draw(tier, Soft(top, bottom, green), 2.5f, Edge(green));
            if (snowy)
            {
                // Going 45 % down a triangle, its half width is also 45 % of the full one, so the
                // cap's corners land on the tier's slanted sides. On the top tier they are x 41
                // and 59 at y 23.1. The cap ends at about y 25, just above where the next tier
                // begins.
                p.Fill(new VectorPath().MoveTo(50, top + 2).LineTo(50 + half * 0.45f, top + (bottom - top) * 0.45f)
                    .QuadTo(50, top + (bottom - top) * 0.55f, 50 - half * 0.45f, top + (bottom - top) * 0.45f).Close(), Rgba.White);
            }
        }
    }

    public static void Snowman(Picture p)
    {
        GroundShadow(p, 50, 94, 28, 5, 0.2f);
        // Body first, then the head, which overlaps it from y 50 to 58; the scarf drawn later at y
        // 54 to 59 hides the joint.
        foreach (var (y, r) in new[] { (72f, 22f), (42f, 16f) })
        {
            p.Draw(VectorPath.Circle(50, y, r), new RadialGradient(V(44, y - r * 0.4f), r * 1.5f, Rgba.White, Rgba.Hex("#CFE2F5")), 2.5f, Rgba.Hex("#8FB0D0"));
        }

        var hat = Rgba.Hex("#3B3F6A");
        p.Draw(VectorPath.RoundedRect(38, 22, 24, 6, 2), hat, 1.5f, Edge(hat));
        p.Draw(VectorPath.RoundedRect(42, 6, 16, 18, 2), hat, 1.5f, Edge(hat));
        p.Fill(VectorPath.Rect(42, 18, 16, 4), Rgba.Hex("#FF4D6D"));
        Eye(p, 44, 38, 2.4f);
        Eye(p, 56, 38, 2.4f);
        p.Draw(VectorPath.RoundedPolygon([V(50, 43), V(64, 46), V(50, 48)], 0.3f), Rgba.Hex("#FF8A1E"), 1.2f, Rgba.Hex("#B85A00"));
        p.Fill(VectorPath.Rect(36, 54, 28, 5), Rgba.Hex("#FF4D6D"));
        foreach (var y in new[] { 64f, 74f })
        {
            p.Fill(VectorPath.Circle(50, y, 2.4f), Ink);
        }
    }

    /// <summary>A red toadstool with white spots.</summary>
    public static void Mushroom(Picture p)
    {
        GroundShadow(p, 50, 92, 28, 5, 0.22f);
        var stem = Rgba.Hex("#FFF1D6");
        p.Draw(VectorPath.RoundedRect(38, 50, 24, 42, 10), Soft(50, 92, stem), 2.5f, Rgba.Hex("#C9A77A"));
        var red = Rgba.Hex("#F0394A");
        // Drawn after the stem, whose top at y 50 disappears behind the cap; the cap's lower edge
        // dips to y 62, which leaves the face at y 70 clear.
        var cap = new VectorPath().MoveTo(8, 58).CubicTo(10, 20, 90, 20, 92, 58).QuadTo(50, 66, 8, 58).Close();
        p.Draw(cap, Sphere(50, 40, 42, red), 3, Edge(red));
        foreach (var (x, y, r) in new[] { (30f, 44f, 6f), (52f, 32f, 7f), (72f, 46f, 5.5f), (50f, 52f, 4f) })
        {
            p.Fill(VectorPath.Circle(x, y, r), Rgba.White);
        }

        Eye(p, 44, 70, 2.6f);
        Eye(p, 56, 70, 2.6f);
        Smile(p, 45, 55, 77, 2, 1.8f);
    }

    private static void Lollipop(Picture p, Rgba color) => BackgroundArt.Lollipop(p, 50, 36, 28, color, 96);

    public static void Cupcake(Picture p)
    {
        GroundShadow(p, 50, 94, 28, 5, 0.2f);
        var paper = Rgba.Hex("#6FC8F0");
        p.Draw(VectorPath.RoundedPolygon([V(22, 56), V(78, 56), V(70, 94), V(30, 94)], 0.15f), Soft(56, 94, paper), 2.5f, Edge(paper));
        foreach (var x in new[] { 36f, 50f, 64f })
        {
            p.Outline(VectorPath.Line(x, 60, x + (x - 50) * 0.15f, 90), new Stroke(2, Edge(paper).WithAlpha(0.5f)));
        }

        var cream = Rgba.Hex("#FF9ACB");
        // Merged into one shape so that the outline runs round the whole frosting and not through
        // it where the circles overlap. It reaches down to y 66, over the paper's top edge at y
        // 56.
        var frosting = Union(VectorPath.Circle(32, 52, 14), VectorPath.Circle(68, 52, 14), VectorPath.Circle(50, 44, 18), VectorPath.Circle(50, 28, 11));
        Blob(p, frosting, new RadialGradient(V(42, 30), 40, cream.Lighter(0.35f), cream), 2.5f, Edge(cream));
        var cherry = Rgba.Hex("#E0142E");
        p.Draw(VectorPath.Circle(50, 14, 7), Sphere(50, 14, 7, cherry), 1.8f, Edge(cherry));
        foreach (var (x, y, c) in new[] { (34f, 46f, "#FFE14D"), (60f, 40f, "#4FB6FF"), (46f, 54f, "#FFFFFF"), (66f, 56f, "#A66BFF") })
        {
            p.Fill(VectorPath.RoundedRect(x - 3, y - 1.5f, 6, 3, 1.5f), Rgba.Hex(c));
        }
    }

    /// <summary>A smiling crescent moon.</summary>
    public static void Moon(Picture p)
    {
        var yellow = Rgba.Hex("#FFE066");
        // The first two curves run from the upper tip round the left side to the lower tip, the
        // last two return along the hollow. The body is thick on the left, which is why the face
        // sits near x 30 and not at the centre.
        var crescent = new VectorPath().MoveTo(56, 8).CubicTo(20, 12, 8, 60, 36, 84).CubicTo(52, 96, 80, 94, 92, 74)
            .CubicTo(66, 82, 40, 66, 40, 42).CubicTo(40, 26, 48, 14, 56, 8).Close();
        Spot(p, 50, 50, 52, 52, Rgba.Hex("#FFF3A0").WithAlpha(0.3f));
        p.Draw(crescent, Sphere(40, 50, 44, yellow), 3, Rgba.Hex("#C99A10"));
        Eye(p, 30, 48, 3);
        Smile(p, 26, 38, 60, 2.5f, 2);
        Blush(p, 24, 58, 4);
    }

    private static void Crater(Picture p)
    {
        var rock = Rgba.Hex("#B6A8F0");
        p.Draw(VectorPath.Ellipse(50, 60, 44, 22), Soft(38, 82, rock), 2.5f, Edge(rock).WithAlpha(0.6f));
        p.Fill(VectorPath.Ellipse(52, 58, 30, 13), rock.Darker(0.2f));
        // Both inner ellipses end at y 71, but this one starts at y 53 and the darker one at y 45,
        // so the dark shows mainly along the top, like shade inside the hollow.
        p.Fill(VectorPath.Ellipse(54, 62, 26, 9), rock.Darker(0.05f));
    }

    private static void StarThing(Picture p, Rgba color)
    {
        // The colour passed in tints only this glow; the star itself is always yellow.
        Spot(p, 50, 50, 50, 50, color.WithAlpha(0.3f));
        p.Draw(VectorPath.Star(50, 52, 40, 18, 5, 0.4f), Sphere(50, 52, 36, Rgba.Hex("#FFD23A")), 3, Rgba.Hex("#C98A00"));
        Eye(p, 44, 50, 3);
        Eye(p, 56, 50, 3);
        Smile(p, 45, 55, 58, 2, 1.8f);
    }

    /// <summary>
    /// A banner ribbon with folded tails, white with soft shading so that a tint gives it any colour; the
    /// middle band (from 12 % to 88 % of the width, the top 78 % of the height) takes the words.
    /// </summary>
    private static Picture Ribbon(float w, float h)
    {
        var p = new Picture();
        // At the listed height of 220 the line is 5.5 wide; below a height of 80 it stays at 2 so
        // that the outline does not fade away.
        var line = Math.Max(2f, h * 0.025f);
        var edge = Rgba.Hex("#8A8AA0");
        foreach (var right in new[] { false, true })
        {
            // Mirrors x for the right side, so both tails come from the same numbers and stay
            // symmetrical.
            float X(float x) => right ? w - x : x;
            // The tail's end keeps half its line in from the edge, so its outline is not cut.
            var tail = VectorPath.Polygon(V(X(line / 2), h * 0.3f), V(X(w * 0.16f), h * 0.3f), V(X(w * 0.16f), h * 0.98f - line / 2), V(X(line / 2), h * 0.98f - line / 2), V(X(w * 0.05f), h * 0.64f));
            p.Draw(tail, LinearGradient.Vertical(h * 0.3f, h, Rgba.Hex("#E6E6EE"), Rgba.Hex("#C8C8D4")), line, edge);
            // The fold: a darker triangle from the band's lower edge to the tail's inner bottom
            // corner, which makes the tail look tucked behind.
            p.Draw(VectorPath.Polygon(V(X(w * 0.12f), h * 0.78f), V(X(w * 0.16f), h * 0.98f), V(X(w * 0.16f), h * 0.78f)), Rgba.Hex("#A9A9B8"), line, edge);
        }

        // Drawn after both tails to hide their inner ends: the band starts at 12 % of the width
        // while the left tail reaches 16 %, so they overlap by 36 units at a width of 900.
        var band = VectorPath.RoundedRect(w * 0.12f, h * 0.02f, w * 0.76f, h * 0.76f, h * 0.12f);
        p.Draw(band, LinearGradient.Vertical(0, h * 0.78f, Rgba.White, Rgba.Hex("#DCDCE6")), line, edge);
        Shine(p, w * 0.35f, h * 0.16f, w * 0.18f, h * 0.06f, 0, 0.6f);
        return p;
    }

    /// <summary>The topic card of fractions and time: a pie with a slice taken out, and a clock. In a 200x100 box.</summary>
    private static void FractionsAndTime(Picture p)
    {
        var pie = Rgba.Hex("#FFB020");
        GroundShadow(p, 50, 92, 32, 4, 0.2f);
        // Three of four quarters, from straight up clockwise round to the left, and the fourth lifted out.
        VectorPath Slice(float from, float turn, float dx, float dy) => VectorPath.Polygon(Enumerable.Range(0, 31)
            .Select(i => from + i * turn / 30)
            .Select(a => V(50 + dx + 38 * MathF.Cos(a), 50 + dy + 38 * MathF.Sin(a)))
            .Prepend(V(50 + dx, 50 + dy)).ToArray());
        // Since y points down, growing angles run clockwise. The arc is made of 30 straight steps,
        // here 9 degrees each, with the pie's centre added as the first corner.
        p.Draw(Slice(-MathF.PI / 2, 1.5f * MathF.PI, 3, 3), Sphere(50, 50, 38, pie), 3, Edge(pie));
        // Cuts the large piece into quarters. The lines start at 53 because that piece is moved by
        // 3, and end at 53 + 38 = 91 on its rim.
        p.Outline(VectorPath.Line(53, 53, 91, 53).Append(VectorPath.Line(53, 53, 53, 91)), new Stroke(2.5f, Edge(pie)));
        p.Draw(Slice(MathF.PI, 0.5f * MathF.PI, -5, -5), Sphere(40, 40, 30, pie), 3, Edge(pie));
        var rim = Rgba.Hex("#3E9BF5");
        GroundShadow(p, 150, 92, 32, 4, 0.2f);
        p.Draw(VectorPath.Circle(150, 50, 38), Sphere(150, 50, 38, rim), 3, Edge(rim));
        p.Draw(VectorPath.Circle(150, 50, 30), Rgba.White, 2, Edge(rim));
        // Twelve marks, 30 degrees apart, all starting at radius 25; those at the quarter hours
        // reach in to 20, the others only to 23.
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            var (c, s) = (MathF.Cos(a), MathF.Sin(a));
            p.Outline(VectorPath.Line(150 + c * 25, 50 + s * 25, 150 + c * (i % 3 == 0 ? 20 : 23), 50 + s * (i % 3 == 0 ? 20 : 23)), new Stroke(2, Ink));
        }

        p.Outline(VectorPath.Line(150, 50, 150, 30).Append(VectorPath.Line(150, 50, 164, 56)), new Stroke(4, Ink));
        p.Fill(VectorPath.Circle(150, 50, 3.5f), Rgba.Hex("#FF4D6D"));
    }
}
