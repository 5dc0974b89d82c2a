/*
 * Draws canvas images and sliders in a y-down local frame, flipping the y-up bounds of each
 * rectangle and leaving the matrix t to place the result in the window. Sprites go through DrawArt
 * as one textured quad, while plain rectangles and slider parts go through FillRect and Circle,
 * which take round edges from a disc texture sized by DiscFor. Later calls cover earlier ones, so
 * outlines and tracks are drawn first. During a survey the same paths run, but they only note the
 * textures needed.
 */
using System.Numerics;
using Raylib_cs;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;
using Color = Tamko.Platform.Rendering.Color;
using Image = Tamko.Platform.Ui.Image;
using RColor = Raylib_cs.Color;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// The canvas's widgets: images (pictures, or plain and rounded rectangles) with their outlines, and sliders.
/// Round edges come from the art kit's anti-aliased disc (<see cref="RoundedBox"/>).
/// </summary>
internal sealed class CanvasWidgets
{
    /// <summary>The art-kit picture whose quarters round the corners of rectangles.</summary>
    public const string Disc = "plain.disc";

    private static readonly Color Track = Color.Hex("#2B2D42");
    private static readonly Color Green = Color.Hex("#4CC73A");
    private static readonly Color Orange = Color.Hex("#FF9F1C");
    private static readonly Color Red = Color.Hex("#FF5A5F");

    private readonly DrawContext _context;

    public CanvasWidgets(DrawContext context) => _context = context;

    public void DrawImage(UiRect rect, Image image, Matrix4x4 t, DrawState state, Outline? outline)
    {
        var (min, max) = rect.LocalBounds();
        var dest = new Rectangle(min.X, -max.Y, max.X - min.X, max.Y - min.Y);
        if (dest.Width <= 0 || dest.Height <= 0) return;
        var color = DrawContext.Look(image.Color, state);
        if (image.Sprite != null)
        {
            // Size on the window, not in canvas units, so that the picture asked for suits the
            // scale it is shown at.
            float shownW = dest.Width * ScreenMath.PixelsPerUnitX(t), shownH = dest.Height * ScreenMath.PixelsPerUnitY(t);
            if (outline is { Distance: > 0 })
            {
                // The outline is the silhouette grown by its width, painted once: one picture under the picture.
                var silhouette = ArtRequest.For(image.Sprite, shownW, shownH, ArtLook.Silhouette);
                // Painted pixels per canvas unit, used to convert the outline's width to pixels
                // and the margin back to units. At 1.5, a distance of 3 is 4.5 pixels, or 18
                // quarters; for 4.5 outline pixels Margin gives 6, which is 4 units on every side.
                float painted = silhouette.Width / dest.Width;
                silhouette = silhouette with { OutlineQuarters = Math.Max(1, (int)MathF.Round(outline.Distance * painted * 4f)) };
                float margin = CoverageSpread.Margin(silhouette.OutlinePixels) / painted;
                var around = new Rectangle(dest.X - margin, dest.Y - margin, dest.Width + 2 * margin, dest.Height + 2 * margin);
                _context.DrawArt(silhouette, t, around, Tint.Premultiplied(outline.Color, state.Alpha));
            }
            // Greying is chosen in the request, so the tint below carries only the shade and
            // alpha.
            var request = ArtRequest.For(image.Sprite, shownW, shownH, state.Greyed ? ArtLook.Greyed : ArtLook.Normal);
            _context.DrawArt(request, t, dest, Tint.Premultiplied(Tint.Shaded(image.Color, state.Shade), state.Alpha));
            return;
        }
        if (outline != null)
        {
            float d = outline.Distance;
            var around = new Rectangle(dest.X - d, dest.Y - d, dest.Width + 2 * d, dest.Height + 2 * d);
            // Adding the distance to the radius keeps both curves concentric (radius 10 and
            // distance 3 give 13); square corners stay square.
            FillRect(t, around, image.CornerRadius > 0 ? image.CornerRadius + d : 0, outline.Color, state.Alpha);
        }
        FillRect(t, dest, image.CornerRadius, color, state.Alpha);
    }

