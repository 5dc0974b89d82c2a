using System.Diagnostics;
using Tamko.Desktop.Window;

namespace Tamko.Desktop.Bench;

/// <summary>
/// Starts the program afresh, as the game (first with an empty picture cache, then again with the cache the
/// first start left) and as a bare raylib window (<c>--bare-window</c>), a few times each in turn, and reads the
/// start-up milestones each start logs.
/// </summary>
public sealed class StartupRuns
{
    private const int Rounds = 3;
    private static readonly string[] Bare = { "--bare-window" };
    private readonly string _folder;

    public StartupRuns(string folder) => _folder = folder;

    /// <summary>The milestones of each kind of start, every one the median of its rounds; a start that failed is named in <paramref name="problems"/>.</summary>
    public Dictionary<string, Dictionary<string, double>> Measure(List<string> problems)
    {
        var runs = new Dictionary<string, List<IReadOnlyDictionary<string, double>>>
        {
            ["bare raylib window"] = new(),
            ["game, empty cache"] = new(),
            ["game, cache filled"] = new(),
        };
        for (int round = 0; round < Rounds; round++)
        {
            var home = Path.Combine(_folder, "start-" + round);
            Directory.CreateDirectory(home);
            var cache = Path.Combine(home, "cache");
            Add(runs["bare raylib window"], Start(Bare, cache), "bare raylib window", problems);
            var game = new[] { "--prefs", Path.Combine(home, "prefs.json"), "--frames", "1" };
            Add(runs["game, empty cache"], Start(game, cache), "game, empty cache", problems);
            Add(runs["game, cache filled"], Start(game, cache), "game, cache filled", problems);
        }
        var result = new Dictionary<string, Dictionary<string, double>>();
        foreach (var (kind, list) in runs)
        {
            if (list.Count == 0) continue;
            result[kind] = list.SelectMany(d => d.Keys).Distinct()
                .ToDictionary(k => k, k => Median(list.Where(d => d.ContainsKey(k)).Select(d => d[k])));
        }
        return result;
    }

    private static void Add(List<IReadOnlyDictionary<string, double>> list, (IReadOnlyDictionary<string, double>? Milestones, string? Problem) run,
        string kind, List<string> problems)
    {
        if (run.Milestones != null) list.Add(run.Milestones);
        else problems.Add($"a start ({kind}) did not report its start-up: {run.Problem}");
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>This program again, with its own picture cache folder, as it was started (its apphost, or dotnet and its assembly).</summary>
    private static (IReadOnlyDictionary<string, double>?, string?) Start(IEnumerable<string> args, string cacheFolder)
    {
        var program = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            // Run as "dotnet Tamko.Desktop.dll": the assembly sits in the program's folder (a published single
            // file starts through its own apphost and never gets here).
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(StartupRuns).Assembly.GetName().Name + ".dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["XDG_CACHE_HOME"] = cacheFolder;
        using var process = Process.Start(info);
        if (process == null) return (null, "it could not be started");
        _ = process.StandardOutput.ReadToEndAsync();
        IReadOnlyDictionary<string, double>? milestones = null;
        string? last = null;
        while (process.StandardError.ReadLine() is { } line)
        {
            last = line;
            milestones ??= StartupClock.Parse(line);
        }
        if (!process.WaitForExit(60_000)) process.Kill();
        return milestones != null ? (milestones, null) : (null, $"exit code {process.ExitCode}, last line \"{last}\"");
    }
}
