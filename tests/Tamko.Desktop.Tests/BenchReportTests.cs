/*
 * Feeds made-up measurements to BenchReport and checks which budgets it calls met and how it words
 * the ones that are not. Scene, Starts, Times and Brush build figures that keep the budgets unless
 * told otherwise, and each test then moves a few of them over a limit. The last test reads a peak
 * back out of a report's table, the kind of figure that the fresh-process memory check takes.
 */
using Tamko.Desktop.Bench;
using Tamko.Game.Games.Tracing;

namespace Tamko.Desktop.Tests;

public sealed class BenchReportTests
{
    /// <summary>
    /// Times are given in milliseconds and stored in seconds. All 20 frames are equal, so an
    /// average and any percentile come out the same. The allocation over all frames is set to twice
    /// the settled one, so a report that judged the wrong figure would show 1280 B where a test
    /// expects 640 B.
    /// </summary>
    private static SceneFigures Scene(string name, double gameMs, double bareMs, double cores = 0.5, double allocated = 0)
    {
        var game = new FrameTimes();
        var bare = new FrameTimes();
        for (int i = 0; i < 20; i++)
        {
            game.Add(gameMs / 1000);
            bare.Add(bareMs / 1000);
        }
        return new SceneFigures(name) { Game = game, Bare = bare, Cores = cores, AllocatedPerFrame = 2 * allocated, SettledAllocatedPerFrame = allocated, OpenSeconds = 0.03, PeakBytes = 100 << 20 };
    }

    /// <summary>
    /// The times of the bare program and of the game, in seconds, by the name of the step. The
    /// ratio of the game's first menu frame to the bare first frame is what the startup budget
    /// looks at.
    /// </summary>
    private static Dictionary<string, Dictionary<string, double>> Starts(double bare, double game) => new()
    {
        [StartupRuns.BareAgain] = new() { ["window open"] = bare / 2, ["first frame"] = bare },
        [StartupRuns.GameAgain] = new() { ["window open"] = bare / 2, [StartupRuns.FirstMenuFrame] = game, ["first scene frame"] = game + 0.1 },
    };

    [Fact]
    public void Budgets_are_met_when_every_scene_keeps_them()
    {
        // The ratios are 6 / 5.5 = 1.09 and, for the long map with its tighter limit, 7.2 / 7 =
        // 1.03; the start takes 0.5 / 0.4 = 1.25 times as long.
        var report = new BenchReport(new[] { Scene("MainMenu", 6, 5.5), Scene(BenchReport.LongMapScene, 7.2, 7) }, new FrameTimes(), 0.1, Starts(0.4, 0.5), 4, new List<string>());

        Assert.True(report.AllMet, string.Join("; ", report.Budgets.Where(b => !b.Met).Select(b => b.Budget + ": " + b.Figures)));
    }

    [Fact]
    public void A_budget_one_scene_misses_is_not_met_and_names_the_worst_scene()
    {
        // Level3 is at 9 / 5 = 1.80 and Level4 at 7 / 5 = 1.40, both over 1.2, while MainMenu
        // stays under: 2 of 3. At 9 ms a frame even the slowest keeps the 16.7 ms budget, which
        // must not be listed.
        var scenes = new[] { Scene("MainMenu", 6, 5.5), Scene("Level3", 9, 5, cores: 2.5, allocated: 640), Scene("Level4", 7, 5) };

        var report = new BenchReport(scenes, new FrameTimes(), 0.1, Starts(0.4, 1.2), 30, new List<string>());

        var missed = report.Budgets.Where(b => !b.Met).ToDictionary(b => b.Budget, b => b.Figures);
        Assert.Contains("worst Level3: 1.80x; 2 of 3 scenes over", missed.Single(b => b.Key.Contains("1.2x")).Value);
        Assert.Contains("worst Level3: 2.50 cores", missed.Single(b => b.Key.Contains("one core")).Value);
        Assert.Contains("worst Level3: 640 B", missed.Single(b => b.Key.Contains("whole frame")).Value);
        Assert.Contains("3.00x", missed.Single(b => b.Key.Contains("first menu frame")).Value);
        Assert.Contains("30.0 frames a second", missed.Single(b => b.Key.Contains("hidden")).Value);
        Assert.DoesNotContain(missed.Keys, k => k.Contains("16.7 ms"));
    }

    /// <summary>
    /// The first row is at 7.7 / 7 = 1.10, over the map's own 1.05 but under the 1.2 for other
    /// scenes. The second is fast enough at 1.03 and only opens too slowly, in 60 ms.
    /// </summary>
    [Theory]
    [InlineData(7.7, 7, 0.03, "1.05x")]
    [InlineData(7.2, 7, 0.06, "50 ms")]
    public void The_long_map_keeps_within_a_twentieth_of_the_bare_loop_and_opens_in_50_ms(double gameMs, double bareMs, double openSeconds, string missed)
    {
        var map = Scene(BenchReport.LongMapScene, gameMs, bareMs);
        // Built again because Scene gives every scene the same opening time of 0.03 seconds.
        map = new SceneFigures(map.Scene) { Game = map.Game, Bare = map.Bare, OpenSeconds = openSeconds, PeakBytes = map.PeakBytes };

        var report = new BenchReport(new[] { Scene("MainMenu", 6, 5.5), map }, new FrameTimes(), 0.1, Starts(0.4, 0.45), 4, new List<string>());

        // A budget that holds the expected words is reduced to them and any other keeps its full
        // text, so an unexpected miss shows up by name.
        Assert.Equal([missed], report.Budgets.Where(b => !b.Met).Select(b => b.Budget.Contains(missed) ? missed : b.Budget));
    }

