/*
 * Paints eight independent little figures, each by one method that adds its shapes to the Picture
 * it is given. The methods share no state and can be called in any order. Inside a method the
 * order matters, because later shapes cover earlier ones: glows and limbs come first, bodies hide
 * their inner ends, and faces and highlights come last. Coordinates are absolute within the box
 * with y pointing down, so moving a part means moving its gradient and details too.
 */
using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// Small figures in a 100x100 box that the jigsaw scenes put into their quiet corners, so every piece of a
/// cut picture has something a child can name: a moon, a flying saucer, a satellite, a star friend, a
/// shooting star, a turtle, a bird and a kite.
/// </summary>
internal static class FigureArt
{
    public static void Moon(Picture p)
    {
        var moon = Rgba.Hex("#FFE9A8");
        // The glow goes down first, so the disc of radius 38 covers its middle and only a halo
        // shows around the moon.
        Spot(p, 50, 50, 50, 50, moon.WithAlpha(0.3f), 0f, 0.5f);
        p.Draw(VectorPath.Circle(50, 50, 38), Sphere(50, 50, 38, moon), 3.5f, Rgba.Hex("#B8892E"));
        foreach (var (x, y, r) in new[] { (30f, 36f, 7f), (66f, 70f, 8f), (72f, 36f, 4.5f), (36f, 72f, 4f) })
        {
            p.Fill(VectorPath.Circle(x, y, r), moon.Darker(0.14f));
        }

        // A sleepy face: closed eyes and a small smile.
        var lids = new VectorPath().MoveTo(36, 48).QuadTo(41, 54, 46, 48).MoveTo(54, 48).QuadTo(59, 54, 64, 48);
        // Both lids are one path with two MoveTo calls, so a single stroke draws them. Each sags
        // from y = 48 to 51 halfway, since a quadratic curve gets only half way to its control
        // point at 54.
        p.Outline(lids, new Stroke(3, Ink));
        Smile(p, 44, 56, 60, 2.5f, 2.8f);
        Blush(p, 34, 58, 5);
        Blush(p, 66, 58, 5);
        Shine(p, 36, 26, 8, 4, -0.5f, 0.7f);
    }

    public static void Saucer(Picture p)
    {
        // The beam first, then the pilot, then the glass over it.
        p.Fill(VectorPath.RoundedPolygon([V(38, 64), V(62, 64), V(78, 98), V(22, 98)], 0.1f),
            LinearGradient.Vertical(64, 98, Rgba.Hex("#FFF6A0").WithAlpha(0.6f), Rgba.Hex("#FFF6A0").WithAlpha(0f)));
        var green = Rgba.Hex("#7BE05A");
        // Edge(...) is a Sketch helper that gives a rim colour, reached through the using static.
        // The Edge record struct in this namespace is something else, a polygon side.
        p.Outline(new VectorPath().MoveTo(44, 34).LineTo(40, 22).MoveTo(56, 34).LineTo(60, 22), new Stroke(2.5f, Edge(green)));
        p.Fill(VectorPath.Circle(40, 21, 3), Rgba.Hex("#FF5FA8"));
        p.Fill(VectorPath.Circle(60, 21, 3), Rgba.Hex("#FF5FA8"));
        p.Draw(VectorPath.Ellipse(50, 42, 12, 11), Sphere(50, 42, 12, green), 2.5f, Edge(green));
        Eye(p, 45, 40, 3.4f, 0.2f, 0);
        Eye(p, 55, 40, 3.4f, 0.2f, 0);
        Smile(p, 46, 54, 47, 1.6f, 1.8f);
        // With y down, the angles from pi to 2 pi run over the top, from (28, 50) to (72, 50).
        // Close adds the flat base, which the hull hides later.
        var dome = VectorPath.Arc(50, 50, 22, MathF.PI, 2 * MathF.PI).Close();
        p.Draw(dome, LinearGradient.Vertical(28, 50, Rgba.Hex("#DFF8FF").WithAlpha(0.45f), Rgba.Hex("#6FD0F5").WithAlpha(0.35f)), 3, Rgba.Hex("#2A6A8A"));
        Shine(p, 40, 36, 4, 7, 0.5f, 0.7f);
        var hull = Rgba.Hex("#C9CFDE");
        // The hull spans y 43 to 69, so it covers the dome's base at 50, the pilot's lower edge at
        // 53 and the beam's upper edge at 64. It has to be drawn after all three.
        p.Draw(VectorPath.Ellipse(50, 56, 44, 13), LinearGradient.Vertical(43, 69, Rgba.Hex("#F4F6FB"), hull.Darker(0.25f)), 3.5f, Rgba.Hex("#3A3F5A"));
        p.Fill(VectorPath.Ellipse(50, 61, 38, 5), hull.Darker(0.35f));
        var lights = new[] { "#FFD23A", "#FF5FA8", "#4FE0FF", "#FF5FA8", "#FFD23A" };
        for (var i = 0; i < lights.Length; i++)
        {
            var light = Rgba.Hex(lights[i]);
            // Five lights at x = 22, 36, 50, 64 and 78 are centred on 50. Another number of
            // colours needs a new start or spacing to stay centred.
            p.Draw(VectorPath.Circle(22 + i * 14, 56, 4), light, 1.5f, Edge(light));
        }
    }

