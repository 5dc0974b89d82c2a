using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;
using Tamko.Art;
using Tamko.Desktop.Audio;
using Tamko.Desktop.Bench;
using Tamko.Desktop.Cache;
using Tamko.Desktop.CommandLine;
using Tamko.Desktop.Device;
using Tamko.Desktop.Rendering;
using Tamko.Desktop.Speech;
using Tamko.Game.Scenes;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Services;
using Tamko.SoundKit;

namespace Tamko.Desktop.Window;

/// <summary>
/// The window's start, spread over threads: while it opens, workers open the caches, build the game and its start
/// scene, make the renderer and begin painting; once it is open, the kept first frame (or the sky), then the
/// loading screen while pictures and fonts become textures, until the start screen can be drawn.
/// </summary>
internal sealed class StartupSequence
{
    /// <summary>Time the loading screen may spend per frame on main-thread work, so its bar keeps moving.</summary>
    private const double LoadingSliceSeconds = 0.012;
    /// <summary>How long the window waits for the start scene to be built before it shows the loading screen instead of a kept first frame.</summary>
    private const double KeptFrameWaitSeconds = 0.05;

    private readonly Options _options;
    private readonly GameLog _log;
    private readonly LinkListener? _links;
    private readonly UnpaintableArt _unpaintable;
    private readonly List<(string Milestone, double Seconds)> _startup = new();
    private bool _startupPending = true;
    private PictureCache? _pictures;
    private SoundCache? _sounds;
    private Task<bool>? _starting;
    private Task<SceneRenderer>? _rendererMade;
    private Task? _paintingBegun;
    /// <summary>The start scene's pictures being painted, as they come, and how many pictures and font sizes it waits for.</summary>
    private Task _startPainting = Task.CompletedTask;
    private readonly ConcurrentQueue<(ArtRequest, RgbaImage)> _startPainted = new();
    private int _startPictures;
    /// <summary>Set when the start scene's pictures are to be painted (<see cref="BeginPainting"/>).</summary>
    private readonly ManualResetEventSlim _paintPictures = new();
    /// <summary>The fonts' character maps, read on a worker from the moment the renderer is made.</summary>
    private Task _maps = Task.CompletedTask;
    /// <summary>A first frame of the sky's colour is still to be drawn, once the fonts ready are made textures (<see cref="PrepareScene"/>).</summary>
    private bool _skyFrameDue;
    private Task? _cachesOpen;
    /// <summary>When the window opened, in raylib's time.</summary>
    private double _windowOpened;

    public StartupSequence(Options options, GameLog log, LinkListener? links, UnpaintableArt unpaintable)
    {
        _options = options;
        _log = log;
        _links = links;
        _unpaintable = unpaintable;
        Kept = new KeptFirstFrame(log);
    }

    /// <summary>The sound device (silent until it is open).</summary>
    public IAudioOutput Audio { get; private set; } = new SilentAudioOutput();

    /// <summary>The game, once the worker that builds it has.</summary>
    public GameSession? Session { get; private set; }

    /// <summary>The renderer, once the window took it (<see cref="TakeRenderer"/>).</summary>
    public SceneRenderer? Renderer { get; private set; }

    /// <summary>The start scene's first frame of the last start, shown until the scene's own, and this start's to keep.</summary>
    public KeptFirstFrame Kept { get; }

    /// <summary>The scene load and window size the start scene was prepared for.</summary>
    public (int Loads, ScreenInfo Screen) Prepared { get; private set; } = (-1, default);

    private World World => Session!.World;

