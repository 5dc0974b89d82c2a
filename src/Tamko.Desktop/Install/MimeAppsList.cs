namespace Tamko.Desktop.Install;

/// <summary>
/// Edits the text of a mimeapps.list file, where the desktop looks up which program opens a kind of file or link:
/// adds an entry as the first choice for a type in [Default Applications], and takes exactly that entry away again,
/// leaving every other line, choice and section as it was.
/// </summary>
public static class MimeAppsList
{
    public const string DefaultsSection = "[Default Applications]";

    /// <summary>The text with <paramref name="desktopFile"/> first among the defaults for <paramref name="mimeType"/>.</summary>
    public static string AddDefault(string? text, string mimeType, string desktopFile)
    {
        var lines = Lines(text);
        var (start, end) = Section(lines);
        if (start < 0)
        {
            if (lines.Count > 0 && lines[^1].Trim().Length > 0) lines.Add("");
            lines.Add(DefaultsSection);
            lines.Add($"{mimeType}={desktopFile};");
            return Text(lines);
        }
        var at = KeyLine(lines, start, end, mimeType);
        if (at < 0)
        {
            // After the section's last line that is not blank, so the blank line before the next section stays.
            int last = end - 1;
            while (last > start && lines[last].Trim().Length == 0) last--;
            lines.Insert(last + 1, $"{mimeType}={desktopFile};");
            return Text(lines);
        }
        var choices = Choices(lines[at]);
        if (choices.Count > 0 && choices[0] == desktopFile) return Text(lines);
        choices.Remove(desktopFile);
        choices.Insert(0, desktopFile);
        lines[at] = $"{mimeType}={string.Join(';', choices)};";
        return Text(lines);
    }

    /// <summary>
    /// The text without <paramref name="desktopFile"/> among the defaults for <paramref name="mimeType"/>: its line
    /// goes when no other choice is left, the section's heading when the section is left empty; null when nothing at all is left.
    /// </summary>
    public static string? RemoveDefault(string text, string mimeType, string desktopFile)
    {
        var lines = Lines(text);
        var (start, end) = Section(lines);
        var at = start < 0 ? -1 : KeyLine(lines, start, end, mimeType);
        if (at < 0) return text;
        var choices = Choices(lines[at]);
        if (!choices.Remove(desktopFile)) return text;
        if (choices.Count > 0)
        {
            lines[at] = $"{mimeType}={string.Join(';', choices)};";
            return Text(lines);
        }
        lines.RemoveAt(at);
        end--;
        if (lines.Skip(start + 1).Take(end - start - 1).All(l => l.Trim().Length == 0))
        {
            lines.RemoveRange(start, end - start);
            // At the end of the file, the blank line that set the section apart from the one before goes with it.
            if (start > 0 && start == lines.Count && lines[start - 1].Trim().Length == 0) lines.RemoveAt(start - 1);
        }
        return lines.All(l => l.Trim().Length == 0) ? null : Text(lines);
    }

    private static List<string> Lines(string? text)
    {
        if (string.IsNullOrEmpty(text)) return new List<string>();
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n').ToList();
        if (lines[^1].Length == 0) lines.RemoveAt(lines.Count - 1);
        return lines;
    }

    private static string Text(List<string> lines) => string.Join('\n', lines) + "\n";

    /// <summary>The heading's line and the line after the section's last; (-1, -1) when there is no such section.</summary>
    private static (int Start, int End) Section(List<string> lines)
    {
        var start = lines.FindIndex(l => l.Trim() == DefaultsSection);
        if (start < 0) return (-1, -1);
        var end = lines.FindIndex(start + 1, l => l.TrimStart().StartsWith('['));
        return (start, end < 0 ? lines.Count : end);
    }

    private static int KeyLine(List<string> lines, int start, int end, string key)
    {
        for (int i = start + 1; i < end; i++)
        {
            var eq = lines[i].IndexOf('=');
            if (eq > 0 && !lines[i].TrimStart().StartsWith('#') && lines[i][..eq].Trim() == key) return i;
        }
        return -1;
    }

    private static List<string> Choices(string line)
        => line[(line.IndexOf('=') + 1)..].Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
}
