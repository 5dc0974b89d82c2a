using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;
using Tamko.Art;
using Tamko.Desktop.Audio;
using Tamko.Desktop.Automation;
using Tamko.Desktop.Bench;
using Tamko.Desktop.CommandLine;
using Tamko.Desktop.Rendering;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Window;

/// <summary>
/// The window's frames once the start screen is ready: input since the last frame, the world's step and the
/// drawing, at a pace set by what moves; played, driven by a script, or timed by the benchmark.
/// </summary>
internal sealed class FrameLoop : IAutomationHost
{
    private const int LookAheadEveryFrames = 4;

    private readonly Options _options;
    private readonly GameLog _log;
    private readonly TextWriter _answers;
    private readonly StartupSequence _startup;
    private readonly GameSession _session;
    private readonly SceneRenderer _renderer;
    private readonly IAudioOutput _audio;
    private readonly WindowInput _input;
    private readonly WindowToFront _front;
    private readonly UnpaintableArt _unpaintable;
    /// <summary>Painters of the pictures around the view (<see cref="PaintAhead"/>), apart from those of the frame's own pictures so that these never wait behind them.</summary>
    private readonly ArtWorkers _ahead;
    private readonly FrameEnding _ending;
    /// <summary>When the last frame began, in raylib's time: a frame's duration counts the rest before it too.</summary>
    private double _frameBegan = double.NaN;
    private (int Loads, ScreenInfo Screen) _prepared;
    private int _framesSinceLookAhead;
    private int _sceneFrames;

    /// <summary>Frames since the last scene change, counted up to <see cref="GiveBackAfterFrames"/>.</summary>
    private int _framesSinceChange;

    /// <summary>A scene change's frames after which the memory the last scene freed is handed back: its first frames' pictures are made by then.</summary>
    private const int GiveBackAfterFrames = 10;

    /// <summary>How long the last frame's world step took (the game's own logic, without input or drawing).</summary>
    private double _stepSeconds;

    /// <summary>
    /// A frame rate that holds whatever the pace says: the full rate for runs of a set number of frames and for
    /// scripts (tools and tests wait for their frames), none at all while the benchmark times frames.
    /// </summary>
    private int? _fixedRate;

    public FrameLoop(Options options, GameLog log, TextWriter answers, StartupSequence startup, WindowInput input, WindowToFront front, UnpaintableArt unpaintable, ArtWorkers ahead,
        FrameEnding ending)
    {
        _ending = ending;
        _options = options;
        _log = log;
        _answers = answers;
        _startup = startup;
        _session = startup.Session!;
        _renderer = startup.Renderer!;
        _audio = startup.Audio;
        _prepared = startup.Prepared;
        _input = input;
        _front = front;
        _unpaintable = unpaintable;
        _ahead = ahead;
        if (options.ScriptPath != null || options.Frames != null) _fixedRate = FramePace.Full;
        _renderer.ShowChangesOnly = _ending.ShowsChangesOnly;
    }

    private World World => _session.World;

