using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tamko.Desktop.Fonts;

/// <summary>
/// The fonts installed on the system, found through fontconfig (<c>fc-match</c>): the face it would draw a set of
/// characters with, in a language (which picks the Chinese or the Japanese forms of the characters they share).
/// fontconfig gives its best face even when that face lacks some of them, so the caller checks the face's own
/// character map. Without fontconfig (another system, or none installed) there are no system fonts.
/// </summary>
public sealed class SystemFonts
{
    private const int Deadline = 5000;
    private readonly string _program;
    private bool _missing;

    /// <param name="program">fontconfig's matching program, <c>fc-match</c> on the PATH.</param>
    public SystemFonts(string program = "fc-match") => _program = program;

    /// <summary>The file and face index of the face fontconfig draws <paramref name="codePoints"/> with; null when it names none.</summary>
    /// <param name="language">A language tag as fontconfig knows them: "ja", "zh-cn".</param>
    public (string Path, int Face)? Find(IReadOnlyCollection<int> codePoints, string language, bool bold)
    {
        ArgumentNullException.ThrowIfNull(codePoints);
        if (_missing || codePoints.Count == 0) return null;
        var pattern = new StringBuilder("sans-serif:lang=").Append(language);
        if (bold) pattern.Append(":weight=bold");
        pattern.Append(":charset=");
        foreach (var c in codePoints) pattern.Append(c.ToString("x", CultureInfo.InvariantCulture)).Append(' ');
        var start = new ProcessStartInfo(_program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--format=%{file}\n%{index}\n");
        start.ArgumentList.Add(pattern.ToString().TrimEnd());
        try
        {
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Deadline) || !output.Wait(Deadline))
            {
                process.Kill();
                return null;
            }
            var lines = output.Result.Split('\n');
            return process.ExitCode == 0 && lines.Length >= 2 && Path.IsPathFullyQualified(lines[0])
                && int.TryParse(lines[1], NumberStyles.None, CultureInfo.InvariantCulture, out var face)
                ? (lines[0], face)
                : null;
        }
        catch (Win32Exception)
        {
            _missing = true;
            return null;
        }
    }
}
