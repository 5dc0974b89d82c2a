using System.Diagnostics;

namespace Tamko.Desktop.Tests;

/// <summary>
/// A test that needs a real window: it runs under xvfb-run and is skipped, with the reason, on a machine that
/// has no xvfb-run or cannot start an X server with it. The CI script installs Xvfb, so there it always runs.
/// </summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> s_missing = new(FindProblem);

    public XvfbFactAttribute()
    {
        if (s_missing.Value is { } reason) Skip = reason;
    }

    private static string? FindProblem()
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(p => Path.Combine(p, "xvfb-run")).FirstOrDefault(File.Exists);
        if (path == null) return "xvfb-run is not installed (Debian: apt-get install xvfb), so no window can be opened";
        var start = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-a", "true" }) start.ArgumentList.Add(a);
        using var probe = Process.Start(start)!;
        var errors = probe.StandardError.ReadToEnd();
        probe.WaitForExit();
        return probe.ExitCode == 0 ? null : $"xvfb-run could not start an X server: {errors.Trim()}";
    }
}
