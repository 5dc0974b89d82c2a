using System.Diagnostics;
using System.Globalization;

namespace Tamko.Desktop.Bench;

/// <summary>
/// Scenes measured again, each alone in a fresh process of this program (<c>--bench --scene NAME</c>), for a peak
/// memory of the scene's own: in a run of many scenes a scene's peak also holds what those before it left (the
/// managed heap's size, fonts, textures). The child measures its one scene and stops: no start-ups, no hidden
/// window, no children of its own.
/// </summary>
public sealed class FreshSceneRuns
{
    /// <summary>Set to 1 in a child's environment.</summary>
    public const string ChildVariable = "TAMKO_BENCH_CHILD";

    private readonly string _folder;
    private readonly int _frames;

    public FreshSceneRuns(string folder, int frames)
    {
        _folder = folder;
        _frames = frames;
    }

    /// <summary>Whether this process is such a child.</summary>
    public static bool IsChild => Environment.GetEnvironmentVariable(ChildVariable) == "1";

    /// <summary>Each scene's peak resident bytes in a process of its own; a run that failed is named in <paramref name="problems"/>.</summary>
    public Dictionary<string, long> Measure(IEnumerable<string> scenes, List<string> problems)
    {
        var peaks = new Dictionary<string, long>();
        foreach (var scene in scenes)
        {
            Console.Error.WriteLine($"bench: {scene} in a fresh process");
            var (report, problem) = Run(scene);
            if (report != null && PeakOf(scene, report) is { } peak) peaks[scene] = peak;
            else problems.Add($"{scene} measured in a fresh process gave no peak memory: {problem ?? "its report has no row for it"}");
        }
        return peaks;
    }

    /// <summary>The peak memory of a scene's row in a report of this benchmark, in bytes; null without that row or column.</summary>
    public static long? PeakOf(string scene, string report)
    {
        int column = -1;
        foreach (var line in report.Split('\n'))
        {
            var cells = line.Trim().Trim('|').Split('|').Select(c => c.Trim()).ToArray();
            if (cells.Length < 2) continue;
            if (cells[0] == "scene")
            {
                column = Array.IndexOf(cells, "peak MB");
                continue;
            }
            if (column < 0 || cells[0] != scene || column >= cells.Length) continue;
            return double.TryParse(cells[column], NumberStyles.Float, CultureInfo.InvariantCulture, out var mb) ? (long)(mb * 1048576) : null;
        }
        return null;
    }

    /// <summary>
    /// The soak (<c>--bench --soak</c>) in a process of its own, so its memory is its own: its report and whether
    /// it met its budgets; null, with the reason in <paramref name="problems"/>, when it gave none.
    /// </summary>
    public (string Report, bool Met)? Soak(List<string> problems)
    {
        Console.Error.WriteLine("bench: the soak, every scene twice, in a fresh process");
        var (report, exitCode, problem) = Start(["--bench", "--soak", "--prefs", Path.Combine(_folder, "soak.json")], 30 * 60_000);
        if (report != null) return (report, exitCode == 0);
        problems.Add($"the soak gave no report: {problem}");
        return null;
    }

    private (string? Report, string? Problem) Run(string scene)
    {
        // A preference file of its own: the one this run holds is locked.
        var (report, _, problem) = Start(["--bench", "--scene", scene, "--frames", _frames.ToString(CultureInfo.InvariantCulture), "--prefs", Path.Combine(_folder, scene + ".json")],
            300_000);
        return (report, problem);
    }

    private (string? Report, int ExitCode, string? Problem) Start(string[] args, int milliseconds)
    {
        var program = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(FreshSceneRuns).Assembly.GetName().Name + ".dll"));
        Directory.CreateDirectory(_folder);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment[ChildVariable] = "1";
        using var process = Process.Start(info);
        if (process == null) return (null, -1, "it could not be started");
        var errors = process.StandardError.ReadToEndAsync();
        var report = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(milliseconds))
        {
            process.Kill();
            return (null, -1, $"it did not end within {milliseconds / 60_000} minutes");
        }
        // 1 is a budget missed, which the run itself may well be.
        if (process.ExitCode is not (0 or 1))
            return (null, process.ExitCode, $"exit code {process.ExitCode}, last line \"{errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault()}\"");
        return (report, process.ExitCode, null);
    }
}
