/*
 * Draws the interface pictures as vector art and lists them by name in Entries. Sized pictures
 * come from methods that take a width and a height and return a new Picture, with rims, depths and
 * radii worked out from those sides, so the look scales. Boxed ones paint on a Picture handed to
 * them, in fixed coordinates laid out round (50, 50). Layers go down back to front, so the order
 * of the calls is part of the look. PanelLook holds the measures that Panel and PanelInside share,
 * and no method keeps state between calls.
 */
using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>Buttons, panels, tiles, stars, hearts, the timer bar and feedback marks.</summary>
internal static class UiArt
{
    /// <summary>
    /// The list is built anew at each read. Button colours are parsed inside the lambdas, so when a
    /// picture is drawn and not when the list is made.
    /// </summary>
    public static IEnumerable<ArtEntry> Entries =>
    [
        new("button.green", 400, 140, (w, h) => Button(w, h, Rgba.Hex("#4CC73A"))),
        new("button.blue", 400, 140, (w, h) => Button(w, h, Rgba.Hex("#3E9BF5"))),
        new("button.orange", 400, 140, (w, h) => Button(w, h, Rgba.Hex("#FF9620"))),
        new("button.pink", 400, 140, (w, h) => Button(w, h, Rgba.Hex("#FF5FA8"))),
        new("button.purple", 400, 140, (w, h) => Button(w, h, Rgba.Hex("#9B63F2"))),
        new("button.yellow", 400, 140, (w, h) => Button(w, h, Rgba.Hex("#FFCB2E"))),
        new("button.round.blue", 160, 160, (w, h) => RoundButton(w, h, Rgba.Hex("#3E9BF5"))),
        new("panel", 800, 600, Panel),
        new("panel.dark", 800, 600, DarkPanel),
        new("tile.answer", 200, 200, AnswerTile),
        new("tile.slot", 200, 200, SlotTile),
        new("bar.back", 600, 48, BarBack),
        new("bar.fill", 600, 48, BarFill),
        ArtEntry.Boxed("heart", 128, p => HeartIcon(p, false)),
        ArtEntry.Boxed("heart.empty", 128, p => HeartIcon(p, true)),
        ArtEntry.Boxed("mark.heart", 128, HeartMark),
        ArtEntry.Boxed("star.yellow", 160, p => Star(p, StarKind.Yellow)),
        ArtEntry.Boxed("star.white", 160, p => Star(p, StarKind.White)),
        ArtEntry.Boxed("star.dark", 160, p => Star(p, StarKind.Dark)),
        ArtEntry.Boxed("check", 160, Check),
        ArtEntry.Boxed("cross", 160, Cross),
        new("glow", 256, 256, Glow),
        new("confetti", 400, 400, Confetti),
    ];

    /// <summary>
    /// Yellow and White have cases of their own in Star and Dark takes the default branch, so a
    /// kind added here is drawn dark until it gets a case.
    /// </summary>
    private enum StarKind
    {
        Yellow,
        White,
        Dark,
    }

    /// <summary>
    /// Measures follow the shorter side, so a wide button keeps the rim and corners of a narrow one
    /// of the same height. At 400 x 140 the line is 7, the depth 14 and the corner radius 44.8.
    /// </summary>
    private static Picture Button(float w, float h, Rgba color)
    {
        var p = new Picture();
        var s = Math.Min(w, h);
        var line = s * 0.05f;
        var depth = s * 0.1f;
        var r = s * 0.32f;
        var i = line / 2;
        // The dark base has the body's size but lies 0.4 of the depth lower. At height 140 it ends
        // at 136.5 and the body's path at 130.9, so a sliver shows under the rim.
        p.Fill(VectorPath.RoundedRect(i, i + depth * 0.4f, w - 2 * i, h - 2 * i - depth * 0.4f, r), Edge(color));
        p.Draw(VectorPath.RoundedRect(i, i, w - 2 * i, h - 2 * i - depth * 0.4f, r), color.Darker(0.22f), line, Edge(color));
        var (fx, fy) = (line, line);
        var fw = w - 2 * line;
        // Taking the whole depth off the face's height leaves a band of the darker body below it,
        // which makes the button look raised. At height 140 the face runs from 7 to 119.
        var fh = h - 2 * line - depth;
        p.Fill(VectorPath.RoundedRect(fx, fy, fw, fh, r - line / 2), LinearGradient.Vertical(
            fy, fy + fh, new GradientStop(0f, color.Lighter(0.35f)), new GradientStop(0.6f, color), new GradientStop(1f, color.Darker(0.05f))));
        // The gloss is inset by a share of the corner radius, or by a tenth of the face's width if
        // that is less, so a narrow button keeps most of its gloss.
        var gy = fy + fh * 0.07f;
        var gh = fh * 0.42f;
        p.Fill(
            VectorPath.RoundedRect(fx + Math.Min(r * 0.45f, fw * 0.1f), gy, fw - 2 * Math.Min(r * 0.45f, fw * 0.1f), gh, gh / 2),
            LinearGradient.Vertical(gy, gy + gh, Rgba.White.WithAlpha(0.55f), Rgba.White.WithAlpha(0.06f)));
        p.Fill(VectorPath.Circle(fx + Math.Min(r * 0.55f, fw * 0.12f), fy + fh * 0.3f, s * 0.04f), Rgba.White.WithAlpha(0.9f));
        return p;
    }

