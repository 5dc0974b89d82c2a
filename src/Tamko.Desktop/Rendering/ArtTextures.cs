using Raylib_cs;
using Tamko.Art;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// The art kit as GPU textures, one per picture, pixel size and look, made on first use and kept. A request can
/// be painted ahead of time on a worker thread (<see cref="ArtPainter"/>) and handed in with <see cref="Add"/>.
/// </summary>
public sealed class ArtTextures : IDisposable
{
    private readonly Dictionary<ArtRequest, Texture2D> _textures = new();
    private readonly Dictionary<(string, int, int), RgbaImage> _sources = new();

    public int Count => _textures.Count;

    public bool Has(ArtRequest request) => _textures.ContainsKey(request);

    public Texture2D Get(ArtRequest request)
    {
        if (_textures.TryGetValue(request, out var texture)) return texture;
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
        if (_textures.TryGetValue(request, out var existing)) return existing;
        var texture = Upload(image);
        _textures[request] = texture;
        return texture;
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
        _sources.Clear();
    }
}
