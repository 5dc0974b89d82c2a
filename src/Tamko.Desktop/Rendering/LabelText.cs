using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// The labels' text: the font of the label's language at the pixel size it is shown, the lines and letter size
/// that fit its rectangle (<see cref="TextLayout"/>, kept per label until its text or box changes), aligned and
/// set on whole window pixels.
/// </summary>
internal sealed class LabelText
{
    private readonly DrawContext _context;
    private readonly Func<int> _language;
    private readonly ConditionalWeakTable<Label, LaidOutText> _layouts = new();

    private sealed record LaidOutText(string Text, float Size, float Width, float Height, bool Wrap, bool Shrink, string File, TextLayout.Result Result);

    public LabelText(DrawContext context, Func<int> language)
    {
        _context = context;
        _language = language;
    }

    public void DrawLabel(UiRect rect, Label label, Matrix4x4 t, DrawState state, Outline? outline)
    {
        if (string.IsNullOrEmpty(label.Text) || label.FontSize <= 0) return;
        var (min, max) = rect.LocalBounds();
        float w = max.X - min.X, h = max.Y - min.Y;
        var file = FontLibrary.FileFor(label.Language ?? _language(), label.Bold);
        float scale = ScreenMath.PixelsPerUnitY(t);
        if (_context.Surveying)
        {
            _context.SurveyFonts.Add((file, SizeBuckets.Bucket(label.FontSize * scale)));
            return;
        }
        var layout = Layout(label, file, scale, w, h);
        var font = _context.Fonts.Get(file, layout.Size * scale);
        float lineH = layout.Size * TextLayout.LineHeight;
        float top = -(min.Y + max.Y) / 2f - layout.Lines.Count * lineH / 2f;
        var color = Tint.Straight(DrawContext.Look(label.Color, state), state.Alpha);
        _context.SetBlend(BlendMode.Alpha);
        ScreenMath.PushTransform(t);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            if (line.Length == 0) continue;
            float lineW = Raylib.MeasureTextEx(font, line, layout.Size, 0f).X;
            float x = label.Alignment switch
            {
                TextAlign.Left => min.X,
                TextAlign.Right => max.X - lineW,
                _ => (min.X + max.X - lineW) / 2f,
            };
            var at = Snap(new Vector2(x, top + i * lineH + (lineH - layout.Size) / 2f), t);
            if (outline != null)
            {
                var outlineColor = Tint.Straight(outline.Color, state.Alpha);
                DrawContext.AroundOutline(outline, t, offset => Raylib.DrawTextEx(font, line, at + offset, layout.Size, 0f, outlineColor));
            }
            Raylib.DrawTextEx(font, line, at, layout.Size, 0f, color);
        }
        ScreenMath.PopTransform();
    }

    /// <summary>Moves a text origin onto a whole window pixel when the text is not turned, so its letters stay sharp.</summary>
    private static Vector2 Snap(Vector2 local, Matrix4x4 t)
    {
        if (MathF.Abs(t.M12) > 1e-4f || MathF.Abs(t.M21) > 1e-4f || t.M11 == 0 || t.M22 == 0) return local;
        var screen = Vector2.Transform(local, t);
        var snapped = new Vector2(MathF.Round(screen.X), MathF.Round(screen.Y));
        return local + (snapped - screen) / new Vector2(t.M11, t.M22);
    }

    private TextLayout.Result Layout(Label label, string file, float scale, float w, float h)
    {
        if (_layouts.TryGetValue(label, out var cached) && cached.Text == label.Text && cached.Size == label.FontSize && cached.Width == w
            && cached.Height == h && cached.Wrap == label.Wrap && cached.Shrink == label.ShrinkToFit && cached.File == file)
            return cached.Result;
        // Measured with the font made for the asked size: raylib scales glyph advances linearly with the size.
        var font = _context.Fonts.Get(file, label.FontSize * scale);
        var result = TextLayout.Fit(label.Text, label.FontSize, w, h, label.Wrap, label.ShrinkToFit,
            (text, size) => Raylib.MeasureTextEx(font, text, size, 0f).X);
        _layouts.AddOrUpdate(label, new LaidOutText(label.Text, label.FontSize, w, h, label.Wrap, label.ShrinkToFit, file, result));
        return result;
    }
}