    public static void Satellite(Picture p)
    {
        var arm = new Stroke(4, Rgba.Hex("#8E97B0"));
        // The arm reaches four units under each panel (they end at 34 and start at 66), so no gap
        // shows; the body covers its middle.
        p.Outline(VectorPath.Line(30, 50, 70, 50), arm);
        var cell = Rgba.Hex("#3E7BF5");
        // Left edges of two panels 30 wide, covering 4 to 34 and 66 to 96, mirror images about x =
        // 50.
        foreach (var x in new[] { 4f, 66f })
        {
            p.Draw(VectorPath.RoundedRect(x, 38, 30, 24, 3), LinearGradient.Vertical(38, 62, cell.Lighter(0.3f), cell.Darker(0.2f)), 2.5f, Rgba.Hex("#1A3A80"));
            // Two upright lines and one level line split the panel into six cells. The offsets 10
            // and 20 are thirds of the width 30.
            p.Outline(new VectorPath().MoveTo(x + 10, 38).LineTo(x + 10, 62).MoveTo(x + 20, 38).LineTo(x + 20, 62).MoveTo(x, 50).LineTo(x + 30, 50),
                new Stroke(1.6f, Rgba.Hex("#1A3A80").WithAlpha(0.7f)));
        }

        var gold = Rgba.Hex("#FFC42E");
        p.Draw(VectorPath.RoundedRect(38, 34, 24, 32, 5), Soft(34, 66, gold), 3, Rgba.Hex("#9A5A00"));
        p.Outline(VectorPath.Line(50, 34, 50, 20), new Stroke(3, Rgba.Hex("#5B5670")));
        // Drawn after the mast, whose top end at y = 20 it covers. The red ball above reaches down
        // to y = 17, just touching the dish.
        p.Draw(VectorPath.Ellipse(50, 22, 12, 5), Rgba.Hex("#E8ECF6"), 2.5f, Rgba.Hex("#5B5670"));
        p.Fill(VectorPath.Circle(50, 13, 4), Rgba.Hex("#FF4D5E"));
        Shine(p, 44, 42, 3, 6, 0, 0.6f);
    }

    public static void StarFriend(Picture p)
    {
        var yellow = Rgba.Hex("#FFD23A");
        // The glow lies under the star and shows only between and beyond its points.
        Spot(p, 50, 52, 50, 50, Rgba.Hex("#FFF3A0").WithAlpha(0.35f), 0f, 0.3f);
        p.Draw(VectorPath.Star(50, 54, 44, 21, 5, 0.35f), Sphere(50, 54, 40, yellow), 4, Rgba.Hex("#A86A00"));
        Eye(p, 42, 50, 4.2f, 0.1f, 0.1f);
        Eye(p, 58, 50, 4.2f, 0.1f, 0.1f);
        Smile(p, 44, 56, 60, 3, 2.6f);
        Blush(p, 36, 60, 4.5f);
        Blush(p, 64, 60, 4.5f);
        Shine(p, 46, 28, 3, 6, 0.3f, 0.7f);
    }

    public static void ShootingStar(Picture p)
    {
        var yellow = Rgba.Hex("#FFE14D");
        foreach (var (offset, width) in new[] { (-9f, 5f), (0f, 9f), (9f, 5f) })
        {
            // Shifts the streak at right angles to its diagonal. The factor 0.7 is about 1 /
            // sqrt(2), so the shift is about as long as the offset: 9 gives (6.3, -6.3), a length
            // of 8.9.
            var side = new Vector2(offset * 0.7f, -offset * 0.7f);
            // All three streaks use the same gradient line. Because their shift is at right angles
            // to it, they fade in step, from clear at the far end to 0.85 near the star.
            p.Outline(VectorPath.Line(8 + side.X, 8 + side.Y, 56 + side.X, 56 + side.Y),
                new Stroke(width, new LinearGradient(V(8, 8), V(56, 56), yellow.WithAlpha(0f), yellow.WithAlpha(0.85f))));
        }

        p.Draw(VectorPath.Star(64, 64, 26, 12, 5, 0.3f), Sphere(64, 64, 24, yellow), 3.5f, Rgba.Hex("#A86A00"));
        Shine(p, 60, 54, 3, 5, 0.3f, 0.8f);
    }

