using System.Numerics;

namespace Tamko.Art;

/// <summary>Drawing helpers shared by the catalogue: placement, highlights, shadows and common outlines.</summary>
internal static class Sketch
{
    public static readonly Rgba Ink = Rgba.Hex("#3B2A4A");

    /// <summary>The outline colour that goes with a fill: the same hue, much darker.</summary>
    public static Rgba Edge(Rgba fill) => fill.Darker(0.5f);

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// A view of scenery that runs on past its edges (hills, clouds, a sea), kept to its box of
    /// <paramref name="w"/> x <paramref name="h"/> as a window shows a landscape.
    /// </summary>
    public static Picture InBox(float w, float h, Picture scenery) =>
        new Picture().Clip(VectorPath.Rect(0, 0, w, h), p => p.Add(scenery));

    public static Stroke Line(float width, Rgba color) => new(width, color);

    /// <summary>Draws a 100x100 design centred at (cx, cy) with the given size and rotation (radians).</summary>
    public static void Place(Picture p, Action<Picture> art, float cx, float cy, float size, float rotation = 0f)
    {
        var m = Matrix3x2.CreateTranslation(-50, -50)
            * Matrix3x2.CreateScale(size / 100f)
            * Matrix3x2.CreateRotation(rotation)
            * Matrix3x2.CreateTranslation(cx, cy);
        p.Group(m, art);
    }

    /// <summary>Draws in a frame rotated by <paramref name="angle"/> radians about (cx, cy).</summary>
    public static void Rotated(Picture p, float angle, float cx, float cy, Action<Picture> draw) =>
        p.Group(Matrix3x2.CreateRotation(angle, new Vector2(cx, cy)), draw);

    /// <summary>
    /// A soft elliptical spot of colour fading to nothing at its rim, optionally tilted by
    /// <paramref name="angle"/> radians; <paramref name="plateau"/> is the share of the radius kept at full strength.
    /// </summary>
    public static void Spot(Picture p, float cx, float cy, float rx, float ry, Rgba color, float angle = 0f, float plateau = 0f)
    {
        var squash = Matrix3x2.CreateScale(1f, ry / rx, new Vector2(cx, cy)) * Matrix3x2.CreateRotation(angle, new Vector2(cx, cy));
        p.Group(squash, s => s.Fill(VectorPath.Circle(cx, cy, rx), new RadialGradient(
            V(cx, cy),
            rx,
            new GradientStop(0f, color),
            new GradientStop(plateau, color),
            new GradientStop(1f, color.WithAlpha(0f)))));
    }

    /// <summary>A soft white shine on a glossy surface.</summary>
    public static void Shine(Picture p, float cx, float cy, float rx, float ry, float angle = 0f, float strength = 0.8f) =>
        Spot(p, cx, cy, rx, ry, Rgba.White.WithAlpha(strength), angle, 0.45f);

    /// <summary>A soft shadow on the ground under an object.</summary>
    public static void GroundShadow(Picture p, float cx, float cy, float rx, float ry, float strength = 0.25f) =>
        Spot(p, cx, cy, rx, ry, Rgba.Hex("#2A1840").WithAlpha(strength), 0f, 0.3f);

    /// <summary>
    /// Fills a shape made of overlapping parts with one outline around the whole: the parts are first
    /// stroked at double width, then filled over, so inner seams disappear and only the outer half shows.
    /// </summary>
    public static void Blob(Picture p, VectorPath parts, Paint fill, float outline, Rgba outlineColor)
    {
        p.Outline(parts, new Stroke(outline * 2, outlineColor));
        p.Fill(parts, fill);
    }

    /// <summary>Several paths merged into one (for <see cref="Blob"/>).</summary>
    public static VectorPath Union(params VectorPath[] parts)
    {
        var path = new VectorPath();
        foreach (var part in parts)
        {
            path.Append(part);
        }

        return path;
    }

    /// <summary>A radial fill that is lighter towards the upper left, giving roundness.</summary>
    public static RadialGradient Sphere(float cx, float cy, float r, Rgba color) => new(
        V(cx - r * 0.35f, cy - r * 0.4f),
        r * 1.45f,
        new GradientStop(0f, color.Lighter(0.35f)),
        new GradientStop(0.55f, color),
        new GradientStop(1f, color.Darker(0.25f)));

    /// <summary>A top-to-bottom fill from lighter to darker, for flat-ish shapes.</summary>
    public static LinearGradient Soft(float top, float bottom, Rgba color) =>
        LinearGradient.Vertical(top, bottom, color.Lighter(0.25f), color.Darker(0.12f));

    public static VectorPath Heart(float cx, float cy, float size)
    {
        // Designed around a 100-unit box, centred.
        float X(float x) => cx + (x - 50) * size / 100f;
        float Y(float y) => cy + (y - 52) * size / 100f;
        return new VectorPath()
            .MoveTo(X(50), Y(90))
            .CubicTo(X(44), Y(86), X(6), Y(62), X(6), Y(36))
            .CubicTo(X(6), Y(18), X(19), Y(8), X(32), Y(8))
            .CubicTo(X(42), Y(8), X(48), Y(15), X(50), Y(22))
            .CubicTo(X(52), Y(15), X(58), Y(8), X(68), Y(8))
            .CubicTo(X(81), Y(8), X(94), Y(18), X(94), Y(36))
            .CubicTo(X(94), Y(62), X(56), Y(86), X(50), Y(90))
            .Close();
    }

    /// <summary>A cartoon eye: white, dark pupil and a catch-light; looks slightly towards (lookX, lookY).</summary>
    public static void Eye(Picture p, float cx, float cy, float r, float lookX = 0f, float lookY = 0f)
    {
        p.Fill(VectorPath.Circle(cx + lookX * r * 0.25f, cy + lookY * r * 0.25f, r), Ink);
        p.Fill(VectorPath.Circle(cx + lookX * r * 0.25f - r * 0.32f, cy + lookY * r * 0.25f - r * 0.35f, r * 0.36f), Rgba.White);
        p.Fill(VectorPath.Circle(cx + lookX * r * 0.25f + r * 0.3f, cy + lookY * r * 0.25f + r * 0.32f, r * 0.14f), Rgba.White.WithAlpha(0.85f));
    }

    /// <summary>A smile arc from (x0, y) to (x1, y) dipping by <paramref name="depth"/>.</summary>
    public static void Smile(Picture p, float x0, float x1, float y, float depth, float width)
    {
        p.Outline(
            new VectorPath().MoveTo(x0, y).QuadTo((x0 + x1) / 2, y + depth * 2, x1, y),
            new Stroke(width, Ink));
    }

    /// <summary>Rosy cheeks.</summary>
    public static void Blush(Picture p, float cx, float cy, float r) =>
        Spot(p, cx, cy, r, r * 0.65f, Rgba.Hex("#FF6F8F").WithAlpha(0.75f), 0f, 0.2f);
}
