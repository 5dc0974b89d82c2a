using System.Diagnostics;
using Raylib_cs;
using Tamko.Desktop.Rendering;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;

namespace Tamko.Desktop.Bench;

/// <summary>
/// The window benchmark (<c>--bench</c>): every scene of the build list in turn, in the game's own window and
/// frame loop with the frame cap off, and beside each the same primitives drawn by raylib alone
/// (<see cref="BareLoop"/>), in alternating rounds so that a busy machine slows both alike. Then the start-up
/// of fresh processes and the frame rate of a hidden window. Prints a report and checks the budgets.
/// </summary>
public sealed class WindowBench
{
    private const int WarmUpFrames = 30;
    /// <summary>
    /// Frames of the game, then as many of the bare loop, in each round: short rounds, so that whatever else the
    /// machine does meanwhile falls on both alike (with four long rounds, two runs of one scene differed by a
    /// tenth in their ratio).
    /// </summary>
    private const int FramesPerRound = 10;

    /// <summary>
    /// Rounds at the least: a ratio is the median of the rounds' own, and with fewer a busy spell on the machine
    /// moved a scene's ratio by a fifth within one run.
    /// </summary>
    public const int LeastRounds = 12;

    /// <summary>Frames a scene with <c>--quick</c> unless <c>--frames</c> says otherwise: the least rounds, of five frames.</summary>
    public const int QuickFrames = 60;

    /// <summary>Whole frames of the settled scene whose drawing alone is measured for its allocations.</summary>
    private const int DrawingFrames = 30;

    /// <summary>
    /// How long a scene runs at its own pace, of its own time, before its cores are measured: a level's opening
    /// (things appearing, the sounds made on first use) is over by then. The longest, a row of pictures popping in
    /// one by one (the patterns), takes about three seconds from the scene's loading.
    /// </summary>
    private const double SettleSeconds = 3.0;

    private readonly double _idleSeconds;
    private readonly double _hiddenSeconds;
    private readonly bool _quick;

    private readonly GameSession _session;
    private readonly SceneRenderer _renderer;
    private readonly Action _frame;
    private readonly Func<double> _stepSeconds;
    private readonly Action<bool> _uncapped;
    private readonly IReadOnlyList<string> _scenes;
    private readonly int _framesPerRound;
    private readonly int _rounds;
    private readonly TextWriter _output;

    /// <param name="frame">One frame of the game's loop: input, the world's step, drawing.</param>
    /// <param name="stepSeconds">How long the last frame's world step took.</param>
    /// <param name="uncapped">Turns the frame cap off (true) or gives the frame rate back to the game's own pace.</param>
    /// <param name="frames">Frames measured per scene, of the game and of the bare loop each.</param>
    public WindowBench(GameSession session, SceneRenderer renderer, Action frame, Func<double> stepSeconds, Action<bool> uncapped, IReadOnlyList<string> scenes, int frames,
        TextWriter output)
    {
        _uncapped = uncapped;
        _session = session;
        _renderer = renderer;
        _frame = frame;
        _stepSeconds = stepSeconds;
        _quick = session.Options.Quick;
        _scenes = _quick ? QuickScenes.Pick(scenes) : scenes;
        (_framesPerRound, _rounds) = RoundsOf(_quick && session.Options.Frames == null ? QuickFrames : frames);
        // Quick, every scene's cores over a shorter while, without the bare loop's beside them.
        _idleSeconds = _quick ? 0.5 : 1.5;
        _hiddenSeconds = _quick ? 1.0 : 2.0;
        _output = output;
    }

    private World World => _session.World;

    /// <summary>
    /// Frames a round and rounds for <paramref name="frames"/> frames a scene: rounds of at most ten frames, and at
    /// least <see cref="LeastRounds"/> of them, however few frames were asked for.
    /// </summary>
    public static (int FramesPerRound, int Rounds) RoundsOf(int frames)
    {
        int perRound = Math.Clamp(frames / LeastRounds, 1, FramesPerRound);
        return (perRound, Math.Max(LeastRounds, frames / perRound));
    }

