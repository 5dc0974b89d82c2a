using System.Diagnostics;
using System.Globalization;
using Tamko.Desktop.Window;

namespace Tamko.Desktop.Bench;

/// <summary>
/// Starts the program afresh, as the game (first with an empty cache folder, then again with what the first start
/// left there) and as a bare raylib window (<c>--bare-window</c>, the same two ways), a few times each in turn,
/// and reads the start-up milestones each start logs, and how many pictures it painted
/// (<see cref="PicturesPainted"/>). The cache folder holds the game's pictures and also the graphics driver's
/// compiled shaders, so each start of the game is compared with the bare window's start in the same state of its
/// folder (<see cref="Pairs"/>). <c>--bench-startup</c> runs these starts alone (<see cref="RunAlone"/>).
/// </summary>
public sealed class StartupRuns
{
    /// <summary>Starts of each kind, taken in turn; the verdict is on their median (with three, one slow start moved it by a fifth).</summary>
    public const int Rounds = 7;

    /// <summary>The figure of a start that is a count of pictures painted, not seconds.</summary>
    public const string PicturesPainted = "pictures painted";

    /// <summary>
    /// The budget: the first menu frame at most this many times the bare window's first frame. The published game
    /// (compiled ahead of time, what players start) at most 1.3x at a first start and 1.2x at a second; the built,
    /// unpublished program, which compiles its methods as they are first called, at most 1.5x.
    /// </summary>
    public static double MostTimesBare(string kind) => !Published ? 1.5 : kind == GameFirst ? 1.3 : 1.2;

    /// <summary>Whether this is the published program: a single file, its assemblies inside it (so they have no path of their own).</summary>
#pragma warning disable IL3000 // the empty path of an assembly inside the single file is what is asked about
    public static bool Published => string.IsNullOrEmpty(typeof(StartupRuns).Assembly.Location);
#pragma warning restore IL3000

    /// <summary>Which program this is, in words.</summary>
    public static string Build => Published ? "the published program" : "the built program, not published";
    public const string BareFirst = "bare raylib window, empty cache";
    public const string BareAgain = "bare raylib window, cache filled";
    public const string GameFirst = "game, empty cache";
    public const string GameAgain = "game, cache filled";

    /// <summary>
    /// The milestone compared with the bare window's first frame: the first frame that shows the start screen, the
    /// scene's own or the picture of it the last start kept.
    /// </summary>
    public const string FirstMenuFrame = "first menu frame";

    /// <summary>Each kind of the game's start with the bare window's start it is measured against.</summary>
    public static readonly IReadOnlyList<(string Game, string Bare)> Pairs = new[] { (GameFirst, BareFirst), (GameAgain, BareAgain) };

    private static readonly string[] Bare = { "--bare-window" };
    private readonly string _folder;

    public StartupRuns(string folder) => _folder = folder;

    /// <summary>The milestones of each kind of start, every one the median of its rounds; a start that failed is named in <paramref name="problems"/>.</summary>
    public Dictionary<string, Dictionary<string, double>> Measure(List<string> problems)
    {
        var runs = new Dictionary<string, List<IReadOnlyDictionary<string, double>>>
        {
            [BareFirst] = new(),
            [BareAgain] = new(),
            [GameFirst] = new(),
            [GameAgain] = new(),
        };
        for (int round = 0; round < Rounds; round++)
        {
            var home = Path.Combine(_folder, "start-" + round);
            Directory.CreateDirectory(home);
            var bareCache = Path.Combine(home, "bare-cache");
            Add(runs[BareFirst], Start(Bare, bareCache), BareFirst, problems);
            Add(runs[BareAgain], Start(Bare, bareCache), BareAgain, problems);
            // Two frames: the second is where a start keeps its first frame for the next start.
            var game = new[] { "--prefs", Path.Combine(home, "prefs.json"), "--frames", "2" };
            var gameCache = Path.Combine(home, "game-cache");
            Add(runs[GameFirst], Start(game, gameCache), GameFirst, problems);
            Add(runs[GameAgain], Start(game, gameCache), GameAgain, problems);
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
        int? painted = null;
        while (process.StandardError.ReadLine() is { } line)
        {
            last = line;
            milestones ??= StartupClock.Parse(line);
            painted ??= StartupClock.ParsePainted(line);
        }
        if (!process.WaitForExit(60_000)) process.Kill();
        if (milestones != null && painted is int n) milestones = new Dictionary<string, double>(milestones) { [PicturesPainted] = n };
        return milestones != null ? (milestones, null) : (null, $"exit code {process.ExitCode}, last line \"{last}\"");
    }

    /// <summary>
    /// <c>--bench-startup</c>: the starts alone, without the scenes' benchmark, as a table of every milestone (the
    /// median of the rounds) with the budget's check; exit code 1 when the budget is missed, a start failed, or a
    /// start with its cache filled painted pictures.
    /// </summary>
    public static int RunAlone(TextWriter output)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"tamko-startup-{Environment.ProcessId}");
        var problems = new List<string>();
        Dictionary<string, Dictionary<string, double>> starts;
        try
        {
            starts = new StartupRuns(folder).Measure(problems);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
        static string F(double v, string format) => v.ToString(format, CultureInfo.InvariantCulture);
        output.WriteLine($"Start-up, seconds since the process started (median of {Rounds} starts each):");
        output.WriteLine();
        foreach (var (kind, figures) in starts)
        {
            output.WriteLine(kind + ":");
            foreach (var (name, value) in figures.OrderBy(f => f.Key == PicturesPainted ? double.MaxValue : f.Value))
                output.WriteLine(name == PicturesPainted ? $"  {name}: {F(value, "0")}" : $"  {name}: {F(value, "0.000")} s");
        }
        bool met = problems.Count == 0;
        output.WriteLine();
        foreach (var (kind, bareKind) in Pairs)
        {
            if (!starts.TryGetValue(kind, out var game) || !game.TryGetValue(FirstMenuFrame, out var first)
                || !starts.TryGetValue(bareKind, out var bare) || !bare.TryGetValue("first frame", out var bareFirst))
            {
                met = false;
                continue;
            }
            double times = first / bareFirst;
            met &= times <= MostTimesBare(kind);
            output.WriteLine($"{kind}: first menu frame {F(first, "0.000")} s against {F(bareFirst, "0.000")} s ({bareKind}), {F(times, "0.00")}x (at most {F(MostTimesBare(kind), "0.0")}x, {Build})");
        }
        if (starts.TryGetValue(GameAgain, out var filled) && filled.TryGetValue(PicturesPainted, out var again) && again > 0)
        {
            met = false;
            problems.Add($"a start with the picture cache filled painted {F(again, "0")} pictures");
        }
        foreach (var p in problems) output.WriteLine("Note: " + p);
        output.Flush();
        return met ? 0 : 1;
    }
}
