/*
 * Computes, for one drawn thing at a time, a hash of its look and the window-pixel box it may
 * cover. Each hash starts with the transform and the inherited state, then takes the kind's own
 * values in a fixed order, since HashCode depends on order. Images, sliders and labels return only
 * the hash, and their box comes from a separate call that takes the rectangle and a margin;
 * particles, sprites and lines hand out their box with the hash. Nothing is kept between calls.
 * HashCode is seeded per process, so the results can be compared only within one run.
 */
using System.Numerics;
using Raylib_cs;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;
using Image = Tamko.Platform.Ui.Image;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// How each kind of thing looks, as a hash, and the window-pixel box it may cover: what <see cref="FrameChanges"/>
/// compares from frame to frame. Everything that changes the pixels a thing covers goes into its hash.
/// </summary>
internal static class DrawnLook
{
    /// <summary>The drawing frame (the 2D part of it: turn, scale, place) and what the parents pass down.</summary>
    public static void Frame(ref HashCode h, Matrix4x4 t, DrawState state)
    {
        // Only the 2D terms go in: M11 to M22 hold turn and scale, M41 and M42 the place. A change
        // in any other term of the matrix leaves the hash as it was.
        h.Add(t.M11); h.Add(t.M12); h.Add(t.M21); h.Add(t.M22); h.Add(t.M41); h.Add(t.M42);
        h.Add(state);
    }

    /// <summary>The box of a rectangle grown by <paramref name="grow"/> units all round.</summary>
    public static Rectangle Box(Matrix4x4 t, UiRect rect, float grow)
    {
        // The margin is added before the transform, so it scales and turns with the thing: local
        // bounds (-50, -20) to (50, 20) grown by 2 become (-52, -22) to (52, 22), which at scale 3
        // adds 6 pixels a side.
        var (min, max) = rect.LocalBounds();
        return ScreenMath.ScreenBounds(t, min - new Vector2(grow), max + new Vector2(grow));
    }

    public static int Image(Image image, Outline? outline, Matrix4x4 t, DrawState state, UiRect rect)
    {
        var h = new HashCode();
        Frame(ref h, t, state);
        h.Add(image.Sprite);
        h.Add(image.Color);
        h.Add(image.CornerRadius);
        Outlined(ref h, outline);
        // The matrix does not carry the rectangle's size, so a resize alone shows up only through
        // this.
        h.Add(rect.Size);
        return h.ToHashCode();
    }

    public static int Slider(Slider slider, Matrix4x4 t, DrawState state, UiRect rect)
    {
        var h = new HashCode();
        Frame(ref h, t, state);
        h.Add(slider.Normalized);
        h.Add(slider.Interactive);
        h.Add(rect.Size);
        return h.ToHashCode();
    }

    public static int Label(Label label, Outline? outline, Matrix4x4 t, DrawState state, UiRect rect, int language)
    {
        var h = new HashCode();
        Frame(ref h, t, state);
        h.Add(label.Text);
        h.Add(label.Color);
        h.Add(label.FontSize);
        h.Add(label.Bold);
        h.Add(label.Alignment);
        h.Add(label.Wrap);
        h.Add(label.ShrinkToFit);
        // A label's own language wins over the one passed in, so switching the latter changes the
        // hash only of labels that set none.
        h.Add(label.Language ?? language);
        Outlined(ref h, outline);
        h.Add(rect.Size);
        return h.ToHashCode();
    }

    /// <summary>A burst that has particles changes every frame; its box is the one around them.</summary>
    public static int Particles(ParticleBurst burst, Matrix4x4 t, DrawState state, out Rectangle box)
    {
        var h = new HashCode();
        Frame(ref h, t, state);
        var particles = burst.Particles;
        h.Add(particles.Count);
        // Inverted extremes, so the first particle sets all four edges.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        // The larger axis scale keeps the box wide enough under uneven scaling: at 2 by 3, a size
        // of 4 reaches 12 pixels each way.
        float scale = Math.Max(ScreenMath.PixelsPerUnitX(t), ScreenMath.PixelsPerUnitY(t));
        for (int i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            h.Add(p.Age);
            // Particle positions have y upwards, hence the sign flip before the transform.
            // Position and size shape only the box; in the hash, age stands for the movement.
            var at = Vector2.Transform(new Vector2(p.Position.X, -p.Position.Y), t);
            float r = p.Size * scale;
            x0 = Math.Min(x0, at.X - r); y0 = Math.Min(y0, at.Y - r);
            x1 = Math.Max(x1, at.X + r); y1 = Math.Max(y1, at.Y + r);
        }
        // Without particles the extremes are still inverted, so an empty box is given instead.
        box = particles.Count == 0 ? default : new Rectangle(x0, y0, x1 - x0, y1 - y0);
        return h.ToHashCode();
    }

    public static int Sprite(SpriteRenderer sprite, Matrix4x4 t, DrawState state, out Rectangle box)
    {
        var h = new HashCode();
        Frame(ref h, t, state);
        h.Add(sprite.Sprite);
        h.Add(sprite.Color);
        h.Add(sprite.Size);
        // The sprite is centred on its origin, so its bounds are half the size either way and need
        // no y flip.
        var half = new Vector2(sprite.Size.X / 2f, sprite.Size.Y / 2f);
        box = ScreenMath.ScreenBounds(t, -half, half);
        return h.ToHashCode();
    }

    public static int Line(LineRenderer line, Matrix4x4 t, DrawState state, out Rectangle box)
    {
        var h = new HashCode();
        Frame(ref h, t, state);
        h.Add(line.StartColor); h.Add(line.EndColor); h.Add(line.StartWidth); h.Add(line.EndWidth);
        h.Add(line.Material?.Additive);
        // The colour is read only when the material has it; otherwise it adds nothing to the hash.
        if (line.Material is { } m && m.HasColor("_Color")) h.Add(m.GetColor("_Color"));
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        // The wider end's full width is used as the margin around every point, whichever end it is
        // nearer.
        float r = Math.Max(line.StartWidth, line.EndWidth) * Math.Max(ScreenMath.PixelsPerUnitX(t), ScreenMath.PixelsPerUnitY(t));
        var points = line.Points;
        for (int i = 0; i < points.Count; i++)
        {
            h.Add(points[i]);
            var at = Vector2.Transform(new Vector2(points[i].X, -points[i].Y), t);
            x0 = Math.Min(x0, at.X - r); y0 = Math.Min(y0, at.Y - r);
            x1 = Math.Max(x1, at.X + r); y1 = Math.Max(y1, at.Y + r);
        }
        box = points.Count == 0 ? default : new Rectangle(x0, y0, x1 - x0, y1 - y0);
        return h.ToHashCode();
    }

    private static void Outlined(ref HashCode h, Outline? outline)
    {
        // No outline adds nothing, so gaining or losing one changes the sequence of hashed values.
        if (outline == null) return;
        h.Add(outline.Color);
        h.Add(outline.Distance);
    }
}
