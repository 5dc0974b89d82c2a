using Raylib_cs;
using Tamko.Desktop.Fonts;
using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Tests;

/// <summary>
/// The widths of texts in the game's own fonts, without a window: each font size's letter advances as raylib
/// loads them (the same file, size and characters the renderer makes), added up as raylib measures a text.
/// </summary>
internal static unsafe class MeasuredFonts
{
    private static readonly Dictionary<(string File, int Size), (Dictionary<int, float> Advances, float Missing)> s_sizes = new();

    /// <summary>
    /// How wide <paramref name="text"/> is at letter size <paramref name="size"/>, measured with the file made at
    /// <paramref name="made"/> pixels (the size the renderer makes for the label), as the renderer measures it.
    /// </summary>
    public static float Width(string file, int made, string text, float size)
    {
        var (advances, missing) = Advances(file, made);
        float sum = 0;
        foreach (var rune in text.EnumerateRunes())
            sum += advances.TryGetValue(rune.Value, out var a) ? a : missing;
        return sum * size / made;
    }

    private static (Dictionary<int, float> Advances, float Missing) Advances(string file, int size)
    {
        lock (s_sizes)
        {
            if (s_sizes.TryGetValue((file, size), out var known)) return known;
            var path = Path.Combine(FontCatalog.FontFolder, file);
            var codePoints = FontFile.Load(path).CodePoints.Order().ToArray();
            var data = File.ReadAllBytes(path);
            GlyphInfo* glyphs;
            fixed (byte* bytes = data)
            fixed (int* cps = codePoints)
                glyphs = Raylib.LoadFontData(bytes, data.Length, size, cps, codePoints.Length, FontType.Default);
            if (glyphs == null) throw new InvalidOperationException($"raylib cannot read {file}");
            var advances = new Dictionary<int, float>();
            for (int i = 0; i < codePoints.Length; i++)
            {
                var g = glyphs[i];
                // A letter without an advance takes the width of its picture, as raylib's measuring does.
                advances[g.Value] = g.AdvanceX > 0 ? g.AdvanceX : g.Image.Width + g.OffsetX;
            }
            Raylib.UnloadFontData(glyphs, codePoints.Length);
            // A character the font lacks is drawn (and measured) as its question mark.
            var entry = (advances, advances.GetValueOrDefault('?'));
            s_sizes[(file, size)] = entry;
            return entry;
        }
    }

    /// <summary>The size a label of letter size <paramref name="fontSize"/> drawn at <paramref name="pixelsPerUnit"/> is measured with.</summary>
    public static int MadeSize(float fontSize, float pixelsPerUnit) => FontLibrary.SizeFor(fontSize * pixelsPerUnit);
}
