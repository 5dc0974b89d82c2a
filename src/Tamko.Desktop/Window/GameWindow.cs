using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;
using Tamko.Art;
using Tamko.Desktop.Audio;
using Tamko.Desktop.Automation;
using Tamko.Desktop.Bench;
using Tamko.Desktop.Cache;
using Tamko.Desktop.CommandLine;
using Tamko.Desktop.Device;
using Tamko.Desktop.Fonts;
using Tamko.Desktop.Input;
using Tamko.Desktop.Rendering;
using Tamko.Desktop.Speech;
using Tamko.Game.Scenes;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Services;
using Tamko.SoundKit;

namespace Tamko.Desktop.Window;

/// <summary>
/// The game in a desktop window: opens it at once with a loading bar, prepares fonts, pictures and sounds
/// behind it, then runs the frame loop (input, game frame, drawing) at the display's rate.
/// </summary>
public sealed unsafe class GameWindow : IAutomationHost
{
    public const string Title = "TAMKO";
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinimumWidth = 640;
    public const int MinimumHeight = 360;

    /// <summary>
    /// How the window is opened (the bare window of the benchmark opens the same way). No multisampling: the
    /// pictures, letters and round shapes are anti-aliased textures already, and with a software renderer 4x
    /// multisampling would cost more than all the rest of a frame.
    /// </summary>
    public const ConfigFlags WindowFlags = ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow;

    /// <summary>How long a hidden or minimised window waits between frames: it needs only a few a second.</summary>
    private const double HiddenFrameSeconds = 0.25;

    /// <summary>Time the loading screen may spend per frame on main-thread work, so its bar keeps moving.</summary>
    private const double LoadingSliceSeconds = 0.012;

    private readonly Options _options;
    private readonly GameLog _log;
    private readonly TextWriter _answers;
    private readonly LinkListener? _links;
    private readonly PointerTracker _pointer = new();
    private readonly Dictionary<KeyboardKey, string> _heldKeys = new();
    private readonly List<(KeyboardKey Key, string Name)> _lettingGo = new();
    private X11PointerRecorder? _recorder;
    private bool _recording;
    private X11ButtonEvents? _buttons;
    private X11WindowRaiser? _raiser;
    private IAudioOutput _audio = new SilentAudioOutput();
    private GameSession _session = null!;
    private SceneRenderer _renderer = null!;
    private (int Loads, ScreenInfo Screen) _prepared = (-1, default);
    /// <summary>Painters of the pictures around the view (<see cref="PaintAhead"/>), apart from those of the frame's own pictures so that these never wait behind them.</summary>
    private ArtWorkers? _ahead;
    private int _framesSinceLookAhead;
    private const int LookAheadEveryFrames = 4;
    private readonly ConcurrentDictionary<ArtRequest, bool> _unpaintable = new();
    private bool _scripted;
    private readonly List<(string Milestone, double Seconds)> _startup = new();
    private readonly FramePace _pace = new();
    private bool _startupPending = true;
    private PictureCache? _pictures;
    private SoundCache? _sounds;
    private FirstFrameCache? _firstFrames;
    /// <summary>The start screen's first frame as the last start drew it, shown until the screen itself is ready.</summary>
    private Texture2D? _keptFirstFrame;
    /// <summary>Under what this start's first frame is kept for the next start; null once it is (or when it is not to be).</summary>
    private string? _firstFrameKey;
    private Task? _keepingFirstFrame;
    /// <summary>Read on the worker that builds the start scene: its fingerprint as built, and the first frame kept for it at the window's first size.</summary>
    private string? _sceneFingerprint;
    private RgbaImage? _keptPicture;
    private int _sceneFrames;

    /// <summary>How long the window waits for the start scene to be built before it shows the loading screen instead of a kept first frame.</summary>
    private const double KeptFrameWaitSeconds = 0.05;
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
    private double _lastLoadingFrame;
    private int _loadingFrames;

    /// <summary>How often the loading screen is drawn while the game is prepared behind it.</summary>
    private const double LoadingFrameSeconds = 1.0 / 30;