    /// <summary>
    /// Before the window opens, on worker threads: the caches, the sounds (not waited for: a voice whose sound is
    /// still being made starts when it is), and the game itself with its sound device and start scene, laid out for
    /// the window's size as it opens (a window the desktop opens at another size lays the scene out again), and then
    /// the painting of the pictures and letters its first frame shows.
    /// </summary>
    public void Begin()
    {
        _cachesOpen = Task.Run(OpenCaches);
        _starting = Task.Run(() =>
        {
            _cachesOpen.Wait();
            return StartGame(new ScreenInfo(GameWindow.DefaultWidth, GameWindow.DefaultHeight));
        });
        // Beside it, the renderer (it needs no window); then, once the scene is built (the window may show a kept
        // first frame from then on), the painting of what its first frame shows.
        _rendererMade = _cachesOpen.ContinueWith(_ =>
        {
            var renderer = new SceneRenderer(() => Session?.CurrentLanguage() ?? 0, _log, pictures: _pictures);
            _maps = Task.Run(renderer.Fonts.ReadCharacterMaps);
            return renderer;
        });
        _paintingBegun = Task.WhenAll(_starting, _rendererMade).ContinueWith(_ =>
        {
            var renderer = _rendererMade.GetAwaiter().GetResult();
            if (_starting.IsCompletedSuccessfully && _starting.Result) BeginPainting(renderer);
        }, TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>The window is open: the milestone, and the moment the loading screen's delay counts from.</summary>
    public void WindowOpened()
    {
        _startup.Add(("window open", StartupClock.SecondsSinceStart()));
        _windowOpened = Raylib.GetTime();
    }

    /// <summary>The workers' part ends: a window closed while the game was still being set up ends once they are done.</summary>
    public void EndWorkers()
    {
        _paintPictures.Set();
        try { _starting?.Wait(); } catch (AggregateException) { }
        try { _paintingBegun?.Wait(); } catch (AggregateException) { }
    }

    /// <summary>On a worker thread: the user's caches of pictures, sounds and the first frame.</summary>
    private void OpenCaches()
    {
        var cacheRoot = DiskCache.UserFolder(Environment.GetEnvironmentVariable);
        _pictures = cacheRoot == null ? null : PictureCache.Open(cacheRoot);
        _sounds = cacheRoot == null ? null : SoundCache.Open(cacheRoot);
        if (cacheRoot != null && PlainStart) Kept.OpenIn(cacheRoot);
    }

    /// <summary>On a worker thread: the sound device, the world and the start scene; false when the scene could not be loaded.</summary>
    private bool StartGame(ScreenInfo screen)
    {
        Audio = AudioDevice.Open(_log);
        Session = GameSession.Create(_options, Audio, screen, _log, links: _links, speech: EspeakSpeech.Open(_log));
        if (!Session.LoadStartScene()) return false;
        Kept.ReadFor(World, screen);
        return true;
    }

    /// <summary>A start that opens on another scene, follows a link, or is a tool's run neither shows nor keeps a first frame.</summary>
    private bool PlainStart => _options is { Scene: null, Link: null, ScriptPath: null, ScreenshotPath: null, Bench: false, Showcase: false };

    /// <summary>
    /// When the start scene is built within a moment of the window opening and the last start kept a picture of its
    /// first frame for this window size and this scene as it is now, shows that picture at once: the first frame
    /// the child sees is the start screen, while its pictures and fonts are made ready behind it (the window waits
    /// for the scene only when a first frame was kept at all). Otherwise the first frame is a plain one of the
    /// sky's colour, drawn a moment later (<see cref="LoadingFrames.DrawSky"/>).
    /// </summary>
    public void ShowKeptFirstFrame()
    {
        if (_starting == null || !PlainStart) return;
        var waited = Stopwatch.StartNew();
        // Nothing to wait for when nothing was kept (a first start, or a new build).
        while (!_cachesOpen!.IsCompleted && waited.Elapsed.TotalSeconds < KeptFrameWaitSeconds) Thread.Sleep(1);
        bool anyKept = _cachesOpen.IsCompleted && Kept.HoldsAny;
        while (anyKept && !_starting.IsCompleted && waited.Elapsed.TotalSeconds < KeptFrameWaitSeconds) Thread.Sleep(1);
        // The caches are open once the scene is built.
        if (_starting.IsCompletedSuccessfully && _starting.Result && Kept.Show(World))
            _startup.Add((StartupRuns.FirstMenuFrame, StartupClock.SecondsSinceStart()));
        else _skyFrameDue = true;
    }

    /// <summary>The renderer, made on a worker once the caches are open.</summary>
    public SceneRenderer TakeRenderer()
    {
        _cachesOpen?.Wait();
        return Renderer = _rendererMade!.GetAwaiter().GetResult();
    }

    /// <summary>
    /// The loading screen until the start scene is prepared; null
    /// then, otherwise the exit code: 0 when the window was closed meanwhile, 1 when the scene could not be loaded.
    /// </summary>
    public int? Load()
    {
        var renderer = Renderer!;
        using (var frames = new LoadingFrames(_startup, _windowOpened, renderer, Kept))
        {
            if (!frames.WaitFor(0.05f, () => _paintingBegun!.IsCompleted)) return 0;
            _paintingBegun!.GetAwaiter().GetResult();
            if (!_starting!.GetAwaiter().GetResult())
            {
                Console.Error.WriteLine($"tamko: the start scene \"{Session!.StartScene}\" could not be loaded: {_log.Lines.LastOrDefault()}");
                return 1;
            }
            _startup.Add(("scene built", StartupClock.SecondsSinceStart()));
            // Built after the moment the window waited for it: its first frame is still kept for the next start.
            Kept.KeepLater(World);
            if (!PrepareScene(renderer, frames)) return 0;
            if (!frames.WaitFor(0.9f, () => _maps.IsCompleted)) return 0;
            _maps.GetAwaiter().GetResult();
            _startup.Add(("scene prepared", StartupClock.SecondsSinceStart()));
            if (Audio is RaylibAudioOutput output) output.PrepareWhenReady(Sounds.All);
            return null;
        }
    }

    /// <summary>After the start scene's first frame: the start's milestones logged, and the sounds begun, once.</summary>
    public void Done()
    {
        if (!_startupPending) return;
        _startupPending = false;
        double first = StartupClock.SecondsSinceStart();
        _startup.Add(("first scene frame", first));
        if (!_startup.Exists(m => m.Milestone == StartupRuns.FirstMenuFrame)) _startup.Add((StartupRuns.FirstMenuFrame, first));
        _log.Info(StartupClock.Line(_startup));
        if (_pictures is { } kept) _log.Info(StartupClock.PicturesLine(kept.Missed, kept.Found));
        BeginSounds();
        // The start's burst of work on every core is over; from now on a few threads paint.
        PaintingCores.HoldThreadPool();
    }

    /// <summary>
    /// The making of the sounds (or their reading from the cache), on a few workers, begun once the start screen
    /// is shown: made while the window opens and the start screen is prepared, they would hold both up.
    /// </summary>
    private void BeginSounds()
        => Sounds.Prepare(_sounds is { } cache ? name => cache.Samples(name, SoundBank.Render) : SoundBank.Render)
            .ContinueWith(t => _log.Error($"the sounds could not be made, the game plays without them: {t.Exception!.GetBaseException().Message}"),
                TaskContinuationOptions.OnlyOnFaulted);

    /// <summary>
    /// On the worker that built the start scene, usually before the window is open: its fonts' letters begun, and
    /// its pictures' painting (on workers), to be made textures by <see cref="PrepareScene"/>.
    /// </summary>
    private void BeginPainting(SceneRenderer renderer)
    {
        var (surveyed, surveyedFonts) = renderer.Survey(World);
        var art = surveyed.ToArray();
        _startPictures = art.Length + renderer.Fonts.MakeAhead(surveyedFonts);
        // The pictures are painted on all cores once the window is open and the fonts made by then are textures
        // (see PrepareScene): painted while the window opens, they hold that up, and slow the making of textures.
        _startPainting = Task.Run(() =>
        {
            _paintPictures.Wait();
            // On every core: the child waits for these.
            Parallel.ForEach(art, r =>
            {
                if (_unpaintable.TryPaint(renderer, r) is { } image) _startPainted.Enqueue((r, image));
            });
        });
    }

    /// <summary>
    /// The start scene's pictures (painted on worker threads, begun by <see cref="BeginPainting"/>) and fonts (their
    /// letters drawn on worker threads), their textures made here; false when the window was closed.
    /// </summary>
    private bool PrepareScene(SceneRenderer renderer, LoadingFrames frames)
    {
        int total = _startPictures, done = 0;
        bool surveyedAgain = false;
        var painted = _startPainted;
        var painting = _startPainting;
        // With the fonts there, a second look finds the sizes of the labels shrunk to fit.
        void SurveyAgainOnceFontsAreThere()
        {
            if (renderer.Fonts.Making || surveyedAgain) return;
            surveyedAgain = true;
            total += renderer.Fonts.MakeAhead(renderer.Survey(World).Fonts);
        }
        if (_skyFrameDue)
        {
            // The sky's first frame, once the fonts made by now are textures, the sizes of the labels shrunk to fit
            // and the pictures of the lines are asked for: the driver's compiling then runs beside the painting of
            // the pictures, those sizes and the lines.
            _skyFrameDue = false;
            while (renderer.Fonts.TakeMade()) done++;
            SurveyAgainOnceFontsAreThere();
            renderer.AskForLines(World);
            _paintPictures.Set();
            LoadingFrames.DrawSky();
        }
        // A start that shows a kept frame (or none) reads or paints its pictures now.
        _paintPictures.Set();
        while (!painting.IsCompleted || !painted.IsEmpty || renderer.Fonts.Making)
        {
            var slice = Stopwatch.StartNew();
            bool any = false;
            while (slice.Elapsed.TotalSeconds < LoadingSliceSeconds)
            {
                if (painted.TryDequeue(out var item)) renderer.AddPainted(item.Item1, item.Item2);
                else if (!renderer.Fonts.TakeMade()) break;
                any = true;
                done++;
            }
            if (!frames.Frame(0.1f + 0.8f * (total == 0 ? 1f : done / (float)total))) return false;
            if (!any) Thread.Sleep(1);
            SurveyAgainOnceFontsAreThere();
        }
        painting.GetAwaiter().GetResult();
        // Its lines too, so that its first frame draws none letter by letter.
        renderer.PaintLines(World);
        Prepared = (World.Scenes.LoadCount, World.Screen);
        return true;
    }
}