    /// <summary>The window's size, as the world sees its screen.</summary>
    public static ScreenInfo CurrentScreen() => new(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));

    /// <summary>Runs the frames until the game quits or the window is closed; returns the process exit code.</summary>
    public int Run()
    {
        // The start scene's first frame shows it as it was built and settled, before its first step (as a kept
        // first frame shows it), unless the window opened at another size than the one it was laid out for.
        if (World.Screen == CurrentScreen())
        {
            Draw(null);
            _startup.Done();
        }
        if (_options.ScriptPath != null) return PlayScripted();
        if (_options.Bench) return Bench();
        return Play();
    }

    private int Play()
    {
        int frames = 0;
        int? limit = _options.Frames ?? (_options.ScreenshotPath != null ? Options.DefaultScreenshotFrames : null);
        while (!Raylib.WindowShouldClose() && !World.QuitRequested)
        {
            frames++;
            bool last = limit is int n && frames >= n;
            Frame(last ? _options.ScreenshotPath : null, out var problem);
            if (problem != null)
            {
                Console.Error.WriteLine("tamko: " + problem);
                return 1;
            }
            if (last) break;
        }
        return 0;
    }

    /// <summary>
    /// Commands are read on a worker thread so the window stays responsive while it waits; between commands it
    /// keeps drawing but the game does not move on. When the script ends, the game goes on as if unscripted.
    /// </summary>
    private int PlayScripted()
    {
        _input.Scripted = true;
        // A few lines read ahead at most, so a flood of input waits in the pipe rather than in the game's memory.
        var lines = new BlockingCollection<ScriptLine?>(boundedCapacity: 16);
        var reader = new ScriptReader(_options.ScriptPath == "-" ? Console.In : File.OpenText(_options.ScriptPath!));
        var thread = new Thread(() =>
        {
            while (reader.Next() is { } line) lines.Add(line);
            lines.Add(null);
        })
        { IsBackground = true, Name = "automation input" };
        thread.Start();
        var channel = new AutomationChannel(_session, this);
        while (!Raylib.WindowShouldClose() && !World.QuitRequested)
        {
            if (_input.Scripted && lines.TryTake(out var line))
            {
                if (line is not { } scriptLine) { _input.Scripted = false; continue; }
                if (channel.Answer(scriptLine) is not { } answer) continue;
                _answers.WriteLine(answer);
                _answers.Flush();
                if (channel.QuitRequested) break;
                continue;
            }
            if (_input.Scripted) DrawOnly();
            else Frame(null, out _);
        }
        return 0;
    }

    private int Bench()
    {
        Frame(null, out _);
        var catalog = World.Scenes.Catalog;
        var scenes = _options.Scene is { } one
            ? new[] { int.TryParse(one, out var index) ? catalog[index].Name : one }
            : Enumerable.Range(0, catalog.Count).Select(i => catalog[i].Name).ToArray();
        return new WindowBench(_session, _renderer, () => Frame(null, out _), () => _stepSeconds, uncapped => _fixedRate = uncapped ? 0 : null, scenes,
            _options.Frames ?? Options.DefaultBenchFrames, _answers).Run();
    }

    /// <summary>One game frame: input since the last one, the world's step, then drawing (and, if asked, a screenshot).</summary>
    private void Frame(string? screenshotPath, out string? problem)
    {
        // Hidden or minimised, nobody sees the frames: a few a second keep the game going (a window that rests
        // waits for its events instead).
        if (_ending.WaitsWhenHidden(_fixedRate) && (Raylib.IsWindowHidden() || Raylib.IsWindowMinimized())) Raylib.WaitTime(FrameRest.HiddenRest);
        _front.WhenAsked();
        _input.Read(_session);
        _ending.InputRead(_input.Seen);
        World.Screen = CurrentScreen();
        // Measured here rather than taken from raylib, which leaves out the time it waited for events.
        double began = Raylib.GetTime();
        double seconds = double.IsNaN(_frameBegan) ? Raylib.GetFrameTime() : began - _frameBegan;
        _frameBegan = began;
        long stepStart = Stopwatch.GetTimestamp();
        World.Step(_options.FixedDt ?? seconds);
        _stepSeconds = Stopwatch.GetElapsedTime(stepStart).TotalSeconds;
        (_audio as RaylibAudioOutput)?.Update();
        problem = Draw(screenshotPath);
        _startup.Done();
    }

    private void DrawOnly()
    {
        _front.WhenAsked();
        _input.ReadKeys(_session);
        World.Screen = CurrentScreen();
        Draw(null);
    }

    private string? Draw(string? screenshotPath)
    {
        PrepareNewScene();
        PaintAhead();
        if (_ending.WholeFrameDue()) _renderer.DrawAllNextFrame();
        Raylib.BeginDrawing();
        // The window's first frame of the game is drawn straight into it, not into a kept picture of the window
        // to be copied over it: that way of drawing is the one the first frame's warm-up met, and the picture is
        // made in the next frame, while the child already sees the screen.
        bool onlyChanges = _renderer.DrawOnlyChanges;
        if (_sceneFrames == 0) _renderer.DrawOnlyChanges = false;
        _renderer.Draw(World, complete: screenshotPath != null);
        _renderer.DrawOnlyChanges = onlyChanges;
        // The second frame, so that the first is not kept waiting while the window is read back.
        if (++_sceneFrames == 2) _startup.Kept.Keep();
        // What is due next: a routine's wait, or the music's loop to start again.
        double due = Math.Min(World.Routines.SecondsUntilDue(), (_audio as RaylibAudioOutput)?.SecondsUntilLoopEnds() ?? double.PositiveInfinity);
        _ending.Decide(_fixedRate, _input.TakeSeen(), _renderer.MovingShare, World.Idle, due);
        SaveNotice.Draw(World.Preferences.SaveProblem, _renderer.Fonts, _session.CurrentLanguage());
        var problem = screenshotPath == null ? null : FrameEnding.Capture(screenshotPath);
        // The notice and a screenshot's frame are shown whole.
        _ending.End(screenshotPath == null && World.Preferences.SaveProblem == null ? _renderer.ChangedOnly : null);
        _renderer.EndFrame();
        if (_framesSinceChange < GiveBackAfterFrames && ++_framesSinceChange == GiveBackAfterFrames) NativeHeap.GiveBackFreed();
        return problem;
    }

    /// <summary>
    /// After a scene load or a change of window size, frees the font sizes no scene shows any more (pictures go by
    /// the texture budget) and paints the pictures the next frame needs on all cores at once, instead of one by one
    /// while drawing.
    /// </summary>
    private void PrepareNewScene()
    {
        var now = (World.Scenes.LoadCount, World.Screen);
        if (_prepared == now) return;
        if (_prepared.Loads != now.LoadCount)
        {
            _renderer.Art.ForgetSources();
            _framesSinceChange = 0;
        }
        _prepared = now;
        _renderer.SceneChanged();
        _ahead.MakeRoom();
        var (art, fonts) = _renderer.Survey(World);
        // The first frame of the scene shows them all: what waits its turn to become a texture is made now too.
        var queued = _renderer.SurveyedQueued;
        for (int i = 0; i < queued.Count; i++) _renderer.Art.Get(queued[i]);
        // The fonts' letters are drawn on workers beside the pictures; only their textures are made here.
        _renderer.Fonts.MakeAhead(fonts);
        PaintAllNow(art);
        _renderer.Fonts.TakeAllMade();
        // With the fonts there, a second look finds the sizes of the labels shrunk to fit.
        if (_renderer.Fonts.MakeAhead(_renderer.Survey(World).Fonts) > 0) _renderer.Fonts.TakeAllMade();
    }

    // Apart from the frame's own step, so that a frame with nothing to paint makes no closure for the workers.
    private void PaintAllNow(IReadOnlyList<ArtRequest> art)
    {
        var painted = new ConcurrentBag<(ArtRequest, RgbaImage)>();
        Parallel.ForEach(art, PaintingCores.Loop(), r =>
        {
            if (_unpaintable.TryPaint(_renderer, r) is { } image) painted.Add((r, image));
        });
        foreach (var (request, image) in painted) _renderer.AddPainted(request, image);
    }

    /// <summary>
    /// Paints, on painter threads, the pictures within a window's height around the view that are not made yet
    /// (the map rows a scroll is about to show), and queues what the painters finished since the last frame to
    /// become textures a few a frame.
    /// </summary>
    private void PaintAhead()
    {
        _ahead.HandIn();
        // A look around every few frames is enough: a window's height is more than a scroll covers meanwhile.
        if (_ahead.Busy || ++_framesSinceLookAhead < LookAheadEveryFrames) return;
        _framesSinceLookAhead = 0;
        var (surveyed, _) = _renderer.Survey(World, World.Screen.Height);
        // A picture that cannot be painted is left to the frame that draws it, which logs why.
        for (int i = 0; i < surveyed.Count; i++)
            if (!_unpaintable.Holds(surveyed[i])) _ahead.Ask(surveyed[i]);
    }

    // ---- the automation channel's view of the window ----

    void IAutomationHost.AdvanceFrame()
    {
        Frame(null, out var problem);
        if (problem != null) _log.Error(problem);
    }

    string? IAutomationHost.SaveScreenshot(string path)
    {
        _input.ReadKeys(_session);
        World.Screen = CurrentScreen();
        return Draw(path);
    }
}