    /// <summary>Runs it all; 0 when every budget was met, 1 when not.</summary>
    public int Run()
    {
        if (_session.Options.Soak) return Soak();
        var problems = new List<string>();
        bool peaksPerScene = ProcessMemory.ResetPeak();
        if (!peaksPerScene) problems.Add("peak memory cannot be reset here (/proc/self/clear_refs): every peak is the process's so far");
        var figures = new List<SceneFigures>();
        var brushes = new List<BrushFigures>();
        var painting = new PaintingRun(() => World, _renderer, _frame, _stepSeconds, _framesPerRound * _rounds);
        var empty = new FrameTimes();
        double emptyCores;
        using (var bare = new BareLoop())
        {
            Raylib.SetTargetFPS(0);
            bare.Run(Array.Empty<Primitive>(), _framesPerRound * _rounds, empty);
            Raylib.SetTargetFPS(60);
            emptyCores = Cores(() => bare.Run(Array.Empty<Primitive>(), 1, new FrameTimes()), out _, out _);
            foreach (var scene in _scenes)
            {
                Console.Error.WriteLine($"bench: {scene}");
                figures.Add(Measure(scene, bare));
                // Quick, the long paintings are left out.
                if (_quick || PaintingRun.BrushOf(World) == null) continue;
                Console.Error.WriteLine($"bench: {scene}, a painting of {PaintingRun.Stamps} stamps");
                if (painting.Measure(scene) is { } brush) brushes.Add(brush);
            }
        }
        // A child run measures its scene and nothing else.
        bool child = FreshSceneRuns.IsChild;
        double? hiddenRate = child ? null : HiddenFrameRate();
        var folder = Path.Combine(Path.GetTempPath(), $"tamko-bench-{Environment.ProcessId}");
        var startups = new Dictionary<string, Dictionary<string, double>>();
        var freshPeaks = new Dictionary<string, long>();
        (string Report, bool Met)? soak = null;
        try
        {
            if (!child)
            {
                startups = new StartupRuns(folder).Measure(problems);
                // The start screen's and the long maps' memory as their own; a scene measured first here is in a fresh process already.
                var maps = _quick ? new List<string>() : GameSession.BenchMapLengths.Select(n => GameScenes.LevelMap + n).Prepend(GameScenes.Start).Where(m => _scenes.Skip(1).Contains(m)).ToList();
                var fresh = new FreshSceneRuns(Path.Combine(folder, "fresh"), _framesPerRound * _rounds);
                freshPeaks = fresh.Measure(maps, problems);
                // The soak belongs to a run of the whole build list, not to a scene measured alone or a quick look.
                if (!_quick && _session.Options.Scene == null) soak = fresh.Soak(problems);
            }
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
        var report = new BenchReport(figures, empty, emptyCores, startups, hiddenRate, problems, brushes, freshPeaks, soak);
        report.Write(_output);
        _output.Flush();
        return report.AllMet ? 0 : 1;
    }

    /// <summary>The scenes of the game itself: the build list without the long maps made for the benchmark.</summary>
    private IReadOnlyList<string> GameScenesOnly()
        => _scenes.Where(s => !GameSession.BenchMapLengths.Any(n => s == GameScenes.LevelMap + n)).ToList();

    /// <summary><c>--bench --soak</c>: every scene of the game twice over, at its own pace, drawing only what changed, as it is played.</summary>
    private int Soak()
    {
        _renderer.DrawOnlyChanges = true;
        _uncapped(false);
        var problems = new List<string>();
        var (first, second) = new SoakRun(() => World, _frame).Measure(GameScenesOnly(), problems);
        var report = new SoakReport(first, second);
        report.Write(_output);
        foreach (var p in problems) _output.WriteLine("Note: " + p);
        _output.Flush();
        return report.AllMet && problems.Count == 0 ? 0 : 1;
    }

    private SceneFigures Measure(string scene, BareLoop bare)
    {
        Raylib.SetTargetFPS(0);
        _uncapped(true);
        // Frames are timed whole, as the bare loop draws them: every frame draws everything.
        _renderer.DrawOnlyChanges = false;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        ProcessMemory.ResetPeak();
        double opened = World.Clock.RealTime;
        var open = Stopwatch.StartNew();
        if (!World.Scenes.LoadNow(scene)) return new SceneFigures(scene) { LeftTo = "(it could not be loaded)" };
        World.SettleForDrawing();
        _frame();
        open.Stop();
        for (int i = 0; i < WarmUpFrames; i++) _frame();
        // The scene's own peak: before the bare loop makes its copies of the scene's textures.
        long peak = ProcessMemory.PeakBytes();

        var census = new DrawCensus();
        _renderer.Census = census;
        _frame();
        _renderer.Census = null;
        bare.TakeTexturesOf(census.Primitives);

        var game = new FrameTimes();
        var bareTimes = new FrameTimes();
        var oneBatch = new FrameTimes();
        var rounds = new RoundRatios();
        var oneBatchRounds = new RoundRatios();
        var art = _renderer.Art;
        int paints0 = art.MainThreadPaints;
        double longestStall = 0;
        long allocated = 0;
        int frames = 0;
        var clock = Stopwatch.StartNew();
        for (int round = 0; round < _rounds; round++)
        {
            var gameRound = new FrameTimes();
            var bareRound = new FrameTimes();
            var oneBatchRound = new FrameTimes();
            for (int i = 0; i < _framesPerRound; i++)
            {
                double artBefore = _renderer.ArtSeconds;
                long before = GC.GetAllocatedBytesForCurrentThread();
                double start = clock.Elapsed.TotalSeconds;
                _frame();
                double took = clock.Elapsed.TotalSeconds - start;
                // Read before the frame's time goes into its list, whose growing is the benchmark's, not the frame's.
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                gameRound.Add(took);
                game.Add(took);
                longestStall = Math.Max(longestStall, _renderer.ArtSeconds - artBefore);
                frames++;
            }
            bare.Run(census.Primitives, _framesPerRound, bareRound);
            bare.Run(census.Primitives, _framesPerRound, oneBatchRound, oneBatch: true);
            bareTimes.AddAll(bareRound);
            oneBatch.AddAll(oneBatchRound);
            rounds.Add(gameRound, bareRound);
            oneBatchRounds.Add(gameRound, oneBatchRound);
        }
        int paints = art.MainThreadPaints - paints0;

        // As the game runs: drawing only what changed, at the game's own pace.
        _renderer.DrawOnlyChanges = true;
        _uncapped(false);
        // Quick, of the scene's own time since it opened (the measured frames count, the bare loop's do not) and
        // a second at least; else all of it after the measured frames, which on a busy machine go slowly.
        double settled = _quick ? Math.Max(opened + SettleSeconds, World.Clock.RealTime + 1.0) : World.Clock.RealTime + SettleSeconds;
        while (World.Clock.RealTime < settled) _frame();
        double cores = Cores(_frame, out double rate, out double settledAllocated);
        double bareCores = double.NaN;
        if (!_quick)
        {
            Raylib.SetTargetFPS(60);
            bareCores = Cores(() => bare.Run(census.Primitives, 1, new FrameTimes()), out _, out _);
        }
        Raylib.SetTargetFPS(0);
        _uncapped(true);

        // The drawing alone, whole frames of the settled scene.
        _renderer.DrawOnlyChanges = false;
        long drawAllocated = 0;
        for (int i = 0; i < DrawingFrames; i++)
        {
            Raylib.BeginDrawing();
            long before = GC.GetAllocatedBytesForCurrentThread();
            _renderer.Draw(World);
            drawAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Raylib.EndDrawing();
        }
        _renderer.DrawOnlyChanges = true;
        return new SceneFigures(scene)
        {
            Game = game,
            Bare = bareTimes,
            BareOneBatch = oneBatch,
            Rounds = rounds,
            OneBatchRounds = oneBatchRounds,
            OpenSeconds = open.Elapsed.TotalSeconds,
            Quads = census.Count(PrimitiveKind.TexturedQuad),
            Texts = census.Count(PrimitiveKind.Text),
            RoundedRectangles = census.Count(PrimitiveKind.RoundedRectangle),
            OtherShapes = census.Count(PrimitiveKind.Rectangle) + census.Count(PrimitiveKind.Circle) + census.Count(PrimitiveKind.Triangle),
            AllocatedPerFrame = allocated / (double)frames,
            AllocatedPerDraw = drawAllocated / (double)DrawingFrames,
            SettledAllocatedPerFrame = settledAllocated,
            PeakBytes = peak,
            MainThreadPaints = paints,
            LongestArtStallSeconds = longestStall,
            Cores = cores,
            FramesPerSecond = rate,
            BareCoresAt60 = bareCores,
            LeftTo = World.Scenes.CurrentName == scene ? null : World.Scenes.CurrentName,
        };
    }

    /// <summary>
    /// Cores the process keeps busy (its threads' processor time over the time that passed) while a loop runs, its
    /// frames a second, and the managed bytes the main thread allocates per frame meanwhile.
    /// </summary>
    private double Cores(Action frame, out double framesPerSecond, out double allocatedPerFrame)
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        var cpu0 = self.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        long allocated0 = GC.GetAllocatedBytesForCurrentThread();
        int frames = 0;
        while (wall.Elapsed.TotalSeconds < _idleSeconds)
        {
            frame();
            frames++;
        }
        allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated0) / (double)Math.Max(1, frames);
        self.Refresh();
        var cpu = self.TotalProcessorTime - cpu0;
        framesPerSecond = frames / wall.Elapsed.TotalSeconds;
        return cpu.TotalSeconds / wall.Elapsed.TotalSeconds;
    }

    /// <summary>Frames a second the game's loop draws while its window is hidden.</summary>
    private double HiddenFrameRate()
    {
        _uncapped(false);
        Raylib.SetWindowState(ConfigFlags.HiddenWindow);
        int frames = 0;
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed.TotalSeconds < _hiddenSeconds)
        {
            _frame();
            frames++;
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        _uncapped(true);
        return frames / wall.Elapsed.TotalSeconds;
    }
}