    public void DrawSlider(UiRect rect, Slider slider, Matrix4x4 t, DrawState state)
    {
        var (min, max) = rect.LocalBounds();
        float w = max.X - min.X, h = max.Y - min.Y;
        float cy = -(min.Y + max.Y) / 2f;
        float value = Math.Clamp(slider.Normalized, 0f, 1f);
        if (!slider.Interactive)
        {
            // A bar that only shows a value (the countdown): full height, no knob, and it warms from green
            // through orange to red as it runs out.
            var fill = value > 0.5f ? Green : value > 0.25f ? Orange : Red;
            FillRect(t, new Rectangle(min.X, cy - h / 2, w, h), h / 2, DrawContext.Look(Track.WithAlpha(0.3f), state), state.Alpha);
            // The fill sits 4 units inside the bar and is at least as wide as high, so its round
            // ends keep their shape: in a 200 by 24 bar, 0.05 gives 9.6, raised to 16.
            if (value > 0)
                FillRect(t, new Rectangle(min.X + 4, cy - h / 2 + 4, Math.Max(h - 8, (w - 8) * value), h - 8), (h - 8) / 2, DrawContext.Look(fill, state), state.Alpha);
            return;
        }
        // The knob's centre travels between points one radius in from the ends, so it never leaves
        // the rectangle: 200 by 40 at 0.25 puts it 20 + 160 * 0.25 = 60 from the left.
        float knob = h * 0.5f;
        float left = min.X + knob, right = max.X - knob;
        float x = left + (right - left) * value;
        float trackH = h * 0.4f;
        FillRect(t, new Rectangle(min.X, cy - trackH / 2, w, trackH), trackH / 2, DrawContext.Look(Track.WithAlpha(0.28f), state), state.Alpha);
        FillRect(t, new Rectangle(min.X, cy - trackH / 2, x - min.X, trackH), trackH / 2, DrawContext.Look(Green, state), state.Alpha);
        // The white disc covers all but the outer 16% of this one's radius, which remains as a
        // rim.
        Circle(t, new Vector2(x, cy), knob, DrawContext.Look(Track.WithAlpha(0.45f), state), state.Alpha);
        Circle(t, new Vector2(x, cy), knob * 0.84f, DrawContext.Look(Color.White, state), state.Alpha);
    }

    /// <summary>A rectangle of the frame, with round corners of <paramref name="radius"/> when it has them.</summary>
    private void FillRect(Matrix4x4 t, Rectangle r, float radius, Color color, float alpha)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        // At most half the shorter side, so opposite corners cannot overlap: a 40 by 10 box with
        // radius 8 gets 5.
        float k = Math.Min(radius, Math.Min(r.Width, r.Height) / 2f);
        if (k <= 0)
        {
            // This branch needs no texture, so it must check for a survey itself; the rounded one
            // stops at TryTexture.
            if (_context.Surveying) return;
            // The tint is already multiplied by alpha; ordinary alpha blending would apply it
            // twice.
            _context.SetBlend(BlendMode.AlphaPremultiply);
            ScreenMath.PushTransform(t);
            Raylib.DrawRectangleRec(r, Tint.Premultiplied(color, alpha));
            ScreenMath.PopTransform();
            _context.Census?.Add(PrimitiveKind.Rectangle, t, r);
            return;
        }
        if (!_context.TryTexture(DiscFor(k, t), out var disc)) return;
        _context.SetBlend(BlendMode.AlphaPremultiply);
        ScreenMath.PushTransform(t);
        RoundedBox.Draw(disc, r, k, Tint.Premultiplied(color, alpha));
        ScreenMath.PopTransform();
        _context.Census?.Add(PrimitiveKind.RoundedRectangle, t, r, Math.Min(1f, k / (Math.Min(r.Width, r.Height) / 2f)));
    }

    private void Circle(Matrix4x4 t, Vector2 centre, float radius, Color color, float alpha)
    {
        // Leaves before the transform is pushed, so the matrix stack stays balanced when no disc
        // is available.
        if (!_context.TryTexture(DiscFor(radius, t), out var disc)) return;
        var box = new Rectangle(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);
        _context.SetBlend(BlendMode.AlphaPremultiply);
        ScreenMath.PushTransform(t);
        RoundedBox.Disc(disc, box, Tint.Premultiplied(color, alpha));
        ScreenMath.PopTransform();
        _context.Census?.Add(PrimitiveKind.Circle, t, box);
    }

    /// <summary>The disc whose quarters make corners of <paramref name="radius"/> (in the frame's units) as many window pixels wide as they are shown.</summary>
    private static ArtRequest DiscFor(float radius, Matrix4x4 t)
    {
        // The diameter under the larger of the two scales: radius 10 at 1.5 by 2 pixels per unit
        // asks for 40.
        float pixels = 2 * radius * Math.Max(ScreenMath.PixelsPerUnitX(t), ScreenMath.PixelsPerUnitY(t));
        int size = SizeBuckets.Bucket(Math.Max(2f, pixels));
        return new ArtRequest(Disc, size, size, (0f, 0f, 1f, 1f), size, size, ArtLook.Normal);
    }
}
