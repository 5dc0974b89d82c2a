using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;
using Tamko.Desktop.Fonts;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// The game's fonts as raylib fonts, each file loaded at every pixel size it is drawn at (a small font scaled up
/// blurs), with every character the file has, on first use. Sizes are bucketed (<see cref="SizeBuckets"/>). As
/// with the pictures (<see cref="ArtTextures"/>), a size not drawn since the change of scene or window size before
/// the last one is freed at the next change, so a window resized again and again keeps only the sizes of its
/// last two sizes. A size's letters can be drawn on worker threads ahead of the frame that shows them
/// (<see cref="MakeAhead"/>); only its texture is made on the drawing thread.
/// </summary>
public sealed unsafe class FontLibrary : IDisposable
{
    /// <summary>The space raylib leaves around each letter in a font's texture.</summary>
    private const int GlyphPadding = 4;

    private readonly string _folder;
    private readonly Dictionary<(string File, int Size), (Font Font, int Period)> _fonts = new();
    private readonly Dictionary<string, int[]> _codePoints = new();
    private readonly Dictionary<string, byte[]> _files = new();
    private readonly HashSet<(string File, int Size)> _making = new();
    private readonly ConcurrentQueue<MadeFont> _made = new();
    private readonly List<Task> _makers = new();
    private int _period;

    public FontLibrary(string? folder = null) => _folder = folder ?? FontCatalog.FontFolder;

    public static string FileFor(int language, bool bold)
    {
        int lang = language is >= 0 and < FontCatalog.LanguageCount ? language : 0;
        return bold ? FontCatalog.BoldFontFor(lang) : FontCatalog.RegularFontFor(lang);
    }

    /// <summary>The size a font is made at for text drawn <paramref name="pixelSize"/> high.</summary>
    public static int SizeFor(float pixelSize) => Math.Clamp(SizeBuckets.Bucket(pixelSize), 6, 512);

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

    private byte[] FileBytes(string file)
    {
        lock (_files)
        {
            if (!_files.TryGetValue(file, out var bytes)) _files[file] = bytes = File.ReadAllBytes(Path.Combine(_folder, file));
            return bytes;
        }
    }

    /// <summary>Seconds the drawing thread spent making fonts, all together.</summary>
    public double LoadSeconds { get; private set; }

    /// <summary>Whether the file is made at <paramref name="size"/>, a size bucket (<see cref="SizeBuckets"/>) as a survey of a scene gives it.</summary>
    public bool IsLoaded(string file, int size) => _fonts.ContainsKey((file, Math.Clamp(size, 6, 512)));

    /// <summary>The font file at the size bucket of <paramref name="pixelSize"/>, made now if it was not yet.</summary>
    public Font Get(string file, float pixelSize)
    {
        int size = SizeFor(pixelSize);
        if (_fonts.TryGetValue((file, size), out var known))
        {
            if (known.Period != _period) _fonts[(file, size)] = (known.Font, _period);
            return known.Font;
        }
        long start = Stopwatch.GetTimestamp();
        var font = Add(Make(file, size));
        LoadSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
        return font;
    }

    /// <summary>
    /// The font file at the size bucket of <paramref name="pixelSize"/> if it is made; else, when
    /// <paramref name="standIn"/> allows and another size of the file is made, that size (the nearest, a larger
    /// one first) while the asked one is made on workers, handed in by <see cref="TakeArrived"/> before a later
    /// frame: a label growing in an animation never waits for its letters. Without a size to stand in, made now.
    /// </summary>
    public Font GetOrStandIn(string file, float pixelSize, bool standIn)
    {
        int size = SizeFor(pixelSize);
        if (!standIn || _fonts.ContainsKey((file, size)) || !TryNearest(file, size, out var nearest)) return Get(file, pixelSize);
        if (!_making.Contains((file, size))) MakeAhead(new[] { (file, size) });
        var standing = _fonts[(file, nearest)];
        if (standing.Period != _period) _fonts[(file, nearest)] = (standing.Font, _period);
        return standing.Font;
    }

    private bool TryNearest(string file, int size, out int nearest) => TryNearest(_fonts.Keys, file, size, out nearest);

    /// <summary>The size of <paramref name="file"/> among those <paramref name="made"/> to stand in for <paramref name="size"/>: the smallest larger one, else the largest smaller one.</summary>
    public static bool TryNearest(IEnumerable<(string File, int Size)> made, string file, int size, out int nearest)
    {
        int above = int.MaxValue, below = 0;
        foreach (var key in made)
        {
            if (key.File != file) continue;
            if (key.Size > size) above = Math.Min(above, key.Size);
            else below = Math.Max(below, key.Size);
        }
        nearest = above != int.MaxValue ? above : below;
        return nearest > 0;
    }

    /// <summary>Hands in every size the workers finished (<see cref="TakeMade"/>); whether any arrived, so that text drawn by a stand-in is drawn again.</summary>
    public bool TakeArrived()
    {
        bool any = false;
        while (TakeMade()) any = true;
        return any;
    }

