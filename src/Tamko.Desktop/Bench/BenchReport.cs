/*
 * Judges a benchmark run against fixed limits and prints the run as Markdown. The constructor
 * stores the measurements and at once works out the budget rows, so Budgets and AllMet can be read
 * before or without Write, which only prints. Most rows come from Worst, which checks one figure
 * over the measured scenes; start-ups, the long map, brush games and the soak have checks of their
 * own. A part that was not measured gives no row instead of a failed one. The scene table is also
 * read by a program: FreshSceneRuns.PeakOf finds a scene's peak memory in it by column title and
 * row name.
 */
using System.Globalization;
using Tamko.Game.Games.Tracing;
using Tamko.Platform.Rendering;

namespace Tamko.Desktop.Bench;

/// <summary>
/// The benchmark's findings as Markdown: the machine and the date, a row per scene, the start-ups, and each
/// budget with whether it was met and by what margin.
/// </summary>
public sealed class BenchReport
{
    /// <summary>
    /// The limits are compared with &lt;=, so a figure exactly at its limit passes. The budget
    /// titles below spell most of these numbers out by hand ("1.2x", "16.7 ms", "50 ms"), so a
    /// changed constant needs its title changed too.
    /// </summary>
    public const double FrameRatioBudget = 1.2;
    /// <summary>
    /// The 60.0 matters: 1 / 60 in integers would be 0, and every frame would be over.
    /// </summary>
    public const double FrameSecondsBudget = 1 / 60.0;
    public const double IdleCoresBudget = 1.0;
    public const double HiddenFramesBudget = 5.0;
    public const double MapOpenSecondsBudget = 0.05;
    public const double MapRatioBudget = 1.05;
    /// <summary>
    /// MB means 1,048,576 bytes throughout this report, so this is 209,715,200 bytes, which Mb
    /// prints as 200.
    /// </summary>
    public const long ScenePeakBytesBudget = 200L * 1024 * 1024;
    public const double ArtStallSecondsBudget = 0.004;
    public const double BrushLogicSecondsBudget = 0.002;

    /// <summary>
    /// How much the managed heap may grow from half the painting to all of it: what a painting keeps does not grow
    /// with its length (its stamps are pressed into one picture), so only noise is allowed.
    /// </summary>
    public const long BrushHeapGrowthBudget = 2L * 1024 * 1024;

    /// <summary>The map built for the benchmark, at a length the game may grow to.</summary>
    public const string LongMapScene = "LevelMap240";

    private readonly IReadOnlyList<SceneFigures> _scenes;
    private readonly FrameTimes _empty;
    private readonly double _emptyCores;
    /// <summary>
    /// Kind of start, then milestone name, then seconds since the process started. A milestone may
    /// be absent: its cell stays blank, and a budget that needs it is skipped.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, double>> _startups;
    /// <summary>
    /// Null when no hidden window was measured; both its budget and its sentence in the report are
    /// then left out.
    /// </summary>
    private readonly double? _hiddenRate;
    private readonly IReadOnlyList<string> _problems;
    private readonly IReadOnlyList<BrushFigures> _brushes;
    private readonly IReadOnlyDictionary<string, long> _freshPeaks;
    /// <summary>
    /// Filled once by CheckBudgets; the order of adding is the order of the rows in the printed
    /// table.
    /// </summary>
    private readonly List<(string Budget, bool Met, string Figures)> _budgets = new();

    /// <summary>The soak's own report (from a fresh process) and whether it met its budgets.</summary>
    private readonly (string Report, bool Met)? _soak;

    /// <summary>
    /// The lists and dictionaries are kept, not copied, while the budgets are worked out here once.
    /// Anything added to them afterwards can show in the tables but does not change a verdict, so
    /// pass them complete.
    /// </summary>
    public BenchReport(IReadOnlyList<SceneFigures> scenes, FrameTimes empty, double emptyCores, Dictionary<string, Dictionary<string, double>> startups, double? hiddenRate,
        IReadOnlyList<string> problems, IReadOnlyList<BrushFigures>? brushes = null, IReadOnlyDictionary<string, long>? freshPeaks = null,
        (string Report, bool Met)? soak = null)
    {
        _soak = soak;
        _freshPeaks = freshPeaks ?? new Dictionary<string, long>();
        _brushes = brushes ?? Array.Empty<BrushFigures>();
        _scenes = scenes;
        _empty = empty;
        _emptyCores = emptyCores;
        _startups = startups;
        _hiddenRate = hiddenRate;
        _problems = problems;
        // Has to come last, since it reads the fields set above.
        CheckBudgets();
    }

