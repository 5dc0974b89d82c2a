using Raylib_cs;
using Tamko.Desktop.Audio;
using Tamko.Desktop.CommandLine;
using Tamko.Desktop.Device;
using Tamko.Desktop.Rendering;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Window;

/// <summary>
/// The game in a desktop window: opens it at once with a loading bar, prepares fonts, pictures and sounds
/// behind it (<see cref="StartupSequence"/>), then runs the frame loop (<see cref="FrameLoop"/>: input, game
/// frame, drawing) at the display's rate.
/// </summary>
public sealed class GameWindow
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

    private readonly Options _options;
    private readonly GameLog _log;
    private readonly TextWriter _answers;
    private readonly UnpaintableArt _unpaintable = new();
    private readonly StartupSequence _startup;
    private WindowInput? _input;
    private readonly WindowToFront _front;
    /// <summary>Painters of the pictures around the view, made once the renderer is.</summary>
    private ArtWorkers? _ahead;

    private GameWindow(Options options, GameLog log, TextWriter answers, LinkListener? links)
    {
        _options = options;
        _log = log;
        _answers = answers;
        _startup = new StartupSequence(options, log, links, _unpaintable);
        _front = new WindowToFront(links, log);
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

    private int Run(DisplayCheck display)
    {
        RaylibLog.ToStandardError();
        // While the window opens, on worker threads: the caches, the game and its start scene, the renderer.
        _startup.Begin();
        // The benchmark measures frames with the cap off, so it asks for no vsync either.
        Raylib.SetConfigFlags(_options.Bench ? WindowFlags & ~ConfigFlags.VSyncHint : WindowFlags);
        using (display) Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("tamko: the window could not be opened (no OpenGL 3.3 context?); run with --headless to play without a window");
            _startup.EndWorkers();
            AudioDevice.Close(_startup.Audio);
            return ParseResult.UsageExitCode;
        }
        _startup.WindowOpened();
        try
        {
            // First of all, before the rest is set up: the start screen as the last start kept it, if it did.
            _startup.ShowKeptFirstFrame();
            Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
            // Escape is the game's back and pause key; only the window's close button ends the game.
            Raylib.SetExitKey(KeyboardKey.Null);
            // vsync paces the loop where the driver honours it; the target rate paces it everywhere else.
            Raylib.SetTargetFPS(60);
            _input = new WindowInput(_log);
            return RunOpened(_input);
        }
        finally
        {
            // A window closed while the game was still being set up on its worker: that ends first.
            _startup.EndWorkers();
            _startup.Session?.World.Preferences.SaveAtExit();
            _input?.Dispose();
            _front.Dispose();
            // Painters painting ahead may still be busy; the textures go once they are done.
            _ahead?.Dispose();
            _startup.Kept.WaitWritten();
            _startup.Renderer?.Dispose();
            AudioDevice.Close(_startup.Audio);
            Raylib.CloseWindow();
        }
    }

    private int RunOpened(WindowInput input)
    {
        // The loading screen is drawn as fast as it can be until the scene is ready, a frame every so often.
        Raylib.SetTargetFPS(0);
        var renderer = _startup.TakeRenderer();
        _ahead = new ArtWorkers(renderer.Art, "art painter ahead");
        if (_startup.Load() is int stopped) return stopped;
        Raylib.SetTargetFPS(60);
        // Keys and clicks from here on reach the game; during the loading bar nobody reads them.
        _log.Info($"window: loaded in {Raylib.GetTime():0.0} s, playing");
        return new FrameLoop(_options, _log, _answers, _startup, input, _front, _unpaintable, _ahead).Run();
    }
}