    internal static Picture RoundButton(float w, float h, Rgba color)
    {
        var p = new Picture();
        var s = Math.Min(w, h);
        var (cx, cy) = (w / 2, h / 2);
        var line = s * 0.05f;
        var depth = s * 0.07f;
        var r = s / 2 - line / 2;
        p.Fill(VectorPath.Circle(cx, cy + depth * 0.2f, r), Edge(color));
        p.Draw(VectorPath.Circle(cx, cy, r), color.Darker(0.22f), line, Edge(color));
        // Half the depth comes off the face's radius and its centre rises by the same half, so its
        // top still meets the rim and the whole depth shows below. At 160 the face spans 8 to
        // 140.8 and the rim's inner edge lies at 8 and 152.
        var fr = r - line / 2 - depth / 2;
        var fcy = cy - depth / 2;
        p.Fill(VectorPath.Circle(cx, fcy, fr), LinearGradient.Vertical(
            fcy - fr, fcy + fr, new GradientStop(0f, color.Lighter(0.35f)), new GradientStop(0.6f, color), new GradientStop(1f, color.Darker(0.05f))));
        // The gradient's ends are the ellipse's own top and bottom: 0.48 + 0.36 = 0.84 and 0.48 -
        // 0.36 = 0.12 of the face's radius above its centre. Change them together.
        p.Fill(
            VectorPath.Ellipse(cx, fcy - fr * 0.48f, fr * 0.62f, fr * 0.36f),
            LinearGradient.Vertical(fcy - fr * 0.84f, fcy - fr * 0.12f, Rgba.White.WithAlpha(0.6f), Rgba.White.WithAlpha(0.05f)));
        p.Fill(VectorPath.Circle(cx - fr * 0.5f, fcy - fr * 0.45f, s * 0.04f), Rgba.White.WithAlpha(0.9f));
        return p;
    }

    /// <summary>The panel's corner radius, rim line and the shadow under it, for a panel of w x h.</summary>
    private static (float Radius, float Line, float Shadow) PanelLook(float w, float h)
    {
        // At 800 x 600 the line would be 13.2 and is held to 10, the radius 72 is held to 64, and
        // the shadow is 16.
        var s = Math.Min(w, h);
        var line = Math.Clamp(s * 0.022f, 2f, 10f);
        return (Math.Min(s * 0.12f, 64f), line, line * 1.6f);
    }

    /// <summary>The part of a panel inside the white line along its rim.</summary>
    public static RoundedArea PanelInside(float w, float h)
    {
        // Follows the white line that Panel draws: the same inset, then half that line's width
        // further in. At 800 x 600 the area runs from 24.25 to 775.75 across and to 559.75 down,
        // with radius 44.75. The inset, the 0.45 and the radius must stay in step with Panel, or
        // content will overlap the line or stand off from it.
        var (r, line, shadow) = PanelLook(w, h);
        var inset = line * 2.2f;
        var half = line * 0.45f / 2;
        return new RoundedArea(inset + half, inset + half, w - inset - half, h - inset - shadow - half, Math.Max(0, r - inset + line / 2 - half));
    }

    /// <summary>
    /// The body stops short of the bottom by the shadow's height, and the shadow is the same shape
    /// moved down by as much, so both stay inside the picture.
    /// </summary>
    private static Picture Panel(float w, float h)
    {
        var p = new Picture();
        var (r, line, shadow) = PanelLook(w, h);
        var i = line / 2;
        p.Fill(VectorPath.RoundedRect(i, i + shadow, w - 2 * i, h - 2 * i - shadow, r), Rgba.Hex("#5B3E7A").WithAlpha(0.28f));
        p.Draw(
            VectorPath.RoundedRect(i, i, w - 2 * i, h - 2 * i - shadow, r),
            LinearGradient.Vertical(0, h, Rgba.Hex("#FFFDF6"), Rgba.Hex("#FFF0D2")),
            line,
            Rgba.Hex("#E9BE86"));
        // The radius shrinks by the distance between the two paths, inset - i, which keeps the
        // white line's corners concentric with the rim's.
        var inset = line * 2.2f;
        p.Outline(
            VectorPath.RoundedRect(inset, inset, w - 2 * inset, h - 2 * inset - shadow, r - inset + i),
            new Stroke(line * 0.45f, Rgba.White.WithAlpha(0.9f)));
        return p;
    }

