using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;
using Tamko.Art;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// The art kit as GPU textures, one per picture, pixel size and look, made on first use. A request can be
/// painted ahead of time on a worker thread (<see cref="Paint"/>) and handed in with <see cref="Add"/>.
/// Textures are kept while they fit in <see cref="BudgetBytes"/>; past it, the ones wanted longest ago go
/// (a long map scrolled from end to end would otherwise keep every tile it ever showed).
/// </summary>
public sealed class ArtTextures : IDisposable
{
    /// <summary>How many bytes of textures are kept before the least recently wanted ones are let go.</summary>
    public const long BudgetBytes = 48L * 1024 * 1024;

    private readonly Dictionary<ArtRequest, Texture2D> _textures = new();
    private readonly TextureBudget<ArtRequest> _budget = new(BudgetBytes);
    private readonly ConcurrentDictionary<(string, int, int), Lazy<RgbaImage>> _sources = new();
    private readonly ArtSizes _sizes = new();
    private bool _arrived;

    public int Count => _textures.Count;

    /// <summary>Pictures painted on the drawing thread because a frame needed them unpainted (none, when painting ahead keeps up).</summary>
    public int MainThreadPaints { get; private set; }

    /// <summary>Seconds the drawing thread spent painting pictures and making textures of them, all together.</summary>
    public double MainThreadSeconds { get; private set; }

    public bool Has(ArtRequest request) => _textures.ContainsKey(request);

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
            var image = Paint(request);
            MainThreadPaints++;
            MainThreadSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
            return Add(request, image);
        }
        _budget.Want(request);
        return texture;
    }

    /// <summary>
    /// Paints a request on the CPU, in any thread. A region is cut from its whole picture, which is painted once
    /// and shared by every region of it (the pieces of a jigsaw), even when they are painted at the same time.
    /// </summary>
    public RgbaImage Paint(ArtRequest request) => ArtPainter.Paint(request, Source);

    private RgbaImage Source(string art, int width, int height)
        => _sources.GetOrAdd((art, width, height), key => new Lazy<RgbaImage>(() => ArtPainter.Render(key.Item1, key.Item2, key.Item3))).Value;

    /// <summary>Lets go of the whole pictures kept for cutting regions (a new scene cuts its own).</summary>
    public void ForgetSources() => _sources.Clear();

    public Texture2D Add(ArtRequest request, RgbaImage image)
    {
        if (_textures.TryGetValue(request, out var existing)) return existing;
        long start = Stopwatch.GetTimestamp();
        var texture = Upload(image);
        MainThreadSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
        _textures[request] = texture;
        _sizes.Added(request);
        _arrived = true;
        _budget.Add(request, (long)image.Width * image.Height * 4);
        return texture;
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

    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
        _sizes.Clear();
        _budget.Clear();
        _sources.Clear();
    }
}
