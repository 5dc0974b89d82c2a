using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;
using Color = Tamko.Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// The labels' text: the font of the label's language at the pixel size it is shown, the lines and letter size
/// that fit its rectangle (<see cref="TextLayout"/>, kept per label until its text or box changes), aligned and
/// set on whole window pixels. Each line is drawn as one picture with its outline baked in
/// (<see cref="TextPictures"/>), letter by letter until that picture is painted.
/// </summary>
internal sealed class LabelText
{
    private readonly DrawContext _context;
    private readonly Func<int> _language;
    private readonly ConditionalWeakTable<Label, LaidOutText> _layouts = new();

    /// <summary>The font <see cref="_measure"/> measures with: the one the label being laid out is laid out with.</summary>
    private Font _measuring;

    /// <summary>
    /// Measures with the font made for the asked size (raylib scales glyph advances linearly with the size); made
    /// once, so that laying out a label (a counter's every new value) makes no closure.
    /// </summary>
    private readonly Func<string, float, float> _measure;

    /// <summary>
    /// A label's layout and what it was made for, one per label, made again in place (its list of lines too)
    /// when the label's text or box changes.
    /// </summary>
    private sealed class LaidOutText
    {
        public string Text = "";
        public float Size, Width, Height;
        public bool Wrap, Shrink;
        public string File = "";
        /// <summary>The letter size the lines fit at.</summary>
        public float LetterSize;
        public readonly List<string> Lines = new();
        public float Widest;
        /// <summary>Laid out with the label's own size of the font, not another standing in for it.</summary>
        public bool Exact;
    }

    public LabelText(DrawContext context, Func<int> language)
    {
        _context = context;
        _language = language;
        _measure = (text, size) => Raylib.MeasureTextEx(_measuring, text, size, 0f).X;
    }