    /// <summary>
    /// Starts drawing the letters of the sizes not made yet on worker threads; <see cref="TakeMade"/> makes their
    /// textures on the drawing thread as they come. Sizes are buckets, as a survey of a scene gives them. Returns
    /// how many sizes were started.
    /// </summary>
    public int MakeAhead(IEnumerable<(string File, int Size)> sizes)
    {
        var wanted = new List<(string File, int Size)>();
        foreach (var (file, bucket) in sizes)
        {
            var key = (file, Math.Clamp(bucket, 6, 512));
            if (!_fonts.ContainsKey(key) && _making.Add(key)) wanted.Add(key);
        }
        if (wanted.Count == 0) return 0;
        _makers.RemoveAll(t => t.IsCompleted);
        _makers.Add(Task.Run(() => Parallel.ForEach(wanted, w => _made.Enqueue(TryMake(w.File, w.Size)))));
        return wanted.Count;
    }

    /// <summary>A size that could not be made is left to the frame that draws it, which reports why.</summary>
    private MadeFont TryMake(string file, int size)
    {
        try
        {
            return Make(file, size);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return new MadeFont(file, size, default, default) { Failed = true };
        }
    }

    /// <summary>Whether sizes started by <see cref="MakeAhead"/> are still to be handed in by <see cref="TakeMade"/>.</summary>
    public bool Making => _making.Count > 0;

    /// <summary>Makes the texture of one size the workers finished; false when none is waiting.</summary>
    public bool TakeMade()
    {
        if (!_made.TryDequeue(out var made)) return false;
        long start = Stopwatch.GetTimestamp();
        _making.Remove((made.File, made.Size));
        if (!made.Failed) Add(made);
        LoadSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
        return true;
    }

    /// <summary>Every size started by <see cref="MakeAhead"/>, waited for and handed in.</summary>
    public void TakeAllMade()
    {
        while (Making)
            if (!TakeMade()) Thread.Yield();
    }

    /// <summary>
    /// A font size's letters, drawn as raylib draws them when it loads a font, into one image ready to become its
    /// texture. Reads files and memory only, so it runs on any thread.
    /// </summary>
    public MadeFont Make(string file, int size)
    {
        var cps = CodePoints(file);
        var data = FileBytes(file);
        var font = new Font { BaseSize = size, GlyphCount = cps.Length, GlyphPadding = GlyphPadding, Glyphs = Letters(data, size, cps) };
        if (font.Glyphs == null) return new MadeFont(file, size, default, default);
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, cps.Length, size, GlyphPadding, 0);
        font.Recs = recs;
        // Each letter's image is cut from the texture's image, as raylib does, so pictures of text painted
        // from the letters (TextPainter) match the letters drawn from the texture.
        for (int i = 0; i < cps.Length; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        return new MadeFont(file, size, font, atlas);
    }

    /// <summary>Letters drawn per worker thread at once: a large size's letters are shared out in parts of this many.</summary>
    private const int LettersPerPart = 96;

    /// <summary>
    /// The images of the letters, drawn by raylib a part at a time on several workers and put together in one
    /// array of raylib's own memory, as if drawn in one go (each letter is drawn by itself); null when raylib
    /// cannot read the font.
    /// </summary>
    private static GlyphInfo* Letters(byte[] data, int size, int[] cps)
    {
        int parts = (cps.Length + LettersPerPart - 1) / LettersPerPart;
        var drawn = new nint[parts];
        Parallel.For(0, parts, part =>
        {
            int first = part * LettersPerPart, count = Math.Min(LettersPerPart, cps.Length - first);
            fixed (byte* bytes = data)
            fixed (int* codePoints = &cps[first])
                drawn[part] = (nint)Raylib.LoadFontData(bytes, data.Length, size, codePoints, count, FontType.Default);
        });
        if (drawn.Contains(0))
        {
            for (int part = 0; part < parts; part++)
                if (drawn[part] != 0) Raylib.UnloadFontData((GlyphInfo*)drawn[part], Math.Min(LettersPerPart, cps.Length - part * LettersPerPart));
            return null;
        }
        var all = (GlyphInfo*)Raylib.MemAlloc((uint)(cps.Length * sizeof(GlyphInfo)));
        for (int part = 0; part < parts; part++)
        {
            int first = part * LettersPerPart, count = Math.Min(LettersPerPart, cps.Length - first);
            Buffer.MemoryCopy((void*)drawn[part], all + first, (long)count * sizeof(GlyphInfo), (long)count * sizeof(GlyphInfo));
            // The images now belong to the whole array; only the part's own array goes.
            Raylib.MemFree((void*)drawn[part]);
        }
        return all;
    }

    /// <summary>Makes the texture of a size made by <see cref="Make"/> and keeps the font; on the drawing thread.</summary>
    public Font Add(MadeFont made)
    {
        var key = (made.File, made.Size);
        if (_fonts.TryGetValue(key, out var known))
        {
            Free(made);
            return known.Font;
        }
        // raylib's own fallback for a file it cannot read: its built-in font.
        var font = Raylib.GetFontDefault();
        if (made.Font.Glyphs != null)
        {
            font = made.Font;
            font.Texture = Raylib.LoadTextureFromImage(made.Atlas);
            Raylib.UnloadImage(made.Atlas);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        _fonts[key] = (font, _period);
        return font;
    }

    private static void Free(MadeFont made)
    {
        if (made.Font.Glyphs == null) return;
        Raylib.UnloadImage(made.Atlas);
        Raylib.UnloadFont(made.Font);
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
        Task.WaitAll(_makers.Select(t => t.ContinueWith(_ => { }, TaskScheduler.Default)).ToArray());
        while (_made.TryDequeue(out var made)) Free(made);
        foreach (var f in _fonts.Values) Raylib.UnloadFont(f.Font);
        _fonts.Clear();
    }
}
