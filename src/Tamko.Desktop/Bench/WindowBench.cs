using System.Diagnostics;
using Raylib_cs;
using Tamko.Desktop.Rendering;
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
    private const int Rounds = 4;
    private const double IdleSeconds = 1.5;
    private const double HiddenSeconds = 2.0;

    private readonly GameSession _session;
    private readonly SceneRenderer _renderer;
    private readonly Action _frame;
    private readonly IReadOnlyList<string> _scenes;
    private readonly int _framesPerRound;
    private readonly TextWriter _output;

    /// <param name="frame">One frame of the game's loop: input, the world's step, drawing.</param>
    /// <param name="frames">Frames measured per scene, of the game and of the bare loop each.</param>
    public WindowBench(GameSession session, SceneRenderer renderer, Action frame, IReadOnlyList<string> scenes, int frames, TextWriter output)
    {
        _session = session;
        _renderer = renderer;
        _frame = frame;
        _scenes = scenes;
        _framesPerRound = Math.Max(1, frames / Rounds);
        _output = output;
    }

    private World World => _session.World;

    /// <summary>Runs it all; 0 when every budget was met, 1 when not.</summary>
    public int Run()
    {
        var problems = new List<string>();
        bool peaksPerScene = ProcessMemory.ResetPeak();
        if (!peaksPerScene) problems.Add("peak memory cannot be reset here (/proc/self/clear_refs): every peak is the process's so far");
        var figures = new List<SceneFigures>();
        var empty = new FrameTimes();
        using (var bare = new BareLoop())
        {
            Raylib.SetTargetFPS(0);
            bare.Run(Array.Empty<Primitive>(), _framesPerRound * Rounds, empty);
            foreach (var scene in _scenes)
            {
                Console.Error.WriteLine($"bench: {scene}");
                figures.Add(Measure(scene, bare));
            }
        }
        double hiddenRate = HiddenFrameRate();
        var folder = Path.Combine(Path.GetTempPath(), $"tamko-bench-{Environment.ProcessId}");
        Dictionary<string, Dictionary<string, double>> startups;
        try
        {
            startups = new StartupRuns(folder).Measure(problems);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
        var report = new BenchReport(figures, empty, startups, hiddenRate, problems);
        report.Write(_output);
        _output.Flush();
        return report.AllMet ? 0 : 1;
    }

    private SceneFigures Measure(string scene, BareLoop bare)
    {
        Raylib.SetTargetFPS(0);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        ProcessMemory.ResetPeak();
        var open = Stopwatch.StartNew();
        if (!World.Scenes.LoadNow(scene)) return new SceneFigures(scene) { LeftTo = "(it could not be loaded)" };
        World.SettleForDrawing();
        _frame();
        open.Stop();
        for (int i = 0; i < WarmUpFrames; i++) _frame();

        var census = new DrawCensus();
        _renderer.Census = census;
        _frame();
        _renderer.Census = null;

        var game = new FrameTimes();
        var bareTimes = new FrameTimes();
        var art = _renderer.Art;
        int paints0 = art.MainThreadPaints;
        double longestStall = 0;
        long allocated = 0;
        int frames = 0;
        var clock = Stopwatch.StartNew();
        for (int round = 0; round < Rounds; round++)
        {
            for (int i = 0; i < _framesPerRound; i++)
            {
                double artBefore = _renderer.ArtSeconds;
                long before = GC.GetAllocatedBytesForCurrentThread();
                double start = clock.Elapsed.TotalSeconds;
                _frame();
                game.Add(clock.Elapsed.TotalSeconds - start);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                longestStall = Math.Max(longestStall, _renderer.ArtSeconds - artBefore);
                frames++;
            }
            bare.Run(census.Primitives, _framesPerRound, bareTimes);
        }
        int paints = art.MainThreadPaints - paints0;
        long peak = ProcessMemory.PeakBytes();

        long drawAllocated = 0;
        for (int i = 0; i < _framesPerRound; i++)
        {
            Raylib.BeginDrawing();
            long before = GC.GetAllocatedBytesForCurrentThread();
            _renderer.Draw(World);
            drawAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Raylib.EndDrawing();
        }

        double cores = CoresAt60();
        return new SceneFigures(scene)
        {
            Game = game,
            Bare = bareTimes,
            OpenSeconds = open.Elapsed.TotalSeconds,
            Quads = census.Count(PrimitiveKind.TexturedQuad),
            Texts = census.Count(PrimitiveKind.Text),
            RoundedRectangles = census.Count(PrimitiveKind.RoundedRectangle),
            OtherShapes = census.Count(PrimitiveKind.Rectangle) + census.Count(PrimitiveKind.Circle) + census.Count(PrimitiveKind.Triangle),
            AllocatedPerFrame = allocated / (double)frames,
            AllocatedPerDraw = drawAllocated / (double)_framesPerRound,
            PeakBytes = peak,
            MainThreadPaints = paints,
            LongestArtStallSeconds = longestStall,
            CoresAt60 = cores,
            LeftTo = World.Scenes.CurrentName == scene ? null : World.Scenes.CurrentName,
        };
    }

    /// <summary>Cores the process keeps busy (its threads' processor time over the time that passed) in the game's normal loop.</summary>
    private double CoresAt60()
    {
        Raylib.SetTargetFPS(60);
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        var cpu0 = self.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed.TotalSeconds < IdleSeconds) _frame();
        self.Refresh();
        var cpu = self.TotalProcessorTime - cpu0;
        Raylib.SetTargetFPS(0);
        return cpu.TotalSeconds / wall.Elapsed.TotalSeconds;
    }

    /// <summary>Frames a second the game's loop draws while its window is hidden.</summary>
    private double HiddenFrameRate()
    {
        Raylib.SetTargetFPS(60);
        Raylib.SetWindowState(ConfigFlags.HiddenWindow);
        int frames = 0;
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed.TotalSeconds < HiddenSeconds)
        {
            _frame();
            frames++;
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetTargetFPS(0);
        return frames / wall.Elapsed.TotalSeconds;
    }
}
