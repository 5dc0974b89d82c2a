using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;
using Tamko.Art;
using Tamko.Desktop.Cache;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// The art kit as GPU textures, one per picture, pixel size and look, made on first use. A request can be
/// painted ahead of time on a worker thread (<see cref="Paint"/>) and handed in with <see cref="Add"/>.
/// Textures are kept while they fit in <see cref="BudgetBytes"/>; past it, the ones wanted longest ago go
/// (a long map scrolled from end to end would otherwise keep every tile it ever showed). Pictures painted on
/// workers while scenes run are queued (<see cref="Queue"/>) and made into textures a few at a time, in strips
/// for a large one (<see cref="UploadQueue{TKey}"/>), so no frame stalls on them.
/// </summary>
public sealed class ArtTextures : IDisposable
{
    /// <summary>How many bytes of textures are kept before the least recently wanted ones are let go.</summary>
    public const long BudgetBytes = 32L * 1024 * 1024;

    private readonly Dictionary<ArtRequest, Texture2D> _textures = new();
    private readonly TextureBudget<ArtRequest> _budget = new(BudgetBytes);
    private readonly ConcurrentDictionary<(string, int, int), Lazy<RgbaImage>> _sources = new();
    private readonly ArtSizes _sizes = new();

    /// <summary>The textures made whose every pixel is opaque.</summary>
    private readonly HashSet<ArtRequest> _opaque = new();
    private bool _arrived;

    /// <summary>
    /// Bytes of queued pictures made into textures per frame: with a software renderer about 1 ms of a frame, 2 on
    /// a busy machine (a 1341 x 749 background, 4 MB, takes 4 to 5 ms at once), the rest the next frames.
    /// </summary>
    public const long UploadBytesPerFrame = 1L * 1024 * 1024;

    private readonly UploadQueue<ArtRequest> _queue = new(UploadBytesPerFrame);
    private readonly Dictionary<ArtRequest, RgbaImage> _queued = new();

    /// <summary>Textures made strip by strip, not finished yet (not drawn until they are).</summary>
    private readonly Dictionary<ArtRequest, Texture2D> _partial = new();

    /// <summary>Where painted pictures are kept between starts (none in tests and benchmarks).</summary>
    private readonly PictureCache? _cache;

    public ArtTextures(PictureCache? cache = null) => _cache = cache;

    /// <summary>New textures a scene can bring before the tables of textures grow: an animation's sizes, the map rows a scroll shows.</summary>
    public const int RoomAhead = 96;

    public int Count => _textures.Count;

    /// <summary>Pictures painted on the drawing thread because a frame needed them unpainted (none, when painting ahead keeps up).</summary>
    public int MainThreadPaints { get; private set; }

    /// <summary>Seconds the drawing thread spent painting pictures and making textures of them, all together.</summary>
    public double MainThreadSeconds { get; private set; }

    public bool Has(ArtRequest request) => _textures.ContainsKey(request);

    /// <summary>Whether a picture is painted and waiting to become a texture (<see cref="Queue"/>): no need to paint it again.</summary>
    public bool IsQueued(ArtRequest request) => _queue.Contains(request);

    /// <summary>Whether the picture's own texture is made and every pixel of it is opaque (a picture standing in for it does not count).</summary>
    public bool IsOpaque(ArtRequest request) => _opaque.Contains(request);

    /// <summary>
    /// The texture of the same picture at the size made nearest to the one asked for, to draw while that one is
    /// painted; false when the picture has no size made at all.
    /// </summary>
    public bool TryStandIn(ArtRequest request, out Texture2D texture)
    {
        texture = default;
        if (!_sizes.TryNearest(request, out var nearest)) return false;
        _budget.Want(nearest);
        texture = _textures[nearest];
        return true;
    }

    /// <summary>Whether textures were made since the last call: a frame that drew without them looks different now.</summary>
    public bool TakeArrived()
    {
        bool arrived = _arrived;
        _arrived = false;
        return arrived;
    }

    /// <summary>Notes that a texture is wanted now (drawn, or about to be), so it is not let go.</summary>
    public void Want(ArtRequest request) => _budget.Want(request);

    public Texture2D Get(ArtRequest request)
    {
        if (!_textures.TryGetValue(request, out var texture))
        {
            long start = Stopwatch.GetTimestamp();
            if (_queued.Remove(request, out var waiting))
            {
                // Wanted at once (a screenshot): what waits for its turn is made now.
                Unqueue(request);
                MainThreadSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
                return Add(request, waiting);
            }
            var image = Paint(request);
            MainThreadPaints++;
            MainThreadSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
            return Add(request, image);
        }
        _budget.Want(request);
        return texture;
    }

    /// <summary>
    /// Paints a request on the CPU, in any thread, or reads it from the disk cache where an earlier start kept it
    /// (and keeps what it paints there, written on a worker). A region is cut from its whole picture, which is
    /// painted once and shared by every region of it (the pieces of a jigsaw), even when they are painted at the
    /// same time.
    /// </summary>
    public RgbaImage Paint(ArtRequest request)
    {
        if (_cache?.Read(request) is { } kept) return kept;
        var image = ArtPainter.Paint(request, Source);
        if (_cache is { } cache) _ = Task.Run(() => cache.Write(request, image));
        return image;
    }

