using Raylib_cs;
using Tamko.Art;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// The art kit as GPU textures, one per picture, pixel size and look, made on first use. A request can be painted
/// ahead of time on a worker thread (<see cref="ArtPainter"/>) and handed in with <see cref="Add"/>.
/// </summary>
/// <remarks>
/// Textures no scene shows are freed, so the game's picture memory stays bounded however long it runs and however
/// often its window changes size:
/// <list type="bullet">
/// <item>when a new scene is shown or the window changes size (<see cref="SceneChanged"/>), every texture that was
/// not drawn since the change before goes: the scene or size just left keeps its textures for one more change, so
/// going back to it repaints nothing;</item>
/// <item>after each frame (<see cref="EndFrame"/>), while the textures take more than <see cref="Budget"/>, the ones
/// drawn longest ago go, never one the frame just drawn used; only a single frame that needs more than the budget
/// by itself goes over it.</item>
/// </list>
/// </remarks>
public sealed class ArtTextures : IDisposable
{
    /// <summary>The most texture memory the pictures keep: 256 MiB, at 4 bytes a pixel.</summary>
    public const long Budget = 256L << 20;

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;
        public long Bytes => 4L * Texture.Width * Texture.Height;
        public int Period { get; set; }
        public long LastUse { get; set; }
    }

    private readonly Dictionary<ArtRequest, Entry> _textures = new();
    private readonly Dictionary<(string, int, int), RgbaImage> _sources = new();
    private readonly Func<RgbaImage, Texture2D> _upload;
    private readonly Action<Texture2D> _unload;
    private int _period;
    private long _uses, _usesBeforeFrame;

    public ArtTextures()
        : this(Upload, Raylib.UnloadTexture)
    {
    }

    /// <summary>Tests hand in their own upload and unload, to count textures without a GPU.</summary>
    internal ArtTextures(Func<RgbaImage, Texture2D> upload, Action<Texture2D> unload)
    {
        _upload = upload;
        _unload = unload;
    }

    public int Count => _textures.Count;

    /// <summary>The texture memory the pictures take now, in bytes.</summary>
    public long Bytes { get; private set; }

    public bool Has(ArtRequest request) => _textures.ContainsKey(request);

    public Texture2D Get(ArtRequest request)
    {
        if (_textures.TryGetValue(request, out var entry)) return Used(entry);
        var image = ArtPainter.Paint(request, request.IsWhole ? null : Source);
        return Add(request, image);
    }

    /// <summary>The whole picture a region is cut from, kept so the other pieces of it are cut from the same drawing.</summary>
    private RgbaImage Source(string art, int width, int height)
    {
        if (!_sources.TryGetValue((art, width, height), out var image))
            _sources[(art, width, height)] = image = ArtPainter.Render(art, width, height);
        return image;
    }

    public Texture2D Add(ArtRequest request, RgbaImage image)
    {
        if (_textures.TryGetValue(request, out var existing)) return Used(existing);
        var entry = new Entry(_upload(image));
        _textures[request] = entry;
        Bytes += entry.Bytes;
        return Used(entry);
    }

    private Texture2D Used(Entry entry)
    {
        entry.Period = _period;
        entry.LastUse = ++_uses;
        return entry.Texture;
    }

    /// <summary>
    /// A new scene is shown or the window changed size: frees the textures drawn neither since the change before
    /// nor after it, and the whole pictures regions were cut from (the same drawing comes out of the rasterizer
    /// again, so later pieces still fit). Call between frames, before the new frame's pictures are prepared.
    /// </summary>
    public void SceneChanged()
    {
        Free(_textures.Where(t => t.Value.Period < _period).Select(t => t.Key).ToList());
        _sources.Clear();
        _period++;
    }

    /// <summary>After a frame: frees the textures drawn longest ago while the pictures take more than the budget.</summary>
    public void EndFrame()
    {
        if (Bytes > Budget)
        {
            var chosen = new List<ArtRequest>();
            long over = Bytes - Budget;
            foreach (var (request, entry) in _textures.Where(t => t.Value.LastUse <= _usesBeforeFrame).OrderBy(t => t.Value.LastUse))
            {
                if (over <= 0) break;
                chosen.Add(request);
                over -= entry.Bytes;
            }
            Free(chosen);
        }
        _usesBeforeFrame = _uses;
    }

    private void Free(List<ArtRequest> requests)
    {
        foreach (var request in requests)
        {
            var entry = _textures[request];
            _unload(entry.Texture);
            Bytes -= entry.Bytes;
            _textures.Remove(request);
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
        foreach (var entry in _textures.Values) _unload(entry.Texture);
        _textures.Clear();
        _sources.Clear();
        Bytes = 0;
    }
}