    private static FrameTimes Times(params double[] ms)
    {
        var times = new FrameTimes();
        foreach (var m in ms) times.Add(m / 1000);
        return times;
    }

    /// <summary>
    /// The defaults keep every budget when the times do too; heapGrowth is in bytes and is added
    /// between half of the painting and its end.
    /// </summary>
    private static BrushFigures Brush(string name, double frameMs, double[] logicMs, int kept = 2, long heapGrowth = 0, int stamps = PaintingRun.Stamps) => new(name)
    {
        Stamps = stamps,
        KeptObjects = kept,
        Painting = Times(frameMs, frameMs, frameMs),
        PaintingLogic = Times(logicMs),
        RestingLogic = Times(0.1),
        HeapAtHalf = 7 << 20,
        HeapAtFull = (7 << 20) + heapGrowth,
    };

    /// <summary>
    /// Each row breaks one budget or none. One slow logic frame in 20 is 5 percent and passes, two
    /// are 10 percent and fail; 17.5 ms is just too long for 60 frames a second.
    /// </summary>
    public static TheoryData<BrushFigures, string?> Paintings => new()
    {
        { Brush("Level47", 8, [0.4, 0.5, 0.6]), null },
        // One slow frame in twenty (the machine's, not the painting's) is within the budget; more are not.
        { Brush("Level47", 8, [.. Enumerable.Repeat(0.4, 19), 6.0]), null },
        { Brush("Level47", 8, [.. Enumerable.Repeat(0.4, 18), 2.5, 2.5]), "frame logic" },
        { Brush("FreeDrawing", 17.5, [0.1]), "60 frames a second" },
        { Brush("FreeDrawing", 8, [0.1], heapGrowth: 5 << 20), "memory" },
        { Brush("FreeDrawing", 8, [0.1], kept: TouchIns.MaxKept + 1), "memory" },
        { Brush("FreeDrawing", 8, [0.1], stamps: 900), "holds a painting" },
    };

    [Theory]
    [MemberData(nameof(Paintings))]
    public void A_brush_game_meets_its_painting_budgets_or_the_missed_one_is_named(BrushFigures brush, string? missed)
    {
        var report = new BenchReport(new[] { Scene("MainMenu", 6, 5.5) }, new FrameTimes(), 0.1, Starts(0.4, 0.5), 4, new List<string>(), [brush]);

        var notMet = report.Budgets.Where(b => !b.Met).Select(b => b.Budget).ToList();
        if (missed == null) Assert.Empty(notMet);
        else Assert.Contains(notMet, b => b.Contains(missed));
        // Also checks the count, so a figure that pushes a second budget over its limit fails the
        // row.
        Assert.Equal(missed == null ? 0 : 1, notMet.Count);
    }

    [Fact]
    public void The_long_map_memory_is_checked_by_its_fresh_process_and_this_runs_figure_is_shown()
    {
        var scenes = new[] { Scene("MainMenu", 6, 5.5), Scene(BenchReport.LongMapScene, 8, 7) };
        // This map also opens too slowly and draws too slowly, so the test looks up the memory
        // budget alone and does not expect the others to be met.
        scenes[1] = new SceneFigures(BenchReport.LongMapScene) { Game = scenes[1].Game, Bare = scenes[1].Bare, OpenSeconds = 0.1, PeakBytes = 405L << 20 };
        var fresh = new Dictionary<string, long> { [BenchReport.LongMapScene] = 190L << 20 };

        var inRun = new BenchReport(scenes, new FrameTimes(), 0.1, Starts(0.4, 0.5), 4, new List<string>());
        var withFresh = new BenchReport(scenes, new FrameTimes(), 0.1, Starts(0.4, 0.5), 4, new List<string>(), freshPeaks: fresh);

        // Without a fresh figure the peak of this run counts, and 405 MB is over the limit; with
        // one, its 190 MB decides and the other is only mentioned.
        Assert.False(inRun.Budgets.Single(b => b.Budget.Contains("200 MB")).Met);
        var map = withFresh.Budgets.Single(b => b.Budget.Contains("200 MB"));
        Assert.True(map.Met);
        Assert.Equal("190 MB in a fresh process; 405 MB in this run after the 1 scenes before it", map.Figures);
    }

    /// <summary>
    /// The column is found by its heading, so the order may change, and the scene's name must match
    /// whole: LevelMap2400 is not LevelMap240. A missing column, row or heading line gives null.
    /// Megabytes may have a fraction: 255.5 * 1048576 = 267,911,168 bytes.
    /// </summary>
    [Theory]
    [InlineData("| scene | open ms | peak MB |\n| --- | ---: | ---: |\n| LevelMap240 | 61 | 278 |\n", 278L << 20)]
    [InlineData("| scene | peak MB | open ms |\n| LevelMap2400 | 1 | 2 |\n| LevelMap240 | 255.5 | 61 |\n", (long)(255.5 * 1048576))]
    [InlineData("| scene | open ms |\n| LevelMap240 | 61 |\n", null)]
    [InlineData("| scene | peak MB |\n| LevelMap120 | 61 |\n", null)]
    [InlineData("| LevelMap240 | 278 |\n", null)]
    public void A_fresh_process_peak_is_read_from_its_reports_row_and_column(string report, long? peak)
    {
        Assert.Equal(peak, FreshSceneRuns.PeakOf(BenchReport.LongMapScene, report));
    }
}
