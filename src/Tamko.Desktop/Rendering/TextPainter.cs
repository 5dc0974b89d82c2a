using Raylib_cs;
using Tamko.Art;
using RColor = Raylib_cs.Color;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// Paints a line of text on the CPU from a raylib font's own glyph images, placed exactly as raylib's text
/// drawing places them at the font's pixel size, with its outline grown around the letters
/// (<see cref="CoverageSpread"/>) and the letters laid over it. Reads the font only, so it runs on any thread
/// while the font stays loaded.
/// </summary>
public static unsafe class TextPainter
{
    public static TextPicture Paint(Font font, TextRequest request)
    {
        var placed = new List<(int Glyph, int X, int Y, int W, int H)>();
        int pen = 0, minX = 0, minY = 0, maxX = 1, maxY = Math.Max(1, font.BaseSize);
        foreach (var rune in request.Text.EnumerateRunes())
        {
            int index = Raylib.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            int w = (int)rec.Width, h = (int)rec.Height;
            if (rune.Value is not (' ' or '\t') && w > 0 && h > 0)
            {
                int x = pen + glyph.OffsetX, y = glyph.OffsetY;
                placed.Add((index, x, y, w, h));
                minX = Math.Min(minX, x); minY = Math.Min(minY, y);
                maxX = Math.Max(maxX, x + w); maxY = Math.Max(maxY, y + h);
            }
            pen += glyph.AdvanceX == 0 ? w : glyph.AdvanceX;
        }
        maxX = Math.Max(maxX, pen);
        int cw = maxX - minX, ch = maxY - minY;
        var letters = new byte[cw * ch];
        foreach (var (glyph, x, y, w, h) in placed) Blit(font.Glyphs[glyph].Image, letters, cw, x - minX, y - minY, w, h);

        float outline = request.OutlinePixels;
        int spread = outline > 0 ? CoverageSpread.Margin(outline) : 0;
        float[]? around = outline > 0 ? CoverageSpread.Distances(letters, cw, ch, spread) : null;
        var layered = new OutlineLayers(outline, request.OutlineColor.A / 255f);
        // One clear pixel all round, so the picture's edge stays clean when it is filtered.
        int margin = spread + 1;
        int width = cw + 2 * margin, height = ch + 2 * margin;
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int lx = x - margin, ly = y - margin;
                float text = lx >= 0 && ly >= 0 && lx < cw && ly < ch ? letters[ly * cw + lx] / 255f : 0f;
                int ax = x - 1, ay = y - 1, aw = cw + 2 * spread;
                float under = around != null && ax >= 0 && ay >= 0 && ax < aw && ay < ch + 2 * spread ? layered.Alpha(around[ay * aw + ax]) : 0f;
                Compose(pixels, (y * width + x) * 4, text * request.Color.A / 255f, request.Color, under, request.OutlineColor);
            }
        return new TextPicture(new RgbaImage(width, height, pixels), margin - minX, margin - minY);
    }

    /// <summary>The letters over their outline, premultiplied.</summary>
    private static void Compose(byte[] p, int i, float textAlpha, RColor text, float outlineAlpha, RColor outline)
    {
        float under = outlineAlpha * (1f - textAlpha);
        float a = textAlpha + under;
        p[i] = (byte)MathF.Round(text.R * textAlpha + outline.R * under);
        p[i + 1] = (byte)MathF.Round(text.G * textAlpha + outline.G * under);
        p[i + 2] = (byte)MathF.Round(text.B * textAlpha + outline.B * under);
        p[i + 3] = (byte)MathF.Round(a * 255f);
    }

    /// <summary>A glyph's coverage into the line's, keeping the larger where two glyphs touch.</summary>
    private static void Blit(Image image, byte[] into, int stride, int x0, int y0, int w, int h)
    {
        int bytes = image.Format switch
        {
            PixelFormat.UncompressedGrayscale => 1,
            PixelFormat.UncompressedGrayAlpha => 2,
            PixelFormat.UncompressedR8G8B8A8 => 4,
            _ => 0,
        };
        if (bytes == 0 || image.Data == null) return;
        var data = (byte*)image.Data;
        w = Math.Min(w, image.Width);
        h = Math.Min(h, image.Height);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                byte coverage = data[(y * image.Width + x) * bytes + bytes - 1];
                ref byte at = ref into[(y0 + y) * stride + x0 + x];
                if (coverage > at) at = coverage;
            }
    }

    /// <summary>
    /// How opaque an outline is at a distance from the letters. It keeps the look of the outline drawn as shifted
    /// copies of the text all round: a see-through colour lies on thicker near the letters, where more copies
    /// overlap, and fades toward the outline's edge, where only the copies shifted straight out reach.
    /// </summary>
    private readonly record struct OutlineLayers(float Radius, float Opacity)
    {
        private int Copies => Math.Clamp((int)MathF.Ceiling(Radius * 2.5f), 8, 24);

        public float Alpha(float distance)
        {
            if (Radius <= 0) return 0f;
            float edge = Math.Clamp(Radius + 0.5f - distance, 0f, 1f);
            if (Opacity >= 1f) return edge;
            // The share of the copies that reach a point this far out from a straight edge of the letters.
            float share = MathF.Acos(Math.Clamp(distance / Radius, 0f, 1f)) / MathF.PI;
            float layers = Math.Max(1f, share * Copies);
            return edge * (1f - MathF.Pow(1f - Opacity, layers));
        }
    }
}