    /// <summary>How long the window shows its first frame (the kept start screen, or the sky) before the loading screen replaces it.</summary>
    private const double LoadingScreenDelaySeconds = 0.25;

    /// <summary>When the window opened, in raylib's time.</summary>
    private double _windowOpened;
    private bool _inputSeen;
    private System.Numerics.Vector2 _lastMouse;

    /// <summary>How long the last frame's world step took (the game's own logic, without input or drawing).</summary>
    private double _stepSeconds;

    /// <summary>
    /// A frame rate that holds whatever the pace says: the full rate for runs of a set number of frames and for
    /// scripts (tools and tests wait for their frames), none at all while the benchmark times frames.
    /// </summary>
    private int? _fixedRate;

    private GameWindow(Options options, GameLog log, TextWriter answers, LinkListener? links)
    {
        _links = links;
        _options = options;
        if (options.ScriptPath != null || options.Frames != null) _fixedRate = FramePace.Full;
        _log = log;
        _answers = answers;
    }

    /// <summary>Runs the game in a window until it quits; returns the process exit code.</summary>
    /// <param name="answers">Where the automation channel's answers go (standard output).</param>
    /// <param name="links">The links later starts of the game hand over, if this start listens for them.</param>
    public static int Run(Options options, GameLog log, TextWriter answers, LinkListener? links)
    {
        // Before the window and its textures: their big blocks are then returned to the system when freed.
        NativeHeap.KeepBigBlocksMapped();
        var missing = NativeLibraryCheck.Problem();
        if (missing != null)
        {
            Console.Error.WriteLine("tamko: " + missing);
            return ParseResult.UsageExitCode;
        }
        var display = DisplayCheck.Connect();
        if (display == null)
        {
            Console.Error.WriteLine("tamko: " + DisplayCheck.NoDisplayMessage);
            return ParseResult.UsageExitCode;
        }
        return new GameWindow(options, log, answers, links).Run(display);
    }

    private World World => _session.World;