    /// <summary>
    /// Also true when there are no budget rows at all, so it says that nothing measured missed its
    /// budget, not that everything was measured.
    /// </summary>
    public bool AllMet => _budgets.All(b => b.Met);

    public IReadOnlyList<(string Budget, bool Met, string Figures)> Budgets => _budgets;

    private void CheckBudgets()
    {
        // A scene without game frames has a median of 0 (FrameTimes gives 0 when empty) and would
        // pass as the fastest, so it is not judged. It still gets its row in the scene table.
        var measured = _scenes.Where(s => s.Game.Count > 0).ToList();
        // The spread is appended only when the scene has rounds, giving for example "worst
        // LevelMap240: 1.15x ±0.03".
        Worst($"every frame at most 1.2x the bare loop drawing the same primitives (the median of at least {WindowBench.LeastRounds} alternating rounds' ratios)", measured, s => s.Ratio,
            FrameRatioBudget, "0.00", "x", s => s.Rounds.Count > 0 ? $" ±{F(s.Rounds.Spread, "0.00")}" : "");
        // Figure and limit are both turned into milliseconds so that the printed number is the
        // compared one. The comparison is made before rounding: 16.68 ms prints as 16.7 but is
        // over the limit of 16.667.
        Worst("every frame at most 16.7 ms (median)", measured, s => s.Game.Median * 1000, FrameSecondsBudget * 1000, "0.0", " ms");
        Worst("a screen keeps at most one core busy as the game runs it", measured, s => s.Cores, IdleCoresBudget, "0.00", " cores");
        if (_hiddenRate is { } hidden)
            _budgets.Add(("a hidden window draws at most 5 frames a second", hidden <= HiddenFramesBudget, F(hidden, "0.0") + " frames a second"));
        // Each kind of game start is set against its paired bare window start. If either start or
        // either milestone is missing the pair is skipped, so the division below only sees two
        // measured times.
        foreach (var (kind, bareKind) in StartupRuns.Pairs)
        {
            if (!_startups.TryGetValue(kind, out var game) || !game.TryGetValue(StartupRuns.FirstMenuFrame, out var first)
                || !_startups.TryGetValue(bareKind, out var bare) || !bare.TryGetValue("first frame", out var bareFirst)) continue;
            // With a first menu frame at 0.60 s and a bare first frame at 0.40 s the ratio is
            // 1.50, which is held against the limit for this kind of start.
            double ratio = first / bareFirst, most = StartupRuns.MostTimesBare(kind);
            _budgets.Add(($"first menu frame at most {F(most, "0.0")}x the bare window's first frame ({kind}, against the {bareKind.Replace("bare raylib window, ", "")} bare window; {StartupRuns.Build}, median of {StartupRuns.Rounds} starts)", ratio <= most,
                $"{F(first, "0.00")} s against {F(bareFirst, "0.00")} s: {F(ratio, "0.00")}x"));
        }
        // The long map has tighter limits of its own, on top of the general rows it already took
        // part in: 1.05x here against 1.2x there. Without it among the measured scenes these three
        // rows are absent.
        if (measured.FirstOrDefault(s => s.Scene == LongMapScene) is { } map)
        {
            _budgets.Add(("the 240-level map's frame at most 1.05x the bare loop's", map.Ratio <= MapRatioBudget, $"{F(map.Ratio, "0.00")}x ±{F(map.Rounds.Spread, "0.00")}"));
            _budgets.Add(("the 240-level map opens in at most 50 ms", map.OpenSeconds <= MapOpenSecondsBudget, F(map.OpenSeconds * 1000, "0") + " ms"));
            MapMemory(map);
        }
        // With a limit of 0, a single picture in a single scene misses the budget.
        Worst("no picture painted on the main thread while a scene runs", measured, s => s.MainThreadPaints, 0, "0", " pictures");
        Worst("no frame stalls more than 4 ms for pictures and fonts", measured, s => s.LongestArtStallSeconds * 1000, ArtStallSecondsBudget * 1000, "0.0", " ms");
        Worst("no managed allocation per frame in steady state (whole frame, the scene left at its own pace)", measured, s => s.SettledAllocatedPerFrame, 0, "0", " B");
        Worst("no managed allocation per frame in steady state (drawing)", measured, s => s.AllocatedPerDraw, 0, "0", " B");
        CheckBrushes();
        // The verdict is taken as handed in, not worked out again here. The shift by 20 turns
        // bytes into MB, and "above" in the figures relies on Write printing the soak's report
        // before the budget table.
        if (_soak is { } soak)
            _budgets.Add(($"the soak in a fresh process: every scene twice, at most {SoakReport.TourPeakBytesBudget >> 20} MB, the second pass at most 5 % above the first, at most {SoakReport.ThreadsBudget} threads", soak.Met,
                "its own table above"));
    }