    private RgbaImage Source(string art, int width, int height)
        => _sources.GetOrAdd((art, width, height), key => new Lazy<RgbaImage>(() => ArtPainter.Render(key.Item1, key.Item2, key.Item3))).Value;

    /// <summary>Lets go of the whole pictures kept for cutting regions (a new scene cuts its own).</summary>
    public void ForgetSources() => _sources.Clear();

    public Texture2D Add(ArtRequest request, RgbaImage image)
    {
        if (_textures.TryGetValue(request, out var existing)) return existing;
        if (_queued.Remove(request)) Unqueue(request);
        long start = Stopwatch.GetTimestamp();
        var texture = Upload(image);
        MainThreadSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
        Made(request, texture, image);
        return texture;
    }

    private void Made(ArtRequest request, Texture2D texture, RgbaImage image)
    {
        _textures[request] = texture;
        if (image.IsOpaque()) _opaque.Add(request);
        _sizes.Added(request);
        _arrived = true;
        _budget.Add(request, (long)image.Width * image.Height * 4);
    }

    /// <summary>
    /// A picture painted on a worker, to become a texture when its turn comes (<see cref="UploadQueued"/>); until
    /// then another size of it stands in, as while it was painted.
    /// </summary>
    public void Queue(ArtRequest request, RgbaImage image)
    {
        if (_textures.ContainsKey(request) || !_queue.Add(request, (long)image.Width * 4, image.Height)) return;
        _queued[request] = image;
    }

    /// <summary>
    /// Makes this frame's share of the queued pictures into textures; call on the drawing thread before drawing.
    /// Returns what is left of the frame's <see cref="UploadBytesPerFrame"/>, for the fonts' textures (<see cref="FontLibrary.TakeArrived"/>).
    /// </summary>
    public unsafe long UploadQueued()
    {
        if (_queue.Count == 0) return UploadBytesPerFrame;
        long start = Stopwatch.GetTimestamp();
        // Counted once, all of it: the whole pictures' own uploads (Add) count themselves too.
        double before = MainThreadSeconds;
        var steps = _queue.NextFrame();
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            var image = _queued[step.Key];
            if (step.Whole)
            {
                _queued.Remove(step.Key);
                Add(step.Key, image);
                continue;
            }
            if (!_partial.TryGetValue(step.Key, out var texture))
            {
                texture = Empty(image.Width, image.Height);
                _partial[step.Key] = texture;
            }
            fixed (byte* pixels = image.Pixels)
                Raylib.UpdateTextureRec(texture, new Rectangle(0, step.FirstRow, image.Width, step.Rows), pixels + (long)step.FirstRow * image.Width * 4);
            if (!step.Last) continue;
            _partial.Remove(step.Key);
            _queued.Remove(step.Key);
            Made(step.Key, texture, image);
        }
        MainThreadSeconds = before + Stopwatch.GetElapsedTime(start).TotalSeconds;
        return _queue.BytesLeft;
    }

    private void Unqueue(ArtRequest request)
    {
        _queue.Remove(request);
        if (_partial.Remove(request, out var started)) Raylib.UnloadTexture(started);
    }

    /// <summary>
    /// A new scene: room is made for <see cref="RoomAhead"/> more textures than are kept, and as many pictures
    /// waiting to become textures, so that the pictures it brings while it runs grow no table in the middle of it.
    /// </summary>
    public void MakeRoom()
    {
        TableRoom.Make(_textures, RoomAhead);
        TableRoom.Make(_queued, RoomAhead);
        _queue.MakeRoom(RoomAhead);
        _budget.MakeRoom(RoomAhead);
        _sizes.MakeRoom(RoomAhead);
    }

    /// <summary>Ends a frame: past the budget, textures not wanted in this frame or the last are unloaded.</summary>
    public void EndFrame()
    {
        var letGo = _budget.EndFrame();
        for (int i = 0; i < letGo.Count; i++)
        {
            var request = letGo[i];
            Raylib.UnloadTexture(_textures[request]);
            _textures.Remove(request);
            _opaque.Remove(request);
            _sizes.Removed(request);
        }
    }

    /// <summary>Makes a texture of premultiplied pixels, smoothly filtered and not wrapped (no bleeding at the edges).</summary>
    public static unsafe Texture2D Upload(RgbaImage image)
    {
        fixed (byte* data = image.Pixels)
        {
            var img = new Image { Data = data, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(img);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    /// <summary>A texture with room for a picture's pixels, filled strip by strip; filtered and clamped as <see cref="Upload"/> makes them.</summary>
    private static Texture2D Empty(int width, int height)
    {
        var texture = Empty(width, height, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>A texture of undefined pixels, to be filled with <see cref="Raylib.UpdateTextureRec"/> (no pixels are handed to the driver for it).</summary>
    public static unsafe Texture2D Empty(int width, int height, PixelFormat format) => new()
    {
        Id = Rlgl.LoadTexture(null, width, height, format, 1),
        Width = width,
        Height = height,
        Mipmaps = 1,
        Format = format,
    };

    public void Dispose()
    {
        foreach (var t in _partial.Values) Raylib.UnloadTexture(t);
        _partial.Clear();
        _queued.Clear();
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
        _opaque.Clear();
        _sizes.Clear();
        _budget.Clear();
        _sources.Clear();
    }
}
