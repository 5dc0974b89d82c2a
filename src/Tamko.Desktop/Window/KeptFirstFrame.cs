using Raylib_cs;
using Tamko.Art;
using Tamko.Desktop.Cache;
using Tamko.Desktop.Rendering;
using Tamko.Platform.Core;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Window;

/// <summary>
/// The start screen's first frame as the last start drew it: read while the window opens, shown the moment it is
/// open until the screen itself is ready, and this start's own kept for the next one.
/// </summary>
internal sealed unsafe class KeptFirstFrame
{
    private readonly GameLog _log;
    private FirstFrameCache? _cache;
    /// <summary>The picture shown until the scene's own first frame.</summary>
    private Texture2D? _shown;
    /// <summary>Under what this start's first frame is kept for the next start; null once it is (or when it is not to be).</summary>
    private string? _key;
    private Task? _keeping;
    /// <summary>Read on the worker that builds the start scene: its fingerprint as built, and the first frame kept for it at the window's first size.</summary>
    private string? _sceneFingerprint;
    private RgbaImage? _picture;

    public KeptFirstFrame(GameLog log) => _log = log;

    /// <summary>The picture of the last start shown now, if it is.</summary>
    public Texture2D? Shown => _shown;

    /// <summary>Whether the last start kept any first frame at all (a first start, or a new build, kept none).</summary>
    public bool HoldsAny => _cache is { HoldsAny: true };

    /// <summary>On the worker that opens the caches.</summary>
    public void OpenIn(string cacheRoot) => _cache = FirstFrameCache.Open(cacheRoot);

    /// <summary>
    /// On the worker that built the start scene, while the window opens: the picture is then ready to be shown the
    /// moment it is open.
    /// </summary>
    public void ReadFor(World world, ScreenInfo screen)
    {
        if (_cache is not { } cache) return;
        try
        {
            _sceneFingerprint = SceneFingerprint.Of(world);
            _picture = cache.Read(FirstFrameCache.Key(screen.Width, screen.Height, _sceneFingerprint));
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException or MemberAccessException)
        {
            // Only the kept first frame is lost: the start goes on as a first start does.
            _log.Error($"the start screen's kept first frame is not used: {e.Message}");
            _cache = null;
        }
    }

    /// <summary>Shows the picture kept for the scene as built and this window's size, if there is one; whether it did.</summary>
    public bool Show(World world)
    {
        var picture = _cache != null ? Picture(world) : null;
        if (picture == null) return false;
        var texture = ArtTextures.Upload(picture);
        Raylib.BeginDrawing();
        Draw(texture);
        Raylib.EndDrawing();
        _shown = texture;
        return true;
    }

    /// <summary>For a scene built after the moment the window waited for it: its first frame is still kept for the next start.</summary>
    public void KeepLater(World world)
    {
        if (_cache != null) _key ??= Key(world);
    }

    /// <summary>The picture kept for the scene as built and this window's size, if there is one; the key is kept for this start's own.</summary>
    private RgbaImage? Picture(World world)
    {
        _key = Key(world);
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        var picture = _picture;
        _picture = null;
        // The window may have opened at another size than the one asked for: its own picture, if there is one.
        if (picture != null && (picture.Width != w || picture.Height != h)) picture = _cache!.Read(_key);
        return picture != null && picture.Width == w && picture.Height == h ? picture : null;
    }

    /// <summary>The key of the start scene's first frame in this window, from the scene as it was built, before its first step.</summary>
    private string Key(World world) => FirstFrameCache.Key(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), _sceneFingerprint ??= SceneFingerprint.Of(world));

    /// <summary>
    /// The kept first frame over the whole window, drawn as pictures are (<see cref="DrawingWarmUp"/>): opaque, one
    /// texel a pixel, it looks the same as copied, and the graphics driver met that way of drawing first of all at
    /// the start that kept it, so it has it compiled in the cache folder.
    /// </summary>
    public static void Draw(Texture2D kept)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(kept, new Rectangle(0, 0, kept.Width, kept.Height), new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), System.Numerics.Vector2.Zero, 0f, Color.White);
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Keeps the frame just drawn (the start scene's first) for the next start, written on a worker thread; the
    /// picture shown meanwhile goes.
    /// </summary>
    public void Keep()
    {
        if (_shown is { } shown)
        {
            Raylib.UnloadTexture(shown);
            _shown = null;
        }
        if (_cache is not { } cache || _key is not { } key) return;
        _key = null;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Width <= 0 || image.Height <= 0) return;
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            var picture = new RgbaImage(image.Width, image.Height, pixels);
            _keeping = Task.Run(() => cache.Write(key, picture));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The first frame being written for the next start is written whole or not at all.</summary>
    public void WaitWritten()
    {
        try { _keeping?.Wait(); } catch (AggregateException) { }
    }
}
