using System.Diagnostics;
using Raylib_cs;
using Tamko.Desktop.Fonts;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// The game's fonts as raylib fonts, each file loaded at every pixel size it is drawn at (a small font scaled up
/// blurs), with every character the file has, on first use. Sizes are bucketed (<see cref="SizeBuckets"/>). As
/// with the pictures (<see cref="ArtTextures"/>), a size not drawn since the change of scene or window size before
/// the last one is freed at the next change, so a window resized again and again keeps only the sizes of its
/// last two sizes.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly string _folder;
    private readonly Dictionary<(string File, int Size), (Font Font, int Period)> _fonts = new();
    private readonly Dictionary<string, int[]> _codePoints = new();
    private int _period;

    public FontLibrary(string? folder = null) => _folder = folder ?? FontCatalog.FontFolder;

    public static string FileFor(int language, bool bold)
    {
        int lang = language is >= 0 and < FontCatalog.LanguageCount ? language : 0;
        return bold ? FontCatalog.BoldFontFor(lang) : FontCatalog.RegularFontFor(lang);
    }

    /// <summary>The characters of every font file, read ahead (the loading screen does this on a worker thread).</summary>
    public void ReadCharacterMaps()
    {
        foreach (var file in FontCatalog.AllFontFiles) CodePoints(file);
    }

    private int[] CodePoints(string file)
    {
        lock (_codePoints)
        {
            if (!_codePoints.TryGetValue(file, out var cps))
                _codePoints[file] = cps = FontFile.Load(Path.Combine(_folder, file)).CodePoints.Order().ToArray();
            return cps;
        }
    }

    /// <summary>Seconds spent making font textures, all together (the drawing thread makes them).</summary>
    public double LoadSeconds { get; private set; }

    public bool IsLoaded(string file, int pixelSize) => _fonts.ContainsKey((file, SizeBuckets.Bucket(pixelSize)));

    /// <summary>The font file at the size bucket of <paramref name="pixelSize"/>, loaded now if it was not yet.</summary>
    public Font Get(string file, float pixelSize)
    {
        int size = Math.Clamp(SizeBuckets.Bucket(pixelSize), 6, 512);
        if (_fonts.TryGetValue((file, size), out var known))
        {
            if (known.Period != _period) _fonts[(file, size)] = (known.Font, _period);
            return known.Font;
        }
        long start = Stopwatch.GetTimestamp();
        var cps = CodePoints(file);
        var font = Raylib.LoadFontEx(Path.Combine(_folder, file), size, cps, cps.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        LoadSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
        _fonts[(file, size)] = (font, _period);
        return font;
    }

    /// <summary>A new scene is shown or the window changed size: frees the sizes drawn neither since the change before nor after it.</summary>
    public void SceneChanged()
    {
        foreach (var (key, entry) in _fonts.Where(f => f.Value.Period < _period).ToList())
        {
            Raylib.UnloadFont(entry.Font);
            _fonts.Remove(key);
        }
        _period++;
    }

    public void Dispose()
    {
        foreach (var f in _fonts.Values) Raylib.UnloadFont(f.Font);
        _fonts.Clear();
    }
}