    public static void Turtle(Picture p)
    {
        var skin = Rgba.Hex("#8ADB6A");
        var shell = Rgba.Hex("#2E9C5A");
        // The legs are mirrored about y = 50, so each pair has opposite angles. Each leg is
        // described level and Rotated gives it its slant.
        foreach (var (x, y, angle) in new[] { (66f, 30f, -0.7f), (66f, 70f, 0.7f), (28f, 32f, 0.6f), (28f, 68f, -0.6f) })
        {
            Rotated(p, angle, x, y, g => g.Draw(VectorPath.Ellipse(x, y, 13, 7), Soft(y - 7, y + 7, skin), 2.5f, Edge(skin)));
        }

        p.Draw(VectorPath.RoundedPolygon([V(14, 50), V(22, 45), V(22, 55)], 0.3f), skin, 2.5f, Edge(skin));
        p.Draw(VectorPath.Circle(82, 48, 12), Sphere(82, 48, 12, skin), 2.5f, Edge(skin));
        Eye(p, 86, 45, 3.2f, 0.4f, 0);
        Smile(p, 84, 92, 53, 1.5f, 1.8f);
        // Drawn after the legs, tail and head, because the shell has to hide their inner ends. It
        // reaches from x = 18 to 76, while the head starts at 70 and the tail ends at 22.
        p.Draw(VectorPath.Ellipse(47, 50, 29, 23), Sphere(47, 50, 29, shell), 3.5f, Edge(shell));
        var plate = shell.Lighter(0.35f);
        p.Fill(VectorPath.RoundedPolygon([V(40, 42), V(54, 42), V(58, 52), V(50, 60), V(40, 58), V(36, 50)], 0.3f), plate);
        foreach (var (x, y) in new[] { (30f, 44f), (31f, 58f), (64f, 44f), (63f, 58f), (47f, 32f), (47f, 68f) })
        {
            p.Fill(VectorPath.Circle(x, y, 5), plate);
        }

        Shine(p, 36, 36, 7, 3, -0.4f, 0.6f);
    }

    /// <summary>
    /// Rim, tail, belly and wing shades are derived from color, so one argument recolours the bird;
    /// the beak, eye and cheek do not follow it.
    /// </summary>
    public static void Bird(Picture p, Rgba color)
    {
        var rim = Edge(color);
        // The tail ends at x = 26, inside the body, which starts at x = 20 and is drawn over it.
        p.Draw(VectorPath.RoundedPolygon([V(26, 50), V(6, 38), V(10, 58)], 0.3f), Soft(38, 58, color), 2.5f, rim);
        p.Draw(VectorPath.Circle(48, 54, 28), Sphere(48, 54, 28, color), 3.5f, rim);
        p.Fill(VectorPath.Ellipse(56, 66, 15, 11), color.Lighter(0.55f));
        Rotated(p, -0.35f, 38, 56, g => g.Draw(VectorPath.Ellipse(38, 56, 15, 9), color.Darker(0.15f), 2.5f, rim));
        var beak = Rgba.Hex("#FF9A1F");
        p.Draw(VectorPath.RoundedPolygon([V(72, 46), V(90, 52), V(72, 58)], 0.25f), beak, 2, Edge(beak));
        Eye(p, 62, 45, 4.5f, 0.4f, 0);
        Blush(p, 64, 56, 4);
        Shine(p, 40, 36, 7, 4, -0.4f, 0.6f);
    }

    public static void Kite(Picture p)
    {
        var tail = new VectorPath().MoveTo(50, 70).CubicTo(40, 80, 66, 86, 56, 98);
        p.Outline(tail, new Stroke(2, Rgba.Hex("#6A6480")));
        // The bow centres are constants close to the tail curve, not computed from it. At t = 0.7
        // the curve is near (57, 89), beside the bow at (56, 89), so a new curve needs new
        // centres.
        foreach (var (x, y, c) in new[] { (47f, 80f, "#3E9BF5"), (56f, 89f, "#4CC73A") })
        {
            var bow = Rgba.Hex(c);
            p.Draw(VectorPath.RoundedPolygon([V(x - 7, y - 4), V(x, y), V(x - 7, y + 4)], 0.2f), bow, 1.5f, Edge(bow));
            p.Draw(VectorPath.RoundedPolygon([V(x + 7, y - 4), V(x, y), V(x + 7, y + 4)], 0.2f), bow, 1.5f, Edge(bow));
        }

        // The spars cross at y = 32, above the middle of the 4 to 70 height, which gives the long
        // lower half. Neighbouring quarters get different colours.
        var (top, right, bottom, left, centre) = (V(50, 4), V(80, 32), V(50, 70), V(20, 32), V(50, 32));
        var red = Rgba.Hex("#FF4D6D");
        var yellow = Rgba.Hex("#FFD23A");
        p.Fill(VectorPath.Polygon(top, centre, left), red);
        p.Fill(VectorPath.Polygon(top, right, centre), yellow);
        p.Fill(VectorPath.Polygon(centre, right, bottom), red);
        p.Fill(VectorPath.Polygon(left, centre, bottom), yellow);
        // The spars run along the seams between the quarters, so they and the outline must follow
        // the four fills.
        p.Outline(new VectorPath().MoveTo(50, 4).LineTo(50, 70).MoveTo(20, 32).LineTo(80, 32), new Stroke(2.5f, Rgba.Hex("#8A5A2A")));
        p.Outline(VectorPath.Polygon(top, right, bottom, left), new Stroke(3.5f, Edge(red)));
        Shine(p, 38, 22, 5, 3, -0.6f, 0.6f);
    }
}