    public void DrawLabel(UiRect rect, Label label, Matrix4x4 t, DrawState state, Outline? outline)
    {
        if (string.IsNullOrEmpty(label.Text) || label.FontSize <= 0 || FileOf(label) is not { } file) return;
        var (min, max) = rect.LocalBounds();
        float w = max.X - min.X, h = max.Y - min.Y;
        float scale = ScreenMath.PixelsPerUnitY(t);
        if (_context.Surveying)
        {
            int asked = SizeBuckets.Bucket(label.FontSize * scale);
            _context.SurveyFonts.Add((file, asked));
            // A label shrunk to fit is drawn at a smaller size, known once its font is there to lay it out.
            if (!_context.Fonts.IsLoaded(file, asked)) return;
            var laidOut = LaidOut(label, file, scale, w, h);
            int size = SizeBuckets.Bucket(laidOut.LetterSize * scale);
            _context.SurveyFonts.Add((file, size));
            if (_context.AskForLines && _context.Fonts.IsLoaded(file, size)) AskForLines(file, label, laidOut, _context.Fonts.Get(file, laidOut.LetterSize * scale), state, outline);
            return;
        }
        var layout = LaidOut(label, file, scale, w, h);
        // A size not made yet (a label growing in an animation) is drawn from the nearest one made meanwhile,
        // except in a screenshot, which shows everything as it is meant to look.
        var font = _context.Fonts.GetOrStandIn(file, layout.LetterSize * scale, standIn: !_context.Complete);
        float lineH = layout.LetterSize * TextLayout.LineHeight;
        float top = -(min.Y + max.Y) / 2f - layout.Lines.Count * lineH / 2f;
        var (color, quarters, outlineColor) = LineLook(label, layout, font, state, outline);
        ScreenMath.PushTransform(t);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            if (line.Length == 0) continue;
            float lineW = Raylib.MeasureTextEx(font, line, layout.LetterSize, 0f).X;
            float x = label.Alignment switch
            {
                TextAlign.Left => min.X,
                TextAlign.Right => max.X - lineW,
                _ => (min.X + max.X - lineW) / 2f,
            };
            var at = Snap(new Vector2(x, top + i * lineH + (lineH - layout.LetterSize) / 2f), t);
            if (_context.Text.TryGet(LineRequest(file, font, line, color, quarters, outlineColor), font, out var picture))
            {
                float unit = layout.LetterSize / font.BaseSize;
                var dest = new Rectangle(at.X - picture.OriginX * unit, at.Y - picture.OriginY * unit, picture.Texture.Width * unit, picture.Texture.Height * unit);
                _context.SetBlend(BlendMode.AlphaPremultiply);
                Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, picture.Texture.Width, picture.Texture.Height), dest, Vector2.Zero, 0f,
                    Tint.Premultiplied(new Color(state.Shade, state.Shade, state.Shade, 1f), state.Alpha));
                _context.Census?.AddQuad(t, dest, picture.Texture);
                continue;
            }
            DrawLetters(font, line, at, layout.LetterSize, lineW, t, Tint.Straight(DrawContext.Look(label.Color, state), state.Alpha), outline, state.Alpha);
        }
        ScreenMath.PopTransform();
    }

    /// <summary>The font of the label's language, or for a child's name one that has all its letters (null: none has).</summary>
    private string? FileOf(Label label) => label.HoldsName
        ? _context.Fonts.NameFile(label.Text, label.Language ?? _language(), label.Bold)
        : FontLibrary.FileFor(label.Language ?? _language(), label.Bold);

    /// <summary>
    /// How the label's lines are painted: the label's colour (greyed when switched off; the pressed shade and the
    /// opacity tint the picture), and its outline's width in the picture's pixels, which are the font's: the same
    /// at every size the label is shown.
    /// </summary>
    private static (RColor Color, int Quarters, RColor Outline) LineLook(Label label, LaidOutText layout, Font font, DrawState state, Outline? outline)
        => (Tint.Straight(state.Greyed ? Tint.Greyed(label.Color) : label.Color),
            outline != null ? (int)MathF.Round(outline.Distance * font.BaseSize / layout.LetterSize * 4f) : 0,
            outline != null ? Tint.Straight(outline.Color) : default);

    private static TextRequest LineRequest(string file, Font font, string line, RColor color, int quarters, RColor outline)
        => new(file, font.BaseSize, line, TextRequest.Pack(color), quarters, TextRequest.Pack(outline));

    /// <summary>While surveying: the pictures of the label's lines are asked for, so that they are painted before the frame that shows them.</summary>
    private void AskForLines(string file, Label label, LaidOutText layout, Font font, DrawState state, Outline? outline)
    {
        var (color, quarters, outlineColor) = LineLook(label, layout, font, state, outline);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            if (layout.Lines[i].Length == 0) continue;
            _context.Text.TryGet(LineRequest(file, font, layout.Lines[i], color, quarters, outlineColor), font, out _);
        }
    }

    /// <summary>A line letter by letter, its outline as copies of it shifted all round, while its picture is painted.</summary>
    private void DrawLetters(Font font, string line, Vector2 at, float size, float width, Matrix4x4 t, RColor color, Outline? outline, float alpha)
    {
        _context.SetBlend(BlendMode.Alpha);
        if (outline is { Distance: > 0 })
        {
            var outlineColor = Tint.Straight(outline.Color, alpha);
            float d = outline.Distance;
            int directions = DrawContext.OutlineDirections(outline, t);
            for (int k = 0; k < directions; k++)
            {
                float a = k * MathF.Tau / directions;
                var shifted = at + new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d);
                Raylib.DrawTextEx(font, line, shifted, size, 0f, outlineColor);
                _context.Census?.AddText(t, font, line, shifted, size, width);
            }
        }
        Raylib.DrawTextEx(font, line, at, size, 0f, color);
        _context.Census?.AddText(t, font, line, at, size, width);
    }

    /// <summary>Moves a text origin onto a whole window pixel when the text is not turned, so its letters stay sharp.</summary>
    private static Vector2 Snap(Vector2 local, Matrix4x4 t)
    {
        if (MathF.Abs(t.M12) > 1e-4f || MathF.Abs(t.M21) > 1e-4f || t.M11 == 0 || t.M22 == 0) return local;
        var screen = Vector2.Transform(local, t);
        var snapped = new Vector2(MathF.Round(screen.X), MathF.Round(screen.Y));
        return local + (snapped - screen) / new Vector2(t.M11, t.M22);
    }

    private LaidOutText LaidOut(Label label, string file, float scale, float w, float h)
    {
        // A size not made yet is made on a worker; meanwhile the nearest one made lays the label out (letters
        // scale with the size, so the lines come out the same or nearly), and the layout is done again once the
        // size is there. A screenshot waits for the size.
        // Drawn every frame: a layout made with the label's own size is taken without asking the fonts.
        float pixels = label.FontSize * scale;
        bool known = _layouts.TryGetValue(label, out var laid);
        bool same = known && laid!.Text == label.Text && laid.Size == label.FontSize && laid.Width == w && laid.Height == h
            && laid.Wrap == label.Wrap && laid.Shrink == label.ShrinkToFit && laid.File == file;
        if (same && laid!.Exact) return laid;
        bool exact = _context.Complete || _context.Fonts.IsLoaded(file, FontLibrary.SizeFor(pixels));
        if (same && !exact) return laid!;
        if (!known)
        {
            laid = new LaidOutText();
            _layouts.Add(label, laid);
        }
        var font = _context.Fonts.GetOrStandIn(file, pixels, standIn: !exact);
        _measuring = font;
        laid!.LetterSize = TextLayout.Fit(label.Text, label.FontSize, w, h, label.Wrap, label.ShrinkToFit, _measure, laid.Lines);
        float widest = 0;
        for (int i = 0; i < laid.Lines.Count; i++) widest = Math.Max(widest, Raylib.MeasureTextEx(font, laid.Lines[i], laid.LetterSize, 0f).X);
        laid.Text = label.Text;
        laid.Size = label.FontSize;
        laid.Width = w;
        laid.Height = h;
        laid.Wrap = label.Wrap;
        laid.Shrink = label.ShrinkToFit;
        laid.File = file;
        laid.Widest = widest;
        laid.Exact = exact || _context.Fonts.IsLoaded(file, FontLibrary.SizeFor(pixels));
        return laid;
    }

    /// <summary>
    /// The window-pixel box the label's text (and outline) may cover: its rectangle, grown where the text is
    /// wider or taller than it; empty for a label that shows nothing.
    /// </summary>
    public Rectangle Box(UiRect rect, Label label, Matrix4x4 t, Outline? outline)
    {
        var (min, max) = rect.LocalBounds();
        if (string.IsNullOrEmpty(label.Text) || label.FontSize <= 0 || FileOf(label) is not { } file) return default;
        float w = max.X - min.X, h = max.Y - min.Y;
        var laid = LaidOut(label, file, ScreenMath.PixelsPerUnitY(t), w, h);
        float around = (outline?.Distance ?? 0f) + 2f;
        float x = Math.Max(0f, laid.Widest - w) + around;
        float y = Math.Max(0f, laid.Lines.Count * laid.LetterSize * TextLayout.LineHeight - h) / 2f + around;
        return ScreenMath.ScreenBounds(t, min - new Vector2(x, y), max + new Vector2(x, y));
    }
}