    /// <summary>
    /// Works out its own, thinner line and has no shadow, so PanelInside does not describe this
    /// panel. Fill and rim are both translucent, and what lies behind shows through.
    /// </summary>
    private static Picture DarkPanel(float w, float h)
    {
        var p = new Picture();
        var s = Math.Min(w, h);
        var r = Math.Min(s * 0.12f, 64f);
        var line = Math.Clamp(s * 0.012f, 1.5f, 6f);
        p.Draw(
            VectorPath.RoundedRect(line / 2, line / 2, w - line, h - line, r),
            LinearGradient.Vertical(0, h, Rgba.Hex("#2A1F4D").WithAlpha(0.8f), Rgba.Hex("#160F2E").WithAlpha(0.86f)),
            line,
            Rgba.White.WithAlpha(0.22f));
        return p;
    }

    /// <summary>
    /// Three layers: a dark base, a blue body and a pale face. Body and face both give up half the
    /// depth, so the blue rim is even all round: at 200 it is 7 wide at the top and at the bottom.
    /// </summary>
    private static Picture AnswerTile(float w, float h)
    {
        var p = new Picture();
        var s = Math.Min(w, h);
        var line = s * 0.035f;
        var rim = s * 0.07f;
        var depth = s * 0.07f;
        var r = s * 0.22f;
        var i = line / 2;
        var rimColor = Rgba.Hex("#4E9DF7");
        p.Fill(VectorPath.RoundedRect(i, i + depth, w - 2 * i, h - 2 * i - depth, r), Edge(rimColor));
        p.Draw(VectorPath.RoundedRect(i, i, w - 2 * i, h - 2 * i - depth * 0.5f, r), Sketch.Soft(0, h, rimColor), line, Edge(rimColor));
        var (fx, fy) = (rim, rim);
        var fw = w - 2 * rim;
        var fh = h - 2 * rim - depth * 0.5f;
        p.Fill(VectorPath.RoundedRect(fx, fy, fw, fh, r - rim + i), LinearGradient.Vertical(fy, fy + fh, Rgba.Hex("#FFFFFF"), Rgba.Hex("#FFF1D6")));
        p.Fill(VectorPath.RoundedRect(fx + fw * 0.1f, fy + fh * 0.06f, fw * 0.8f, fh * 0.22f, fh * 0.11f), Rgba.White.WithAlpha(0.8f));
        return p;
    }

    private static Picture SlotTile(float w, float h)
    {
        var p = new Picture();
        var s = Math.Min(w, h);
        var line = s * 0.045f;
        var r = s * 0.22f;
        // The inset is the whole line width, not half as in the other tiles and panels, so a
        // margin of half a line stays clear outside the dashes.
        var i = line;
        p.Fill(VectorPath.RoundedRect(i, i, w - 2 * i, h - 2 * i, r), Rgba.Hex("#FFFFFF").WithAlpha(0.42f));
        // The shade covers the top 35% only, as if the slot were sunk. RoundedRect limits its
        // radius to half that height: at 200 the 35.2 asked for becomes 29.96.
        p.Fill(VectorPath.RoundedRect(i * 1.6f, i * 1.6f, w - 3.2f * i, (h - 3.2f * i) * 0.35f, r * 0.8f), Rgba.Hex("#6D5BA8").WithAlpha(0.08f));
        p.Outline(
            VectorPath.RoundedRect(i, i, w - 2 * i, h - 2 * i, r),
            new Stroke(line, Rgba.Hex("#6D5BA8").WithAlpha(0.75f), s * 0.07f, s * 0.06f));
        return p;
    }

    private static Picture BarBack(float w, float h)
    {
        var p = new Picture();
        var line = h * 0.08f;
        // This is exactly half the height of the inset shape, so the ends are full half circles.
        var r = h / 2 - line / 2;
        p.Draw(VectorPath.RoundedRect(line / 2, line / 2, w - line, h - line, r), Rgba.Hex("#3A2A6B").WithAlpha(0.55f), line, Rgba.White.WithAlpha(0.85f));
        p.Fill(
            VectorPath.RoundedRect(line * 1.5f, line * 1.5f, w - line * 3, (h - line * 3) * 0.4f, (h - line * 3) * 0.2f),
            Rgba.Black.WithAlpha(0.15f));
        return p;
    }

