namespace Tamko.Desktop.Rendering;

/// <summary>
/// Breaks a label's text into lines and picks its letter size: wrapping at the rectangle's width (between words,
/// and between any two Chinese or Japanese characters, which have no spaces), and shrinking the letters when
/// the text does not fit the rectangle. Works in any unit; <c>measure(text, size)</c> gives a text's width.
/// </summary>
public static class TextLayout
{
    /// <summary>Line distance as a multiple of the letter size.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>Letters never shrink below this fraction of the asked size: tiny text helps nobody.</summary>
    private const float SmallestShrink = 0.2f;

    public sealed record Result(float Size, IReadOnlyList<string> Lines);

    public static Result Fit(string text, float size, float width, float height, bool wrap, bool shrinkToFit, Func<string, float, float> measure)
    {
        var lines = Break(text, size, width, wrap, measure);
        if (!shrinkToFit) return new Result(size, lines);
        float s = size;
        while (s > size * SmallestShrink && !Fits(lines, s, width, height, measure))
        {
            s *= 0.94f;
            lines = Break(text, s, width, wrap, measure);
        }
        return new Result(s, lines);
    }

    private static bool Fits(IReadOnlyList<string> lines, float size, float width, float height, Func<string, float, float> measure)
        => lines.Count * size * LineHeight <= height + 0.01f && lines.All(l => measure(l, size) <= width + 0.01f);

    public static IReadOnlyList<string> Break(string text, float size, float width, bool wrap, Func<string, float, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap) { lines.Add(paragraph); continue; }
            var line = "";
            foreach (var piece in Pieces(paragraph))
            {
                var joined = line + piece;
                if (line.Length == 0 || measure(joined.TrimEnd(), size) <= width)
                {
                    line = joined;
                    continue;
                }
                lines.Add(line.TrimEnd());
                line = piece.TrimStart();
            }
            lines.Add(line.TrimEnd());
        }
        return lines;
    }

    /// <summary>The text cut at its break chances: after spaces, and around every wide (CJK) character.</summary>
    private static IEnumerable<string> Pieces(string paragraph)
    {
        int start = 0;
        for (int i = 0; i < paragraph.Length; i++)
        {
            char c = paragraph[i];
            bool wide = IsWide(c);
            if (wide && !IsClosing(c) && i > start) { yield return paragraph[start..i]; start = i; }
            bool breakAfter = c == ' ' || (wide && !(i + 1 < paragraph.Length && IsClosing(paragraph[i + 1])));
            if (breakAfter) { yield return paragraph[start..(i + 1)]; start = i + 1; }
        }
        if (start < paragraph.Length) yield return paragraph[start..];
    }

    private static bool IsWide(char c) => c is >= '\u3000' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    /// <summary>Punctuation that must stay on the line of the character before it.</summary>
    private static bool IsClosing(char c) => c is '、' or '。' or '！' or '？' or '」' or '…' or 'ー' or '）' or '，' or '：';
}
