using System.Globalization;
using Tamko.Art;
using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Cache;

/// <summary>
/// Painted pictures on disk (<see cref="DiskCache"/>), one per request: a second start reads its pictures
/// instead of painting them. The version is that of the art kit and of the renderer's own painting (looks,
/// outlines), so a change to either paints afresh.
/// </summary>
public sealed class PictureCache
{
    private readonly DiskCache _disk;
    private int _found, _missed;

    private PictureCache(DiskCache disk) => _disk = disk;

    public static PictureCache? Open(string root)
    {
        var version = typeof(ArtKit).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12]
            + typeof(ArtPainter).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];
        return DiskCache.Open(root, "pictures", version) is { } disk ? new PictureCache(disk) : null;
    }

    /// <summary>Pictures read from the cache since it was opened.</summary>
    public int Found => Volatile.Read(ref _found);

    /// <summary>Pictures asked for and not found (so painted) since the cache was opened: none at a second start.</summary>
    public int Missed => Volatile.Read(ref _missed);

    public RgbaImage? Read(ArtRequest request)
    {
        var image = ReadKept(request);
        Interlocked.Increment(ref image == null ? ref _missed : ref _found);
        return image;
    }

    private RgbaImage? ReadKept(ArtRequest request) => KeptImage.Unpack(_disk.Read(Key(request)));

    public void Write(ArtRequest request, RgbaImage image) => _disk.Write(Key(request), KeptImage.Pack(image));

    /// <summary>Every field of the request, written the same way whatever the language of the machine.</summary>
    private static string Key(ArtRequest r) => string.Create(CultureInfo.InvariantCulture,
        $"{r.Art}|{r.Width}x{r.Height}|{r.Region.X},{r.Region.Y},{r.Region.W},{r.Region.H}|{r.SourceWidth}x{r.SourceHeight}|{r.Look}|{r.Tile}|{r.OutlineQuarters}");
}
