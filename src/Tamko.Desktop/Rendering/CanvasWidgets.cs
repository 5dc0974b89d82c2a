using System.Numerics;
using Raylib_cs;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;
using Color = Tamko.Platform.Rendering.Color;
using Image = Tamko.Platform.Ui.Image;
using RColor = Raylib_cs.Color;

namespace Tamko.Desktop.Rendering;

/// <summary>The canvas's widgets: images (pictures, or plain and rounded rectangles) with their outlines, and sliders.</summary>
internal sealed class CanvasWidgets
{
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
            float shownW = dest.Width * ScreenMath.PixelsPerUnitX(t), shownH = dest.Height * ScreenMath.PixelsPerUnitY(t);
            if (outline != null)
            {
                var silhouette = ArtRequest.For(image.Sprite, shownW, shownH, ArtLook.Silhouette);
                DrawContext.AroundOutline(outline, t, offset => _context.DrawArt(silhouette, t, ScreenMath.Offset(dest, offset), Tint.Premultiplied(outline.Color, state.Alpha)));
            }
            var request = ArtRequest.For(image.Sprite, shownW, shownH, state.Greyed ? ArtLook.Greyed : ArtLook.Normal);
            _context.DrawArt(request, t, dest, Tint.Premultiplied(Tint.Shaded(image.Color, state.Shade), state.Alpha));
            return;
        }
        if (_context.Surveying) return;
        _context.SetBlend(BlendMode.Alpha);
        ScreenMath.PushTransform(t);
        if (outline != null)
        {
            float d = outline.Distance;
            var around = new Rectangle(dest.X - d, dest.Y - d, dest.Width + 2 * d, dest.Height + 2 * d);
            FillRect(around, image.CornerRadius > 0 ? image.CornerRadius + d : 0, Tint.Straight(outline.Color, state.Alpha));
        }
        FillRect(dest, image.CornerRadius, Tint.Straight(color, state.Alpha));
        ScreenMath.PopTransform();
    }

    public void DrawSlider(UiRect rect, Slider slider, Matrix4x4 t, DrawState state)
    {
        if (_context.Surveying) return;
        var (min, max) = rect.LocalBounds();
        float w = max.X - min.X, h = max.Y - min.Y;
        float cy = -(min.Y + max.Y) / 2f;
        float value = Math.Clamp(slider.Normalized, 0f, 1f);
        _context.SetBlend(BlendMode.Alpha);
        ScreenMath.PushTransform(t);
        if (!slider.Interactive)
        {
            // A bar that only shows a value (the countdown): full height, no knob, and it warms from green
            // through orange to red as it runs out.
            var fill = value > 0.5f ? Color.Hex("#4CC73A") : value > 0.25f ? Color.Hex("#FF9F1C") : Color.Hex("#FF5A5F");
            FillRect(new Rectangle(min.X, cy - h / 2, w, h), h / 2, Tint.Straight(DrawContext.Look(Color.Hex("#2B2D42").WithAlpha(0.3f), state), state.Alpha));
            if (value > 0)
                FillRect(new Rectangle(min.X + 4, cy - h / 2 + 4, Math.Max(h - 8, (w - 8) * value), h - 8), (h - 8) / 2, Tint.Straight(DrawContext.Look(fill, state), state.Alpha));
            ScreenMath.PopTransform();
            return;
        }
        float knob = h * 0.5f;
        float left = min.X + knob, right = max.X - knob;
        float x = left + (right - left) * value;
        float trackH = h * 0.4f;
        FillRect(new Rectangle(min.X, cy - trackH / 2, w, trackH), trackH / 2, Tint.Straight(DrawContext.Look(Color.Hex("#2B2D42").WithAlpha(0.28f), state), state.Alpha));
        FillRect(new Rectangle(min.X, cy - trackH / 2, x - min.X, trackH), trackH / 2, Tint.Straight(DrawContext.Look(Color.Hex("#4CC73A"), state), state.Alpha));
        Raylib.DrawCircleV(new Vector2(x, cy), knob, Tint.Straight(DrawContext.Look(Color.Hex("#2B2D42").WithAlpha(0.45f), state), state.Alpha));
        Raylib.DrawCircleV(new Vector2(x, cy), knob * 0.84f, Tint.Straight(DrawContext.Look(Color.White, state), state.Alpha));
        ScreenMath.PopTransform();
    }

    private static void FillRect(Rectangle r, float radius, RColor color)
    {
        if (radius <= 0) { Raylib.DrawRectangleRec(r, color); return; }
        float roundness = Math.Min(1f, radius / (Math.Min(r.Width, r.Height) / 2f));
        Raylib.DrawRectangleRounded(r, roundness, 0, color);
    }
}