    private void CheckBrushes()
    {
        // Besides leaving out the rows, this keeps MaxBy below from returning null on an empty
        // list, which the null-forgiving marks depend on.
        if (_brushes.Count == 0) return;
        // A painting is unfinished if it has too few stamps or if another scene took over. This
        // row appears only on failure, and the unfinished games still count in the rows after it.
        var unfinished = _brushes.Where(b => b.Stamps < PaintingRun.Stamps || b.LeftTo != null).ToList();
        if (unfinished.Count > 0)
            _budgets.Add(($"every brush game holds a painting of {PaintingRun.Stamps:N0} stamps", false,
                string.Join("; ", unfinished.Select(b => b.LeftTo != null ? $"{b.Scene} went to {b.LeftTo}" : $"{b.Scene}: {b.Stamps} stamps"))));
        // The 95th percentile: a single frame's step on a shared machine also holds the times its thread waited.
        var logic = _brushes.MaxBy(b => b.LogicP95)!;
        int logicOver = _brushes.Count(b => b.LogicP95 > BrushLogicSecondsBudget);
        // The worst game is chosen by the higher 95th percentile of painting and resting. The
        // median beside it is of painting alone, while the longest step covers both.
        _budgets.Add(($"a brush game's painting of {PaintingRun.Stamps:N0} stamps costs at most 2 ms of frame logic (the world's step, 95 % of frames painting and after)", logicOver == 0,
            $"worst {logic.Scene}: {F(logic.LogicP95 * 1000, "0.00")} ms (median {F(logic.PaintingLogic.Median * 1000, "0.00")} ms painting, longest {F(logic.LongestLogic * 1000, "0.00")} ms)"
            + Over(logicOver)));
        var frame = _brushes.MaxBy(b => b.Painting.Median)!;
        int frameOver = _brushes.Count(b => b.Painting.Median > FrameSecondsBudget);
        _budgets.Add(($"a brush game with a painting of {PaintingRun.Stamps:N0} stamps draws 60 frames a second (median frame at most 16.7 ms, painting)", frameOver == 0,
            $"worst {frame.Scene}: {F(frame.Painting.Median * 1000, "0.0")} ms, p99 {F(frame.Painting.P99 * 1000, "0.0")} ms" + Over(frameOver)));
        // The game whose heap grew most and the one that keeps the most objects are looked up
        // separately, so the figures may name two different games. A heap that shrank counts as
        // negative growth and passes.
        var heap = _brushes.MaxBy(b => b.HeapAtFull - b.HeapAtHalf)!;
        var kept = _brushes.MaxBy(b => b.KeptObjects)!;
        // A game counts once however many of the three limits it breaks. Growth from 40.0 to 41.5
        // MB is within the 2 MB allowed; from 40.0 to 42.5 MB is over.
        int memoryOver = _brushes.Count(b => b.HeapAtFull - b.HeapAtHalf > BrushHeapGrowthBudget || b.KeptObjects > TouchIns.MaxKept || b.WaitingMarks > PaintLayer.MaxWaiting);
        _budgets.Add(($"a painting's memory does not grow with its length (at most {TouchIns.MaxKept:N0} stamps kept as objects, the rest in one picture; heap from {PaintingRun.Stamps / 2:N0} to {PaintingRun.Stamps:N0} stamps grows under 2 MB)",
            memoryOver == 0,
            $"worst {heap.Scene}: heap {F(heap.HeapAtHalf / 1048576.0, "0.0")} to {F(heap.HeapAtFull / 1048576.0, "0.0")} MB; most kept {kept.Scene}: {kept.KeptObjects} objects" + Over(memoryOver)));

        string Over(int over) => over > 0 ? $"; {over} of {_brushes.Count} brush games over" : "";
    }

