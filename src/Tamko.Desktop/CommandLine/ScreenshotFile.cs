namespace Tamko.Desktop.CommandLine;

/// <summary>Where a screenshot goes: a path ending in .png, whose folder is made when it is missing.</summary>
public static class ScreenshotFile
{
    /// <summary>Why <paramref name="path"/> cannot name a screenshot; null when it can.</summary>
    public static string? Check(string path)
    {
        if (path.Length == 0) return "a screenshot needs a file path";
        if (path.Contains('\0')) return $"the path {Shown.Quoted(path.Replace("\0", "\\0"))} holds a NUL character";
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return $"screenshots are saved as PNG, so the path must end in .png: {Shown.Quoted(path)}";
        return null;
    }

    /// <summary>Checks the path and makes its folder; null with the full path when the file can be written, else why not.</summary>
    public static string? Prepare(string path, out string fullPath)
    {
        fullPath = path;
        if (Check(path) is { } problem) return problem;
        try
        {
            fullPath = Path.GetFullPath(path);
            if (Directory.Exists(fullPath)) return $"{Shown.Quoted(fullPath)} is a folder, not a file";
            var folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the folder for the screenshot {Shown.Quoted(fullPath)} cannot be made ({e.Message})";
        }
    }
}