    /// <summary>
    /// Uses the same line, inset and radius as BarBack, so at equal sizes the fill covers the back
    /// exactly.
    /// </summary>
    private static Picture BarFill(float w, float h)
    {
        var p = new Picture();
        var line = h * 0.08f;
        var color = Rgba.Hex("#6FD63F");
        var r = h / 2 - line / 2;
        p.Draw(
            VectorPath.RoundedRect(line / 2, line / 2, w - line, h - line, r),
            LinearGradient.Vertical(0, h, new GradientStop(0f, color.Lighter(0.3f)), new GradientStop(0.55f, color), new GradientStop(1f, color.Darker(0.2f))),
            line,
            Edge(color));
        // The gloss width is held at zero or more because RoundedRect clamps its radius to half
        // the shorter side, and Math.Clamp throws when that limit is negative. At 10 x 48 the
        // width would be 10 - 7.68 - 4 = -1.68.
        var gh = (h - line * 2) * 0.32f;
        p.Fill(
            VectorPath.RoundedRect(line + Math.Min(h * 0.3f, w * 0.2f), line * 1.6f, Math.Max(0, w - line * 2 - 2 * Math.Min(h * 0.3f, w * 0.2f)), gh, gh / 2),
            Rgba.White.WithAlpha(0.55f));
        return p;
    }

    /// <summary>
    /// Both states use the same heart path and rim width, so one can take the other's place without
    /// a shift in outline.
    /// </summary>
    private static void HeartIcon(Picture p, bool empty)
    {
        if (empty)
        {
            p.Draw(Heart(50, 52, 88), LinearGradient.Vertical(8, 92, Rgba.Hex("#E6E3EF"), Rgba.Hex("#C2BDD3")), 6, Rgba.Hex("#7E7898"));
            Shine(p, 30, 32, 9, 6, -0.6f, 0.6f);
            return;
        }

        p.Draw(
            Heart(50, 52, 88),
            new RadialGradient(V(36, 32), 70, new GradientStop(0f, Rgba.Hex("#FF8A98")), new GradientStop(0.45f, Rgba.Hex("#F5364F")), new GradientStop(1f, Rgba.Hex("#B8163A"))),
            6,
            Rgba.Hex("#84102E"));
        Shine(p, 30, 31, 10, 6.5f, -0.65f, 0.85f);
        p.Fill(VectorPath.Circle(70, 28, 3.2f), Rgba.White.WithAlpha(0.75f));
    }

    /// <summary>A white heart with a dark rim: the mark that tells the red paint from the others by its shape.</summary>
    private static void HeartMark(Picture p) => p.Draw(Heart(50, 52, 80), Rgba.White, 9, Rgba.Hex("#2B2D42"));

    private static void Star(Picture p, StarKind kind)
    {
        // The centre is at 54 because a star with one tip up reaches further up than down: before
        // rounding, its tips lie at 7 and about 92, which balances it in the box.
        var path = VectorPath.Star(50, 54, 47, 23, 5, 0.38f);
        switch (kind)
        {
            case StarKind.Yellow:
                p.Draw(
                    path,
                    new RadialGradient(V(42, 40), 60, new GradientStop(0f, Rgba.Hex("#FFF6A8")), new GradientStop(0.4f, Rgba.Hex("#FFD327")), new GradientStop(1f, Rgba.Hex("#F59A00"))),
                    5,
                    Rgba.Hex("#B86200"));
                p.Fill(VectorPath.Star(50, 54, 30, 14, 5, 0.38f), Rgba.Hex("#FFE45C").WithAlpha(0.5f));
                Shine(p, 38, 36, 9, 5, -0.6f, 0.9f);
                break;
            case StarKind.White:
                // A star still to earn is hollow: a thick rim round a faint inside, so it is told from a gold
                // one by its outline as well as its colour.
                p.Draw(path, Rgba.White.WithAlpha(0.3f), 11, Rgba.Hex("#A3A9BE"));
                p.Outline(path, new Stroke(4, Rgba.White));
                break;
            default:
                p.Draw(path, LinearGradient.Vertical(8, 96, Rgba.Hex("#6E6A86"), Rgba.Hex("#55516C")), 5, Rgba.Hex("#3A3750"));
                break;
        }
    }