    /// <summary>
    /// A scene's memory is its own, measured alone in a fresh process: the long map's (the largest scene), with the
    /// other scenes measured so shown beside it and this run's figure, which holds what the scenes before it left.
    /// Without a fresh figure this run's is checked.
    /// </summary>
    private void MapMemory(SceneFigures map)
    {
        // The map was picked from these same scenes, so it is found, and its index is also the
        // number of scenes that ran before it.
        int index = _scenes.ToList().IndexOf(map);
        // As the first scene it had no earlier scene's leftovers in its peak, so this run's figure
        // is used even if a fresh one exists.
        if (index == 0)
        {
            _budgets.Add((SceneMemoryBudget, map.PeakBytes <= ScenePeakBytesBudget, $"{Mb(map.PeakBytes)} MB, the first scene of this run"));
            return;
        }
        string inRun = $"{Mb(map.PeakBytes)} MB in this run after the {index} scenes before it";
        if (_freshPeaks.TryGetValue(map.Scene, out var fresh))
        {
            var others = _freshPeaks.Where(p => p.Key != map.Scene).ToList();
            var text = $"{Mb(fresh)} MB in a fresh process" + string.Concat(others.Select(o => $" ({o.Key}: {Mb(o.Value)} MB)")) + "; " + inRun;
            // The scenes measured beside the map must keep within the limit too: a map at 180 MB
            // with another scene at 210 MB misses the budget.
            _budgets.Add((SceneMemoryBudget, fresh <= ScenePeakBytesBudget && others.All(o => o.Value <= ScenePeakBytesBudget), text));
        }
        else
        {
            _budgets.Add((SceneMemoryBudget, map.PeakBytes <= ScenePeakBytesBudget, inRun + " (no fresh process measured)"));
        }
    }

    /// <summary>
    /// Shared by the three outcomes of MapMemory, so the budget keeps one title and only the
    /// figures tell where the number came from.
    /// </summary>
    private const string SceneMemoryBudget = "one scene peaks at most 200 MB (alone in a fresh process: the 240-level map, the largest, and the scenes beside it)";

    private static string Mb(long bytes) => F(bytes / 1048576.0, "0");

    /// <summary>A budget met by every scene, with the worst scene named.</summary>
    /// <param name="spread">What is shown beside the worst scene's figure: how far its rounds spread.</param>
    private void Worst(string budget, List<SceneFigures> scenes, Func<SceneFigures, double> figure, double limit, string format, string unit, Func<SceneFigures, string>? spread = null)
    {
        // No scenes means no row; it also keeps MaxBy from returning null.
        if (scenes.Count == 0) return;
        var worst = scenes.MaxBy(figure)!;
        // Counted with the same strict comparison that decides the verdict: met means that no
        // scene is over.
        int over = scenes.Count(s => figure(s) > limit);
        var text = $"worst {worst.Scene}: {F(figure(worst), format)}{unit}{spread?.Invoke(worst)}";
        if (over > 0) text += $"; {over} of {scenes.Count} scenes over";
        _budgets.Add((budget, over == 0, text));
    }

