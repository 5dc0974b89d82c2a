using System.Diagnostics;
using System.Globalization;

namespace Tamko.Desktop.Window;

/// <summary>
/// Seconds since the process started, for the start-up milestones the window logs (window open, first loading
/// frame, first scene frame) and the benchmark compares with a bare raylib window's.
/// </summary>
public static class StartupClock
{
    /// <summary>The log line's start; <see cref="Parse"/> reads the line back.</summary>
    public const string Prefix = "start-up:";

    /// <summary>The start of the line saying how many pictures the start painted (none, when its cache had them all).</summary>
    public const string PicturesPrefix = "start-up pictures:";

    /// <summary>"start-up pictures: 0 painted, 41 read from the cache".</summary>
    public static string PicturesLine(int painted, int read) => $"{PicturesPrefix} {painted} painted, {read} read from the cache";

    /// <summary>The pictures painted that a <see cref="PicturesLine"/> gives, or null when the line is not one.</summary>
    public static int? ParsePainted(string line)
    {
        int at = line.IndexOf(PicturesPrefix, StringComparison.Ordinal);
        if (at < 0) return null;
        var words = line[(at + PicturesPrefix.Length)..].TrimStart().Split(' ');
        return int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var painted) ? painted : null;
    }

    /// <summary>When the process started, read from the system once; later milestones add the time measured since.</summary>
    private static readonly (double AtFirstRead, long Timestamp) FirstRead = ReadStart();

    public static double SecondsSinceStart() => FirstRead.AtFirstRead + Stopwatch.GetElapsedTime(FirstRead.Timestamp).TotalSeconds;

    private static (double, long) ReadStart()
    {
        using var self = Process.GetCurrentProcess();
        return ((DateTime.Now - self.StartTime).TotalSeconds, Stopwatch.GetTimestamp());
    }

    /// <summary>"start-up: window open 0.412 s, first frame 0.480 s".</summary>
    public static string Line(IEnumerable<(string Milestone, double Seconds)> milestones)
        => Prefix + " " + string.Join(", ", milestones.Select(m => $"{m.Milestone} {m.Seconds.ToString("0.000", CultureInfo.InvariantCulture)} s"));

    /// <summary>The milestones of a start-up line, or null when the line is not one.</summary>
    public static IReadOnlyDictionary<string, double>? Parse(string line)
    {
        int at = line.IndexOf(Prefix, StringComparison.Ordinal);
        if (at < 0) return null;
        var result = new Dictionary<string, double>();
        foreach (var part in line[(at + Prefix.Length)..].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var words = part.Split(' ');
            if (words.Length < 3 || words[^1] != "s"
                || !double.TryParse(words[^2], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)) return null;
            result[string.Join(' ', words[..^2])] = seconds;
        }
        return result.Count > 0 ? result : null;
    }
}
