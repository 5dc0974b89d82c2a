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

    /// <summary>
    /// Fills <paramref name="lines"/> with the text's lines and returns their letter size. The list is the
    /// caller's to keep and refill, and a text that needs no cutting is kept whole, so laying out a label
    /// again (a counter showing its next value) makes no garbage.
    /// </summary>
    public static float Fit(string text, float size, float width, float height, bool wrap, bool shrinkToFit, Func<string, float, float> measure, List<string> lines)
    {
        Break(text, size, width, wrap, measure, lines);
        if (!shrinkToFit) return size;
        float s = size;
        while (s > size * SmallestShrink && !Fits(lines, s, width, height, measure))
        {
            s *= 0.94f;
            Break(text, s, width, wrap, measure, lines);
        }
        return s;
    }

    private static bool Fits(List<string> lines, float size, float width, float height, Func<string, float, float> measure)
    {
        if (lines.Count * size * LineHeight > height + 0.01f) return false;
        for (int i = 0; i < lines.Count; i++)
            if (measure(lines[i], size) > width + 0.01f) return false;
        return true;
    }

    /// <summary>Fills <paramref name="lines"/> (cleared first) with the text's lines: its paragraphs, each wrapped when asked.</summary>
    public static void Break(string text, float size, float width, bool wrap, Func<string, float, float> measure, List<string> lines)
    {
        lines.Clear();
        for (int start = 0; ;)
        {
            int end = text.IndexOf('\n', start);
            int stop = end < 0 ? text.Length : end;
            // A Windows line end is one break too.
            int cut = end > start && text[end - 1] == '\r' ? end - 1 : stop;
            var paragraph = text.Substring(start, cut - start);
            if (wrap) Wrap(paragraph, size, width, measure, lines);
            else lines.Add(paragraph);
            if (end < 0) return;
            start = end + 1;
        }
    }

    /// <summary>
    /// A paragraph's lines: as many of its pieces (<see cref="PieceEnd"/>) on a line as fit the width. A line is
    /// always a stretch of the paragraph, so it is cut out only when it is not the whole of it.
    /// </summary>
    private static void Wrap(string paragraph, float size, float width, Func<string, float, float> measure, List<string> lines)
    {
        int lineStart = 0, lineEnd = 0;
        while (lineEnd < paragraph.Length)
        {
            int pieceEnd = PieceEnd(paragraph, lineEnd);
            if (lineEnd == lineStart || measure(Part(paragraph, lineStart, pieceEnd), size) <= width)
            {
                lineEnd = pieceEnd;
                continue;
            }
            lines.Add(Part(paragraph, lineStart, lineEnd));
            lineStart = lineEnd;
            while (lineStart < pieceEnd && char.IsWhiteSpace(paragraph[lineStart])) lineStart++;
            lineEnd = pieceEnd;
        }
        lines.Add(Part(paragraph, lineStart, lineEnd));
    }

    /// <summary>The stretch from <paramref name="start"/> to <paramref name="end"/>, without the white space it ends with.</summary>
    private static string Part(string paragraph, int start, int end)
    {
        while (end > start && char.IsWhiteSpace(paragraph[end - 1])) end--;
        return paragraph.Substring(start, end - start);
    }

    /// <summary>Where the piece starting at <paramref name="start"/> ends: the text is cut after spaces, and around every wide (CJK) character.</summary>
    private static int PieceEnd(string paragraph, int start)
    {
        for (int i = start; i < paragraph.Length; i++)
        {
            char c = paragraph[i];
            bool wide = IsWide(c);
            if (wide && !IsClosing(c) && i > start) return i;
            if (c == ' ' || (wide && !(i + 1 < paragraph.Length && IsClosing(paragraph[i + 1])))) return i + 1;
        }
        return paragraph.Length;
    }

    private static bool IsWide(char c) => c is >= '\u3000' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    /// <summary>Punctuation that must stay on the line of the character before it.</summary>
    private static bool IsClosing(char c) => c is '、' or '。' or '！' or '？' or '」' or '…' or 'ー' or '）' or '，' or '：';
}