    /// <summary>
    /// Changes nothing in the report, so it can be called again, and leaves the writer open. The
    /// date and the window size are read at the time of writing, the size from raylib, so the
    /// window must have been opened in this process.
    /// </summary>
    public void Write(TextWriter w)
    {
        w.WriteLine($"### Window benchmark, {DateTime.Now.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)}");
        w.WriteLine();
        w.WriteLine(MachineInfo.Describe() + $"; window {GameWindowSize()}.");
        w.WriteLine();
        w.WriteLine("Frame times with the frame cap off, every frame drawn whole; \"bare\" is raylib alone drawing the primitives the scene's frame drew, in the same window, clipped and turned as the game's, alternating with the game, "
            + "its quads from textures of their own, one for each texture the game's frame read, of its size; \"one batch\" is the same with every quad from one shared texture, the whole frame in one batch. "
            + "Each ratio is the median of the rounds' own ratios (each round's median frame of the game over the bare loop's), ± half the distance between their quartiles. "
            + "Cores as it runs: the game left alone on the scene, at its own pace (60 frames a second while the player acts or much moves, fewer while little or nothing does), drawing only what changed, measured over 1.5 s after 3 s of it (B/frame settled: the same frames' allocations); "
            + "beside it the bare loop drawing all of the scene's primitives 60 times a second. "
            + $"An empty frame (clear and swap) takes {F(_empty.Median * 1000, "0.00")} ms (median), and 60 of them a second keep {F(_emptyCores, "0.00")} cores busy.");
        w.WriteLine();
        // The titles, the alignment row and the cells below must keep the same order and number.
        // PeakOf looks for a first cell "scene" and a column "peak MB"; renaming either leaves the
        // fresh runs without a figure.
        w.WriteLine("| scene | open ms | median ms | p95 ms | p99 ms | bare median ms | ratio | ± | one batch ms | ratio to one batch | quads | texts | rounded | other | B/frame | B/frame settled | B/draw | peak MB | main-thread paints | art stall ms | cores as it runs | frames a second | bare cores at 60 Hz |");
        w.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var s in _scenes)
        {
            // A scene that was left for another gets a longer name, which PeakOf does not match,
            // so a fresh run that strayed does not pass as that scene's peak.
            var name = s.LeftTo == null ? s.Scene : $"{s.Scene} (went to {s.LeftTo})";
            w.WriteLine($"| {name} | {F(s.OpenSeconds * 1000, "0")} | {F(s.Game.Median * 1000, "0.00")} | {F(s.Game.P95 * 1000, "0.00")} | {F(s.Game.P99 * 1000, "0.00")} | "
                + $"{F(s.Bare.Median * 1000, "0.00")} | {F(s.Ratio, "0.00")}x | {F(s.Rounds.Spread, "0.00")} | {F(s.BareOneBatch.Median * 1000, "0.00")} | {F(s.OneBatchRatio, "0.00")}x | {s.Quads} | {s.Texts} | {s.RoundedRectangles} | {s.OtherShapes} | "
                + $"{F(s.AllocatedPerFrame, "0")} | {F(s.SettledAllocatedPerFrame, "0")} | {F(s.AllocatedPerDraw, "0")} | {F(s.PeakBytes / 1048576.0, "0")} | {s.MainThreadPaints} | "
                + $"{F(s.LongestArtStallSeconds * 1000, "0.0")} | {F(s.Cores, "0.00")} | {F(s.FramesPerSecond, "0")} | {(double.IsNaN(s.BareCoresAt60) ? "" : F(s.BareCoresAt60, "0.00"))} |");
        }
        w.WriteLine();
        if (_freshPeaks.Count > 0)
        {
            w.WriteLine("Peak memory of scenes measured again, each alone in a fresh process: "
                + string.Join(", ", _freshPeaks.Select(p => $"{p.Key} {Mb(p.Value)} MB")) + ".");
            w.WriteLine();
        }
        WriteStartups(w);
        WriteBrushes(w);
        if (_soak is { } soak)
        {
            // The trailing line breaks are cut and exactly two written, so one blank line parts
            // the soak's report from what follows, as a Markdown table needs.
            w.Write(soak.Report.TrimEnd());
            w.WriteLine();
            w.WriteLine();
        }
        if (_hiddenRate is { } hidden)
        {
            w.WriteLine($"A hidden window: {F(hidden, "0.0")} frames a second.");
            w.WriteLine();
        }
        w.WriteLine("| budget | met | figures |");
        w.WriteLine("| --- | --- | --- |");
        foreach (var (budget, met, figures) in _budgets) w.WriteLine($"| {budget} | {(met ? "yes" : "**no**")} | {figures} |");
        foreach (var p in _problems)
        {
            // The blank line makes each note a paragraph of its own and ends the table before the
            // first one.
            w.WriteLine();
            w.WriteLine("Note: " + p);
        }
    }

    private void WriteStartups(TextWriter w)
    {
        if (_startups.Count == 0) return;
        w.WriteLine($"Start-up, seconds since the process started (median of {StartupRuns.Rounds} starts each); \"empty cache\": a first start, with nothing in the user's cache folder (neither the game's pictures nor the graphics driver's compiled shaders), \"cache filled\": the start after it:");
        w.WriteLine();
        w.WriteLine("| start | window open | first menu frame | first loading frame | first scene frame |");
        w.WriteLine("| --- | ---: | ---: | ---: | ---: |");
        foreach (var (kind, m) in _startups)
        {
            // A milestone this start did not log gives an empty cell, not a zero that would read
            // as a time.
            string Get(string key) => m.TryGetValue(key, out var v) ? F(v, "0.000") : "";
            // The bare window's one frame is its first frame of every kind.
            string menu = m.ContainsKey(StartupRuns.FirstMenuFrame) ? Get(StartupRuns.FirstMenuFrame) : Get("first frame");
            // A bare window logs only "window open" and "first frame", so its one frame fills both
            // the menu and the scene column while the loading column stays blank.
            w.WriteLine($"| {kind} | {Get("window open")} | {menu} | {Get("first loading frame")} | {(m.ContainsKey("first scene frame") ? Get("first scene frame") : Get("first frame"))} |");
        }
        w.WriteLine();
    }

    private void WriteBrushes(TextWriter w)
    {
        if (_brushes.Count == 0) return;
        w.WriteLine($"Brush games with a painting of {PaintingRun.Stamps:N0} stamps, laid through the pointer by the game's brush, then frames with the child painting on (one move of "
            + $"{F(PaintingRun.Step, "0.0")} units a frame) and resting (the pointer up); logic is the world's step alone; heap is the managed heap after a full collection, resident the process's memory:");
        w.WriteLine();
        w.WriteLine("| scene | stamps | kept objects | laying frames | median ms | p95 ms | p99 ms | resting median ms | logic median ms | logic p95 ms | logic longest ms | resting logic median ms | resting logic p95 ms | resting logic longest ms | heap MB at half | heap MB at all | resident MB at half | resident MB at all | peak MB |");
        w.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var b in _brushes)
        {
            var name = b.LeftTo == null ? b.Scene : $"{b.Scene} (went to {b.LeftTo})";
            // Logic times get three decimals because a step can be far below a frame: 0.0000042 s
            // is 0.004 ms, which two decimals would show as 0.00.
            w.WriteLine($"| {name} | {b.Stamps} | {b.KeptObjects} | {b.LayingFrames} | {Ms(b.Painting.Median)} | {Ms(b.Painting.P95)} | {Ms(b.Painting.P99)} | {Ms(b.Resting.Median)} | "
                + $"{Ms(b.PaintingLogic.Median, "0.000")} | {Ms(b.PaintingLogic.P95, "0.000")} | {Ms(b.PaintingLogic.Longest, "0.000")} | "
                + $"{Ms(b.RestingLogic.Median, "0.000")} | {Ms(b.RestingLogic.P95, "0.000")} | {Ms(b.RestingLogic.Longest, "0.000")} | "
                + $"{Heap(b.HeapAtHalf)} | {Heap(b.HeapAtFull)} | {Mb(b.ResidentAtHalf)} | {Mb(b.ResidentAtFull)} | {Mb(b.PeakBytes)} |");
        }
        w.WriteLine();

        static string Ms(double seconds, string format = "0.00") => F(seconds * 1000, format);
        // One decimal where Mb gives none, since the heap is judged on a growth of 2 MB and whole
        // numbers would hide much of it.
        static string Heap(long bytes) => F(bytes / 1048576.0, "0.0");
    }

    private static string GameWindowSize() => $"{Raylib_cs.Raylib.GetScreenWidth()} x {Raylib_cs.Raylib.GetScreenHeight()}";

    /// <summary>
    /// The invariant culture keeps the decimal sign a point whatever the machine's language; PeakOf
    /// parses the printed figures with the same culture.
    /// </summary>
    private static string F(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