    private static void Check(Picture p)
    {
        // The same path is stroked twice, 22 wide and then 13, which leaves a dark rim of 4.5 on
        // each side. The thin highlight follows the short arm only.
        var tick = VectorPath.Polyline(V(18, 54), V(40, 76), V(82, 26));
        p.Outline(tick, new Stroke(22, Rgba.Hex("#1C7A22")));
        p.Outline(tick, new Stroke(13, LinearGradient.Vertical(20, 80, Rgba.Hex("#8CEB5A"), Rgba.Hex("#3DBB2E"))));
        p.Outline(VectorPath.Polyline(V(22, 52), V(40, 70)), new Stroke(3.5f, Rgba.White.WithAlpha(0.6f)));
    }

    private static void Cross(Picture p)
    {
        // Both arms are contours of one path, so the dark stroke of both lies under the bright
        // stroke of both. Drawn arm by arm, the second one's dark rim would cut across the first.
        var x = new VectorPath().MoveTo(24, 24).LineTo(76, 76).MoveTo(76, 24).LineTo(24, 76);
        p.Outline(x, new Stroke(22, Rgba.Hex("#9A1420")));
        p.Outline(x, new Stroke(13, LinearGradient.Vertical(20, 80, Rgba.Hex("#FF7A7A"), Rgba.Hex("#E8262E"))));
        p.Outline(VectorPath.Line(28, 26, 44, 42), new Stroke(3.5f, Rgba.White.WithAlpha(0.6f)));
    }

    private static Picture Glow(float w, float h)
    {
        var p = new Picture();
        // A circle as wide as the picture is scaled in height by h / w about the centre, which
        // flattens its gradient with it: at 400 x 200 it becomes an ellipse 400 by 200. The last
        // stop is fully clear, so the glow has no hard edge.
        p.Group(Matrix3x2.CreateScale(1f, h / w, new Vector2(w / 2, h / 2)), g => g.Fill(
            VectorPath.Circle(w / 2, h / 2, w / 2),
            new RadialGradient(
                V(w / 2, h / 2),
                w / 2,
                new GradientStop(0f, Rgba.Hex("#FFFFF0").WithAlpha(0.95f)),
                new GradientStop(0.3f, Rgba.Hex("#FFF3A0").WithAlpha(0.6f)),
                new GradientStop(0.65f, Rgba.Hex("#FFE066").WithAlpha(0.22f)),
                new GradientStop(1f, Rgba.Hex("#FFD84D").WithAlpha(0f)))));
        return p;
    }

    /// <summary>
    /// The order matters: Confetti picks colours by i % 6 and shapes by i % 3, so each colour keeps
    /// to one shape. The first and fourth are rectangles, the second and fifth balls, the third and
    /// sixth ribbons.
    /// </summary>
    private static readonly string[] ConfettiColours = ["#FF4D6D", "#FFC83D", "#3EC7F5", "#6BD64A", "#A66BFF", "#FF8C2E"];

    private static Picture Confetti(float w, float h)
    {
        var p = new Picture();
        var colors = ConfettiColours.Select(Rgba.Hex).ToArray();
        // The fixed seed gives the same scatter at each drawing. Every piece takes four numbers in
        // the order x, y, angle, size, so an added or moved draw changes the pieces after it.
        var random = new Random(20240607);
        var s = Math.Min(w, h);
        for (var i = 0; i < 26; i++)
        {
            var color = colors[i % colors.Length];
            // At 400 the centres lie from 24 to 376, clear of the edges.
            var x = (float)random.NextDouble() * (w - s * 0.12f) + s * 0.06f;
            var y = (float)random.NextDouble() * (h - s * 0.12f) + s * 0.06f;
            // Half a turn covers every tilt, as each of the three outlines looks the same turned
            // by 180 degrees.
            var angle = (float)random.NextDouble() * MathF.PI;
            var size = s * (0.035f + (float)random.NextDouble() * 0.025f);
            // The lambda reads the loop's own i, so it has to run before the loop moves on.
            Rotated(p, angle, x, y, g =>
            {
                switch (i % 3)
                {
                    case 0:
                        g.Fill(VectorPath.RoundedRect(x - size, y - size * 0.45f, size * 2, size * 0.9f, size * 0.3f), Soft(y - size, y + size, color));
                        break;
                    case 1:
                        g.Fill(VectorPath.Circle(x, y, size * 0.7f), Sphere(x, y, size * 0.7f, color));
                        break;
                    default:
                        g.Outline(
                            new VectorPath().MoveTo(x - size * 1.2f, y).QuadTo(x - size * 0.6f, y - size, x, y).QuadTo(x + size * 0.6f, y + size, x + size * 1.2f, y),
                            new Stroke(size * 0.55f, color));
                        break;
                }
            });
        }

        return p;
    }
}
