using Raylib_cs;
using Tamko.Art;
using Tamko.Desktop.Fonts;
using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Window;

/// <summary>
/// The frames the window draws while the game is prepared behind it: the sky's first frame, then the kept first
/// frame or the loading screen every so often, and the window icon once it is painted.
/// </summary>
internal sealed unsafe class LoadingFrames : IDisposable
{
    /// <summary>How often the loading screen is drawn while the game is prepared behind it.</summary>
    private const double LoadingFrameSeconds = 1.0 / 30;

    /// <summary>How long the window shows its first frame (the kept start screen, or the sky) before the loading screen replaces it.</summary>
    private const double LoadingScreenDelaySeconds = 0.25;

    private readonly List<(string Milestone, double Seconds)> _startup;
    /// <summary>When the window opened, in raylib's time.</summary>
    private readonly double _windowOpened;
    private readonly LoadingScreen _loading;
    private readonly Task<RgbaImage?> _icon;
    private readonly KeptFirstFrame _kept;
    private double _lastLoadingFrame;
    private int _loadingFrames;

    /// <param name="startup">The start's milestones, to which the first loading frame is added.</param>
    /// <param name="windowOpened">When the window opened, in raylib's time.</param>
    /// <param name="kept">Shown instead of the loading screen while it shows the last start's first frame.</param>
    public LoadingFrames(List<(string Milestone, double Seconds)> startup, double windowOpened, SceneRenderer renderer, KeptFirstFrame kept)
    {
        _startup = startup;
        _windowOpened = windowOpened;
        _kept = kept;
        // Behind the loading screen, on a worker thread: the window icon.
        _icon = Task.Run(() => PaintIcon(renderer));
        _loading = new LoadingScreen(() => LoadingScreen.LoadTitleFont(Path.Combine(FontCatalog.FontFolder, FontLibrary.FileFor(0, bold: true)), LoadingScale()));
    }

    public void Dispose() => _loading.Dispose();

    private static float LoadingScale() => Math.Min(Raylib.GetScreenWidth() / 1280f, Raylib.GetScreenHeight() / 720f);

    /// <summary>The art kit's "icon", painted (or read from the picture cache) on a worker thread; null when there is none.</summary>
    private static RgbaImage? PaintIcon(SceneRenderer renderer)
        => ArtKit.Has("icon") ? renderer.Art.Paint(new ArtRequest("icon", 256, 256, (0f, 0f, 1f, 1f), 256, 256, ArtLook.Normal)) : null;

    /// <summary>
    /// The window's first frame when no picture of the start screen was kept: the sky's colour, and, unseen, the way
    /// the start screen's first frame draws (<see cref="DrawingWarmUp"/>), which the graphics driver compiles now,
    /// while the pictures are still being painted on workers.
    /// </summary>
    public static void DrawSky()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(LoadingScreen.SkyTop);
        DrawingWarmUp.Run();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Draws the loading screen every <see cref="LoadingFrameSeconds"/> until <paramref name="done"/>, setting the
    /// window icon once it is painted; false when the window was closed meanwhile.
    /// </summary>
    public bool WaitFor(float progress, Func<bool> done)
    {
        while (!done())
        {
            if (!Frame(progress)) return false;
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>A loading frame if one is due (and the icon, once it is painted); false when the window was closed.</summary>
    public bool Frame(float progress)
    {
        if (_loading.Icon == null && _icon.IsCompleted && _icon.GetAwaiter().GetResult() is { } picture) SetIcon(picture);
        double now = Raylib.GetTime();
        if (now - _lastLoadingFrame < LoadingFrameSeconds) return true;
        if (Raylib.WindowShouldClose()) return false;
        // A start that is ready within a moment goes straight from the first frame to the start screen: the loading
        // screen would only hold it up (its own ways of drawing are new to the graphics driver at a first start).
        if (now - _windowOpened < LoadingScreenDelaySeconds) return true;
        Draw(progress);
        return true;
    }

    private void Draw(float progress)
    {
        Raylib.BeginDrawing();
        if (_kept.Shown is { } kept) KeptFirstFrame.Draw(kept);
        else _loading.Draw(progress, Raylib.GetTime());
        Raylib.EndDrawing();
        _lastLoadingFrame = Raylib.GetTime();
        if (++_loadingFrames == 1) _startup.Add(("first loading frame", StartupClock.SecondsSinceStart()));
    }

    /// <summary>The window icon; also shown on the loading screen.</summary>
    private void SetIcon(RgbaImage picture)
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
        _loading.Icon = ArtTextures.Upload(picture);
    }
}