    private int Run(DisplayCheck display)
    {
        RaylibLog.ToStandardError();
        // While the window opens, on worker threads: the caches, the sounds (not waited for: a voice whose sound is
        // still being made starts when it is), and the game itself with its sound device and start scene, laid out
        // for the window's size as it opens (a window the desktop opens at another size lays the scene out again),
        // and then the painting of the pictures and letters its first frame shows.
        _cachesOpen = Task.Run(OpenCaches);
        _starting = Task.Run(() =>
        {
            _cachesOpen.Wait();
            return StartGame(new ScreenInfo(DefaultWidth, DefaultHeight));
        });
        // Beside it, the renderer (it needs no window); then, once the scene is built (the window may show a kept
        // first frame from then on), the painting of what its first frame shows.
        _rendererMade = _cachesOpen.ContinueWith(_ =>
        {
            var renderer = new SceneRenderer(() => _session?.CurrentLanguage() ?? 0, _log, pictures: _pictures);
            _maps = Task.Run(renderer.Fonts.ReadCharacterMaps);
            return renderer;
        });
        _paintingBegun = Task.WhenAll(_starting, _rendererMade).ContinueWith(_ =>
        {
            var renderer = _rendererMade.GetAwaiter().GetResult();
            if (_starting.IsCompletedSuccessfully && _starting.Result) BeginPainting(renderer);
        }, TaskContinuationOptions.ExecuteSynchronously);
        // The benchmark measures frames with the cap off, so it asks for no vsync either.
        Raylib.SetConfigFlags(_options.Bench ? WindowFlags & ~ConfigFlags.VSyncHint : WindowFlags);
        using (display) Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            _paintPictures.Set();
            Console.Error.WriteLine("tamko: the window could not be opened (no OpenGL 3.3 context?); run with --headless to play without a window");
            try { _starting.Wait(); _paintingBegun.Wait(); } catch (AggregateException) { }
            AudioDevice.Close(_audio);
            return ParseResult.UsageExitCode;
        }
        _startup.Add(("window open", StartupClock.SecondsSinceStart()));
        _windowOpened = Raylib.GetTime();
        try
        {
            // First of all, before the rest is set up: the start screen as the last start kept it, if it did.
            ShowKeptFirstFrame();
            Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
            // Escape is the game's back and pause key; only the window's close button ends the game.
            Raylib.SetExitKey(KeyboardKey.Null);
            // vsync paces the loop where the driver honours it; the target rate paces it everywhere else.
            Raylib.SetTargetFPS(60);
            _buttons = X11ButtonEvents.TryOpen();
            _recorder = X11PointerRecorder.TryOpen();
            _log.Info(_buttons != null
                ? "mouse buttons: every press and release from the X server's raw input"
                : "mouse buttons: raylib's polling (a press and release within one poll may be missed)");
            return RunOpened();
        }
        finally
        {
            // A window closed while the game was still being set up on its worker: that ends first.
            _paintPictures.Set();
            try { _starting?.Wait(); } catch (AggregateException) { }
            try { _paintingBegun?.Wait(); } catch (AggregateException) { }
            if (_session != null) World.Preferences.SaveAtExit();
            _buttons?.Dispose();
            _recorder?.Dispose();
            _raiser?.Dispose();
            // Painters painting ahead may still be busy; the textures go once they are done.
            _ahead?.Dispose();
            // The first frame being written for the next start is written whole or not at all.
            try { _keepingFirstFrame?.Wait(); } catch (AggregateException) { }
            _renderer?.Dispose();
            AudioDevice.Close(_audio);
            Raylib.CloseWindow();
        }
    }

    private int RunOpened()
    {
        // The loading screen is drawn as fast as it can be until the scene is ready, a frame every so often.
        Raylib.SetTargetFPS(0);
        // Behind the loading screen, on a worker thread: the window icon.
        _cachesOpen?.Wait();
        _renderer = _rendererMade!.GetAwaiter().GetResult();
        _ahead = new ArtWorkers(_renderer.Art, "art painter ahead");
        var iconPicture = Task.Run(PaintIcon);

        var loading = new LoadingScreen(() => LoadingScreen.LoadTitleFont(Path.Combine(FontCatalog.FontFolder, FontLibrary.FileFor(0, bold: true)), LoadingScale()));
        try
        {
            if (!WaitLoading(loading, 0.05f, () => _paintingBegun!.IsCompleted, iconPicture)) return 0;
            _paintingBegun!.GetAwaiter().GetResult();
            if (!_starting!.GetAwaiter().GetResult())
            {
                Console.Error.WriteLine($"tamko: the start scene \"{_session.StartScene}\" could not be loaded: {_log.Lines.LastOrDefault()}");
                return 1;
            }
            _startup.Add(("scene built", StartupClock.SecondsSinceStart()));
            // Built after the moment the window waited for it: its first frame is still kept for the next start.
            if (_firstFrames != null) _firstFrameKey ??= FirstFrameKey();
            if (!PrepareScene(loading, iconPicture)) return 0;
            if (!WaitLoading(loading, 0.9f, () => _maps.IsCompleted, iconPicture)) return 0;
            _maps.GetAwaiter().GetResult();
            _startup.Add(("scene prepared", StartupClock.SecondsSinceStart()));
            if (_audio is RaylibAudioOutput output) output.PrepareWhenReady(Sounds.All);
        }
        finally
        {
            loading.Dispose();
        }
        Raylib.SetTargetFPS(60);
        // Keys and clicks from here on reach the game; during the loading bar nobody reads them.
        _log.Info($"window: loaded in {Raylib.GetTime():0.0} s, playing");
        // The start scene's first frame shows it as it was built and settled, before its first step (as a kept
        // first frame shows it), unless the window opened at another size than the one it was laid out for.
        if (World.Screen == CurrentScreen())
        {
            Draw(null);
            StartupDone();
        }
        return Play();
    }

    /// <summary>On a worker thread: the user's caches of pictures, sounds and the first frame.</summary>
    private void OpenCaches()
    {
        var cacheRoot = DiskCache.UserFolder(Environment.GetEnvironmentVariable);
        _pictures = cacheRoot == null ? null : PictureCache.Open(cacheRoot);
        _sounds = cacheRoot == null ? null : SoundCache.Open(cacheRoot);
        _firstFrames = cacheRoot == null || !PlainStart ? null : FirstFrameCache.Open(cacheRoot);
    }

    /// <summary>
    /// The making of the sounds (or their reading from the cache), on a few workers, begun once the start screen
    /// is shown: made while the window opens and the start screen is prepared, they would hold both up.
    /// </summary>
    private void BeginSounds()
        => Sounds.Prepare(_sounds is { } cache ? name => cache.Samples(name, SoundBank.Render) : SoundBank.Render)
            .ContinueWith(t => _log.Error($"the sounds could not be made, the game plays without them: {t.Exception!.GetBaseException().Message}"),
                TaskContinuationOptions.OnlyOnFaulted);

    /// <summary>On a worker thread: the sound device, the world and the start scene; false when the scene could not be loaded.</summary>
    private bool StartGame(ScreenInfo screen)
    {
        _audio = AudioDevice.Open(_log);
        _session = GameSession.Create(_options, _audio, screen, _log, links: _links, speech: EspeakSpeech.Open(_log));
        if (!_session.LoadStartScene()) return false;
        if (_firstFrames is { } kept)
        {
            // Here, while the window opens: the picture is then ready to be shown the moment it is open.
            try
            {
                _sceneFingerprint = SceneFingerprint.Of(World);
                _keptPicture = kept.Read(FirstFrameCache.Key(screen.Width, screen.Height, _sceneFingerprint));
            }
            catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException or MemberAccessException)
            {
                // Only the kept first frame is lost: the start goes on as a first start does.
                _log.Error($"the start screen's kept first frame is not used: {e.Message}");
                _firstFrames = null;
            }
        }
        return true;
    }

    private static float LoadingScale() => Math.Min(Raylib.GetScreenWidth() / 1280f, Raylib.GetScreenHeight() / 720f);

    private ScreenInfo CurrentScreen() => new(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));

    /// <summary>The art kit's "icon", painted (or read from the picture cache) on a worker thread; null when there is none.</summary>
    private RgbaImage? PaintIcon()
        => ArtKit.Has("icon") ? _renderer.Art.Paint(new ArtRequest("icon", 256, 256, (0f, 0f, 1f, 1f), 256, 256, ArtLook.Normal)) : null;

    /// <summary>The window icon; also shown on the loading screen.</summary>
    private static void SetIcon(LoadingScreen loading, RgbaImage picture)
    {
        var straight = (byte[])picture.Pixels.Clone();
        // Window icons take straight (not premultiplied) colours.
        for (int i = 0; i < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            if (a is 0 or 255) continue;
            for (int c = 0; c < 3; c++) straight[i + c] = (byte)Math.Min(255, straight[i + c] * 255 / a);
        }
        fixed (byte* data = straight)
        {
            var image = new Image { Data = data, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
        loading.Icon = ArtTextures.Upload(picture);
    }

    /// <summary>
    /// When the start scene is built within a moment of the window opening and the last start kept a picture of its
    /// first frame for this window size and this scene as it is now, shows that picture at once: the first frame
    /// the child sees is the start screen, while its pictures and fonts are made ready behind it (the window waits
    /// for the scene only when a first frame was kept at all). Otherwise the first frame is a plain one of the
    /// sky's colour, drawn a moment later (<see cref="DrawSkyFrame"/>).
    /// </summary>
    private void ShowKeptFirstFrame()
    {
        if (_starting == null || !PlainStart) return;
        var waited = Stopwatch.StartNew();
        // Nothing to wait for when nothing was kept (a first start, or a new build).
        while (!_cachesOpen!.IsCompleted && waited.Elapsed.TotalSeconds < KeptFrameWaitSeconds) Thread.Sleep(1);
        bool anyKept = _cachesOpen.IsCompleted && _firstFrames is { HoldsAny: true };
        while (anyKept && !_starting.IsCompleted && waited.Elapsed.TotalSeconds < KeptFrameWaitSeconds) Thread.Sleep(1);
        // The caches are open once the scene is built.
        var picture = _starting.IsCompletedSuccessfully && _starting.Result && _firstFrames != null ? KeptPicture() : null;
        if (picture == null)
        {
            _skyFrameDue = true;
            return;
        }
        var texture = ArtTextures.Upload(picture);
        Raylib.BeginDrawing();
        DrawKept(texture);
        Raylib.EndDrawing();
        _keptFirstFrame = texture;
        _startup.Add((StartupRuns.FirstMenuFrame, StartupClock.SecondsSinceStart()));
    }

    /// <summary>The picture kept for the scene as built and this window's size, if there is one; the key is kept for this start's own.</summary>
    private RgbaImage? KeptPicture()
    {
        _firstFrameKey = FirstFrameKey();
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        var picture = _keptPicture;
        _keptPicture = null;
        // The window may have opened at another size than the one asked for: its own picture, if there is one.
        if (picture != null && (picture.Width != w || picture.Height != h)) picture = _firstFrames!.Read(_firstFrameKey);
        return picture != null && picture.Width == w && picture.Height == h ? picture : null;
    }

    /// <summary>A start that opens on another scene, follows a link, or is a tool's run neither shows nor keeps a first frame.</summary>
    private bool PlainStart => _options is { Scene: null, Link: null, ScriptPath: null, ScreenshotPath: null, Bench: false, Showcase: false };

    /// <summary>The key of the start scene's first frame in this window, from the scene as it was built, before its first step.</summary>
    private string FirstFrameKey() => FirstFrameCache.Key(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), _sceneFingerprint ??= SceneFingerprint.Of(World));

    /// <summary>
    /// The kept first frame over the whole window, drawn as pictures are (<see cref="DrawingWarmUp"/>): opaque, one
    /// texel a pixel, it looks the same as copied, and the graphics driver met that way of drawing first of all at
    /// the start that kept it, so it has it compiled in the cache folder.
    /// </summary>
    private static void DrawKept(Texture2D kept)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(kept, new Rectangle(0, 0, kept.Width, kept.Height), new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), System.Numerics.Vector2.Zero, 0f, Color.White);
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Keeps the frame just drawn (the start scene's first) for the next start, written on a worker thread; the
    /// picture shown meanwhile goes.
    /// </summary>
    private void KeepFirstFrame()
    {
        if (_keptFirstFrame is { } shown)
        {
            Raylib.UnloadTexture(shown);
            _keptFirstFrame = null;
        }
        if (_firstFrames is not { } cache || _firstFrameKey is not { } key) return;
        _firstFrameKey = null;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Width <= 0 || image.Height <= 0) return;
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            var picture = new RgbaImage(image.Width, image.Height, pixels);
            _keepingFirstFrame = Task.Run(() => cache.Write(key, picture));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The window's first frame when no picture of the start screen was kept: the sky's colour, and, unseen, the way
    /// the start screen's first frame draws (<see cref="DrawingWarmUp"/>), which the graphics driver compiles now,
    /// while the pictures are still being painted on workers.
    /// </summary>
    private static void DrawSkyFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(LoadingScreen.SkyTop);
        DrawingWarmUp.Run();
        Raylib.EndDrawing();
    }

    private void DrawLoading(LoadingScreen loading, float progress)
    {
        Raylib.BeginDrawing();
        if (_keptFirstFrame is { } kept) DrawKept(kept);
        else loading.Draw(progress, Raylib.GetTime());
        Raylib.EndDrawing();
        _lastLoadingFrame = Raylib.GetTime();
        if (++_loadingFrames == 1) _startup.Add(("first loading frame", StartupClock.SecondsSinceStart()));
    }

    /// <summary>
    /// Draws the loading screen every <see cref="LoadingFrameSeconds"/> until <paramref name="done"/>, setting the
    /// window icon once it is painted; false when the window was closed meanwhile.
    /// </summary>
    private bool WaitLoading(LoadingScreen loading, float progress, Func<bool> done, Task<RgbaImage?> icon)
    {
        while (!done())
        {
            if (!LoadingFrame(loading, progress, icon)) return false;
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>A loading frame if one is due (and the icon, once it is painted); false when the window was closed.</summary>
    private bool LoadingFrame(LoadingScreen loading, float progress, Task<RgbaImage?> icon)
    {
        if (loading.Icon == null && icon.IsCompleted && icon.GetAwaiter().GetResult() is { } picture) SetIcon(loading, picture);
        double now = Raylib.GetTime();
        if (now - _lastLoadingFrame < LoadingFrameSeconds) return true;
        if (Raylib.WindowShouldClose()) return false;
        // A start that is ready within a moment goes straight from the first frame to the start screen: the loading
        // screen would only hold it up (its own ways of drawing are new to the graphics driver at a first start).
        if (now - _windowOpened < LoadingScreenDelaySeconds) return true;
        DrawLoading(loading, progress);
        return true;
    }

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
            Parallel.ForEach(art, r =>
            {
                if (TryPaint(renderer, r) is { } image) _startPainted.Enqueue((r, image));
            });
        });
    }

    /// <summary>
    /// The start scene's pictures (painted on worker threads, begun by <see cref="BeginPainting"/>) and fonts (their
    /// letters drawn on worker threads), their textures made here; false when the window was closed.
    /// </summary>
    private bool PrepareScene(LoadingScreen loading, Task<RgbaImage?> icon)
    {
        int total = _startPictures, done = 0;
        bool surveyedAgain = false;
        var painted = _startPainted;
        var painting = _startPainting;
        // With the fonts there, a second look finds the sizes of the labels shrunk to fit.
        void SurveyAgainOnceFontsAreThere()
        {
            if (_renderer.Fonts.Making || surveyedAgain) return;
            surveyedAgain = true;
            total += _renderer.Fonts.MakeAhead(_renderer.Survey(World).Fonts);
        }
        if (_skyFrameDue)
        {
            // The sky's first frame, once the fonts made by now are textures, the sizes of the labels shrunk to fit
            // and the pictures of the lines are asked for: the driver's compiling then runs beside the painting of
            // the pictures, those sizes and the lines.
            _skyFrameDue = false;
            while (_renderer.Fonts.TakeMade()) done++;
            SurveyAgainOnceFontsAreThere();
            _renderer.AskForLines(World);
            _paintPictures.Set();
            DrawSkyFrame();
        }
        // A start that shows a kept frame (or none) reads or paints its pictures now.
        _paintPictures.Set();
        while (!painting.IsCompleted || !painted.IsEmpty || _renderer.Fonts.Making)
        {
            var slice = Stopwatch.StartNew();
            bool any = false;
            while (slice.Elapsed.TotalSeconds < LoadingSliceSeconds)
            {
                if (painted.TryDequeue(out var item)) _renderer.AddPainted(item.Item1, item.Item2);
                else if (!_renderer.Fonts.TakeMade()) break;
                any = true;
                done++;
            }
            if (!LoadingFrame(loading, 0.1f + 0.8f * (total == 0 ? 1f : done / (float)total), icon)) return false;
            if (!any) Thread.Sleep(1);
            SurveyAgainOnceFontsAreThere();
        }
        painting.GetAwaiter().GetResult();
        // Its lines too, so that its first frame draws none letter by letter.
        _renderer.PaintLines(World);
        _prepared = (World.Scenes.LoadCount, World.Screen);
        return true;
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
        if (_prepared.Loads != now.LoadCount) _renderer.Art.ForgetSources();
        _prepared = now;
        _renderer.SceneChanged();
        _ahead?.MakeRoom();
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
        Parallel.ForEach(art, r =>
        {
            if (TryPaint(r) is { } image) painted.Add((r, image));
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
        if (_ahead is not { } ahead) return;
        ahead.HandIn();
        // A look around every few frames is enough: a window's height is more than a scroll covers meanwhile.
        if (ahead.Busy || ++_framesSinceLookAhead < LookAheadEveryFrames) return;
        _framesSinceLookAhead = 0;
        var (surveyed, _) = _renderer.Survey(World, World.Screen.Height);
        // A picture that cannot be painted is left to the frame that draws it, which logs why.
        for (int i = 0; i < surveyed.Count; i++)
            if (!_unpaintable.ContainsKey(surveyed[i])) ahead.Ask(surveyed[i]);
    }

    private RgbaImage? TryPaint(ArtRequest request) => TryPaint(_renderer, request);

    private RgbaImage? TryPaint(SceneRenderer renderer, ArtRequest request)
    {
        try
        {
            return renderer.Art.Paint(request);
        }
        catch (ArgumentException)
        {
            _unpaintable.TryAdd(request, true);
            return null;
        }
    }

    // ---- the frame loop ----

    private int Play()
    {
        if (_options.ScriptPath != null) return PlayScripted();
        if (_options.Bench) return Bench();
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
        _scripted = true;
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
            if (_scripted && lines.TryTake(out var line))
            {
                if (line is not { } scriptLine) { _scripted = false; continue; }
                if (channel.Answer(scriptLine) is not { } answer) continue;
                _answers.WriteLine(answer);
                _answers.Flush();
                if (channel.QuitRequested) break;
                continue;
            }
            if (_scripted) DrawOnly();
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
        // Hidden or minimised, nobody sees the frames: a few a second keep the game going.
        if (Raylib.IsWindowHidden() || Raylib.IsWindowMinimized()) Raylib.WaitTime(HiddenFrameSeconds);
        if (_links?.TakeRaiseRequest() == true) ComeToFront();
        ReadInput();
        World.Screen = CurrentScreen();
        long stepStart = Stopwatch.GetTimestamp();
        World.Step(_options.FixedDt ?? Raylib.GetFrameTime());
        _stepSeconds = Stopwatch.GetElapsedTime(stepStart).TotalSeconds;
        (_audio as RaylibAudioOutput)?.Update();
        problem = Draw(screenshotPath);
        StartupDone();
    }

    /// <summary>
    /// Another start of the game reached this one: its window comes to the front with the focus (minimised, it is
    /// restored first). Where no X server can be asked, raylib's own focus request is all there is.
    /// </summary>
    private void ComeToFront()
    {
        if (Raylib.IsWindowMinimized()) Raylib.RestoreWindow();
        _raiser ??= X11WindowRaiser.TryOpen();
        var how = _raiser?.Raise(Environment.ProcessId);
        if (how == null)
        {
            Raylib.SetWindowFocused();
            how = "raylib was asked to focus the window";
        }
        _log.Info("another start of the game asked for its window: " + how);
    }

    /// <summary>After the start scene's first frame: the start's milestones logged, and the sounds begun, once.</summary>
    private void StartupDone()
    {
        if (!_startupPending) return;
        _startupPending = false;
        double first = StartupClock.SecondsSinceStart();
        _startup.Add(("first scene frame", first));
        if (!_startup.Exists(m => m.Milestone == StartupRuns.FirstMenuFrame)) _startup.Add((StartupRuns.FirstMenuFrame, first));
        _log.Info(StartupClock.Line(_startup));
        if (_pictures is { } kept) _log.Info(StartupClock.PicturesLine(kept.Missed, kept.Found));
        BeginSounds();
    }

    private void DrawOnly()
    {
        if (_links?.TakeRaiseRequest() == true) ComeToFront();
        ReadWindowKeys();
        World.Screen = CurrentScreen();
        Draw(null);
    }

    private string? Draw(string? screenshotPath)
    {
        PrepareNewScene();
        PaintAhead();
        Raylib.BeginDrawing();
        // The window's first frame of the game is drawn straight into it, not into a kept picture of the window
        // to be copied over it: that way of drawing is the one the first frame's warm-up met, and the picture is
        // made in the next frame, while the child already sees the screen.
        bool onlyChanges = _renderer.DrawOnlyChanges;
        if (_sceneFrames == 0) _renderer.DrawOnlyChanges = false;
        _renderer.Draw(World, complete: screenshotPath != null);
        _renderer.DrawOnlyChanges = onlyChanges;
        // The second frame, so that the first is not kept waiting while the window is read back.
        if (++_sceneFrames == 2) KeepFirstFrame();
        // Set before the frame ends: raylib waits out the frame's share of a second as it ends it.
        Raylib.SetTargetFPS(_fixedRate ?? _pace.Rate(Raylib.GetTime(), _inputSeen, _renderer.MovingShare));
        _inputSeen = false;
        SaveNotice.Draw(World.Preferences.SaveProblem, _renderer.Fonts, _session?.CurrentLanguage() ?? 0);
        var problem = screenshotPath == null ? null : Capture(screenshotPath);
        Raylib.EndDrawing();
        _renderer.EndFrame();
        return problem;
    }

    /// <summary>Saves the frame just drawn, read back from the window before it is shown.</summary>
    private static string? Capture(string path)
    {
        if (ScreenshotFile.Prepare(path, out var full) is { } problem) return problem;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full) ? null : $"the screenshot could not be written to {full}";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void ReadInput()
    {
        ReadWindowKeys();
        if (_scripted) return;
        var position = Raylib.GetMousePosition();
        List<PointerInput>? steps = null;
        if (_recorder != null)
        {
            // The window's place on the screen is asked for only when something was recorded: it costs a round trip.
            var recorded = _recorder.Pump() ? _recorder.Read(Raylib.GetWindowPosition()) : _recorder.Read(default);
            if (recorded.Count > 0) _inputSeen = true;
            // A server may offer the record and record nothing: the mouse is taken from it once it has shown something.
            if (recorded.Count > 0 && !_recording)
            {
                _recording = true;
                if (_buttons != null) _buttons.FingersOnly = true;
                _log.Info("mouse: every press and release, and every move, each at its place, from the X server's record");
            }
            if (_recording) steps = recorded;
        }
        if (position != _lastMouse || Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left)
            || Raylib.GetMouseWheelMove() != 0) _inputSeen = true;
        _lastMouse = position;
        bool focused = Raylib.IsWindowFocused();
        bool inside = focused && position.X >= 0 && position.Y >= 0
            && position.X < Raylib.GetScreenWidth() && position.Y < Raylib.GetScreenHeight();
        var sample = new MouseSample(
            position,
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            inside,
            _buttons?.Read(),
            Raylib.GetMouseWheelMove(),
            steps,
            focused,
            new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        _pointer.Feed(sample, World.Pointer);
    }

    /// <summary>
    /// Keys that went down since the last frame, then those of them let go: a key held over frames comes up in a
    /// later frame (a held Enter holds a button down), a quick tap in this same one.
    /// </summary>
    private void ReadWindowKeys()
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            _inputSeen = true;
            if (key == KeyboardKey.F11) { Raylib.ToggleBorderlessWindowed(); continue; }
            if (_scripted || KeyMap.NameOf(key) is not { } name || _heldKeys.ContainsKey(key)) continue;
            _heldKeys[key] = name;
            _session.Keys.Down(name);
        }
        if (_heldKeys.Count == 0) return;
        _lettingGo.Clear();
        foreach (var (key, name) in _heldKeys)
            if (!Raylib.IsKeyDown(key) || _scripted) _lettingGo.Add((key, name));
        foreach (var (key, name) in _lettingGo)
        {
            _heldKeys.Remove(key);
            _session.Keys.Up(name);
        }
        _lettingGo.Clear();
    }

    // ---- the automation channel's view of the window ----

    void IAutomationHost.AdvanceFrame()
    {
        Frame(null, out var problem);
        if (problem != null) _log.Error(problem);
    }

    string? IAutomationHost.SaveScreenshot(string path)
    {
        ReadWindowKeys();
        World.Screen = CurrentScreen();
        return Draw(path);
    }
}
